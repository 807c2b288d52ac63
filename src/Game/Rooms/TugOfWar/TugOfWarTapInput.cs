using Engine.Input;
using Game.Character.Input;
using Game.Core;
using Game.Core.RoomUi;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Space as a tap for players at a keyboard: a finger that touches and lifts at once. Fingers and the mouse
/// reach the room through the global input service.
/// </summary>
public sealed class TugOfWarTapInput : MyBehaviour
{
    public const Key TapKey = Key.Space;

    /// <summary>The finger id of the tap the key makes.</summary>
    public const int KeyFinger = -2;

    private static readonly Touch _keyTouch = new(KeyFinger, TouchPhase.Began, Vector2.Zero, Vector2.Zero);

    public TugOfWarController? controller;

    protected override void Update()
    {
        var target = controller;
        if (target is null || !target.IsAlive || RoomPause.IsPaused) return;
        if (PlatformInput.GetKeyDown(TapKey)) target.OnTouch(_keyTouch, TouchEvent.Began);
    }
}
