using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Raylib;
using Engine.Raylib.FrameRecording;
using Engine.Testing;
using Game.Core;
using Game.Rooms.RedLight;
using Game.Services.Purchases;

namespace FrameTable;

/// <summary>
/// One scene measured in a process of its own, in a real window: the game starts as the executable starts it (cold
/// start to the menu's first frame), asks for the scene from the menu (load time), presses Start where the room shows
/// it, lets the first second pass, then times frames of logic alone, frames of logic and drawing, and our renderer
/// against the bare replay of one recorded frame, alternated in blocks.
/// </summary>
public static class SceneRun
{
    public const string Mode = "scene-run";

    private const int WarmUpFrames = 60;
    private const int ReplayBlocks = 6;

    public static int Run(string scene, int frames, int contestants, string? shots)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        string dataDir = Directory.CreateTempSubdirectory("quillorbit-frametable-").FullName;
        try
        {
            Console.WriteLine(Measure(scene, frames, contestants, dataDir, started, shots).ToLine());
            return 0;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static RoomRow Measure(string scene, int frames, int contestants, string dataDir, DateTime started, string? shots)
    {
        Log.WriteToStderr = false;
        var registry = GameScenes.CreateRegistry();
        if (contestants > 0) registry.Register(RedLightScene.Name, RedLightScene.WithBots(contestants - 1));
        var input = new TestInputSource();
        var host = GameHost.Create(
            new LaunchOptions { DataDir = dataDir, Seed = 1, Language = "en" },
            registry,
            new FixedClock(1f / 60f),
            input,
            new NullAudioBackend(),
            PurchaseSettings.Default,
            o => o with { UrlLauncher = new RecordingUrlLauncher() });
        // Held until after the window has closed, as the game holds it.
        using var display = DisplayProbe.Open(out string? problem) ?? throw new InvalidOperationException(problem);
        using var window = RaylibWindow.Open("Quill Orbit frame table", 1280, 720, targetFps: 0, verboseLog: false);
        host.TextMeasurer = window.Font;
        host.Window = new RaylibGameWindow();
        try
        {
            GameInitializer.StartUp();
            host.Scenes.LoadSceneNow(GameScenes.Menu);
            Frame(host, window);
            double coldStart = (DateTime.UtcNow - started).TotalMilliseconds;
            for (int i = 0; i < 30; i++) Frame(host, window);

            double load = 0;
            if (scene != GameScenes.Menu) load = Load(host, window, scene);
            string note = PressStart(host, window, input);
            for (int i = 0; i < WarmUpFrames; i++) Frame(host, window);

            var logic = new FrameTimeStats();
            for (int i = 0; i < frames; i++) logic.Add(Timed(host.Step));

            // Times go to an array made beforehand, so the measuring itself allocates nothing between the counts.
            var times = new double[frames];
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Frame(host, window);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }

            double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)frames;
            var rendered = new FrameTimeStats();
            foreach (double t in times) rendered.Add(t);
            var stats = window.Scene.LastStats;

            var (ours, bare, empty, pixels) = AgainstBare(host, window, Math.Max(10, frames / ReplayBlocks), shots is null ? null : Path.Combine(shots, contestants > 0 ? $"{scene}-{contestants}" : scene));
            return new RoomRow
            {
                Scene = scene,
                Contestants = contestants,
                LogicMean = logic.Mean,
                LogicP95 = logic.Percentile(95),
                RenderMean = rendered.Mean,
                RenderP95 = rendered.Percentile(95),
                RenderMax = rendered.Max,
                BytesPerFrame = bytes,
                LoadMs = load,
                Triangles = stats.Triangles,
                DrawCalls = stats.DrawCalls,
                OursMs = ours,
                BareMs = bare,
                EmptyMs = empty,
                BareRatio = bare > 0 ? ours / bare : 0,
                DifferingPixels = pixels.Differing,
                ComparedPixels = pixels.Compared,
                BlankFrame = pixels.Blank,
                ColdStartMs = coldStart,
                Note = note,
            };
        }
        finally
        {
            host.Dispose();
            AudioSystem.Backend = new NullAudioBackend();
        }
    }

    private static void Frame(Host host, RaylibWindow window)
    {
        host.Step();
        window.Render(host);
    }

    private static double Timed(Action frame)
    {
        long t0 = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>As the menu asks for a room: the request, then frames until the scene has drawn its first one.</summary>
    private static double Load(Host host, RaylibWindow window, string scene)
    {
        long t0 = Stopwatch.GetTimestamp();
        if (host.Scenes.LoadSceneAsync(scene) is null) throw new InvalidOperationException($"'{scene}' is not registered.");
        for (int i = 0; i < 600 && host.Scenes.ActiveSceneName != scene; i++) Frame(host, window);
        if (host.Scenes.ActiveSceneName != scene) throw new InvalidOperationException($"'{scene}' did not load within 600 frames.");
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>A room waits on its start card; the frames worth measuring are those of play.</summary>
    private static string PressStart(Host host, RaylibWindow window, TestInputSource input)
    {
        for (int i = 0; i < 120; i++)
        {
            Frame(host, window);
            var (button, at) = PressableButtons.Named("Start Button");
            if (button is null) continue;
            input.MouseMove(at);
            input.MouseDown();
            Frame(host, window);
            input.MouseUp();
            Frame(host, window);
            return "";
        }

        return "no Start button";
    }

    /// <summary>
    /// The same frame drawn by our renderer (from the live scene, held still), by the bare replay of its recording,
    /// and a frame with nothing drawn (what presenting a window of this size costs here), in alternating blocks so
    /// that the shared machine's moods fall on all three alike; mean milliseconds of each, and how the first two
    /// drawings of the frame compare as the window presented them.
    /// </summary>
    private static (double Ours, double Bare, double Empty, PixelDiff Pixels) AgainstBare(Host host, RaylibWindow window, int framesPerBlock, string? shot)
    {
        int w = window.Width, h = window.Height;
        byte[] oursPixels = new byte[w * h * 4], barePixels = new byte[w * h * 4];
        var recorded = window.RecordNextFrame();
        window.Render(host, shot is null ? null : shot + "-ours.png");
        PresentedFrame.Read(w, h, oursPixels);
        using var bare = new BareReplay();
        bare.Draw(recorded, shot is null ? null : shot + "-bare.png");
        PresentedFrame.Read(w, h, barePixels);
        var pixels = PixelDiff.Of(oursPixels, barePixels);

        // The read must follow the window: after an empty frame it shows an empty frame, not one drawn before it.
        BareReplay.DrawEmpty();
        PresentedFrame.Read(w, h, barePixels);
        if (!PixelDiff.OneColour(barePixels)) pixels = PixelDiff.None;
        double ours = 0, replay = 0, empty = 0;
        for (int block = 0; block < ReplayBlocks; block++)
        {
            for (int i = 0; i < framesPerBlock; i++) ours += Timed(() => window.Render(host));
            for (int i = 0; i < framesPerBlock; i++) replay += Timed(() => bare.Draw(recorded));
            for (int i = 0; i < framesPerBlock; i++) empty += Timed(BareReplay.DrawEmpty);
        }

        int n = ReplayBlocks * framesPerBlock;
        return (ours / n, replay / n, empty / n, pixels);
    }
}
