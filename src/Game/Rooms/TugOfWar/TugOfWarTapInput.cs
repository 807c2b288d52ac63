using Engine.Input;
using Game.Character.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Turns the first finger, the left mouse button and the Space key into the room's tap events, so the pull
/// plays the same on a phone and at a desk. Space stands for a finger that touches and lifts at once.
/// </summary>
public sealed class TugOfWarTapInput : MyBehaviour
{
    public const Key TapKey = Key.Space;

    private static readonly Touch _keyTouch = new(-2, TouchPhase.Began, Vector2.Zero, Vector2.Zero);

    private Vector2 _lastMouse;

    public TugOfWarController? controller;

    protected override void Update()
    {
        var target = controller;
        if (target is null || !target.IsAlive) return;
        if (PlatformInput.GetKeyDown(TapKey)) target.OnTouch(_keyTouch, TouchEvent.Began);

        if (PlatformInput.TouchCount > 0)
        {
            var t = PlatformInput.GetTouch(0);
            switch (t.Phase)
            {
                case TouchPhase.Began: target.OnTouch(t, TouchEvent.Began); break;
                case TouchPhase.Moved: target.OnTouch(t, TouchEvent.Moved); break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled: target.OnTouch(t, TouchEvent.Ended); break;
            }

            return;
        }

        var mouse = PlatformInput.MousePosition;
        var delta = mouse - _lastMouse;
        _lastMouse = mouse;
        if (PlatformInput.GetMouseButtonDown(MouseButton.Left)) target.OnTouch(new Touch(0, TouchPhase.Began, mouse, Vector2.Zero), TouchEvent.Began);
        else if (PlatformInput.GetMouseButtonUp(MouseButton.Left)) target.OnTouch(new Touch(0, TouchPhase.Ended, mouse, delta), TouchEvent.Ended);
        else if (PlatformInput.GetMouseButton(MouseButton.Left) && delta != Vector2.Zero) target.OnTouch(new Touch(0, TouchPhase.Moved, mouse, delta), TouchEvent.Moved);
    }
}
