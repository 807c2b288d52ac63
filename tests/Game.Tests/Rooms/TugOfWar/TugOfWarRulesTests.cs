/*
 * Pins the arithmetic behind the tug-of-war game by calling TugOfWarRules directly: grading a tap
 * by its distance from the middle, the slider's speed and bounce, and what a great or normal tap
 * does to the pull. Speed and direction are held by the test and passed back in, so the calls
 * within a test depend on their order. The random gain alone is drawn inside an engine harness,
 * created with a fixed seed.
 */
using System.Numerics;
using Game.Rooms.TugOfWar;

namespace Game.Tests.Rooms.TugOfWar;

public class TugOfWarRulesTests
{
    /// <summary>
    /// Both edges belong to Normal: 0.14 is no longer Great and 0.2 is not yet Bad.
    /// </summary>
    [Theory]
    [InlineData(0f, TapGrade.Great)]
    [InlineData(0.1399f, TapGrade.Great)]
    [InlineData(0.14f, TapGrade.Normal)]
    [InlineData(0.17f, TapGrade.Normal)]
    [InlineData(0.2f, TapGrade.Normal)]
    [InlineData(0.2001f, TapGrade.Bad)]
    [InlineData(0.5f, TapGrade.Bad)]
    public void Taps_are_graded_by_their_distance_from_the_middle(float distance, TapGrade expected) =>
        Assert.Equal(expected, TugOfWarRules.Grade(distance));

    /// <summary>
    /// Measured from 0.5, 0.32 and 0.67 lie 0.18 and 0.17 away, inside the Normal band, while 0.25
    /// and 0.82 lie 0.25 and 0.32 away, past it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, TapGrade.Great)]
    [InlineData(0.25f, TapGrade.Bad)]
    [InlineData(0.82f, TapGrade.Bad)]
    [InlineData(0.32f, TapGrade.Normal)]
    [InlineData(0.67f, TapGrade.Normal)]
    public void Either_side_of_the_middle_grades_alike(float sliderValue, TapGrade expected) =>
        Assert.Equal(expected, TugOfWarRules.Grade(TugOfWarRules.DistanceFromMiddle(sliderValue)));

    [Fact]
    public void The_slider_speeds_up_by_more_after_each_great_until_the_cap()
    {
        float speed = TugOfWarRules.StartSliderSpeed;
        var seen = new List<float> { speed };
        for (int great = 1; great <= 5; great++)
        {
            // Each result feeds the next call, so the steps add up: +0.1, +0.2, +0.3, then +0.4
            // would give 1.9 but stops at 1.66.
            speed = TugOfWarRules.SliderSpeedAfterGreat(speed, great);
            seen.Add(speed);
        }

        Assert.Equal(new[] { 0.9f, 1.0f, 1.2f, 1.5f, 1.66f, 1.66f }, seen, new ToleranceComparer(1e-5f));
    }

    /// <summary>
    /// The tap maximum only supplies the fallback and does not cap the sum: 0.4 + 1.2 gives 1.6
    /// although the maximum is 1.5.
    /// </summary>
    [Theory]
    // pull before, gain, tap maximum, expected pull after
    [InlineData(-3f, 2f, 2.5f, 1.25f)] // would stay below 0.15: half the tap's maximum instead
    [InlineData(-1f, 1.1f, 1.4f, 0.7f)] // 0.1 is still below the floor
    [InlineData(0f, 0.15f, 1.4f, 0.15f)] // exactly the floor counts as enough
    [InlineData(0.4f, 1.2f, 1.5f, 1.6f)]
    public void A_great_tap_adds_its_gain_or_sets_half_its_maximum_when_the_pull_stays_too_weak(float before, float gain, float maximum, float expected) =>
        Assert.Equal(expected, TugOfWarRules.PullAfterGreat(before, gain, maximum), 4);

    /// <summary>
    /// -1 + 1.1 gives 0.1, which is positive yet still replaced by 0.05, so a sum merely above zero
    /// is not enough to be kept.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1f, 0.05f)]
    [InlineData(-1f, 1.1f, 0.05f)]
    [InlineData(0.2f, 0.9f, 1.1f)]
    public void A_normal_tap_adds_its_gain_or_leaves_a_small_pull_when_it_cannot_lift_it(float before, float gain, float expected) =>
        Assert.Equal(expected, TugOfWarRules.PullAfterNormal(before, gain), 4);

    [Fact]
    public void A_great_tap_grows_with_the_wait_since_the_last_one()
    {
        float quick = TugOfWarRules.GreatMaximum(0f, 0f);
        float waited = TugOfWarRules.GreatMaximum(4f, 0f);
        Assert.Equal(1.45f, quick, 4);
        // Four seconds of waiting add exactly 1 to the maximum, with the second argument held at 0
        // in both calls.
        Assert.Equal(1f, waited - quick, 4);
        Assert.Equal((0.1f + 1f) * 1.1f, TugOfWarRules.NormalMaximum(0.1f), 4);
    }

    [Fact]
    public void Random_gains_stay_between_three_quarters_and_all_of_the_maximum()
    {
        using var h = Engine.Testing.Harness.Create(seed: 3);
        for (int i = 0; i < 200; i++)
        {
            float g = TugOfWarRules.RandomGain(2f);
            Assert.InRange(g, 1.5f, 2f);
        }
    }

    [Fact]
    public void The_marker_bounces_between_the_ends()
    {
        bool rising = true;
        float v = 0.95f;
        v = TugOfWarRules.StepSlider(v, 1f, 0.1f, ref rising);
        Assert.False(rising);
        // 0.95 + 1 × 0.1 overshoots to about 1.05 and the direction flips in that same step, so
        // the next call starts from a literal 1 to get a round 0.9.
        Assert.True(v >= 1f);
        v = TugOfWarRules.StepSlider(1f, 1f, 0.1f, ref rising);
        Assert.Equal(0.9f, v, 4);
        Assert.False(rising);
        v = TugOfWarRules.StepSlider(0.05f, 1f, 0.1f, ref rising);
        Assert.True(rising);
        v = TugOfWarRules.StepSlider(0f, 1f, 0.1f, ref rising);
        Assert.Equal(0.1f, v, 4);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
