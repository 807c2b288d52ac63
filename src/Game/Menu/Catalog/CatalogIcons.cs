/*
 * Pairs icon names with functions that paint them, and registers those functions as textures under
 * the game icons path. Register first adds the fixed table, then walks the catalogue and gives
 * each name outside the table a tile whose colour depends on the name alone. Each painter here
 * starts an IconPainter, lays shapes from back to front and ends with Finish, so the order of
 * calls in a chain is the stacking order. Coordinates are pixels with y growing downwards.
 */
using Engine.Rendering;
using Game.Props;

namespace Game.Menu.Catalog;

/// <summary>
/// The season and game icons, painted by code and registered in the icons folder of the resources so the cells load
/// them by the names the catalogue gives. A name without its own picture gets a plain coloured tile.
/// </summary>
public static class CatalogIcons
{
    /// <summary>
    /// The painters below use literal coordinates centred on 64, so another size would crop or
    /// offset the pictures rather than scale them.
    /// </summary>
    public const int Size = 128;

    private static readonly Color _navy = Color.Hex("#1E2240");
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Color _white = Color.Hex("#F4F6FF");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _deepSky = Color.Hex("#3A7BD5");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _lavender = Color.Hex("#B79CED");
    private static readonly Color _sand = Color.Hex("#E9D8A6");

    /// <summary>
    /// Keys are compared ordinally, so a catalogue name must match in case too, or it gets a plain
    /// tile. The values are functions, and building the table paints nothing.
    /// </summary>
    private static readonly Dictionary<string, Func<Texture2D>> _pictures = new(StringComparer.Ordinal)
    {
        ["ThemeOpening"] = ThemeOpening,
        ["ThemeFinal"] = ThemeFinal,
        ["ThemeWinter"] = ThemeWinter,
        ["GameRedLight"] = GameRedLight,
        ["GameGlassBridge"] = GameGlassBridge,
        ["GameHoneycomb"] = GameHoneycomb,
        ["GameTugOfWar"] = GameTugOfWar,
        ["GameRoomDemo"] = GameRoomDemo,
        ["GameMaze"] = GameMaze,
        ["GameTower"] = GameTower,
        ["GamePuzzle"] = GamePuzzle,
        ["GameSkippingRope"] = Game.Rooms.SkippingRope.SkippingRopeIcon.Paint,
        ["ThemeNerves"] = ThemeNerves,
        ["GameSniper"] = GameSniper,
        ["GameKnifeApple"] = Rooms.KnifeApple.KnifeAppleIcons.GameKnifeApple,
        ["ThemeFullSteam"] = Game.Rooms.Train.TrainIcons.Theme,
        ["GameTrain"] = Game.Rooms.Train.TrainIcons.Game,
        ["GameSurvival"] = Game.Rooms.Survival.SurvivalIcons.Game,
        [Game.Rooms.Bounce.BounceIcon.Name] = () => Game.Rooms.Bounce.BounceIcon.Paint(Size),
    };

    /// <summary>Registers every icon the catalogue names (and the painted ones) with the running host.</summary>
    public static void Register(DataThemesAndGamesSO? catalogue)
    {
        // Needs a running host, since the textures are registered with its resources.
        var resources = Host.Current.Resources;
        foreach (var (name, paint) in _pictures) resources.RegisterTexture(ResourceCategory.IconsGame.PathOf(name), paint);
        // Without a catalogue the painted icons are still registered; only the fallback tiles are
        // left out.
        if (catalogue is null) return;
        foreach (var theme in catalogue.themeInfos)
        {
            RegisterFallback(theme.nameIconTheme);
            foreach (var game in theme.gameInfos) RegisterFallback(game.nameIconGame);
        }
    }

    /// <summary>
    /// Skips empty names, and names in the table so that a tile never replaces a real picture. The
    /// name must not be null, which the catalogue's Repair methods ensure. A name used twice is
    /// registered twice, with the same tile.
    /// </summary>
    private static void RegisterFallback(string name)
    {
        if (name.Length == 0 || _pictures.ContainsKey(name)) return;
        Host.Current.Resources.RegisterTexture(ResourceCategory.IconsGame.PathOf(name), () => Tile(name));
    }

    private static Texture2D Tile(string name)
    {
        Color[] palette = [_mint, _sky, _coral, _gold, _indigo, _lavender];
        int hash = 0;
        // A hand-written hash keeps a name's colour the same on each run, which string.GetHashCode
        // does not promise. "A" gives 65, and 65 % 6 = 5 picks lavender; "AC" gives 65 * 31 + 67 =
        // 2082, and remainder 0 picks mint.
        foreach (char c in name) hash = hash * 31 + c;
        // Long names overflow and may turn the hash negative; clearing the sign bit keeps the
        // index within the palette.
        var color = palette[(hash & int.MaxValue) % palette.Length];
        return new IconPainter(Size, name).Background(color, color * 0.7f, 24).Ring(64, 64, 30, 10, _white.WithAlpha(0.85f)).Finish();
    }

    private static Texture2D ThemeOpening() =>
        new IconPainter(Size, "ThemeOpening").Background(_sky, _indigo, 24)
            .Circle(64, 66, 42, _white.WithAlpha(0.18f))
            .Star(64, 66, 40, 17, 5, _gold)
            .Circle(64, 66, 8, _white.WithAlpha(0.7f))
            .Finish();

    /// <summary>
    /// The box and the circle merge into one cup, since both are the same gold; the handles, stem
    /// and base extend it, and the white star must come last to show on top.
    /// </summary>
    private static Texture2D ThemeFinal() =>
        new IconPainter(Size, "ThemeFinal").Background(_lavender, _coral, 24)
            .Box(64, 46, 28, 20, 6, _gold)
            .Circle(64, 62, 28, _gold)
            .Ring(32, 50, 11, 6, _gold)
            .Ring(96, 50, 11, 6, _gold)
            .Box(64, 92, 6, 10, 2, _gold)
            .Box(64, 104, 22, 6, 3, _gold * 0.85f)
            .Star(64, 58, 12, 5, 5, _white)
            .Finish();

    private static Texture2D ThemeWinter()
    {
        var p = new IconPainter(Size, "ThemeWinter").Background(_deepSky, _navy, 24);
        for (int i = 0; i < 3; i++)
        {
            // Steps of 60 degrees are enough, because each line crosses the centre and so draws
            // two of the six arms.
            float a = i * MathF.PI / 3f;
            // Sine goes to x and cosine to y, so the first line is vertical: dx 0 and dy 40 run it
            // from (64, 24) to (64, 104).
            float dx = MathF.Sin(a) * 40f;
            float dy = MathF.Cos(a) * 40f;
            p.Line(64 - dx, 64 - dy, 64 + dx, 64 + dy, 7, _white);
            // Takes the values -1 and 1, putting a dot at 60% of both arms; on the vertical line
            // they sit at y 40 and 88.
            for (int s = -1; s <= 1; s += 2)
            {
                float tx = 64 + dx * 0.6f * s;
                float ty = 64 + dy * 0.6f * s;
                p.Circle(tx, ty, 6, _sky);
            }
        }

        return p.Circle(64, 64, 10, _white).Finish();
    }

    private static Texture2D GameRedLight() =>
        new IconPainter(Size, "GameRedLight").Background(_mint, _indigo, 24)
            .Box(64, 64, 26, 46, 14, _ink)
            .Circle(64, 42, 16, _coral)
            .Circle(64, 86, 16, _mint)
            .Circle(59, 37, 5, _white.WithAlpha(0.6f))
            .Finish();

    private static Texture2D GameGlassBridge()
    {
        var p = new IconPainter(Size, "GameGlassBridge").Background(_sky, _deepSky, 24);
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 2; col++)
            {
                // Panes are 32 by 20 pixels, centred at x 44 and 84 and y 26, 51, 76 and 101,
                // which leaves 8 between columns and 5 between rows.
                float cx = 44 + col * 40;
                float cy = 26 + row * 25;
                p.Box(cx, cy, 16, 10, 3, _white.WithAlpha(0.55f));
            }
        }

        // The two crossing strokes lie within the right pane of the third row (x 68 to 100, y 66
        // to 86), marking that one as cracked.
        return p.Line(76, 70, 90, 80, 3, _ink).Line(90, 70, 80, 82, 3, _ink).Finish();
    }

    private static Texture2D GameHoneycomb() =>
        new IconPainter(Size, "GameHoneycomb").Background(_gold, _coral, 24)
            .Hexagon(64, 64, 46, _sand)
            .Hexagon(64, 64, 38, _gold * 1.05f)
            .Star(64, 66, 24, 10, 5, _ink.WithAlpha(0.8f))
            .Finish();

    /// <summary>
    /// The rope goes first so that the two end circles cover its ends.
    /// </summary>
    private static Texture2D GameTugOfWar() =>
        new IconPainter(Size, "GameTugOfWar").Background(_sand, _gold, 24)
            .Line(18, 64, 110, 64, 10, Color.Hex("#A0703C"))
            .Circle(22, 64, 10, _indigo)
            .Circle(106, 64, 10, _coral)
            .Box(64, 50, 4, 14, 1, _ink)
            .Box(72, 42, 8, 6, 1, _coral)
            .Finish();

    /// <summary>
    /// The second box repeats the first at 8% white, which only lightens the indigo.
    /// </summary>
    private static Texture2D GameRoomDemo() =>
        new IconPainter(Size, "GameRoomDemo").Background(_mint, _sky, 24)
            .Box(50, 74, 24, 24, 5, _indigo)
            .Circle(88, 56, 18, _coral)
            .Box(50, 74, 24, 24, 5, _white.WithAlpha(0.08f))
            .Finish();

    private static Texture2D GameMaze()
    {
        // A small maze seen from above: white walls on indigo, a gold way from the coral start to the mint exit gap.
        var p = new IconPainter(Size, "GameMaze").Background(_lavender, _indigo, 24);
        (float, float, float, float)[] walls =
        [
            (22, 22, 106, 22), (22, 22, 22, 106), (22, 106, 106, 106), (106, 44, 106, 106),
            (22, 85, 84, 85), (44, 64, 106, 64), (22, 43, 84, 43),
        ];
        // The right wall starts at y 44 while the top one is at 22, and that gap is the exit. The
        // inner walls stop short at alternate sides, which forces the zigzag.
        foreach (var (ax, ay, bx, by) in walls) p.Line(ax, ay, bx, by, 7, _white);
        (float, float)[] way = [(33, 96), (95, 96), (95, 75), (33, 75), (33, 54), (95, 54), (95, 33), (112, 33)];
        // Starts at 1 because each stroke joins a point to the one before it. The way's y values
        // 96, 75, 54 and 33 run midway between walls, so moving a wall means moving the way.
        for (int i = 1; i < way.Length; i++) p.Line(way[i - 1].Item1, way[i - 1].Item2, way[i].Item1, way[i].Item2, 4, _gold);
        return p.Circle(33, 96, 7, _coral).Circle(108, 33, 8, _mint).Finish();
    }

    /// <summary>
    /// The floors are 13 apart and 12 high, leaving a one-pixel seam; their centres shift between
    /// 61 and 67 so the stack looks uneven.
    /// </summary>
    private static Texture2D GameTower() =>
        new IconPainter(Size, "GameTower").Background(_sky, _indigo, 24)
            .Line(64, 0, 64, 20, 3, _ink)
            .Box(64, 20, 16, 4, 2, _gold)
            .Box(43, 30, 3, 8, 1, _ink)
            .Box(85, 30, 3, 8, 1, _ink)
            .Box(64, 31, 17, 6, 2, _mint)
            .Box(64, 112, 14, 9, 2, _white)
            .Box(63, 96, 18, 6, 2, _coral)
            .Box(67, 83, 18, 6, 2, _gold)
            .Box(61, 70, 18, 6, 2, _lavender)
            .Box(65, 57, 18, 6, 2, _sky * 1.1f)
            .Finish();

    /// <summary>A picture in four tiles, the last one tilted mid-turn with a turning arrow around it.</summary>
    private static Texture2D GamePuzzle()
    {
        var p = new IconPainter(Size, "GamePuzzle").Background(_gold, _coral, 24);
        p.Box(64, 64, 44, 44, 8, _navy);
        // Three tiles of 38 pixels centred on 43 and 85, with 4 between them; the lower right
        // place is left for the tilted one.
        p.Box(43, 43, 19, 19, 4, _sky).Box(85, 43, 19, 19, 4, _sky).Box(43, 85, 19, 19, 4, _mint);
        p.Circle(44, 42, 9, _gold);
        p.Box(90, 40, 9, 4, 4, _white).Circle(86, 36, 5, _white);
        p.Box(43, 96, 19, 8, 3, _mint * 0.8f);
        float cos = MathF.Cos(0.45f), sin = MathF.Sin(0.45f);
        // A rounded box with half side 19 and corner radius 4, measured along axes turned by 0.45
        // radians (about 26 degrees), since Box cannot rotate. At the centre u and v are both -15,
        // giving -15 - 4 = -19, or 19 pixels inside.
        p.Shape((x, y) =>
        {
            float dx = x - 85, dy = y - 85;
            float u = MathF.Abs(dx * cos + dy * sin) - 19f + 4f;
            float v = MathF.Abs(-dx * sin + dy * cos) - 19f + 4f;
            return MathF.Sqrt(MathF.Max(u, 0f) * MathF.Max(u, 0f) + MathF.Max(v, 0f) * MathF.Max(v, 0f)) + MathF.Min(MathF.Max(u, v), 0f) - 4f;
        }, _mint);
        // The arrow: half a ring round the tilted tile's outer side, its head turning clockwise.
        p.Shape((x, y) =>
        {
            float dx = x - 85, dy = y - 85;
            float ring = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 29f) - 2.5f;
            // Taking the larger distance intersects the ring with the half-plane dx + dy >= 0, so
            // only the lower right half remains: (114, 85) is inside, (56, 85) is not.
            return MathF.Max(ring, -(dx + dy));
        }, _white);
        // Both strokes start at (63, 105), next to the lower left end of the half ring, and form
        // the arrowhead.
        return p.Line(63, 105, 64.5f, 114, 5, _white).Line(63, 105, 72, 106.5f, 5, _white).Finish();
    }

    /// <summary>
    /// The discs must shrink from 42 to 5, as each covers the middle of the last and leaves only a
    /// band of it visible.
    /// </summary>
    private static Texture2D ThemeNerves() =>
        new IconPainter(Size, "ThemeNerves").Background(_indigo, _navy, 24)
            .Circle(64, 64, 42, _white)
            .Circle(64, 64, 33, _coral)
            .Circle(64, 64, 23, _white)
            .Circle(64, 64, 13, _coral)
            .Circle(64, 64, 5, _gold)
            .Line(98, 24, 70, 56, 5, _ink)
            .Box(100, 22, 7, 3, 1, _gold)
            .Finish();

    /// <summary>The scope's reticle over the field, the red lamp lit above it.</summary>
    private static Texture2D GameSniper() =>
        new IconPainter(Size, "GameSniper").Background(_sky, _sand, 24)
            .Ring(60, 70, 34, 7, _ink.WithAlpha(0.45f))
            .Ring(60, 70, 34, 4, _white)
            .Line(60, 26, 60, 56, 4, _white)
            .Line(60, 84, 60, 114, 4, _white)
            .Line(16, 70, 46, 70, 4, _white)
            .Line(74, 70, 104, 70, 4, _white)
            .Circle(60, 70, 6, _coral)
            .Circle(104, 24, 13, _ink)
            .Circle(104, 24, 9, _coral)
            .Finish();
}
