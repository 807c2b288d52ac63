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

    private static readonly Dictionary<Color, Material> _materials = new();

    /// <summary>A doll standing at <paramref name="position"/>, her back to the runners (she faces +z).</summary>
    public static DollParts Build(Vector3 position)
    {
        _materials.Clear();
        var root = new SceneObject("Doll");
        root.Transform.Position = position;
        root.Transform.LocalScale = new Vector3(Scale);

        Part(root, "Shoe Left", MeshFactory.Sphere(10, 6), Shoes, new Vector3(-0.55f, 0.25f, 0.15f), new Vector3(0.7f, 0.5f, 1.1f));
        Part(root, "Shoe Right", MeshFactory.Sphere(10, 6), Shoes, new Vector3(0.55f, 0.25f, 0.15f), new Vector3(0.7f, 0.5f, 1.1f));
        Part(root, "Leg Left", MeshFactory.Cylinder(10), Skin, new Vector3(-0.5f, 1.1f, 0), new Vector3(0.45f, 1.6f, 0.45f));
        Part(root, "Leg Right", MeshFactory.Cylinder(10), Skin, new Vector3(0.5f, 1.1f, 0), new Vector3(0.45f, 1.6f, 0.45f));
        Part(root, "Dress", MeshFactory.Cone(16), Dress, new Vector3(0, 3.2f, 0), new Vector3(3.6f, 3.4f, 3.2f));
        Part(root, "Dress Hem", MeshFactory.Cylinder(16), DressTrim, new Vector3(0, 1.86f, 0), new Vector3(3.1f, 0.22f, 2.8f));
        Part(root, "Bodice", MeshFactory.Cylinder(16), Dress, new Vector3(0, 4.7f, 0), new Vector3(1.5f, 1.2f, 1.2f));
        Part(root, "Collar", MeshFactory.Cylinder(16), DressTrim, new Vector3(0, 5.35f, 0), new Vector3(1.35f, 0.18f, 1.1f));
        Part(root, "Neck", MeshFactory.Cylinder(10), Skin, new Vector3(0, 5.6f, 0), new Vector3(0.45f, 0.5f, 0.45f));
        Arm(root, "Arm Left", -1f);
        Arm(root, "Arm Right", 1f);

        var head = root.AddChild("Head");
        head.Transform.LocalPosition = new Vector3(0, HeadHeight, 0);
        Part(head, "Face", MeshFactory.Sphere(14, 10), Skin, new Vector3(0, 0.1f, 0), new Vector3(2.0f, 1.9f, 1.9f));
        // Hair covers the back and top of the head; the face looks along the head's +z.
        Part(head, "Hair", MeshFactory.Sphere(14, 10), Hair, new Vector3(0, 0.28f, -0.16f), new Vector3(2.12f, 1.9f, 1.9f));
        Part(head, "Fringe", MeshFactory.Box(), Hair, new Vector3(0, 0.85f, 0.55f), new Vector3(1.5f, 0.35f, 0.6f));
        Part(head, "Pigtail Left", MeshFactory.Sphere(10, 6), Hair, new Vector3(-1.15f, 0.25f, -0.2f), new Vector3(0.6f, 1.1f, 0.6f));
        Part(head, "Pigtail Right", MeshFactory.Sphere(10, 6), Hair, new Vector3(1.15f, 0.25f, -0.2f), new Vector3(0.6f, 1.1f, 0.6f));
        Part(head, "Bow", MeshFactory.Box(), Dress, new Vector3(0, 1.05f, -0.2f), new Vector3(1.0f, 0.3f, 0.3f));
        Part(head, "Cheek Left", MeshFactory.Sphere(10, 6), Cheek, new Vector3(-0.55f, -0.2f, 0.8f), new Vector3(0.35f, 0.2f, 0.1f));
        Part(head, "Cheek Right", MeshFactory.Sphere(10, 6), Cheek, new Vector3(0.55f, -0.2f, 0.8f), new Vector3(0.35f, 0.2f, 0.1f));
        Part(head, "Mouth", MeshFactory.Sphere(10, 6), Cheek with { R = 0.85f }, new Vector3(0, -0.42f, 0.9f), new Vector3(0.3f, 0.1f, 0.08f));
        var eyes = new List<MeshRenderer>
        {
            Part(head, "Eye Left", MeshFactory.Sphere(10, 6), DollEyes.Dark, new Vector3(-0.38f, 0.18f, 0.86f), new Vector3(0.34f, 0.42f, 0.16f)),
            Part(head, "Eye Right", MeshFactory.Sphere(10, 6), DollEyes.Dark, new Vector3(0.38f, 0.18f, 0.86f), new Vector3(0.34f, 0.42f, 0.16f)),
        };

        return new DollParts(root, head.Transform, eyes);
    }

    private static void Arm(SceneObject root, string name, float side)
    {
        var arm = root.AddChild(name);
        arm.Transform.LocalPosition = new Vector3(side * 0.95f, 5.05f, 0);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f);
        Part(arm, "Sleeve", MeshFactory.Sphere(10, 6), Dress, new Vector3(0, -0.1f, 0), new Vector3(0.7f, 0.6f, 0.7f));
        Part(arm, "Forearm", MeshFactory.Cylinder(10), Skin, new Vector3(0, -0.9f, 0), new Vector3(0.35f, 1.3f, 0.35f));
        Part(arm, "Hand", MeshFactory.Sphere(10, 6), Skin, new Vector3(0, -1.6f, 0), new Vector3(0.45f, 0.45f, 0.45f));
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

    private static MeshRenderer Part(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        // Parts of one colour share a material (fewer state changes); the eyes get their own so they can glow alone.
        var material = name.StartsWith("Eye", StringComparison.Ordinal) ? new Material(color, name) : SharedMaterial(color);
        return obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
