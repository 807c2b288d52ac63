using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Rooms.Puzzle;

namespace Benchmarks.Rooms;

/// <summary>The puzzle room while it is played: whole frames with the pointer over the board, and frames with a tap on a tile.</summary>
[MemoryDiagnoser]
public class PuzzleBenchmarks
{
    private Harness? _harness;
    private PuzzleRoomController? _room;
    private Vector2[] _cellCentres = Array.Empty<Vector2>();
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry());
        _harness.Load(PuzzleRoomScene.Name).Step(2);
        var start = SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Start Button");
        _harness.ClickAt(start.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        _harness.StepSeconds(1.5f);
        _room = GlobalGameController.GetCurrentRoom<PuzzleRoomController>()!;
        _cellCentres = _room.puzzles.Select(c => c.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center).ToArray();

        // The last tile stays a quarter off, so taps on the others never finish the puzzle.
        _room.puzzles[^1].Transform.LocalEulerAngles = new Vector3(0, 0, 90f);
        _harness.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>A whole frame of play with the pointer moving over the tiles: the upright test, the tile spins, the board and the UI. Target: under 1 ms.</summary>
    [Benchmark]
    public void PlayFrame()
    {
        GameTimer.instance!.timer = PuzzleRoomScene.CountdownSeconds;
        _harness!.Input.MouseMove(_cellCentres[_next++ % (_cellCentres.Length - 1)]);
        _harness.Host.Step();
    }

    /// <summary>A frame in which a tile is tapped: its turn, its click and the start of its spin. Target: under 1 ms.</summary>
    [Benchmark]
    public void TapFrame()
    {
        GameTimer.instance!.timer = PuzzleRoomScene.CountdownSeconds;
        _room!.puzzles[_next++ % (_room.puzzles.Count - 1)].RotateCell();
        _harness!.Host.Step();
    }
}
