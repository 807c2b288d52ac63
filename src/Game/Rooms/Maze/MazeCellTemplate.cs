using Engine.Physics;
using Engine.Rendering;
using Game.Props;
using Game.Props.Traps;

namespace Game.Rooms.Maze;

/// <summary>
/// Builds the template the spawner copies for every grid cell, and the pieces a cell copies into itself as the
/// maze dresses it. The cell's origin is its middle on the floor; its own walls stand on its left (−x) and bottom
/// (−z) edges, with a pillar on the corner between them.
/// </summary>
public static class MazeCellTemplate
{
    public static Cell Build()
    {
        var parts = BuildParts();
        return SceneObject.CreateTemplate("Maze Cell").AddComponent<Cell>(c => c.parts = parts);
    }

    private static MazeCellParts BuildParts()
    {
        var plain = new Material(Color.White, "maze-plain");
        var stone = new Material(Color.White, "maze-stone") { MainTexture = MazeTextures.Bricks };
        var floor = Piece("Floor", MeshFactory.Plane(), new Material(Color.White, "maze-floor") { MainTexture = MazeTextures.Tile }, new Vector3(0, 0.01f, 0), 0f);
        floor.Transform.LocalScale = new Vector3(MazeLook.CellSize, 1f, MazeLook.CellSize);

        var pillar = Piece("Pillar", MazeLook.PillarMesh, stone, new Vector3(-MazeLook.Half, 0, -MazeLook.Half), 0f);

        // The bottom wall runs along x; the left one is the same wall turned a quarter, so both draw in one batch.
        // Walls carry no collider of their own: the spawner lays one box along each straight run of them.
        var wallLeft = Piece("Wall Left", MazeLook.Wall, stone, new Vector3(-MazeLook.Half, 0, 0), 90f);
        var wallBottom = Piece("Wall Bottom", MazeLook.Wall, stone, new Vector3(0, 0, -MazeLook.Half), 0f);
        var doorLeft = Piece("Door Left", MazeLook.DoorFrame, plain, new Vector3(-MazeLook.Half, 0, 0), 90f);
        var doorBottom = Piece("Door Bottom", MazeLook.DoorFrame, plain, new Vector3(0, 0, -MazeLook.Half), 0f);

        // The camera looks north from above, so whatever stands on a wall's north side hides behind it: the bottom
        // wall's pieces stand on its south face, which the camera sees. Turning by 90° puts a prop's back, authored
        // against −x, against +z; the corner pieces tuck in beside the pillar.
        float southFace = -MazeLook.Half - MazeLook.WallThickness * 0.5f;
        var cornerSpot = new Vector3(-MazeLook.Half + MazeLook.PillarSize * 0.5f, 0, southFace);
        var leftSpot = new Vector3(-MazeLook.InnerFace, 0, 0);
        var bottomSpot = new Vector3(0, 0, southFace);

        // Each side has its own half of the designs.
        int half = MazeTextures.GraffitiCount / 2;
        return new MazeCellParts
        {
            Floor = floor,
            Pillar = pillar,
            WallLeft = wallLeft,
            WallBottom = wallBottom,
            DoorLeft = doorLeft,
            DoorBottom = doorBottom,
            AllWalls = Props("Corner", MazeDecorations.Corner, plain, cornerSpot, 90f),
            LeftWall = Props("Left Wall", MazeDecorations.WallSide, plain, leftSpot, 0f),
            BottomWall = Props("Bottom Wall", MazeDecorations.WallSide, plain, bottomSpot, 90f),
            LeftGraffities = Graffiti("Left", 0, half, new Vector3(-MazeLook.InnerFace + 0.012f, 1.35f, 0.2f), -90f),
            BottomGraffities = Graffiti("Bottom", half, MazeTextures.GraffitiCount, new Vector3(0.15f, 1.35f, southFace - 0.012f), 0f),
            BottomObstacles = [Obstacle(plain)],
            Finish = MazeExit.Build(),
        };
    }

    private static SceneObject Piece(string name, Mesh mesh, Material material, Vector3 position, float yaw) =>
        Look(SceneObject.CreateTemplate(name), mesh, material, position, yaw);

    private static SceneObject Look(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float yaw) =>
        Look(parent.AddChild(name), mesh, material, position, yaw);

    private static SceneObject Look(SceneObject obj, Mesh mesh, Material material, Vector3 position, float yaw)
    {
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return obj;
    }

    /// <summary>The designs of one wall slot, each solid as its bounding box, so the player walks round a bench rather than through it.</summary>
    private static List<SceneObject> Props(string group, IReadOnlyList<Mesh> meshes, Material material, Vector3 spot, float yaw)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            var prop = Piece($"{group} {mesh.Name}", mesh, material, spot, yaw);
            prop.AddComponent<BoxCollider>(b =>
            {
                b.Size = mesh.BoundsMax - mesh.BoundsMin;
                b.Center = (mesh.BoundsMax + mesh.BoundsMin) * 0.5f;
            });
            list.Add(prop);
        }

        return list;
    }

    private static List<SceneObject> Graffiti(string side, int from, int to, Vector3 position, float yaw)
    {
        var list = new List<SceneObject>();
        for (int i = from; i < to; i++)
        {
            var paint = new Material(Color.White, "maze-graffiti-" + i) { MainTexture = MazeTextures.Graffiti(i), ForceTransparent = true };
            var obj = Piece($"{side} Graffiti {i}", MeshFactory.Quad(), paint, position, yaw);
            obj.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            list.Add(obj);
        }

        return list;
    }

    /// <summary>
    /// A post a little way out from the bottom wall with an arm on top that turns over the passage, shown one cell
    /// in two. The arm's object has its z axis up, so its rotator turns it flat; post and arm are solid, so the
    /// player waits for the gap or walks round.
    /// </summary>
    private static RandomizeActiveObject Obstacle(Material material)
    {
        var obstacle = Piece("Rotating Obstacle", MazeDecorations.ObstaclePost, material, new Vector3(0, 0, -MazeLook.InnerFace + MazeDecorations.ObstacleReach), 0f);
        obstacle.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.28f, 1.0f, 0.28f);
            b.Center = new Vector3(0, 0.5f, 0);
        });
        var arm = Look(obstacle, "Arm", MazeDecorations.ObstacleArm, material, new Vector3(0, 0.92f, 0), 0f);
        arm.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var bounds = MazeDecorations.ObstacleArm;
        arm.AddComponent<BoxCollider>(b =>
        {
            b.Size = bounds.BoundsMax - bounds.BoundsMin;
            b.Center = (bounds.BoundsMax + bounds.BoundsMin) * 0.5f;
        });
        var rotator = arm.AddComponent<RotatorObject>(r => r.rotateVector = Vector3.UnitZ);
        return obstacle.AddComponent<RandomizeActiveObject>(r => r.rotatorObject = rotator);
    }
}
