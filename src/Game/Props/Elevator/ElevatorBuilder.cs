using Engine.Physics;
using Engine.Rendering;
using static Game.Props.Elevator.BuildingParts;

namespace Game.Props.Elevator;

/// <summary>
/// Builds a six-floor elevator by code: the shaft walls of each storey with the landing's sliding doors, floor
/// display and call button, and the open-topped cabin with its own doors, display, six floor buttons and the
/// volume that carries its rider. In the elevator's own frame the shaft is 3 × 3 m on the x-z plane from z = 0,
/// its doors face -z and the floor buttons sit on the back wall. Each floor's landing (the front wall with the doors,
/// the display and the call button) is a child of its own, the shaft's other walls another, so a building can show
/// the two apart.
/// </summary>
public static class ElevatorBuilder
{
    public const float ShaftHalfWidth = 1.5f;
    public const float ShaftDepth = 3f;
    public const float Wall = 0.2f;
    public const float OpeningHalfWidth = 0.8f;
    public const float DoorHeight = 2.2f;
    public const float LeafWidth = 0.82f;
    public const float CabinWallHeight = 2.4f;
    public const float ButtonHeight = 1.25f;
    public const float ButtonSpacing = 0.42f;

    /// <summary>Where the leaves stand when open, measured from the middle of the doorway.</summary>
    public const float LeafOpenX = 1.2f;

    public const float CabinLeafZ = 0.05f;
    public const float LandingLeafZ = -0.25f;

    /// <summary>
    /// Builds the elevator at <paramref name="position"/>, turned by <paramref name="yaw"/> degrees, serving floors
    /// <paramref name="storeyHeight"/> apart from its base; the top storey's walls stand <paramref name="topWallHeight"/> high.
    /// </summary>
    public static ElevatorRig Build(string name, Vector3 position, float yaw, float storeyHeight, float topWallHeight)
    {
        var look = new ElevatorLook();
        var root = new SceneObject(name);
        root.Transform.SetPositionAndRotation(position, Engine.Mathematics.Euler.FromEulerDegrees(0f, yaw, 0f));
        var elevator = root.AddComponent<evelator_controll>();

        var landings = new SceneObject[evelator_controll.FloorCount];
        var callButtons = new List<MeshRenderer>();
        for (int floor = 0; floor < landings.Length; floor++)
        {
            elevator.FloorHighs[floor] = floor * storeyHeight;
            bool top = floor == landings.Length - 1;
            landings[floor] = Landing(root, elevator, floor, floor * storeyHeight, top ? topWallHeight : storeyHeight, look, callButtons);
        }

        var (cabin, rider, cabinButtons) = Cabin(root, elevator, look);
        var lights = root.AddComponent<ElevatorButtonLights>(l =>
        {
            l.elevator = elevator;
            l.lit = look.LitButtons;
            l.dark = look.DarkButtons;
        });
        lights.buttons.AddRange(cabinButtons);
        lights.buttons.AddRange(callButtons);
        return new ElevatorRig(elevator, cabin, rider, landings);
    }

    private static SceneObject Landing(SceneObject root, evelator_controll elevator, int floor, float y, float height, ElevatorLook look, List<MeshRenderer> buttons)
    {
        var landing = root.AddChild("Landing " + (floor + 1));
        landing.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var t = landing.Transform;
        float w = ShaftHalfWidth, d = ShaftDepth;

        // The front wall either side of the doorway and over it; the sides and the back stand apart, as the shaft.
        SolidSpan(t, "Front Left", new Vector3(-w - Wall, 0f, -Wall), new Vector3(-OpeningHalfWidth, height, 0f), look.Shaft);
        SolidSpan(t, "Front Right", new Vector3(OpeningHalfWidth, 0f, -Wall), new Vector3(w + Wall, height, 0f), look.Shaft);
        SolidSpan(t, "Front Header", new Vector3(-OpeningHalfWidth, DoorHeight, -Wall), new Vector3(OpeningHalfWidth, height, 0f), look.Shaft);
        var shaft = root.AddChild("Shaft " + (floor + 1));
        shaft.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var s = shaft.Transform;
        SolidSpan(s, "Side Left", new Vector3(-w - Wall, 0f, 0f), new Vector3(-w, height, d + Wall), look.Shaft);
        SolidSpan(s, "Side Right", new Vector3(w, 0f, 0f), new Vector3(w + Wall, height, d + Wall), look.Shaft);
        SolidSpan(s, "Back", new Vector3(-w, 0f, d), new Vector3(w, height, d + Wall), look.Shaft);

        // A frame round the doorway reads as "a lift" from across the hall.
        Visual(t, "Frame Left", new Vector3(-OpeningHalfWidth - 0.06f, DoorHeight * 0.5f, -Wall - 0.03f), new Vector3(0.12f, DoorHeight + 0.12f, 0.06f), look.Frame);
        Visual(t, "Frame Right", new Vector3(OpeningHalfWidth + 0.06f, DoorHeight * 0.5f, -Wall - 0.03f), new Vector3(0.12f, DoorHeight + 0.12f, 0.06f), look.Frame);
        Visual(t, "Frame Top", new Vector3(0f, DoorHeight + 0.06f, -Wall - 0.03f), new Vector3(OpeningHalfWidth * 2f + 0.24f, 0.12f, 0.06f), look.Frame);

        var left = Leaf(t, "Landing Door Left", -LeafWidth * 0.5f, LandingLeafZ, look);
        var right = Leaf(t, "Landing Door Right", LeafWidth * 0.5f, LandingLeafZ, look);
        elevator.Door_outside_left[floor] = left;
        elevator.Door_outside_right[floor] = right;
        elevator.Door_outside_left_close_value[floor] = left.LocalPosition.X;
        elevator.Door_outside_right_close_value[floor] = right.LocalPosition.X;
        elevator.Door_outside_left_open_value[floor] = -LeafOpenX;
        elevator.Door_outside_right_open_value[floor] = LeafOpenX;

        elevator.FloorNumbers.Add(Display(t, "Landing Display", new Vector3(0f, DoorHeight + 0.42f, -Wall - 0.07f), look));
        buttons.Add(Button(t, root, floor, new Vector3(OpeningHalfWidth + 0.45f, ButtonHeight, -Wall - 0.05f), look, "Call Button Plate"));
        return landing;
    }

    private static (Transform Cabin, Fix_elevator_fall Rider, List<MeshRenderer> Buttons) Cabin(SceneObject root, evelator_controll elevator, ElevatorLook look)
    {
        var cabin = root.AddChild("Cabin");
        var t = cabin.Transform;
        elevator.ElevatorCabin = t;
        float w = ShaftHalfWidth - 0.08f, front = 0.01f, back = ShaftDepth - 0.05f, h = CabinWallHeight, wall = 0.08f;

        SolidSpan(t, "Cabin Floor", new Vector3(-w, -0.15f, front), new Vector3(w, 0f, back), look.CabinFloor);
        SolidSpan(t, "Cabin Left", new Vector3(-w, 0f, front), new Vector3(-w + wall, h, back), look.Cabin);
        SolidSpan(t, "Cabin Right", new Vector3(w - wall, 0f, front), new Vector3(w, h, back), look.Cabin);
        SolidSpan(t, "Cabin Back", new Vector3(-w, 0f, back - wall), new Vector3(w, h, back), look.Cabin);
        SolidSpan(t, "Cabin Front Left", new Vector3(-w, 0f, 0.1f), new Vector3(-OpeningHalfWidth + 0.05f, h, 0.1f + wall), look.Cabin);
        SolidSpan(t, "Cabin Front Right", new Vector3(OpeningHalfWidth - 0.05f, 0f, 0.1f), new Vector3(w, h, 0.1f + wall), look.Cabin);
        SolidSpan(t, "Cabin Front Header", new Vector3(-OpeningHalfWidth, DoorHeight, 0.1f), new Vector3(OpeningHalfWidth, h, 0.1f + wall), look.Cabin);
        Visual(t, "Cabin Trim", new Vector3(0f, h + 0.02f, back - wall * 0.5f), new Vector3(w * 2f, 0.04f, wall + 0.02f), look.Trim);
        Visual(t, "Cabin Trim Left", new Vector3(-w + wall * 0.5f, h + 0.02f, (front + back) * 0.5f), new Vector3(wall + 0.02f, 0.04f, back - front), look.Trim);
        Visual(t, "Cabin Trim Right", new Vector3(w - wall * 0.5f, h + 0.02f, (front + back) * 0.5f), new Vector3(wall + 0.02f, 0.04f, back - front), look.Trim);

        var left = Leaf(t, "Cabin Door Left", -LeafWidth * 0.5f, CabinLeafZ, look);
        var right = Leaf(t, "Cabin Door Right", LeafWidth * 0.5f, CabinLeafZ, look);
        elevator.Door_inside_left = left;
        elevator.Door_inside_right = right;
        elevator.Door_inside_left_close_value = left.LocalPosition.X;
        elevator.Door_inside_right_close_value = right.LocalPosition.X;
        elevator.Door_inside_left_open_value = -LeafOpenX;
        elevator.Door_inside_right_open_value = LeafOpenX;

        var rider = cabin.AddChild("Rider Volume");
        rider.Transform.LocalPosition = new Vector3(0f, 1f, (0.3f + back - wall) * 0.5f);
        rider.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(w * 2f - wall * 2f - 0.1f, 1.8f, back - wall - 0.3f);
            b.IsTrigger = true;
        });
        var fix = rider.AddComponent<Fix_elevator_fall>();

        // The floor buttons in a row on the back wall, floor 1 on the left; their hit boxes touch, so facing the
        // wall always faces one button.
        var buttons = new List<MeshRenderer>();
        float z = back - wall - 0.04f;
        Visual(t, "Button Panel", new Vector3(0f, ButtonHeight, z + 0.02f), new Vector3(ButtonSpacing * 6f + 0.1f, 0.56f, 0.03f), look.Panel);
        for (int floor = 0; floor < evelator_controll.FloorCount; floor++)
        {
            float x = (floor - (evelator_controll.FloorCount - 1) * 0.5f) * ButtonSpacing;
            buttons.Add(Button(t, root, floor, new Vector3(x, ButtonHeight, z), look, null));
        }

        elevator.FloorNumbers.Add(Display(t, "Cabin Display", new Vector3(0f, ButtonHeight + 0.72f, z - 0.01f), look));
        return (t, fix, buttons);
    }

    /// <summary>A sliding leaf, solid, with a dark edge where the two leaves meet.</summary>
    private static Transform Leaf(Transform parent, string name, float x, float z, ElevatorLook look)
    {
        var leaf = Solid(parent, name, new Vector3(x, DoorHeight * 0.5f, z), new Vector3(LeafWidth, DoorHeight, 0.06f), look.Leaf);
        float edge = x < 0f ? 0.5f : -0.5f;
        Visual(leaf.Transform, "Seam", new Vector3(edge - MathF.Sign(edge) * 0.02f, 0f, -0.6f), new Vector3(0.04f, 1f, 0.3f), look.Seam);
        return leaf.Transform;
    }

    /// <summary>A display plate with one digit child per floor, the first shown.</summary>
    private static SceneObject Display(Transform parent, string name, Vector3 at, ElevatorLook look)
    {
        Visual(parent, name + " Plate", at + new Vector3(0f, 0f, 0.03f), new Vector3(0.6f, 0.42f, 0.05f), look.Frame);
        var display = parent.SceneObject.AddChild(name);
        display.Transform.LocalPosition = at;
        for (int floor = 0; floor < evelator_controll.FloorCount; floor++)
        {
            var digit = Picture(display.Transform, "Digit " + (floor + 1), Vector3.Zero, new Vector2(0.27f, 0.36f), look.Digits[floor]);
            digit.SetActive(floor == 0);
        }

        return display;
    }

    /// <summary>A round floor button named for its floor, calling <paramref name="elevatorRoot"/>'s elevator.</summary>
    private static MeshRenderer Button(Transform parent, SceneObject elevatorRoot, int floor, Vector3 at, ElevatorLook look, string? plate)
    {
        if (plate is not null) Visual(parent, plate, at + new Vector3(0f, 0f, 0.03f), new Vector3(0.34f, 0.44f, 0.04f), look.Panel);
        var button = parent.SceneObject.AddChild(evelator_controll.ButtonName(floor));
        button.Transform.LocalPosition = at;
        button.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(ButtonSpacing, 0.5f, 0.12f);
            b.Center = new Vector3(0f, 0f, 0.03f);
        });
        button.AddComponent<pass_on_parent>(p => p.MyParent = elevatorRoot);
        var face = Picture(button.Transform, "Face", Vector3.Zero, new Vector2(0.3f, 0.3f), look.DarkButtons[floor]);
        return face.GetComponent<MeshRenderer>()!;
    }
}
