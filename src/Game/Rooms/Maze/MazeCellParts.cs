using Game.Props;

namespace Game.Rooms.Maze;

/// <summary>
/// Everything a maze cell may show, each piece a template of its own placed at its spot inside a cell. A cell
/// copies only the pieces it shows, so a large maze does not carry the hidden variants of every cell.
/// </summary>
public sealed class MazeCellParts
{
    public required SceneObject Floor { get; init; }

    /// <summary>The post on the corner between a cell's two walls; every cell has one.</summary>
    public required SceneObject Pillar { get; init; }

    public required SceneObject WallLeft { get; init; }

    public required SceneObject WallBottom { get; init; }

    public required SceneObject DoorLeft { get; init; }

    public required SceneObject DoorBottom { get; init; }

    /// <summary>Corner designs for a cell with both walls.</summary>
    public required IReadOnlyList<SceneObject> AllWalls { get; init; }

    /// <summary>Designs along the left wall for a cell with only that wall.</summary>
    public required IReadOnlyList<SceneObject> LeftWall { get; init; }

    /// <summary>Designs along the bottom wall for a cell with only that wall.</summary>
    public required IReadOnlyList<SceneObject> BottomWall { get; init; }

    public required IReadOnlyList<SceneObject> LeftGraffities { get; init; }

    public required IReadOnlyList<SceneObject> BottomGraffities { get; init; }

    /// <summary>
    /// The turning obstacles of a cell with only a bottom wall. Each rolls its own chance on the template, which
    /// a cell then copies with the roll's visibility and turn when it shows.
    /// </summary>
    public required IReadOnlyList<RandomizeActiveObject> BottomObstacles { get; init; }

    /// <summary>The exit marker with its finish volume, authored facing +z.</summary>
    public required SceneObject Finish { get; init; }
}
