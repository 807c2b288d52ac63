/*
 * Paints outdoor scenes in picture units onto the PicturePainter passed in, changing its pixels in
 * place and returning that same painter. Order is depth: a later shape covers an earlier one, so
 * scenes work from the sky towards the foreground. Gradient replaces whole rows instead of
 * blending, so it trims what hangs below a horizon but also wipes anything drawn there too early.
 * The helpers at the end place repeated motifs by an anchor point and a size. No state is kept
 * between calls.
 */
using Engine.Rendering;

namespace Game.Rooms.Puzzle;

/// <summary>
/// The outdoor puzzle pictures: a mountain lake, a sailing boat, a lighthouse at sunset, balloons over the hills
/// and a castle under a rainbow. Each has something that shows which way is up in every part of it: a sky that
/// darkens upwards, ground at the bottom, a sun, birds, roofs and flags.
/// </summary>
public static class OutdoorPictures
{
    private static Color H(string hex) => Color.Hex(hex);

    public static PicturePainter MountainLake(PicturePainter p)
    {
        p.Gradient(0, 58, H("#2F6FD0"), H("#A6E0FF"));
        p.Glow(78, 18, 22, H("#FFF3B0").WithAlpha(0.8f)).Circle(78, 18, 9, H("#FFC845"));
        Cloud(p, 20, 16, 1f);
        Cloud(p, 50, 9, 0.7f);
        Gull(p, 90, 31, 3f);
        Gull(p, 62, 16, 2.5f);
        p.Polygon(H("#6A7BB5"), -5, 60, 28, 18, 55, 60);
        p.Polygon(H("#F4F6FF"), 28, 18, 21.5f, 27, 25, 25.5f, 28, 29, 31, 25.5f, 34.5f, 27);
        p.Polygon(H("#53649E"), 35, 60, 66, 26, 100, 60);
        p.Polygon(H("#F4F6FF"), 66, 26, 60, 33, 63.5f, 31.5f, 66, 35, 69, 31.5f, 72.5f, 33.5f);
        // The meadow's top edge is nowhere lower than 57, so it covers the mountains' feet and the
        // rows from 58 to 64 that neither gradient paints.
        p.Polygon(H("#4FBF6A"), 0, 70, 0, 55, 18, 52, 40, 57, 62, 53, 84, 56, 100, 52, 100, 70);
        p.Gradient(64, 80, H("#58B9F0"), H("#2E7CC4"));
        p.Line(20, 69, 34, 69, 0.9f, H("#D9F2FF")).Line(58, 73, 76, 73, 0.9f, H("#D9F2FF"));
        // A small boat on the lake: hull below, sail above.
        p.Polygon(H("#C0392B"), 44, 72, 56, 72, 53.5f, 75.5f, 46.5f, 75.5f);
        p.Polygon(H("#FFFFFF"), 50, 62, 50, 71, 56, 71);
        p.Gradient(80, 100, H("#5CCB5F"), H("#2F8F45"));
        Pine(p, 12, 96, 1.1f);
        Pine(p, 24, 98, 0.8f);
        for (int i = 0; i < 7; i++)
        {
            float x = 40 + i * 8.5f;
            float y = 87 + (i % 3) * 3.5f;
            // The stem goes first so that the flower's head covers its upper end.
            p.Line(x, y + 3, x, y, 0.6f, H("#2F7A35")).Circle(x, y, 1.6f, i % 2 == 0 ? H("#FF5A5F") : H("#FFC845"));
        }

        return p.Ellipse(88, 95, 9, 5, H("#8E8E9E")).Ellipse(86, 92.5f, 5, 1.8f, H("#B7B7C6"));
    }

    public static PicturePainter SailingBoat(PicturePainter p)
    {
        p.Gradient(0, 60, H("#FF9A6B"), H("#FFE3A3"));
        // The glow reaches down to y 70; the water gradient has to follow it to cut it off at the
        // horizon, 60.
        p.Glow(22, 44, 26, H("#FFF6C8").WithAlpha(0.9f)).Circle(22, 44, 11, H("#FFD25A"));
        Cloud(p, 70, 14, 0.9f);
        Gull(p, 14, 14, 3.5f);
        Gull(p, 44, 18, 4f);
        Gull(p, 54, 24, 3f);
        Gull(p, 84, 34, 3.5f);
        p.Polygon(H("#3C8A5A"), 76, 60, 84, 52, 95, 51, 102, 60);
        p.Line(89, 52, 87, 40, 1.4f, H("#7A5230"));
        p.Ellipse(84, 40, 6, 1.8f, H("#2FA35A"), -25).Ellipse(91, 40, 6, 1.8f, H("#2FA35A"), 25).Ellipse(87.5f, 38, 5, 1.6f, H("#3DBE6B"), -80);
        p.Gradient(60, 100, H("#2E9BD6"), H("#123E7A"));
        for (int row = 0; row < 5; row++)
        {
            float y = 66 + row * 7.5f;
            for (int k = 0; k < 5; k++)
            {
                // Odd rows start 9 units further right, at 15 instead of 6, so the wave crests are
                // staggered.
                float x = (row % 2 == 0 ? 6 : 15) + k * 20;
                p.Arc(x, y + 2, 4, 0.9f, H("#BFE8FF").WithAlpha(0.8f));
            }
        }

        // The boat: red hull with a white stripe, a mast, a big sail and a jib, a flag at the top.
        p.Polygon(H("#D6423B"), 28, 66, 74, 66, 66, 76, 35, 76);
        p.Rect(31, 68, 70, 69.6f, H("#FFFFFF"));
        p.Line(52, 66, 52, 16, 1.6f, H("#6B4A2B"));
        p.Polygon(H("#FFFFFF"), 53.5f, 18, 53.5f, 63, 74, 63);
        p.Polygon(H("#F4F6FF"), 50.5f, 24, 50.5f, 63, 33, 63);
        p.Polygon(H("#FF5A5F"), 53.5f, 48, 53.5f, 53, 70, 59, 74, 63, 68, 63);
        p.Polygon(H("#FFC845"), 52.5f, 12, 52.5f, 17, 61, 14.5f);
        return p.Ellipse(51, 77.5f, 24, 1.6f, H("#0E3363").WithAlpha(0.6f));
    }

    public static PicturePainter Lighthouse(PicturePainter p)
    {
        p.Gradient(0, 30, H("#2B2F77"), H("#8B4FA8"));
        // Starts with the colour the band above ends on, so no seam shows at y 30.
        p.Gradient(30, 64, H("#8B4FA8"), H("#FF9E5E"));
        // The fixed seed repeats the same stars at every painting. A star takes three draws, for
        // x, y and radius, so adding or removing one shifts all the later stars.
        var stars = new Random(5);
        for (int i = 0; i < 18; i++) p.Circle((float)stars.NextDouble() * 100f, (float)stars.NextDouble() * 22f, 0.5f + (float)stars.NextDouble() * 0.5f, H("#FFF6D8"));
        p.Arc(80, 64, 14, 0, H("#FFB347")).Circle(80, 64, 12, H("#FFB347"));
        p.Gradient(64, 100, H("#3A4C9B"), H("#151D45"));
        // The glints shorten and fade downwards around the sun's x of 80: the first runs from 66
        // to 94 at alpha 0.55, the last from 73.5 to 86.5 at 0.2.
        for (int i = 0; i < 6; i++) p.Line(66 + i * 2.5f - i, 67 + i * 4.5f, 94 - i * 2.5f + i, 67 + i * 4.5f, 1f, H("#FFB347").WithAlpha(0.55f - i * 0.07f));
        // The beam sweeps out to the right from the lamp.
        p.Polygon(H("#FFF3A0").WithAlpha(0.35f), 36, 22, 100, 8, 100, 34);
        p.Polygon(H("#3A3450"), 6, 100, 10, 74, 22, 66, 38, 68, 50, 80, 56, 100);
        p.Polygon(H("#4B4466"), 14, 100, 20, 82, 30, 78, 40, 86, 44, 100);
        p.Polygon(H("#F4F6FF"), 24, 70, 28, 30, 40, 30, 44, 70);
        for (int s = 0; s < 3; s++)
        {
            float y0 = 36 + s * 11.5f;
            float y1 = y0 + 5.5f;
            // The tower narrows by 4 units a side from y 70 up to y 30, and the stripes must
            // follow that slope. At y 36 the inset is 4 * 34 / 40 = 3.4, so the first stripe's top
            // spans 27.4 to 40.6.
            float inset0 = 4 * (70 - y0) / 40f;
            float inset1 = 4 * (70 - y1) / 40f;
            p.Polygon(H("#E84A4A"), 24 + inset0, y0, 44 - inset0, y0, 44 - inset1, y1, 24 + inset1, y1);
        }

        p.Rect(30.5f, 60, 37.5f, 70, H("#5A3A2A"), 1.5f);
        p.Rect(26, 27, 42, 30.5f, H("#2B2F3F"));
        p.Rect(29, 19, 39, 27, H("#FFE066"), 1f).Glow(34, 23, 10, H("#FFF3A0").WithAlpha(0.8f));
        // Painted after the glow, which reaches up to y 13 and would otherwise tint the roof.
        p.Polygon(H("#E84A4A"), 27, 19, 34, 12, 41, 19);
        return p.Line(34, 12, 34, 9, 0.8f, H("#2B2F3F"));
    }

    public static PicturePainter Balloons(PicturePainter p)
    {
        p.Gradient(0, 70, H("#4A90E2"), H("#BDE8FF"));
        Cloud(p, 16, 60, 1.1f);
        Cloud(p, 82, 12, 0.8f);
        p.Polygon(H("#7BCB6A"), 0, 100, 0, 74, 20, 66, 42, 72, 60, 68, 80, 62, 100, 70, 100, 100);
        p.Polygon(H("#4FAE57"), 0, 100, 0, 86, 24, 80, 52, 86, 76, 78, 100, 84, 100, 100);
        Balloon(p, 46, 34, 20, H("#FF5A5F"), H("#FFC845"));
        Balloon(p, 80, 42, 9, H("#3DDC97"), H("#F4F6FF"));
        Balloon(p, 16, 26, 7, H("#B79CED"), H("#FFC845"));
        Gull(p, 70, 20, 3f);
        return p.Rect(60, 88, 66, 94, H("#8C5E3C"), 0.8f).Polygon(H("#E84A4A"), 58.5f, 88, 63, 83, 67.5f, 88);
    }

    public static PicturePainter Castle(PicturePainter p)
    {
        p.Gradient(0, 70, H("#5AA7F0"), H("#D6F0FF"));
        Color[] bands = [H("#FF5A5F"), H("#FF9F43"), H("#FFD93D"), H("#3DDC97"), H("#5AC8FA"), H("#8E7CF0")];
        // Radii step by 3 from 30 down to 15 while the bands are 3.1 wide; the small overlap keeps
        // gaps from showing between the soft edges.
        for (int i = 0; i < bands.Length; i++) p.Arc(24, 58, 30 - i * 3f, 3.1f, bands[i].WithAlpha(0.75f));
        Cloud(p, 80, 14, 1f);
        p.Polygon(H("#6CC36A"), 0, 100, 0, 78, 30, 72, 70, 72, 100, 78, 100, 100);
        p.Rect(28, 48, 72, 80, H("#B4B8CF"));
        // Six blocks of 4 with gaps of 4 span 44 units, exactly the wall's width. They reach 0.5
        // into the wall to hide the joint.
        for (int i = 0; i < 6; i++) p.Rect(28 + i * 8, 44, 32 + i * 8, 48.5f, H("#B4B8CF"));
        Tower(p, 22, 34, 12, H("#3B4CCA"), H("#FFC845"));
        Tower(p, 78, 34, 12, H("#3B4CCA"), H("#FF5A5F"));
        Tower(p, 50, 24, 10, H("#FF5A5F"), H("#3DDC97"));
        // The circle's radius is half the gate's width, which rounds the top into an arch. The
        // gate follows the middle tower because it stands in front of it.
        p.Rect(43, 62, 57, 80, H("#4A3A5A")).Circle(50, 62, 7, H("#4A3A5A"));
        p.Line(45, 64, 45, 80, 0.7f, H("#8C7C9A")).Line(50, 56, 50, 80, 0.7f, H("#8C7C9A")).Line(55, 64, 55, 80, 0.7f, H("#8C7C9A"));
        p.Rect(33, 55, 38, 62, H("#FFE38A"), 2.5f).Rect(62, 55, 67, 62, H("#FFE38A"), 2.5f);
        p.Gradient(84, 100, H("#4FA8E0"), H("#2A6FB8"));
        // The bridge overlaps the moat by 2 units, so it must come after that gradient.
        return p.Rect(40, 80, 60, 86, H("#8C5E3C")).Line(40, 83, 60, 83, 0.6f, H("#5E3E26"));
    }

    /// <summary>A fluffy cloud: a flat bottom and round puffs on top.</summary>
    public static void Cloud(PicturePainter p, float x, float y, float s)
    {
        var white = Color.Hex("#FFFFFF").WithAlpha(0.95f);
        // The anchor y is the top of this base, not the cloud's middle: the puffs rise to y - 8 *
        // s.
        p.Rect(x - 12 * s, y, x + 12 * s, y + 5 * s, white, 2.5f * s);
        p.Circle(x - 5 * s, y + 0.5f * s, 5.5f * s, white).Circle(x + 3 * s, y - 1 * s, 7 * s, white).Circle(x + 9 * s, y + 1.5f * s, 4 * s, white);
    }

    /// <summary>
    /// The wings meet at (x, y), the gull's lowest point, and each reaches s sideways. The stroke
    /// stays 0.8 wide whatever the size.
    /// </summary>
    public static void Gull(PicturePainter p, float x, float y, float s)
    {
        var ink = Color.Hex("#2B2F3F");
        p.Polyline(0.8f, ink, x - s, y - 0.5f * s, x - 0.4f * s, y - 0.7f * s, x, y);
        p.Polyline(0.8f, ink, x, y, x + 0.4f * s, y - 0.7f * s, x + s, y - 0.5f * s);
    }

    private static void Pine(PicturePainter p, float x, float groundY, float s)
    {
        p.Rect(x - 1.2f * s, groundY - 7 * s, x + 1.2f * s, groundY, Color.Hex("#6B4A2B"));
        var green = Color.Hex("#1F6B3A");
        for (int i = 0; i < 3; i++)
        {
            // Tiers are 12 * s high but only 7 * s apart, so they overlap. The lowest ends 4 * s
            // above the ground, leaving that much trunk in view.
            float top = groundY - 30 * s + i * 7 * s;
            float half = (6 + i * 2.5f) * s;
            p.Polygon(green, x, top, x + half, top + 12 * s, x - half, top + 12 * s);
        }
    }

    /// <summary>A striped envelope narrowing to the basket below it.</summary>
    private static void Balloon(PicturePainter p, float x, float y, float r, Color stripe, Color other)
    {
        p.Circle(x, y, r, stripe);
        // Two narrower ellipses of full height turn the circle into five upright stripes.
        p.Ellipse(x, y, r * 0.62f, r, other).Ellipse(x, y, r * 0.26f, r, stripe);
        // The upper corners lie almost on the circle's rim (0.72² + 0.7² is about 1), so the skirt
        // continues the envelope without a step.
        p.Polygon(stripe, x - r * 0.72f, y + r * 0.7f, x + r * 0.72f, y + r * 0.7f, x + r * 0.28f, y + r * 1.25f, x - r * 0.28f, y + r * 1.25f);
        var rope = Color.Hex("#5E3E26");
        p.Line(x - r * 0.28f, y + r * 1.25f, x - r * 0.2f, y + r * 1.55f, 0.5f, rope).Line(x + r * 0.28f, y + r * 1.25f, x + r * 0.2f, y + r * 1.55f, 0.5f, rope);
        // The basket ends 1.85 * r below the centre: with y 34 and r 20 the balloon spans 14 to
        // 71.
        p.Rect(x - r * 0.24f, y + r * 1.55f, x + r * 0.24f, y + r * 1.85f, Color.Hex("#A0703C"), r * 0.05f);
        p.Ellipse(x - r * 0.4f, y - r * 0.45f, r * 0.16f, r * 0.28f, Color.Hex("#FFFFFF").WithAlpha(0.45f), 30);
    }

    /// <summary>
    /// Walls always run down to y 80, and roofY is where they meet the roof. Roof and flagpole need
    /// width * 1.3 + 6 units above it: roofY 24 and width 10 put the pole's tip at 5.
    /// </summary>
    private static void Tower(PicturePainter p, float x, float roofY, float width, Color roof, Color flag)
    {
        float h = width * 0.5f;
        p.Rect(x - h, roofY, x + h, 80, Color.Hex("#9EA3BF"));
        p.Polygon(roof, x - h - 2, roofY, x, roofY - width * 1.3f, x + h + 2, roofY);
        float top = roofY - width * 1.3f;
        p.Line(x, top, x, top - 6, 0.7f, Color.Hex("#2B2F3F")).Polygon(flag, x, top - 6, x + 6, top - 4.5f, x, top - 3);
        p.Rect(x - 1.5f, roofY + 6, x + 1.5f, roofY + 11, Color.Hex("#4A3A5A"), 1.5f);
    }
}
