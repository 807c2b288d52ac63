using System.Numerics;
using Engine.Input;

namespace Engine.Replay;

/// <summary>
/// What the game could read of the input in one frame: keys, mouse, scroll, touches, the game pad and the screen size, with
/// whatever an advert had claimed already left out. Frames in which nothing changed share one record.
/// </summary>
public sealed class InputRecord
{
    public static readonly InputRecord Empty = new([], [], [], 0, 0, 0, Vector2.Zero, 0f, [], 1280, 720);

    public InputRecord(Key[] held, Key[] pressed, Key[] released, byte mouseHeld, byte mousePressed, byte mouseReleased, Vector2 mouse, float scroll, Touch[] touches, int screenWidth, int screenHeight, PadRecord? pad = null)
    {
        Pad = pad;
        Held = held;
        Pressed = pressed;
        Released = released;
        MouseHeld = mouseHeld;
        MousePressed = mousePressed;
        MouseReleased = mouseReleased;
        Mouse = mouse;
        Scroll = scroll;
        Touches = touches;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>Keys down, in the order the game would have met them.</summary>
    public Key[] Held { get; }

    public Key[] Pressed { get; }

    public Key[] Released { get; }

    /// <summary>One bit per mouse button (bit 0 left, 1 right, 2 middle).</summary>
    public byte MouseHeld { get; }

    public byte MousePressed { get; }

    public byte MouseReleased { get; }

    public Vector2 Mouse { get; }

    public float Scroll { get; }

    public Touch[] Touches { get; }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>The game pad; null when none was connected.</summary>
    public PadRecord? Pad { get; }

    /// <summary>Whether anything is pressed, released, held by the pointer or touching in this frame.</summary>
    internal bool HasPointerOrEdge =>
        MouseHeld != 0 || MousePressed != 0 || MouseReleased != 0 || Touches.Length > 0 || Pressed.Length > 0 || Released.Length > 0
        || Pad?.HasEdge == true;

    /// <summary>The input as the game sees it now: what nothing has claimed.</summary>
    public static InputRecord Capture(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var raw = input.Raw;
        byte held = 0, pressed = 0, released = 0;
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (input.GetMouseButton(button)) held |= (byte)(1 << b);
            if (input.GetMouseButtonDown(button)) pressed |= (byte)(1 << b);
            if (input.GetMouseButtonUp(button)) released |= (byte)(1 << b);
        }

        var touches = input.Touches;
        var copy = touches.Count == 0 ? [] : new Touch[touches.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = touches[i];
        return new InputRecord(
            Visible(input, raw.KeysHeld, HeldKind),
            Visible(input, raw.KeysPressed, PressedKind),
            Visible(input, raw.KeysReleased, ReleasedKind),
            held,
            pressed,
            released,
            raw.MousePosition,
            input.Scroll,
            copy,
            input.ScreenWidth,
            input.ScreenHeight,
            PadRecord.Capture(input));
    }

    /// <summary>True when <see cref="Capture"/> would give a record equal to this one; allocates nothing.</summary>
    public bool Matches(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var raw = input.Raw;
        if (raw.MousePosition != Mouse || input.Scroll != Scroll || input.ScreenWidth != ScreenWidth || input.ScreenHeight != ScreenHeight) return false;
        for (int b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (input.GetMouseButton(button) != Bit(MouseHeld, b)) return false;
            if (input.GetMouseButtonDown(button) != Bit(MousePressed, b)) return false;
            if (input.GetMouseButtonUp(button) != Bit(MouseReleased, b)) return false;
        }

        if (!SameKeys(input, raw.KeysHeld, HeldKind, Held) || !SameKeys(input, raw.KeysPressed, PressedKind, Pressed) || !SameKeys(input, raw.KeysReleased, ReleasedKind, Released)) return false;
        var touches = input.Touches;
        if (touches.Count != Touches.Length) return false;
        for (int i = 0; i < Touches.Length; i++)
        {
            if (touches[i] != Touches[i]) return false;
        }

        return PadRecord.Matches(Pad, input);
    }

    /// <summary>Writes this record over <paramref name="raw"/>: every key, button, position, touch and the pad, edges included.</summary>
    public void ApplyTo(RawInput raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        raw.KeysHeld.Clear();
        raw.KeysPressed.Clear();
        raw.KeysReleased.Clear();
        foreach (var k in Held) raw.KeysHeld.Add(k);
        foreach (var k in Pressed) raw.KeysPressed.Add(k);
        foreach (var k in Released) raw.KeysReleased.Add(k);
        for (int b = 0; b < 3; b++)
        {
            raw.MouseHeld[b] = Bit(MouseHeld, b);
            raw.MousePressed[b] = Bit(MousePressed, b);
            raw.MouseReleased[b] = Bit(MouseReleased, b);
        }

        raw.MousePosition = Mouse;
        raw.Scroll = Scroll;
        raw.Touches.Clear();
        raw.Touches.AddRange(Touches);
        raw.ScreenWidth = ScreenWidth;
        raw.ScreenHeight = ScreenHeight;
        PadRecord.ApplyTo(Pad, raw.Pad);
    }

    private const int HeldKind = 0;
    private const int PressedKind = 1;
    private const int ReleasedKind = 2;

    private static bool Bit(byte bits, int b) => (bits & (1 << b)) != 0;

    // Through a kind rather than a delegate, so comparing a frame allocates nothing.
    private static bool IsVisible(InputState input, Key k, int kind) => kind switch
    {
        HeldKind => input.GetKey(k),
        PressedKind => input.GetKeyDown(k),
        _ => input.GetKeyUp(k),
    };

    private static Key[] Visible(InputState input, HashSet<Key> keys, int kind)
    {
        int n = 0;
        foreach (var k in keys)
        {
            if (IsVisible(input, k, kind)) n++;
        }

        if (n == 0) return [];
        var result = new Key[n];
        int i = 0;
        foreach (var k in keys)
        {
            if (IsVisible(input, k, kind)) result[i++] = k;
        }

        return result;
    }

    private static bool SameKeys(InputState input, HashSet<Key> keys, int kind, Key[] recorded)
    {
        int i = 0;
        foreach (var k in keys)
        {
            if (!IsVisible(input, k, kind)) continue;
            if (i >= recorded.Length || recorded[i] != k) return false;
            i++;
        }

        return i == recorded.Length;
    }
}
