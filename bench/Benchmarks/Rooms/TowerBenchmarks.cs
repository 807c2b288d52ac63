using BenchmarkDotNet.Attributes;
using Engine.Physics;
using Engine.Testing;
using Game.Core;
using Game.Rooms.Tower;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the tower room in play with a tower of 20 blocks: the claw's swing, the win and sink checks,
/// the canvas and the physics step. Sleeping is off, so every block is solved every step, as when a new
/// block has just woken the tower. Target: under 2 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class TowerBenchmarks
{
    public const int Blocks = 20;

    private Harness? _harness;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(TowerScene.Name).Step(2);
        PhysicsWorld.Current.AllowSleeping = false;
        var room = GlobalGameController.GetCurrentRoom<BuildingRoomController>()!;
        // A higher goal keeps the room in play with the whole tower standing.
        room.winAfterBlocks = Blocks * 2;
        room.StartPlay();
        var claw = room.stackSetter!.Transform;
        while (room.stackBlocs.Count < Blocks)
        {
            var p = claw.Position;
            claw.Position = new System.Numerics.Vector3(TowerLayout.X + (room.stackBlocs.Count % 2 == 0 ? 0.08f : -0.08f), p.Y, p.Z);
            room.DropBlock();
            _harness.Step(20);
        }

        if (room.GetState() != RoomState.Play) throw new InvalidOperationException("The tower fell while it was being built.");
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void OneFrameWithTwentyBlocks() => _harness!.Host.Step();
}
