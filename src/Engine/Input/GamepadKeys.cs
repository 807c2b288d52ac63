namespace Engine.Input;

/// <summary>
/// The pad speaks the keyboard's language: each button here also presses its key, so every screen and room that
/// answers a key answers the pad too. A presses Enter, B and Start press Escape, the D-pad presses the arrows, the
/// shoulder buttons press left and right, and the right trigger presses Space. The other buttons (X, Y, the left
/// trigger, the stick clicks) and the sticks are read as themselves.
/// </summary>
public static class GamepadKeys
{
    private static readonly (GamepadButton Button, Key Key)[] _map =
    [
        (GamepadButton.A, Key.Enter),
        (GamepadButton.B, Key.Escape),
        (GamepadButton.Start, Key.Escape),
        (GamepadButton.DPadUp, Key.Up),
        (GamepadButton.DPadDown, Key.Down),
        (GamepadButton.DPadLeft, Key.Left),
        (GamepadButton.DPadRight, Key.Right),
        (GamepadButton.LeftShoulder, Key.Left),
        (GamepadButton.RightShoulder, Key.Right),
        (GamepadButton.RightTrigger, Key.Space),
    ];

    public static IReadOnlyList<(GamepadButton Button, Key Key)> All => _map;

    /// <summary>The same pairs as a span, for the per-frame mirroring that must not allocate.</summary>
    internal static ReadOnlySpan<(GamepadButton Button, Key Key)> Span => _map;

    /// <summary>The key a button presses, or <see cref="Key.None"/>.</summary>
    public static Key KeyOf(GamepadButton button)
    {
        foreach (var (b, k) in _map)
        {
            if (b == button) return k;
        }

        return Key.None;
    }

    /// <summary>The first button that presses the key (the one to name in a hint), or null.</summary>
    public static GamepadButton? ButtonFor(Key key)
    {
        foreach (var (b, k) in _map)
        {
            if (k == key) return b;
        }

        return null;
    }
}
