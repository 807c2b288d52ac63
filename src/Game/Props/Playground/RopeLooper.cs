using Game.Core;
using Game.Props.Traps;

namespace Game.Props.Playground;

/// <summary>Plays a tween trap's sequence over and over, with a short rest between turns.</summary>
public sealed class RopeLooper : MyBehaviour
{
    public TweenTrapPlayer? player;

    public float pause = 0.6f;

    /// <summary>Sequences finished so far.</summary>
    public int turns;

    private Action? _onFinished;
    private float _wait = -1f;

    protected override void Start()
    {
        if (player is null) return;
        _onFinished ??= OnFinished;
        player.AddFinishedListener(_onFinished);
        _wait = pause;
    }

    protected override void Update()
    {
        if (_wait < 0f || player is null) return;
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        _wait = -1f;
        player.Play();
    }

    private void OnFinished()
    {
        turns++;
        _wait = pause;
    }
}
