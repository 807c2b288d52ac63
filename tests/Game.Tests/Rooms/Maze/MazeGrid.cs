using Game.Rooms.Maze;

namespace Game.Tests.Rooms.Maze;

/// <summary>Reads a generated maze as a graph of walkable cells joined by open walls, independently of the generator.</summary>
internal static class MazeGrid
{
    public static MazeData Generate(int width, int height, int seed)
    {
        var random = new Random(seed);
        return new MazeGenerator { width = width, height = height, randomRange = random.Next }.Generate();
    }

    public static IEnumerable<(int X, int Y)> Walkable(MazeData maze)
    {
        for (int x = 0; x < maze.Width - 1; x++)
        {
            for (int y = 0; y < maze.Height - 1; y++) yield return (x, y);
        }
    }

    /// <summary>The walkable cells next to (x, y) with no wall in between.</summary>
    public static IEnumerable<(int X, int Y)> OpenNeighbours(MazeData maze, int x, int y)
    {
        var c = maze.cells;
        if (x > 0 && !c[x, y].wallLeft) yield return (x - 1, y);
        if (y > 0 && !c[x, y].wallBottom) yield return (x, y - 1);
        if (maze.IsWalkable(x + 1, y) && !c[x + 1, y].wallLeft) yield return (x + 1, y);
        if (maze.IsWalkable(x, y + 1) && !c[x, y + 1].wallBottom) yield return (x, y + 1);
    }

    /// <summary>Steps from (0, 0) to every walkable cell it can reach.</summary>
    public static Dictionary<(int X, int Y), int> Distances(MazeData maze)
    {
        var distance = new Dictionary<(int, int), int> { [(0, 0)] = 0 };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue((0, 0));
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var next in OpenNeighbours(maze, at.X, at.Y))
            {
                if (distance.ContainsKey(next)) continue;
                distance[next] = distance[at] + 1;
                queue.Enqueue(next);
            }
        }

        return distance;
    }

    public static int PassageCount(MazeData maze) => Walkable(maze).Sum(p => OpenNeighbours(maze, p.X, p.Y).Count()) / 2;

    /// <summary>Every outer wall of the walkable area as the cell that stores it and whether it is open, with the walkable cell inside it.</summary>
    public static IEnumerable<(bool Open, (int X, int Y) Inside)> OuterWalls(MazeData maze)
    {
        var c = maze.cells;
        int w = maze.Width;
        int h = maze.Height;
        for (int y = 0; y < h - 1; y++)
        {
            yield return (!c[0, y].wallLeft, (0, y));
            yield return (!c[w - 1, y].wallLeft, (w - 2, y));
        }

        for (int x = 0; x < w - 1; x++)
        {
            yield return (!c[x, 0].wallBottom, (x, 0));
            yield return (!c[x, h - 1].wallBottom, (x, h - 2));
        }
    }

    /// <summary>The walkable border cells in the order the exit is chosen from: along x top row then bottom row, then along y right column then left column.</summary>
    public static IEnumerable<(int X, int Y)> BorderScanOrder(MazeData maze)
    {
        int w = maze.Width;
        int h = maze.Height;
        for (int x = 0; x < w - 1; x++)
        {
            yield return (x, h - 2);
            yield return (x, 0);
        }

        for (int y = 0; y < h - 1; y++)
        {
            yield return (w - 2, y);
            yield return (0, y);
        }
    }
}
