using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Persistence;
using Game.Rooms.Maze;

namespace Benchmarks.Rooms;

/// <summary>The maze: generating and placing a 40 × 40 maze, and one frame of the room in play.</summary>
[MemoryDiagnoser]
public class MazeBenchmarks
{
    /// <summary>The New Year level whose grid is 40 × 40.</summary>
    private const int Level40 = 37;

    private Harness? _harness;
    private MazeSpawner? _spawner;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry());
        _harness.Load(MazeRoomScene.Name).Step();
        var start = SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Start Button");
        _harness.ClickAt(start.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        _harness.Step();

        // A long countdown, so the time-out never comes during a run.
        GameTimer.instance!.timer = 1e9f;
        _spawner = GlobalGameController.GetCurrentRoom<MazeRoomGameController>()!.mazeSpawner;
        ProgressController.Instance().SetNewYearInfo(new NewYearProgressInfo { _completedLvl = Level40 });
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>The carver and the exit alone on a 40 × 40 grid.</summary>
    [Benchmark]
    public MazeData Generate40() => new MazeGenerator { width = 40, height = 40 }.Generate();

    /// <summary>Target: under 50 ms for generating and placing all 1600 cells with their walls and decorations.</summary>
    [Benchmark]
    public void GenerateAndSpawn40() => _spawner!.SpawnMaze(isNewYear: true);

    /// <summary>The cells of the last run go, so every run places its maze into the same room.</summary>
    [IterationCleanup(Target = nameof(GenerateAndSpawn40))]
    public void RemoveSpawnedCells()
    {
        foreach (var cell in _spawner!.Cells) if (cell is not null) SceneObject.Destroy(cell.SceneObject);
        _harness!.Host.Step();
    }

    /// <summary>Target: under 1 ms per frame of play in the normal 10 × 10 maze.</summary>
    [Benchmark]
    public void OneFrameInPlay() => _harness!.Host.Step();
}
