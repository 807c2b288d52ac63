using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Keyboard, mouse and window size from the raylib window, polled once per frame.</summary>
public sealed class RaylibInputSource : IInputSource
{
    private static readonly Raylib_cs.MouseButton[] _buttons = [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle];

    public void Poll(long frame, RawInput raw)
    {
        foreach (var (key, rk) in KeyMap.All)
        {
            if (RL.IsKeyDown(rk)) raw.KeysHeld.Add(key);
            else raw.KeysHeld.Remove(key);
            if (RL.IsKeyPressed(rk)) raw.KeysPressed.Add(key);
            if (RL.IsKeyReleased(rk)) raw.KeysReleased.Add(key);
        }

        for (int b = 0; b < _buttons.Length; b++)
        {
            raw.MouseHeld[b] = RL.IsMouseButtonDown(_buttons[b]);
            raw.MousePressed[b] = RL.IsMouseButtonPressed(_buttons[b]);
            raw.MouseReleased[b] = RL.IsMouseButtonReleased(_buttons[b]);
        }

        raw.MousePosition = RL.GetMousePosition();
        raw.Scroll = RL.GetMouseWheelMove();
        WindowSize.Apply(raw);

        // Desktop GLFW has no touch screen: raylib's touch point there only mirrors the left mouse button, which is
        // already reported as the mouse; reporting it twice would make one click count as a tap and a press.
        raw.Touches.Clear();
    }
}
