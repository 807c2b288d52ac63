using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Keyboard, mouse, the game pad and window size from the raylib window, polled once per frame. A quick click or key tap that
/// starts and ends between two frames is still reported, as a press and a release in the same frame.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private static readonly Raylib_cs.MouseButton[] _buttons = [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle];
    private static readonly Dictionary<Raylib_cs.KeyboardKey, Key> _keysByRaylib = KeyMap.All.ToDictionary(k => k.Raylib, k => k.Key);

    private readonly LostInputRecovery _recovery = new();
    private readonly RaylibGamepad _gamepad = new();
    private readonly X11RawButtons? _rawButtons;
    private readonly Action<int, bool> _onRawButton;

    /// <summary>Quick clicks are recovered from raw button events on <paramref name="display"/> where it has them.</summary>
    public RaylibInputSource(DisplayConnection? display)
    {
        _rawButtons = X11RawButtons.TryWatch(display);
        _onRawButton = OnRawButton;
    }

    public void Poll(long frame, RawInput raw)
    {
        // By index: a foreach over the read-only list boxes its enumerator every frame.
        var keys = KeyMap.All;
        for (int i = 0; i < keys.Count; i++)
        {
            var (key, rk) = keys[i];
            if (RL.IsKeyDown(rk)) raw.KeysHeld.Add(key);
            else raw.KeysHeld.Remove(key);
            if (RL.IsKeyPressed(rk)) raw.KeysPressed.Add(key);
            if (RL.IsKeyReleased(rk)) raw.KeysReleased.Add(key);
        }

        // raylib's state shows nothing of a key pressed and let go since the last frame; its queue does.
        for (var rk = (Raylib_cs.KeyboardKey)RL.GetKeyPressed(); rk != Raylib_cs.KeyboardKey.Null; rk = (Raylib_cs.KeyboardKey)RL.GetKeyPressed())
        {
            if (_keysByRaylib.TryGetValue(rk, out var key)) LostInputRecovery.KeyQueued(raw, key);
        }

        for (int b = 0; b < _buttons.Length; b++)
        {
            raw.MouseHeld[b] = RL.IsMouseButtonDown(_buttons[b]);
            raw.MousePressed[b] = RL.IsMouseButtonPressed(_buttons[b]);
            raw.MouseReleased[b] = RL.IsMouseButtonReleased(_buttons[b]);
        }

        if (_rawButtons is not null)
        {
            _rawButtons.Drain(_onRawButton);
            _recovery.Apply(raw, RL.IsCursorOnScreen());
        }

        _gamepad.Poll(raw.Pad);
        raw.MousePosition = RL.GetMousePosition();
        raw.Scroll = RL.GetMouseWheelMove();
        WindowSize.Apply(raw);

        // Desktop GLFW has no touch screen: raylib's touch point there only mirrors the left mouse button, which is
        // already reported as the mouse; reporting it twice would make one click count as a tap and a press.
        raw.Touches.Clear();
    }

    public void Dispose() => _rawButtons?.Dispose();

    private void OnRawButton(int xButton, bool pressed)
    {
        if (pressed) return;
        switch (xButton)
        {
            case 1:
                _recovery.RawRelease(MouseButton.Left);
                break;
            case 2:
                _recovery.RawRelease(MouseButton.Middle);
                break;
            case 3:
                _recovery.RawRelease(MouseButton.Right);
                break;
        }
    }
}
