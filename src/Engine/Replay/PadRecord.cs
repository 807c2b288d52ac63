using System.Numerics;
using Engine.Input;

namespace Engine.Replay;

/// <summary>
/// The game pad as the game could read it in one frame: connected or not, its buttons (one bit each, what an
/// advert claimed left out) and its sticks and triggers as the device gave them.
/// </summary>
public sealed class PadRecord : IEquatable<PadRecord>
{
    public PadRecord(bool connected, uint held, uint pressed, uint released, Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        Connected = connected;
        Held = held;
        Pressed = pressed;
        Released = released;
        LeftStick = leftStick;
        RightStick = rightStick;
        LeftTrigger = leftTrigger;
        RightTrigger = rightTrigger;
    }

    /// <summary>Every button's bit.</summary>
    public const uint AllButtons = (1u << RawGamepad.ButtonCount) - 1;

    public bool Connected { get; }

    public uint Held { get; }

    public uint Pressed { get; }

    public uint Released { get; }

    public Vector2 LeftStick { get; }

    public Vector2 RightStick { get; }

    public float LeftTrigger { get; }

    public float RightTrigger { get; }

    internal bool HasEdge => Pressed != 0 || Released != 0;

    /// <summary>The pad now; null when none is connected and none just let go (the usual case, which costs nothing).</summary>
    public static PadRecord? Capture(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var raw = input.Raw.Pad;
        var (held, pressed, released) = Buttons(input.Gamepad);

        if (!raw.Connected && released == 0) return null;
        return new PadRecord(raw.Connected, held, pressed, released, raw.LeftStick, raw.RightStick, raw.LeftTrigger, raw.RightTrigger);
    }

    /// <summary>Whether <paramref name="recorded"/> (null for no pad) is what <see cref="Capture"/> would give now; allocates nothing.</summary>
    public static bool Matches(PadRecord? recorded, InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var raw = input.Raw.Pad;
        var (held, pressed, released) = Buttons(input.Gamepad);

        if (recorded is null) return !raw.Connected && released == 0;
        return recorded.Connected == raw.Connected && recorded.Held == held && recorded.Pressed == pressed && recorded.Released == released
            && recorded.LeftStick == raw.LeftStick && recorded.RightStick == raw.RightStick
            && recorded.LeftTrigger == raw.LeftTrigger && recorded.RightTrigger == raw.RightTrigger;
    }

    /// <summary>Writes <paramref name="recorded"/> (null for no pad) over the raw pad, edges included.</summary>
    public static void ApplyTo(PadRecord? recorded, RawGamepad raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        bool connected = recorded?.Connected == true;
        if (connected && !raw.Connected) raw.Connect("");
        if (!connected && raw.Connected) raw.Disconnect();
        for (int b = 0; b < RawGamepad.ButtonCount; b++)
        {
            raw.Held[b] = recorded is not null && (recorded.Held & (1u << b)) != 0;
            raw.Pressed[b] = recorded is not null && (recorded.Pressed & (1u << b)) != 0;
            raw.Released[b] = recorded is not null && (recorded.Released & (1u << b)) != 0;
        }

        raw.LeftStick = recorded?.LeftStick ?? Vector2.Zero;
        raw.RightStick = recorded?.RightStick ?? Vector2.Zero;
        raw.LeftTrigger = recorded?.LeftTrigger ?? 0f;
        raw.RightTrigger = recorded?.RightTrigger ?? 0f;
    }

    private static (uint Held, uint Pressed, uint Released) Buttons(GamepadState pad)
    {
        uint held = 0, pressed = 0, released = 0;
        for (int b = 0; b < RawGamepad.ButtonCount; b++)
        {
            var button = (GamepadButton)b;
            if (pad.GetButton(button)) held |= 1u << b;
            if (pad.GetButtonDown(button)) pressed |= 1u << b;
            if (pad.GetButtonUp(button)) released |= 1u << b;
        }

        return (held, pressed, released);
    }

    public bool Equals(PadRecord? other) =>
        other is not null && Connected == other.Connected && Held == other.Held && Pressed == other.Pressed && Released == other.Released
        && LeftStick == other.LeftStick && RightStick == other.RightStick && LeftTrigger == other.LeftTrigger && RightTrigger == other.RightTrigger;

    public override bool Equals(object? obj) => Equals(obj as PadRecord);

    public override int GetHashCode() => HashCode.Combine(Connected, Held, Pressed, Released, LeftStick, RightStick, LeftTrigger, RightTrigger);
}
