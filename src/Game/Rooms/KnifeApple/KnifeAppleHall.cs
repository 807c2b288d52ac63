using Engine.Physics;
using Engine.Rendering;
using Game.Props;
using Game.Props.Models;
using Game.Props.Shapes;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The room's set: a long show hall with a carpet runner from the throwing line to a painted target board at the
/// far end, navy walls lined with marquee bulbs, and a spotlight on the board where the volunteer stands.
/// Every surface a knife can reach is solid, so a miss sticks where it lands.
/// </summary>
public static class KnifeAppleHall
{
    public const float HalfWidth = 4f;
    public const float Height = 5f;
    public const float NearZ = -4f;
    public const float FarZ = 11.5f;

    /// <summary>Where the volunteer stands, facing the thrower.</summary>
    public static readonly Vector3 TargetPosition = new(0f, 0f, 7.6f);

    /// <summary>The carpet runs from the throwing line to a stride short of the volunteer, who stands on the tiles in the spotlight.</summary>
    public const float RunnerEnd = 6.6f;

    public const float BoardZ = 8.5f;
    public const float BoardWidth = 3f;
    public const float BoardHeight = 2.8f;
    public const float BoardBottom = 0.12f;
    public const float BoardThickness = 0.16f;

    public static readonly Color Ceiling = Color.Hex("#161A36");
    public static readonly Color Curtain = Color.Hex("#3B4CCA");
    public static readonly Color Runner = Color.Hex("#FF5A5F");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color BoardWood = Color.Hex("#C89A64");
    public static readonly Color BoardDark = Color.Hex("#8C5E3C");
    public static readonly Color Paint = Color.Hex("#F4F6FF");

    public static Vector3 BoardCentre => new(0f, BoardBottom + BoardHeight * 0.5f, BoardZ);

    public static void Build()
    {
        Shell();
        Board();
        Bulbs();
        Spotlight();
    }

    private static void Shell()
    {
        float length = FarZ - NearZ;
        float midZ = (FarZ + NearZ) * 0.5f;
        Textured(Solid("Floor", Color.White, new Vector3(0f, -0.05f, midZ), new Vector3(HalfWidth * 2f, 0.1f, length)), KnifeAppleTextures.Floor(), new Vector2(HalfWidth * 2f, length));
        StageProps.Primitive("Runner", MeshFactory.Box(), Runner, new Vector3(0f, 0.004f, RunnerEnd * 0.5f), new Vector3(1.5f, 0.008f, RunnerEnd));
        StageProps.Primitive("Runner Edge L", MeshFactory.Box(), Gold, new Vector3(-0.78f, 0.006f, RunnerEnd * 0.5f), new Vector3(0.06f, 0.01f, RunnerEnd));
        StageProps.Primitive("Runner Edge R", MeshFactory.Box(), Gold, new Vector3(0.78f, 0.006f, RunnerEnd * 0.5f), new Vector3(0.06f, 0.01f, RunnerEnd));
        StageProps.Primitive("Throwing Line", MeshFactory.Box(), Paint, new Vector3(0f, 0.01f, 0.7f), new Vector3(2.4f, 0.012f, 0.12f));

        // Panels two metres wide and a storey and a half tall.
        var panels = new Vector2(length / 2f, Height / 2.5f);
        Textured(Solid("Wall Left", Color.White, new Vector3(-HalfWidth - 0.1f, Height * 0.5f, midZ), new Vector3(0.2f, Height, length)), KnifeAppleTextures.Wall(), panels);
        Textured(Solid("Wall Right", Color.White, new Vector3(HalfWidth + 0.1f, Height * 0.5f, midZ), new Vector3(0.2f, Height, length)), KnifeAppleTextures.Wall(), panels);
        Solid("Back Wall", Curtain, new Vector3(0f, Height * 0.5f, FarZ + 0.1f), new Vector3(HalfWidth * 2f, Height, 0.2f));
        Solid("Near Wall", Ceiling, new Vector3(0f, Height * 0.5f, NearZ - 0.1f), new Vector3(HalfWidth * 2f, Height, 0.2f));
        Solid("Ceiling", Ceiling, new Vector3(0f, Height + 0.1f, midZ), new Vector3(HalfWidth * 2f, 0.2f, length));
        StageProps.Primitive("Trim Left", MeshFactory.Box(), Gold, new Vector3(-HalfWidth + 0.01f, 1.1f, midZ), new Vector3(0.04f, 0.08f, length));
        StageProps.Primitive("Trim Right", MeshFactory.Box(), Gold, new Vector3(HalfWidth - 0.01f, 1.1f, midZ), new Vector3(0.04f, 0.08f, length));

        // Curtain folds: lighter stripes down the back wall give it depth behind the board.
        for (int i = 0; i < 8; i++)
        {
            float x = -HalfWidth + 0.5f + i * 1f;
            StageProps.Primitive("Curtain Fold", MeshFactory.Box(), Color.Hex("#4A5BD8"), new Vector3(x, Height * 0.5f, FarZ - 0.01f), new Vector3(0.35f, Height, 0.02f));
        }
    }

    /// <summary>The target board: planks in a dark frame with painted rings, on two legs.</summary>
    private static void Board()
    {
        var board = new SceneObject("Target Board");
        board.Transform.Position = BoardCentre;
        float hw = BoardWidth * 0.5f, hh = BoardHeight * 0.5f, t = BoardThickness;
        var shape = new ShapeBuilder();
        for (int i = 0; i < 5; i++)
        {
            float x = -hw + BoardWidth * (i + 0.5f) / 5f;
            shape.Box(Pose(new Vector3(x, 0f, 0f)), new Vector3(BoardWidth / 5f - 0.02f, BoardHeight, t), i % 2 == 0 ? BoardWood : Color.Hex("#BE8F58"));
        }

        shape.Box(Pose(new Vector3(0f, hh + 0.05f, 0f)), new Vector3(BoardWidth + 0.2f, 0.1f, t + 0.04f), BoardDark)
            .Box(Pose(new Vector3(0f, -hh - 0.05f, 0f)), new Vector3(BoardWidth + 0.2f, 0.1f, t + 0.04f), BoardDark)
            .Box(Pose(new Vector3(-hw - 0.05f, 0f, 0f)), new Vector3(0.1f, BoardHeight, t + 0.04f), BoardDark)
            .Box(Pose(new Vector3(hw + 0.05f, 0f, 0f)), new Vector3(0.1f, BoardHeight, t + 0.04f), BoardDark);

        // Rings painted on the face toward the thrower, each a hair in front of the last.
        var facing = Matrix4x4.CreateFromQuaternion(KitShapes.FromUp(-Vector3.UnitZ));
        (float Radius, Color Color)[] rings = [(1.3f, Paint), (1.08f, Runner), (0.84f, Paint), (0.6f, Runner), (0.36f, Paint), (0.16f, Gold)];
        for (int i = 0; i < rings.Length; i++)
        {
            var pose = facing * Matrix4x4.CreateTranslation(new Vector3(0f, 0f, -t * 0.5f - 0.004f - i * 0.003f));
            shape.Frustum(pose, rings[i].Radius, rings[i].Radius, 0.002f, 24, rings[i].Color, caps: true);
        }

        KitShapes.AddModel(board, "Model", shape);
        board.AddComponent<BoxCollider>(b => b.Size = new Vector3(BoardWidth + 0.2f, BoardHeight + 0.2f, t));
        foreach (float x in new[] { -hw + 0.3f, hw - 0.3f })
        {
            StageProps.Primitive("Board Leg", MeshFactory.Box(), BoardDark, new Vector3(x, (BoardBottom + 0.4f) * 0.5f, BoardZ + 0.25f), new Vector3(0.12f, BoardBottom + 0.4f, 0.5f));
        }
    }

    /// <summary>Marquee bulbs along both walls under the trim: one mesh, lit from within.</summary>
    private static void Bulbs()
    {
        var shape = new ShapeBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 8; i++)
            {
                float z = NearZ + 2f + i * 1.6f;
                shape.Sphere(Pose(new Vector3(side * (HalfWidth - 0.06f), 3.4f, z)), new Vector3(0.07f, 0.07f, 0.07f), 6, 3, i % 2 == 0 ? Gold : Paint);
                shape.Box(Pose(new Vector3(side * (HalfWidth - 0.02f), 3.4f, z)), new Vector3(0.04f, 0.16f, 0.16f), BoardDark);
            }
        }

        var bulbs = new SceneObject("Marquee Bulbs");
        var mesh = shape.Build("marquee-bulbs");
        bulbs.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(Color.White, "marquee-bulbs") { Emission = true, EmissionColor = Gold };
        });
    }

    /// <summary>A soft cone of light from the ceiling onto the volunteer, and the pool it makes on the floor.</summary>
    private static void Spotlight()
    {
        var spot = new SceneObject("Spotlight");
        spot.Transform.Position = new Vector3(0f, Height - 0.05f, TargetPosition.Z - 0.2f);
        var cone = new ShapeBuilder().Frustum(Pose(new Vector3(0f, -Height + 0.06f, 0f)), 1.25f, 0.16f, Height - 0.1f, 16, Color.White, caps: false).Build("spot-cone");
        spot.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = cone;
            r.Material = new Material(Color.Hex("#FFF4D6").WithAlpha(0.09f), "spot-cone") { Unlit = true, DoubleSided = true };
        });
        var lamp = new ShapeBuilder().Frustum(Pose(new Vector3(0f, -0.12f, 0f)), 0.18f, 0.12f, 0.16f, 10, Color.Hex("#2A2F4A")).Build("spot-lamp");
        spot.AddChild("Lamp").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = lamp;
            r.Material = new Material(Color.White, "spot-lamp");
        });
        var pool = new ShapeBuilder().Frustum(Pose(Vector3.Zero), 1.3f, 1.3f, 0.002f, 20, Color.White).Build("spot-pool");
        var floorPool = new SceneObject("Spotlight Pool");
        floorPool.Transform.Position = new Vector3(0f, 0.012f, TargetPosition.Z - 0.2f);
        floorPool.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = pool;
            r.Material = new Material(Color.Hex("#FFF4D6").WithAlpha(0.22f), "spot-pool") { Unlit = true };
        });
    }

    private static void Textured(SceneObject obj, Texture2D texture, Vector2 repeat)
    {
        var material = obj.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = texture;
        material.TextureScale = repeat;
    }

    private static SceneObject Solid(string name, Color color, Vector3 position, Vector3 size)
    {
        var obj = StageProps.Primitive(name, MeshFactory.Box(), color, position, size);
        obj.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        return obj;
    }
}
