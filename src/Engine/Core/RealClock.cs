/*
 * Measures the time between successive calls on one stopwatch, so a frame's length is right only
 * when it is asked once per frame.
 */
using System.Diagnostics;

namespace Engine.Core;

/// <summary>Wall-clock frame times, with spikes (first frame, window drag, a breakpoint) clamped.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _last;
    private bool _first = true;

    public float MaxFrameSeconds { get; set; } = 0.1f;

    public float NextFrameDelta()
    {
        double now = _watch.Elapsed.TotalSeconds;
        double dt = now - _last;
        _last = now;
        if (_first)
        {
            _first = false;
            return 1f / 60f;
        }

        // A 2.5 s stall gives 0.1 s; _last has moved on, so the rest is dropped.
        return (float)Math.Clamp(dt, 0.0, MaxFrameSeconds);
    }
}
