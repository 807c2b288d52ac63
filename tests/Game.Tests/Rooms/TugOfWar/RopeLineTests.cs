/*
 * Checks that RopeLine.Span places, turns and stretches a unit cylinder so that its caps meet the
 * two given points.
 */
using System.Numerics;
using Game.Rooms.TugOfWar;

namespace Game.Tests.Rooms.TugOfWar;

public class RopeLineTests
{
    /// <summary>
    /// Covers a reversed pair, slanted spans and one pointing straight down, where the cylinder's y
    /// axis must turn by 180 degrees and a cross product yields no axis.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Spans => new()
    {
        { new Vector3(0, 1, 0), new Vector3(0, 1, 5) },
        { new Vector3(0, 1, 5), new Vector3(0, 1, 0) },
        { new Vector3(1, 0, 0), new Vector3(-2, 3, 1) },
        { new Vector3(0, 0, 0), new Vector3(0, -2, 0) },
        { new Vector3(0.3f, 0.95f, 0.5f), new Vector3(0.2f, 1.1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void A_span_lays_the_unit_cylinder_from_one_point_to_the_next(Vector3 a, Vector3 b)
    {
        var (centre, rotation, scale) = RopeLine.Span(a, b, 0.07f);
        // The cylinder's caps sit at y = ±0.5 before it is scaled and turned.
        var top = centre + Vector3.Transform(new Vector3(0, 0.5f * scale.Y, 0), rotation);
        var bottom = centre + Vector3.Transform(new Vector3(0, -0.5f * scale.Y, 0), rotation);
        Assert.True(Vector3.Distance(top, b) < 1e-4f, $"top {top} should be at {b}");
        // Bottom belongs at a and top at b, so a flipped cylinder fails too.
        Assert.True(Vector3.Distance(bottom, a) < 1e-4f, $"bottom {bottom} should be at {a}");
        Assert.Equal(0.07f, scale.X);
    }
}
