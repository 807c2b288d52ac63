/*
 * Polls the touch screen or the mouse once per frame and turns what it finds into events for
 * subscribed rooms. Update calls Step, which picks one path: let go while paused, mouse with no
 * touches, pinch in two-finger mode, or HandleTouch for each finger. The left, right and primary
 * slots persist between frames, and a slot whose FingerId is -1 is free. One finger can hold a
 * half and the primary slot together, so it may raise several events. Handlers run synchronously
 * inside Step.
 */
using Engine.Input;
using Game.Core;
using Game.Core.RoomUi;
using PlatformInput = Engine.Input.Input;

namespace Game.Character.Input;

/// <summary>
/// The one reader of the touch screen (and of the mouse while nothing touches it): tracks a left-half, a right-half
/// and a primary touch, or a two-finger pinch, and raises events that rooms subscribe to.
/// </summary>
public sealed class GlobalInputController : Singleton<GlobalInputController>
{
    /// <summary>A touch record that tracks nothing.</summary>
    public static readonly Touch EmptyTouch = new(-1, TouchPhase.Began, Vector2.Zero, Vector2.Zero);

    public Touch leftTouch = EmptyTouch;
    public Touch rightTouch = EmptyTouch;
    public Touch primaryTouch = EmptyTouch;
    /// <summary>
    /// Set while a pinch is being followed. In this mode the left and right slots hold the two
    /// fingers in order of arrival, whichever half of the screen they touched.
    /// </summary>
    public bool twoFingerMode;
    public bool singleTouchMode;
    /// <summary>
    /// Finger distance in pixels when the pinch began; 0 means it has not been measured yet.
    /// </summary>
    public float pinchStartDistance;
    /// <summary>
    /// The mouse flags play the part of the touch slots: they remember which half the press
    /// claimed, so dragging across the middle does not switch halves.
    /// </summary>
    public bool mouseLeftActive;
    public bool mouseRightActive;
    public bool mousePrimaryActive;
    /// <summary>
    /// Mouse position on the previous held frame, kept only to work out the primary drag's delta.
    /// </summary>
    public Vector2 lastMousePosition;

    private Action<Touch>? _leftTouchMoved;
    private Action<Touch>? _rightTouchMoved;
    private Action? _leftTouchEnded;
    private Action? _rightTouchEnded;
    /// <summary>
    /// Covers all three phases of the right-half touch, while the moved and ended delegates beside
    /// it carry one phase each. A move or an end raises this one first.
    /// </summary>
    private Action<Touch, TouchEvent>? _rightTouchEvent;
    /// <summary>
    /// Follows the primary touch, on either half of the screen.
    /// </summary>
    private Action<Touch, TouchEvent>? _touchEvent;
    /// <summary>
    /// From a pinch the amount is the total change in pixels since it began; from the mouse it is
    /// the frame's scroll.
    /// </summary>
    private Action<float>? _zoom;

    public void AddTouchEvent(Action<Touch, TouchEvent> callback) => _touchEvent += callback;

    /// <summary>
    /// Removal matches on target and method, so pass the same handler that was added; removing one
    /// that was never added does nothing.
    /// </summary>
    public void RemoveTouchEvent(Action<Touch, TouchEvent> callback) => _touchEvent -= callback;

    public void AddRightTouchEvent(Action<Touch, TouchEvent> callback) => _rightTouchEvent += callback;

    public void RemoveRightTouchEvent(Action<Touch, TouchEvent> callback) => _rightTouchEvent -= callback;

    public void AddLeftTouchMoved(Action<Touch> callback) => _leftTouchMoved += callback;

    public void RemoveLeftTouchMoved(Action<Touch> callback) => _leftTouchMoved -= callback;

    public void AddRightTouchMoved(Action<Touch> callback) => _rightTouchMoved += callback;

    public void RemoveRightTouchMoved(Action<Touch> callback) => _rightTouchMoved -= callback;

    public void AddLeftTouchEnded(Action callback) => _leftTouchEnded += callback;

    public void RemoveLeftTouchEnded(Action callback) => _leftTouchEnded -= callback;

    public void AddRightTouchEnded(Action callback) => _rightTouchEnded += callback;

    public void RemoveRightTouchEnded(Action callback) => _rightTouchEnded -= callback;

    public void AddZoom(Action<float> callback) => _zoom += callback;

    public void RemoveZoom(Action<float> callback) => _zoom -= callback;

    protected override void OnAfterCreate()
    {
        base.OnAfterCreate();
        leftTouch = EmptyTouch;
        rightTouch = EmptyTouch;
        primaryTouch = EmptyTouch;
    }

    protected override void Update() => Step();

    /// <summary>One frame of input: touches when the screen reports any, the mouse otherwise.</summary>
    public void Step()
    {
        if (RoomPause.IsPaused)
        {
            // Runs on every paused frame, but the slots and flags it clears make each end event
            // fire only once.
            LetGo();
            return;
        }

        int count = PlatformInput.TouchCount;
        if (count == 0)
        {
            // An empty screen ends either mode, so the next touch chooses afresh.
            twoFingerMode = false;
            singleTouchMode = false;
            EmulateWithMouse();
            return;
        }

        // The mode is decided on the first touched frame; single-touch then holds until the screen is empty.
        if (!singleTouchMode)
        {
            // Only two fingers present together on the deciding frame make a pinch. If the second
            // lands a frame later, single-touch mode already holds and both go through
            // HandleTouch.
            if (count == 2) twoFingerMode = true;
            else singleTouchMode = true;
        }

        // Tested apart from the choice above, because a running pinch must reach TwoFingerStep
        // even when the finger count has changed.
        if (twoFingerMode)
        {
            TwoFingerStep(count);
            return;
        }

        for (int i = 0; i < count; i++) HandleTouch(PlatformInput.GetTouch(i));
    }

    private void HandleTouch(Touch t)
    {
        switch (t.Phase)
        {
            case TouchPhase.Began:
                // Slots are claimed only on Began and only when free, so a second finger on the
                // same half is ignored, and it is not promoted when the first one lifts.
                if (leftTouch.FingerId == -1 && GameExtensions.IsLeftHalf(t)) leftTouch = t;
                if (rightTouch.FingerId == -1 && GameExtensions.IsRightHalf(t))
                {
                    rightTouch = t;
                    _rightTouchEvent?.Invoke(t, TouchEvent.Began);
                }

                if (primaryTouch.FingerId == -1)
                {
                    primaryTouch = t;
                    _touchEvent?.Invoke(t, TouchEvent.Began);
                }

                break;
            case TouchPhase.Moved:
                // Matching by finger id rather than position keeps a drag with its slot after it
                // crosses the middle of the screen.
                if (t.FingerId == leftTouch.FingerId)
                {
                    leftTouch = t;
                    _leftTouchMoved?.Invoke(t);
                }

                if (t.FingerId == rightTouch.FingerId)
                {
                    rightTouch = t;
                    _rightTouchEvent?.Invoke(t, TouchEvent.Moved);
                    _rightTouchMoved?.Invoke(t);
                }

                if (t.FingerId == primaryTouch.FingerId)
                {
                    primaryTouch = t;
                    _touchEvent?.Invoke(t, TouchEvent.Moved);
                }

                break;
            case TouchPhase.Ended:
                if (t.FingerId == leftTouch.FingerId)
                {
                    leftTouch = EmptyTouch;
                    _leftTouchEnded?.Invoke();
                }

                if (t.FingerId == rightTouch.FingerId)
                {
                    // The slot is emptied before the event, so listeners receive an id of -1 and a
                    // zero position; the release point is not passed on.
                    rightTouch = EmptyTouch;
                    _rightTouchEvent?.Invoke(rightTouch, TouchEvent.Ended);
                    _rightTouchEnded?.Invoke();
                }

                if (t.FingerId == primaryTouch.FingerId)
                {
                    primaryTouch = EmptyTouch;
                    _touchEvent?.Invoke(primaryTouch, TouchEvent.Ended);
                }

                break;
        }
    }

    private void TwoFingerStep(int count)
    {
        // One finger lifting ends the pinch. The finger left behind has no slot and sends no
        // further Began, so it stays silent until lifted.
        if (count < 2)
        {
            ClearTwoFinger();
            return;
        }

        for (int i = 0; i < 2; i++)
        {
            var t = PlatformInput.GetTouch(i);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    if (leftTouch.FingerId == -1) leftTouch = t;
                    else if (rightTouch.FingerId == -1) rightTouch = t;
                    break;
                case TouchPhase.Moved:
                    // The pinch follows both fingers, so the amount grows as they spread and shrinks as they pinch.
                    if (t.FingerId == leftTouch.FingerId) leftTouch = t;
                    else if (t.FingerId == rightTouch.FingerId) rightTouch = t;
                    // Measured at the first move, after that finger's slot is updated, so this
                    // first pass finds no difference and raises no zoom.
                    if (pinchStartDistance == 0f) pinchStartDistance = Vector2.Distance(leftTouch.Position, rightTouch.Position);
                    float current = Vector2.Distance(leftTouch.Position, rightTouch.Position);
                    // The amount is cumulative, not per frame: with a start of 200, distances of
                    // 260 and then 250 send 60 and then 50. Two fingers moving in one frame can
                    // each raise it.
                    if (current != pinchStartDistance) _zoom?.Invoke(current - pinchStartDistance);
                    break;
                case TouchPhase.Ended:
                    ClearTwoFinger();
                    return;
            }
        }
    }

    private void ClearTwoFinger()
    {
        twoFingerMode = false;
        singleTouchMode = false;
        // Only the id is reset, which is enough to free the slot. No end events are raised, since
        // two-finger mode announces nothing but zoom.
        leftTouch = leftTouch with { FingerId = -1 };
        rightTouch = rightTouch with { FingerId = -1 };
        pinchStartDistance = 0f;
    }

    /// <summary>A paused room hears nothing: whatever was held ends now, and a finger still down afterwards is ignored until lifted.</summary>
    private void LetGo()
    {
        // Either the touch slot or the mouse flag can be holding the half; both are cleared before
        // the single end event goes out.
        if (leftTouch.FingerId != -1 || mouseLeftActive)
        {
            leftTouch = EmptyTouch;
            mouseLeftActive = false;
            _leftTouchEnded?.Invoke();
        }

        if (rightTouch.FingerId != -1 || mouseRightActive)
        {
            rightTouch = EmptyTouch;
            mouseRightActive = false;
            _rightTouchEvent?.Invoke(EmptyTouch, TouchEvent.Ended);
            _rightTouchEnded?.Invoke();
        }

        if (primaryTouch.FingerId != -1 || mousePrimaryActive)
        {
            primaryTouch = EmptyTouch;
            mousePrimaryActive = false;
            _touchEvent?.Invoke(EmptyTouch, TouchEvent.Ended);
        }

        twoFingerMode = false;
        singleTouchMode = false;
        pinchStartDistance = 0f;
    }

    private void EmulateWithMouse()
    {
        // Raised on every mouse frame, even with no scroll, so listeners must take 0 as no change.
        _zoom?.Invoke(PlatformInput.MouseScroll);
        var mouse = PlatformInput.MousePosition;
        // Shared by all mouse events below. Its Phase stays Began throughout, so listeners must go
        // by the TouchEvent argument, and its delta is zero except where the primary move replaces
        // it.
        var record = new Touch(0, TouchPhase.Began, mouse, Vector2.Zero);

        // A click pressed and released between two frames is held for this one frame and ends on the next.
        if (PlatformInput.GetMouseButton(MouseButton.Left) || PlatformInput.GetMouseButtonDown(MouseButton.Left))
        {
            // A half is claimed only while neither is held, so one press drives one half until
            // release.
            if (!mouseLeftActive && GameExtensions.IsLeftHalf(mouse) && !mouseRightActive) mouseLeftActive = true;
            if (!mouseRightActive && !mouseLeftActive && GameExtensions.IsRightHalf(mouse))
            {
                mouseRightActive = true;
                _rightTouchEvent?.Invoke(record, TouchEvent.Began);
            }

            // Sent on every held frame, including the first and those where the mouse is still.
            if (mouseLeftActive) _leftTouchMoved?.Invoke(record);
            if (mouseRightActive)
            {
                _rightTouchEvent?.Invoke(record, TouchEvent.Moved);
                _rightTouchMoved?.Invoke(record);
            }

            if (mousePrimaryActive)
            {
                // A cursor going from x 100 to x 130 gives a delta of 30. The first held frame
                // sends Began instead, as there is no earlier position to subtract.
                _touchEvent?.Invoke(record with { DeltaPosition = mouse - lastMousePosition }, TouchEvent.Moved);
            }
            else
            {
                mousePrimaryActive = true;
                _touchEvent?.Invoke(record, TouchEvent.Began);
            }

            lastMousePosition = mouse;
            return;
        }

        if (mouseLeftActive)
        {
            _leftTouchEnded?.Invoke();
            mouseLeftActive = false;
        }

        if (mouseRightActive)
        {
            // Unlike a lifted finger, a mouse release passes the real cursor position.
            _rightTouchEvent?.Invoke(record, TouchEvent.Ended);
            _rightTouchEnded?.Invoke();
            mouseRightActive = false;
        }

        if (mousePrimaryActive)
        {
            mousePrimaryActive = false;
            _touchEvent?.Invoke(record, TouchEvent.Ended);
            lastMousePosition = Vector2.Zero;
        }
    }
}
