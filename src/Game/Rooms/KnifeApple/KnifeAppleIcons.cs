using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.KnifeApple;

/// <summary>The catalogue's picture for this room: an apple split by a knife.</summary>
public static class KnifeAppleIcons
{
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Color _white = Color.Hex("#F4F6FF");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color _steel = Color.Hex("#C9CCD6");

    public static Texture2D GameKnifeApple() =>
        new IconPainter(CatalogIcons.Size, "GameKnifeApple").Background(_sky, _indigo, 24)
            .Circle(64, 72, 34, AppleBurstEffect.Peel)
            .Circle(52, 60, 9, _white.WithAlpha(0.35f))
            .Line(64, 40, 66, 30, 4, Color.Hex("#9A6B3F"))
            .Box(76, 31, 10, 4, 4, _mint)
            // The knife comes in from the upper right and bites into the apple.
            .Line(104, 24, 80, 48, 13, _steel)
            .Line(80, 48, 72, 56, 5, _steel)
            .Line(102, 22, 80, 44, 3, _white)
            .Line(118, 10, 106, 22, 9, _ink)
            .Line(97, 17, 111, 31, 6, _gold)
            .Finish();
}
