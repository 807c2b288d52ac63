using Engine.Audio;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Game.Core;
using Game.Services.Purchases;

namespace Stress;

/// <summary>
/// The real game on a headless host, started the way the executable starts it (the same host wiring, services
/// and start-up), with input driven by the suite and every log line kept.
/// </summary>
public sealed class GameSession : IDisposable
{
    private GameSession(Host host, TestInputSource input, LogCapture log)
    {
        Host = host;
        Input = input;
        Log = log;
    }

    public Host Host { get; }

    /// <summary>The input the suite drives (unused when the session was given its own).</summary>
    public TestInputSource Input { get; }

    public LogCapture Log { get; }

    public string Scene => Host.Scenes.ActiveSceneName;

    /// <summary>
    /// Starts the game and opens <paramref name="scene"/> (none: the start-up alone); <paramref name="configure"/> runs
    /// after the host exists and before the services start, to replace a service's settings.
    /// </summary>
    public static GameSession Start(string? scene, int seed, string? dataDir = null, string language = "en", string? resourcesDir = null, Action? configure = null, IInputSource? input = null)
    {
        Engine.Core.Log.WriteToStderr = false;
        var log = new LogCapture();
        var testInput = new TestInputSource();
        var options = new LaunchOptions { DataDir = dataDir, Seed = seed, Language = language };
        // Links the game opens (the rating page, an advert's offer) are only recorded: no browser starts.
        var host = GameHost.Create(
            options,
            GameScenes.CreateRegistry(),
            new FixedClock(1f / 60f),
            input ?? testInput,
            new NullAudioBackend(),
            PurchaseSettings.Default,
            o => o with { ResourcesDir = resourcesDir ?? o.ResourcesDir, UrlLauncher = new RecordingUrlLauncher() });
        var session = new GameSession(host, testInput, log);
        try
        {
            configure?.Invoke();
            GameInitializer.StartUp();
            if (scene is not null) host.Scenes.LoadSceneNow(scene);
        }
        catch
        {
            session.Dispose();
            throw;
        }

        return session;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step();
    }

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            AudioSystem.Backend = new NullAudioBackend();
            Log.Dispose();
        }
    }
}
