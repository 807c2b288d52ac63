using Engine.Physics;
using Engine.Rendering;
using Game.Props;

namespace Game.Rooms.Bounce;

/// <summary>
/// The bounce room's set: a three-lane track that runs from a gate at the far end, out of whose three dark mouths
/// the balls roll, to the contestant; low barriers and lamp posts along both sides, stands beyond them, and the
/// lane pads at the contestant's feet. Lanes count up to the contestant's left.
/// </summary>
public static class BounceTrack
{
    public const float LaneWidth = 2.2f;
    public const float EdgeWidth = 0.4f;
    public const float TrackWidth = LaneWidth * 3f + EdgeWidth * 2f;

    public const float PlayerX = 0f;
    public const float StartX = -22f;
    public const float GateX = 33.5f;

    /// <summary>The balls appear just inside the gate's mouths.</summary>
    public const float SpawnX = 32.6f;

    public const float BarrierZ = TrackWidth * 0.5f + 0.2f;
    public const float PostZ = BarrierZ + 0.5f;
    public const float StandZ = 10f;

    public static readonly Color Floor = Color.Hex("#E9D8A6");
    public static readonly Color Trim = Color.Hex("#F4F6FF");
    public static readonly Color Coral = Color.Hex("#FF5A5F");
    public static readonly Color Navy = Color.Hex("#1E2240");
    public static readonly Color Steel = Color.Hex("#2A3060");
    public static readonly Color Indigo = Color.Hex("#3B4CCA");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Mouth = Color.Hex("#0C0F24");
    public static readonly Color Stand = Color.Hex("#B79CED");

    /// <summary>Lane 0 lies to the contestant's right (the camera looks down +x, so its right is -z), lane 2 to its left.</summary>
    public static float LaneZ(int lane) => (lane - 1) * LaneWidth;

    /// <summary>
    /// The striped track, the sand between it and the stands, and the floor the fallen body lands on. The sand lies
    /// beside the track, not under it: under software rendering every hidden layer of a large surface still costs.
    /// </summary>
    public static void Ground()
    {
        const float farX = 46f, nearX = -26f;
        float sandWidth = StandZ - TrackWidth * 0.5f;
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * (TrackWidth * 0.5f + sandWidth * 0.5f);
            StageProps.Primitive("Sand", MeshFactory.Plane(), Floor, new Vector3((farX + nearX) * 0.5f, 0f, z), new Vector3(farX - nearX, 1f, sandWidth));
        }

        StageProps.Primitive("Sand Beyond The Gate", MeshFactory.Plane(), Floor, new Vector3((farX + GateX) * 0.5f, 0f, 0f), new Vector3(farX - GateX, 1f, TrackWidth));
        StageProps.Primitive("Sand Behind The Start", MeshFactory.Plane(), Floor, new Vector3((StartX + nearX) * 0.5f, 0f, 0f), new Vector3(StartX - nearX, 1f, TrackWidth));
        float length = GateX - StartX;
        var track = StageProps.Primitive("Track", MeshFactory.Plane(), Color.White, new Vector3((GateX + StartX) * 0.5f, 0.01f, 0f), new Vector3(length, 1f, TrackWidth));
        var material = track.GetComponent<MeshRenderer>()!.Material!;
        material.MainTexture = BounceTrackTexture.Build();
        material.TextureScale = new Vector2(length / BounceTrackTexture.TileLength, 1f);

        var body = new SceneObject("Floor Body");
        body.Transform.Position = new Vector3(10f, -0.5f, 0f);
        body.AddComponent<BoxCollider>(b => b.Size = new Vector3(120f, 1f, 60f));
    }

    /// <summary>The low barriers on both sides, and a lamp post every six metres whose lamp flashes on the beat after the drop.</summary>
    public static List<Material> SidesAndLamps(out List<Vector3> postTops)
    {
        var lamps = new List<Material>();
        postTops = new List<Vector3>();
        float length = GateX - StartX;
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * BarrierZ;
            StageProps.Primitive("Barrier", MeshFactory.Box(), Trim, new Vector3((GateX + StartX) * 0.5f, 0.3f, z), new Vector3(length, 0.6f, 0.3f));
            StageProps.Primitive("Barrier Top", MeshFactory.Box(), Coral, new Vector3((GateX + StartX) * 0.5f, 0.62f, z), new Vector3(length, 0.06f, 0.34f));
            for (float x = -9f; x <= GateX - 3f; x += 6f)
            {
                var at = new Vector3(x, 0f, side * PostZ);
                StageProps.Primitive("Lamp Post", MeshFactory.Box(), Steel, at + new Vector3(0f, 1.2f, 0f), new Vector3(0.14f, 2.4f, 0.14f));
                var lamp = StageProps.Primitive("Beat Lamp", MeshFactory.Box(), BounceStageLights.BeatOff, at + new Vector3(0f, 2.55f, 0f), new Vector3(0.42f, 0.3f, 0.42f));
                lamps.Add(Glowing(lamp, BounceStageLights.BeatOff));
                postTops.Add(at + new Vector3(0f, 2.75f, 0f));
            }
        }

        return lamps;
    }

    /// <summary>Stands of soft colour beyond the barriers, so the track reads against calm walls rather than the sky.</summary>
    public static void Stands()
    {
        foreach (float side in new[] { -1f, 1f })
        {
            StageProps.Primitive("Stand", MeshFactory.Box(), Stand, new Vector3(8f, 2.2f, side * StandZ), new Vector3(70f, 4.4f, 0.6f));
            StageProps.Primitive("Stand Band", MeshFactory.Box(), Gold, new Vector3(8f, 1.3f, side * (StandZ - 0.32f)), new Vector3(70f, 0.22f, 0.05f));
            for (int i = 0; i < 11; i++)
            {
                StageProps.Primitive("Stand Rib", MeshFactory.Box(), Stand * 0.85f, new Vector3(-25f + i * 6.6f, 2.2f, side * (StandZ - 0.33f)), new Vector3(0.3f, 4.4f, 0.1f));
            }
        }
    }

    /// <summary>
    /// The gate at the far end: an indigo wall with a dark mouth for each lane and a lamp over each mouth that
    /// flashes when a ball comes out of it. Returns the lamps in lane order.
    /// </summary>
    public static List<Material> Gate()
    {
        float wallWidth = BarrierZ * 2f + 2f;
        StageProps.Primitive("Gate Wall", MeshFactory.Box(), Indigo, new Vector3(GateX + 0.6f, 2.6f, 0f), new Vector3(1.2f, 5.2f, wallWidth));
        StageProps.Primitive("Gate Band", MeshFactory.Box(), Gold, new Vector3(GateX - 0.02f, 4.55f, 0f), new Vector3(0.05f, 0.3f, wallWidth));
        StageProps.Primitive("Gate Back", MeshFactory.Box(), Mouth, new Vector3(GateX + 3f, 1.2f, 0f), new Vector3(4f, 2.4f, LaneWidth * 3f));
        foreach (float side in new[] { -1f, 1f })
        {
            StageProps.Primitive("Gate Pillar", MeshFactory.Box(), Steel, new Vector3(GateX - 0.2f, 3f, side * (wallWidth * 0.5f - 0.3f)), new Vector3(0.8f, 6f, 0.8f));
            StageProps.Primitive("Gate Pillar Cap", MeshFactory.Box(), Coral, new Vector3(GateX - 0.2f, 6.1f, side * (wallWidth * 0.5f - 0.3f)), new Vector3(0.9f, 0.2f, 0.9f));
        }

        var lamps = new List<Material>();
        for (int lane = 0; lane < 3; lane++)
        {
            float z = LaneZ(lane);
            StageProps.Primitive("Gate Mouth Frame", MeshFactory.Box(), Trim, new Vector3(GateX - 0.03f, 1.05f, z), new Vector3(0.04f, 2.1f, 1.95f));
            StageProps.Primitive("Gate Mouth", MeshFactory.Box(), Mouth, new Vector3(GateX - 0.05f, 0.98f, z), new Vector3(0.06f, 1.96f, 1.75f));
            var lamp = StageProps.Primitive("Gate Lamp", MeshFactory.Box(), BounceStageLights.GateOff, new Vector3(GateX - 0.1f, 2.8f, z), new Vector3(0.24f, 0.7f, 1.6f));
            lamps.Add(Glowing(lamp, BounceStageLights.GateOff));
        }

        return lamps;
    }

    /// <summary>A disc at the contestant's feet in each lane; the one under the contestant's lane glows.</summary>
    public static List<Material> LanePads()
    {
        var pads = new List<Material>();
        for (int lane = 0; lane < 3; lane++)
        {
            var pad = StageProps.Primitive("Lane Pad " + lane, MeshFactory.Cylinder(16), BounceStageLights.PadOff, new Vector3(PlayerX, 0.02f, LaneZ(lane)), new Vector3(1.5f, 0.02f, 1.5f));
            pads.Add(Glowing(pad, BounceStageLights.PadOff));
        }

        return pads;
    }

    /// <summary>Where the contestant stands in each lane, or where the balls start, in lane order.</summary>
    public static List<Transform> LanePoints(string name, float x)
    {
        var parent = new SceneObject(name);
        var list = new List<Transform>();
        for (int lane = 0; lane < 3; lane++)
        {
            var point = parent.AddChild(name + " " + lane);
            point.Transform.Position = new Vector3(x, 0f, LaneZ(lane));
            list.Add(point.Transform);
        }

        return list;
    }

    private static Material Glowing(SceneObject obj, Color color)
    {
        var material = obj.GetComponent<MeshRenderer>()!.Material!;
        material.Color = color;
        material.Emission = true;
        material.EmissionColor = Color.Black;
        return material;
    }
}
