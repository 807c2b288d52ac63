using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;
using Game.Rooms.RedLight;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the red light room's logic while the race runs (bots steering, braking and being watched, the
/// doll turning, the countdown, physics), without drawing. Each iteration starts a fresh race and plays 300 frames
/// (five seconds: a green phase and the turn into red light). With <see cref="ParkIdleBodies"/> off the rag-doll
/// parts of living contestants follow their animation through the physics world, as they did before they rested.
/// </summary>
[MemoryDiagnoser]
public class RedLightBenchmarks
{
    private Harness? _harness;

    [Params(40, 200)]
    public int Bots { get; set; }

    [Params(true, false)]
    public bool ParkIdleBodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register(RedLightScene.Name, RedLightScene.WithBots(Bots));
        _harness = Harness.Create(scenes);
    }

    [IterationSetup(Target = nameof(OneFrame))]
    public void StartRace()
    {
        Load();
        GlobalGameController.GetCurrentRoom<RedLightController>()!.StartPlay();
        _harness!.Step(10);
    }

    [IterationSetup(Target = nameof(PressStart))]
    public void Load()
    {
        _harness!.Load(RedLightScene.Name);
        PhysicsWorld.Current.ParkIdleBodies = ParkIdleBodies;
        _harness.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Targets: under 1 ms per frame with 40 bots, under 4 ms with 200; nothing allocated.</summary>
    [Benchmark]
    [InvocationCount(300)]
    public void OneFrame() => _harness!.Host.Step();

    /// <summary>The frame in which Start is pressed: every bot is sent off at once. Target: well under 50 ms with 200 bots.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void PressStart()
    {
        GlobalGameController.GetCurrentRoom<RedLightController>()!.StartPlay();
        _harness!.Host.Step();
    }
}
