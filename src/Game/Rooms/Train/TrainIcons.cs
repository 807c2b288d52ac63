using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.Train;

/// <summary>The catalogue's pictures for the train ride and its season, painted by code.</summary>
public static class TrainIcons
{
    private static readonly Color _navy = Color.Hex("#1E2240");
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Color _white = Color.Hex("#F4F6FF");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _wood = Color.Hex("#9A6B3F");

    /// <summary>A mint cart on the rails, a striped blade swinging down ahead of it.</summary>
    public static Texture2D Game()
    {
        var p = new IconPainter(CatalogIcons.Size, "GameTrain").Background(_sky, _indigo, 24);
        for (int i = 0; i < 6; i++) p.Box(14 + i * 20, 100, 4, 8, 1, _wood);
        p.Line(4, 96, 124, 96, 3, _white).Line(4, 104, 124, 104, 3, _white);
        // The blade on its arm, swinging from a gantry beam.
        p.Box(96, 16, 28, 5, 2, _coral).Box(78, 16, 5, 5, 1, _white).Box(104, 16, 5, 5, 1, _white);
        p.Line(96, 18, 84, 56, 4, _ink).Box(82, 62, 10, 6, 3, _white);
        // The cart, its rider's head over the rim.
        p.Circle(44, 52, 9, Color.Hex("#FFE0C2"));
        p.Box(44, 66, 10, 6, 3, _indigo);
        p.Box(44, 80, 24, 14, 4, _mint).Box(44, 68, 26, 3, 1, _white);
        p.Circle(30, 95, 6, _ink).Circle(58, 95, 6, _ink);
        return p.Finish();
    }

    /// <summary>The season: a gold wheel turning on a rail under a puff of steam.</summary>
    public static Texture2D Theme()
    {
        var p = new IconPainter(CatalogIcons.Size, "ThemeFullSteam").Background(_mint, _navy, 24);
        p.Circle(40, 34, 12, _white.WithAlpha(0.7f)).Circle(58, 26, 15, _white.WithAlpha(0.8f)).Circle(78, 30, 11, _white.WithAlpha(0.65f));
        p.Ring(64, 76, 30, 8, _gold);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            p.Line(64, 76, 64 + MathF.Cos(a) * 26, 76 + MathF.Sin(a) * 26, 4, _gold);
        }

        p.Circle(64, 76, 7, _coral);
        return p.Line(10, 110, 118, 110, 5, _white).Finish();
    }
}
