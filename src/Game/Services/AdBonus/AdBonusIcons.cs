using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Services.AdBonus;

/// <summary>The offer buttons' pictures, painted in ink for gold buttons: a clock, a folded map with a dotted way, a video badge.</summary>
public static class AdBonusIcons
{
    public const int Size = 96;

    private static readonly Color _ink = Color.Hex("#141831");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _white = Color.Hex("#F4F6FF");

    private static readonly Lazy<Texture2D> _clock = new(PaintClock);
    private static readonly Lazy<Texture2D> _map = new(PaintMap);
    private static readonly Lazy<Texture2D> _video = new(PaintVideo);

    public static Texture2D Clock => _clock.Value;

    public static Texture2D Map => _map.Value;

    /// <summary>A small play badge: the offer costs a video.</summary>
    public static Texture2D Video => _video.Value;

    private static Texture2D PaintClock()
    {
        var p = new IconPainter(Size, "Bonus Clock");
        p.Circle(48, 52, 36, _white).Ring(48, 52, 36, 7, _ink)
            .Box(48, 12, 9, 5, 2, _ink).Line(22, 22, 28, 28, 6, _ink).Line(74, 22, 68, 28, 6, _ink)
            .Line(48, 52, 48, 30, 6, _ink).Line(48, 52, 64, 60, 6, _ink).Circle(48, 52, 5, _coral);
        return p.Finish();
    }

    private static Texture2D PaintMap()
    {
        var p = new IconPainter(Size, "Bonus Map");
        // Three folded panels, the middle one set lower, like a map lying open.
        p.Shape((x, y) => Quad(x, y, (10, 22), (36, 14), (36, 78), (10, 86)), _white)
            .Shape((x, y) => Quad(x, y, (36, 14), (60, 22), (60, 86), (36, 78)), Color.Hex("#DDE3F2"))
            .Shape((x, y) => Quad(x, y, (60, 22), (86, 14), (86, 78), (60, 86)), _white);
        for (int i = 0; i < 5; i++) p.Circle(20 + i * 11, 70 - i * 8 + (i % 2) * 6, 3.5f, _ink);
        p.Line(68, 30, 80, 42, 5, _coral).Line(80, 30, 68, 42, 5, _coral);
        return p.Finish();
    }

    private static Texture2D PaintVideo()
    {
        var p = new IconPainter(48, "Bonus Video");
        p.Box(24, 24, 22, 16, 7, _ink).Shape((x, y) => Triangle(x, y, (19, 15), (33, 24), (19, 33)), _white);
        return p.Finish();
    }

    // Signed distance to a convex polygon given in order (negative inside), good enough for a one-pixel soft edge.
    private static float Quad(float x, float y, (float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d) =>
        Convex(x, y, [a, b, c, d]);

    private static float Triangle(float x, float y, (float X, float Y) a, (float X, float Y) b, (float X, float Y) c) =>
        Convex(x, y, [a, b, c]);

    private static float Convex(float x, float y, (float X, float Y)[] corners)
    {
        float inside = float.MinValue;
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i];
            var (bx, by) = corners[(i + 1) % corners.Length];
            area += ax * by - bx * ay;
        }

        float sign = area >= 0f ? 1f : -1f;
        for (int i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i];
            var (bx, by) = corners[(i + 1) % corners.Length];
            float ex = bx - ax;
            float ey = by - ay;
            float length = MathF.Max(1e-5f, MathF.Sqrt(ex * ex + ey * ey));
            // The outward side of each edge, whichever way the corners run.
            float d = sign * ((x - ax) * ey - (y - ay) * ex) / length;
            inside = MathF.Max(inside, d);
        }

        return inside;
    }
}
