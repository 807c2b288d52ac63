/*
 * Checks mean, 95th percentile, maximum and summary text of collected frame times against
 * hand-computed values.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class FrameTimeStatsTests
{
    [Fact]
    public void Summary_reports_mean_p95_and_max()
    {
        var stats = new FrameTimeStats();
        for (int i = 1; i <= 100; i++) stats.Add(i);
        Assert.Equal(50.5, stats.Mean, 6);
        Assert.Equal(95, stats.Percentile(95));
        Assert.Equal(100, stats.Max);
        // The rate comes from the mean: 1000 / 50.5 is 19.8, shown as 20.
        Assert.Equal("Frame time over 100 frames: mean 50.50 ms, p95 95.00 ms, max 100.00 ms (20 FPS)", stats.Summary());
    }

    /// <summary>
    /// No interpolation: 3, 1, 2 gives the largest sample, 3, and no samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 7)]
    [InlineData(new double[] { 3, 1, 2 }, 3)]
    [InlineData(new double[0], 0)]
    public void P95_of_few_samples_is_a_real_sample(double[] samples, double expected)
    {
        var stats = new FrameTimeStats();
        foreach (var s in samples) stats.Add(s);
        Assert.Equal(expected, stats.Percentile(95));
    }
}
