using Game.Core;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The volunteer sways from foot to foot while the knives fly, a little wider with every apple that goes, so a throw
/// at the edge of an apple can miss it and a careless one can find the volunteer. Still before Play, after a hit and
/// once the room is won.
/// </summary>
public sealed class VolunteerSway : MyBehaviour
{
    public AppleHumanController? target;

    /// <summary>Metres to each side with every apple still up.</summary>
    public float amplitude = 0.05f;

    /// <summary>Metres more for each apple split.</summary>
    public float amplitudePerApple = 0.025f;

    public float period = 2.8f;

    /// <summary>How quickly the sway widens or settles, per second.</summary>
    public float ease = 1.5f;

    private Vector3 _rest;
    private float _phase;
    private float _current;

    /// <summary>The volunteer's offset from where they stand, along x.</summary>
    public float Offset { get; private set; }

    protected override void Start()
    {
        if (target?.humanoidController is { } person) _rest = person.CachedTransform().Position;
    }

    protected override void Update()
    {
        var person = target?.humanoidController;
        if (target is null || person is null || !person.IsAlive || target.IsTargetHit || person.isDead) return;
        float dt = Time.DeltaTime;
        var state = GlobalGameController.GetCurrentRoom<GlobalGameController>()?.GetState() ?? RoomState.Init;
        int split = target.apples.Count - target.ApplesLeft;
        float wanted = state == RoomState.Play ? amplitude + amplitudePerApple * split : 0f;
        _current += (wanted - _current) * Math.Clamp(ease * dt, 0f, 1f);
        _phase += dt;
        Offset = _current * MathF.Sin(MathF.Tau * _phase / period);
        person.CachedTransform().Position = _rest + new Vector3(Offset, 0f, 0f);
    }
}
