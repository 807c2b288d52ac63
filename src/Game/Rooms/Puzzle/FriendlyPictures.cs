/*
 * Draws five scenes on a PicturePainter supplied by the caller, building each from flat shapes
 * laid over one another. The canvas runs from 0 to 100 both ways with y growing downward, and a
 * later shape covers an earlier one, so reordering calls changes what is visible. Each public
 * method paints its background first, then the figures, then small details, and returns the
 * painter. Clouds and the gull come from OutdoorPictures; windows, the butterfly and the bee come
 * from private helpers placed by coordinates.
 */
using Engine.Rendering;

namespace Game.Rooms.Puzzle;

/// <summary>
/// The puzzle pictures of faces and homes: a house with a garden, a smiling girl, a cat with its yarn, a sunflower
/// on the window sill and a snowman on a winter night.
/// </summary>
public static class FriendlyPictures
{
    private static Color H(string hex) => Color.Hex(hex);

    public static PicturePainter House(PicturePainter p)
    {
        p.Gradient(0, 76, H("#4C9BE8"), H("#C9ECFF"));
        p.Glow(14, 14, 18, H("#FFF3B0").WithAlpha(0.8f)).Circle(14, 14, 8, H("#FFC845"));
        OutdoorPictures.Cloud(p, 82, 16, 0.9f);
        OutdoorPictures.Gull(p, 28, 26, 3f);
        p.Gradient(76, 100, H("#6FD06A"), H("#3C9A48"));
        // Smoke rises from the chimney, so the top of the roof says which way is up.
        p.Rect(58, 20, 65, 36, H("#8E4A3A"));
        // The puffs grow from radius 3 to 5 as they climb and drift right; the last is cut by the
        // top edge.
        p.Circle(62, 15, 3, H("#E8EEF8")).Circle(65, 9, 4, H("#E8EEF8")).Circle(70, 3, 5, H("#E8EEF8"));
        p.Rect(18, 46, 70, 80, H("#FFD98A"));
        p.Polygon(H("#E2493F"), 12, 47, 44, 20, 76, 47);
        // The eaves strip covers the seam where the roof's base at 47 meets the top of the wall at
        // 46.
        p.Rect(12, 46, 76, 49, H("#B83A32"));
        p.Rect(38, 58, 50, 80, H("#7A4B2A"), 1.5f).Circle(47.5f, 70, 1, H("#FFC845"));
        Window(p, 22, 54, 32, 64);
        Window(p, 56, 54, 66, 64);
        p.Circle(44, 36, 4.5f, H("#7FD3FF")).Ring(44, 36, 4.5f, 1.2f, H("#FFFFFF"));
        // The path widens from 12 units at the door to 28 at the bottom edge, which makes it seem
        // to come toward the viewer.
        p.Polygon(H("#D9C29A"), 38, 80, 50, 80, 58, 100, 30, 100);
        // Pickets 2 wide stand every 5.5 units from x = 72 to 96; the two rails painted next run
        // across them to the right edge.
        for (int i = 0; i < 5; i++) p.Rect(72 + i * 5.5f, 72, 74 + i * 5.5f, 86, H("#FFFFFF"), 1f);
        p.Rect(71, 76, 100, 78, H("#FFFFFF")).Rect(71, 81, 100, 83, H("#FFFFFF"));
        p.Rect(5, 64, 8, 86, H("#7A4B2A"));
        p.Circle(6.5f, 58, 8, H("#2F9E4F")).Circle(2, 64, 5, H("#3DBE6B")).Circle(11, 63, 5.5f, H("#3DBE6B"));
        p.Circle(4, 57, 1.3f, H("#FF5A5F")).Circle(9, 61, 1.3f, H("#FF5A5F"));
        // Four dots at x = 62, 73, 84 and 95, red for even i and yellow for odd.
        for (int i = 0; i < 4; i++) p.Circle(62 + i * 11, 94, 1.8f, i % 2 == 0 ? H("#FF5A5F") : H("#FFC845"));
        return p;
    }

    public static PicturePainter Girl(PicturePainter p)
    {
        p.Gradient(0, 100, H("#FFD6E0"), H("#B79CED"));
        // The remainder i % 2 staggers the dots between y = 8 and y = 14.
        for (int i = 0; i < 6; i++) p.Circle(8 + i * 17, 8 + (i % 2) * 6, 2.2f, H("#FFFFFF").WithAlpha(0.6f));
        p.Ellipse(50, 104, 34, 18, H("#3DDC97"));
        p.Polygon(H("#F4F6FF"), 42, 86, 50, 93, 58, 86, 54, 84, 46, 84);
        p.Rect(45, 74, 55, 88, H("#F2C5A0"));
        // The hair's back goes in before the ears and face so that it frames them; the fringe is
        // added after the face. It also covers the neck down to y = 80, leaving only the part
        // below visible.
        p.Circle(50, 42, 30, H("#6B3A22"));
        p.Rect(20, 42, 80, 80, H("#6B3A22"), 8);
        // The face ellipse spans x = 26 to 74 and is painted next, so only the outer part of each
        // ear remains.
        p.Circle(24, 52, 5, H("#F2C5A0")).Circle(76, 52, 5, H("#F2C5A0"));
        p.Ellipse(50, 52, 24, 27, H("#FFE0C2"));
        // A fringe over the forehead and a bow on one side.
        p.Polygon(H("#6B3A22"), 26, 40, 34, 24, 50, 20, 68, 24, 75, 40, 62, 32, 50, 35, 38, 32);
        p.Polygon(H("#FF5A5F"), 66, 22, 76, 14, 78, 26).Polygon(H("#FF5A5F"), 82, 32, 86, 20, 76, 26).Circle(77, 24, 3, H("#E0404A"));
        // Each eye is built in four layers: white, iris, pupil and highlight. Both eyes use the
        // same offsets from their centres, 20 units apart, so a shift made to one layer must be
        // made on both sides or the gaze splits.
        p.Ellipse(40, 49, 4.2f, 5.2f, H("#FFFFFF")).Ellipse(60, 49, 4.2f, 5.2f, H("#FFFFFF"));
        p.Circle(40.5f, 50, 2.8f, H("#3B4CCA")).Circle(60.5f, 50, 2.8f, H("#3B4CCA"));
        p.Circle(40.5f, 50, 1.4f, H("#1C1C28")).Circle(60.5f, 50, 1.4f, H("#1C1C28"));
        p.Circle(41.6f, 48.6f, 0.9f, H("#FFFFFF")).Circle(61.6f, 48.6f, 0.9f, H("#FFFFFF"));
        p.Polyline(1.1f, H("#6B3A22"), 35, 42.5f, 40, 41.2f, 44.5f, 42.5f).Polyline(1.1f, H("#6B3A22"), 55.5f, 42.5f, 60, 41.2f, 65, 42.5f);
        p.Circle(34, 60, 4, H("#FF8FA3").WithAlpha(0.6f)).Circle(66, 60, 4, H("#FF8FA3").WithAlpha(0.6f));
        p.Polyline(1.2f, H("#D9A07A"), 50, 53, 48.5f, 59, 51, 59.5f);
        p.Polygon(H("#C0392B"), 40, 65, 60, 65, 56, 71, 50, 73, 44, 71);
        // The teeth stay inside the mouth: at y = 67 its sides have narrowed to about 41.3 and
        // 58.7, and the strip runs from 42 to 58.
        return p.Rect(42, 65, 58, 67, H("#FFFFFF"), 0.8f);
    }

    public static PicturePainter Cat(PicturePainter p)
    {
        p.Gradient(0, 100, H("#A8E6E0"), H("#5AC8FA"));
        p.Rect(0, 82, 100, 100, H("#D8A86A")).Line(0, 82, 100, 82, 1f, H("#B5835A"));
        // The floor joints begin every 22 units and lean 4 units left on their way down, the first
        // from x = 8 to 4.
        for (int i = 0; i < 5; i++) p.Line(i * 22 + 8, 82, i * 22 + 4, 100, 0.6f, H("#B5835A"));
        Butterfly(p, 15, 16);
        p.Ellipse(52, 84, 26, 14, H("#F29A3A"));
        p.Polyline(5f, H("#F29A3A"), 76, 86, 86, 78, 88, 66, 84, 58);
        // The base corners of both ears lie inside the head ellipse painted further down, which
        // hides them and leaves only the points showing.
        p.Polygon(H("#F29A3A"), 24, 44, 27, 14, 44, 28).Polygon(H("#F29A3A"), 76, 44, 73, 14, 56, 28);
        p.Polygon(H("#FFB3C1"), 29, 38, 30, 21, 40, 29).Polygon(H("#FFB3C1"), 71, 38, 70, 21, 60, 29);
        p.Ellipse(50, 48, 28, 24, H("#F7A94B"));
        p.Polygon(H("#D97A24"), 44, 25, 50, 34, 56, 25).Polygon(H("#D97A24"), 34, 28, 40, 34, 40, 27).Polygon(H("#D97A24"), 66, 28, 60, 34, 60, 27);
        p.Ellipse(50, 59, 13, 9, H("#FFF1E0"));
        p.Ellipse(39, 46, 5, 6, H("#9BE36B")).Ellipse(61, 46, 5, 6, H("#9BE36B"));
        p.Ellipse(39, 46, 1.3f, 4.6f, H("#1C1C28")).Ellipse(61, 46, 1.3f, 4.6f, H("#1C1C28"));
        p.Circle(40.5f, 43.5f, 1, H("#FFFFFF")).Circle(62.5f, 43.5f, 1, H("#FFFFFF"));
        p.Polygon(H("#FF6F91"), 46.5f, 54, 53.5f, 54, 50, 58);
        p.Polyline(1f, H("#6B3A22"), 50, 58, 50, 60.5f, 46, 63).Polyline(1f, H("#6B3A22"), 50, 60.5f, 54, 63);
        // The step of 2 makes s take just -1 and 1, one pass for each side of the face.
        for (int s = -1; s <= 1; s += 2)
        {
            // Whiskers start 2 units apart and end 4 apart, so they fan out. On the right they run
            // from x = 58 to 74, at heights 58 to 55, 60 to 59 and 62 to 63.
            for (int w = 0; w < 3; w++) p.Line(50 + s * 8, 58 + w * 2, 50 + s * 24, 55 + w * 4, 0.5f, H("#FFFFFF"));
        }

        p.Ellipse(38, 90, 6, 4, H("#F7A94B")).Ellipse(62, 90, 6, 4, H("#F7A94B"));
        // The yarn and its loose thread lie on the floor at the right.
        p.Circle(88, 88, 8, H("#B79CED"));
        p.Arc(88, 90, 6, 0.8f, H("#8E6FD6")).Arc(86, 86, 5, 0.8f, H("#8E6FD6"), lower: true).Line(82, 84, 94, 92, 0.8f, H("#8E6FD6"));
        return p.Polyline(0.8f, H("#8E6FD6"), 80, 92, 74, 96, 68, 94);
    }

    public static PicturePainter Sunflower(PicturePainter p)
    {
        p.Gradient(0, 100, H("#FFF4D6"), H("#F6D7A7"));
        p.Rect(6, 6, 94, 70, H("#FFFFFF"), 2f);
        // The gradient is bounded only in y, so the sky spans the full width. The four wall strips
        // that follow cover what lies outside x 9 to 91 and y 9 to 67; painted earlier, they would
        // not cut out the window.
        p.Gradient(9, 67, H("#5AA7F0"), H("#CBEBFF"));
        p.Rect(0, 0, 100, 9, H("#FFF4D6")).Rect(0, 67, 100, 100, H("#F6D7A7"));
        p.Rect(0, 0, 9, 100, H("#FFF4D6")).Rect(91, 0, 100, 100, H("#FFF4D6"));
        p.Rect(48.5f, 9, 51.5f, 67, H("#FFFFFF"));
        OutdoorPictures.Cloud(p, 76, 22, 0.7f);
        p.Rect(0, 70, 100, 76, H("#C98A5A")).Rect(0, 76, 100, 78, H("#9A6440"));
        p.Polyline(2.4f, H("#3C9A48"), 50, 70, 49, 55, 51, 40, 50, 30);
        p.Ellipse(41, 55, 9, 3.5f, H("#4FBF6A"), -25).Ellipse(59, 47, 9, 3.5f, H("#4FBF6A"), 25);
        for (int i = 0; i < 14; i++)
        {
            // Petals are spread evenly round the circle, in radians for Cos and Sin.
            float a = i * MathF.Tau / 14f;
            // Each petal is centred 13 units from the flower's middle and turned to point outward,
            // with the angle converted to degrees for Ellipse. Petal 0 sits at (63, 26) unturned,
            // petal 7 at (37, 26) turned by 180. They reach from 6 to 20 units out, so the disc of
            // radius 9 painted afterwards hides their inner ends.
            p.Ellipse(50 + MathF.Cos(a) * 13, 26 + MathF.Sin(a) * 13, 7, 3.2f, H("#FFC845"), a * 180f / MathF.PI);
        }

        p.Circle(50, 26, 9, H("#7A4B2A"));
        // Seeds follow a spiral: each turns 2.4 radians, about 137.5 degrees, and moves 0.8
        // further out. The last lies 7.2 from the centre, so with its radius of 0.9 it stays
        // within the disc.
        for (int i = 0; i < 10; i++) p.Circle(50 + MathF.Cos(i * 2.4f) * (i * 0.8f), 26 + MathF.Sin(i * 2.4f) * (i * 0.8f), 0.9f, H("#4A2A18"));
        p.Polygon(H("#D9663A"), 36, 76, 64, 76, 60, 97, 40, 97).Rect(34, 74, 66, 79, H("#E8794A"), 1f);
        Bee(p, 78, 40);
        return p.Rect(0, 97, 100, 100, H("#B5835A"));
    }

    public static PicturePainter Snowman(PicturePainter p)
    {
        p.Gradient(0, 72, H("#101A44"), H("#3A5BA8"));
        // The crescent is a full moon partly covered by a dark disc shifted up and to the right.
        // The disc's colour has to stay close to the sky's gradient at that height, or it shows as
        // a shape of its own.
        p.Circle(80, 16, 8, H("#FFF6D8")).Circle(84, 13, 7, H("#223066"));
        // A fixed seed gives the same snowfall each time. Flakes fall as low as y = 90, and the
        // snowy ground painted next hides the lowest of them.
        var flakes = new Random(11);
        for (int i = 0; i < 40; i++) p.Circle((float)flakes.NextDouble() * 100f, (float)flakes.NextDouble() * 90f, 0.5f + (float)flakes.NextDouble() * 0.6f, H("#FFFFFF").WithAlpha(0.85f));
        p.Polygon(H("#D3E0F5"), 0, 100, 0, 74, 30, 70, 60, 76, 100, 68, 100, 100);
        p.Ellipse(22, 86, 14, 2, H("#F4F8FF")).Ellipse(86, 80, 10, 1.6f, H("#F4F8FF"));
        p.Rect(13, 66, 17, 80, H("#6B4A2B"));
        for (int i = 0; i < 4; i++)
        {
            // Tiers start at y = 22, 32, 42 and 52 and are 14 high, so each overlaps the one above
            // by 4. The last ends at 66, where the trunk begins.
            float top = 22 + i * 10;
            // The half width grows 6, 9, 12, 15, so the bottom tier spans x = 0 to 30.
            float half = 6 + i * 3;
            p.Polygon(H("#1F6B3A"), 15, top, 15 + half, top + 14, 15 - half, top + 14);
            // The snow cap is 5 deep. There the tier's half width is 5/14, about 0.36 of its full
            // value, so the cap's 0.45 overhangs the green slightly.
            p.Polygon(H("#FFFFFF"), 15, top, 15 + half * 0.45f, top + 5, 15 - half * 0.45f, top + 5);
        }

        p.Ellipse(57, 94, 18, 3, H("#AFC2E4"));
        // Each ball is a bluish circle under a slightly smaller white one moved up and left, which
        // leaves a shaded rim at the lower right. The balls go from bottom to top, each
        // overlapping the one below.
        p.Circle(56, 80, 16, H("#C9D6EE")).Circle(55, 79, 15, H("#FFFFFF"));
        p.Circle(56, 56, 12, H("#C9D6EE")).Circle(55.2f, 55.2f, 11.2f, H("#FFFFFF"));
        p.Circle(56, 37, 9, H("#C9D6EE")).Circle(55.4f, 36.4f, 8.4f, H("#FFFFFF"));
        p.Rect(47, 26, 65, 28.5f, H("#1C1C28")).Rect(50, 14, 62, 27, H("#1C1C28")).Rect(50, 23, 62, 25, H("#FF5A5F"));
        p.Circle(52.5f, 35, 1.3f, H("#1C1C28")).Circle(59.5f, 35, 1.3f, H("#1C1C28"));
        p.Polygon(H("#FF8C2A"), 56, 37, 56, 40, 66, 39);
        // The sine is 0 at the end dots and 1 at the middle one, which drops by 1.4. As y grows
        // downward, this bends the row into a smile: y = 41.5, 42.5, 42.9, 42.5, 41.5.
        for (int i = 0; i < 5; i++) p.Circle(51.5f + i * 2.2f, 41.5f + MathF.Sin(i / 4f * MathF.PI) * 1.4f, 0.7f, H("#1C1C28"));
        p.Rect(46, 45, 66, 49, H("#FF5A5F"), 2f).Rect(60, 47, 64.5f, 58, H("#FF5A5F"), 1.5f);
        for (int i = 0; i < 3; i++) p.Circle(56, 54 + i * 4.5f, 1.2f, H("#1C1C28"));
        p.Polyline(1.2f, H("#6B4A2B"), 44, 54, 34, 46, 31, 42).Line(34, 46, 31, 48, 1f, H("#6B4A2B"));
        p.Polyline(1.2f, H("#6B4A2B"), 68, 54, 78, 46, 81, 42).Line(78, 46, 82, 47, 1f, H("#6B4A2B"));
        return p;
    }

    /// <summary>
    /// The corners give the pane only; the white frame adds 1 unit around it and the sill 2 on each
    /// side. For 22, 54, 32, 64 the bars cross at (27, 59) and the sill runs from x = 20 to 34,
    /// over the frame's lower edge.
    /// </summary>
    private static void Window(PicturePainter p, float x0, float y0, float x1, float y1)
    {
        p.Rect(x0 - 1, y0 - 1, x1 + 1, y1 + 1, H("#FFFFFF")).Rect(x0, y0, x1, y1, H("#7FD3FF"));
        p.Line((x0 + x1) * 0.5f, y0, (x0 + x1) * 0.5f, y1, 0.9f, H("#FFFFFF")).Line(x0, (y0 + y1) * 0.5f, x1, (y0 + y1) * 0.5f, 0.9f, H("#FFFFFF"));
        p.Rect(x0 - 2, y1 + 0.5f, x1 + 2, y1 + 2.5f, H("#B83A32"));
    }

    private static void Butterfly(PicturePainter p, float x, float y)
    {
        // The wings on the two sides have opposite x offsets and opposite angles, so they mirror
        // each other about x; the body comes after them and covers the middle.
        p.Ellipse(x - 5, y - 3, 5, 4, H("#FFC845"), -30).Ellipse(x + 5, y - 3, 5, 4, H("#FFC845"), 30);
        p.Ellipse(x - 4, y + 4, 3.5f, 3, H("#FF5A5F"), 30).Ellipse(x + 4, y + 4, 3.5f, 3, H("#FF5A5F"), -30);
        p.Ellipse(x, y, 1, 6, H("#1C1C28"));
        p.Line(x, y - 5, x - 3, y - 10, 0.5f, H("#1C1C28")).Line(x, y - 5, x + 3, y - 10, 0.5f, H("#1C1C28"));
    }

    private static void Bee(PicturePainter p, float x, float y)
    {
        // The wings are painted first so that the body hides their roots; the head at x - 5.5
        // makes the bee face left.
        p.Ellipse(x - 2, y - 5, 3.5f, 2.4f, H("#FFFFFF").WithAlpha(0.85f), -30).Ellipse(x + 2, y - 5, 3.5f, 2.4f, H("#FFFFFF").WithAlpha(0.85f), 30);
        p.Ellipse(x, y, 6, 4, H("#FFC845"));
        p.Rect(x - 1.8f, y - 4, x - 0.2f, y + 4, H("#1C1C28")).Rect(x + 1.8f, y - 4, x + 3.4f, y + 4, H("#1C1C28"));
        p.Circle(x - 5.5f, y - 0.5f, 2.2f, H("#1C1C28"));
        p.Polyline(0.5f, H("#1C1C28"), x - 14, y + 6, x - 11, y + 3, x - 9, y + 6, x - 7, y + 2);
    }
}
