namespace Engine.Core;

/// <summary>Static view of the running host's clock, for game code.</summary>
public static class Time
{
    private static FrameTime T => Host.Current.Time;

    public static float DeltaTime => T.DeltaTime;

    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;

    public static float FixedDeltaTime => T.FixedDeltaTime;

    public static float TimeScale
    {
        get => T.TimeScale;
        set => T.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float GameTime => (float)T.GameTime;

    public static float UnscaledTime => (float)T.UnscaledTime;

    public static long FrameCount => T.FrameCount;
}
