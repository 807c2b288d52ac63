using Engine.Rendering;
using Game.Character.Camera;
using Game.Props;

namespace Game.Menu.NewYear;

/// <summary>
/// The New Year corner of the menu stage: a fir tree of stacked cones with baubles and a star on a snowy mound,
/// presents around it, and the camera pose the New Year screen looks from.
/// </summary>
internal static class NewYearStage
{
    public static readonly Vector3 TreeSpot = new(7.5f, 0f, 4f);

    /// <summary>In front of the tree and a little to its right, clear of the toys on the stage.</summary>
    public static readonly Vector3 CameraPosition = new(9.2f, 2.5f, -3.4f);

    /// <summary>Left of the tree, so the tree stands right of the screen's panel.</summary>
    public static readonly Vector3 CameraLookAt = new(5.7f, 1.8f, 4f);

    private static readonly Color _needles = Color.Hex("#2E9E6A");
    private static readonly Color _needlesDark = Color.Hex("#237F55");
    private static readonly Color _trunk = Color.Hex("#8A5A34");
    private static readonly Color _snow = Color.Hex("#F4F6FF");
    private static readonly Color _gold = Color.Hex("#FFC845");
    private static readonly Color[] _baubles = [Color.Hex("#FF5A5F"), Color.Hex("#FFC845"), Color.Hex("#5AC8FA"), Color.Hex("#B79CED")];

    /// <summary>Builds the stage corner; the tree's controller sizes it from the player's New Year level.</summary>
    public static ChristmasTreeController Build(Transform stage)
    {
        var corner = stage.SceneObject.AddChild("New Year Corner");
        corner.Transform.LocalPosition = TreeSpot;
        StageProps.Primitive("Snow Mound", MeshFactory.Sphere(16, 8), _snow, new Vector3(0, 0, 0), new Vector3(2.8f, 0.5f, 2.8f), corner.Transform);
        Present(corner.Transform, "Present Red", new Vector3(-1.15f, 0.2f, -0.7f), 0.42f, Color.Hex("#FF5A5F"), _gold, 20f);
        Present(corner.Transform, "Present Sky", new Vector3(1.2f, 0.18f, -0.5f), 0.36f, Color.Hex("#5AC8FA"), _snow, -15f);
        Present(corner.Transform, "Present Gold", new Vector3(-0.6f, 0.15f, -1.2f), 0.3f, _gold, Color.Hex("#3DDC97"), 35f);

        // Grown, the tree is a little under four metres tall: the scale it is placed at is its full size.
        var tree = corner.AddChild("Christmas Tree");
        tree.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        tree.Transform.LocalScale = new Vector3(0.8f);
        StageProps.Primitive("Trunk", MeshFactory.Cylinder(10), _trunk, new Vector3(0, 0.45f, 0), new Vector3(0.36f, 0.9f, 0.36f), tree.Transform);
        for (int i = 0; i < 4; i++)
        {
            float width = 2.5f - i * 0.55f;
            float y = 0.8f + i * 0.78f;
            StageProps.Primitive($"Tier {i}", MeshFactory.Cone(16), i % 2 == 0 ? _needles : _needlesDark, new Vector3(0, y + 0.65f, 0), new Vector3(width, 1.3f, width), tree.Transform);
            Baubles(tree.Transform, i, width * 0.46f, y + 0.25f);
        }

        var star = StageProps.Primitive("Star", MeshFactory.Sphere(10, 6), _gold, new Vector3(0, 4.3f, 0), new Vector3(0.42f), tree.Transform);
        Glow(star, _gold);
        return tree.AddComponent<ChristmasTreeController>(c => c.tree = tree.Transform);
    }

    /// <summary>The New Year screen's camera pose, added to the menu's camera positions.</summary>
    public static void CameraMarker(CameraPositionsInformer informer)
    {
        var marker = informer.SceneObject.AddChild(CameraState.NewYear.ToString());
        marker.Transform.Position = CameraPosition;
        marker.Transform.LookAt(CameraLookAt);
        informer.CameraPositionEntities.Add(marker.AddComponent<CameraPositionEntity>(e =>
        {
            e.cameraPositionType = CameraState.NewYear;
            e.moveSpeed = 4f;
        }));
    }

    private static void Baubles(Transform tree, int tier, float radius, float y)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = (k + tier * 0.5f) / 5f * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
            var color = _baubles[(k + tier) % _baubles.Length];
            var bauble = StageProps.Primitive($"Bauble {tier}.{k}", MeshFactory.Sphere(8, 5), color, at, new Vector3(0.2f), tree);
            Glow(bauble, color * 0.35f);
        }
    }

    private static void Present(Transform parent, string name, Vector3 at, float size, Color wrap, Color ribbon, float yaw)
    {
        var box = StageProps.Primitive(name, MeshFactory.Box(), wrap, at, new Vector3(size), parent);
        box.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        StageProps.Primitive(name + " Ribbon", MeshFactory.Box(), ribbon, Vector3.Zero, new Vector3(1.02f, 1.02f, 0.22f), box.Transform);
        StageProps.Primitive(name + " Ribbon Across", MeshFactory.Box(), ribbon, Vector3.Zero, new Vector3(0.22f, 1.02f, 1.02f), box.Transform);
    }

    private static void Glow(SceneObject obj, Color color)
    {
        var material = obj.GetComponent<MeshRenderer>()!.Material!;
        material.Emission = true;
        material.EmissionColor = color;
    }
}
