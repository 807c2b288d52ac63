using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The game pad as game code sees it this frame: its buttons (hidden while something above the game claims them),
/// its sticks with a dead zone taken off, and its triggers. With no pad connected every button is up and every
/// stick at rest, so code that reads the pad needs no test of its own.
/// </summary>
public sealed class GamepadState
{
    /// <summary>Stick deflections shorter than this count as none; the rest is rescaled to start from 0.</summary>
    public const float DeadZone = 0.2f;

    private readonly RawGamepad _raw;
    private readonly bool[] _claimed = new bool[RawGamepad.ButtonCount];

    internal GamepadState(RawGamepad raw) => _raw = raw;

    public bool Connected => _raw.Connected;

    public string Name => _raw.Name;

    public Vector2 LeftStick => WithoutDeadZone(_raw.LeftStick);

    public Vector2 RightStick => WithoutDeadZone(_raw.RightStick);

    public float LeftTrigger => _raw.LeftTrigger;

    public float RightTrigger => _raw.RightTrigger;

    public bool GetButton(GamepadButton b) => Valid(b) && _raw.Held[(int)b] && !_claimed[(int)b];

    public bool GetButtonDown(GamepadButton b) => Valid(b) && _raw.Pressed[(int)b] && !_claimed[(int)b];

    public bool GetButtonUp(GamepadButton b) => Valid(b) && _raw.Released[(int)b] && !_claimed[(int)b];

    /// <summary>True when any button went down this frame or a stick left its rest.</summary>
    internal bool AnyActivity()
    {
        for (int b = 0; b < RawGamepad.ButtonCount; b++)
        {
            if (_raw.Pressed[b]) return true;
        }

        return LeftStick.LengthSquared() > 0.25f || RightStick.LengthSquared() > 0.25f;
    }

    internal void ClaimAll()
    {
        for (int b = 0; b < RawGamepad.ButtonCount; b++) _claimed[b] |= _raw.Held[b] || _raw.Pressed[b] || _raw.Released[b];
    }

    /// <summary>Before the poll: a claim ends once its button was up by the last frame.</summary>
    internal void ReleaseClaims()
    {
        for (int b = 0; b < RawGamepad.ButtonCount; b++) _claimed[b] &= _raw.Held[b];
    }

    /// <summary>After the poll: a press this frame is nobody's yet.</summary>
    internal void ForgetClaimsOfNewPresses()
    {
        for (int b = 0; b < RawGamepad.ButtonCount; b++) _claimed[b] &= !_raw.Pressed[b];
    }

    private static bool Valid(GamepadButton b) => (uint)b < RawGamepad.ButtonCount;

    private static Vector2 WithoutDeadZone(Vector2 v)
    {
        float len = v.Length();
        if (len <= DeadZone || !float.IsFinite(len)) return Vector2.Zero;
        float scaled = MathF.Min(1f, (len - DeadZone) / (1f - DeadZone));
        return v / len * scaled;
    }
}
