using Game.Core;

namespace Game.Props.Elevator;

#pragma warning disable IDE1006 // The names the building scenes bind the elevator and its fields to.

/// <summary>
/// A six-floor elevator: floor requests queue up and the newest is served first; the cabin slides to its floor,
/// the cabin and landing doors slide open, stay open five seconds and slide shut, then the next request is served.
/// The floor displays show the floor the cabin is at. Everything moves in small timed steps.
/// </summary>
public sealed class evelator_controll : MyBehaviour
{
    public const int FloorCount = 6;

    /// <summary>Prefix of the call buttons' names: "Button floor 1" to "Button floor 6".</summary>
    public const string ButtonPrefix = "Button floor ";

    public const float StepSeconds = 0.005f;

    /// <summary>A cabin this close to its floor's height has arrived.</summary>
    public const float ArrivalTolerance = 0.01f;

    /// <summary>A display switches to a floor when the cabin passes strictly within this of its height.</summary>
    public const float IndicatorTolerance = 0.1f;

    public const float DoorsOpenSeconds = 5f;

    public const float OpenTolerance = 0.001f;

    public const float ClosedTolerance = 0.00001f;

    /// <summary>Requested floor indices (0-based); the last one is served first.</summary>
    public List<int> sequenceElevator = new();

    public bool Elevator_in_run;

    /// <summary>The cabin's local height at each floor, floor 1 first.</summary>
    public float[] FloorHighs = new float[FloorCount];

    public Transform? ElevatorCabin;

    public bool Doors_finished;

    /// <summary>Floor displays, each with one child per floor; only the current floor's child is shown.</summary>
    public List<SceneObject> FloorNumbers = new();

    /// <summary>1-based.</summary>
    public int CurrentFloorNumber = 1;

    /// <summary>Door speed: each step the doors cover this times the frame time (at most all) of what is left.</summary>
    public float DoorOpenTime = 4f;

    public Transform?[] Door_outside_left = new Transform?[FloorCount];
    public Transform?[] Door_outside_right = new Transform?[FloorCount];
    public float[] Door_outside_left_close_value = new float[FloorCount];
    public float[] Door_outside_left_open_value = new float[FloorCount];
    public float[] Door_outside_right_close_value = new float[FloorCount];
    public float[] Door_outside_right_open_value = new float[FloorCount];

    /// <summary>The cabin's leaves; the left one opens toward smaller x and alone decides when the doors are open or shut.</summary>
    public Transform? Door_inside_left;
    public Transform? Door_inside_right;
    public float Door_inside_left_close_value;
    public float Door_inside_left_open_value;
    public float Door_inside_right_close_value;
    public float Door_inside_right_open_value;

    /// <summary>Cabin speed in local units a second.</summary>
    public float cabinSpeed = 1f;

    /// <summary>The floor index a call button's name asks for, or -1 for any other name.</summary>
    public static int FloorOf(string? buttonName)
    {
        if (buttonName is null || buttonName.Length != ButtonPrefix.Length + 1 || !buttonName.StartsWith(ButtonPrefix, StringComparison.Ordinal)) return -1;
        int floor = buttonName[^1] - '1';
        return floor is >= 0 and < FloorCount ? floor : -1;
    }

    public static string ButtonName(int floor) => ButtonPrefix + (floor + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Queues the floor the button names and starts the service when the elevator stands idle.</summary>
    public void CallFloor(string buttonName)
    {
        int floor = FloorOf(buttonName);
        if (floor < 0 || floor >= FloorHighs.Length) return;
        sequenceElevator.Add(floor);
        if (Elevator_in_run || !IsActiveAndEnabled) return;
        Elevator_in_run = true;
        StartRoutine(RunElevator());
    }

    public void UpdateFloorIndicator()
    {
        if (ElevatorCabin is null) return;
        float y = ElevatorCabin.LocalPosition.Y;
        int floors = Math.Min(FloorCount, FloorHighs.Length);
        for (int i = 0; i < floors; i++)
        {
            if (MathF.Abs(y - FloorHighs[i]) < IndicatorTolerance) CurrentFloorNumber = i + 1;
        }

        for (int d = 0; d < FloorNumbers.Count; d++)
        {
            var display = FloorNumbers[d];
            if (!SceneObject.Exists(display)) continue;
            var children = display.Transform.Children;
            for (int c = 0; c < children.Count; c++) children[c].SceneObject.SetActiveIfChanged(c == CurrentFloorNumber - 1);
        }
    }

    /// <summary>Whether the cabin's doors are shut (the left leaf at its closed place).</summary>
    public bool DoorsClosed => Door_inside_left is null || Door_inside_left.LocalPosition.X > Door_inside_left_close_value - ClosedTolerance;

    // The displays show where the cabin stands from the first frame, not only once it has moved.
    protected override void Start() => UpdateFloorIndicator();

    private IEnumerator<object?> RunElevator()
    {
        var step = Wait.Seconds(StepSeconds);
        while (sequenceElevator.Count > 0 && ElevatorCabin is not null)
        {
            int floor = sequenceElevator[^1];
            if (MoveCabin(FloorHighs[floor], Time.DeltaTime))
            {
                Doors_finished = false;
                StartRoutine(OpenDoors(floor));
                sequenceElevator.RemoveAt(sequenceElevator.Count - 1);
                yield return Wait.Until(() => Doors_finished);
            }

            UpdateFloorIndicator();
            if (sequenceElevator.Count == 0) break;
            yield return step;
        }

        Elevator_in_run = false;
    }

    /// <summary>One step of the cabin toward <paramref name="target"/>; true once it has arrived.</summary>
    private bool MoveCabin(float target, float dt)
    {
        var p = ElevatorCabin!.LocalPosition;

        // A cabin already at the floor has arrived: moving only when above or below would never arrive there.
        if (MathF.Abs(p.Y - target) <= ArrivalTolerance) return true;
        bool arrived;
        if (p.Y > target)
        {
            p.Y -= dt * cabinSpeed;
            arrived = p.Y < target + ArrivalTolerance;
        }
        else
        {
            p.Y += dt * cabinSpeed;
            arrived = p.Y > target - ArrivalTolerance;
        }

        ElevatorCabin.LocalPosition = p;
        return arrived;
    }

    private IEnumerator<object?> OpenDoors(int floor)
    {
        var step = Wait.Seconds(StepSeconds);
        while (true)
        {
            float f = Math.Clamp(DoorOpenTime * Time.DeltaTime, 0f, 1f);
            Slide(Door_inside_left, Door_inside_left_open_value, f);
            Slide(Door_inside_right, Door_inside_right_open_value, f);
            Slide(At(Door_outside_left, floor), At(Door_outside_left_open_value, floor), f);
            Slide(At(Door_outside_right, floor), At(Door_outside_right_open_value, floor), f);
            if (Door_inside_left is null || Door_inside_left.LocalPosition.X <= Door_inside_left_open_value + OpenTolerance) break;
            yield return step;
        }

        yield return Wait.Seconds(DoorsOpenSeconds);
        StartRoutine(CloseDoors(floor));
    }

    private IEnumerator<object?> CloseDoors(int floor)
    {
        var step = Wait.Seconds(StepSeconds);
        while (true)
        {
            float f = Math.Clamp(DoorOpenTime * Time.DeltaTime, 0f, 1f);
            Slide(Door_inside_left, Door_inside_left_close_value, f);
            Slide(Door_inside_right, Door_inside_right_close_value, f);
            Slide(At(Door_outside_left, floor), At(Door_outside_left_close_value, floor), f);
            Slide(At(Door_outside_right, floor), At(Door_outside_right_close_value, floor), f);
            if (DoorsClosed) break;
            yield return step;
        }

        Doors_finished = true;
    }

    private static void Slide(Transform? leaf, float to, float fraction)
    {
        if (leaf is null) return;
        var p = leaf.LocalPosition;
        p.X += (to - p.X) * fraction;
        leaf.LocalPosition = p;
    }

    private static T? At<T>(T[] values, int index) => index >= 0 && index < values.Length ? values[index] : default;
}

#pragma warning restore IDE1006
