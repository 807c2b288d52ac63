using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Testing;

/// <summary>
/// Drives a headless host frame by frame for tests: a fixed clock, scripted input, and waits with a frame
/// budget that fail with a message saying what they waited for. Never sleeps.
/// </summary>
public sealed class Harness : IDisposable
{
    private Harness(Host host, TestInputSource input)
    {
        Host = host;
        Input = input;
    }

    public Host Host { get; }

    public TestInputSource Input { get; }

    /// <summary>A new host with the given scenes; the store stays in memory unless a data folder is given.</summary>
    public static Harness Create(SceneRegistry? scenes = null, int seed = 7, string? dataDir = null, bool debug = false)
    {
        var input = new TestInputSource();
        Log.WriteToStderr = false;
        var host = new Host(
            new HostOptions { Seed = seed, DataDir = dataDir, Clock = new FixedClock(1f / 60f), InputSource = input, IsDebugBuild = debug, UrlLauncher = new RecordingUrlLauncher() },
            scenes ?? new SceneRegistry());
        return new Harness(host, input);
    }

    public Harness Load(string scene)
    {
        Host.Scenes.LoadSceneNow(scene);
        return this;
    }

    public Harness Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step();
        return this;
    }

    public Harness StepSeconds(float seconds)
    {
        float frame = Host.Clock is FixedClock fc ? fc.FrameSeconds : 1f / 60f;
        return Step((int)MathF.Ceiling(seconds / frame - 1e-4f));
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/> naming what it waited for.</summary>
    public Harness Until(Func<bool> condition, int maxFrames, string waitingFor)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return this;
            Host.Step();
        }

        if (condition()) return this;
        throw new TimeoutException($"Waited {maxFrames} frames for {waitingFor}, but it never happened.");
    }

    public Harness HoldKey(Key k)
    {
        Input.KeyDown(k);
        return this;
    }

    public Harness ReleaseKey(Key k)
    {
        Input.KeyUp(k);
        return this;
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public Harness TapKey(Key k)
    {
        Input.KeyDown(k);
        Step();
        Input.KeyUp(k);
        return Step();
    }

    /// <summary>Moves the mouse to a screen point, presses and releases there over a few frames.</summary>
    public Harness ClickAt(Vector2 screen)
    {
        Input.MouseMove(screen);
        Step();
        Input.MouseDown();
        Step();
        Input.MouseUp();
        return Step();
    }

    public void Dispose() => Host.Dispose();
}
