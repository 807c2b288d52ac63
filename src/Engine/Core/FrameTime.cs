namespace Engine.Core;

/// <summary>The clock state of the running frame: scaled and unscaled time, the time scale and the fixed step.</summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Seconds between physics steps.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>At most this many physics steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds of this frame; inside a physics step, the scaled fixed step.</summary>
    public float DeltaTime => Paused ? 0f : InFixedStep ? FixedDeltaTime * (_timeScale > 0f ? 1f : 0f) : UnscaledDeltaTime * _timeScale;

    /// <summary>Scaled seconds since start.</summary>
    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator { get; set; }

    /// <summary>True while the host is paused: scaled time does not advance.</summary>
    public bool Paused { get; private set; }

    /// <summary>Puts the clocks where a recorded run had them, so code that reads them sees the same numbers.</summary>
    internal void Rebase(double gameTime, double unscaledTime)
    {
        GameTime = gameTime;
        UnscaledTime = unscaledTime;
    }

    internal void BeginFrame(float unscaledDelta, bool paused = false)
    {
        Paused = paused;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        if (!paused) GameTime += unscaledDelta * _timeScale;
        FrameCount++;
    }
}
