namespace Engine.Core;

/// <summary>The headless clock: every frame lasts exactly the same time, so tests repeat exactly.</summary>
public sealed class FixedClock(float frameSeconds = 1f / 60f) : IClock
{
    public float FrameSeconds { get; set; } = frameSeconds;

    public float NextFrameDelta() => FrameSeconds;
}
