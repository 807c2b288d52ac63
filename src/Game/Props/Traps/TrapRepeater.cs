using Game.Core;

namespace Game.Props.Traps;

/// <summary>
/// Sets a swinging trap off again and again: every <see cref="period"/> seconds, once the swing before is over, it
/// switches the rotator off and on, which starts a new swing.
/// </summary>
public sealed class TrapRepeater : MyBehaviour
{
    public TrapRotator? rotator;

    public float period = 3f;

    /// <summary>Seconds before the first swing.</summary>
    public float delay;

    private float _wait;

    protected override void OnEnable() => _wait = delay;

    protected override void Update()
    {
        if (rotator is null || !rotator.IsAlive) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f || (rotator.Enabled && !rotator.IsAtRest())) return;
        _wait = period;
        rotator.Enabled = false;
        rotator.Enabled = true;
    }
}
