using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>
/// Paints honeycomb toffee by code: a caramel disc with pores, a darker rim and the shape pressed in as a groove.
/// Each shape gets two pictures: the outer part (the shape cut out) and the inner part (only the shape).
/// </summary>
public static class CookieTextures
{
    public const int Size = 384;

    /// <summary>Half width of the pressed groove, in units of the cookie's radius.</summary>
    public const float GrooveHalfWidth = 0.028f;

    private static readonly Color _caramel = Color.Hex("#E8A845");
    private static readonly Color _caramelLight = Color.Hex("#F6CB74");
    private static readonly Color _rim = Color.Hex("#B86E22");
    private static readonly Color _pore = Color.Hex("#A95F1C");
    private static readonly Color _groove = Color.Hex("#8A4A16");
    private static readonly Dictionary<string, (Texture2D Outer, Texture2D Inner)> _cache = new();

    /// <summary>The two pictures of a shape; made once per shape, as they depend on nothing else.</summary>
    public static (Texture2D Outer, Texture2D Inner) For(CookieShape shape)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(shape.Name, out var pair)) return pair;
            pair = Paint(shape);
            _cache[shape.Name] = pair;
            return pair;
        }
    }

    /// <summary>Picture coordinates of a point of the cookie's plane (radius 1, y away from the player).</summary>
    public static Vector2 ToPixel(Vector2 p) => new((0.5f + p.X * 0.5f) * Size, (0.5f - p.Y * 0.5f) * Size);

    public static Vector2 FromPixel(float x, float y) => new((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);

    private static (Texture2D Outer, Texture2D Inner) Paint(CookieShape shape)
    {
        var body = PaintBody(StableSeed(shape.Name));
        var inside = InsideMask(shape);
        var groove = GrooveDepth(shape);
        var outer = new Texture2D(Size, Size, "Cookie " + shape.Name + " Outer") { Repeat = false };
        var inner = new Texture2D(Size, Size, "Cookie " + shape.Name + " Inner") { Repeat = false };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int i = y * Size + x;
                var c = body[i];
                if (c.A <= 0f) continue;
                if (groove[i] > 0f) c = Color.Lerp(c, _groove, 0.8f * groove[i]);
                if (inside[i]) inner.SetPixel(x, y, c);
                else outer.SetPixel(x, y, c);
            }
        }

        outer.Apply();
        inner.Apply();
        return (outer, inner);
    }

    /// <summary>The toffee disc without any shape: lighter towards the middle, pores scattered over it, a baked rim.</summary>
    private static Color[] PaintBody(int seed)
    {
        var pixels = new Color[Size * Size];
        var random = new Random(seed);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = FromPixel(x, y);
                float r = p.Length();
                if (r > 1f) continue;
                var c = Color.Lerp(_caramelLight, _caramel, MathF.Min(1f, r * 1.1f));
                if (r > 0.9f) c = Color.Lerp(c, _rim, (r - 0.9f) / 0.1f);

                // Fine grain so the surface never looks like flat plastic.
                float grain = (float)(random.NextDouble() - 0.5) * 0.06f;
                pixels[y * Size + x] = new Color(Clamp01(c.R + grain), Clamp01(c.G + grain), Clamp01(c.B + grain * 0.5f), 1f);
            }
        }

        for (int n = 0; n < 260; n++)
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            float dist = MathF.Sqrt((float)random.NextDouble()) * 0.9f;
            var centre = ToPixel(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dist);
            float radius = 1.5f + (float)random.NextDouble() * 4.5f;
            StampPore(pixels, centre, radius);
        }

        return pixels;
    }

    private static void StampPore(Color[] pixels, Vector2 centre, float radius)
    {
        int x0 = (int)(centre.X - radius - 1), x1 = (int)(centre.X + radius + 1);
        int y0 = (int)(centre.Y - radius - 1), y1 = (int)(centre.Y + radius + 1);
        for (int y = Math.Max(0, y0); y <= Math.Min(Size - 1, y1); y++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(Size - 1, x1); x++)
            {
                int i = y * Size + x;
                if (pixels[i].A <= 0f) continue;
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / radius;
                if (d > 1f) continue;

                // A pore is a dark hollow with a light lip on its far side, as if lit from above.
                var lip = d > 0.75f && y < centre.Y ? _caramelLight : _pore;
                pixels[i] = Color.Lerp(pixels[i], lip, (1f - d * d) * 0.55f);
            }
        }
    }

    /// <summary>Inside test per pixel, one scan line at a time: the crossings of each row with the outline, filled pairwise.</summary>
    private static bool[] InsideMask(CookieShape shape)
    {
        var mask = new bool[Size * Size];
        var outline = shape.Outline;
        var crossings = new List<float>();
        for (int y = 0; y < Size; y++)
        {
            float py = FromPixel(0, y).Y;
            crossings.Clear();
            for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            {
                var a = outline[i];
                var b = outline[j];
                if ((a.Y > py) == (b.Y > py)) continue;
                crossings.Add(a.X + (py - a.Y) * (b.X - a.X) / (b.Y - a.Y));
            }

            crossings.Sort();
            for (int k = 0; k + 1 < crossings.Count; k += 2)
            {
                int from = (int)MathF.Ceiling(ToPixel(new Vector2(crossings[k], 0)).X - 0.5f);
                int to = (int)MathF.Floor(ToPixel(new Vector2(crossings[k + 1], 0)).X - 0.5f);
                for (int x = Math.Max(0, from); x <= Math.Min(Size - 1, to); x++) mask[y * Size + x] = true;
            }
        }

        return mask;
    }

    /// <summary>How deep the groove is at each pixel (0 off the line, 1 on it), measured only near each piece of the line.</summary>
    private static float[] GrooveDepth(CookieShape shape)
    {
        var depth = new float[Size * Size];
        var outline = shape.Outline;
        float reach = GrooveHalfWidth * Size * 0.5f + 1f;
        for (int s = 0; s < outline.Length; s++)
        {
            var a = ToPixel(outline[s]);
            var b = ToPixel(outline[(s + 1) % outline.Length]);
            int x0 = (int)(MathF.Min(a.X, b.X) - reach), x1 = (int)(MathF.Max(a.X, b.X) + reach);
            int y0 = (int)(MathF.Min(a.Y, b.Y) - reach), y1 = (int)(MathF.Max(a.Y, b.Y) + reach);
            for (int y = Math.Max(0, y0); y <= Math.Min(Size - 1, y1); y++)
            {
                for (int x = Math.Max(0, x0); x <= Math.Min(Size - 1, x1); x++)
                {
                    float d = CookieShape.SegmentDistance(new Vector2(x + 0.5f, y + 0.5f), a, b) / reach;
                    if (d >= 1f) continue;
                    float v = 1f - d * d;
                    int i = y * Size + x;
                    if (v > depth[i]) depth[i] = v;
                }
            }
        }

        return depth;
    }

    /// <summary>The same pores on every run: string hashes change from process to process.</summary>
    private static int StableSeed(string name)
    {
        int seed = 17;
        foreach (char ch in name) seed = seed * 31 + ch;
        return seed;
    }

    private static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
}
