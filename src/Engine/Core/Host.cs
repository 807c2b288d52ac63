using Engine.Assets;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Replay;
using Engine.Scenes;
using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// The running engine: clock, input, scenes, components, routines, the store and the fixed-step systems.
/// One frame is <see cref="Step"/>: input, pending scene load, frame systems (UI), first-frame steps, per-frame steps, routines, physics steps,
/// late steps, destruction, store write. Drawing happens outside, after Step, and only reads.
/// </summary>
public sealed class Host : IDisposable
{
    private static Host? _current;
    private readonly List<IFixedStepSystem> _fixedSystems = new();
    private readonly List<IOverlaySource> _overlays = new();
    private readonly List<IFrameSystem> _frameSystems = new();
    private readonly HashSet<string> _pauseReasons = new(StringComparer.Ordinal);

    public Host(HostOptions options, SceneRegistry scenes)
    {
        Options = options;
        Clock = options.Clock ?? new FixedClock();
        Input = new InputState { Source = options.InputSource };
        Runner = new ComponentRunner();
        RoutineScheduler = new RoutineScheduler(Time);
        Scenes = new SceneManager(scenes);
        if (options.DataDir is not null)
        {
            Directory.CreateDirectory(options.DataDir);
            Log.OpenFile(Path.Combine(options.DataDir, "quillorbit.log"));
            Store = new KeyValueStore(Path.Combine(options.DataDir, "prefs.json"));
        }
        else
        {
            Store = new KeyValueStore();
        }

        App = new AppServices(options.Language, options.IsDebugBuild, options.UrlLauncher ?? new DesktopUrlLauncher());
        Resources = new ResourceRegistry(options.ResourcesDir ?? Path.Combine(AppContext.BaseDirectory, "resources"));
        if (options.Seed is { } seed) Rng.Seed(seed);
        _current = this;
        StaticState.ResetAll();
        Replays = new ReplaySystem(this);
    }

    /// <summary>The host that is running; game code reaches the engine through it.</summary>
    public static Host Current => _current ?? throw new InvalidOperationException("No engine host is running.");

    public static Host? CurrentOrNull => _current;

    public HostOptions Options { get; }

    /// <summary>The frame lengths; a replay puts itself here while it plays.</summary>
    public IClock Clock { get; internal set; }

    /// <summary>Records each run of a replayable scene and plays one back.</summary>
    public ReplaySystem Replays { get; }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    internal bool InStep { get; private set; }

    public FrameTime Time { get; } = new();

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public KeyValueStore Store { get; }

    public AppServices App { get; }

    public ResourceRegistry Resources { get; }

    /// <summary>The game's window; headless it records what the game asks, and a window backend replaces it with its own.</summary>
    public IGameWindow Window { get; set; } = new HeadlessWindow();

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    public IReadOnlyList<IOverlaySource> Overlays => _overlays;

    /// <summary>Set when the game asks to quit; the window loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    internal ComponentRunner Runner { get; }

    internal RoutineScheduler RoutineScheduler { get; }

    public int LiveComponentCount => Runner.LiveCount;

    /// <summary>Adds a frame system after those of the same or a lower order, so the order of a frame never depends on which scene came first.</summary>
    public void AddFrameSystem(IFrameSystem system)
    {
        if (_frameSystems.Contains(system)) return;
        int at = _frameSystems.Count;
        while (at > 0 && _frameSystems[at - 1].FrameOrder > system.FrameOrder) at--;
        _frameSystems.Insert(at, system);
    }

    public void RemoveFrameSystem(IFrameSystem system) => _frameSystems.Remove(system);

    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    public void RemoveFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Remove(system);

    public void AddOverlay(IOverlaySource source)
    {
        if (!_overlays.Contains(source)) _overlays.Add(source);
    }

    public void RemoveOverlay(IOverlaySource source) => _overlays.Remove(source);

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// True while something covers the game (a full-screen advert): component steps, routines, physics and the
    /// scaled clock stand still, as a phone app does in the background; input, frame systems and overlays go on.
    /// Independent of the time scale, which rooms own.
    /// </summary>
    public bool IsPaused => _pauseReasons.Count > 0;

    public void SetPaused(string reason, bool paused)
    {
        if (paused) _pauseReasons.Add(reason);
        else _pauseReasons.Remove(reason);
    }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        InStep = true;
        try
        {
            RunFrame();
        }
        finally
        {
            InStep = false;
        }
    }

    private void RunFrame()
    {
        // The clock is asked first: a replay decides there whether this frame starts paused.
        float delta = Clock.NextFrameDelta();
        Time.BeginFrame(delta, IsPaused);
        Input.BeginFrame(Time.FrameCount);
        Scenes.ProcessPendingLoad(Time.FrameCount);
        for (int i = 0; i < _frameSystems.Count; i++) _frameSystems[i].EarlyUpdate();
        if (IsPaused)
        {
            Runner.FlushDestroyed();
            if (Store.IsDirty) Store.Flush();
            return;
        }

        Runner.RunStarts();
        Runner.RunUpdates();
        RoutineScheduler.ResumeAll();
        RunFixedSteps();
        Runner.RunLateUpdates();
        Runner.FlushDestroyed();
        if (Store.IsDirty) Store.Flush();
    }

    /// <summary>Gathers the overlay drawing of this frame in order; the backend executes it.</summary>
    public void EmitOverlays(DrawList2D list, int width, int height)
    {
        _overlays.Sort(static (a, b) => a.OverlayOrder.CompareTo(b.OverlayOrder));
        for (int i = 0; i < _overlays.Count; i++) _overlays[i].EmitOverlay(list, width, height);
    }

    /// <summary>Writes what is pending and closes the log; the host stays usable for reading.</summary>
    public void Dispose()
    {
        if (!Store.Flush(force: true)) Log.Warning("Quitting with changes the disk would not take; they are lost.");
        Log.CloseFile();
        if (_current == this) _current = null;
    }

    private void RunFixedSteps()
    {
        var t = Time;
        t.FixedAccumulator += t.UnscaledDeltaTime * t.TimeScale;
        int steps = 0;
        while (t.FixedAccumulator >= t.FixedDeltaTime - 1e-7 && steps < t.MaxFixedStepsPerFrame)
        {
            t.FixedAccumulator -= t.FixedDeltaTime;
            steps++;
            t.InFixedStep = true;
            try
            {
                Runner.RunFixedUpdates();
                for (int i = 0; i < _fixedSystems.Count; i++) _fixedSystems[i].FixedStep(t.FixedDeltaTime);
            }
            finally
            {
                t.InFixedStep = false;
            }
        }

        // A frame that fell far behind drops the backlog instead of spiralling.
        if (steps == t.MaxFixedStepsPerFrame && t.FixedAccumulator > t.FixedDeltaTime) t.FixedAccumulator = 0;
    }
}
