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
using Game.Menu;
using Game.Persistence;
using Game.Props;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.Services.RemoteConfig;

namespace QuillOrbit;

/// <summary>Starts the game in a window or headless: reads the command line, wires the services, runs frames until asked to stop.</summary>
public static class Program
{
    private const int WarmUpFrames = 10;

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
        if (options.ListScenes)
        {
            foreach (var name in registry.Names) Console.WriteLine(name);
            return 0;
        }

        string startScene = options.Scene ?? GameScenes.Menu;
        if (!registry.Contains(startScene))
        {
            Console.Error.WriteLine(Log.Escape($"Unknown scene '{startScene}'. Registered scenes: {string.Join(", ", registry.Names)}."));
            return 2;
        }

        ScriptedInputSource? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try
            {
                script = ScriptedInputSource.FromFile(scriptPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
            {
                Console.Error.WriteLine(Log.Escape($"Could not read the input script '{scriptPath}': {e.Message}"));
                return 2;
            }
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
        if (options.Headless) return RunHeadless(options, registry, startScene, script, purchases);
        if (DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        return RunWindow(options, registry, startScene, script, purchases);
    }

    private static int RunWindow(LaunchOptions options, SceneRegistry registry, string startScene, ScriptedInputSource? script, PurchaseSettings purchases)
    {
        using var windowInput = script is null ? new RaylibInputSource() : null;
        IInputSource input = windowInput is not null ? windowInput : new WindowedInputSource(script!);

        // The host first: its log file then holds whatever the window and sound libraries report while opening.
        // A script counts in frames: with every frame lasting 1/60 s of game time it replays the same on any machine.
        IClock clock = script is null ? new RealClock() : new FixedClock(1f / 60f);
        var host = StartHost(options, registry, clock, input, new NullAudioBackend(), purchases);
        using var window = RaylibWindow.Open("Quill Orbit", 1280, 720, targetFps: options.Bench ? 0 : 60, verboseLog: options.Debug);
        using var audio = new RaylibAudioBackend(verboseLog: options.Debug);
        AudioSystem.Backend = audio;
        host.TextMeasurer = window.Font;
        return Play(host, startScene, options, () =>
        {
            var stats = RunFrames(host, window, options);
            if (stats is not null)
            {
                var r = window.Scene.LastStats;
                Console.WriteLine($"{stats.Summary()}; first {WarmUpFrames} frames skipped; last frame {r.DrawCalls} draw calls ({r.InstancedCalls} instanced), {r.Triangles} triangles, {r.Renderers} renderers drawn, {r.Culled} outside the view");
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
        return Play(host, startScene, options, () =>
        {
            for (long frame = 0; frame < options.Frames && !host.QuitRequested; frame++) host.Step();
        });
    }

    /// <summary>The host and every service the game wires at start-up, the same in both modes.</summary>
    private static Host StartHost(LaunchOptions options, SceneRegistry registry, IClock clock, IInputSource? input, IAudioBackend audio, PurchaseSettings purchases)
    {
        // Debug lines only on request: a Debug build run with "dotnet run" is still a player's run.
        bool debug = options.Debug;
        var language = AppServices.DetectLanguage(options.Language, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
        var host = new Host(
            new HostOptions
            {
                DataDir = options.DataDir,
                Language = language,
                IsDebugBuild = debug,
                Seed = options.Seed,
                Clock = clock,
                InputSource = input,
            },
            registry);
        GameAssets.RegisterAll(host.Resources);

        // All of these are set after the host exists (a new host resets them) and before the first scene starts the services.
        AudioSystem.Backend = audio;
        NetworkConfigurationGame.Configure(RemoteConfigSettings.FromEnvironment(
            options.RemoteConfig is { } url ? [RemoteConfigSettings.UrlArgument, url] : []));
        AdsController.Configure(AdsSettings.FromEnvironment(options.NoAdsFill ? [AdsSettings.NoFillArgument] : []));
        AnalyticsController.Configure(AnalyticsSettings.FromEnvironment());
        PurchasesController.Configure(purchases);
        return host;
    }

    /// <summary>Opens the first scene, runs the frames, and on the way out reports and writes everything that is kept.</summary>
    private static int Play(Host host, string startScene, LaunchOptions options, Action runFrames)
    {
        try
        {
            // The same start-up whichever scene comes first: services up, progress loaded, the launch counted.
            GameInitializer.StartUp();
            host.Scenes.LoadSceneNow(startScene);
            runFrames();
            if (options.DumpProgress) Console.WriteLine(ProgressReport.Capture().ToJson());
        }
        finally
        {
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

    /// <summary>The frame loop; returns frame-time statistics when benchmarking.</summary>
    private static FrameTimeStats? RunFrames(Host host, RaylibWindow window, LaunchOptions options)
    {
        var stats = options.Bench ? new FrameTimeStats() : null;
        var watch = Stopwatch.StartNew();
        double last = 0;
        long frames = 0;
        while (true)
        {
            if (window.CloseRequested)
            {
                // The frame on screen is already swapped away; draw the state once more to capture it.
                if (options.ScreenshotPath is not null || options.WorldScreenshotPath is not null) window.Render(host, options.ScreenshotPath, options.WorldScreenshotPath);
                break;
            }

            host.Step();
            frames++;
            bool lastFrame = (options.Frames is { } n && frames >= n) || host.QuitRequested;
            window.Render(host, lastFrame ? options.ScreenshotPath : null, lastFrame ? options.WorldScreenshotPath : null);
            double now = watch.Elapsed.TotalMilliseconds;
            if (frames > WarmUpFrames) stats?.Add(now - last);
            last = now;
            if (lastFrame) break;
        }

        return stats;
    }
}
