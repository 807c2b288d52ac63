using Engine.Rendering;

namespace Engine.UI;

/// <summary>Small textures made by code for the UI: a five-pointed star, a soft disc, a diagonal sheen.</summary>
public static class UiTextures
{
    private static Texture2D? _star;
    private static Texture2D? _disc;

    /// <summary>A white anti-aliased star (tint it gold), 128 px square.</summary>
    public static Texture2D Star => _star ??= MakeStar(128);

    /// <summary>A white anti-aliased disc, 64 px square.</summary>
    public static Texture2D Disc => _disc ??= MakeDisc(64);

    public static Texture2D MakeStar(int size)
    {
        var t = new Texture2D(size, size, "ui-star") { Repeat = false };
        float c = size * 0.5f;
        float outer = size * 0.48f;
        float inner = outer * 0.45f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Four samples per pixel smooth the edges.
                int inside = 0;
                for (int s = 0; s < 4; s++)
                {
                    float px = x + 0.25f + 0.5f * (s & 1) - c;
                    float py = y + 0.25f + 0.5f * (s >> 1) - c + size * 0.03f;
                    if (InStar(px, py, outer, inner)) inside++;
                }

                t.SetPixel(x, y, new Color(1, 1, 1, inside / 4f));
            }
        }

        t.Apply();
        return t;
    }

    public static Texture2D MakeDisc(int size)
    {
        var t = new Texture2D(size, size, "ui-disc") { Repeat = false };
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(c - d, 0f, 1f)));
            }
        }

        t.Apply();
        return t;
    }

    private static bool InStar(float x, float y, float outer, float inner)
    {
        // Angle from 12 o'clock; the star's edge runs straight between alternating outer and inner points.
        float angle = MathF.Atan2(x, -y);
        float r = MathF.Sqrt(x * x + y * y);
        float sector = MathF.PI / 5f;
        float a = ((angle % (2 * sector)) + 2 * sector) % (2 * sector);
        float t = a / sector;
        if (t > 1f) t = 2f - t;

        // Points of the edge at the sector's two ends, in polar form, intersected with the ray.
        float ax = 0, ay = outer;
        float bx = inner * MathF.Sin(sector), by = inner * MathF.Cos(sector);
        float rayX = MathF.Sin(t * sector), rayY = MathF.Cos(t * sector);
        float ex = bx - ax, ey = by - ay;
        float denom = rayX * ey - rayY * ex;
        if (MathF.Abs(denom) < 1e-6f) return r <= outer;
        float k = (ax * ey - ay * ex) / denom;
        return r <= k;
    }
}
