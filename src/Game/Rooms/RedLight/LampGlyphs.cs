using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.RedLight;

/// <summary>
/// The two lamps' pictures, painted by code so they differ by shape as well as colour: an octagon with a raised
/// hand for red light (stop), a disc with a runner for green light (go), each with a white rim.
/// </summary>
public static class LampGlyphs
{
    public const int Size = 128;

    private static readonly Color _white = Color.Hex("#F4F6FF");

    private static Texture2D? _stop;
    private static Texture2D? _go;

    public static Texture2D Stop => _stop ??= PaintStop();

    public static Texture2D Go => _go ??= PaintGo();

    private static Texture2D PaintStop()
    {
        var p = new IconPainter(Size, "lamp-stop");
        const float c = Size * 0.5f;
        p.Shape((x, y) => Octagon(x - c, y - c, 60f), _white);
        p.Shape((x, y) => Octagon(x - c, y - c, 54f), LampPanelBuilder.Red);

        // An open hand, palm out: four fingers, a thumb, the palm.
        p.Line(50, 66, 50, 40, 10, _white);
        p.Line(61, 64, 61, 32, 10, _white);
        p.Line(72, 64, 72, 31, 10, _white);
        p.Line(83, 66, 83, 38, 10, _white);
        p.Line(44, 82, 33, 64, 10, _white);
        p.Box(66, 80, 21, 19, 9, _white);
        return p.Finish();
    }

    private static Texture2D PaintGo()
    {
        var p = new IconPainter(Size, "lamp-go");
        const float c = Size * 0.5f;
        p.Circle(c, c, 60f, _white);
        p.Circle(c, c, 54f, LampPanelBuilder.Green);

        // A runner in mid-stride, leaning forward (to the right).
        p.Circle(76, 32, 10, _white);
        p.Line(70, 46, 60, 74, 11, _white);
        p.Line(68, 52, 82, 62, 8, _white);
        p.Line(82, 62, 92, 52, 8, _white);
        p.Line(68, 52, 54, 58, 8, _white);
        p.Line(54, 58, 44, 50, 8, _white);
        p.Line(60, 74, 76, 86, 9, _white);
        p.Line(76, 86, 74, 104, 9, _white);
        p.Line(60, 74, 50, 92, 9, _white);
        p.Line(50, 92, 34, 96, 9, _white);
        return p.Finish();
    }

    /// <summary>Signed distance to a regular octagon with flat sides facing the axes, <paramref name="apothem"/> from centre to side.</summary>
    private static float Octagon(float x, float y, float apothem)
    {
        float ax = MathF.Abs(x);
        float ay = MathF.Abs(y);
        return MathF.Max(MathF.Max(ax, ay), (ax + ay) * 0.70710677f) - apothem;
    }
}
