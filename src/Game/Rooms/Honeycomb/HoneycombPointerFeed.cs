using Engine.Input;
using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// Turns the primary pointer (the first finger, or the left mouse button when nothing touches the screen) into
/// Began, Moved and Ended calls each frame for the honeycomb room. It stands in for the game-wide touch service;
/// a press that lands on the UI (the start button) never becomes a touch of the cookie.
/// </summary>
public sealed class HoneycombPointerFeed : MyBehaviour
{
    private readonly List<Action<Touch, HoneycombTouchEvent>> _listeners = new();
    private readonly List<Action<Touch, HoneycombTouchEvent>> _dispatch = new();
    private bool _mouseActive;
    private Vector2 _lastMousePosition;
    private int _fingerId = -1;

    public void AddTouchEvent(Action<Touch, HoneycombTouchEvent> callback) => _listeners.Add(callback);

    public void RemoveTouchEvent(Action<Touch, HoneycombTouchEvent> callback) => _listeners.Remove(callback);

    public int ListenerCount => _listeners.Count;

    protected override void Update()
    {
        if (Input.TouchCount > 0)
        {
            EndMouse();
            FeedTouches();
            return;
        }

        _fingerId = -1;
        FeedMouse();
    }

    private void FeedTouches()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase == TouchPhase.Began && _fingerId < 0 && !Input.PointerConsumedByUi)
            {
                _fingerId = t.FingerId;
                Raise(t, HoneycombTouchEvent.Began);
            }
            else if (t.FingerId == _fingerId && t.Phase == TouchPhase.Moved)
            {
                Raise(t, HoneycombTouchEvent.Moved);
            }
            else if (t.FingerId == _fingerId && t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _fingerId = -1;
                Raise(new Touch(-1, TouchPhase.Ended, Vector2.Zero, Vector2.Zero), HoneycombTouchEvent.Ended);
            }
        }
    }

    private void FeedMouse()
    {
        var position = Input.MousePosition;
        if (Input.GetMouseButton(MouseButton.Left))
        {
            if (_mouseActive)
            {
                Raise(new Touch(0, TouchPhase.Moved, position, position - _lastMousePosition), HoneycombTouchEvent.Moved);
            }
            else if (Input.GetMouseButtonDown(MouseButton.Left) && !Input.PointerConsumedByUi)
            {
                _mouseActive = true;
                Raise(new Touch(0, TouchPhase.Began, position, Vector2.Zero), HoneycombTouchEvent.Began);
            }

            _lastMousePosition = position;
            return;
        }

        EndMouse();
    }

    private void EndMouse()
    {
        if (!_mouseActive) return;
        _mouseActive = false;
        _lastMousePosition = Vector2.Zero;
        Raise(new Touch(0, TouchPhase.Ended, Input.MousePosition, Vector2.Zero), HoneycombTouchEvent.Ended);
    }

    private void Raise(Touch touch, HoneycombTouchEvent phase)
    {
        // A listener may unsubscribe itself (the room does when it ends); the dispatch keeps the set it started with.
        _dispatch.Clear();
        _dispatch.AddRange(_listeners);
        for (int i = 0; i < _dispatch.Count; i++) _dispatch[i](touch, phase);
    }
}
