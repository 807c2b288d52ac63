namespace Game.Rooms.Maze;

/// <summary>
/// A generated maze: the grid indexed [x, y] and the exit cell. Only cells with x &lt; width − 1 and
/// y &lt; height − 1 are walkable; the last column and row only carry the right and top outer walls.
/// </summary>
public sealed class MazeData
{
    public MazeData(MazeCellData[,] cells, (int x, int y) finishPosition)
    {
        this.cells = cells;
        this.finishPosition = finishPosition;
    }

    public MazeCellData[,] cells;

    public (int x, int y) finishPosition;

    public int Width => cells.GetLength(0);

    public int Height => cells.GetLength(1);

    public bool IsWalkable(int x, int y) => x >= 0 && y >= 0 && x < Width - 1 && y < Height - 1;
}
