using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.Maze;

/// <summary>The maze's pictures, painted once per process: stone bricks, floor tiles, the hint's chevrons and spray-painted graffiti.</summary>
public static class MazeTextures
{
    public const int GraffitiCount = 6;

    private static readonly Color _white = Color.Hex("#F4F6FF");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _lavender = Color.Hex("#B79CED");

    private static readonly Lazy<Texture2D> _bricks = new(PaintBricks);
    private static readonly Lazy<Texture2D> _tile = new(PaintTile);
    private static readonly Lazy<Texture2D> _chevrons = new(PaintChevrons);
    private static readonly Lazy<Texture2D>[] _graffiti = Enumerable.Range(0, GraffitiCount).Select(i => new Lazy<Texture2D>(() => PaintGraffiti(i))).ToArray();

    /// <summary>One metre of wall: four courses of bricks, pale so the vertex colour gives the stone its hue; brick (0, 0) is pure white.</summary>
    public static Texture2D Bricks => _bricks.Value;

    /// <summary>One floor cell: a tile with a dark joint round its edge and a faint cross, so the floor reads as a grid.</summary>
    public static Texture2D Tile => _tile.Value;

    /// <summary>One chevron pointing along −u (toward the line's start, the exit), bright on a darker band; the hint repeats it once per cell.</summary>
    public static Texture2D Chevrons => _chevrons.Value;

    public static Texture2D Graffiti(int index) => _graffiti[Math.Clamp(index, 0, GraffitiCount - 1)].Value;

    private static Texture2D PaintBricks()
    {
        const int size = 128;
        var t = new Texture2D(size, size, "Maze Bricks");
        var rng = new Random(11);
        var shades = new float[4, 3];
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 3; c++) shades[r, c] = r == 0 && c == 0 ? 1f : 0.86f + (float)rng.NextDouble() * 0.14f;
        }

        for (int y = 0; y < size; y++)
        {
            int row = y / 32;
            int yIn = y % 32;
            int shift = row % 2 == 0 ? 0 : 32;
            for (int x = 0; x < size; x++)
            {
                int xs = (x + size - shift) % size;
                int col = xs / 64;
                int xIn = xs % 64;
                bool joint = yIn < 3 || xIn < 3;
                float grain = 0.97f + 0.03f * (float)Math.Sin(x * 0.9 + y * 1.7) * (float)Math.Cos(x * 0.31 - y * 0.53);
                float shade = joint ? 0.62f : shades[row, col % 2 == 0 ? 0 : 1 + row % 2] * grain;
                // The plain texel of the caps must stay white whatever the grain does.
                if (row == 0 && col == 0 && !joint && xIn > 20 && xIn < 44 && yIn > 10 && yIn < 22) shade = 1f;
                t.SetPixel(x, y, new Color(shade, shade, shade, 1f));
            }
        }

        t.Apply();
        return t;
    }

    private static Texture2D PaintTile()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "Maze Tile");
        var face = Color.Hex("#E4E8F2");
        var joint = Color.Hex("#9CA6C4");
        var seam = Color.Hex("#D3D9E8");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int edge = Math.Min(Math.Min(x, size - 1 - x), Math.Min(y, size - 1 - y));
                bool cross = x == size / 2 || y == size / 2;
                var c = edge < 2 ? joint : cross ? seam : face;
                t.SetPixel(x, y, c);
            }
        }

        t.Apply();
        return t;
    }

    private static Texture2D PaintChevrons()
    {
        const int size = 64;
        var t = new Texture2D(size, size, "Maze Hint Chevrons");
        for (int y = 0; y < size; y++)
        {
            float v = Math.Abs(y + 0.5f - size * 0.5f) / (size * 0.5f);
            for (int x = 0; x < size; x++)
            {
                // A "<" whose tip, at u = 0.3, points toward the exit end of the line; its arms run back from it.
                float u = (x + 0.5f) / size;
                float arm = Math.Abs(u - (0.3f + v * 0.35f));
                float chevron = Math.Clamp(1f - (arm - 0.09f) * 20f, 0f, 1f);
                float edge = Math.Clamp(1f - (v - 0.86f) * 12f, 0f, 1f);
                float rim = v > 0.74f ? 0.55f : 0.78f;
                float shade = rim + (1f - rim) * chevron;
                t.SetPixel(x, y, new Color(shade, shade, shade, Math.Max(0.72f, chevron) * edge));
            }
        }

        t.Apply();
        return t;
    }

    /// <summary>Spray paint on a clear background: a smiley, a star, an arrow, a bolt, a heart, a crown, each with drips.</summary>
    private static Texture2D PaintGraffiti(int index)
    {
        var p = new IconPainter(128, "Maze Graffiti " + index);
        switch (index)
        {
            case 0:
                p.Ring(64, 60, 38, 9, _gold).Circle(50, 50, 6, _gold).Circle(78, 50, 6, _gold).Line(46, 72, 64, 84, 8, _gold).Line(64, 84, 82, 72, 8, _gold);
                Drips(p, _gold, 34, 96);
                break;
            case 1:
                p.Star(64, 58, 44, 19, 5, _coral).Star(64, 58, 20, 9, 5, _white);
                Drips(p, _coral, 40, 94);
                break;
            case 2:
                p.Line(22, 64, 92, 64, 14, _mint).Line(92, 64, 70, 40, 14, _mint).Line(92, 64, 70, 88, 14, _mint);
                Drips(p, _mint, 26, 74);
                break;
            case 3:
                p.Line(74, 14, 46, 62, 13, _sky).Line(46, 62, 80, 62, 13, _sky).Line(80, 62, 52, 112, 13, _sky);
                break;
            case 4:
                p.Circle(48, 50, 20, _coral).Circle(80, 50, 20, _coral).Line(34, 62, 64, 96, 20, _coral).Line(94, 62, 64, 96, 20, _coral);
                p.Ring(64, 60, 50, 4, _white.WithAlpha(0.8f));
                break;
            default:
                p.Line(26, 86, 102, 86, 12, _lavender).Line(26, 86, 22, 38, 10, _lavender).Line(22, 38, 46, 62, 10, _lavender)
                    .Line(46, 62, 64, 30, 10, _lavender).Line(64, 30, 82, 62, 10, _lavender).Line(82, 62, 106, 38, 10, _lavender)
                    .Line(106, 38, 102, 86, 10, _lavender).Circle(64, 22, 7, _gold).Circle(20, 32, 6, _gold).Circle(108, 32, 6, _gold);
                Drips(p, _lavender, 36, 96);
                break;
        }

        return p.Finish();
    }

    private static void Drips(IconPainter p, Color color, float x, float y)
    {
        p.Line(x, y, x, y + 18, 4, color).Line(x + 22, y - 4, x + 22, y + 10, 4, color).Line(x + 50, y, x + 50, y + 24, 4, color);
    }
}
