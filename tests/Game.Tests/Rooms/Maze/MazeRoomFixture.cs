using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

/// <summary>The real maze scene in a headless host, with a player steered by the arrow keys a person would press.</summary>
public sealed class MazeRoomFixture : IDisposable
{
    /// <summary>How close to a cell's middle counts as there before turning toward the next cell.</summary>
    private const float Reach = 0.2f;

    private readonly HashSet<Key> _held = new();

    public MazeRoomFixture(int seed = 7, string scene = MazeRoomScene.Name, Action<Harness>? beforeLoad = null)
    {
        H = Harness.Create(Game.Core.GameScenes.CreateRegistry(), seed);
        Scene = scene;
        beforeLoad?.Invoke(H);
    }

    public Harness H { get; }

    public string Scene { get; }

    public MazeRoomGameController Room => GlobalGameController.GetCurrentRoom<MazeRoomGameController>()!;

    public MazeSpawner Spawner => Room.mazeSpawner!;

    public MazeData Maze => Spawner.maze!;

    public HumanoidController Player => Room.humanoidController!;

    public GameTimer Timer => GameTimer.instance!;

    public RoomCanvas Canvas => SceneObject.FindFirst<RoomCanvas>()!;

    public Vector3 PlayerPosition => Player.Transform.Position;

    /// <summary>Loads the room and steps its first frame, which builds the maze and enters Prepare.</summary>
    public MazeRoomFixture Loaded()
    {
        H.Load(Scene);
        H.Step();
        return this;
    }

    /// <summary>Clicks the Prepare panel's start button.</summary>
    public MazeRoomFixture Started()
    {
        var start = Canvas.preparePanel!.Transform.Find("Card")!.Find("Start Button")!.SceneObject;
        H.ClickAt(start.GetComponent<UiRect>()!.ScreenRect.Center);
        return this;
    }

    /// <summary>The middle of a cell on the floor.</summary>
    public Vector3 CellCentre(int x, int y)
    {
        var start = Spawner.startPositionObject!.Position;
        return new Vector3(start.X + Spawner.CellSize.X * x, 0f, start.Z + Spawner.CellSize.Z * y);
    }

    /// <summary>The cells from the entrance to the exit, in walking order.</summary>
    public List<(int X, int Y)> WayOut()
    {
        var points = HintRenderer.PathPoints(Maze, Spawner.startPositionObject!.Position, Spawner.CellSize);
        var start = Spawner.startPositionObject.Position;
        var cells = points.Select(p => ((int)MathF.Round((p.X - start.X) / Spawner.CellSize.X), (int)MathF.Round((p.Z - start.Z) / Spawner.CellSize.Z))).ToList();
        cells.Reverse();
        return cells;
    }

    /// <summary>Runs through the cells one after another, holding the key toward the next one, until <paramref name="done"/>.</summary>
    public MazeRoomFixture Walk(IReadOnlyList<(int X, int Y)> cells, Vector3 beyond, Func<bool> done, int maxFrames, string waitingFor)
    {
        int next = 0;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done())
            {
                Hold(null);
                return this;
            }

            var target = next < cells.Count ? CellCentre(cells[next].X, cells[next].Y) : beyond;
            var delta = target - PlayerPosition;
            delta.Y = 0f;
            if (next < cells.Count && delta.Length() < Reach)
            {
                next++;
                continue;
            }

            Hold(MathF.Abs(delta.X) > MathF.Abs(delta.Z) ? (delta.X > 0 ? Key.D : Key.A) : (delta.Z > 0 ? Key.W : Key.S));
            H.Step();
        }

        Hold(null);
        throw new TimeoutException($"Gave up after {maxFrames} frames waiting for {waitingFor}.");
    }

    /// <summary>Holds one key (or none), releasing the others.</summary>
    public void Hold(Key? key)
    {
        foreach (var k in _held.ToList())
        {
            if (k == key) continue;
            H.ReleaseKey(k);
            _held.Remove(k);
        }

        if (key is { } press && _held.Add(press)) H.HoldKey(press);
    }

    public void Dispose() => H.Dispose();
}
