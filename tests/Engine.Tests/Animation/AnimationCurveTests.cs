/*
 * Checks how a curve is evaluated: before, between, at and past its keys, whatever order the keys
 * were added in. Each test builds its own curve and compares Evaluate with a value worked out by
 * hand or with the same curve at another time, so no scene is started and no state is shared.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, 2f)]
    public void A_linear_curve_is_a_straight_line_held_at_its_ends(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(t), 5);

    /// <summary>
    /// Zero slope at both ends gives 3t² - 2t³; at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_give_the_smooth_step(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void Tangents_shape_the_segment_between_keys()
    {
        // Leaving 0 with slope 4 and arriving at 0 with slope -4 makes an arch over the segment.
        var arch = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, -4f, 0f));
        // With these slopes the cubic reduces to 4t(1 - t): 1 at the middle, and 0.36 at 0.1,
        // hence the 0.3 bound below.
        Assert.Equal(1f, arch.Evaluate(0.5f), 5);
        Assert.Equal(0f, arch.Evaluate(1f), 5);
        Assert.True(arch.Evaluate(0.1f) > 0.3f);
    }

    [Fact]
    public void An_infinite_tangent_makes_a_step()
    {
        // The infinite outgoing slope holds 1 through the whole segment; the 5 appears exactly at
        // the second key's time.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Theory]
    [InlineData(CurveWrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrapMode.Loop, 2.75f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrapMode.Clamp, 1.25f, 1f)]
    public void Wrap_modes_decide_what_lies_past_the_last_key(CurveWrapMode mode, float t, float sameAs)
    {
        // Ping-pong runs backwards on the second pass, so 1.25 matches 0.75, and forwards again on
        // the third, so 2.25 matches 0.25.
        var c = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        c.PostWrapMode = mode;
        Assert.Equal(c.Evaluate(sameAs), c.Evaluate(t), 5);
    }

    [Fact]
    public void Keys_are_kept_in_time_order_and_a_key_at_the_same_time_replaces()
    {
        var c = new AnimationCurve();
        c.AddKey(1f, 10f);
        c.AddKey(0f, 0f);
        c.AddKey(0.5f, 3f);
        c.AddKey(0.5f, 4f);
        Assert.Equal(new[] { 0f, 0.5f, 1f }, c.Keys.Select(k => k.Time));
        Assert.Equal(4f, c.Evaluate(0.5f));
    }

    [Fact]
    public void Smoothed_tangents_pass_straight_through_points_on_a_line()
    {
        var c = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));
        c.SmoothTangents();
        Assert.Equal(0.3f, c.Evaluate(0.3f), 5);
        Assert.Equal(1.6f, c.Evaluate(1.6f), 5);
    }

    [Fact]
    public void Curves_with_zero_or_one_key_are_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2f, 7f)).Evaluate(-5f));
    }
}
