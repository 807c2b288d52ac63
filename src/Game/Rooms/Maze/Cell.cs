using Engine.Physics;
using Game.Core;
using Game.Props;

namespace Game.Rooms.Maze;

/// <summary>
/// One cell of the maze as placed in the scene: its left and bottom walls, door frames for open sides, the
/// decorations and graffiti that dress its walls, and the exit marker on the exit cell. A cell holds only what it
/// shows: each member is empty until the maze gives the cell that piece, which is then copied from
/// <see cref="parts"/>.
/// </summary>
public sealed class Cell : MyBehaviour
{
    /// <summary>The pieces this cell is dressed from, shared by every cell of the maze.</summary>
    public MazeCellParts? parts;

    /// <summary>The floor tile; only walkable cells have one.</summary>
    public SceneObject? floor;

    public SceneObject? pillar;

    public SceneObject? WallLeft { get; set; }

    public SceneObject? WallBottom { get; set; }

    /// <summary>A door frame standing in the left side when it is open.</summary>
    public SceneObject? DoorLeft { get; set; }

    public SceneObject? DoorBottom { get; set; }

    /// <summary>The corner piece shown in a cell with both walls.</summary>
    public List<SceneObject> AdditionallyObjectsAllWalls { get; set; } = new();

    /// <summary>The piece shown along the left wall in a cell with only that wall.</summary>
    public List<SceneObject> AdditionallyObjectsLeftWall { get; set; } = new();

    /// <summary>The piece shown along the bottom wall in a cell with only that wall.</summary>
    public List<SceneObject> AdditionallyObjectsBottomtWall { get; set; } = new();

    public List<SceneObject> leftGraffities = new();

    public List<SceneObject> bottomGraffities = new();

    /// <summary>The rotating obstacles along the bottom wall that won their chance, each with its random turn.</summary>
#pragma warning disable IDE1006 // The name the maze's rules give the obstacles.
    public List<RandomizeActiveObject> _randomizeActiveObjectsBottomWall = new();
#pragma warning restore IDE1006

    /// <summary>The exit marker with its finish volume; only the exit cell has one.</summary>
    public SceneObject? finishObject;

    /// <summary>The floor when the cell is walkable, then the pillar: placed first, they are the first looks the renderer meets and draw first.</summary>
    public void ShowGround(bool walkable)
    {
        if (walkable) floor ??= Place(parts?.Floor);
        pillar ??= Place(parts?.Pillar);
    }

    public void ShowWalls(bool left, bool bottom)
    {
        if (left) WallLeft ??= Place(parts?.WallLeft);
        if (bottom) WallBottom ??= Place(parts?.WallBottom);
    }

    /// <summary>
    /// Makes <paramref name="run"/>, which starts in this cell, solid: one box from the far side of the pillar
    /// before its first wall to the far side of the pillar after its last, so pillars need no collider of their own
    /// (every pillar touches a wall, a maze having no open two-by-two square).
    /// </summary>
    public void SolidRun(MazeWallRun run, Vector3 cellSize)
    {
        float along = run.AlongX ? cellSize.X : cellSize.Z;
        float length = run.Length * along + MazeLook.PillarSize;
        float middle = (run.Length - 1) * along * 0.5f;
        SceneObject.AddComponent<BoxCollider>(b =>
        {
            b.Size = run.AlongX
                ? new Vector3(length, MazeLook.WallHeight, MazeLook.WallThickness)
                : new Vector3(MazeLook.WallThickness, MazeLook.WallHeight, length);
            b.Center = run.AlongX
                ? new Vector3(middle, MazeLook.WallHeight * 0.5f, -cellSize.Z * 0.5f)
                : new Vector3(-cellSize.X * 0.5f, MazeLook.WallHeight * 0.5f, middle);
        });
    }

    public void ShowDoors(bool left, bool bottom)
    {
        if (left) DoorLeft ??= Place(parts?.DoorLeft);
        if (bottom) DoorBottom ??= Place(parts?.DoorBottom);
    }

    public void Decorate(bool isFinish)
    {
        if (parts is null) return;
        DressWalls(parts);

        // Last in its cell, after the dressing: the order in which the renderer first meets the looks is the order their batches draw.
        if (isFinish) finishObject ??= Place(parts.Finish);
    }

    private void DressWalls(MazeCellParts parts)
    {
        bool left = WallLeft is not null && WallLeft.ActiveSelf;
        bool bottom = WallBottom is not null && WallBottom.ActiveSelf;
        if (left && bottom)
        {
            GraffitiChance(parts.LeftGraffities, leftGraffities);
            GraffitiChance(parts.BottomGraffities, bottomGraffities);
            ShowOne(parts.AllWalls, AdditionallyObjectsAllWalls);
            return;
        }

        if (bottom)
        {
            ShowOne(parts.BottomWall, AdditionallyObjectsBottomtWall);
            GraffitiChance(parts.BottomGraffities, bottomGraffities);
            RandomizeBottomObstacles(parts.BottomObstacles);
            return;
        }

        if (left)
        {
            ShowOne(parts.LeftWall, AdditionallyObjectsLeftWall);
            GraffitiChance(parts.LeftGraffities, leftGraffities);
        }
    }

    private void RandomizeBottomObstacles(IReadOnlyList<RandomizeActiveObject> obstacles)
    {
        for (int i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            obstacle.Randomize();
            if (!obstacle.SceneObject.ActiveSelf) continue;
            var shown = Place(obstacle.SceneObject)?.GetComponent<RandomizeActiveObject>();
            if (shown is not null) _randomizeActiveObjectsBottomWall.Add(shown);
        }
    }

    /// <summary>One time in five a random design shows.</summary>
    private void GraffitiChance(IReadOnlyList<SceneObject> designs, List<SceneObject> shown)
    {
        if (Rng.Range(0, 5) == 1) ShowOne(designs, shown);
    }

    private void ShowOne(IReadOnlyList<SceneObject> designs, List<SceneObject> shown)
    {
        if (designs.Count == 0) return;
        var placed = Place(designs[Rng.Range(0, designs.Count)]);
        if (placed is not null) shown.Add(placed);
    }

    /// <summary>A copy of <paramref name="piece"/> at its spot inside this cell.</summary>
    private SceneObject? Place(SceneObject? piece) => piece is null ? null : SceneObject.Instantiate(piece, CachedTransform());
}
