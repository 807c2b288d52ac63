using Engine.Physics;
using Engine.Rendering;
using Game.Props;
using Game.Props.Traps;

namespace Game.Rooms.Maze;

/// <summary>
/// Builds the template the spawner copies for every grid cell. The cell's origin is its middle on the floor;
/// its own walls stand on its left (−x) and bottom (−z) edges, with a pillar on the corner between them.
/// </summary>
public static class MazeCellTemplate
{
    public static Cell Build()
    {
        var root = SceneObject.CreateTemplate("Maze Cell");
        var plain = new Material(Color.White, "maze-plain");
        var stone = new Material(Color.White, "maze-stone") { MainTexture = MazeTextures.Bricks };

        var floor = Look(root, "Floor", MeshFactory.Plane(), new Material(Color.White, "maze-floor") { MainTexture = MazeTextures.Tile }, new Vector3(0, 0.01f, 0), 0f);
        floor.Transform.LocalScale = new Vector3(MazeLook.CellSize, 1f, MazeLook.CellSize);

        Look(root, "Pillar", MazeLook.PillarMesh, stone, new Vector3(-MazeLook.Half, 0, -MazeLook.Half), 0f);

        // The bottom wall runs along x; the left one is the same wall turned a quarter, so both draw in one batch.
        // Walls start hidden: the spawner shows the ones the maze has, so no wall enters the physics world only to leave it.
        var wallLeft = Hidden(Look(root, "Wall Left", MazeLook.Wall, stone, new Vector3(-MazeLook.Half, 0, 0), 90f));
        Solid(wallLeft);
        var wallBottom = Hidden(Look(root, "Wall Bottom", MazeLook.Wall, stone, new Vector3(0, 0, -MazeLook.Half), 0f));
        Solid(wallBottom);

        var doorLeft = Hidden(Look(root, "Door Left", MazeLook.DoorFrame, plain, new Vector3(-MazeLook.Half, 0, 0), 90f));
        var doorBottom = Hidden(Look(root, "Door Bottom", MazeLook.DoorFrame, plain, new Vector3(0, 0, -MazeLook.Half), 0f));

        // The camera looks north from above, so whatever stands on a wall's north side hides behind it: the bottom
        // wall's pieces stand on its south face, which the camera sees. Turning by 90° puts a prop's back, authored
        // against −x, against +z; the corner pieces tuck in beside the pillar.
        float southFace = -MazeLook.Half - MazeLook.WallThickness * 0.5f;
        var cornerSpot = new Vector3(-MazeLook.Half + MazeLook.PillarSize * 0.5f, 0, southFace);
        var leftSpot = new Vector3(-MazeLook.InnerFace, 0, 0);
        var bottomSpot = new Vector3(0, 0, southFace);
        var corner = Props(root, "Corner", MazeDecorations.Corner, plain, cornerSpot, 90f);
        var alongLeft = Props(root, "Left Wall", MazeDecorations.WallSide, plain, leftSpot, 0f);
        var alongBottom = Props(root, "Bottom Wall", MazeDecorations.WallSide, plain, bottomSpot, 90f);

        // Each side has its own half of the designs.
        int half = MazeTextures.GraffitiCount / 2;
        var leftGraffiti = Graffiti(root, "Left", 0, half, new Vector3(-MazeLook.InnerFace + 0.012f, 1.35f, 0.2f), -90f);
        var bottomGraffiti = Graffiti(root, "Bottom", half, MazeTextures.GraffitiCount, new Vector3(0.15f, 1.35f, -MazeLook.Half - MazeLook.WallThickness * 0.5f - 0.012f), 0f);

        var obstacles = new List<RandomizeActiveObject> { Obstacle(root, plain) };
        var finish = MazeExit.Build(root);

        return root.AddComponent<Cell>(c =>
        {
            c.floor = floor;
            c.WallLeft = wallLeft;
            c.WallBottom = wallBottom;
            c.DoorLeft = doorLeft;
            c.DoorBottom = doorBottom;
            c.AdditionallyObjectsAllWalls = corner;
            c.AdditionallyObjectsLeftWall = alongLeft;
            c.AdditionallyObjectsBottomtWall = alongBottom;
            c.leftGraffities = leftGraffiti;
            c.bottomGraffities = bottomGraffiti;
            c._randomizeActiveObjectsBottomWall = obstacles;
            c.finishObject = finish;
        });
    }

    private static SceneObject Look(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float yaw)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return obj;
    }

    /// <summary>
    /// A wall's collider reaches to the far side of the pillars at both its ends, so pillars need none of their own:
    /// every pillar touches a wall, a maze having no open two-by-two square.
    /// </summary>
    private static void Solid(SceneObject wall) =>
        wall.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(MazeLook.CellSize + MazeLook.PillarSize, MazeLook.WallHeight, MazeLook.WallThickness);
            b.Center = new Vector3(0, MazeLook.WallHeight * 0.5f, 0);
        });

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The pieces of one wall slot, each solid as its bounding box, so the player walks round a bench rather than through it.</summary>
    private static List<SceneObject> Props(SceneObject root, string group, IReadOnlyList<Mesh> meshes, Material material, Vector3 spot, float yaw)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < meshes.Count; i++)
        {
            var mesh = meshes[i];
            var prop = Hidden(Look(root, $"{group} {mesh.Name}", mesh, material, spot, yaw));
            prop.AddComponent<BoxCollider>(b =>
            {
                b.Size = mesh.BoundsMax - mesh.BoundsMin;
                b.Center = (mesh.BoundsMax + mesh.BoundsMin) * 0.5f;
            });
            list.Add(prop);
        }

        return list;
    }

    private static List<SceneObject> Graffiti(SceneObject root, string side, int from, int to, Vector3 position, float yaw)
    {
        var list = new List<SceneObject>();
        for (int i = from; i < to; i++)
        {
            var paint = new Material(Color.White, "maze-graffiti-" + i) { MainTexture = MazeTextures.Graffiti(i), ForceTransparent = true };
            var obj = Look(root, $"{side} Graffiti {i}", MeshFactory.Quad(), paint, position, yaw);
            obj.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            list.Add(Hidden(obj));
        }

        return list;
    }

    /// <summary>
    /// A post a little way out from the bottom wall with an arm on top that turns over the passage, shown one cell
    /// in two. The arm's object has its z axis up, so its rotator turns it flat; post and arm are solid, so the
    /// player waits for the gap or walks round.
    /// </summary>
    private static RandomizeActiveObject Obstacle(SceneObject root, Material material)
    {
        var obstacle = Hidden(Look(root, "Rotating Obstacle", MazeDecorations.ObstaclePost, material, new Vector3(0, 0, -MazeLook.InnerFace + MazeDecorations.ObstacleReach), 0f));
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
