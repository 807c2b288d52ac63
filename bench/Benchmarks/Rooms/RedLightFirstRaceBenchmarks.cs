using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;
using Game.Rooms.RedLight;

namespace Benchmarks.Rooms;

/// <summary>
/// The first red light race in a fresh process, before the runtime has optimised anything: five seconds of the race
/// (300 frames) right after Start, once per process, with the runtime's defaults and with the game's settings (no
/// call-counting delay, no dynamic PGO; see src/QuillOrbit/QuillOrbit.csproj). Divide by 300 for the logic per frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FreshProcesses))]
public class RedLightFirstRaceBenchmarks
{
    private Harness? _harness;

    [Params(40, 200)]
    public int Bots { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register(RedLightScene.Name, RedLightScene.WithBots(Bots));
        _harness = Harness.Create(scenes).Load(RedLightScene.Name);

        // Two seconds on the start panel, as a player reads it before pressing Start: the room's warm-up runs there.
        _harness.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Targets with the game's settings: under 300 ms (1 ms a frame) with 40 bots, under 1.2 s (4 ms a frame) with 200.</summary>
    [Benchmark]
    public void FirstFiveSeconds()
    {
        GlobalGameController.GetCurrentRoom<RedLightController>()!.StartPlay();
        _harness!.Step(300);
    }

    private sealed class FreshProcesses : ManualConfig
    {
        public FreshProcesses()
        {
            var once = Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(5).WithWarmupCount(0).WithIterationCount(1).WithInvocationCount(1).WithUnrollFactor(1);
            AddJob(once.WithId("RuntimeDefaults"));
            AddJob(once.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredPGO", "0"), new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")).WithId("GameSettings"));
        }
    }
}
