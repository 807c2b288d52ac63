using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Game.Core;
using Game.Rooms.Sniper;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the sniper room's logic while the race runs, without drawing: the crowd of runners steering and
/// braking with their body parts following the animation as targets, the doll turning, the lamps and counters,
/// the win check and the physics. Each iteration starts a fresh race and plays 300 frames (five seconds: a green
/// phase and the turn into red light); with some runners shot, their rag-dolls fall in the same frames.
/// Target: under 1 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class SniperBenchmarks
{
    private Harness? _harness;

    /// <summary>Runners felled at the start of each iteration.</summary>
    [Params(0, 3)]
    public int Fallen { get; set; }

    [GlobalSetup]
    public void Setup() => _harness = Harness.Create(GameScenes.CreateRegistry());

    [IterationSetup]
    public void StartRace()
    {
        _harness!.Load(SniperScene.Name).Step();
        var room = GlobalGameController.GetCurrentRoom<SniperRoomController>()!;
        room.StartPlay();
        _harness.Step(10);
        for (int i = 0; i < Fallen; i++) room.botHumanoids[i * 4].SetRagdoll(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    [InvocationCount(300)]
    public void OneFrame() => _harness!.Host.Step();
}
