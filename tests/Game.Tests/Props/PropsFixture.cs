/*
 * Gives the pool and effect tests a running host with an otherwise empty room and a captured log;
 * both are released on Dispose.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Tests.Props;

/// <summary>A host with the game's code-made assets registered, a scene loaded and the effect services placed.</summary>
internal sealed class PropsFixture : IDisposable
{
    private readonly LogCapture _log = new();

    public PropsFixture(bool debug = false)
    {
        var r = new SceneRegistry();
        r.Register("Room", _ => { });
        Harness = Harness.Create(r, debug: debug);
        GameAssets.RegisterAll(Harness.Host.Resources);
        Harness.Load("Room");
        // Drops messages from set-up and loading, so Count sees only what comes afterwards.
        _log.Clear();
        Vfx = VfxGameController.EnsureInScene();
        // Read only after EnsureInScene, because the room itself is built with nothing in it.
        Manager = InGameResourcesManager.instance!;
    }

    public Harness Harness { get; }

    public InGameResourcesManager Manager { get; }

    public VfxGameController Vfx { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _log.Lines;

    public int Count(LogLevel level) => _log.Of(level).Count();

    public void Dispose()
    {
        _log.Dispose();
        Harness.Dispose();
    }
}
