using BenchmarkDotNet.Attributes;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;
using Game.Rooms.RedLight;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the red light room's logic while the race runs (bots steering, braking and being watched, the
/// doll turning, the countdown, physics), without drawing. Each iteration starts a fresh race and plays 300 frames
/// (five seconds: a green phase and the turn into red light).
/// </summary>
[MemoryDiagnoser]
public class RedLightBenchmarks
{
    private Harness? _harness;

    [Params(40, 200)]
    public int Bots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register(RedLightScene.Name, RedLightScene.WithBots(Bots));
        _harness = Harness.Create(scenes);
    }

    [IterationSetup]
    public void StartRace()
    {
        _harness!.Load(RedLightScene.Name).Step();
        GlobalGameController.GetCurrentRoom<RedLightController>()!.StartPlay();
        _harness.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Targets: under 1 ms per frame with 40 bots, under 4 ms with 200.</summary>
    [Benchmark]
    [InvocationCount(300)]
    public void OneFrame() => _harness!.Host.Step();
}
