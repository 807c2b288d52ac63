using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Game.Core;
using Game.Rooms.SkippingRope;

namespace Benchmarks.Rooms;

/// <summary>
/// Whole frames of the skipping rope room in play: a rope turning, its killing volume against the character's
/// eleven body parts in the physics step, the character's jumps and ducks timed to the ropes, the crowd's
/// animators and the canvas. The countdown is held up so the room never ends. Target: under 1 ms per frame.
/// </summary>
[MemoryDiagnoser]
public class SkippingRopeBenchmarks
{
    private Harness? _harness;
    private SkippingRopeRoomController? _room;
    private RopeSwing? _moved;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(SkippingRopeScene.Name).Step(2);
        _room = GlobalGameController.GetCurrentRoom<SkippingRopeRoomController>()!;
        _room.StartPlay();
        for (int i = 0; i < 600; i++) PlayFrame();
        if (_room.GetState() != RoomState.Play || _room.ropesCleared < 3) throw new InvalidOperationException("The benchmark player did not keep up with the ropes.");
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void PlayFrame()
    {
        GameTimer.instance!.timer = SkippingRopeScene.CountdownSeconds;
        var swing = _room!.CurrentRope?.GetComponent<RopeSwing>();
        if (swing is not null && !ReferenceEquals(swing, _moved) && swing.SecondsToBottom < 0.28f)
        {
            if (swing.kind == RopeKind.Low) _room.Jump();
            else _room.Down();
            _moved = swing;
        }

        if (swing is not null && !swing.player!.IsPlaying) _moved = null;
        _harness!.Host.Step();
    }
}
