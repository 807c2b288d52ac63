using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Scenes;
using Game.Core;
using Game.Core.Settings;
using Game.Menu;
using Game.Persistence;
using Game.Props;
using Game.Rooms.RedLight;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.Services.RemoteConfig;

namespace QuillOrbit;

/// <summary>Starts the game in a window or headless: reads the command line, wires the services, runs frames until asked to stop.</summary>
public static class Program
{
    private const int WarmUpFrames = 10;

    // The run --replay plays, checked before the host starts.
    private static Engine.Replay.RunRecording? _replay;

    public static int Main(string[] args)
    {
        if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(Log.Escape(error));
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            return 0;
        }

        var registry = GameScenes.CreateRegistry();
        if (options.Bots is { } bots) registry.Register(RedLightScene.Name, RedLightScene.WithBots(bots));
        if (options.ListScenes)
        {
            foreach (var name in registry.Names) Console.WriteLine(name);
            return 0;
        }

        Engine.Replay.RunRecording? replay = null;
        if (options.ReplayPath is not null)
        {
            replay = ReplayLaunch.Read(options, registry, out string replayError);
            if (replay is null)
            {
                Console.Error.WriteLine(Log.Escape(replayError));
                return 2;
            }
        }

        if (options.RecordPath is { } recordPath && ReplayLaunch.RecordPathProblem(recordPath) is { } recordProblem)
        {
            Console.Error.WriteLine(Log.Escape($"Cannot write the replay to '{recordPath}': {recordProblem}."));
            return 2;
        }

        string startScene = replay?.Scene ?? options.Scene ?? GameScenes.Menu;
        if (!registry.Contains(startScene))
        {
            Console.Error.WriteLine(Log.Escape($"Unknown scene '{startScene}'. Registered scenes: {string.Join(", ", registry.Names)}."));
            return 2;
        }

        ScriptedInputSource? script = null;
        if (options.InputScript is { } scriptPath && !ScriptedInputSource.TryFromFile(scriptPath, out script, out string scriptError))
        {
            Console.Error.WriteLine(Log.Escape($"Could not read the input script '{scriptPath}': {scriptError}"));
            return 2;
        }

        // Saves and the log go here; a folder that cannot hold them is refused before anything starts.
        string dataDir = options.DataDir ?? DataPaths.DefaultDataDir();
        if (DataPaths.Problem(dataDir) is { } why)
        {
            Console.Error.WriteLine(Log.Escape($"Cannot keep the saves in '{dataDir}': {why}. Choose another folder with --data-dir DIR."));
            return 2;
        }

        PurchaseSettings purchases;
        try
        {
            StorageSettings.Active = StorageSettings.FromEnvironment();
            purchases = PurchaseSettings.FromEnvironment(options.PurchasesFail ? [PurchaseSettings.FailArgument] : []);
        }
        catch (Exception e) when (e is StorageSettingsException or PurchaseSettingsException)
        {
            Console.Error.WriteLine(Log.Escape(e.Message));
            return 2;
        }

        options = options with { DataDir = dataDir };
        _replay = replay;
        if (options.Headless) return RunHeadless(options, registry, startScene, script, purchases);

        // Closed last, after the window: see DisplayConnection.
        using var display = DisplayProbe.Open(out var problem);
        if (display is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        return RunWindow(options, registry, startScene, script, purchases, display);
    }

    private static int RunWindow(LaunchOptions options, SceneRegistry registry, string startScene, ScriptedInputSource? script, PurchaseSettings purchases, DisplayConnection display)
    {
        using var windowInput = script is null ? new RaylibInputSource(display) : null;
        IInputSource input = windowInput is not null ? windowInput : new WindowedInputSource(script!);

        // The host first: its log file then holds whatever the window and sound libraries report while opening.
        // A script counts in frames: with every frame lasting 1/60 s of game time it replays the same on any machine.
        IClock clock = script is null ? new RealClock() : new FixedClock(1f / 60f);
        var host = StartHost(options, registry, clock, input, new NullAudioBackend(), purchases);

        // A display that goes away ends the run at once; what the exit below would write is written first.
        DisplayLoss.BeforeExit = () =>
        {
            GameSettings.SavePendingIfAny();
            host.Dispose();
        };
        using var window = RaylibWindow.Open("Quill Orbit", 1280, 720, targetFps: options.Bench ? 0 : 60, verboseLog: options.Debug);
        using var audio = new RaylibAudioBackend(verboseLog: options.Debug);
        AudioSystem.Backend = audio;
        host.TextMeasurer = window.Font;
        host.Window = new RaylibGameWindow();
        return Play(host, startScene, options, () =>
        {
            var costs = RunFrames(host, window, options, out double firstFrameMs);
            if (costs is not null)
            {
                var r = window.Scene.LastStats;
                Console.WriteLine(costs.Summary());
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"First {WarmUpFrames} frames skipped; the first frame was on screen {firstFrameMs:F0} ms after the process started; last frame {r.DrawCalls} draw calls ({r.InstancedCalls} instanced), {r.Triangles} triangles, {r.Renderers} renderers drawn, {r.Culled} outside the view"));
            }
        });
    }

    /// <summary>
    /// The same game with nothing drawn: each frame lasts exactly 1/60 s and a script (if any) plays the input on
    /// a 1280x720 screen, so a run repeats exactly and needs no display.
    /// </summary>
    private static int RunHeadless(LaunchOptions options, SceneRegistry registry, string startScene, ScriptedInputSource? script, PurchaseSettings purchases)
    {
        var host = StartHost(options, registry, new FixedClock(1f / 60f), script, new NullAudioBackend(), purchases);
        double firstFrameMs = 0;
        return Play(host, startScene, options, () =>
        {
            var costs = options.Bench ? new FrameCosts(settleMilliseconds: 0, expectedFrames: options.Frames ?? 0) : null;
            var watch = Stopwatch.StartNew();
            for (long frame = 0; frame < options.Frames && !host.QuitRequested; frame++)
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                double start = watch.Elapsed.TotalMilliseconds;
                StepFrame(host);
                double ms = watch.Elapsed.TotalMilliseconds - start;
                if (frame == 0 && costs is not null) firstFrameMs = SinceProcessStart();
                if (frame >= WarmUpFrames) costs?.Add(ms, ms, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }

            if (costs is not null)
            {
                Console.WriteLine(costs.Summary());
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First {WarmUpFrames} frames skipped; the first frame was done {firstFrameMs:F0} ms after the process started; nothing drawn, so a frame is its logic"));
            }
        });
    }

    /// <summary>The host and every service the game wires at start-up, the same in both modes.</summary>
    private static Host StartHost(LaunchOptions options, SceneRegistry registry, IClock clock, IInputSource? input, IAudioBackend audio, PurchaseSettings purchases) =>
        GameHost.Create(options, registry, clock, input, audio, purchases);

    /// <summary>Opens the first scene, runs the frames, and on the way out reports and writes everything that is kept.</summary>
    private static int Play(Host host, string startScene, LaunchOptions options, Action runFrames)
    {
        using var stops = StopSignals.Watch(host);
        try
        {
            // The same start-up whichever scene comes first: services up, progress loaded, the launch counted.
            // Watching a replay is not a launch of the game.
            GameInitializer.StartUp(countLaunch: _replay is null);
            if (options.RecordPath is { } recordPath) ReplayLaunch.RecordTo(host, recordPath);
            if (_replay is not null) ReplayLaunch.Start(host, _replay);
            else host.Scenes.LoadSceneNow(startScene);
            runFrames();
            host.Replays.EndRun();
            if (options.DumpProgress) Console.WriteLine(ProgressReport.Capture().ToJson());
        }
        finally
        {
            GameSettings.SavePendingIfAny();
            if (AnalyticsController.HasInstance) FlushAnalytics(AnalyticsController.Instance());
            host.Dispose();
            AudioSystem.Backend = new NullAudioBackend();
        }

        return 0;
    }

    /// <summary>
    /// Events sent before the analytics service answered its start-up check are still queued; a short run must
    /// not drop them, so the exit waits a moment for the answer.
    /// </summary>
    private static void FlushAnalytics(AnalyticsController analytics)
    {
        if (!analytics.WaitUntilReady(TimeSpan.FromSeconds(2))) Log.Warning($"Analytics was not ready at exit; {analytics.QueuedCount} queued events were not sent.");
        analytics.Flush();
    }

    /// <summary>One frame, or several while a replay skips to its end.</summary>
    private static void StepFrame(Host host)
    {
        host.Step();
        for (int i = 1; i < (host.Replays.Playback?.StepsPerDraw ?? 1) && !host.QuitRequested; i++) host.Step();
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>
    /// The frame loop; when benchmarking returns what each frame cost (its length, its logic, the bytes the main
    /// thread allocated in it) and when the first frame was on screen, counted from the start of the process.
    /// </summary>
    private static FrameCosts? RunFrames(Host host, RaylibWindow window, LaunchOptions options, out double firstFrameMs)
    {
        var costs = options.Bench ? new FrameCosts(expectedFrames: options.Frames ?? 4096) : null;
        var watch = Stopwatch.StartNew();
        double last = 0;
        long frames = 0;
        firstFrameMs = 0;
        while (true)
        {
            if (window.CloseRequested)
            {
                // The frame on screen is already swapped away; draw the state once more to capture it.
                if (options.ScreenshotPath is not null || options.WorldScreenshotPath is not null) window.Render(host, options.ScreenshotPath, options.WorldScreenshotPath);
                break;
            }

            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            StepFrame(host);
            double logicEnd = watch.Elapsed.TotalMilliseconds;
            long allocatedByLogic = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            frames++;
            bool lastFrame = (options.Frames is { } n && frames >= n) || host.QuitRequested;
            window.Render(host, lastFrame ? options.ScreenshotPath : null, lastFrame ? options.WorldScreenshotPath : null);
            double now = watch.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (frames == 1 && costs is not null) firstFrameMs = SinceProcessStart();
            // Saving a screenshot is no frame of the game: its file and pixels would count as the last frame's cost.
            bool savedPicture = lastFrame && (options.ScreenshotPath is not null || options.WorldScreenshotPath is not null);
            if (frames > WarmUpFrames && !savedPicture) costs?.Add(now - last, logicEnd - last, allocated, allocated - allocatedByLogic);
            last = now;
            if (lastFrame) break;
        }

        return costs;
    }
}
