using Engine.Rendering;
using Game.Menu.Catalog;
using Game.Props.Models;

namespace Game.Rooms.SkippingRope;

/// <summary>The room's catalogue icon: a contestant in mid-hop over the gold rope, the violet rope swinging above.</summary>
public static class SkippingRopeIcon
{
    public const string Name = "GameSkippingRope";

    public static Texture2D Paint()
    {
        var white = Color.Hex("#F4F6FF");
        var suit = Color.Hex("#3B4CCA");
        var skin = Color.Hex("#F0C8A4");
        var ink = Color.Hex("#1C1C28");
        var gold = RopeTrapModel.LowColor;
        var violet = RopeTrapModel.HighColor;
        var p = new IconPainter(CatalogIcons.Size, Name).Background(Color.Hex("#5AC8FA"), Color.Hex("#3DDC97"), 24);
        // The violet rope: an arch high over the head.
        p.Shape((x, y) => MathF.Max(MathF.Abs(MathF.Sqrt((x - 64) * (x - 64) + (y - 70) * (y - 70)) - 52f) - 3.5f, y - 58f), violet);
        p.Box(64, 112, 40, 3, 2, ink.WithAlpha(0.35f));
        // The contestant, knees tucked, arms out.
        p.Line(64, 50, 64, 76, 13, suit)
            .Line(60, 76, 50, 86, 9, suit).Line(50, 86, 60, 95, 8, suit)
            .Line(68, 76, 78, 86, 9, suit).Line(78, 86, 68, 95, 8, suit)
            .Line(58, 56, 42, 66, 7, suit).Line(70, 56, 86, 66, 7, suit)
            .Circle(64, 38, 10, skin)
            .Box(64, 30, 10, 4, 3, ink);
        // The gold rope sweeping under the feet.
        p.Shape((x, y) => MathF.Max(MathF.Abs(MathF.Sqrt((x - 64) * (x - 64) + (y - 60) * (y - 60)) - 46f) - 4f, 78f - y), gold);
        return p.Finish();
    }
}
