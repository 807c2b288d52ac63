using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.Maze;

/// <summary>Draws the way out as a glowing line on the floor, from the exit cell back to the entrance.</summary>
public sealed class HintRenderer : MyBehaviour
{
    /// <summary>The walk gives up after this many points; a sound maze never needs that many.</summary>
    public const int MaxPoints = 9999;

    /// <summary>How far above the floor the line floats, so it never flickers into it.</summary>
    public const float FloorLift = 0.04f;

    public MazeSpawner? MazeSpawner { get; set; }

    public LineRenderer? lineRenderer;

    /// <summary>Draws the path; the position is not used, the path always runs from the exit to the entrance.</summary>
    public void DrawPath(Vector3 position)
    {
        var spawner = MazeSpawner;
        if (spawner?.maze is null || spawner.startPositionObject is null) return;
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer is null) return;
        var points = PathPoints(spawner.maze, spawner.startPositionObject.Position, spawner.CellSize);
        for (int i = 0; i < points.Count; i++) points[i] += new Vector3(0f, FloorLift, 0f);
        lineRenderer.PositionCount = points.Count;
        lineRenderer.SetPositions(points);
        lineRenderer.SceneObject.SetActiveIfChanged(true);
    }

    /// <summary>
    /// Walks from the exit toward the start, always into an open neighbour nearer the start, one point per
    /// cell, and ends with <paramref name="start"/> itself. The walk stays on walkable cells: the exit's opened
    /// outer wall leads into the border, where no neighbour is nearer and the walk would stall.
    /// </summary>
    public static List<Vector3> PathPoints(MazeData maze, Vector3 start, Vector3 cellSize)
    {
        var grid = maze.cells;
        int walkableWidth = maze.Width - 1;
        int walkableHeight = maze.Height - 1;
        var points = new List<Vector3>();
        var (x, y) = maze.finishPosition;
        while (x != 0 || y != 0)
        {
            if (points.Count > MaxPoints) break;
            points.Add(new Vector3(start.X + cellSize.X * x, start.Y, start.Z + cellSize.Z * y));
            var cell = grid[x, y];
            int d = cell.distanceFromStart;
            if (x > 0 && !cell.wallLeft && grid[x - 1, y].distanceFromStart < d) x--;
            else if (y > 0 && !cell.wallBottom && grid[x, y - 1].distanceFromStart < d) y--;
            else if (x + 1 < walkableWidth && !grid[x + 1, y].wallLeft && grid[x + 1, y].distanceFromStart < d) x++;
            else if (y + 1 < walkableHeight && !grid[x, y + 1].wallBottom && grid[x, y + 1].distanceFromStart < d) y++;
        }

        points.Add(start);
        return points;
    }

    protected override void Start() => lineRenderer ??= GetComponent<LineRenderer>();
}
