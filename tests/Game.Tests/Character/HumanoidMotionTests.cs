/*
 * Checks the movement arithmetic of HumanoidMotion as plain functions, without a fixture or a
 * scene. A stick push becomes a vector, is shaped and scaled into a step, and separately gives a
 * heading that the body turns toward. The run blend and the glass flight are stepped by frame
 * time, and the flight keeps its only state in a start distance that the caller passes by
 * reference.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Character;

namespace Game.Tests.Character;

public class HumanoidMotionTests
{
    [Theory]
    [InlineData(0.1f, 0f, 1f, 0f)]
    [InlineData(-0.1f, 0f, -0.1f, 0f)]
    [InlineData(0f, 0.3f, 0f, 1f)]
    [InlineData(0f, -0.3f, 0f, -0.3f)]
    [InlineData(-1f, -1f, -1f, -1f)]
    [InlineData(0.7f, -0.7f, 1f, -0.7f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Any_push_right_or_forward_runs_at_full_speed_while_left_and_back_stay_proportional(float dx, float dy, float mx, float mz)
    {
        // Speed 4 over half a second scales the shaped input by 2. A push of (0.7, -0.7) is shaped
        // to (1, -0.7) axis by axis and then becomes (2, 0, -1.4); the result is not normalised.
        var step = HumanoidMotion.Step(new Vector2(dx, dy), false, Vector3.UnitZ, Vector3.UnitX, speed: 4f, deltaTime: 0.5f);

        Assert.Equal(new Vector3(mx, 0f, mz) * 2f, step);
    }

    [Fact]
    public void Camera_relative_steering_uses_the_cameras_full_axes_and_keeps_the_vertical_part()
    {
        // This camera looks down at 45 degrees. Half a stick gives about (0, -0.354, 0.354); the
        // positive z is raised to 1, while the negative y stays as it is.
        var forward = Vector3.Normalize(new Vector3(0f, -1f, 1f));
        var m = HumanoidMotion.Shape(HumanoidMotion.JoystickVector(new Vector2(0f, 0.5f), true, forward, Vector3.UnitX));

        Assert.Equal(0f, m.X);
        Assert.Equal(0.5f * forward.Y, m.Y, 5);
        Assert.Equal(1f, m.Z);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f)]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, -90f)]
    [InlineData(0f, -1f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 0f, 45f)]
    // The far point is 9999 units along the input, so a humanoid far from the origin heads slightly off the input.
    [InlineData(0f, 1f, 9999f, 0f, -45f)]
    public void Heading_points_from_the_humanoid_to_the_far_point_along_the_input(float mx, float mz, float px, float pz, float degrees)
    {
        // For the far humanoid the point (0, 9999) minus its position (9999, 0) gives (-9999,
        // 9999), which is -45 degrees. The height of 3 must not matter.
        float heading = HumanoidMotion.HeadingDegrees(new Vector3(mx, 0f, mz), new Vector3(px, 3f, pz));

        Assert.Equal(degrees, heading, 3);
    }

    [Fact]
    public void Turning_toward_a_heading_ends_facing_it_in_the_left_handed_world()
    {
        var rotation = Quaternion.Identity;
        // 120 frames of a sixtieth make two seconds, long enough for the gradual turn to settle
        // within the tolerance below.
        for (int i = 0; i < 120; i++) rotation = HumanoidMotion.TurnToward(rotation, 90f, 1f / 60f);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.True(Vector3.Distance(forward, Vector3.UnitX) < 1e-3f, $"forward {forward}");
        Assert.Equal(90f, Euler.ToEulerDegrees(rotation).Y, 1);
    }

    [Fact]
    public void Run_blend_moves_by_five_times_the_frame_time_and_never_overshoots()
    {
        Assert.Equal(0.5f * (1f - 5f / 60f), HumanoidMotion.RunBlend(0.5f, 0f, 1f / 60f), 6);
        Assert.Equal(1.4f, HumanoidMotion.RunBlend(0f, 1.4f, 1f));
        // The weight is five times the frame time, here 15, and must be capped at 1 so that a long
        // frame lands exactly on the target.
        Assert.Equal(1.4f, HumanoidMotion.RunBlend(0f, 1.4f, 3f));
    }

    [Fact]
    public void Glass_flight_lifts_its_target_by_the_distance_still_to_go_and_speeds_up_past_half_way()
    {
        // -1 marks that no flight is under way; the first call replaces it with the planar
        // distance to the landing point, here 4.
        float start = -1f;
        var landing = new Vector3(0f, 1f, 4f);

        var first = HumanoidMotion.GlassFlight(Vector3.Zero, landing, ref start, 0.1f, out bool landed);

        Assert.False(landed);
        Assert.Equal(4f, start);
        // Not yet half way: weight 3 × 0.1 toward (0, 1 + 4, 4).
        Assert.Equal(Vector3.Lerp(Vector3.Zero, new Vector3(0f, 5f, 4f), 0.3f), first);

        var late = HumanoidMotion.GlassFlight(new Vector3(0f, 2f, 3f), landing, ref start, 0.1f, out landed);
        // One unit is left, so the target height is 1 + 1 = 2. As 1 is less than half of 4, the
        // weight rises to 8 × 0.1 = 0.8.
        Assert.Equal(Vector3.Lerp(new Vector3(0f, 2f, 3f), new Vector3(0f, 2f, 4f), 0.8f), late);
        Assert.False(landed);
    }

    [Theory]
    [InlineData(0.099f, 0f, true)]
    [InlineData(0.1f, 0f, false)]
    // Height plays no part in landing.
    [InlineData(0.05f, 7f, true)]
    public void Glass_flight_lands_once_the_planar_distance_drops_below_a_tenth(float planar, float height, bool lands)
    {
        float start = 3f;
        HumanoidMotion.GlassFlight(new Vector3(planar, height, 0f), Vector3.Zero, ref start, 1f / 60f, out bool landed);

        Assert.Equal(lands, landed);
        // Landing puts the start back to -1, so the next flight measures its own distance; the
        // limit is strict, so exactly 0.1 is still in flight.
        Assert.Equal(lands ? -1f : 3f, start);
    }
}
