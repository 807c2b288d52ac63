using Game.Core;
using Game.Props.Traps;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// Calls each rope as it starts: sets its tempo, which quickens as the countdown runs down, plays its start sound
/// (rising for a rope to jump, falling for one to duck, higher the faster it turns) and makes the button that
/// answers it swell.
/// </summary>
public sealed class RopeCaller : MyBehaviour
{
    /// <summary>Seconds of a half turn at the start of play and when the countdown ends.</summary>
    public float startHalfTurn = 0.8f;
    public float endHalfTurn = 0.58f;

    public SkippingRopeRoomController? room;

    public RopeActionButton? jumpButton;
    public RopeActionButton? duckButton;

    /// <summary>The kind of the rope called last.</summary>
    public RopeKind lastKind;

    private Action<TweenTrapPlayer>? _onStarting;

    /// <summary>The half turn for a share of the countdown gone, 0 at the start and 1 at the end.</summary>
    public static float HalfTurnAt(float progress, float start, float end) => start + (end - start) * Math.Clamp(progress, 0f, 1f);

    /// <summary>The share of the countdown gone: 0 before the start, 1 at the end.</summary>
    public static float CountdownProgress()
    {
        var timer = GameTimer.instance;
        if (!SceneObject.Exists(timer) || timer!.GetStartSeconds() <= 0) return 0f;
        return 1f - timer.timer / timer.GetStartSeconds();
    }

    public void OnRopeStarting(TweenTrapPlayer rope)
    {
        var swing = rope.GetComponent<RopeSwing>();
        if (swing is null) return;
        float half = HalfTurnAt(CountdownProgress(), startHalfTurn, endHalfTurn);
        swing.SetHalfTurnSeconds(half);
        swing.PlayStartSound(startHalfTurn / half);
        lastKind = swing.kind;
        var button = swing.kind == RopeKind.Low ? jumpButton : duckButton;
        if (button is not null && button.IsAlive) button.Cue();
    }

    protected override void Start()
    {
        if (room is null) return;
        _onStarting ??= OnRopeStarting;
        room.AddRopeStartingListener(_onStarting);
    }

    protected override void OnDestroy()
    {
        if (room is not null && _onStarting is not null) room.RemoveRopeStartingListener(_onStarting);
    }
}
