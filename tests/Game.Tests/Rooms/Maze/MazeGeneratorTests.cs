/*
 * Checks generated mazes as graphs. MazeGrid walks the open walls by itself, so its distances,
 * passage count and border scan can be compared with what the generator stored in the cells. Two
 * tests sample random sizes and seeds; the others fix the border layout and the smallest grid.
 */
using CsCheck;
using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

public class MazeGeneratorTests
{
    /// <summary>
    /// Size 2 is the lower bound because it leaves a single walkable cell.
    /// </summary>
    private static readonly Gen<(int Width, int Height, int Seed)> _mazes = Gen.Select(Gen.Int[2, 16], Gen.Int[2, 16], Gen.Int);

    [Fact]
    public void Every_walkable_cell_is_reached_and_any_two_are_joined_by_exactly_one_path()
    {
        _mazes.Sample(
            (w, h, seed) =>
            {
                var maze = MazeGrid.Generate(w, h, seed);
                var walkable = MazeGrid.Walkable(maze).ToList();
                // The last row and column are border, so a 10 by 10 grid has 9 * 9 = 81 walkable
                // cells.
                Assert.Equal((w - 1) * (h - 1), walkable.Count);
                var distances = MazeGrid.Distances(maze);

                // Connected, and a connected graph with one passage fewer than cells is a tree: one path between any two.
                Assert.Equal(walkable.Count, distances.Count);
                // A 3 by 3 grid has 4 walkable cells and so needs 3 passages; a fourth would close
                // a loop.
                Assert.Equal(walkable.Count - 1, MazeGrid.PassageCount(maze));
                Assert.All(walkable, p => Assert.True(maze.cells[p.X, p.Y].visited));
                Assert.All(walkable, p => Assert.Equal(distances[p], maze.cells[p.X, p.Y].distanceFromStart));
            },
            iter: 400,
            threads: 1);
    }

    [Fact]
    public void The_exit_is_the_farthest_border_cell_first_in_scan_order_and_only_its_outer_wall_is_open()
    {
        _mazes.Sample(
            (w, h, seed) =>
            {
                var maze = MazeGrid.Generate(w, h, seed);
                var exit = maze.finishPosition;
                var scan = MazeGrid.BorderScanOrder(maze).ToList();
                Assert.Contains(exit, scan);
                int farthest = scan.Max(p => maze.cells[p.X, p.Y].distanceFromStart);
                // Several cells can share the largest distance, and First settles such a tie by
                // scan order.
                Assert.Equal(scan.First(p => maze.cells[p.X, p.Y].distanceFromStart == farthest), exit);

                var open = MazeGrid.OuterWalls(maze).Where(wall => wall.Open).ToList();
                Assert.Single(open);
                Assert.Equal(exit, open[0].Inside);
            },
            iter: 400,
            threads: 1);
    }

    [Fact]
    public void The_border_row_and_column_carry_only_the_outer_walls()
    {
        var maze = MazeGrid.Generate(10, 10, 5);
        for (int i = 0; i < 10; i++)
        {
            // Row 9 may keep only bottom walls and column 9 only left walls, as these close off
            // the walkable area.
            Assert.False(maze.cells[i, 9].wallLeft);
            Assert.False(maze.cells[9, i].wallBottom);
        }

        Assert.Equal(81, MazeGrid.Walkable(maze).Count());
        // Counts over all 100 cells, so the 19 border cells must add nothing.
        Assert.Equal(81, maze.cells.Cast<MazeCellData>().Count(c => c.visited));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-3, 2)]
    public void A_grid_too_small_for_a_maze_becomes_the_smallest_one(int width, int height)
    {
        var maze = new MazeGenerator { width = width, height = height }.Generate();
        Assert.Equal((2, 2), (maze.Width, maze.Height));
        // The single walkable cell is both start and exit.
        Assert.Equal((0, 0), maze.finishPosition);
        Assert.False(maze.cells[0, 0].wallLeft);
    }
}
