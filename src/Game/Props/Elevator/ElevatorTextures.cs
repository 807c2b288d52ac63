using Engine.Rendering;

namespace Game.Props.Elevator;

/// <summary>
/// The elevator's pictures, painted once per process: seven-segment floor digits for the displays (the unlit
/// segments faintly visible, as on a real display) and the round floor buttons with their numbers.
/// </summary>
public static class ElevatorTextures
{
    public const int DigitWidth = 48;
    public const int DigitHeight = 64;
    public const int ButtonSize = 64;

    public static readonly Color DisplayPlate = Color.Hex("#1E2240");
    public static readonly Color DisplayLit = Color.Hex("#3DDC97");
    public static readonly Color ButtonFace = Color.Hex("#F4F6FF");
    public static readonly Color ButtonInk = Color.Hex("#1C1C28");

    // Segments a to g, clockwise from the top, then the middle one.
    private static readonly int[] _segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static readonly Dictionary<int, Texture2D> _digits = new();
    private static readonly Dictionary<int, Texture2D> _buttons = new();

    static ElevatorTextures() => StaticState.RegisterReset(() =>
    {
        _digits.Clear();
        _buttons.Clear();
    });

    /// <summary>The display picture of a floor number (1 to 9).</summary>
    public static Texture2D Digit(int number)
    {
        if (_digits.TryGetValue(number, out var cached)) return cached;
        var t = new Texture2D(DigitWidth, DigitHeight, "Floor Digit " + number) { Repeat = false };
        t.Fill(DisplayPlate);
        PaintDigit(t, number, 6f, 8f, DigitWidth - 12f, DigitHeight - 16f, 6f, DisplayLit, DisplayLit.WithAlpha(0.12f));
        t.Apply();
        _digits[number] = t;
        return t;
    }

    /// <summary>A round button with its floor number, white on the steel panel; the light comes from the material.</summary>
    public static Texture2D Button(int number)
    {
        if (_buttons.TryGetValue(number, out var cached)) return cached;
        var t = new Texture2D(ButtonSize, ButtonSize, "Floor Button " + number) { Repeat = false };
        var rim = Color.Hex("#AEB4D6");
        float c = ButtonSize * 0.5f;
        for (int y = 0; y < ButtonSize; y++)
        {
            for (int x = 0; x < ButtonSize; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                t.SetPixel(x, y, d < c - 6f ? ButtonFace : d < c - 1f ? rim : Color.Hex("#5C6380"));
            }
        }

        PaintDigit(t, number, 20f, 14f, 24f, 36f, 5f, ButtonInk, Color.Clear);
        t.Apply();
        _buttons[number] = t;
        return t;
    }

    /// <summary>Paints the seven segments of <paramref name="number"/>'s last digit into the box (texture pixels, y down).</summary>
    private static void PaintDigit(Texture2D t, int number, float left, float top, float width, float height, float thick, Color on, Color off)
    {
        int mask = _segments[Math.Abs(number) % 10];
        float r = left + width, b = top + height, m = top + height * 0.5f;
        (float Ax, float Ay, float Bx, float By)[] segments =
        [
            (left, top, r, top), (r, top, r, m), (r, m, r, b), (left, b, r, b),
            (left, m, left, b), (left, top, left, m), (left, m, r, m),
        ];
        for (int s = 0; s < segments.Length; s++)
        {
            var color = (mask & (1 << s)) != 0 ? on : off;
            if (color.A <= 0f) continue;
            var (ax, ay, bx, by) = segments[s];
            Stroke(t, ax, ay, bx, by, thick, color);
        }
    }

    private static void Stroke(Texture2D t, float ax, float ay, float bx, float by, float thick, Color color)
    {
        float vx = bx - ax, vy = by - ay;
        float len2 = MathF.Max(vx * vx + vy * vy, 1e-5f);
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float k = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / len2, 0f, 1f);
                float dx = px - (ax + vx * k), dy = py - (ay + vy * k);
                float cover = Math.Clamp(thick * 0.5f + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (cover <= 0f) continue;
                var under = t.GetPixel(x, y);
                float a = color.A * cover;
                t.SetPixel(x, y, new Color(
                    color.R * a + under.R * (1f - a),
                    color.G * a + under.G * (1f - a),
                    color.B * a + under.B * (1f - a),
                    MathF.Max(under.A, a)));
            }
        }
    }
}
