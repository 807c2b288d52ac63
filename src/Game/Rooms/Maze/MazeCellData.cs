namespace Game.Rooms.Maze;

/// <summary>One cell of a maze grid: its two own walls (left, toward −x, and bottom, toward −y) and what the carver learned about it.</summary>
public sealed class MazeCellData
{
    public MazeCellData(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public int x;

    public int y;

    /// <summary>A wall between this cell and (x − 1, y).</summary>
    public bool wallLeft = true;

    /// <summary>A wall between this cell and (x, y − 1).</summary>
    public bool wallBottom = true;

    public bool visited;

    /// <summary>Steps from cell (0, 0) along the carved passages.</summary>
    public int distanceFromStart;
}
