using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Props;
using Game.Props.Elevator;
using Game.Props.Models;
using Game.Props.Traps;
using static Game.Props.Elevator.BuildingParts;
using static Game.Rooms.Survival.SurvivalLayout;

namespace Game.Rooms.Survival;

/// <summary>
/// The roof, floor 6: the way from the lift to the helipad between partition walls. Out of the lift into the hall,
/// west through a door, under a swinging blade, north through a turnstile and a double door, under a second blade,
/// onto the helipad, where the finish volume is. Machinery and solar panels fill the rest of the roof.
/// </summary>
public static class SurvivalRoof
{
    public const float FirstBladePeriod = 2.6f;
    public const float SecondBladePeriod = 2.2f;
    public const float TurnstileSpeed = 90f;

    /// <summary>Builds the roof; returns the helipad (where the confetti goes) and the turnstile (which the hint speaks of).</summary>
    public static (Transform Helipad, SceneObject Turnstile) Build(Transform roof, SurvivalLook look, InGameResourcesManager manager)
    {
        float h = RoofWallHeight;
        Pavers(roof, look);
        Walls(roof, look, h);
        Parapet(roof, look);

        HingedDoorBuilder.Single(roof, "Roof Door", RoofDoorHinge, -Vector3.UnitZ, -Vector3.UnitX, RoofDoorWidth, DoorHeight - 0.05f, look.Leaf);
        HingedDoorBuilder.Double(roof, "Helipad Door", CrossDoorWest, CrossDoorEast, Vector3.UnitZ, DoorHeight - 0.05f, look.Leaf);

        Blade(roof, manager, look, FirstBlade, 90f, FirstBladePeriod, 0.6f);
        Blade(roof, manager, look, SecondBlade, 0f, SecondBladePeriod, 1.4f);
        HazardFloor(roof, "Blade Stripes", FirstBlade, new Vector2(1.2f, -HallSouth + PassageNorthEdge), look);
        HazardFloor(roof, "Blade Stripes", SecondBlade, new Vector2(NorthPassageEastEdge - PassageWestEdge, 1.2f), look);

        var turnstile = Turnstile(roof, manager, look, RoofTurnstile);

        var pad = HelipadAndFinish(roof, look);
        Machinery(roof, look, RoofY);
        return (pad, turnstile);
    }

    private static void Pavers(Transform t, SurvivalLook look)
    {
        float y = RoofY;
        SurvivalBuilding.Floor(t, "Roof West", y, West, South, -ShaftHalfWidth, North, look.Roof(new Vector2(-ShaftHalfWidth - West, North - South)));
        SurvivalBuilding.Floor(t, "Roof East", y, ShaftHalfWidth, South, East, North, look.Roof(new Vector2(East - ShaftHalfWidth, North - South)));
        SurvivalBuilding.Floor(t, "Roof South", y, -ShaftHalfWidth, South, ShaftHalfWidth, 0f, look.Roof(new Vector2(ShaftHalfWidth * 2f, -South)));
        SurvivalBuilding.Floor(t, "Roof North", y, -ShaftHalfWidth, ShaftDepth, ShaftHalfWidth, North, look.Roof(new Vector2(ShaftHalfWidth * 2f, North - ShaftDepth)));
    }

    /// <summary>The partitions that keep the way: no path round a door or a trap.</summary>
    private static void Walls(Transform t, SurvivalLook look, float h)
    {
        const int k = RoofStorey;
        var m = look.Partition;
        float west = PassageWestEdge, south = HallSouth, east = HallHalfWidth, northEdge = PassageNorthEdge, passageEast = NorthPassageEastEdge;
        SurvivalBuilding.Block(t, "Way South Wall", k, west - Wall, south - Wall, east + Wall, south, 0f, h, m);
        SurvivalBuilding.Block(t, "Hall East Wall", k, east, south, east + Wall, northEdge + Wall, 0f, h, m);
        SurvivalBuilding.Block(t, "Hall North Wall East", k, ShaftHalfWidth + Wall, northEdge, east, northEdge + Wall, 0f, h, m);
        SurvivalBuilding.Block(t, "Way North Wall", k, passageEast, northEdge, -ShaftHalfWidth - Wall, northEdge + Wall, 0f, h, m);
        SurvivalBuilding.Block(t, "Way West Wall", k, west - Wall, south, west, WayNorthEnd + Wall, 0f, h, m);
        SurvivalBuilding.Block(t, "Way East Wall", k, passageEast, northEdge + Wall, passageEast + Wall, WayNorthEnd + Wall, 0f, h, m);
        SurvivalBuilding.Block(t, "Way End Wall", k, west, WayNorthEnd, passageEast, WayNorthEnd + Wall, 0f, h, m);

        // The wall of the first door, across the passage.
        float doorNorth = RoofDoorHinge.Z, doorSouth = RoofDoorHinge.Z - RoofDoorWidth, x = RoofDoorHinge.X;
        SurvivalBuilding.Block(t, "Door Wall South", k, x - Wall * 0.5f, south, x + Wall * 0.5f, doorSouth, 0f, h, m);
        SurvivalBuilding.Block(t, "Door Wall North", k, x - Wall * 0.5f, doorNorth, x + Wall * 0.5f, northEdge, 0f, h, m);
        SurvivalBuilding.Block(t, "Door Wall Header", k, x - Wall * 0.5f, doorSouth, x + Wall * 0.5f, doorNorth, DoorHeight, h, m);

        // The cross wall of the double door.
        float z = CrossWallZ;
        SurvivalBuilding.Block(t, "Cross Wall West", k, west, z - Wall * 0.5f, CrossDoorWest.X, z + Wall * 0.5f, 0f, h, m);
        SurvivalBuilding.Block(t, "Cross Wall East", k, CrossDoorEast.X, z - Wall * 0.5f, passageEast, z + Wall * 0.5f, 0f, h, m);
        SurvivalBuilding.Block(t, "Cross Wall Header", k, CrossDoorWest.X, z - Wall * 0.5f, CrossDoorEast.X, z + Wall * 0.5f, DoorHeight, h, m);

        // Accent stripes along the way's walls, the roof's colour.
        var stripe = look.Accents[k];
        Visual(t, "Way Stripe South", new Vector3((west + east) * 0.5f, RoofY + 1.2f, south + 0.02f), new Vector3(east - west, 0.1f, 0.04f), stripe);
        Visual(t, "Way Stripe West", new Vector3(west + 0.02f, RoofY + 1.2f, (south + WayNorthEnd) * 0.5f), new Vector3(0.04f, 0.1f, WayNorthEnd - south), stripe);
    }

    private static void Parapet(Transform t, SurvivalLook look)
    {
        const int k = RoofStorey;
        float h = ParapetHeight;
        SurvivalBuilding.Block(t, "Parapet South", k, West, South, East, South + Wall, 0f, h, look.Concrete);
        SurvivalBuilding.Block(t, "Parapet North", k, West, North - Wall, East, North, 0f, h, look.Concrete);
        SurvivalBuilding.Block(t, "Parapet West", k, West, South, West + Wall, North, 0f, h, look.Concrete);
        SurvivalBuilding.Block(t, "Parapet East", k, East - Wall, South, East, North, 0f, h, look.Concrete);
    }

    /// <summary>A swinging blade across the way, set off again and again, with lamps that say when it is safe.</summary>
    private static void Blade(Transform roof, InGameResourcesManager manager, SurvivalLook look, Vector3 at, float yaw, float period, float delay)
    {
        var trap = manager.GetObject(ResourceCategory.Common, SwingTrapModel.Name)!;
        trap.Transform.SetPositionAndRotation(at, Engine.Mathematics.Euler.FromEulerDegrees(0f, yaw, 0f));
        trap.Transform.SetParent(roof, keepWorld: true);
        var rotator = trap.GetComponentInChildren<TrapRotator>()!;
        trap.AddComponent<TrapRepeater>(r =>
        {
            r.rotator = rotator;
            r.period = period;
            r.delay = delay;
        });
        var signal = trap.AddComponent<SwingSignal>(s => s.rotator = rotator);
        foreach (float side in new[] { -1f, 1f })
        {
            var lamp = Visual(trap.Transform, "Signal Lamp", new Vector3(side * SwingTrapModel.Width * 0.5f, SwingTrapModel.PivotHeight + 0.45f, 0f), new Vector3(0.34f, 0.34f, 0.34f), look.Beacon);
            signal.lamps.Add(lamp.GetComponent<MeshRenderer>()!);
        }
    }

    /// <summary>A turnstile whose striped arms sweep the floor round <paramref name="at"/>, on a square of hazard stripes.</summary>
    public static SceneObject Turnstile(Transform storey, InGameResourcesManager manager, SurvivalLook look, Vector3 at)
    {
        var turnstile = manager.GetObject(ResourceCategory.Common, RotatorTrapModel.Name)!;
        turnstile.Transform.Position = at;
        turnstile.Transform.SetParent(storey, keepWorld: true);
        if (turnstile.GetComponentInChildren<RotatorObject>() is { } spinner) spinner.speed = TurnstileSpeed;
        HazardFloor(storey, "Turnstile Stripes", at, new Vector2(RotatorTrapModel.ArmLength * 2f, RotatorTrapModel.ArmLength * 2f), look);
        return turnstile;
    }

    private static void HazardFloor(Transform t, string name, Vector3 at, Vector2 size, SurvivalLook look)
    {
        var m = new Material(Color.White, name) { MainTexture = look.Hazard.MainTexture, TextureScale = size * 1.5f };
        SurvivalBuilding.Floor(t, name, at.Y + 0.012f, at.X - size.X * 0.5f, at.Z - size.Y * 0.5f, at.X + size.X * 0.5f, at.Z + size.Y * 0.5f, m);
    }

    /// <summary>The helipad at the end of the way, its finish volume and the lights that come on when the player lands on it.</summary>
    private static Transform HelipadAndFinish(Transform t, SurvivalLook look)
    {
        var pad = SurvivalBuilding.Floor(t, "Helipad", Helipad.Y + 0.008f, Helipad.X - 1.7f, Helipad.Z - 1.5f, Helipad.X + 1.7f, Helipad.Z + 1.5f, look.Helipad);
        var lights = t.SceneObject.AddChild("Helipad Lights");
        var glow = Paint(SurvivalLook.Mint, "Helipad Light", glow: true);
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.Tau;
            Visual(lights.Transform, "Light", Helipad + new Vector3(MathF.Cos(a) * 1.5f, 0.15f, MathF.Sin(a) * 1.35f), new Vector3(0.16f, 0.3f, 0.16f), glow);
        }

        lights.SetActive(false);
        var volume = t.SceneObject.AddChild("Finish Volume");
        // Smaller than the pad, so the player is well on it when the room is won.
        volume.Transform.Position = Helipad + new Vector3(0f, 1f, 0.2f);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2.6f, 2f, 1.6f);
            b.IsTrigger = true;
        });
        volume.AddComponent<FinishTrigger>(f => f.effetcs.Add(lights));
        return pad.Transform;
    }

    /// <summary>What a roof holds off the way: air conditioners, solar panels, a water tank and an aerial with a light.</summary>
    private static void Machinery(Transform t, SurvivalLook look, float y)
    {
        const int k = RoofStorey;
        for (int i = 0; i < 3; i++) SurvivalBuilding.Block(t, "Air Conditioner", k, -3.8f + i * 2.6f, 6.5f, -2.2f + i * 2.6f, 7.7f, 0f, 1.1f, look.Steel);
        for (int i = 0; i < 4; i++)
        {
            var panel = Visual(t, "Solar Panel", new Vector3(-6.5f + i * 2.7f, y + 0.6f, -6.6f), new Vector3(2.3f, 0.08f, 1.6f), look.Window);
            panel.Transform.LocalEulerAngles = new Vector3(-25f, 0f, 0f);
            Visual(t, "Solar Stand", new Vector3(-6.5f + i * 2.7f, y + 0.25f, -6.4f), new Vector3(0.12f, 0.5f, 0.12f), look.Ink);
        }

        SurvivalBuilding.Block(t, "Water Tank", k, 1.6f, 9.2f, 3.8f, 11.6f, 0f, 2.2f, look.Concrete);
        Visual(t, "Water Tank Band", new Vector3(2.7f, y + 1.6f, 9.18f), new Vector3(2.2f, 0.14f, 0.04f), look.Accents[1]);
        Visual(t, "Aerial", new Vector3(-2.2f, y + 2f, 11.4f), new Vector3(0.1f, 4f, 0.1f), look.Ink);
        Visual(t, "Aerial Light", new Vector3(-2.2f, y + 4.1f, 11.4f), new Vector3(0.25f, 0.25f, 0.25f), Paint(SurvivalLook.Coral, "Aerial Light", glow: true));
    }
}
