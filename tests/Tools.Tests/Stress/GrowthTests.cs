/*
 * Checks the verdict on growing sample series: null means bounded, text describes the growth.
 */
using Stress.Monkey;

namespace Tools.Tests.Stress;

public class GrowthTests
{
    /// <summary>
    /// Noise, and a climb from 100 to 180 with a dip, are accepted; a steady rise to 600 is not.
    /// Three samples bring no verdict even when they reach 5000.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 100, 100, 101, 100, 100, 102 }, false)]
    [InlineData(new double[] { 100, 130, 90, 120, 150, 180 }, false)]
    [InlineData(new double[] { 100, 200, 300, 400, 500, 600 }, true)]
    [InlineData(new double[] { 100, 900, 5000 }, false)]
    public void Later_samples_may_not_outgrow_the_earlier_ones(double[] samples, bool unbounded)
    {
        string? verdict = MonkeyRow.Unbounded("live objects", samples, slack: 10);
        Assert.Equal(unbounded, verdict is not null);
        if (verdict is not null) Assert.StartsWith("live objects grew from 300 to 600", verdict, StringComparison.Ordinal);
    }
}
