using Engine.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.Bounce;

/// <summary>The keyboard's lane buttons: the left arrow or A jumps left, the right arrow or D jumps right.</summary>
public sealed class BounceKeys : MyBehaviour
{
    public BounceRoomController? room;

    protected override void Update()
    {
        if (room is null || !room.IsAlive) return;
        if (PlatformInput.GetKeyDown(Key.Left) || PlatformInput.GetKeyDown(Key.A)) room.PlayerToLeft();
        if (PlatformInput.GetKeyDown(Key.Right) || PlatformInput.GetKeyDown(Key.D)) room.PlayerToRight();
    }
}
