using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Game.Tests.Services;

/// <summary>A headless host with two empty scenes, the first loaded, and the log lines of the run.</summary>
internal sealed class ServiceHarness : IDisposable
{
    public const string First = "First";
    public const string Second = "Second";

    private readonly LogCapture _log = new();

    public ServiceHarness(bool debug = false, string? dataDir = null, Engine.Platform.SystemLanguage? language = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(First, _ => { });
        scenes.Register(Second, _ => { });
        H = Harness.Create(scenes, seed: 7, dataDir: dataDir, debug: debug);
        if (language is { } l) H.Host.App.Language = l;
        H.Load(First);
        _log.Clear();
    }

    public Harness H { get; }

    public Host Host => H.Host;

    /// <summary>The texts of the log lines written since the first scene loaded.</summary>
    public IReadOnlyList<string> Lines => _log.Texts;

    public void Dispose()
    {
        _log.Dispose();
        H.Dispose();
    }
}
