/*
 * Paints the shop's small pictures pixel by pixel, so they need no image files. Each property
 * makes its texture on first use and keeps it in a static field, so all users share one copy and
 * must not alter it. The painters test the centre of every pixel, in coordinates from 0 to 1 with
 * y growing downwards, against simple shapes from the helpers at the end. The tick has soft edges
 * and is plain white for tinting; the other two carry their own colours and have hard edges.
 */
using Engine.Rendering;

namespace Game.Menu.Shop;

/// <summary>Small white pictures made by code for the shop and the bank (tint them): a tick, a stack of coins, a crossed-out advert.</summary>
internal static class ShopGlyphs
{
    private static Texture2D? _tick;
    private static Texture2D? _coins;
    private static Texture2D? _noAds;

    /// <summary>
    /// Two strokes that share the point (0.42, 0.72), the low corner of the tick; moving one end
    /// without the other breaks the line.
    /// </summary>
    public static Texture2D Tick => _tick ??= Strokes("ui-tick", 64, 0.11f, [(new Vector2(0.22f, 0.52f), new Vector2(0.42f, 0.72f)), (new Vector2(0.42f, 0.72f), new Vector2(0.78f, 0.3f))]);

    /// <summary>A crossed-out rounded screen: "no adverts".</summary>
    public static Texture2D NoAds => _noAds ??= MakeNoAds(96);

    /// <summary>Three coins stacked and one leaning on them, in gold shades.</summary>
    public static Texture2D Coins => _coins ??= MakeCoins(96);

    private static Texture2D Strokes(string name, int size, float width, (Vector2 A, Vector2 B)[] segments)
    {
        var t = new Texture2D(size, size, name) { Repeat = false };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                float d = float.MaxValue;
                foreach (var (a, b) in segments) d = MathF.Min(d, DistanceToSegment(p, a, b));
                // Turns distance into a soft edge one pixel wide. With width 0.11 and size 64 the
                // half width is 3.52 pixels: on the centre line the value is 4.02 and clamps to 1,
                // exactly on the edge it is 0.5, and half a pixel further out it is 0.
                float alpha = Math.Clamp((width * 0.5f - d) * size + 0.5f, 0f, 1f);
                t.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        }

        t.Apply();
        return t;
    }

    private static Texture2D MakeNoAds(int size)
    {
        var t = new Texture2D(size, size, "ui-no-ads") { Repeat = false };
        var coral = Color.Hex("#FF5A5F");
        var screen = Color.Hex("#F4F6FF");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                // Later shapes overwrite earlier ones, so the order matters: pale frame, blue
                // screen inside it, then the coral ring and slash on top.
                var c = Color.Clear;
                if (InRoundedRect(p, new Vector2(0.16f, 0.26f), new Vector2(0.84f, 0.74f), 0.08f)) c = screen;
                if (InRoundedRect(p, new Vector2(0.24f, 0.34f), new Vector2(0.76f, 0.66f), 0.04f)) c = Color.Hex("#5AC8FA");
                // Distance from a circle of radius 0.42; below 0.05 it gives a ring from 0.37 to
                // 0.47, which stays inside the picture's half width of 0.5. The slash ends about
                // 0.424 from the centre and so runs into the ring.
                float ring = MathF.Abs(Vector2.Distance(p, new Vector2(0.5f)) - 0.42f);
                float slash = DistanceToSegment(p, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f));
                if (ring < 0.05f || slash < 0.05f) c = coral;
                t.SetPixel(x, y, c);
            }
        }

        t.Apply();
        return t;
    }

    private static Texture2D MakeCoins(int size)
    {
        var t = new Texture2D(size, size, "ui-coins") { Repeat = false };
        var gold = Color.Hex("#FFC845");
        var dark = Color.Hex("#D99A1E");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var c = Color.Clear;
                // Painted from the bottom coin up, with centres at y 0.78, 0.64 and 0.5, so each
                // coin covers part of the one beneath. The rim is the same ellipse moved down by
                // 0.04 and must be painted before its face.
                for (int i = 0; i < 3; i++)
                {
                    // Coins seen slightly from above: ellipses with a darker rim below.
                    var centre = new Vector2(0.4f, 0.78f - i * 0.14f);
                    if (InEllipse(p, centre + new Vector2(0, 0.04f), new Vector2(0.3f, 0.1f))) c = dark;
                    if (InEllipse(p, centre, new Vector2(0.3f, 0.1f))) c = gold;
                }

                if (InEllipse(p, new Vector2(0.68f, 0.42f), new Vector2(0.22f, 0.24f))) c = dark;
                if (InEllipse(p, new Vector2(0.68f, 0.42f), new Vector2(0.19f, 0.21f))) c = gold;
                t.SetPixel(x, y, c);
            }
        }

        t.Apply();
        return t;
    }

    private static bool InEllipse(Vector2 p, Vector2 c, Vector2 r)
    {
        // Dividing by the radii turns the ellipse into a unit circle, so both radii must be
        // non-zero.
        var d = (p - c) / r;
        return d.LengthSquared() <= 1f;
    }

    private static bool InRoundedRect(Vector2 p, Vector2 min, Vector2 max, float r)
    {
        // How far p lies outside the rectangle shrunk by r on each axis, zero when inside it. For
        // the outer frame (corner 0.16, 0.26, r 0.08) the point (0.17, 0.27) gives (0.07, 0.07),
        // whose squared length 0.0098 exceeds 0.0064, so the corner is cut off.
        var q = Vector2.Max(Vector2.Max(min + new Vector2(r) - p, p - (max - new Vector2(r))), Vector2.Zero);
        return q.LengthSquared() <= r * r && p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Position of the nearest point along the segment, clamped so that beyond the ends the
        // distance is to the end point, which rounds the stroke's tips. The ends must differ, or
        // this divides zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
