using Game.Core;
using Game.Props.Traps;

namespace Game.Rooms.Train;

/// <summary>Plays a crusher's drop and rise again and again, the first time after <see cref="delay"/> seconds.</summary>
public sealed class CrusherCycle : MyBehaviour
{
    public TweenTrapPlayer? player;

    /// <summary>Seconds before the first cycle, so two crushers need not keep the same beat.</summary>
    public float delay;

    /// <summary>Cycles begun so far.</summary>
    public int cycles;

    private Action? _onFinished;
    private float _wait = -1f;

    protected override void Start()
    {
        if (player is null) return;
        _onFinished ??= OnFinished;
        player.AddFinishedListener(_onFinished);
        _wait = delay;
    }

    protected override void Update()
    {
        if (_wait < 0f || player is null || !player.IsAlive) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = -1f;
        cycles++;
        player.Play();
    }

    // The next cycle starts on the next frame: the sequence has just put the stamp back up.
    private void OnFinished() => _wait = 0f;

    protected override void OnDestroy()
    {
        if (player is not null && _onFinished is not null) player.RemoveFinishedListener(_onFinished);
    }
}
