using Engine.Rendering;

namespace Game.Rooms.Survival;

/// <summary>The tower block's pictures, painted once per process: floor tiles, roof pavers, hazard stripes and the helipad.</summary>
public static class SurvivalTextures
{
    private static Texture2D? _tiles;
    private static Texture2D? _roof;
    private static Texture2D? _hazard;
    private static Texture2D? _helipad;
    private static Texture2D? _facade;

    static SurvivalTextures() => StaticState.RegisterReset(() => _tiles = _roof = _hazard = _helipad = _facade = null);

    /// <summary>One pale floor tile with a thin grout line, to be repeated.</summary>
    public static Texture2D Tiles() => _tiles ??= Grid("Tower Tiles", 32, Color.Hex("#E4E8F0"), Color.Hex("#BCC3D3"), 1);

    /// <summary>One grey roof paver with a darker joint.</summary>
    public static Texture2D RoofTiles() => _roof ??= Grid("Tower Roof Pavers", 32, Color.Hex("#A7AEC0"), Color.Hex("#858CA2"), 2);

    /// <summary>Diagonal coral and cream stripes: two per tile, so they repeat without a seam.</summary>
    public static Texture2D Hazard()
    {
        if (_hazard is not null) return _hazard;
        const int size = 32;
        var t = new Texture2D(size, size, "Tower Hazard");
        var coral = Color.Hex("#FF5A5F");
        var cream = Color.Hex("#FFE3DE");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) t.SetPixel(x, y, (x + y) % (size / 2) < size / 4 ? coral : cream);
        }

        t.Apply();
        return _hazard = t;
    }

    /// <summary>A navy pad with a mint ring and a gold H.</summary>
    public static Texture2D Helipad()
    {
        if (_helipad is not null) return _helipad;
        const int size = 128;
        var t = new Texture2D(size, size, "Tower Helipad") { Repeat = false };
        var navy = Color.Hex("#1E2240");
        var mint = Color.Hex("#3DDC97");
        var gold = Color.Hex("#FFC845");
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                bool ring = r > 50f && r < 58f;
                bool h = (MathF.Abs(dx) > 14f && MathF.Abs(dx) < 24f && MathF.Abs(dy) < 28f) || (MathF.Abs(dx) <= 14f && MathF.Abs(dy) < 5f);
                t.SetPixel(x, y, r >= 63f ? Color.Hex("#A7AEC0") : ring ? mint : h ? gold : navy);
            }
        }

        t.Apply();
        return _helipad = t;
    }

    /// <summary>One bay of the front: wall round a window, a storey high, to be repeated across and up.</summary>
    public static Texture2D Facade()
    {
        if (_facade is not null) return _facade;
        const int size = 32;
        var t = new Texture2D(size, size, "Tower Facade");
        var wall = Color.Hex("#7D849E");
        var glass = Color.Hex("#5AC8FA");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) t.SetPixel(x, y, x >= 6 && x < 26 && y >= 9 && y < 25 ? glass : wall);
        }

        t.Apply();
        return _facade = t;
    }

    private static Texture2D Grid(string name, int size, Color face, Color joint, int width)
    {
        var t = new Texture2D(size, size, name);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) t.SetPixel(x, y, x < width || y < width ? joint : face);
        }

        t.Apply();
        return t;
    }
}
