using Game.Core;
using Game.Persistence;

namespace Game.Rooms.Maze;

/// <summary>
/// Generates the room's maze and places one copy of the cell template per grid cell, then gives each cell the
/// walls, doors and decorations it shows.
/// </summary>
public sealed class MazeSpawner : MyBehaviour
{
    /// <summary>The world position of cell (0, 0).</summary>
    public Transform? startPositionObject;

    public Cell? cellTemplate;

    /// <summary>Spacing of the cells: x along world x, z along world z; y is not used.</summary>
    public Vector3 CellSize { get; set; } = new(1f, 1f, 0f);

    public HintRenderer? HintRenderer { get; set; }

    public MazeData? maze;

    /// <summary>The placed cells, indexed [x, y] like the maze.</summary>
    public Cell?[,] Cells { get; private set; } = new Cell?[0, 0];

    /// <summary>Size of the grid in New Year mode at <paramref name="level"/>: (level + 3) cells each way.</summary>
    public static int NewYearGridSize(int level) => Math.Max(1, level) + 3;

    public void SpawnMaze(bool isNewYear)
    {
        var generator = new MazeGenerator();
        if (isNewYear) generator.width = generator.height = NewYearGridSize(ProgressController.Instance().GetNewYearInfo()._completedLvl);
        maze = generator.Generate();
        if (cellTemplate is null) return;

        int width = maze.Width;
        int height = maze.Height;
        var start = StartPosition();
        Cells = new Cell?[width, height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                var position = new Vector3(start.X + CellSize.X * x, start.Y, start.Z + CellSize.Z * y);
                var obj = SceneObject.Instantiate(cellTemplate.SceneObject, position, Quaternion.Identity, CachedTransform());
                obj.Name = $"Cell {x} {y}";
                obj.SetActive(true);
                var cell = obj.GetComponent<Cell>();
                Cells[x, y] = cell;
                if (cell is null) continue;
                var data = maze.cells[x, y];
                cell.ShowGround(maze.IsWalkable(x, y));
                cell.ShowWalls(data.wallLeft, data.wallBottom);
                Dress(cell, data, x, y);
            }
        }

        foreach (var run in MazeWallRun.Of(maze)) Cells[run.X, run.Y]?.SolidRun(run, CellSize);
    }

    public Vector3 GetStartPosition()
    {
        var start = StartPosition();
        var origin = maze?.cells[0, 0];
        int x = origin?.x ?? 0;
        int y = origin?.y ?? 0;
        return new Vector3(start.X + CellSize.X * x, 0f, start.Z + CellSize.Z * y);
    }

    public void DrawHint(Vector3 position) => HintRenderer?.DrawPath(position);

    /// <summary>The direction (in grid steps) of the outer wall the exit rule opened.</summary>
    public static (int dx, int dy) ExitSide(MazeData maze)
    {
        var (x, y) = maze.finishPosition;
        if (x == 0) return (-1, 0);
        if (y == 0) return (0, -1);
        if (x == maze.Width - 2) return (1, 0);
        return (0, 1);
    }

    private void Dress(Cell cell, MazeCellData data, int x, int y)
    {
        // Border cells only close the maze: no floor, no doors, no dressing.
        if (!maze!.IsWalkable(x, y)) return;
        bool doors = (x + y) % 3 == 0;
        cell.ShowDoors(doors && !data.wallLeft, doors && !data.wallBottom);
        bool isFinish = (x, y) == maze.finishPosition;
        cell.Decorate(isFinish);
        if (isFinish && cell.finishObject is not null)
        {
            // The exit marker is authored facing +z; it turns to stand in the opened outer wall.
            var (dx, dy) = ExitSide(maze);
            float yaw = MathF.Atan2(dx, dy) * (180f / MathF.PI);
            cell.finishObject.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }
    }

    private Vector3 StartPosition() => startPositionObject?.Position ?? Vector3.Zero;
}
