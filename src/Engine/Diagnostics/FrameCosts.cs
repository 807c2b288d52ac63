using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// What each measured frame of a run cost: its whole length, the part spent in the game's logic (the host's step),
/// and the bytes the main thread allocated during it; summarised for the frame-time report.
/// </summary>
public sealed class FrameCosts
{
    private readonly List<double> _settledMilliseconds = new();
    private long _allocatedBytes;
    private int _allocatingFrames;
    private long _largestAllocation;
    private long _drawingAllocatedBytes;
    private long _settledAllocatedBytes;
    private int _settledAllocatingFrames;
    private double _elapsedMilliseconds;

    public FrameCosts(double settleMilliseconds = 1000, int expectedFrames = 0)
    {
        SettleMilliseconds = settleMilliseconds;
        Frames = new FrameTimeStats(expectedFrames);
        Logic = new FrameTimeStats(expectedFrames);
        _settledMilliseconds.Capacity = expectedFrames;
    }

    /// <summary>Frames that end before this much measured time are left out of <see cref="SettledMax"/>.</summary>
    public double SettleMilliseconds { get; }

    public FrameTimeStats Frames { get; }

    public FrameTimeStats Logic { get; }

    /// <summary>The longest frame once the first <see cref="SettleMilliseconds"/> have passed.</summary>
    public double SettledMax => _settledMilliseconds.Count == 0 ? 0 : _settledMilliseconds.Max();

    public long AllocatedBytes => _allocatedBytes;

    public double AllocatedBytesPerFrame => Frames.Count == 0 ? 0 : (double)_allocatedBytes / Frames.Count;

    /// <summary>Bytes allocated per frame once the first <see cref="SettleMilliseconds"/> have passed (a room's start-up left out).</summary>
    public double SettledAllocatedBytesPerFrame => _settledMilliseconds.Count == 0 ? 0 : (double)_settledAllocatedBytes / _settledMilliseconds.Count;

    /// <summary>Adds one frame: its length, the part of it spent in logic, the bytes allocated meanwhile and how many of them while drawing.</summary>
    public void Add(double frameMilliseconds, double logicMilliseconds, long allocatedBytes, long allocatedWhileDrawing = 0)
    {
        _drawingAllocatedBytes += allocatedWhileDrawing;
        Frames.Add(frameMilliseconds);
        Logic.Add(logicMilliseconds);
        _elapsedMilliseconds += frameMilliseconds;
        bool settled = _elapsedMilliseconds > SettleMilliseconds;
        if (settled) _settledMilliseconds.Add(frameMilliseconds);
        if (allocatedBytes <= 0) return;
        if (settled)
        {
            _settledAllocatedBytes += allocatedBytes;
            _settledAllocatingFrames++;
        }

        _allocatedBytes += allocatedBytes;
        _allocatingFrames++;
        _largestAllocation = Math.Max(_largestAllocation, allocatedBytes);
    }

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        string settled = SettleMilliseconds > 0 ? string.Create(c, $"; max after the first {SettleMilliseconds / 1000:0.#} s {SettledMax:F2} ms") : "";
        string settledAllocation = SettleMilliseconds > 0
            ? string.Create(c, $"; after the first {SettleMilliseconds / 1000:0.#} s {SettledAllocatedBytesPerFrame:F0} B per frame ({_settledAllocatingFrames} of {_settledMilliseconds.Count} frames allocated)")
            : "";
        return string.Create(
            c,
            $"{Frames.Summary()}{settled}\n" +
            $"Logic per frame: mean {Logic.Mean:F2} ms, p95 {Logic.Percentile(95):F2} ms, max {Logic.Max:F2} ms; drawing mean {Frames.Mean - Logic.Mean:F2} ms\n" +
            $"Allocated {AllocatedBytesPerFrame:F0} B per frame ({_allocatedBytes} B over {Frames.Count} frames; {_allocatingFrames} frames allocated, the most {_largestAllocation} B; {_drawingAllocatedBytes} B while drawing){settledAllocation}");
    }
}
