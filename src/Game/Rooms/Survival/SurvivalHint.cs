using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Elevator;

namespace Game.Rooms.Survival;

/// <summary>
/// The line over the joystick that says what to do next: what E (or a click) would do to the door or button faced,
/// else the next step of the way: call the lift, choose the roof, ride, run for the helipad. It also says when the
/// lift has been called, when the roof is reached, and when a click was too far away.
/// </summary>
public sealed class SurvivalHint : MyBehaviour
{
    public const int RoofStorey = 5;

    public SurvivalRoomController? room;

    public DoorAction? sensor;

    public evelator_controll? elevator;

    public Fix_elevator_fall? rider;

    public FloorCutaway? cutaway;

    public Label? label;

    /// <summary>The roof's turnstile, whose way through is worth a word while the player has it ahead.</summary>
    public Transform? turnstile;

    /// <summary>The way's direction through the turnstile.</summary>
    public Vector3 turnstileWay = Vector3.UnitZ;

    public const float TurnstileHintDistance = 4.5f;

    public SceneObject? panel;

    private Action<Collider>? _operated;
    private Action<Collider>? _tooFar;
    private bool _roofAnnounced;
    private int _ridingFloor = -1;
    private string _ridingText = string.Empty;

    public string Text { get; private set; } = string.Empty;

    protected override void Start()
    {
        _operated = OnOperated;
        _tooFar = _ => Notify(SurvivalTexts.WalkCloser, UiColors.Danger);
        sensor?.AddOperatedListener(_operated);
        sensor?.AddOutOfReachListener(_tooFar);
    }

    protected override void OnDestroy()
    {
        if (sensor is null || !sensor.IsAlive) return;
        if (_operated is not null) sensor.RemoveOperatedListener(_operated);
        if (_tooFar is not null) sensor.RemoveOutOfReachListener(_tooFar);
    }

    protected override void LateUpdate()
    {
        bool playing = room is not null && room.GetState() == RoomState.Play;
        panel.SetActiveIfChanged(playing);
        if (!playing) return;
        AnnounceRoof();
        string text = Next();
        if (text == Text) return;
        Text = text;
        if (label is not null) label.Text = text;
    }

    private string Next()
    {
        bool aboard = rider is { inElevator: true };
        bool moving = elevator is not null && elevator.sequenceElevator.Count > 0 && elevator.DoorsClosed;
        if (aboard && moving) return Riding(elevator!.CurrentFloorNumber);
        if (sensor?.FacedOperable() is { } faced)
        {
            var obj = faced.SceneObject;
            int floor = evelator_controll.FloorOf(obj.Name);
            if (floor >= 0) return aboard ? SurvivalTexts.PressFloor(floor + 1) : SurvivalTexts.CallHere.Current;
            if (obj.GetComponent<Door>() is { } door && !door.IsOpen()) return SurvivalTexts.OpenDoor.Current;
        }

        if (aboard) return SurvivalTexts.ChooseRoof.Current;
        int storey = cutaway is not null && sensor is not null ? cutaway.StoreyAt(sensor.Transform.Position.Y - 1f) : 0;
        if (storey == 0) return SurvivalTexts.CallLift.Current;
        if (storey < RoofStorey) return SurvivalTexts.WrongFloor.Current;
        return NearTurnstile() ? SurvivalTexts.Turnstile.Current : SurvivalTexts.RoofRun.Current;
    }

    // Formatted once per floor, not once a frame.
    private string Riding(int floor)
    {
        if (floor != _ridingFloor)
        {
            _ridingFloor = floor;
            _ridingText = SurvivalTexts.Riding(floor);
        }

        return _ridingText;
    }

    private bool NearTurnstile()
    {
        if (turnstile is null || sensor is null) return false;
        var d = turnstile.Position - sensor.Transform.Position;
        return new Vector2(d.X, d.Z).Length() < TurnstileHintDistance && Vector3.Dot(d, turnstileWay) > 0f;
    }

    /// <summary>"The roof!" once, as the doors open on the top floor with the player aboard.</summary>
    private void AnnounceRoof()
    {
        if (_roofAnnounced || elevator is null || rider is not { inElevator: true } || elevator.DoorsClosed) return;
        if (elevator.CurrentFloorNumber != RoofStorey + 1) return;
        _roofAnnounced = true;
        Notify(SurvivalTexts.Roof, UiColors.Primary);
    }

    private void OnOperated(Collider hit)
    {
        int floor = evelator_controll.FloorOf(hit.SceneObject.Name);
        if (floor < 0 || elevator is null || !elevator.DoorsClosed) return;
        if (rider is not { inElevator: true }) Notify(SurvivalTexts.LiftComing, UiColors.Primary);
    }

    private static void Notify(RoomText text, Engine.Rendering.Color color) => GameNotification.instance?.ShowNotification(text.Current, color);
}
