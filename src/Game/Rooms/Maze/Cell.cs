using Game.Core;
using Game.Props;

namespace Game.Rooms.Maze;

/// <summary>
/// One cell of the maze as placed in the scene: its left and bottom walls, door frames for open sides, the
/// decorations and graffiti that dress its walls, and the exit marker shown only on the exit cell.
/// </summary>
public sealed class Cell : MyBehaviour
{
    /// <summary>The floor tile; only walkable cells show one.</summary>
    public SceneObject? floor;

    public SceneObject? WallLeft { get; set; }

    public SceneObject? WallBottom { get; set; }

    /// <summary>A door frame standing in the left side when it is open.</summary>
    public SceneObject? DoorLeft { get; set; }

    public SceneObject? DoorBottom { get; set; }

    /// <summary>Corner pieces for a cell with both walls; one is shown.</summary>
    public List<SceneObject> AdditionallyObjectsAllWalls { get; set; } = new();

    /// <summary>Pieces along the left wall for a cell with only that wall; one is shown.</summary>
    public List<SceneObject> AdditionallyObjectsLeftWall { get; set; } = new();

    /// <summary>Pieces along the bottom wall for a cell with only that wall; one is shown.</summary>
    public List<SceneObject> AdditionallyObjectsBottomtWall { get; set; } = new();

    public List<SceneObject> leftGraffities = new();

    public List<SceneObject> bottomGraffities = new();

    /// <summary>Rotating obstacles along the bottom wall; each shows by its own chance with a random turn.</summary>
#pragma warning disable IDE1006 // The name the cell template binds its obstacles to.
    public List<RandomizeActiveObject> _randomizeActiveObjectsBottomWall = new();
#pragma warning restore IDE1006

    /// <summary>The exit marker with its finish volume; visible only on the exit cell.</summary>
    public SceneObject? finishObject;

    public void Decorate(bool isFinish)
    {
        finishObject.SetActiveIfChanged(isFinish);
        bool left = WallLeft is not null && WallLeft.ActiveSelf;
        bool bottom = WallBottom is not null && WallBottom.ActiveSelf;
        if (left && bottom)
        {
            GraffitiChance(leftGraffities);
            GraffitiChance(bottomGraffities);
            ShowOne(AdditionallyObjectsAllWalls);
            return;
        }

        if (bottom)
        {
            ShowOne(AdditionallyObjectsBottomtWall);
            GraffitiChance(bottomGraffities);
            RandomizeBottomObstacles();
            return;
        }

        if (left)
        {
            ShowOne(AdditionallyObjectsLeftWall);
            GraffitiChance(leftGraffities);
        }
    }

    private void RandomizeBottomObstacles()
    {
        for (int i = 0; i < _randomizeActiveObjectsBottomWall.Count; i++) _randomizeActiveObjectsBottomWall[i].Randomize();
    }

    /// <summary>One time in five a random entry shows.</summary>
    private static void GraffitiChance(List<SceneObject> graffities)
    {
        if (Rng.Range(0, 5) == 1) ShowOne(graffities);
    }

    private static void ShowOne(List<SceneObject> objects)
    {
        if (objects.Count == 0) return;
        objects[Rng.Range(0, objects.Count)].SetActiveIfChanged(true);
    }
}
