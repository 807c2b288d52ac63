using BenchmarkDotNet.Attributes;
using Engine.Input;
using Engine.Testing;
using Game.Core;
using Game.Rooms.Train;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the train ride in play with the cart at full speed on the track: the path follower, the cart's
/// easing, every trap turning, the crushers' tweens, the rider's trigger against the trap volumes, the camera and
/// the canvas. The cart is put back near the start whenever it nears the finish, so it never stops. Target: under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class TrainBenchmarks
{
    private Harness? _harness;
    private PlayerTrainController? _cart;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(TrainScene.Name).Step(2);
        var room = GlobalGameController.GetCurrentRoom<TrainRoomController>()!;
        room.StartPlay();
        // Catches would stop the cart: the benchmark measures the ride, not the rules of a catch.
        room.livesLeft = int.MaxValue;
        _cart = room.playerTrainController!;
        _harness.HoldKey(Key.Space).Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void OneFrameRiding()
    {
        var follower = _cart!.pathFollower!;
        if (follower.DistanceTravelled > TrainTrack.FinishAt - 5f) follower.DistanceTravelled = TrainTrack.RestartDistance;
        _harness!.Host.Step();
    }
}
