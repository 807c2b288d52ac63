using Engine.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.Train;

/// <summary>Space as a finger held on the screen, for players at a keyboard.</summary>
public sealed class TrainKeyInput : MyBehaviour
{
    public const Key HoldKey = Key.Space;

    public PlayerTrainController? cart;

    protected override void Update()
    {
        if (cart is not null && cart.IsAlive) cart.SetKeyHeld(PlatformInput.GetKey(HoldKey));
    }
}
