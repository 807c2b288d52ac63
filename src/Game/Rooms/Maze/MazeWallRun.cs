namespace Game.Rooms.Maze;

/// <summary>
/// A straight line of walls one after another in the maze: <see cref="Length"/> bottom walls along x from cell
/// (<see cref="X"/>, <see cref="Y"/>), or left walls along y.
/// </summary>
public readonly record struct MazeWallRun(int X, int Y, int Length, bool AlongX)
{
    /// <summary>
    /// Every wall of <paramref name="maze"/> in exactly one run, each run as long as the walls go. One solid box
    /// per run instead of one per wall: the boxes cover the same ground, and far fewer enter the physics world.
    /// </summary>
    public static List<MazeWallRun> Of(MazeData maze)
    {
        var runs = new List<MazeWallRun>();
        var cells = maze.cells;
        for (int y = 0; y < maze.Height; y++)
        {
            for (int x = 0; x < maze.Width; x++)
            {
                if (!cells[x, y].wallBottom) continue;
                int from = x;
                while (x + 1 < maze.Width && cells[x + 1, y].wallBottom) x++;
                runs.Add(new MazeWallRun(from, y, x - from + 1, AlongX: true));
            }
        }

        for (int x = 0; x < maze.Width; x++)
        {
            for (int y = 0; y < maze.Height; y++)
            {
                if (!cells[x, y].wallLeft) continue;
                int from = y;
                while (y + 1 < maze.Height && cells[x, y + 1].wallLeft) y++;
                runs.Add(new MazeWallRun(x, from, y - from + 1, AlongX: false));
            }
        }

        return runs;
    }
}
