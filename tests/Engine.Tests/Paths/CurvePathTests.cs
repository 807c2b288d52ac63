/*
 * Checks curves that are addressed by distance along them, both straight polylines and smooth
 * splines. FromPoints and Spline build a path, and PoseAt and PositionAt turn a distance into a
 * place and a heading. What happens beyond the ends depends on the path: open ones clamp, closed
 * ones wrap, and PathEnd.Loop makes an open one wrap as well. Results are compared with a small
 * tolerance, since lengths and positions are sums of floats.
 */
using System.Numerics;
using Engine.Paths;

namespace Engine.Tests.Paths;

public class CurvePathTests
{
    // An L: 10 along +z, then 5 along +x.
    private static readonly Vector3[] _corner = [Vector3.Zero, new(0, 0, 10), new(5, 0, 10)];

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(4f, 0f, 4f, 0f, 0f, 1f)]
    [InlineData(12f, 2f, 10f, 1f, 0f, 0f)]
    [InlineData(15f, 5f, 10f, 1f, 0f, 0f)]
    [InlineData(99f, 5f, 10f, 1f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f, 0f, 0f, 1f)]
    public void An_open_polyline_is_measured_along_its_segments_and_clamped_at_its_ends(float distance, float x, float z, float fx, float fy, float fz)
    {
        var path = CurvePath.FromPoints(_corner);
        Assert.Equal(15f, path.Length, 4);
        var pose = path.PoseAt(distance);
        // Distance 12, for example, uses up the first segment of 10 and goes 2 into the second,
        // giving (2, 0, 10) with heading +x. 99 is held at 15 and -3 at 0.
        Assert.Equal(new Vector3(x, 0, z), pose.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(fx, fy, fz), pose.Forward, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_closed_path_joins_its_last_point_to_its_first_and_wraps_both_ways()
    {
        var square = CurvePath.FromPoints([Vector3.Zero, new(0, 0, 4), new(4, 0, 4), new(4, 0, 0)], closed: true);
        Assert.True(square.IsClosed);
        Assert.Equal(16f, square.Length, 4);
        // The closing side runs from (4, 0, 0) at distance 12 back to the origin at 16, so 14 is
        // its middle. 17 wraps to 1, and -2 wraps to 14.
        Assert.Equal(new Vector3(2, 0, 0), square.PositionAt(14f), new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(0, 0, 1), square.PositionAt(17f), new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(2, 0, 0), square.PositionAt(-2f), new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(-1, 0, 0), square.PoseAt(13f).Forward, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void An_open_path_set_to_loop_starts_over_from_its_first_point()
    {
        var path = CurvePath.FromPoints(_corner);
        // 17 - 15 = 2. Looping adds no joining segment, so the position jumps from the last point
        // to the first and the length stays 15.
        Assert.Equal(new Vector3(0, 0, 2), path.PositionAt(17f, PathEnd.Loop), new Vector3Comparer(1e-4f));
        Assert.Equal(2f, path.Normalize(17f, PathEnd.Loop), 4);
    }

    [Fact]
    public void A_spline_passes_through_its_control_points_and_turns_smoothly_between_them()
    {
        var path = CurvePath.Spline(_corner, samplesPerSpan: 16);
        foreach (var control in _corner)
        {
            // The distance at which the curve meets a control point is not known beforehand, so it
            // is looked up and then turned back into a position.
            float at = path.ClosestDistance(control);
            Assert.Equal(control, path.PositionAt(at), new Vector3Comparer(1e-3f));
        }

        // A curve through the same points in order is never shorter than the straight way through them, and rounding
        // the corner adds only a little; no step turns the heading sharply.
        Assert.InRange(path.Length, 15f, 16.5f);
        float worst = 0f;
        var before = path.PoseAt(0f).Forward;
        for (float d = 0.25f; d <= path.Length; d += 0.25f)
        {
            var forward = path.PoseAt(d).Forward;
            // Rounding can push the dot product of two unit vectors just past 1, where Acos
            // returns NaN; the clamp prevents that.
            worst = MathF.Max(worst, MathF.Acos(Math.Clamp(Vector3.Dot(before, forward), -1f, 1f)));
            before = forward;
        }

        Assert.InRange(worst * 180f / MathF.PI, 0f, 15f);
        // The heading at the ends comes from short sampled pieces of the curve, so it only comes
        // close to the straight direction, hence the wide tolerance.
        Assert.Equal(new Vector3(0, 0, 1), path.PoseAt(0f).Forward, new Vector3Comparer(0.1f));
        Assert.Equal(new Vector3(1, 0, 0), path.PoseAt(path.Length).Forward, new Vector3Comparer(0.1f));
    }

    [Fact]
    public void A_closed_spline_comes_back_round_to_its_start()
    {
        var ring = CurvePath.Spline([new(0, 0, 0), new(10, 0, 10), new(0, 0, 20), new(-10, 0, 10)], closed: true);
        Assert.Equal(Vector3.Zero, ring.PositionAt(0f), new Vector3Comparer(1e-4f));
        // The full length has to lead back to the start, and the line after checks that going on
        // by 1 matches distance 1.
        Assert.Equal(Vector3.Zero, ring.PositionAt(ring.Length), new Vector3Comparer(1e-3f));
        Assert.Equal(ring.PositionAt(1f), ring.PositionAt(ring.Length + 1f), new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Too_few_points_are_refused_and_repeated_points_make_no_empty_segment()
    {
        Assert.Throws<ArgumentException>(() => CurvePath.FromPoints([Vector3.One]));
        // Of the four points only one segment of length 3 remains. A zero-length segment at the
        // start would have no direction, and the heading at 0 could not be +z.
        var path = CurvePath.FromPoints([Vector3.Zero, Vector3.Zero, new(0, 0, 3), new(0, 0, 3)]);
        Assert.Equal(3f, path.Length, 4);
        Assert.Equal(new Vector3(0, 0, 1), path.PoseAt(0f).Forward, new Vector3Comparer(1e-4f));

        // Two equal points are enough to be accepted, but they leave a path of length 0. Any
        // distance then has to give that point, and even NaN normalizes to 0 instead of spreading
        // through a division by the length.
        var still = CurvePath.FromPoints([Vector3.One, Vector3.One]);
        Assert.Equal(0f, still.Length);
        Assert.Equal(Vector3.One, still.PositionAt(5f));
        Assert.Equal(0f, still.Normalize(float.NaN));
    }
}
