using BenchmarkDotNet.Attributes;
using Engine.Input;
using Engine.Testing;
using Game.Character.Input;
using Game.Core;
using Game.Rooms.TugOfWar;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the tug of war room's own logic during the pull: the rope following twelve hands, the carrier,
/// the slider, the opponents' pull, a re-laid rope, and a tap every few frames. Target: well under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class TugOfWarBenchmarks
{
    private static readonly Touch _tap = new(0, TouchPhase.Began, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);

    private Harness? _harness;
    private TugOfWarController _room = null!;
    private System.Numerics.Vector3 _start;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(TugOfWarScene.Name).Step();
        _room = TugOfWarController.instance!;
        _room.StartGameBtn();
        _harness.Until(() => _room.isPulling, 200, "the pull");
        _start = _room.moverTeams!.Position;
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void PullFrame()
    {
        _room.Tick(1f / 60f);
        if (++_frame % 8 == 0) _room.OnTouch(_tap, TouchEvent.Began);
        _room.rope!.Refresh();
        // Keep the pull going in place: no physics runs here, so nobody would ever cross the line.
        if (_frame % 600 == 0)
        {
            _room.pullSpeed = 0f;
            _room.moverTeams!.Position = _start;
        }
    }
}
