/*
 * Compares the hint's points with mazes of many sizes and seeds: the path must begin at the exit,
 * end at the start object and come one step closer at each point. At turns a cell into its
 * expected world position and Cell turns a point back into its cell, while MazeGrid tells which
 * neighbours are open. The second test searches for one particular exit position that random
 * samples might miss.
 */
using System.Numerics;
using CsCheck;
using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

public class HintPathTests
{
    /// <summary>
    /// Lies off the origin with unequal X and Z, so a path that drops the offset or swaps the axes
    /// cannot match.
    /// </summary>
    private static readonly Vector3 _start = new(2f, 0.5f, -4f);
    private static readonly Vector3 _cellSize = new(3f, 0f, 3f);

    [Fact]
    public void The_hint_runs_from_the_exit_to_the_start_object_one_point_per_cell_of_the_way_out()
    {
        Gen.Select(Gen.Int[2, 14], Gen.Int[2, 14], Gen.Int).Sample(
            (w, h, seed) =>
            {
                var maze = MazeGrid.Generate(w, h, seed);
                var points = HintRenderer.PathPoints(maze, _start, _cellSize);
                var exit = maze.finishPosition;
                int way = maze.cells[exit.x, exit.y].distanceFromStart;

                // Counts cells, not steps: an exit 5 steps away needs 6 points.
                Assert.Equal(way + 1, points.Count);
                Assert.Equal(At(exit.x, exit.y), points[0]);
                Assert.Equal(_start, points[^1]);
                var cells = points.Select(Cell).ToList();
                for (int i = 1; i < cells.Count; i++)
                {
                    Assert.Contains(cells[i], MazeGrid.OpenNeighbours(maze, cells[i - 1].X, cells[i - 1].Y));
                    Assert.Equal(maze.cells[cells[i - 1].X, cells[i - 1].Y].distanceFromStart - 1, maze.cells[cells[i].X, cells[i].Y].distanceFromStart);
                }
            },
            iter: 400,
            threads: 1);
    }

    [Fact]
    public void An_exit_on_the_right_edge_reached_from_above_never_leads_the_hint_into_the_border_column()
    {
        // The exit's opened wall belongs to the border cell beside it, which is never walked; the walk must go up.
        var cases = new List<MazeData>();
        for (int seed = 0; cases.Count < 20 && seed < 5000; seed++)
        {
            var maze = MazeGrid.Generate(10, 10, seed);
            var (x, y) = maze.finishPosition;
            // The last column only holds the border, so in a grid 10 wide the rightmost walkable x
            // is 8.
            bool rightEdge = x == maze.Width - 2 && x != 0 && y != 0;
            bool fromAbove = y + 1 < maze.Height - 1 && !maze.cells[x, y + 1].wallBottom && maze.cells[x, y + 1].distanceFromStart < maze.cells[x, y].distanceFromStart;
            if (rightEdge && fromAbove) cases.Add(maze);
        }

        // Fails when 5000 seeds yield too few such mazes, so the loop below cannot pass on an
        // empty list.
        Assert.Equal(20, cases.Count);
        foreach (var maze in cases)
        {
            var points = HintRenderer.PathPoints(maze, _start, _cellSize);
            var (x, y) = maze.finishPosition;
            Assert.Equal(maze.cells[x, y].distanceFromStart + 1, points.Count);
            Assert.Equal(At(x, y + 1), points[1]);
            Assert.All(points.Take(points.Count - 1), p => Assert.True(maze.IsWalkable(Cell(p).X, Cell(p).Y)));
        }
    }

    private static Vector3 At(int x, int y) => new(_start.X + _cellSize.X * x, _start.Y, _start.Z + _cellSize.Z * y);

    /// <summary>
    /// Undoes At, rounding away float error: an X of 8 gives (8 - 2) / 3 = 2.
    /// </summary>
    private static (int X, int Y) Cell(Vector3 p) => ((int)MathF.Round((p.X - _start.X) / _cellSize.X), (int)MathF.Round((p.Z - _start.Z) / _cellSize.Z));
}
