using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Game.Core;
using Game.Rooms.Bounce;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the bounce room in play past the music's drop: waves of balls rolling, the stage lights and the drop's
/// spark fountains, the countdown, the canvas, and a jump to the next lane every half second. The balls roll down
/// lanes shifted off to the side, so the round neither ends nor changes while it is measured. Target: under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class BounceBenchmarks
{
    private Harness? _harness;
    private BounceRoomController? _room;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(BounceScene.Name).Step(2);
        _room = GlobalGameController.GetCurrentRoom<BounceRoomController>()!;
        foreach (var point in _room.spawnPoints) point.Position += new Vector3(0f, 0f, 30f);
        _room.StartPlay();
        GameTimer.instance!.timer = 1e6f;
        _harness.StepSeconds(BounceTune.DropSeconds + 3f);
        if (_room.GetState() != RoomState.Play || !_room.EffectsOn) throw new InvalidOperationException("The room is not in play past the drop.");
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void PlayFrameAfterTheDrop()
    {
        // Left, right, left, right: the contestant keeps crossing between the middle and the left lane.
        if (++_frame % 30 == 0)
        {
            if (_room!.lane == BounceRules.MiddleLane) _room.PlayerToLeft();
            else _room.PlayerToRight();
        }

        _harness!.Host.Step();
    }
}
