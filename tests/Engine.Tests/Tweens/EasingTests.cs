/*
 * Checks the easing curves as pure functions from progress to eased value. Fixed endpoints hold
 * for all curves, a few known values pin individual shapes, and a scan confirms that back and
 * elastic curves leave the 0 to 1 range.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is covered without editing the tests.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Progress beyond 1 is clamped, not extrapolated.
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 4);
    }

    /// <summary>
    /// QuadIn at 0.5 is 0.5 squared, 0.25; QuadOut is its mirror, 1 - 0.25 = 0.75; CubicIn is 0.5
    /// cubed, 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.CubicInOut, 0.5f, 0.5f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.SineInOut, 0.5f, 0.5f)]
    public void Eases_have_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.BackIn, true)]
    [InlineData(Ease.BackOut, false)]
    [InlineData(Ease.ElasticOut, false)]
    public void Back_and_elastic_overshoot(Ease ease, bool belowZero)
    {
        // Starts at the opposite end of the range, so only sampled values can carry it past the
        // limit.
        float extreme = belowZero ? 1f : 0f;
        for (float t = 0f; t <= 1f; t += 0.01f)
        {
            float v = Easing.Evaluate(ease, t);
            extreme = belowZero ? MathF.Min(extreme, v) : MathF.Max(extreme, v);
        }

        Assert.True(belowZero ? extreme < -0.05f : extreme > 1.05f, $"extreme {extreme}");
    }
}
