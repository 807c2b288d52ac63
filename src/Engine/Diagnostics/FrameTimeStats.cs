using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>Frame times gathered over a run, summarised as mean, 95th percentile and maximum.</summary>
public sealed class FrameTimeStats
{
    private readonly List<double> _milliseconds;

    /// <summary>Room for <paramref name="expectedFrames"/> samples up front, so measuring does not allocate while it measures.</summary>
    public FrameTimeStats(int expectedFrames = 0) => _milliseconds = new List<double>(expectedFrames);

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    public double Mean => _milliseconds.Count == 0 ? 0 : _milliseconds.Average();

    public double Max => _milliseconds.Count == 0 ? 0 : _milliseconds.Max();

    /// <summary>The nearest-rank percentile: the smallest sample that at least <paramref name="percent"/>% of samples do not exceed.</summary>
    public double Percentile(double percent)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.Order().ToArray();
        int rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"Frame time over {Count} frames: mean {Mean:F2} ms, p95 {Percentile(95):F2} ms, max {Max:F2} ms ({(Mean > 0 ? 1000.0 / Mean : 0):F0} FPS)");
}
