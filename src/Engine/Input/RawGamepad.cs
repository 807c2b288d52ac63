using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What a source reports of one game pad for one frame: the player's, or one of those a backend sees. Sticks are in
/// [-1, 1]² with y up (forward), triggers in [0, 1]. A pad that goes away releases every button it held, so nothing
/// stays pressed.
/// </summary>
public sealed class RawGamepad
{
    public const int ButtonCount = (int)GamepadButton.RightStick + 1;

    public bool Connected { get; private set; }

    /// <summary>The device's own name, for the log; empty when none is connected.</summary>
    public string Name { get; private set; } = "";

    public bool[] Held { get; } = new bool[ButtonCount];

    public bool[] Pressed { get; } = new bool[ButtonCount];

    public bool[] Released { get; } = new bool[ButtonCount];

    public Vector2 LeftStick { get; set; }

    public Vector2 RightStick { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public void Connect(string name)
    {
        Connected = true;
        Name = name;
    }

    /// <summary>The pad went away: what it held is let go this frame, and its sticks and triggers rest.</summary>
    public void Disconnect()
    {
        for (int b = 0; b < ButtonCount; b++)
        {
            if (Held[b]) Released[b] = true;
            Held[b] = false;
        }

        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        Connected = false;
        Name = "";
    }

    /// <summary>Sets a button's level, giving it the edge when the level changed.</summary>
    public void Set(GamepadButton button, bool down)
    {
        int b = (int)button;
        if ((uint)b >= ButtonCount || !Connected) return;
        if (down && !Held[b]) Pressed[b] = true;
        if (!down && Held[b]) Released[b] = true;
        Held[b] = down;
    }

    /// <summary>Makes this a copy of <paramref name="source"/>; without <paramref name="edges"/> only what is held.</summary>
    public void CopyFrom(RawGamepad source, bool edges)
    {
        ArgumentNullException.ThrowIfNull(source);
        Connected = source.Connected;
        Name = source.Name;
        Array.Copy(source.Held, Held, ButtonCount);
        ClearEdges();
        if (edges)
        {
            Array.Copy(source.Pressed, Pressed, ButtonCount);
            Array.Copy(source.Released, Released, ButtonCount);
        }

        LeftStick = source.LeftStick;
        RightStick = source.RightStick;
        LeftTrigger = source.LeftTrigger;
        RightTrigger = source.RightTrigger;
    }

    public void ClearEdges()
    {
        Array.Clear(Pressed);
        Array.Clear(Released);
    }
}
