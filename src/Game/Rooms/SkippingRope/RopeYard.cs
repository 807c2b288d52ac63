using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Props;
using Game.Props.Models;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// The room's set: a sandy yard with a court painted round the ropes and a mint ring where the player stands,
/// benches of watching contestants behind, and a wall of pastel boards closing the yard.
/// </summary>
public static class RopeYard
{
    public static readonly Color Sand = Color.Hex("#E9D8A6");
    public static readonly Color Court = Color.Hex("#4FB6A8");
    public static readonly Color Line = Color.Hex("#F4F6FF");
    public static readonly Color Ring = Color.Hex("#3DDC97");
    public static readonly Color Bench = Color.Hex("#3B4CCA");
    public static readonly Color BenchTop = Color.Hex("#F4F6FF");
    public static readonly Color Board = Color.Hex("#B79CED");
    public static readonly Color BoardAlt = Color.Hex("#8FD3FF");
    public static readonly Color Ink = Color.Hex("#1C1C28");

    public const float CourtWidth = 8f;
    public const float CourtDepth = 6f;
    public const float BenchZ = -5.6f;
    public const float WallZ = -8.5f;
    public const int Watchers = 6;

    public static void Ground()
    {
        var sand = StageProps.Primitive("Sand", MeshFactory.Plane(), Sand, Vector3.Zero, new Vector3(90f, 1f, 90f));
        // The ground a fallen body lands on.
        var body = sand.AddChild("Ground Body");
        body.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        body.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        var s = new ShapeBuilder()
            .Box(Pose(new Vector3(0, 0.005f, 0)), new Vector3(CourtWidth, 0.01f, CourtDepth), Court);
        // The court's white border and centre line, and the ring the player stands in.
        float hw = CourtWidth * 0.5f, hd = CourtDepth * 0.5f;
        s.Box(Pose(new Vector3(0, 0.012f, hd)), new Vector3(CourtWidth, 0.01f, 0.1f), Line)
            .Box(Pose(new Vector3(0, 0.012f, -hd)), new Vector3(CourtWidth, 0.01f, 0.1f), Line)
            .Box(Pose(new Vector3(hw, 0.012f, 0)), new Vector3(0.1f, 0.01f, CourtDepth), Line)
            .Box(Pose(new Vector3(-hw, 0.012f, 0)), new Vector3(0.1f, 0.01f, CourtDepth), Line)
            .Box(Pose(new Vector3(0, 0.012f, 0)), new Vector3(CourtWidth, 0.01f, 0.06f), Line.WithAlpha(1f) * 0.95f)
            .Torus(Pose(new Vector3(0, 0.02f, 0)), 0.62f, 0.06f, 20, 3, Ring);
        KitShapes.AddModel(new SceneObject("Yard"), "Court", s);
    }

    /// <summary>Two tiers of benches behind the court; returns where the watchers sit on the lower one.</summary>
    public static List<Vector3> Benches()
    {
        var s = new ShapeBuilder();
        for (int tier = 0; tier < 2; tier++)
        {
            float z = BenchZ - tier * 1.1f;
            float y = 0.45f + tier * 0.55f;
            s.Box(Pose(new Vector3(0, y * 0.5f, z - 0.05f)), new Vector3(9f, y, 0.7f), Bench)
                .Box(Pose(new Vector3(0, y + 0.03f, z)), new Vector3(9.1f, 0.06f, 0.8f), BenchTop);
        }

        KitShapes.AddModel(new SceneObject("Stands"), "Benches", s);
        var seats = new List<Vector3>();
        for (int i = 0; i < Watchers; i++)
        {
            float x = (i - (Watchers - 1) * 0.5f) * 1.35f;
            // Sitting puts the hips 0.5 up; the seat's front edge is under the knees.
            seats.Add(new Vector3(x, 0.02f, BenchZ + 0.2f));
        }

        return seats;
    }

    /// <summary>The wall of boards closing the yard, in two alternating pastels with dark posts between them.</summary>
    public static void Wall()
    {
        var s = new ShapeBuilder();
        const int boards = 9;
        const float width = 3.2f;
        for (int i = 0; i < boards; i++)
        {
            float x = (i - (boards - 1) * 0.5f) * width;
            s.Box(Pose(new Vector3(x, 1.9f, WallZ)), new Vector3(width - 0.12f, 3.8f, 0.2f), i % 2 == 0 ? Board : BoardAlt)
                .Box(Pose(new Vector3(x + width * 0.5f, 2f, WallZ + 0.05f)), new Vector3(0.16f, 4f, 0.3f), Ink);
        }

        KitShapes.AddModel(new SceneObject("Wall"), "Boards", s);
    }

    /// <summary>Contestants watching from the benches, seated; they only ever cheer.</summary>
    public static List<HumanoidController> Crowd(List<Vector3> seats)
    {
        var crowd = new List<HumanoidController>();
        for (int i = 0; i < seats.Count; i++)
        {
            var fan = HumanoidModelBuilder.Spawn("Watcher " + (i + 1), seats[i], isBot: true);
            fan.Initialize(null);
            fan.SetMarkerVisible(false);
            crowd.Add(fan);
        }

        return crowd;
    }
}
