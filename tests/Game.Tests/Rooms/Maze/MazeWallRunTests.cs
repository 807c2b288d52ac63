/*
 * Property test that merging wall pieces into straight runs loses nothing: over 200 random mazes
 * of 2 to 16 cells a side, it counts how often the runs cover each cell side and compares that
 * with the walls in the grid.
 */
using CsCheck;
using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

public class MazeWallRunTests
{
    [Fact]
    public void Runs_cover_every_wall_once_no_open_side_and_go_as_far_as_the_walls_go()
    {
        Gen.Select(Gen.Int[2, 16], Gen.Int[2, 16], Gen.Int).Sample(
            (w, h, seed) =>
            {
                var maze = MazeGrid.Generate(w, h, seed);
                var covered = new Dictionary<(int X, int Y, bool AlongX), int>();
                foreach (var run in MazeWallRun.Of(maze))
                {
                    Assert.True(run.Length > 0);
                    for (int i = 0; i < run.Length; i++)
                    {
                        // A run along x from (2, 0) with length 3 covers the bottom walls of (2,
                        // 0), (3, 0) and (4, 0); the others climb in y along left walls.
                        var at = run.AlongX ? (run.X + i, run.Y, true) : (run.X, run.Y + i, false);
                        covered[at] = covered.GetValueOrDefault(at) + 1;
                    }

                    // Neither neighbouring side in line with the run may have a wall, otherwise
                    // the run was cut short.
                    Assert.False(HasWall(maze, run.AlongX ? (run.X - 1, run.Y) : (run.X, run.Y - 1), run.AlongX), $"{run} could start earlier");
                    Assert.False(HasWall(maze, run.AlongX ? (run.X + run.Length, run.Y) : (run.X, run.Y + run.Length), run.AlongX), $"{run} could go further");
                }

                for (int x = 0; x < w; x++)
                {
                    for (int y = 0; y < h; y++)
                    {
                        // Counts rather than flags, so a wall covered twice fails too.
                        Assert.Equal(maze.cells[x, y].wallBottom ? 1 : 0, covered.GetValueOrDefault((x, y, true)));
                        Assert.Equal(maze.cells[x, y].wallLeft ? 1 : 0, covered.GetValueOrDefault((x, y, false)));
                    }
                }
            },
            iter: 200,
            threads: 1);
    }

    private static bool HasWall(MazeData maze, (int X, int Y) at, bool bottom)
    {
        // Outside the grid there is no wall, so runs may end at its edge.
        if (at.X < 0 || at.Y < 0 || at.X >= maze.Width || at.Y >= maze.Height) return false;
        var cell = maze.cells[at.X, at.Y];
        return bottom ? cell.wallBottom : cell.wallLeft;
    }
}
