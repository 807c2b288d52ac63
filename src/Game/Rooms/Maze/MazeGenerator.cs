namespace Game.Rooms.Maze;

/// <summary>
/// Carves a maze depth first from cell (0, 0) and puts the exit in the walkable border cell farthest from it.
/// Every walkable cell is reached and any two are joined by exactly one path.
/// </summary>
public sealed class MazeGenerator
{
    public int width = 10;

    public int height = 10;

    /// <summary>A whole number from [min, max); the game's random numbers unless a test gives its own.</summary>
    public Func<int, int, int> randomRange = Rng.Range;

    public MazeData Generate()
    {
        // One walkable cell is the smallest maze there is.
        width = Math.Max(2, width);
        height = Math.Max(2, height);
        var grid = new MazeCellData[width, height];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) grid[x, y] = new MazeCellData(x, y);
        }

        // The border row and column carry only the outer walls.
        for (int x = 0; x < width; x++) grid[x, height - 1].wallLeft = false;
        for (int y = 0; y < height; y++) grid[width - 1, y].wallBottom = false;

        CarvePassages(grid);
        return new MazeData(grid, PlaceExit(grid));
    }

    private void CarvePassages(MazeCellData[,] grid)
    {
        var current = grid[0, 0];
        current.distanceFromStart = 0;
        current.visited = true;
        var stack = new Stack<MazeCellData>();
        var unvisited = new List<MazeCellData>(4);
        do
        {
            unvisited.Clear();
            int x = current.x;
            int y = current.y;
            if (x > 0 && !grid[x - 1, y].visited) unvisited.Add(grid[x - 1, y]);
            if (y > 0 && !grid[x, y - 1].visited) unvisited.Add(grid[x, y - 1]);
            if (x < width - 2 && !grid[x + 1, y].visited) unvisited.Add(grid[x + 1, y]);
            if (y < height - 2 && !grid[x, y + 1].visited) unvisited.Add(grid[x, y + 1]);

            if (unvisited.Count > 0)
            {
                var chosen = unvisited[randomRange(0, unvisited.Count)];
                RemoveWallBetween(current, chosen);
                chosen.visited = true;
                stack.Push(chosen);
                chosen.distanceFromStart = current.distanceFromStart + 1;
                current = chosen;
            }
            else
            {
                // A grid with a single walkable cell has nowhere to go and nothing to pop.
                if (stack.Count == 0) break;
                current = stack.Pop();
            }
        }
        while (stack.Count > 0);
    }

    private static void RemoveWallBetween(MazeCellData a, MazeCellData b)
    {
        if (a.x == b.x)
        {
            if (a.y > b.y) a.wallBottom = false;
            else b.wallBottom = false;
        }
        else
        {
            if (a.x > b.x) a.wallLeft = false;
            else b.wallLeft = false;
        }
    }

    private (int x, int y) PlaceExit(MazeCellData[,] grid)
    {
        var furthest = grid[0, 0];
        for (int x = 0; x < width; x++)
        {
            furthest = Farther(furthest, grid[x, height - 2]);
            furthest = Farther(furthest, grid[x, 0]);
        }

        for (int y = 0; y < height; y++)
        {
            furthest = Farther(furthest, grid[width - 2, y]);
            furthest = Farther(furthest, grid[0, y]);
        }

        if (furthest.x == 0) furthest.wallLeft = false;
        else if (furthest.y == 0) furthest.wallBottom = false;
        else if (furthest.x == width - 2) grid[furthest.x + 1, furthest.y].wallLeft = false;
        else if (furthest.y == height - 2) grid[furthest.x, furthest.y + 1].wallBottom = false;
        return (furthest.x, furthest.y);
    }

    /// <summary>Ties keep the cell met first.</summary>
    private static MazeCellData Farther(MazeCellData best, MazeCellData candidate) =>
        candidate.distanceFromStart > best.distanceFromStart ? candidate : best;
}
