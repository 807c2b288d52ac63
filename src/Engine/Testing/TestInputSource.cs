/*
 * Queues each scripted change as an action, which the next Poll runs in call order, so calls made
 * between two polls land in the same frame. Key, mouse and pad changes are written straight to the
 * RawInput, while touches are kept in a dictionary here and copied out at the end of each poll.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Testing;

/// <summary>Input driven by test code: changes queued now are seen from the next frame's poll.</summary>
public sealed class TestInputSource : IInputSource
{
    private readonly List<Action<RawInput>> _queued = new();
    private readonly Dictionary<int, Touch> _touches = new();

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public void KeyDown(Key k) => _queued.Add(r =>
    {
        // Add returns false for a key already held, so a repeated KeyDown reports no second press.
        if (r.KeysHeld.Add(k)) r.KeysPressed.Add(k);
    });

    public void KeyUp(Key k) => _queued.Add(r =>
    {
        if (r.KeysHeld.Remove(k)) r.KeysReleased.Add(k);
    });

    public void MouseMove(Vector2 p) => _queued.Add(r => r.MousePosition = p);

    public void MouseDown(MouseButton b = MouseButton.Left) => _queued.Add(r =>
    {
        // The press is judged from the state before this change, so the held flag must be set
        // after it.
        if (!r.MouseHeld[(int)b]) r.MousePressed[(int)b] = true;
        r.MouseHeld[(int)b] = true;
    });

    public void MouseUp(MouseButton b = MouseButton.Left) => _queued.Add(r =>
    {
        if (r.MouseHeld[(int)b]) r.MouseReleased[(int)b] = true;
        r.MouseHeld[(int)b] = false;
    });

    public void Scroll(float amount) => _queued.Add(r => r.Scroll += amount);

    public void TouchBegin(int finger, Vector2 p) => _queued.Add(_ => _touches[finger] = new Touch(finger, TouchPhase.Began, p, Vector2.Zero));

    public void TouchMove(int finger, Vector2 p) => _queued.Add(_ =>
    {
        // The delta is measured from the stored position: a finger at x 10 moved to 15 reports 5.
        // A finger with no stored touch is ignored.
        if (_touches.TryGetValue(finger, out var t)) _touches[finger] = new Touch(finger, TouchPhase.Moved, p, p - t.Position);
    });

    public void TouchEnd(int finger) => _queued.Add(_ =>
    {
        // The ended touch stays stored so that this poll still reports it, at its last position;
        // the next poll removes it.
        if (_touches.TryGetValue(finger, out var t)) _touches[finger] = t with { Phase = TouchPhase.Ended, DeltaPosition = Vector2.Zero };
    });

    /// <summary>Plugs a game pad in; it is seen from the next frame.</summary>
    public void PadConnect(string name = "Test Pad") => _queued.Add(r => r.Pad.Connect(name));

    /// <summary>Unplugs the pad: what it held is released on the next frame.</summary>
    public void PadDisconnect() => _queued.Add(r => r.Pad.Disconnect());

    public void PadDown(GamepadButton b) => _queued.Add(r =>
    {
        r.Pad.Set(b, true);
        SetTrigger(r, b, 1f);
    });

    public void PadUp(GamepadButton b) => _queued.Add(r =>
    {
        r.Pad.Set(b, false);
        SetTrigger(r, b, 0f);
    });

    /// <summary>Holds the left stick at <paramref name="direction"/> (x right, y forward) until moved again.</summary>
    public void PadStick(Vector2 direction) => _queued.Add(r =>
    {
        if (r.Pad.Connected) r.Pad.LeftStick = direction;
    });

    public void PadRightStick(Vector2 direction) => _queued.Add(r =>
    {
        if (r.Pad.Connected) r.Pad.RightStick = direction;
    });

    public void Poll(long frame, RawInput raw)
    {
        // Ages the touches of the last poll before the queue runs; done afterwards, it would turn
        // a new Began into Stationary before anyone saw it. The ids are copied because the loop
        // changes the dictionary.
        foreach (var id in _touches.Count == 0 ? Array.Empty<int>() : _touches.Keys.ToArray())
        {
            var t = _touches[id];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.Remove(id);
            else _touches[id] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }

        foreach (var a in _queued) a(raw);
        _queued.Clear();
        raw.ScreenWidth = ScreenWidth;
        raw.ScreenHeight = ScreenHeight;
        raw.Touches.Clear();
        if (_touches.Count > 0)
        {
            // Sorted by finger id, so the order does not depend on the dictionary.
            foreach (var t in _touches.Values.OrderBy(t => t.FingerId)) raw.Touches.Add(t);
        }
    }

    private static void SetTrigger(RawInput r, GamepadButton b, float value)
    {
        // Without a connected pad the trigger values stay as they are; buttons other than the two
        // triggers fall through unchanged.
        if (!r.Pad.Connected) return;
        if (b == GamepadButton.LeftTrigger) r.Pad.LeftTrigger = value;
        if (b == GamepadButton.RightTrigger) r.Pad.RightTrigger = value;
    }
}
