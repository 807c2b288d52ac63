/*
 * Produces five house adverts, each joining English and Russian wording, two colours and a painted
 * picture. CreateAll hands Paint one drawing function per advert, and Paint calls it for each
 * pixel with u and v as fractions of the width and height. The drawing functions keep no state and
 * test their shapes front to back, so the first match gives the colour. Each call to CreateAll
 * paints new textures.
 */
using Engine.Rendering;

namespace Game.Services.Ads.House;

/// <summary>The house adverts: each advertises one of our rooms with a small picture painted pixel by pixel.</summary>
internal static class HouseAdArt
{
    private const int ArtWidth = 160;
    private const int ArtHeight = 100;

    private static readonly Color _navy = Color.Hex("#1E2240");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _sand = Color.Hex("#E9D8A6");
    private static readonly Color _lavender = Color.Hex("#B79CED");

    public static HouseAdCreative[] CreateAll() =>
    [
        new("Red Light Run", "Freeze when the doll turns. Can you reach the line?", "Красный свет", "Замри, когда кукла обернётся. Добежишь до черты?", Color.Hex("#2A1E3A"), _coral, Paint("red-light", RedLight)),
        new("Glass Bridge", "Only one panel of each pair holds. Choose wisely.", "Стеклянный мост", "Из двух панелей держит только одна. Выбирай с умом.", Color.Hex("#10283F"), _sky, Paint("glass-bridge", GlassBridge)),
        new("Honeycomb", "Carve the shape out of the tin without a crack.", "Сота", "Вырежи фигуру из соты и не сломай её.", Color.Hex("#3A2A10"), _gold, Paint("honeycomb", Honeycomb)),
        new("Tug of War", "Pull together, pull harder, pull first.", "Перетягивание каната", "Тяните вместе, тяните сильнее, тяните первыми.", Color.Hex("#1B1F4A"), _mint, Paint("tug-of-war", TugOfWar)),
        new("The Maze", "A new maze every time. Find the way out.", "Лабиринт", "Каждый раз новый лабиринт. Найди выход.", Color.Hex("#14302A"), _lavender, Paint("maze", Maze)),
    ];

    private static Texture2D Paint(string name, Func<float, float, Color> pixel)
    {
        var t = new Texture2D(ArtWidth, ArtHeight, "house-ad-" + name) { Repeat = false };
        for (int y = 0; y < ArtHeight; y++)
        {
            // Sampling pixel centres keeps u between 0.5 / 160 and 159.5 / 160, so it never
            // reaches 1 and (int)(u * 8) stays within 0 to 7.
            for (int x = 0; x < ArtWidth; x++) t.SetPixel(x, y, pixel((x + 0.5f) / ArtWidth, (y + 0.5f) / ArtHeight));
        }

        t.Apply();
        return t;
    }

    /// <summary>
    /// RedLight calls this only below v = 0.55, where the blend reaches 0.88.
    /// </summary>
    private static Color Sky(float v) => Color.Lerp(Color.Hex("#3A7BD5"), Color.Hex("#8FD3FF"), v * 1.6f);

    // A sand field under a blue sky, a finish line, and the two lights: coral on, mint off.
    private static Color RedLight(float u, float v)
    {
        // The lights come before the sky test, which would otherwise cover them.
        if (Disc(u, v, 0.78f, 0.28f, 0.1f)) return _coral;
        if (Disc(u, v, 0.56f, 0.28f, 0.1f)) return _mint * 0.45f;
        if (v < 0.55f) return Sky(v);
        if (MathF.Abs(v - 0.7f) < 0.02f) return Color.White;
        return _sand * (0.85f + 0.15f * v);
    }

    // Two rows of glass panels over a dark drop; one panel is cracked.
    private static Color GlassBridge(float u, float v)
    {
        // Splits the width into eight columns, with cu the fraction across one: u = 0.7 gives 5.6,
        // so column 5 and cu 0.6.
        int col = (int)(u * 8f);
        float cu = u * 8f - col;
        bool upper = v is > 0.3f and < 0.48f;
        bool lower = v is > 0.52f and < 0.7f;
        if ((upper || lower) && cu is > 0.08f and < 0.92f)
        {
            // The crack is a slanted line in the lower panel of column 5, running from cu 0.34 at
            // v = 0.52 to cu 0.7 at v = 0.7.
            bool cracked = col == 5 && lower && MathF.Abs(cu - 0.5f - (v - 0.6f) * 2f) < 0.06f;
            return cracked ? Color.White : Color.Lerp(_sky, Color.White, 0.35f - v * 0.3f);
        }

        return Color.Lerp(Color.Hex("#0B1020"), _navy, v);
    }

    // A honeycomb tin with a star outline to carve.
    private static Color Honeycomb(float u, float v)
    {
        // The factor 1.6 is 160 / 100, which keeps the tin round on the wide picture.
        float x = (u - 0.5f) * 1.6f;
        float y = v - 0.5f;
        float r = MathF.Sqrt(x * x + y * y);
        if (r > 0.46f) return Color.Hex("#5A4020");
        float a = MathF.Atan2(y, x);
        // cos(5a) peaks five times per turn, giving five points; the radius swings between 0.12
        // and 0.28, well inside the tin's 0.46.
        float star = 0.2f + 0.08f * MathF.Cos(5f * a);
        if (MathF.Abs(r - star) < 0.012f) return _navy;
        float hex = MathF.Abs(MathF.Sin(u * 60f) * MathF.Sin(v * 40f));
        return _gold * (0.8f + 0.2f * hex);
    }

    // Indigo against coral with the rope between them.
    private static Color TugOfWar(float u, float v)
    {
        // The rope waves 0.03 either side of v = 0.55 and is tested first, so it passes over the
        // white centre line.
        if (MathF.Abs(v - 0.55f - 0.03f * MathF.Sin(u * 12f)) < 0.025f) return _sand;
        if (MathF.Abs(u - 0.5f) < 0.006f) return Color.White;
        return u < 0.5f ? _indigo * (0.7f + 0.3f * v) : _coral * (0.7f + 0.3f * v);
    }

    // A fixed labyrinth of walls on a green floor.
    private static Color Maze(float u, float v)
    {
        int cx = (int)(u * 16f);
        int cy = (int)(v * 10f);
        float fx = u * 16f - cx;
        float fy = v * 10f - cy;
        // Hashing the cell's position gives it the same walls on every paint. Cell (1, 0) hashes
        // to 73856093, whose bits 4 and 8 are both set, so it has a right and a lower wall.
        int h = (cx * 73856093) ^ (cy * 19349663);
        bool wallRight = (h & 4) != 0 && fx > 0.85f;
        bool wallDown = (h & 8) != 0 && fy > 0.85f;
        // The two opposite corner cells are filled whole, hiding any walls of their own.
        if (cx == 0 && cy == 0 || cx == 15 && cy == 9) return _mint;
        return wallRight || wallDown ? _lavender : Color.Hex("#1E4A3A");
    }

    private static bool Disc(float u, float v, float cu, float cv, float r)
    {
        // Scaling by the aspect ratio measures both distances in picture heights, so r = 0.1 is 10
        // pixels either way and the disc is round.
        float du = (u - cu) * ArtWidth / ArtHeight;
        float dv = v - cv;
        return du * du + dv * dv < r * r;
    }
}
