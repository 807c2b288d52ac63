using Engine.Rendering;
using Game.Props.Elevator;
using static Game.Props.Elevator.BuildingParts;
using static Game.Rooms.Survival.SurvivalLayout;

namespace Game.Rooms.Survival;

/// <summary>
/// The tower block below the roof: a slab for every storey with the shaft's hole, the lobby on floor 1 with its
/// double front door, and on floors 2 to 5 a small hall before the lift, everything else closed rooms with windows
/// in the front. Each storey is built under its own root, so it can be lifted off the picture.
/// </summary>
public static class SurvivalBuilding
{
    public const float RoomHeight = Storey - SlabThickness;

    public static List<SceneObject> Build(SurvivalLook look)
    {
        var storeys = new List<SceneObject>();
        for (int k = 0; k < Storeys; k++)
        {
            var root = new SceneObject("Storey " + (k + 1));
            storeys.Add(root);
            Slab(root.Transform, k, look);
            if (k == 0) Lobby(root.Transform, look);
            else if (k < RoofStorey) Hall(root.Transform, k, look);
        }

        return storeys;
    }

    /// <summary>A solid box between two corners on one storey, heights measured from its floor.</summary>
    public static SceneObject Block(Transform storey, string name, int k, float x0, float z0, float x1, float z1, float y0, float y1, Material m) =>
        SolidSpan(storey, name, new Vector3(x0, FloorY(k) + y0, z0), new Vector3(x1, FloorY(k) + y1, z1), m);

    /// <summary>A drawn floor over a rectangle, a centimetre above the slab so the two never flicker.</summary>
    public static SceneObject Floor(Transform storey, string name, float y, float x0, float z0, float x1, float z1, Material m)
    {
        var obj = storey.SceneObject.AddChild(name);
        obj.Transform.LocalPosition = new Vector3((x0 + x1) * 0.5f, y + 0.01f, (z0 + z1) * 0.5f);
        obj.Transform.LocalScale = new Vector3(x1 - x0, 1f, z1 - z0);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Plane();
            r.Material = m;
        });
        return obj;
    }

    /// <summary>The slab whose top is the storey's floor, in four pieces round the shaft.</summary>
    private static void Slab(Transform t, int k, SurvivalLook look)
    {
        float y0 = -SlabThickness, y1 = 0f;
        Block(t, "Slab West", k, West, South, -ShaftHalfWidth, North, y0, y1, look.Slab);
        Block(t, "Slab East", k, ShaftHalfWidth, South, East, North, y0, y1, look.Slab);
        Block(t, "Slab South", k, -ShaftHalfWidth, South, ShaftHalfWidth, 0f, y0, y1, look.Slab);
        Block(t, "Slab North", k, -ShaftHalfWidth, ShaftDepth, ShaftHalfWidth, North, y0, y1, look.Slab);

        // A coloured band round the slab's edge marks each storey on the outside.
        float y = FloorY(k) - SlabThickness * 0.5f;
        var band = look.Accents[k];
        Visual(t, "Band South", new Vector3((West + East) * 0.5f, y, South - 0.02f), new Vector3(East - West, 0.08f, 0.04f), band);
        Visual(t, "Band East", new Vector3(East + 0.02f, y, (South + North) * 0.5f), new Vector3(0.04f, 0.08f, North - South), band);
        Visual(t, "Band West", new Vector3(West - 0.02f, y, (South + North) * 0.5f), new Vector3(0.04f, 0.08f, North - South), band);
    }

    private static void Lobby(Transform t, SurvivalLook look)
    {
        const int k = 0;
        float w = LobbyHalfWidth, h = RoomHeight;
        Floor(t, "Lobby Floor", 0f, -w, LobbySouth, w, -Wall, look.Tiles(new Vector2(w * 2f, -Wall - LobbySouth)));
        Block(t, "Closed West", k, West, South, -w, North, 0f, h, look.Closed);
        Block(t, "Closed North", k, -w, ShaftDepth + Wall, East, North, 0f, h, look.Closed);
        Block(t, "Closed Beside Shaft West", k, -w, -Wall, -ShaftHalfWidth - Wall, ShaftDepth + Wall, 0f, h, look.Closed);
        Block(t, "Closed Beside Shaft East", k, ShaftHalfWidth + Wall, -Wall, East, ShaftDepth + Wall, 0f, h, look.Closed);
        Block(t, "Lobby East Wall", k, w, South, East, -Wall, 0f, h, look.Concrete);

        // The front, its double door in the middle, glass either side so the street shows.
        float door = EntranceEast.X;
        Block(t, "Front West", k, -w, South, -door, LobbySouth, 0f, h, look.Concrete);
        Block(t, "Front East", k, door, South, w, LobbySouth, 0f, h, look.Concrete);
        Block(t, "Front Header", k, -door, South, door, LobbySouth, DoorHeight, h, look.Concrete);
        foreach (float side in new[] { -1f, 1f })
        {
            Visual(t, "Front Glass", new Vector3(side * (door + w) * 0.5f, 1.4f, South - 0.02f), new Vector3(w - door - 0.6f, 1.6f, 0.04f), look.Window);
        }

        HingedDoorBuilder.Double(t, "Entrance", EntranceWest, EntranceEast, Vector3.UnitZ, DoorHeight - 0.05f, look.Leaf);

        // A desk, benches and plants: a lobby, not a box.
        Block(t, "Reception Desk", k, -4.2f, -6.6f, -2.6f, -5.6f, 0f, 1.05f, look.Desk);
        Visual(t, "Desk Top", new Vector3(-3.4f, 1.08f, -6.1f), new Vector3(1.7f, 0.06f, 1.1f), look.Accents[0]);
        Block(t, "Bench", k, 3.5f, -6.8f, 4.3f, -5.6f, 0f, 0.45f, look.Steel);
        Plant(t, new Vector3(-3.9f, 0f, -8.1f), look);
        Plant(t, new Vector3(3.9f, 0f, -8.1f), look);
        Plant(t, new Vector3(-3.9f, 0f, -0.9f), look);
        Plant(t, new Vector3(3.9f, 0f, -0.9f), look);
        Visual(t, "Lobby Stripe", new Vector3(-3.1f, 1.2f, -Wall - 0.02f), new Vector3(2.7f, 0.12f, 0.04f), look.Accents[0]);
        Visual(t, "Lobby Stripe", new Vector3(3.1f, 1.2f, -Wall - 0.02f), new Vector3(2.7f, 0.12f, 0.04f), look.Accents[0]);
    }

    /// <summary>A small hall before the lift, a dead end: every other room of the storey is closed.</summary>
    private static void Hall(Transform t, int k, SurvivalLook look)
    {
        float w = HallHalfWidth, h = RoomHeight, y = FloorY(k);
        Floor(t, "Hall Floor", y, -w, HallSouth, w, -Wall, look.Tiles(new Vector2(w * 2f, -Wall - HallSouth)));
        Block(t, "Closed South", k, West, South, East, HallSouth, 0f, h, look.Closed);
        Block(t, "Closed West", k, West, HallSouth, -w, North, 0f, h, look.Closed);
        Block(t, "Closed East", k, w, HallSouth, East, North, 0f, h, look.Closed);
        Block(t, "Closed North", k, -w, ShaftDepth + Wall, w, North, 0f, h, look.Closed);
        Block(t, "Closed Beside Shaft West", k, -w, -Wall, -ShaftHalfWidth - Wall, ShaftDepth + Wall, 0f, h, look.Closed);
        Block(t, "Closed Beside Shaft East", k, ShaftHalfWidth + Wall, -Wall, w, ShaftDepth + Wall, 0f, h, look.Closed);

        // The floor's number painted big on the floor, and its colour along the walls.
        var number = new Material(Color.White, "Hall Number " + (k + 1)) { MainTexture = ElevatorTextures.Digit(k + 1), Unlit = true };
        var decal = Picture(t, "Floor Number", new Vector3(-1.6f, y + 0.01f, -2.3f), new Vector2(1.1f, 1.5f), number);
        decal.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Visual(t, "Hall Stripe West", new Vector3(-w + 0.02f, y + 1.2f, (HallSouth - Wall) * 0.5f), new Vector3(0.04f, 0.12f, -HallSouth - Wall), look.Accents[k]);
        Visual(t, "Hall Stripe East", new Vector3(w - 0.02f, y + 1.2f, (HallSouth - Wall) * 0.5f), new Vector3(0.04f, 0.12f, -HallSouth - Wall), look.Accents[k]);
        Plant(t, new Vector3(2.5f, y, -3.3f), look);
        Block(t, "Hall Bench", k, 1.2f, HallSouth, 2.2f, HallSouth + 0.5f, 0f, 0.45f, look.Steel);

        // Windows along the front of the closed rooms.
        for (float x = West + 1.2f; x < East - 1f; x += 2.4f)
        {
            Visual(t, "Window", new Vector3(x + 0.8f, y + 1.5f, South - 0.03f), new Vector3(1.6f, 1.3f, 0.05f), look.Window);
        }
    }

    public static void Plant(Transform t, Vector3 at, SurvivalLook look)
    {
        Visual(t, "Pot", at + new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), look.Pot);
        Visual(t, "Leaves", at + new Vector3(0f, 0.85f, 0f), new Vector3(0.7f, 0.8f, 0.7f), look.Plant);
    }
}
