/*
 * Checks the cookie shapes of the honeycomb room: the two pictures each cookie is split into, the
 * distance of the outlines from the rim, and the checkpoints along the line. All of it works in
 * cookie units, where the centre is zero and the rim lies at distance 1.
 */
using System.Numerics;
using Game.Rooms.Honeycomb;

namespace Game.Tests.Rooms.Honeycomb;

public class CookieTextureTests
{
    /// <summary>
    /// Indexes into CookieShapes.All. A shape added there must be listed here too, or the tests
    /// using this data won't cover it.
    /// </summary>
    public static TheoryData<int> Shapes => new() { 0, 1, 2, 3 };

    /// <summary>The shape stays behind on a win and the rest leaves: the two pictures must split the cookie exactly along the line.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_inner_picture_is_the_shape_and_the_outer_one_is_the_rest_of_the_cookie(int index)
    {
        var shape = CookieShapes.All[index];
        var (outer, inner) = CookieTextures.For(shape);
        int insideSamples = 0;
        // Sampling each fifth pixel both ways reads one in 25, enough to cover the picture while
        // keeping the test quick.
        for (int y = 2; y < CookieTextures.Size; y += 5)
        {
            for (int x = 2; x < CookieTextures.Size; x += 5)
            {
                var p = CookieTextures.FromPixel(x, y);

                // Pixels right on the line are shared by the groove; the rule holds everywhere else.
                if (shape.DistanceToLine(p) < 0.02f || MathF.Abs(p.Length() - 1f) < 0.02f) continue;
                bool onCookie = p.Length() < 1f;
                bool inside = shape.Contains(p);
                if (inside) insideSamples++;
                // A point at distance 1.2 is off the cookie and must be clear in both pictures.
                // One on the cookie must be solid in exactly one of them.
                Assert.Equal(onCookie && inside, inner.GetPixel(x, y).A > 0.5f);
                Assert.Equal(onCookie && !inside, outer.GetPixel(x, y).A > 0.5f);
            }
        }

        // Guards against an empty check: if no sample fell inside the shape, the inner picture
        // would never be tested for solid pixels.
        Assert.True(insideSamples > 100, $"only {insideSamples} samples inside the {shape}");
    }

    [Fact]
    public void Every_shape_keeps_clear_of_the_cookie_rim()
    {
        foreach (var shape in CookieShapes.All)
        {
            Assert.All(shape.Outline, p => Assert.InRange(p.Length(), 0f, 0.8f));
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Checkpoints_follow_the_line_no_farther_apart_than_the_spacing(int index)
    {
        var shape = CookieShapes.All[index];
        // Spacing and radius share the same unit, so dividing gives the gap in cookie units, as
        // the outline uses.
        float spacing = CookieBuilder.CheckPointSpacing / CookieBuilder.Radius;
        var points = shape.ResampleWithCorners(spacing);

        Assert.All(points, p => Assert.True(shape.DistanceToLine(p) < 1e-3f));
        for (int i = 0; i < points.Length; i++)
        {
            // The modulo joins the last point to the first, because the line is closed. The factor
            // 1.001 forgives rounding only.
            Assert.True(Vector2.Distance(points[i], points[(i + 1) % points.Length]) <= spacing * 1.001f, $"gap after point {i} of the {shape}");
        }

        // A perimeter of 4 with a spacing of 0.1 needs at least 40 points, and up to 60 are
        // accepted, since keeping the corners adds some.
        Assert.InRange(points.Length, shape.Perimeter / spacing, shape.Perimeter / spacing * 1.5f);
    }
}
