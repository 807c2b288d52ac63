using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Tests.Props;

/// <summary>A host with the game's code-made assets registered, a scene loaded and the effect services placed.</summary>
internal sealed class PropsFixture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public PropsFixture(bool debug = false)
    {
        var r = new SceneRegistry();
        r.Register("Room", _ => { });
        Harness = Harness.Create(r, debug: debug);
        GameAssets.RegisterAll(Harness.Host.Resources);
        Harness.Load("Room");
        Log.LineWritten += Record;
        Vfx = VfxGameController.EnsureInScene();
        Manager = InGameResourcesManager.instance!;
    }

    public Harness Harness { get; }

    public InGameResourcesManager Manager { get; }

    public VfxGameController Vfx { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    public int Count(LogLevel level) => _lines.Count(l => l.Level == level);

    public void Dispose()
    {
        Log.LineWritten -= Record;
        Harness.Dispose();
    }

    private void Record(LogLevel level, string text) => _lines.Add((level, text));
}
