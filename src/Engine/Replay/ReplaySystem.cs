using Engine.Core;
using Engine.Input;

namespace Engine.Replay;

/// <summary>
/// Records every run of a replayable scene and plays a recorded run back. Each scene build starts the random
/// numbers from a seed of its own (the host's seed for the first scene), so a build and everything after it can
/// be repeated. A scene is replayable when its builder says so (<see cref="MarkReplayable"/>); other scenes record
/// nothing. A run ends when another scene is asked for or built, or when <see cref="EndRun"/> is called.
/// </summary>
public sealed class ReplaySystem
{
    /// <summary>The longest press (two seconds at 60 frames a second) taken for the click that left a run.</summary>
    public const int MaxClickFrames = 120;

    /// <summary>Frames a recording has room for from its start: a room's minute, so a run's frames never grow the list.</summary>
    public const int FramesAtStart = 60 * 60;

    private readonly Host _host;
    private readonly Random _seeds;
    private int? _firstSeed;
    private RunRecording? _building;
    private bool _marked;
    private bool _inBuild;
    private RunRecording? _recording;
    private long _startFrame;
    private InputRecord? _lastInput;

    internal ReplaySystem(Host host)
    {
        _host = host;
        _firstSeed = host.Options.Seed;
        _seeds = host.Options.Seed is { } seed ? new Random(seed) : new Random();
        host.Scenes.Building = OnBuilding;
        host.Scenes.SceneLoaded += OnBuilt;
        host.Scenes.LoadRequested = OnLoadRequested;
        host.AddFrameSystem(new FrameRecorder(this));
    }

    /// <summary>Raised when a recorded run ends, with its recording (also one that grew too long to keep).</summary>
    public event Action<RunRecording>? RunFinished;

    /// <summary>The run being recorded, or null.</summary>
    public RunRecording? Current => _recording;

    /// <summary>The last run that ended.</summary>
    public RunRecording? LastRun { get; private set; }

    /// <summary>The replay playing now, or null.</summary>
    public ReplayPlayback? Playback { get; private set; }

    public bool IsWatching => Playback is not null;

    /// <summary>The frame of the run being recorded or played, counted from its build (0).</summary>
    public int FrameIndex => Playback is { } p ? p.FrameIndex : (int)(_host.Time.FrameCount - _startFrame);

    /// <summary>
    /// Called by a scene's builder: this scene's run is kept for replaying. Returns the recording, so the game can
    /// write down the values it starts from; null when nothing is being recorded (a replay is building it).
    /// </summary>
    public RunRecording? MarkReplayable()
    {
        if (!_inBuild) return null;
        _marked = true;
        return _building;
    }

    /// <summary>
    /// An object that outlives scenes was made while a run is recorded. Its components step after the room's in
    /// this run but before them in a replay, where it exists already; a debug build's log says so, for whoever hunts
    /// a replay that went astray. Make such services before the first scene.
    /// </summary>
    internal void NoteSurvivorMade(string name)
    {
        if (Playback is not null || !_host.App.IsDebugBuild) return;
        var rec = _recording ?? (_inBuild && _marked ? _building : null);
        if (rec is not null) Log.Info($"'{name}' was made to outlive scenes during a run of '{rec.Scene}'; a replay of the run may step it in another order.");
    }

    /// <summary>Writes down something the run learned or showed at this frame; nothing while not recording.</summary>
    public void Note(string kind, string value)
    {
        // A note made while the scene is built (between frames at start-up) belongs to the first frame.
        int frame = Math.Max(0, FrameIndex);
        if (_recording is { } rec && !rec.TooLong) rec.Notes.Add(new RunNote(frame, kind, value));
        else if (_inBuild && _building is { } b) b.Notes.Add(new RunNote(frame, kind, value));
    }

    /// <summary>
    /// Ends the run being recorded. Inside a frame the run ends before it: that frame asked to leave (a button of the
    /// result panel, the pause's Leave) and is no part of the play, nor is the click that led to it.
    /// </summary>
    public void EndRun() => FinishRun(_host.InStep ? FrameIndex : int.MaxValue);

    /// <summary>
    /// Arms a replay of <paramref name="recording"/>: it starts with the next build of its scene, which the caller
    /// asks for. <paramref name="onBuilding"/> runs just before that build, to put the game's recorded values in
    /// place; <paramref name="onEnded"/> when it ends. Null when it cannot play (one is playing, or it has no frames).
    /// </summary>
    public ReplayPlayback? Watch(RunRecording recording, Action? onBuilding = null, Action<ReplayPlayback>? onEnded = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        if (Playback is not null || recording.TooLong || recording.Frames.Count == 0) return null;
        EndRun();
        var playback = new ReplayPlayback(_host, recording, onBuilding, onEnded, ended => Playback = ReferenceEquals(Playback, ended) ? null : Playback);
        Playback = playback;
        playback.Begin();
        return playback;
    }

    private int NextSeed()
    {
        if (_firstSeed is { } first)
        {
            _firstSeed = null;
            return first;
        }

        return _seeds.Next();
    }

    private void OnBuilding(string name)
    {
        FinishRun(int.MaxValue);
        _inBuild = true;
        _marked = false;
        if (Playback is { } p && p.ClaimBuild(name))
        {
            _building = null;
            return;
        }

        int seed = NextSeed();
        Rng.Seed(seed);
        var t = _host.Time;
        bool between = !_host.InStep;
        _startFrame = between ? t.FrameCount + 1 : t.FrameCount;
        _building = new RunRecording
        {
            Scene = name,
            Seed = seed,
            Build = _host.App.Version,
            StartGameTime = t.GameTime,
            StartUnscaledTime = t.UnscaledTime,
            StartTimeScale = t.TimeScale,
            StartFixedAccumulator = t.FixedAccumulator,
            PreviousMouse = between ? _host.Input.LastMouse : _host.Input.FramePreviousMouse,
            BuiltBetweenFrames = between,
            Frames = new List<RunFrame>(FramesAtStart),
        };
    }

    private void OnBuilt(Scenes.Scene scene)
    {
        _inBuild = false;
        if (Playback is { IsBuilding: true } p)
        {
            p.BuildDone(_marked);
            return;
        }

        if (_building is { } rec && _marked)
        {
            _recording = rec;
            _lastInput = null;
        }

        _building = null;
    }

    private void OnLoadRequested(string name)
    {
        if (_recording is not null) EndRun();
        Playback?.OnLoadRequested(name);
    }

    private void RecordFrame()
    {
        var rec = _recording;
        if (rec is null) return;
        if (rec.Frames.Count >= RunRecording.MaxFrames)
        {
            Log.Warning($"The run of '{rec.Scene}' is longer than {RunRecording.MaxFrames} frames; it keeps no replay.");
            rec.TooLong = true;
            rec.Frames.Clear();
            rec.Notes.Clear();
            FinishRun(int.MaxValue);
            return;
        }

        var input = _lastInput is { } last && last.Matches(_host.Input) ? last : InputRecord.Capture(_host.Input);
        _lastInput = input;
        var flags = (_host.Time.Paused ? RunFrameFlags.PausedAtStart : RunFrameFlags.None) | (_host.IsPaused ? RunFrameFlags.PausedAtRun : RunFrameFlags.None);
        rec.Frames.Add(new RunFrame(_host.Time.UnscaledDeltaTime, flags, input));
    }

    private void FinishRun(int keep)
    {
        var rec = _recording;
        if (rec is null) return;
        _recording = null;
        _lastInput = null;
        var frames = rec.Frames;
        keep = Math.Max(0, keep);
        if (frames.Count > keep)
        {
            bool clicked = PointerEnded(frames[keep].Input) || PointerBegan(frames[keep].Input);
            frames.RemoveRange(keep, frames.Count - keep);
            if (clicked) TrimPressThatLeft(frames);
        }

        rec.Notes.RemoveAll(n => n.Frame >= frames.Count);
        LastRun = rec;
        RunFinished?.Invoke(rec);
    }

    /// <summary>
    /// The frame cut off released the click that left the run (on Restart, Menu or Watch replay); its press and
    /// hold go too, so a replay never ends with a button held down. A press is short: a hold longer than
    /// <see cref="MaxClickFrames"/> is play, and stays.
    /// </summary>
    private static void TrimPressThatLeft(List<RunFrame> frames)
    {
        int n = frames.Count;
        if (n == 0 || !PointerDown(frames[n - 1].Input)) return;
        int i = n - 1;
        while (i >= 0 && n - i <= MaxClickFrames && PointerDown(frames[i].Input) && !PointerBegan(frames[i].Input)) i--;
        if (i < 0 || n - i > MaxClickFrames || !PointerBegan(frames[i].Input)) return;
        frames.RemoveRange(i, n - i);
    }

    private static bool PointerEnded(InputRecord input)
    {
        if (input.MouseReleased != 0) return true;
        foreach (var t in input.Touches)
        {
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) return true;
        }

        return false;
    }

    private static bool PointerDown(InputRecord input) => input.MouseHeld != 0 || input.Touches.Length > 0;

    private static bool PointerBegan(InputRecord input)
    {
        if (input.MousePressed != 0) return true;
        foreach (var t in input.Touches)
        {
            if (t.Phase == TouchPhase.Began) return true;
        }

        return false;
    }

    /// <summary>Takes each frame's input once what is drawn above everything (adverts, order −100) has claimed its part.</summary>
    private sealed class FrameRecorder(ReplaySystem system) : IFrameSystem
    {
        public int FrameOrder => -99;

        public void EarlyUpdate() => system.RecordFrame();
    }
}
