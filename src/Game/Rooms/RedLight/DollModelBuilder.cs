using Engine.Rendering;

namespace Game.Rooms.RedLight;

/// <summary>
/// Builds the giant doll from primitives: shoes, a bell-shaped lavender dress, arms, a cream face under dark
/// hair with pigtails, and eyes that glow under red light. Her body faces away from the field; the head is a
/// separate pivot so it can swing round to look at the runners.
/// </summary>
public static class DollModelBuilder
{
    public static readonly Color Dress = Color.Hex("#B79CED");
    public static readonly Color DressTrim = Color.Hex("#F4F6FF");
    public static readonly Color Skin = Color.Hex("#FFF1E0");
    public static readonly Color Hair = Color.Hex("#2B2233");
    public static readonly Color Shoes = Color.Hex("#7A5CC2");
    public static readonly Color Cheek = Color.Hex("#FFB3B5");

    /// <summary>Height of the head's pivot above the doll's feet.</summary>
    public const float HeadHeight = 6.6f;

    /// <summary>The model is drawn at this many times its modelled size (head pivot about ten metres up).</summary>
    public const float Scale = 1.5f;

    /// <summary>Farther than this from the camera she is drawn with coarser curves: still a couple of hundred pixels tall, where they look the same.</summary>
    public const float FarDistance = 40f;

    // Each part's shape near and far; even counts keep a far part as wide as its near one, and a box has nothing to lose.
    private static (Mesh Near, Mesh Far) Small => (MeshFactory.Sphere(10, 6), MeshFactory.Sphere(8, 4));
    private static (Mesh Near, Mesh Far) Large => (MeshFactory.Sphere(14, 10), MeshFactory.Sphere(10, 6));
    private static (Mesh Near, Mesh Far) Thin => (MeshFactory.Cylinder(10), MeshFactory.Cylinder(8));
    private static (Mesh Near, Mesh Far) Wide => (MeshFactory.Cylinder(16), MeshFactory.Cylinder(12));
    private static (Mesh Near, Mesh Far) Bell => (MeshFactory.Cone(16), MeshFactory.Cone(12));
    private static (Mesh Near, Mesh Far) Block => (MeshFactory.Box(), MeshFactory.Box());

    private static readonly Dictionary<Color, Material> _materials = new();

    /// <summary>A doll standing at <paramref name="position"/>, her back to the runners (she faces +z).</summary>
    public static DollParts Build(Vector3 position)
    {
        _materials.Clear();
        var root = new SceneObject("Doll");
        root.Transform.Position = position;
        root.Transform.LocalScale = new Vector3(Scale);
        root.AddComponent<LodGroup>(l => l.FarDistance = FarDistance);

        Part(root, "Shoe Left", Small, Shoes, new Vector3(-0.55f, 0.25f, 0.15f), new Vector3(0.7f, 0.5f, 1.1f));
        Part(root, "Shoe Right", Small, Shoes, new Vector3(0.55f, 0.25f, 0.15f), new Vector3(0.7f, 0.5f, 1.1f));
        Part(root, "Leg Left", Thin, Skin, new Vector3(-0.5f, 1.1f, 0), new Vector3(0.45f, 1.6f, 0.45f));
        Part(root, "Leg Right", Thin, Skin, new Vector3(0.5f, 1.1f, 0), new Vector3(0.45f, 1.6f, 0.45f));
        Part(root, "Dress", Bell, Dress, new Vector3(0, 3.2f, 0), new Vector3(3.6f, 3.4f, 3.2f));
        Part(root, "Dress Hem", Wide, DressTrim, new Vector3(0, 1.86f, 0), new Vector3(3.1f, 0.22f, 2.8f));
        Part(root, "Bodice", Wide, Dress, new Vector3(0, 4.7f, 0), new Vector3(1.5f, 1.2f, 1.2f));
        Part(root, "Collar", Wide, DressTrim, new Vector3(0, 5.35f, 0), new Vector3(1.35f, 0.18f, 1.1f));
        Part(root, "Neck", Thin, Skin, new Vector3(0, 5.6f, 0), new Vector3(0.45f, 0.5f, 0.45f));
        Arm(root, "Arm Left", -1f);
        Arm(root, "Arm Right", 1f);

        var head = root.AddChild("Head");
        head.Transform.LocalPosition = new Vector3(0, HeadHeight, 0);
        Part(head, "Face", Large, Skin, new Vector3(0, 0.1f, 0), new Vector3(2.0f, 1.9f, 1.9f));
        // Hair covers the back and top of the head; the face looks along the head's +z.
        Part(head, "Hair", Large, Hair, new Vector3(0, 0.28f, -0.16f), new Vector3(2.12f, 1.9f, 1.9f));
        Part(head, "Fringe", Block, Hair, new Vector3(0, 0.85f, 0.55f), new Vector3(1.5f, 0.35f, 0.6f));
        Part(head, "Pigtail Left", Small, Hair, new Vector3(-1.15f, 0.25f, -0.2f), new Vector3(0.6f, 1.1f, 0.6f));
        Part(head, "Pigtail Right", Small, Hair, new Vector3(1.15f, 0.25f, -0.2f), new Vector3(0.6f, 1.1f, 0.6f));
        Part(head, "Bow", Block, Dress, new Vector3(0, 1.05f, -0.2f), new Vector3(1.0f, 0.3f, 0.3f));
        Part(head, "Cheek Left", Small, Cheek, new Vector3(-0.55f, -0.2f, 0.8f), new Vector3(0.35f, 0.2f, 0.1f));
        Part(head, "Cheek Right", Small, Cheek, new Vector3(0.55f, -0.2f, 0.8f), new Vector3(0.35f, 0.2f, 0.1f));
        Part(head, "Mouth", Small, Cheek with { R = 0.85f }, new Vector3(0, -0.42f, 0.9f), new Vector3(0.3f, 0.1f, 0.08f));
        var eyes = new List<MeshRenderer>
        {
            Part(head, "Eye Left", Small, DollEyes.Dark, new Vector3(-0.38f, 0.18f, 0.86f), new Vector3(0.34f, 0.42f, 0.16f)),
            Part(head, "Eye Right", Small, DollEyes.Dark, new Vector3(0.38f, 0.18f, 0.86f), new Vector3(0.34f, 0.42f, 0.16f)),
        };

        return new DollParts(root, head.Transform, eyes);
    }

    private static void Arm(SceneObject root, string name, float side)
    {
        var arm = root.AddChild(name);
        arm.Transform.LocalPosition = new Vector3(side * 0.95f, 5.05f, 0);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f);
        Part(arm, "Sleeve", Small, Dress, new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.6f, 0.7f));
        Part(arm, "Forearm", Thin, Skin, new Vector3(0, -0.9f, 0), new Vector3(0.35f, 1.3f, 0.35f));
        Part(arm, "Hand", Small, Skin, new Vector3(0, -1.6f, 0), new Vector3(0.45f, 0.45f, 0.45f));
    }

    private static Material SharedMaterial(Color color)
    {
        if (!_materials.TryGetValue(color, out var material))
        {
            material = new Material(color, "doll");
            _materials[color] = material;
        }

        return material;
    }

    private static MeshRenderer Part(SceneObject parent, string name, (Mesh Near, Mesh Far) mesh, Color color, Vector3 position, Vector3 scale)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        // Parts of one colour share a material (fewer state changes); the eyes get their own so they can glow alone.
        var material = name.StartsWith("Eye", StringComparison.Ordinal) ? new Material(color, name) : SharedMaterial(color);
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh.Near;
            r.FarMesh = ReferenceEquals(mesh.Far, mesh.Near) ? null : mesh.Far;
            r.Material = material;
        });
    }
}
