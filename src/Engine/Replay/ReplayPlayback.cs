using Engine.Audio;
using Engine.Core;
using Engine.Input;

namespace Engine.Replay;

/// <summary>
/// Plays a recorded run back into the running host. While it plays it is the host's clock and input source:
/// from the frame that rebuilds the run's scene it hands out the recorded frame lengths, pause states and input,
/// and puts the random seed, the clocks and the physics step's carry back where the run had them. The live clock
/// and input keep being read, so the watcher's own keys (<see cref="LiveInput"/>) can hold or skip the replay,
/// and the live ones take over again when it ends.
/// </summary>
public sealed class ReplayPlayback : IClock, IInputSource
{
    /// <summary>The reason under which the replay pauses the host: an advert break of the run, or the watcher's hold.</summary>
    public const string PauseReason = "replay";

    /// <summary>Frames stepped per drawn frame while skipping to the end.</summary>
    public const int SkipSpeed = 8;

    /// <summary>How long a replay waits for its scene to be built before it gives up.</summary>
    public const int MaxWaitFrames = 600;

    private readonly Host _host;
    private readonly IClock _liveClock;
    private readonly IInputSource? _liveSource;
    private readonly RawInput _live = new();
    private readonly Action? _onBuilding;
    private readonly Action<ReplayPlayback>? _onEnded;
    private readonly Action<ReplayPlayback> _detach;
    private readonly PauseKeeper _pauseKeeper;
    private readonly Dictionary<string, int> _noteCursors = new(StringComparer.Ordinal);
    private int _index = -1;
    private int _waited;
    private bool _buildDone;
    private bool _finishRequested;
    private float _volumeBeforeSkip = -1f;

    internal ReplayPlayback(Host host, RunRecording recording, Action? onBuilding, Action<ReplayPlayback>? onEnded, Action<ReplayPlayback> detach)
    {
        _host = host;
        Recording = recording;
        _liveClock = host.Clock;
        _liveSource = host.Input.Source;
        _onBuilding = onBuilding;
        _onEnded = onEnded;
        _detach = detach;
        _pauseKeeper = new PauseKeeper(this);
        TotalSeconds = recording.Seconds;
    }

    public RunRecording Recording { get; }

    /// <summary>Whether the run's scene has been rebuilt and its frames are playing.</summary>
    public bool Started => _index >= 0;

    /// <summary>True while the run's scene is being built for the replay.</summary>
    public bool IsBuilding { get; private set; }

    /// <summary>The recorded frame playing now (0 is the build), −1 before the start.</summary>
    public int FrameIndex => _index;

    public int FrameTotal => Recording.Frames.Count;

    /// <summary>Recorded seconds played so far, and in all.</summary>
    public double PlayedSeconds { get; private set; }

    public double TotalSeconds { get; }

    /// <summary>The watcher has stopped the replay where it is.</summary>
    public bool Held { get; private set; }

    /// <summary>The replay runs to its end at <see cref="SkipSpeed"/> frames a drawn frame, silently.</summary>
    public bool Skipping { get; private set; }

    public bool Ended { get; private set; }

    /// <summary>Something happened that the run did not record: the replay may not show what happened.</summary>
    public bool Diverged { get; private set; }

    /// <summary>Why the replay stopped before its last frame, if something stopped it.</summary>
    public string? Failure { get; private set; }

    /// <summary>The watcher's own input this frame, which the replayed game never sees.</summary>
    public RawInput LiveInput => _live;

    /// <summary>How many frames the window should run before it draws the next one.</summary>
    public int StepsPerDraw => Skipping && !Ended ? SkipSpeed : 1;

    public void ToggleHold()
    {
        if (!Skipping) Held = !Held;
    }

    public void Skip()
    {
        if (Skipping || Ended) return;
        Skipping = true;
        Held = false;
        _volumeBeforeSkip = AudioSystem.MasterVolume;
        AudioSystem.MasterVolume = 0f;
    }

    /// <summary>Ends the replay before the next frame; what has been played stays on screen and live input takes over.</summary>
    public void Finish() => _finishRequested = true;

    public void MarkDiverged(string why)
    {
        if (!Diverged) Log.Warning($"The replay of '{Recording.Scene}' went another way than the run: {why}.");
        Diverged = true;
    }

    /// <summary>
    /// The next recorded note of <paramref name="kind"/>, when it was made in this frame; notes are taken in the
    /// order they were made. A note the run made in an earlier frame that the replay never asked for is skipped
    /// and the replay counts as diverged.
    /// </summary>
    public bool TryTakeNote(string kind, out string value)
    {
        value = "";
        var notes = Recording.Notes;
        int i = _noteCursors.GetValueOrDefault(kind);
        int frame = Math.Max(0, _index);
        for (; i < notes.Count; i++)
        {
            var n = notes[i];
            if (n.Kind != kind) continue;
            if (n.Frame < frame)
            {
                MarkDiverged($"the run's \"{kind}\" of frame {n.Frame} was never asked for");
                continue;
            }

            if (n.Frame > frame) break;
            _noteCursors[kind] = i + 1;
            value = n.Value;
            return true;
        }

        _noteCursors[kind] = i;
        return false;
    }

    float IClock.NextFrameDelta()
    {
        float live = _liveClock.NextFrameDelta();
        if (Ended) return live;
        if (!Started)
        {
            if (_host.Scenes.IsLoadDue(_host.Time.FrameCount + 1, Recording.Scene))
            {
                _index = 0;
                _host.Input.Restart(Recording.PreviousMouse);
                return StartFrame();
            }

            if (++_waited > MaxWaitFrames || _finishRequested) Stop($"the scene '{Recording.Scene}' did not open");
            return live;
        }

        if (_finishRequested || (_index + 1 >= Recording.Frames.Count && !Held))
        {
            End();
            return live;
        }

        if (Held)
        {
            _host.SetPaused(PauseReason, true);
            return live;
        }

        _index++;
        return StartFrame();
    }

    void IInputSource.Poll(long frame, RawInput raw)
    {
        _live.ClearEdges();
        _liveSource?.Poll(frame, _live);
        if (!Started)
        {
            raw.CopyFrom(_live, edges: true);
            return;
        }

        // Held, the game keeps what it last saw; the edges were cleared before this call.
        if (Held) return;
        Recording.Frames[_index].Input.ApplyTo(raw);
    }

    internal void Begin()
    {
        // Sources that report changes only (scripts, tests) keep what is held in the input they write to.
        _live.CopyFrom(_host.Input.Raw, edges: false);
        _host.Clock = this;
        _host.Input.Source = this;
        _host.AddFrameSystem(_pauseKeeper);
    }

    /// <summary>The run's scene is about to be built: true when it is this replay's, with the run's start put in place.</summary>
    internal bool ClaimBuild(string scene)
    {
        if (_index != 0 || _buildDone || IsBuilding || !string.Equals(scene, Recording.Scene, StringComparison.Ordinal)) return false;
        IsBuilding = true;
        Rng.Seed(Recording.Seed);
        var t = _host.Time;
        t.Rebase(Recording.StartGameTime, Recording.StartUnscaledTime);
        t.TimeScale = Recording.StartTimeScale;
        t.FixedAccumulator = Recording.StartFixedAccumulator;
        _onBuilding?.Invoke();
        return true;
    }

    internal void BuildDone(bool replayable)
    {
        IsBuilding = false;
        _buildDone = true;
        if (Recording.BuiltBetweenFrames)
        {
            // The run's scene was built before its first frame began, and that frame then moved the clocks on.
            var first = Recording.Frames[0];
            var t = _host.Time;
            double game = Recording.StartGameTime + ((first.Flags & RunFrameFlags.PausedAtStart) != 0 ? 0.0 : first.Delta * t.TimeScale);
            t.Rebase(game, Recording.StartUnscaledTime + first.Delta);
        }

        if (!replayable) Stop($"the scene '{Recording.Scene}' keeps no replays");
    }

    internal void OnLoadRequested(string scene)
    {
        if (!Started || IsBuilding || Ended) return;
        MarkDiverged($"it asked for the scene '{scene}'");
        Finish();
    }

    private float StartFrame()
    {
        var f = Recording.Frames[_index];
        PlayedSeconds += f.Delta;
        _host.SetPaused(PauseReason, (f.Flags & RunFrameFlags.PausedAtStart) != 0);
        return f.Delta;
    }

    private void Stop(string why)
    {
        Failure ??= why;
        Log.Warning($"The replay of '{Recording.Scene}' stopped: {why}.");
        End();
    }

    private void End()
    {
        if (Ended) return;
        Ended = true;
        _host.Clock = _liveClock;
        _host.Input.Source = _liveSource;
        _host.Input.Raw.CopyFrom(_live, edges: false);
        _host.Input.Restart(_live.MousePosition);
        _host.SetPaused(PauseReason, false);
        _host.RemoveFrameSystem(_pauseKeeper);
        if (_volumeBeforeSkip >= 0f) AudioSystem.MasterVolume = _volumeBeforeSkip;
        _detach(this);
        _onEnded?.Invoke(this);
    }

    /// <summary>First of all frame systems: the host stands paused after them exactly when the run's did, or while held.</summary>
    private sealed class PauseKeeper(ReplayPlayback playback) : IFrameSystem
    {
        public int FrameOrder => int.MinValue;

        public void EarlyUpdate()
        {
            if (!playback.Started || playback.Ended) return;
            bool paused = playback.Held || (playback.Recording.Frames[playback._index].Flags & RunFrameFlags.PausedAtRun) != 0;
            playback._host.SetPaused(PauseReason, paused);
        }
    }
}
