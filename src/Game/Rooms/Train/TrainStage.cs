using Engine.Paths;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Props;
using Game.Props.Models;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.Train;

/// <summary>
/// The ride's set: a sandy studio floor ringed by pastel walls, the track on its gravel bed, the station platform
/// with its mint start arch, and the checkered finish arch with its finish volume and lamps that light on a win.
/// </summary>
public static class TrainStage
{
    public static readonly Color Sand = Color.Hex("#E9D8A6");
    public static readonly Color Wall = Color.Hex("#B79CED");
    public static readonly Color WallLow = Color.Hex("#8FD3FF");
    public static readonly Color Platform = Color.Hex("#D8DEE9");

    /// <summary>The middle of the studio floor: the track snakes around it.</summary>
    public static readonly Vector3 Centre = new(18f, 0f, 52f);

    public const float FloorSize = 150f;

    public static void Ground()
    {
        var ground = StageProps.Primitive("Floor", MeshFactory.Plane(), Sand, Centre, new Vector3(FloorSize, 1f, FloorSize));
        var material = ground.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = TrainTextures.FloorTiles();
        material.TextureScale = new Vector2(FloorSize / 4f, FloorSize / 4f);
        var body = ground.AddChild("Floor Body");
        body.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        body.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
    }

    /// <summary>Tall studio walls far out, alternating lavender and sky, so the floor reads as a stage.</summary>
    public static void Walls()
    {
        var s = new ShapeBuilder();
        float half = 62f;
        int panels = 10;
        float width = half * 2f / panels;
        for (int side = 0; side < 4; side++)
        {
            float yaw = side * 90f;
            var rot = Engine.Mathematics.Euler.FromEulerDegrees(0f, yaw, 0f);
            for (int i = 0; i < panels; i++)
            {
                float along = -half + width * (i + 0.5f);
                float height = i % 2 == 0 ? 14f : 10f;
                var local = new Vector3(along, height * 0.5f, half);
                var pose = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(Centre);
                s.Box(Matrix4x4.CreateTranslation(local) * pose, new Vector3(width - 0.4f, height, 1f), i % 2 == 0 ? Wall : WallLow);
            }
        }

        KitShapes.AddModel(new SceneObject("Studio"), "Walls", s);
    }

    /// <summary>The platform beside the first metres of track and the mint arch the cart leaves through.</summary>
    public static void Station(CurvePath path)
    {
        var station = new SceneObject("Station");
        var s = new ShapeBuilder()
            .Box(Pose(new Vector3(-2.1f, 0.3f, 1.5f)), new Vector3(2.2f, 0.6f, 9f), Platform)
            .Box(Pose(new Vector3(-1.05f, 0.62f, 1.5f)), new Vector3(0.12f, 0.04f, 9f), KitShapes.Gold);
        float gate = 3.2f;
        foreach (float x in new[] { -1.5f, 1.5f })
        {
            s.Box(Pose(new Vector3(x, 1.6f, gate)), new Vector3(0.3f, 3.2f, 0.3f), KitShapes.Mint);
        }

        s.Box(Pose(new Vector3(0f, 3.3f, gate)), new Vector3(3.4f, 0.4f, 0.34f), KitShapes.Mint)
            .Box(Pose(new Vector3(0f, 3.3f, gate - 0.18f)), new Vector3(1.4f, 0.22f, 0.04f), KitShapes.Trim);
        var start = path.PoseAt(0f);
        station.Transform.SetPositionAndRotation(start.Position with { Y = 0f }, start.Rotation);
        KitShapes.AddModel(station, "Station Model", s);
    }

    /// <summary>The finish arch across the track; the volume under it wins the ride.</summary>
    public static FinishTrigger Finish(CurvePath path)
    {
        var pose = path.PoseAt(TrainTrack.FinishAt);
        var arch = new SceneObject("Finish Arch");
        arch.Transform.SetPositionAndRotation(pose.Position with { Y = 0f }, pose.Rotation);
        var s = new ShapeBuilder();
        foreach (float x in new[] { -1.7f, 1.7f })
        {
            s.Box(Pose(new Vector3(x, 1.9f, 0f)), new Vector3(0.34f, 3.8f, 0.34f), KitShapes.Ink);
        }

        // A checkered banner: two rows of squares across the top.
        int squares = 10;
        float w = 3.74f / squares;
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < squares; i++)
            {
                var color = (i + row) % 2 == 0 ? KitShapes.Ink : KitShapes.Trim;
                s.Box(Pose(new Vector3(-1.87f + w * (i + 0.5f), 3.95f - row * w, 0f)), new Vector3(w, w, 0.2f), color);
            }
        }

        KitShapes.AddModel(arch, "Arch Model", s);

        var lamps = arch.AddChild("Finish Lamps");
        var glow = new ShapeBuilder();
        foreach (float x in new[] { -1.7f, 1.7f })
        {
            glow.Sphere(Pose(new Vector3(x, 4.05f, 0f)), new Vector3(0.32f), 8, 4, KitShapes.Gold);
        }

        var lampModel = KitShapes.AddModel(lamps, "Lamps Model", glow);
        var lampMaterial = lampModel.GetComponent<MeshRenderer>()!.Material!;
        lampMaterial.Emission = true;
        lampMaterial.EmissionColor = KitShapes.Gold;
        lamps.SetActive(false);

        var volume = arch.AddChild("Finish Volume");
        volume.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.8f);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2.4f, 2.4f, 1.2f);
            b.IsTrigger = true;
        });
        return volume.AddComponent<FinishTrigger>(f => f.effetcs = [lamps]);
    }
}
