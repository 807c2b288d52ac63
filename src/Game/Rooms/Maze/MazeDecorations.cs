using Engine.Rendering;

namespace Game.Rooms.Maze;

/// <summary>
/// The props that dress the maze's walls, as shared meshes. Each stands with its back to a wall along −x and
/// its origin on that wall's inner face, so one mesh serves both walls (turned for the bottom one).
/// </summary>
public static class MazeDecorations
{
    private static readonly Lazy<Mesh[]> _corner = new(() =>
    [
        Build("maze-potted-bush", m => m
            .Cylinder(new Vector3(0.38f, 0, 0.38f), 0.3f, 0.42f, 8, MazeLook.Pot)
            .Blob(new Vector3(0.38f, 0.8f, 0.38f), new Vector3(0.42f, 0.46f, 0.42f), MazeLook.Leaves)),
        Build("maze-crates", m => m
            .Box(new Vector3(0.36f, 0.3f, 0.36f), new Vector3(0.64f, 0.6f, 0.64f), MazeLook.Wood, textured: false, topColor: MazeLook.Gold)
            .Box(new Vector3(0.32f, 0.82f, 0.3f), new Vector3(0.44f, 0.44f, 0.44f), MazeLook.DarkWood, textured: false, topColor: MazeLook.Wood)),
        Build("maze-barrel", m => m
            .Cylinder(new Vector3(0.36f, 0, 0.36f), 0.3f, 0.8f, 10, MazeLook.DarkWood)
            .Cylinder(new Vector3(0.36f, 0.18f, 0.36f), 0.31f, 0.06f, 10, MazeLook.Gold, top: false)
            .Cylinder(new Vector3(0.36f, 0.58f, 0.36f), 0.31f, 0.06f, 10, MazeLook.Gold, top: false)),
    ]);

    private static readonly Lazy<Mesh[]> _wallSide = new(() =>
    [
        Build("maze-bench", m => m
            .Box(new Vector3(0.26f, 0.42f, 0), new Vector3(0.46f, 0.08f, 1.5f), MazeLook.Wood, textured: false)
            .Box(new Vector3(0.26f, 0.2f, -0.6f), new Vector3(0.36f, 0.4f, 0.1f), MazeLook.DarkWood, textured: false)
            .Box(new Vector3(0.26f, 0.2f, 0.6f), new Vector3(0.36f, 0.4f, 0.1f), MazeLook.DarkWood, textured: false)),
        Build("maze-planter", m => m
            .Box(new Vector3(0.22f, 0.25f, 0), new Vector3(0.4f, 0.5f, 1.6f), MazeLook.Pot, textured: false)
            .Blob(new Vector3(0.22f, 0.58f, -0.45f), new Vector3(0.22f, 0.2f, 0.22f), MazeLook.Coral, 6, 4)
            .Blob(new Vector3(0.22f, 0.6f, 0f), new Vector3(0.24f, 0.22f, 0.24f), MazeLook.Gold, 6, 4)
            .Blob(new Vector3(0.22f, 0.58f, 0.45f), new Vector3(0.22f, 0.2f, 0.22f), MazeLook.Leaves, 6, 4)),
        Build("maze-banner", m => m
            .Box(new Vector3(0.03f, 1.5f, 0), new Vector3(0.06f, 1.4f, 0.8f), MazeLook.Coral, textured: false)
            .Box(new Vector3(0.05f, 1.5f, 0), new Vector3(0.06f, 0.5f, 0.3f), MazeLook.Gold, textured: false)
            .Box(new Vector3(0.06f, 2.24f, 0), new Vector3(0.1f, 0.08f, 1.0f), MazeLook.DarkWood, textured: false)),
    ]);

    private static readonly Lazy<Mesh> _obstaclePost = new(() => Build("maze-obstacle-post", m => m
        .Cylinder(Vector3.Zero, 0.14f, 1.0f, 8, MazeLook.Pillar)));

    // Built lying in the x-y plane: the arm's object is turned so its own z axis points up, the axis a rotator turns about.
    private static readonly Lazy<Mesh> _obstacleArm = new(() => Build("maze-obstacle-arm", m => m
        .Box(Vector3.Zero, new Vector3(1.8f, 0.12f, 0.14f), MazeLook.Coral, textured: false, bottom: true)));

    /// <summary>How far from the bottom wall the obstacle's post stands: its arm just clears the wall as it turns.</summary>
    public const float ObstacleReach = 0.98f;

    /// <summary>Corner pieces for a cell with both walls (placed in the corner between them).</summary>
    public static IReadOnlyList<Mesh> Corner => _corner.Value;

    /// <summary>Pieces that stand along one wall, centred on it.</summary>
    public static IReadOnlyList<Mesh> WallSide => _wallSide.Value;

    /// <summary>The standing post of a rotating obstacle, at the origin.</summary>
    public static Mesh ObstaclePost => _obstaclePost.Value;

    /// <summary>The obstacle's arm, centred on its axis of turning (its own z).</summary>
    public static Mesh ObstacleArm => _obstacleArm.Value;

    private static Mesh Build(string name, Func<MazeMeshes, MazeMeshes> parts) => parts(new MazeMeshes()).Build(name);
}
