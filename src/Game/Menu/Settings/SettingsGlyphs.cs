using Engine.Rendering;

namespace Game.Menu.Settings;

/// <summary>The gear of the settings button, made by code: white, to be tinted.</summary>
internal static class SettingsGlyphs
{
    private const int Teeth = 8;
    private static Texture2D? _gear;

    public static Texture2D Gear => _gear ??= MakeGear(96);

    private static Texture2D MakeGear(int size)
    {
        var t = new Texture2D(size, size, "ui-gear") { Repeat = false };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Four samples per pixel smooth the edges.
                int inside = 0;
                for (int s = 0; s < 4; s++)
                {
                    float px = (x + 0.25f + (0.5f * (s & 1))) / size - 0.5f;
                    float py = (y + 0.25f + (0.5f * (s >> 1))) / size - 0.5f;
                    if (InGear(px, py)) inside++;
                }

                t.SetPixel(x, y, new Color(1, 1, 1, inside / 4f));
            }
        }

        t.Apply();
        return t;
    }

    private static bool InGear(float x, float y)
    {
        float r = MathF.Sqrt((x * x) + (y * y));
        if (r < 0.13f || r > 0.47f) return false;
        if (r <= 0.33f) return true;

        // A tooth covers the middle of each of its sectors, slightly narrower at the tip.
        float sector = 2f * MathF.PI / Teeth;
        float a = MathF.Atan2(y, x) + MathF.PI;
        float offset = MathF.Abs((a % sector) - (sector * 0.5f)) / (sector * 0.5f);
        float halfWidth = 0.5f - (0.18f * (r - 0.33f) / 0.14f);
        return offset < halfWidth;
    }
}
