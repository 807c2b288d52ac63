using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Elevator;
using Game.Props.Traps;
using Game.Rooms.Survival;
using static Game.Rooms.Survival.SurvivalLayout;

namespace Game.Tests.Rooms.Survival;

/// <summary>
/// The real tower block scene in a headless host, and a player walking it with the keys a person would press:
/// W A S D toward the next point, E at doors and buttons, waiting on the traps' lamps.
/// </summary>
public sealed class SurvivalRoomFixture : IDisposable
{
    /// <summary>Close enough to a point of the way to walk on to the next.</summary>
    private const float Reach = 0.12f;

    private readonly HashSet<Key> _held = new();

    public SurvivalRoomFixture(int seed = 7, SystemLanguage language = SystemLanguage.English)
    {
        H = Harness.Create(GameScenes.CreateRegistry(), seed);
        H.Host.App.Language = language;
        GameContext.currentLevelKey = SurvivalRoomScene.Name;
        H.Load(SurvivalRoomScene.Name).Step();
    }

    public Harness H { get; }

    public SurvivalRoomController Room => GlobalGameController.GetCurrentRoom<SurvivalRoomController>()!;

    public HumanoidController Player => Room.humanoidController!;

    public Vector3 At => Player.Transform.Position;

    public evelator_controll Lift => SceneObject.FindFirst<evelator_controll>()!;

    public Fix_elevator_fall Rider => SceneObject.FindFirst<Fix_elevator_fall>()!;

    public SurvivalOutcome Outcome => SceneObject.FindFirst<SurvivalOutcome>()!;

    public SurvivalHint Hint => SceneObject.FindFirst<SurvivalHint>()!;

    public RoomCanvas Canvas => SceneObject.FindFirst<RoomCanvas>()!;

    public GameTimer Timer => GameTimer.instance!;

    /// <summary>The floors the hint named while the cabin carried the player.</summary>
    public SortedSet<int> RidingFloorsShown { get; } = new();

    public Door DoorNamed(string name) => SceneObject.FindAll<Door>().Single(d => d.SceneObject.Name == name);

    /// <summary>The blade's lamp at a point of the way (the first or the second blade).</summary>
    public SwingSignal SignalAt(Vector3 blade) => SceneObject.FindAll<SwingSignal>().OrderBy(s => Vector3.Distance(s.Transform.Position, blade)).First();

    public RotatorObject Turnstile => SceneObject.FindAll<RotatorObject>().OrderBy(r => Vector3.Distance(r.Transform.Position, RoofTurnstile)).First();

    public SurvivalRoomFixture Started()
    {
        var start = Canvas.preparePanel!.Transform.Find("Card")!.Find("Start Button")!.SceneObject;
        H.ClickAt(start.GetComponent<UiRect>()!.ScreenRect.Center);
        return this;
    }

    /// <summary>Walks through the points in turn, the keys held toward the next one.</summary>
    public SurvivalRoomFixture Walk(params Vector3[] points)
    {
        foreach (var p in points) WalkTo(p, 60 * 8, $"the player to reach {p}");
        return this;
    }

    public SurvivalRoomFixture WalkTo(Vector3 target, int maxFrames, string waitingFor, Func<bool>? stopWhen = null)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            var d = target - At;
            if ((stopWhen?.Invoke() ?? false) || new Vector2(d.X, d.Z).Length() < Reach)
            {
                Hold();
                return this;
            }

            var keys = new List<Key>();
            if (MathF.Abs(d.X) > Reach * 0.5f) keys.Add(d.X > 0 ? Key.D : Key.A);
            if (MathF.Abs(d.Z) > Reach * 0.5f) keys.Add(d.Z > 0 ? Key.W : Key.S);
            Hold(keys.ToArray());
            H.Step();
        }

        Hold();
        throw new TimeoutException($"Gave up after {maxFrames} frames waiting for {waitingFor}; the player is at {At}.");
    }

    /// <summary>Holds exactly these keys.</summary>
    public void Hold(params Key[] keys)
    {
        foreach (var k in _held.ToList())
        {
            if (keys.Contains(k)) continue;
            H.ReleaseKey(k);
            _held.Remove(k);
        }

        foreach (var k in keys)
        {
            if (_held.Add(k)) H.HoldKey(k);
        }
    }

    /// <summary>Steps toward a direction until the body has turned to face it (a wall ahead stops the steps, not the turn).</summary>
    public SurvivalRoomFixture Face(Vector3 direction)
    {
        var keys = new List<Key>();
        if (MathF.Abs(direction.X) > 0.5f) keys.Add(direction.X > 0 ? Key.D : Key.A);
        if (MathF.Abs(direction.Z) > 0.5f) keys.Add(direction.Z > 0 ? Key.W : Key.S);
        Hold(keys.ToArray());
        for (int i = 0; i < 60 && Vector3.Dot(Player.Transform.Forward, Vector3.Normalize(direction)) < 0.99f; i++) H.Step();
        Hold();
        H.Step();
        return this;
    }

    public SurvivalRoomFixture PressE()
    {
        H.TapKey(DoorAction.ActionKey);
        return this;
    }

    public SurvivalRoomFixture Until(Func<bool> condition, float seconds, string waitingFor)
    {
        H.Until(condition, (int)(seconds * 60), waitingFor);
        return this;
    }

    /// <summary>From the street into the lobby, round the turnstile, to the call button.</summary>
    public SurvivalRoomFixture ToTheLift()
    {
        var entrance = DoorNamed("Entrance Left");
        Walk(new Vector3(0.3f, 0f, -10.1f)).Face(Vector3.UnitZ).PressE();
        Until(() => entrance.UseDoors[0].isOpen && !entrance.door_in_use, 2f, "the entrance to open");
        return Walk(new Vector3(0.3f, 0f, -7.3f), new Vector3(2.9f, 0f, -7.3f), new Vector3(2.9f, 0f, -2.6f), new Vector3(CallButtonX, 0f, -2.6f), new Vector3(CallButtonX, 0f, -1.3f));
    }

    /// <summary>Calls the lift, walks in to the roof's button, presses it, and rides until the doors open on the roof.</summary>
    public SurvivalRoomFixture RideToTheRoof()
    {
        PressE();
        Until(() => Lift.Door_inside_left!.LocalPosition.X < Lift.Door_inside_left_open_value + 0.05f, 4f, "the lift's doors to open");
        Walk(new Vector3(0f, 0f, -0.9f), new Vector3(0f, 0f, 0.9f), new Vector3(RoofButtonX, 0f, 2.0f)).Face(Vector3.UnitZ).PressE();
        Until(() => Lift.sequenceElevator.Contains(RoofStorey), 0.1f, "the roof to be called");
        return Until(() =>
        {
            if (Hint.Text == SurvivalTexts.Riding(Lift.CurrentFloorNumber)) RidingFloorsShown.Add(Lift.CurrentFloorNumber);
            return Lift.CurrentFloorNumber == Storeys && !Lift.DoorsClosed;
        }, 25f, "the doors to open on the roof");
    }

    /// <summary>From the lift's doors on the roof through every door and past every trap to the helipad.</summary>
    public SurvivalRoomFixture RunTheRoof()
    {
        float y = RoofY;
        var first = DoorNamed("Roof Door");
        Walk(new Vector3(0f, y, -1.4f), new Vector3(-1.9f, y, -1.95f)).Face(-Vector3.UnitX).PressE();
        Until(() => first.UseDoors[0].isOpen && !first.door_in_use, 2f, "the roof door to open");

        var blade = SignalAt(FirstBlade);
        Walk(new Vector3(-3.9f, y, -1.95f));
        Until(() => !blade.IsClear, 4f, "the first blade to swing");
        Until(() => blade.IsClear, 4f, "the first blade to rest");
        Walk(new Vector3(-6.5f, y, -1.95f), TurnstileWait);

        // Along the left wall, just behind an arm: the arms there turn the way the player runs.
        Until(() => TurnstilePhase is > 60f and < 70f, 3f, "an arm to pass");
        Walk(new Vector3(TurnstileWait.X, y, CrossWallZ - 0.7f), new Vector3(NorthPassageX, y, CrossWallZ - 0.6f)).Face(Vector3.UnitZ).PressE();
        var cross = DoorNamed("Helipad Door Left");
        Until(() => cross.UseDoors[0].isOpen && !cross.door_in_use, 2f, "the double door to open");

        var second = SignalAt(SecondBlade);
        Walk(new Vector3(NorthPassageX, y, SecondBlade.Z - 1.5f));
        Until(() => !second.IsClear, 4f, "the second blade to swing");
        Until(() => second.IsClear, 4f, "the second blade to rest");
        return WalkTo(Helipad, 60 * 4, "the helipad", () => Room.GetState() != RoomState.Play);
    }

    /// <summary>Where the player waits for a gap in the turnstile: by the left wall, south of its arms.</summary>
    public static Vector3 TurnstileWait => new(RoofTurnstile.X - 1.45f, RoofY, RoofTurnstile.Z - 3f);

    /// <summary>The arms' angle past north, clockwise from above, in [0, 90).</summary>
    public float TurnstilePhase
    {
        get
        {
            var arm = Turnstile.Transform.Right;
            float degrees = MathF.Atan2(arm.X, arm.Z) * 180f / MathF.PI;
            return ((degrees % 90f) + 90f) % 90f;
        }
    }

    public static float Angle(Door door) => Engine.Mathematics.Euler.Wrap180(door.UseDoors[0].leaf!.LocalEulerAngles.Z);

    /// <summary>The x of the landing's call button and of the cabin's roof button.</summary>
    public static float CallButtonX => ElevatorBuilder.OpeningHalfWidth + 0.45f;

    public static float RoofButtonX => (RoofStorey - (evelator_controll.FloorCount - 1) * 0.5f) * ElevatorBuilder.ButtonSpacing;

    public void Dispose() => H.Dispose();
}
