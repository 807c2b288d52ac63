using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.Survival;

/// <summary>The catalogue's picture of the tower block: a block with a lift going up to a helipad.</summary>
public static class SurvivalIcons
{
    public const int Size = CatalogIcons.Size;

    private static readonly Color _navy = Color.Hex("#1E2240");
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _deepSky = Color.Hex("#3A7BD5");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _white = Color.Hex("#F4F6FF");

    /// <summary>"GameSurvival": the block, its lit windows, the lift's arrow up the middle and the helipad on top.</summary>
    public static Texture2D Game()
    {
        var p = new IconPainter(Size, "GameSurvival").Background(_sky, _deepSky, 24);
        p.Box(64, 74, 34, 44, 4, _navy);
        for (int row = 0; row < 5; row++)
        {
            for (int col = 0; col < 2; col++)
            {
                float x = col == 0 ? 43 : 85;
                p.Box(x, 44 + row * 15, 7, 4, 1.5f, row == 4 ? _coral : _gold);
            }
        }

        p.Box(64, 79, 10, 38, 2, _indigo);
        p.Line(64, 104, 64, 60, 5, _mint).Line(64, 56, 55, 66, 5, _mint).Line(64, 56, 73, 66, 5, _mint);
        p.Box(64, 28, 24, 3, 1.5f, _white);
        return p.Circle(64, 20, 9, _navy).Ring(64, 20, 9, 2.5f, _mint).Line(60, 16, 60, 24, 2, _gold).Line(68, 16, 68, 24, 2, _gold).Line(60, 20, 68, 20, 2, _gold).Finish();
    }
}
