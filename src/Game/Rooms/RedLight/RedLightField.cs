/*
 * Builds the race field out of code when the room's scene is set up: BuildGround lays the ground,
 * walls, lines, posts and trees, then BuildFinish returns the trigger volume that ends the run.
 * Solid pieces go through Block, which pairs a box collider with a scaled look, and trees are
 * assembled from Part calls under one root. The distances here are shared: spawn rows, bot end
 * points, navigation bounds, the doll and the win camera are all placed from them, so changing one
 * moves more than the scenery.
 */
using Engine.Physics;
using Engine.Rendering;
using Game.Props;

namespace Game.Rooms.RedLight;

/// <summary>
/// The field of the red light room: sand between four walls, a start line, a finish line with its volume and
/// confetti, trees beside the doll. Runners start at low z and run toward +z.
/// </summary>
public static class RedLightField
{
    /// <summary>
    /// Distance between the inner faces of the side walls, centred on x = 0, so the playable field
    /// runs from x = -10 to 10.
    /// </summary>
    public const float Width = 20f;
    public const float Length = 100f;
    public const float WallHeight = 3.2f;
    /// <summary>
    /// Bot rows are counted back from here: the front one stands at 13 - 2.2 = 10.8.
    /// </summary>
    public const float StartLineZ = 13f;
    public const float FinishLineZ = 80f;
    public const float DollZ = 93f;

    public static readonly Color Sand = Color.Hex("#E9D8A6");
    public static readonly Color Wall = Color.Hex("#F2B8C6");
    public static readonly Color WallTrim = Color.Hex("#F4F6FF");
    public static readonly Color StartLine = Color.Hex("#F4F6FF");
    public static readonly Color FinishLine = Color.Hex("#FF5A5F");
    public static readonly Color Trunk = Color.Hex("#8A5A3B");
    public static readonly Color Leaves = Color.Hex("#5FB36B");

    public static void BuildGround()
    {
        // One unit thick and centred at -0.5, so its top lies at y = 0, the height everything else
        // is measured from. The extra 40 carries it 20 units past the field on each side, from z =
        // -20 to 120.
        Block("Ground", new Vector3(0, -0.5f, Length * 0.5f), new Vector3(Width + 40f, 1f, Length + 40f), Sand);
        float half = Width * 0.5f;
        // Half a wall's thickness is added outward, which keeps the inner face exactly on the
        // field's edge: centre -10.5, face -10.
        Block("Wall West", new Vector3(-half - 0.5f, WallHeight * 0.5f, Length * 0.5f), new Vector3(1f, WallHeight, Length), Wall);
        Block("Wall East", new Vector3(half + 0.5f, WallHeight * 0.5f, Length * 0.5f), new Vector3(1f, WallHeight, Length), Wall);
        // The extra 2 covers the thickness of both side walls, so the corners are closed.
        Block("Wall South", new Vector3(0, WallHeight * 0.5f, -0.5f), new Vector3(Width + 2f, WallHeight, 1f), Wall);
        Block("Wall North", new Vector3(0, WallHeight * 0.5f, Length + 0.5f), new Vector3(Width + 2f, WallHeight, 1f), Wall);
        Decor("Trim West", new Vector3(-half - 0.5f, WallHeight + 0.1f, Length * 0.5f), new Vector3(1.2f, 0.2f, Length), WallTrim);
        Decor("Trim East", new Vector3(half + 0.5f, WallHeight + 0.1f, Length * 0.5f), new Vector3(1.2f, 0.2f, Length), WallTrim);
        // Centred at half its 0.02 thickness, so it rests on the sand with its top just above, not
        // level with the ground.
        Decor("Start Line", new Vector3(0, 0.01f, StartLineZ), new Vector3(Width, 0.02f, 0.5f), StartLine);
        Decor("Finish Line", new Vector3(0, 0.01f, FinishLineZ), new Vector3(Width, 0.02f, 0.6f), FinishLine);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -half + 0.4f : half - 0.4f;
            Decor("Finish Post " + i, new Vector3(x, 1.6f, FinishLineZ), new Vector3(0.3f, 3.2f, 0.3f), FinishLine);
        }

        Tree("Tree Left", new Vector3(-6.5f, 0, DollZ + 1.5f), 1.1f);
        Tree("Tree Right", new Vector3(7f, 0, DollZ - 0.5f), 0.9f);
    }

    /// <summary>The finish volume across the field, with confetti that bursts when the player crosses.</summary>
    public static Game.Core.FinishTrigger BuildFinish()
    {
        // The layer must stay FinishLayer: bot probes collide with no other, so elsewhere bots
        // would cross unnoticed.
        var volume = new SceneObject("Finish Volume") { Layer = FinishProbe.FinishLayer };
        // With the size below, the box covers z = 80 to 82 and y = 0 to 3, beginning at the middle
        // of the painted line and enclosing a probe's height of 0.9.
        volume.Transform.Position = new Vector3(0, 1.5f, FinishLineZ + 1f);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(Width, 3f, 2f);
            b.IsTrigger = true;
        });
        var effects = new List<SceneObject>();
        var resources = Host.Current.Resources;
        string path = ResourceCategory.VFX.PathOf(Game.Props.Vfx.ConfettiEffect.Name);
        // Registered only if the path is still free, so building the room again reuses the
        // template.
        if (!resources.HasTemplate(path)) resources.RegisterTemplate(path, Game.Props.Vfx.ConfettiEffect.Build);
        var template = resources.LoadTemplate(path);
        if (template is not null)
        {
            foreach (float x in new[] { -Width * 0.3f, 0f, Width * 0.3f })
            {
                var fx = SceneObject.Instantiate(template);
                fx.Name = "Finish Confetti";
                fx.Transform.Position = new Vector3(x, 0.2f, FinishLineZ + 1.5f);
                // Switched off before FinishEffect is added, so the burst waits until the effect
                // is activated.
                fx.SetActive(false);
                fx.AddComponent<FinishEffect>();
                effects.Add(fx);
            }
        }

        return volume.AddComponent<Game.Core.FinishTrigger>(f => f.effetcs = effects);
    }

    /// <summary>
    /// Heights, widths and the collider all scale with size, keeping the foot at y = 0: at 1.1 the
    /// capsule is 4.4 tall and centred at 2.2. It covers the trunk only, not the crown.
    /// </summary>
    private static void Tree(string name, Vector3 at, float size)
    {
        var tree = new SceneObject(name);
        tree.Transform.Position = at;
        // They stand by the doll and are seen from the far end for most of a race.
        tree.AddComponent<LodGroup>(l => l.FarDistance = DollModelBuilder.FarDistance);
        Part(tree, "Trunk", MeshFactory.Cylinder(10), MeshFactory.Cylinder(8), Trunk, new Vector3(0, 2f * size, 0), new Vector3(0.6f, 4f, 0.6f) * size);
        Part(tree, "Crown", MeshFactory.Sphere(10, 8), MeshFactory.Sphere(10, 6), Leaves, new Vector3(0, 4.8f * size, 0), new Vector3(3.6f, 3.2f, 3.6f) * size);
        Part(tree, "Crown Top", MeshFactory.Sphere(8, 6), MeshFactory.Sphere(8, 4), Leaves with { G = 0.78f }, new Vector3(0.4f, 6.2f * size, 0.2f), new Vector3(2.2f, 2f, 2.2f) * size);
        tree.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.35f * size;
            c.Height = 4f * size;
            c.Center = new Vector3(0, 2f * size, 0);
        });
    }

    private static SceneObject Block(string name, Vector3 position, Vector3 size, Color color)
    {
        // The collider sits on an unscaled object; only the look is scaled.
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>(b => b.Size = size);
        var look = obj.AddChild("Look");
        look.Transform.LocalScale = size;
        look.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Box();
            r.Material = new Material(color, name);
        });
        return obj;
    }

    private static SceneObject Decor(string name, Vector3 position, Vector3 size, Color color) =>
        StageProps.Primitive(name, MeshFactory.Box(), color, position, size);

    /// <summary>
    /// The far mesh has fewer segments than the near one; the LodGroup on the parent holds the
    /// distance for the swap.
    /// </summary>
    private static void Part(SceneObject parent, string name, Mesh mesh, Mesh far, Color color, Vector3 position, Vector3 scale)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.FarMesh = far;
            r.Material = new Material(color, name);
        });
    }
}
