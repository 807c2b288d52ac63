using BenchmarkDotNet.Attributes;
using Engine.Scenes;
using Engine.Testing;
using Game.Rooms.GlassBridge;

namespace Benchmarks.Rooms;

/// <summary>One frame of the glass bridge room in play: the room's step over every contestant, the countdown, the canvas.</summary>
[MemoryDiagnoser]
public class GlassBridgeBenchmarks
{
    private Harness? _harness;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        GlassBridgeScene.Register(scenes);
        _harness = Harness.Create(scenes).Load(GlassBridgeScene.Name);
        _harness.Step();
        var ui = GlassesRoomUiController.instance!;
        ui.StartGame();
        _harness.Until(() => ui.ActionButtonsVisible, 900, "the jump buttons");

        // A long countdown, so the time-out never comes during a run.
        Game.Core.GameTimer.instance!.timer = 1e9f;
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Target: under 1 ms per frame.</summary>
    [Benchmark]
    public void OneFrameInPlay() => _harness!.Host.Step();
}
