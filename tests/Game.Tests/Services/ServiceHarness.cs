using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Game.Tests.Services;

/// <summary>A headless host with two empty scenes, the first loaded, and the log lines of the run.</summary>
internal sealed class ServiceHarness : IDisposable
{
    public const string First = "First";
    public const string Second = "Second";

    private readonly Action<LogLevel, string> _onLine;

    public ServiceHarness(bool debug = false, string? dataDir = null, Engine.Platform.SystemLanguage? language = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(First, _ => { });
        scenes.Register(Second, _ => { });
        H = Harness.Create(scenes, seed: 7, dataDir: dataDir, debug: debug);
        if (language is { } l) H.Host.App.Language = l;
        _onLine = (_, line) =>
        {
            lock (Lines) Lines.Add(line);
        };
        Log.LineWritten += _onLine;
        H.Load(First);
        Lines.Clear();
    }

    public Harness H { get; }

    public Host Host => H.Host;

    public List<string> Lines { get; } = new();

    public string[] LinesSnapshot()
    {
        lock (Lines) return Lines.ToArray();
    }

    public void Dispose()
    {
        Log.LineWritten -= _onLine;
        H.Dispose();
    }
}
