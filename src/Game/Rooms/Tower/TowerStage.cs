using Engine.Physics;
using Engine.Rendering;
using Game.Props;

namespace Game.Rooms.Tower;

/// <summary>
/// The room's set around the tower: the tiled floor with its striped landing zone, the plinth and the base
/// block, the crane's two pillars and rail (the right pillar marks every block's height up to the goal flag),
/// the arena walls behind, and the floor trigger that sees a fallen block.
/// </summary>
public static class TowerStage
{
    public static readonly Color Floor = Color.Hex("#D8DEE9");
    public static readonly Color Plinth = Color.Hex("#3B4CCA");
    public static readonly Color Trim = Color.Hex("#F4F6FF");
    public static readonly Color Steel = Color.Hex("#2A3060");
    public static readonly Color CraneGold = Color.Hex("#FFC845");
    public static readonly Color Ink = Color.Hex("#1C1C28");
    public static readonly Color Wall = Color.Hex("#B79CED");

    public const float ZoneWidth = 9f;
    public const float ZoneDepth = 6f;

    /// <summary>The floor everything lands on, and the striped zone around the plinth where a fallen block lies.</summary>
    public static void Ground()
    {
        var ground = StageProps.Primitive("Floor", MeshFactory.Plane(), Floor, new Vector3(TowerLayout.X, 0f, 6f), new Vector3(80f, 1f, 80f));
        var floorBody = ground.AddChild("Floor Body");
        floorBody.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floorBody.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 1f));

        var zone = StageProps.Primitive("Landing Zone", MeshFactory.Plane(), Color.White, new Vector3(TowerLayout.X, 0.006f, TowerLayout.Z), new Vector3(ZoneWidth, 1f, ZoneDepth));
        var material = zone.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = TowerTextures.HazardStripes();
        material.TextureScale = new Vector2(ZoneWidth / 1.5f, ZoneDepth / 1.5f);
        foreach (var (x, z, sx, sz) in new[]
                 {
                     (0f, ZoneDepth * 0.5f, ZoneWidth + 0.3f, 0.15f), (0f, -ZoneDepth * 0.5f, ZoneWidth + 0.3f, 0.15f),
                     (ZoneWidth * 0.5f, 0f, 0.15f, ZoneDepth), (-ZoneWidth * 0.5f, 0f, 0.15f, ZoneDepth),
                 })
        {
            StageProps.Primitive("Zone Edge", MeshFactory.Box(), Trim, new Vector3(TowerLayout.X + x, 0.02f, TowerLayout.Z + z), new Vector3(sx, 0.04f, sz));
        }
    }

    /// <summary>The trigger over the floor: any block that comes down there is seen, the tower's blocks stay far above it.</summary>
    public static TowerDetector FloorDetector()
    {
        var obj = new SceneObject("Floor Detector");
        obj.Transform.Position = new Vector3(TowerLayout.X, TowerLayout.DetectorHeight * 0.5f, TowerLayout.Z);
        obj.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(60f, TowerLayout.DetectorHeight, 60f);
            b.IsTrigger = true;
        });
        return obj.AddComponent<TowerDetector>();
    }

    /// <summary>The plinth and, on it, the base block the tower starts from; returns the base block's collider.</summary>
    public static Collider PlinthAndBase(Vector3 block)
    {
        float top = TowerLayout.PlinthTop;
        var plinth = new SceneObject("Plinth");
        plinth.Transform.Position = new Vector3(TowerLayout.X, 0f, TowerLayout.Z);
        // A little narrower than a block: nothing that slides off the tower can come to rest on the plinth.
        var column = new Vector3(block.X * 0.86f, top, block.Z * 0.86f);
        StageProps.Primitive("Plinth Column", MeshFactory.Box(), Plinth, new Vector3(0f, top * 0.5f, 0f), column, plinth.Transform);
        StageProps.Primitive("Plinth Foot", MeshFactory.Box(), Plinth * 0.8f, new Vector3(0f, 0.06f, 0f), new Vector3(column.X + 0.3f, 0.12f, column.Z + 0.3f), plinth.Transform);
        StageProps.Primitive("Plinth Band", MeshFactory.Box(), Trim, new Vector3(0f, top - 0.12f, 0f), new Vector3(column.X + 0.02f, 0.06f, column.Z + 0.02f), plinth.Transform);
        var body = plinth.AddChild("Plinth Body");
        body.Transform.LocalPosition = new Vector3(0f, top * 0.5f, 0f);
        body.AddComponent<BoxCollider>(b => b.Size = column);

        var baseBlock = new SceneObject("Base Block");
        baseBlock.Transform.Position = new Vector3(TowerLayout.X, top + block.Y * 0.5f, TowerLayout.Z);
        StageProps.Primitive("Base Face", MeshFactory.Box(), Trim, Vector3.Zero, block, baseBlock.Transform);
        StageProps.Primitive("Base Stripe", MeshFactory.Box(), CraneGold, Vector3.Zero, new Vector3(block.X + 0.01f, block.Y * 0.3f, block.Z + 0.01f), baseBlock.Transform);
        return baseBlock.AddComponent<BoxCollider>(b => b.Size = block);
    }

    /// <summary>The crane: two pillars and the rail the trolley runs along; the right pillar carries the height marks.</summary>
    public static void Crane(float blockHeight, int goalBlocks)
    {
        float rail = TowerLayout.RailY(blockHeight, goalBlocks);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = TowerLayout.X + side * TowerLayout.PillarOffset;
            StageProps.Primitive("Crane Pillar", MeshFactory.Box(), Steel, new Vector3(x, rail * 0.5f, TowerLayout.Z), new Vector3(0.3f, rail, 0.3f));
            StageProps.Primitive("Crane Foot", MeshFactory.Box(), CraneGold, new Vector3(x, 0.1f, TowerLayout.Z), new Vector3(0.7f, 0.2f, 0.7f));
        }

        StageProps.Primitive("Crane Rail", MeshFactory.Box(), CraneGold, new Vector3(TowerLayout.X, rail + 0.18f, TowerLayout.Z), new Vector3(TowerLayout.PillarOffset * 2f + 0.6f, 0.36f, 0.36f));
        StageProps.Primitive("Crane Rail Stripe", MeshFactory.Box(), Ink, new Vector3(TowerLayout.X, rail + 0.18f, TowerLayout.Z - 0.185f), new Vector3(TowerLayout.PillarOffset * 2f + 0.6f, 0.08f, 0.01f));

        // One notch per block on the side facing the tower, a longer one every four, and a flag where the goal is.
        float gaugeX = TowerLayout.X + TowerLayout.PillarOffset - 0.2f;
        for (int i = 1; i <= goalBlocks; i++)
        {
            float y = TowerLayout.PlinthTop + i * blockHeight;
            bool major = i % 4 == 0;
            StageProps.Primitive("Height Mark", MeshFactory.Box(), i == goalBlocks ? CraneGold : Trim, new Vector3(gaugeX - (major ? 0.1f : 0f), y, TowerLayout.Z - 0.1f), new Vector3(major ? 0.3f : 0.12f, 0.035f, 0.06f));
        }

        float goalY = TowerLayout.PlinthTop + goalBlocks * blockHeight;
        StageProps.Primitive("Goal Pole", MeshFactory.Box(), Trim, new Vector3(gaugeX - 0.3f, goalY + 0.25f, TowerLayout.Z - 0.1f), new Vector3(0.04f, 0.5f, 0.04f));
        var flag = StageProps.Primitive("Goal Flag", MeshFactory.Box(), CraneGold, new Vector3(gaugeX - 0.52f, goalY + 0.38f, TowerLayout.Z - 0.1f), new Vector3(0.4f, 0.24f, 0.02f));
        var flagMaterial = flag.GetComponent<MeshRenderer>()!.Material!;
        flagMaterial.EmissionColor = CraneGold * 0.5f;
        flagMaterial.EnableKeyword("_EMISSION");
    }

    /// <summary>The arena behind: a wall of soft panels and two low side walls, so the tower stands against calm colour.</summary>
    public static void Arena()
    {
        const float wallZ = 9f;
        StageProps.Primitive("Back Wall", MeshFactory.Box(), Wall, new Vector3(TowerLayout.X, 4f, wallZ), new Vector3(40f, 8f, 0.4f));
        for (int i = -4; i <= 4; i++)
        {
            StageProps.Primitive("Wall Rib", MeshFactory.Box(), Wall * 0.85f, new Vector3(TowerLayout.X + i * 4.4f, 4f, wallZ - 0.25f), new Vector3(0.35f, 8f, 0.15f));
        }

        StageProps.Primitive("Wall Band", MeshFactory.Box(), CraneGold, new Vector3(TowerLayout.X, 1.1f, wallZ - 0.34f), new Vector3(40f, 0.18f, 0.05f));
        StageProps.Primitive("Side Wall L", MeshFactory.Box(), Wall * 0.9f, new Vector3(TowerLayout.X - 20f, 2f, 0f), new Vector3(0.4f, 4f, 18f));
        StageProps.Primitive("Side Wall R", MeshFactory.Box(), Wall * 0.9f, new Vector3(TowerLayout.X + 20f, 2f, 0f), new Vector3(0.4f, 4f, 18f));
    }
}
