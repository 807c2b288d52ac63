using System.Numerics;

namespace Engine.Replay;

/// <summary>
/// One run of a scene, from its build to the moment it was left: the random seed it started from, the clocks and
/// input state as they stood, each frame's length and input, what the game noted along the way, and the game's
/// own starting values. Replaying it from a fresh build of the scene gives the same run.
/// </summary>
public sealed class RunRecording
{
    /// <summary>The layout of the replay file; a file of another version is refused.</summary>
    public const int FormatVersion = 1;

    /// <summary>The most frames a run keeps (30 minutes at 60 frames a second); a longer run keeps no replay.</summary>
    public const int MaxFrames = 60 * 60 * 30;

    public required string Scene { get; init; }

    public required int Seed { get; init; }

    /// <summary>The build that recorded it, for a warning when another build plays it.</summary>
    public string Build { get; init; } = "";

    /// <summary>Scaled and unscaled clock readings at the build, as code running in that frame read them.</summary>
    public double StartGameTime { get; init; }

    public double StartUnscaledTime { get; init; }

    public float StartTimeScale { get; init; } = 1f;

    /// <summary>The physics step's carried-over time at the build.</summary>
    public double StartFixedAccumulator { get; init; }

    /// <summary>Where the mouse was the frame before the first one; null when there was no frame before.</summary>
    public Vector2? PreviousMouse { get; init; }

    /// <summary>The scene was built between frames (at start-up), not inside the first recorded frame.</summary>
    public bool BuiltBetweenFrames { get; init; }

    /// <summary>The game's values at the start (statics that outlive scenes, the progress it read), by name.</summary>
    public Dictionary<string, string> Values { get; init; } = new(StringComparer.Ordinal);

    public List<RunNote> Notes { get; init; } = new();

    public List<RunFrame> Frames { get; init; } = new();

    /// <summary>Set when the run outgrew <see cref="MaxFrames"/>: its frames are gone and it cannot be replayed.</summary>
    public bool TooLong { get; internal set; }

    /// <summary>Recorded seconds, unscaled.</summary>
    public double Seconds
    {
        get
        {
            double s = 0;
            foreach (var f in Frames) s += f.Delta;
            return s;
        }
    }

    /// <summary>The first note of a kind, or null.</summary>
    public RunNote? FirstNote(string kind)
    {
        foreach (var n in Notes)
        {
            if (n.Kind == kind) return n;
        }

        return null;
    }
}
