using Engine.Physics;
using Engine.Rendering;
using Game.Character.Camera;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// The room's set: the start and end platforms on tall pillars, the bridge of glass pairs on steel rails between
/// them, and the dark drop below, lit from above so the depth shows.
/// </summary>
public static class GlassBridgeSet
{
    public const int BlockCount = 9;

    /// <summary>Distance between the centres of two blocks along the bridge.</summary>
    public const float BlockSpacing = 2.5f;

    /// <summary>Where the first block's centre lies, the start platform ending at z = 0.</summary>
    public const float FirstBlockZ = 2f;

    /// <summary>Half the distance between the right and the left glass of a pair.</summary>
    public const float GlassOffsetX = 1.05f;

    public const float GlassSize = 1.6f;
    public const float PlatformDepth = 7f;
    public const float DropDepth = 70f;

    public static readonly Color Steel = Color.Hex("#4A5070");
    public static readonly Color Platform = Color.Hex("#C9CCD6");
    public static readonly Color Pillar = Color.Hex("#2A2F4A");
    public static readonly Color Chasm = Color.Hex("#0A0C1A");
    public static readonly Color LampGold = Color.Hex("#FFC845");
    public static readonly Color GlassTint = Color.Hex("#BFE9FF").WithAlpha(0.38f);
    public static readonly Color GlassLit = Color.Hex("#3DDC97").WithAlpha(0.85f);

    public static float BlockZ(int block) => FirstBlockZ + block * BlockSpacing;

    public static float EndPlatformZ => BlockZ(BlockCount - 1) + FirstBlockZ + PlatformDepth * 0.5f;

    /// <summary>How far onto the end platform the winner lands.</summary>
    public const float PlatformLandingDepth = 1.4f;

    /// <summary>Where a contestant jumping off the last block lands: straight ahead, a little onto the end platform.</summary>
    public static Vector3 PlatformLanding(Vector3 from) =>
        new(from.X * 0.5f, 0f, EndPlatformZ - PlatformDepth * 0.5f + PlatformLandingDepth);

    /// <summary>The bridge with its blocks and glasses; the strong glasses are drawn when the bridge is created.</summary>
    public static GlassesController Bridge()
    {
        var root = new SceneObject("Glass Bridge");
        var glasses = new List<GlassEntity>();
        var blocks = new List<GlassesBlock>();
        var paneMesh = MeshFactory.Box();
        var markMaterial = new Material(MarkWhite, "glass-lit-mark") { Emission = true, EmissionColor = MarkWhite };
        for (int b = 0; b < BlockCount; b++)
        {
            var blockObj = root.AddChild("Block " + (b + 1));
            blockObj.Transform.LocalPosition = new Vector3(0f, 0f, BlockZ(b));
            var pair = new List<GlassEntity>(2);
            // Index 0 is the right glass (+x: the right of the screen for a camera looking along the bridge).
            foreach (float side in new[] { GlassOffsetX, -GlassOffsetX })
            {
                var pane = blockObj.AddChild(side > 0 ? "Glass Right" : "Glass Left");
                pane.Transform.LocalPosition = new Vector3(side, -0.04f, 0f);
                pane.Transform.LocalScale = new Vector3(GlassSize, 0.08f, GlassSize);
                var renderer = pane.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = paneMesh;
                    r.Material = new Material(GlassTint, "glass") { EmissionColor = GlassLit, DoubleSided = true };
                });
                var point = blockObj.AddChild(pane.Name + " Point");
                point.Transform.LocalPosition = new Vector3(side, 0f, 0f);
                var mark = LitMark(blockObj, side, markMaterial);
                var glass = pane.AddComponent<GlassEntity>(g =>
                {
                    g.MeshRenderer = renderer;
                    g.point = point.Transform;
                    g.defaultColor = GlassTint;
                    g.visibleColor = GlassLit;
                    g.litMark = mark;
                });
                pair.Add(glass);
                glasses.Add(glass);
            }

            blocks.Add(blockObj.AddComponent<GlassesBlock>(k => k.glassEntities = pair));
            Frame(blockObj);
        }

        Rails(root);
        return root.AddComponent<GlassesController>(c =>
        {
            c.glassesEintities = glasses;
            c.glassesBlocks = blocks;
        });
    }

    /// <summary>The start and end platforms on pillars that vanish into the drop.</summary>
    public static void Platforms()
    {
        PlatformAt("Start Platform", -PlatformDepth * 0.5f);
        PlatformAt("End Platform", EndPlatformZ);
    }

    /// <summary>The far floor of the drop and the pillars of the bridge, both swallowed by the dark fog.</summary>
    public static void Drop()
    {
        Box("Chasm Floor", null, Chasm, new Vector3(0f, -DropDepth, EndPlatformZ * 0.5f), new Vector3(160f, 1f, 160f));
        for (int i = 0; i < 4; i++)
        {
            float z = i * (EndPlatformZ / 3f);
            foreach (float x in new[] { -9f, 9f })
            {
                var pillar = new Vector3(x * (1.4f + i * 0.2f), -DropDepth * 0.5f - 4f, z);
                Box("Far Pillar", null, Pillar, pillar, new Vector3(1.6f, DropDepth, 1.6f));

                // Warning lamps down the pillar: each one deeper and dimmer in the fog, so the eye measures the fall.
                for (float y = -6f; y > -DropDepth; y -= 9f)
                {
                    Box("Pillar Lamp", null, LampGold, new Vector3(pillar.X - MathF.Sign(x) * 0.82f, y, z), new Vector3(0.08f, 0.5f, 0.3f), glow: true);
                }
            }
        }
    }

    /// <summary>Two fixed camera poses: the whole bridge from the side (set-up, everybody fallen) and the view from behind the start (the hint).</summary>
    public static void CameraPositions(SceneObject informerObject)
    {
        var informer = informerObject.AddComponent<CameraPositionsInformer>();
        var intro = informerObject.AddChild("Camera Intro");
        // From the +x side the start is on the left of the picture and the bridge leads to the right.
        intro.Transform.Position = new Vector3(19f, 10f, EndPlatformZ * 0.45f);
        intro.Transform.LookAt(new Vector3(0f, -4.5f, EndPlatformZ * 0.45f));
        informer.CameraPositionEntities.Add(intro.AddComponent<CameraPositionEntity>(p => p.cameraPositionType = CameraState.Intro));
        var alternate = informerObject.AddChild("Camera Alternate");
        alternate.Transform.Position = new Vector3(0f, 7.5f, -9f);
        alternate.Transform.LookAt(new Vector3(0f, -0.5f, BlockZ(BlockCount / 2)));
        informer.CameraPositionEntities.Add(alternate.AddComponent<CameraPositionEntity>(p =>
        {
            p.cameraPositionType = CameraState.Alternate;
            p.moveSpeed = 3f;
        }));
    }

    private static void PlatformAt(string name, float z)
    {
        var platform = Box(name, null, Platform, new Vector3(0f, -0.5f, z), new Vector3(8f, 1f, PlatformDepth));
        // Solid, so whoever falls on a platform lies on it; the glasses have no collider, so nobody rests on a pane.
        platform.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        Box("Edge", platform.Transform, LampGold, new Vector3(0f, 0.52f, z < 0 ? 0.49f : -0.49f), new Vector3(1f, 0.02f, 0.02f), glow: true);
        Box("Pillar", platform.Transform, Pillar, new Vector3(0f, -DropDepth * 0.5f / 1f, 0f), new Vector3(0.5f, DropDepth, 0.5f));
    }

    private static void Frame(SceneObject block)
    {
        // A cross beam under the front and the back edge of each pair, with a small lamp on each end.
        foreach (float dz in new[] { -GlassSize * 0.5f - 0.05f, GlassSize * 0.5f + 0.05f })
        {
            Box("Cross Beam", block.Transform, Steel, new Vector3(0f, -0.14f, dz), new Vector3(4.4f, 0.16f, 0.12f));
        }

        foreach (float x in new[] { -2.2f, 2.2f })
        {
            Box("Lamp", block.Transform, LampGold, new Vector3(x, 0.12f, 0f), new Vector3(0.14f, 0.14f, 0.14f), glow: true);
        }
    }

    public static readonly Color MarkWhite = Color.Hex("#F4F6FF");

    /// <summary>A tick lying on the glass and a thin frame round its edge, hidden until the glass lights up.</summary>
    private static SceneObject LitMark(SceneObject block, float side, Material material)
    {
        var mark = block.AddChild("Lit Mark");
        mark.Transform.LocalPosition = new Vector3(side, 0.012f, 0f);
        // The tick reads left to right for a camera behind the bridge: a short stroke down, a long one up and away.
        Bar(mark, material, new Vector3(-0.42f, 0f, 0.02f), new Vector3(-0.12f, 0f, -0.28f), 0.13f);
        Bar(mark, material, new Vector3(-0.12f, 0f, -0.28f), new Vector3(0.44f, 0f, 0.4f), 0.13f);
        float h = GlassSize * 0.5f - 0.04f;
        Bar(mark, material, new Vector3(-h, 0f, -h), new Vector3(h, 0f, -h), 0.06f);
        Bar(mark, material, new Vector3(-h, 0f, h), new Vector3(h, 0f, h), 0.06f);
        Bar(mark, material, new Vector3(-h, 0f, -h), new Vector3(-h, 0f, h), 0.06f);
        Bar(mark, material, new Vector3(h, 0f, -h), new Vector3(h, 0f, h), 0.06f);
        mark.SetActive(false);
        return mark;
    }

    private static void Bar(SceneObject parent, Material material, Vector3 from, Vector3 to, float width)
    {
        var bar = parent.AddChild("Mark Bar");
        var d = to - from;
        bar.Transform.LocalPosition = (from + to) * 0.5f;
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-d.Z, d.X));
        bar.Transform.LocalScale = new Vector3(d.Length() + width, 0.02f, width);
        bar.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Box();
            r.Material = material;
        });
    }

    private static void Rails(SceneObject root)
    {
        float length = EndPlatformZ - PlatformDepth * 0.5f;
        foreach (float x in new[] { -2.2f, 0f, 2.2f })
        {
            Box("Rail", root.Transform, Steel, new Vector3(x, -0.14f, length * 0.5f), new Vector3(0.14f, 0.2f, length));
        }
    }

    private static SceneObject Box(string name, Transform? parent, Color color, Vector3 position, Vector3 scale, bool glow = false)
    {
        var obj = parent is null ? new SceneObject(name) : parent.SceneObject.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Box();
            r.Material = new Material(color, name) { Emission = glow, EmissionColor = color };
        });
        return obj;
    }
}
