namespace Engine.Replay;

/// <summary>Whether the host stood paused (a covering advert) as a recorded frame began and once its frame systems had run.</summary>
[Flags]
public enum RunFrameFlags : byte
{
    None = 0,
    PausedAtStart = 1,
    PausedAtRun = 2,
}
