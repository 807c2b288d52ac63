/*
 * Draws three scenes on a PicturePainter that the caller supplies, by stacking flat shapes.
 * Coordinates run from 0 to 100 both ways with y growing downward, and shapes may run past the
 * edges. Later shapes cover earlier ones, so the order of calls is the depth order: background
 * first, details last. Each public method paints one whole scene and returns the painter for
 * chaining; the private helpers add one figure at a given point, and nothing is kept between
 * calls.
 */
using Engine.Rendering;

namespace Game.Rooms.Puzzle;

/// <summary>The puzzle pictures of journeys: a rocket leaving the moon, a red car in town and a reef under the sea.</summary>
public static class AdventurePictures
{
    private static Color H(string hex) => Color.Hex(hex);

    public static PicturePainter Rocket(PicturePainter p)
    {
        p.Gradient(0, 100, H("#0B1030"), H("#2B2F77"));
        // The fixed seed repeats the same sky on every painting. Each star takes three draws in
        // turn (x, y, radius from 0.4 to 1), so an added or removed draw moves all the stars after
        // it.
        var stars = new Random(3);
        for (int i = 0; i < 45; i++) p.Circle((float)stars.NextDouble() * 100f, (float)stars.NextDouble() * 80f, 0.4f + (float)stars.NextDouble() * 0.6f, H("#FFF6D8"));
        // A ringed planet at the top right, a comet at the top left, a little saucer on the left.
        p.Circle(80, 20, 11, H("#FF9E5E"));
        // The tilt of -15 degrees raises the right end of the ring. The cut in the fill below
        // follows the same slope, so the two must change together.
        p.Ellipse(80, 21, 19, 4, H("#FFD98A"), -15);
        // The upper half again over the ring, so the ring passes behind the planet there.
        p.Fill(66, 8, 94, 22, (x, y) =>
        {
            // The larger of two distances keeps only what lies inside both shapes: the planet's
            // circle of radius 11 and the area above a line sloping by 0.27, about the tangent of
            // 15 degrees. At (80, 12) it is max(-3, -6.5) = -3, inside, so the planet is
            // repainted; at (80, 20) it is max(-11, 1.5) = 1.5, outside, so the ring stays
            // visible.
            float dx = x - 80, dy = y - 20;
            return MathF.Max(MathF.Sqrt(dx * dx + dy * dy) - 11f, y - 18.5f + (x - 80) * 0.27f);
        }, H("#FF9E5E"));
        p.Ellipse(76, 14, 4, 1.4f, H("#E07A3A"), -15).Ellipse(84, 26, 3, 1.1f, H("#E07A3A"), -15);
        p.Line(6, 24, 24, 10, 2.2f, H("#8FD3FF").WithAlpha(0.5f)).Line(10, 22, 24, 10, 1.2f, H("#FFFFFF").WithAlpha(0.7f)).Circle(24, 10, 2.4f, H("#FFFFFF"));
        p.Ellipse(16, 50, 9, 3, H("#B7C0D8")).Ellipse(16, 47.5f, 4.5f, 3.2f, H("#7FE0C0")).Circle(10, 51, 0.9f, H("#FFC845")).Circle(22, 51, 0.9f, H("#FFC845"));
        p.Line(14, 53, 11, 60, 1.6f, H("#7FE0C0").WithAlpha(0.35f)).Line(18, 53, 21, 60, 1.6f, H("#7FE0C0").WithAlpha(0.35f));
        Astronaut(p, 84, 50);
        // The ground comes after the stars, which reach down to y = 80, and hides those that fall
        // behind its ridge.
        p.Polygon(H("#9EA3BF"), 0, 100, 0, 84, 20, 80, 42, 84, 64, 79, 84, 83, 100, 80, 100, 100);
        p.Ellipse(16, 90, 6, 2.2f, H("#7D8396")).Ellipse(76, 92, 8, 2.6f, H("#7D8396")).Ellipse(90, 86, 3, 1.2f, H("#7D8396"));
        p.Polygon(H("#FF9E5E"), 44, 70, 56, 70, 53, 84, 50, 92, 47, 84).Polygon(H("#FFE066"), 46.5f, 70, 53.5f, 70, 52, 80, 50, 85, 48, 80);
        // The fins are painted before the hull and reach x = 44 and 56, just under its sides at 43
        // and 57, so no gap shows.
        p.Polygon(H("#E84A4A"), 40, 72, 40, 58, 44, 50).Polygon(H("#E84A4A"), 60, 72, 60, 58, 56, 50);
        p.Rect(43, 30, 57, 70, H("#F4F6FF"), 3f);
        p.Polygon(H("#E84A4A"), 43, 32, 50, 12, 57, 32);
        p.Circle(50, 42, 4.5f, H("#3B4CCA")).Ring(50, 42, 4.5f, 1.3f, H("#B7C0D8")).Circle(48.8f, 40.8f, 1.2f, H("#8FD3FF"));
        return p.Rect(43, 60, 57, 63, H("#E84A4A")).Rect(47.5f, 63, 52.5f, 70, H("#C9CCD6"));
    }

    public static PicturePainter Car(PicturePainter p)
    {
        p.Gradient(0, 62, H("#FFB36B"), H("#FFE9B8"));
        p.Circle(80, 18, 9, H("#FFF3B0"));
        // The town behind: towers of lit windows.
        float[] heights = [30, 44, 24, 38, 50, 28, 40];
        // Matched by index with heights: the loop runs over heights, so a tower added there needs
        // a colour here or the lookup throws.
        Color[] walls = [H("#7D6BB5"), H("#5E5AA0"), H("#8E7CC8"), H("#6A5FAE"), H("#54509A"), H("#8576C0"), H("#6A5FAE")];
        for (int i = 0; i < heights.Length; i++)
        {
            // Towers are 13 wide at a step of 14.5, leaving gaps of 1.5. The first starts at -2,
            // cut by the left edge, and the last ends at 98.
            float x0 = i * 14.5f - 2;
            float top = 62 - heights[i];
            p.Rect(x0, top, x0 + 13, 62, walls[i]);
            // Rows stop before 58 so that a window, 3 high, ends above the tower's foot at 62. A
            // height of 30 gives top = 32 and rows at 35, 41, 47 and 53; the inner loop fits two
            // windows per row, at x0 + 2.5 and x0 + 7.
            for (float wy = top + 3; wy < 58; wy += 6)
            {
                for (float wx = x0 + 2.5f; wx < x0 + 11; wx += 4.5f) p.Rect(wx, wy, wx + 2, wy + 3, H("#FFE38A"));
            }
        }

        p.Rect(0, 62, 100, 70, H("#9AD17A"));
        p.Rect(0, 70, 100, 100, H("#4A4E63")).Rect(0, 70, 100, 72, H("#E8EAF2"));
        // The dashes repeat every 18 units; the sixth runs from 92 to 101 and is cut by the right
        // edge.
        for (int i = 0; i < 6; i++) p.Rect(i * 18 + 2, 88, i * 18 + 11, 90, H("#F4F6FF"));
        p.Rect(86, 36, 88, 70, H("#3A3E52")).Rect(83, 26, 91, 42, H("#2B2F3F"), 2f);
        p.Circle(87, 30, 2.2f, H("#FF5A5F")).Circle(87, 37.5f, 2.2f, H("#5C5F72"));
        p.Rect(12, 58, 46, 66, H("#3DBE6B"), 4f);
        // The car faces right: its nose, lights and driver are on that side.
        p.Rect(14, 66, 80, 80, H("#E84A4A"), 5f);
        p.Polygon(H("#E84A4A"), 26, 67, 34, 54, 58, 54, 68, 67);
        p.Polygon(H("#BFE8FF"), 30, 66, 36, 56.5f, 45, 56.5f, 45, 66).Polygon(H("#BFE8FF"), 48, 66, 48, 56.5f, 56.5f, 56.5f, 64, 66);
        // The driver's head lies within the front window, so it has to follow the panes.
        p.Circle(53, 61.5f, 2.6f, H("#FFE0C2")).Rect(50, 58, 56, 59.5f, H("#6B3A22"));
        p.Rect(76, 69, 80, 73, H("#FFF3A0"), 1f).Rect(14, 69, 17, 73, H("#FF9E5E"), 1f);
        p.Rect(45, 69, 49, 70.5f, H("#B83A32"));
        // The wheels are centred on the car's lower edge at y = 80 and painted after the body, so
        // their upper halves cover it. With radius 7 they end at 87, just above the lane dashes.
        Wheel(p, 28, 80);
        Wheel(p, 66, 80);
        return p.Polyline(1f, H("#C9CCD6"), 10, 76, 6, 74, 2, 76);
    }

    public static PicturePainter Reef(PicturePainter p)
    {
        p.Gradient(0, 100, H("#6FD6F2"), H("#0E3C7A"));
        for (int i = 0; i < 4; i++)
        {
            // The beams start at x = 12, 38, 64 and 90. Each widens from 8 units at the surface to
            // 16 at y = 70 while drifting right, and the low alpha lets the water's gradient show
            // through.
            float x = 12 + i * 26;
            p.Polygon(H("#FFFFFF").WithAlpha(0.14f), x, 0, x + 8, 0, x + 22, 70, x + 6, 70);
        }

        p.Rect(0, 0, 100, 4, H("#BFF2FF"));
        for (int i = 0; i < 7; i++) p.Arc(7 + i * 15, 6, 5, 1f, H("#BFF2FF"), lower: true);
        p.Polygon(H("#F2D49B"), 0, 100, 0, 86, 24, 82, 52, 86, 78, 80, 100, 84, 100, 100);
        // The roots sit slightly below the sand's surface, so the sand has to be painted first.
        Seaweed(p, 10, 86, H("#2FA35A"));
        Seaweed(p, 90, 84, H("#3DBE6B"));
        p.Circle(30, 88, 4, H("#FF8FA3")).Circle(27, 85, 2.4f, H("#FF8FA3")).Circle(33, 84.5f, 2.6f, H("#FF8FA3"));
        Starfish(p, 70, 91);
        // The big fish swims to the right, the little one to the left, bubbles rise from both.
        Fish(p, 50, 46, 17, H("#FF8C2A"), facingRight: true);
        Fish(p, 22, 24, 8, H("#FFD93D"), facingRight: false);
        Fish(p, 80, 64, 7, H("#B79CED"), facingRight: false);
        // A flat list of x, y and radius triples, six bubbles in all. The loop steps by three, and
        // its i + 2 test skips an incomplete triple at the end.
        float[] bubbles = [70, 40, 2.2f, 74, 32, 1.6f, 71, 25, 1.2f, 12, 20, 1.4f, 14, 13, 1f, 86, 56, 1.5f];
        for (int i = 0; i + 2 < bubbles.Length; i += 3) p.Ring(bubbles[i], bubbles[i + 1], bubbles[i + 2], 0.6f, H("#E8FBFF"));
        return p;
    }

    /// <summary>A small floating astronaut: the helmet on top says which way is up.</summary>
    private static void Astronaut(PicturePainter p, float x, float y)
    {
        // The point (x, y) is the middle of the body: the helmet reaches about 9 units above it
        // and the legs 7.5 below. The legs come first so that the torso covers their tops.
        p.Rect(x - 2.6f, y + 1.5f, x - 0.6f, y + 7.5f, H("#E8EAF2"), 1f).Rect(x + 0.6f, y + 1.5f, x + 2.6f, y + 7.5f, H("#E8EAF2"), 1f);
        p.Rect(x - 3.4f, y - 2.5f, x + 3.4f, y + 3.5f, H("#F4F6FF"), 1.5f).Rect(x - 1.5f, y - 1f, x + 1.5f, y + 1.2f, H("#FF5A5F"), 0.4f);
        p.Line(x - 3.2f, y - 1.5f, x - 6.5f, y - 4.5f, 1.6f, H("#F4F6FF")).Line(x + 3.2f, y - 1.5f, x + 6f, y + 1.5f, 1.6f, H("#F4F6FF"));
        p.Circle(x, y - 5.5f, 3.6f, H("#F4F6FF")).Ellipse(x + 0.6f, y - 5.6f, 2.4f, 1.8f, H("#3A7BD5")).Circle(x + 1.3f, y - 6.3f, 0.6f, H("#BFE8FF"));
    }

    private static void Wheel(PicturePainter p, float x, float y)
    {
        p.Circle(x, y, 7, H("#1C1C28")).Circle(x, y, 3.5f, H("#C9CCD6")).Circle(x, y, 1.2f, H("#7D8396"));
    }

    private static void Fish(PicturePainter p, float x, float y, float s, Color body, bool facingRight)
    {
        // The sign d mirrors each horizontal offset, while s is half the body's length and scales
        // everything, line widths included. For s = 17 at x = 50 facing right, the tail ends at
        // 25.35 and the eye is at 59.35; facing left they would swap to 74.65 and 40.65.
        float d = facingRight ? 1f : -1f;
        // Tail and fin are painted before the body ellipse, which hides the joints.
        p.Polygon(body, x - d * s * 0.8f, y, x - d * s * 1.45f, y - s * 0.55f, x - d * s * 1.45f, y + s * 0.55f);
        p.Polygon(body, x - d * s * 0.2f, y - s * 0.45f, x + d * s * 0.1f, y - s * 0.85f, x + d * s * 0.35f, y - s * 0.45f);
        p.Ellipse(x, y, s, s * 0.55f, body);
        p.Ellipse(x + d * s * 0.05f, y, s * 0.12f, s * 0.5f, H("#FFFFFF")).Ellipse(x - d * s * 0.45f, y, s * 0.1f, s * 0.38f, H("#FFFFFF"));
        p.Circle(x + d * s * 0.55f, y - s * 0.12f, s * 0.13f, H("#FFFFFF")).Circle(x + d * s * 0.58f, y - s * 0.12f, s * 0.07f, H("#1C1C28"));
        p.Polyline(s * 0.05f, H("#1C1C28"), x + d * s * 0.88f, y + s * 0.12f, x + d * s * 0.76f, y + s * 0.2f);
    }

    private static void Seaweed(PicturePainter p, float x, float y, Color color)
    {
        // Three blades stand 3.5 apart; the term with Abs(k) makes the middle one 30 high and the
        // outer ones 24.
        for (int k = -1; k <= 1; k++)
        {
            float bx = x + k * 3.5f;
            p.Polyline(2f, color, bx, y, bx + 2.5f, y - 10, bx - 1.5f, y - 20, bx + 2, y - 30 + MathF.Abs(k) * 6);
        }
    }

    private static void Starfish(PicturePainter p, float x, float y)
    {
        // Ten corners stored as x, y pairs, the flat form Polygon takes.
        var points = new float[20];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downward, and turns 36 degrees per corner. Even
            // corners are arm tips at radius 6, odd ones are notches at 2.6: at (70, 91), corner 0
            // is (70, 85) and corner 1 is about (71.5, 88.9).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 6f : 2.6f;
            points[i * 2] = x + MathF.Cos(a) * r;
            points[i * 2 + 1] = y + MathF.Sin(a) * r;
        }

        p.Polygon(H("#FF5A5F"), points).Circle(x, y, 1, H("#FFC845"));
    }
}
