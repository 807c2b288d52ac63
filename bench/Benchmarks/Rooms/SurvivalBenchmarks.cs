using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Core;
using Game.Props.Elevator;
using Game.Rooms.Survival;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the tower block in play: the player running in the lobby past the turnstile, or riding the lift
/// to the roof while its displays, doors and lights update; the blades and turnstiles turn all the while.
/// Target: under 1 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class SurvivalBenchmarks
{
    private Harness? _harness;
    private evelator_controll? _lift;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(SurvivalRoomScene.Name).Step(2);
        GlobalGameController.GetCurrentRoom<SurvivalRoomController>()!.StartPlay();
        _harness.Step(2);

        // A long countdown, so the time-out never comes during a run.
        GameTimer.instance!.timer = 1e9f;
        _lift = SceneObject.FindFirst<evelator_controll>();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Running to and fro along the lobby, the hint casting its rays every frame.</summary>
    [Benchmark]
    public void OneFrameInTheLobby()
    {
        var h = _harness!;
        bool north = (Time.FrameCount / 60) % 2 == 0;
        h.Input.KeyUp(north ? Key.S : Key.W);
        h.Input.KeyDown(north ? Key.W : Key.S);
        h.Host.Step();
    }

    /// <summary>The cabin kept moving: when it has served a floor the next call sends it to the other end.</summary>
    [Benchmark]
    public void OneFrameWithTheLiftRunning()
    {
        if (!_lift!.Elevator_in_run) _lift.CallFloor(_lift.CurrentFloorNumber == 1 ? "Button floor 6" : "Button floor 1");
        _harness!.Host.Step();
    }
}
