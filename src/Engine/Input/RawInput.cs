using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What an input source reports for one frame. Sources write it; <see cref="InputState"/> reads it.
/// Positions are window pixels with the origin at the top left.
/// </summary>
public sealed class RawInput
{
    public HashSet<Key> KeysHeld { get; } = new();

    public HashSet<Key> KeysPressed { get; } = new();

    public HashSet<Key> KeysReleased { get; } = new();

    public bool[] MouseHeld { get; } = new bool[3];

    public bool[] MousePressed { get; } = new bool[3];

    public bool[] MouseReleased { get; } = new bool[3];

    public Vector2 MousePosition { get; set; }

    public float Scroll { get; set; }

    public List<Touch> Touches { get; } = new();

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Makes this a copy of <paramref name="source"/>; without <paramref name="edges"/> only what is held, with no presses or releases.</summary>
    public void CopyFrom(RawInput source, bool edges)
    {
        ArgumentNullException.ThrowIfNull(source);
        KeysHeld.Clear();
        KeysHeld.UnionWith(source.KeysHeld);
        ClearEdges();
        if (edges)
        {
            KeysPressed.UnionWith(source.KeysPressed);
            KeysReleased.UnionWith(source.KeysReleased);
            Array.Copy(source.MousePressed, MousePressed, MousePressed.Length);
            Array.Copy(source.MouseReleased, MouseReleased, MouseReleased.Length);
            Scroll = source.Scroll;
        }

        Array.Copy(source.MouseHeld, MouseHeld, MouseHeld.Length);
        MousePosition = source.MousePosition;
        Touches.Clear();
        Touches.AddRange(source.Touches);
        ScreenWidth = source.ScreenWidth;
        ScreenHeight = source.ScreenHeight;
        Pad.CopyFrom(source.Pad, edges);
    }

    /// <summary>The one game pad the game listens to.</summary>
    public RawGamepad Pad { get; } = new();

    /// <summary>Clears the per-frame edges, keeping what is held.</summary>
    public void ClearEdges()
    {
        KeysPressed.Clear();
        KeysReleased.Clear();
        Array.Clear(MousePressed);
        Array.Clear(MouseReleased);
        Scroll = 0f;
        Pad.ClearEdges();
    }
}
