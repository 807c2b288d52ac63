/*
 * Compares the spawned maze with the MazeData it was built from: visible objects, solid colliders,
 * the exit marker and the New Year size. A cell owns only its left and bottom walls; its right and
 * top sides belong to the neighbours. The grid therefore has one extra row and column, which carry
 * outer walls but no floor. Several seeds are used because layout and dressing vary with them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

public class MazeSpawnerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_cell_shows_its_walls_door_frames_and_exactly_the_dressing_its_walls_allow_and_holds_nothing_hidden(int seed)
    {
        using var f = new MazeRoomFixture(seed).Loaded();
        var maze = f.Maze;
        int graffiti = 0, obstacles = 0;
        for (int x = 0; x < maze.Width; x++)
        {
            for (int y = 0; y < maze.Height; y++)
            {
                var data = maze.cells[x, y];
                var cell = f.Spawner.Cells[x, y]!;
                Assert.Equal(f.CellCentre(x, y), cell.Transform.Position);
                Assert.Equal(data.wallLeft, Shows(cell.WallLeft));
                Assert.Equal(data.wallBottom, Shows(cell.WallBottom));
                bool walkable = maze.IsWalkable(x, y);
                // Door frames are allowed only where x + y is a multiple of three, such as (0, 0),
                // (1, 2) and (2, 1), and then only on sides without a wall.
                bool doors = walkable && (x + y) % 3 == 0;
                Assert.Equal(walkable, Shows(cell.floor));
                Assert.Equal(doors && !data.wallLeft, Shows(cell.DoorLeft));
                Assert.Equal(doors && !data.wallBottom, Shows(cell.DoorBottom));
                Assert.Equal((x, y) == maze.finishPosition, Shows(cell.finishObject));
                bool onlyBottom = walkable && data.wallBottom && !data.wallLeft;
                foreach (var o in cell._randomizeActiveObjectsBottomWall)
                {
                    bool shown = o.SceneObject.ActiveSelf;
                    if (shown) obstacles++;
                    // Obstacles are optional: a cell with only a bottom wall may show them or not,
                    // but no other cell may. The total is checked after the loop.
                    Assert.True(onlyBottom || !shown, $"an obstacle shows in cell ({x}, {y}), which has not only a bottom wall");
                    if (shown) Assert.InRange(o.rotatorObject!.speed, 30f, 100f);
                }

                // Shown dressing is counted per list, since the walls decide which list may supply
                // a piece: both walls, only the left or only the bottom.
                int corner = Shown(cell.AdditionallyObjectsAllWalls), left = Shown(cell.AdditionallyObjectsLeftWall), bottom = Shown(cell.AdditionallyObjectsBottomtWall);
                int leftPaint = Shown(cell.leftGraffities), bottomPaint = Shown(cell.bottomGraffities);
                graffiti += leftPaint + bottomPaint;
                bool both = walkable && data.wallLeft && data.wallBottom;
                // Exactly one piece is required where the walls match, and none elsewhere.
                // Unfloored border cells get none, even though they have walls.
                Assert.Equal(both ? 1 : 0, corner);
                Assert.Equal(walkable && data.wallLeft && !data.wallBottom ? 1 : 0, left);
                Assert.Equal(walkable && data.wallBottom && !data.wallLeft ? 1 : 0, bottom);
                // Graffiti is left to chance, so a walled side may have one or none; a cell with
                // both walls may have one on each.
                Assert.InRange(leftPaint, 0, walkable && data.wallLeft ? 1 : 0);
                Assert.InRange(bottomPaint, 0, walkable && data.wallBottom ? 1 : 0);

                // A shown piece is solid: the player walks round it, not through it.
                var pieces = cell.AdditionallyObjectsAllWalls.Concat(cell.AdditionallyObjectsLeftWall).Concat(cell.AdditionallyObjectsBottomtWall);
                Assert.All(pieces.Where(o => o.ActiveSelf), o => Assert.True(o.GetComponent<Engine.Physics.BoxCollider>()!.IsActiveAndEnabled));

                // What a cell does not show it does not hold, so a large maze carries no hidden copies.
                Assert.All(cell.Transform.Children, c => Assert.True(c.SceneObject.ActiveSelf, $"cell ({x}, {y}) holds the hidden {c.SceneObject.Name}"));
            }
        }

        // One side in five on average: over a 9 × 9 maze some show, far from all.
        Assert.InRange(graffiti, 1, 40);
        Assert.True(obstacles > 0, "no turning obstacle shows anywhere in the maze");
    }

    [Theory]
    [InlineData(MazeRoomScene.Name)]
    [InlineData(MazeRoomScene.NewYearName)]
    public void Every_wall_stops_a_ray_across_it_and_every_open_side_lets_it_through(string scene)
    {
        using var f = new MazeRoomFixture(4, scene).Loaded();
        var maze = f.Maze;
        // A cell's left and bottom sides lie half a cell from its centre.
        var half = f.Spawner.CellSize * 0.5f;
        for (int x = 0; x < maze.Width; x++)
        {
            for (int y = 0; y < maze.Height; y++)
            {
                // Across the middle of the cell's left side along +x and of its bottom side along +z, at waist height.
                var centre = f.CellCentre(x, y) + new Vector3(0, 1f, 0);
                // The ray starts 0.4 before the side and is 0.8 long, so it ends 0.4 beyond it. It
                // crosses just this one side and stays short of the neighbouring ones.
                bool left = Physics.Raycast(centre - new Vector3(half.X + 0.4f, 0, 0), Vector3.UnitX, out _, 0.8f);
                bool bottom = Physics.Raycast(centre - new Vector3(0, 0, half.Z + 0.4f), Vector3.UnitZ, out _, 0.8f);
                Assert.True(maze.cells[x, y].wallLeft == left, $"left side of ({x}, {y}): wall {maze.cells[x, y].wallLeft}, ray stopped {left}");
                Assert.True(maze.cells[x, y].wallBottom == bottom, $"bottom side of ({x}, {y}): wall {maze.cells[x, y].wallBottom}, ray stopped {bottom}");
            }
        }
    }

    [Fact]
    public void The_exit_marker_stands_in_the_opened_outer_wall()
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var f = new MazeRoomFixture(seed).Loaded();
            var (x, y) = f.Maze.finishPosition;
            var (dx, dy) = MazeSpawner.ExitSide(f.Maze);
            // The marker must face outward: its forward X and Z equal the grid step (dx, dy) that
            // leads out of the maze.
            var forward = f.Spawner.Cells[x, y]!.finishObject!.Transform.Forward;
            Assert.Equal(dx, forward.X, 3);
            Assert.Equal(dy, forward.Z, 3);
            // Finds the cell that owns the opened side. Leaving right from (2, 1), dx is 1 and the
            // side is the left wall of (3, 1). Leaving left, dx is -1, Max gives 0 and the side is
            // the exit cell's own left wall. The extra row and column keep the index in range.
            var beyond = f.Maze.cells[x + Math.Max(dx, 0), y + Math.Max(dy, 0)];
            Assert.False(dx != 0 ? beyond.wallLeft : beyond.wallBottom);
        }
    }

    [Fact]
    public void At_new_year_level_one_the_maze_is_four_by_four_with_three_by_three_to_walk()
    {
        using var f = new MazeRoomFixture(scene: MazeRoomScene.NewYearName).Loaded();
        Assert.Equal((4, 4), (f.Maze.Width, f.Maze.Height));
        // Unrolls the 4 × 4 grid into 0 to 15: i = 6 is cell (2, 1). Only the 3 × 3 walkable cells
        // have a floor, hence 9.
        Assert.Equal(9, Enumerable.Range(0, 16).Count(i => Shows(f.Spawner.Cells[i % 4, i / 4]!.floor)));
        Assert.Equal(new Vector3(0, 0, 0), f.Spawner.GetStartPosition());
    }

    private static int Shown(List<SceneObject> objects) => objects.Count(o => o.ActiveSelf);

    /// <summary>
    /// A missing object counts as not shown, because cells drop what they do not display.
    /// </summary>
    private static bool Shows(SceneObject? obj) => obj is { ActiveSelf: true };
}
