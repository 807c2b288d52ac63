namespace Engine.Tweens;

/// <summary>Fades only the alpha of its object's graphic (or mesh renderer material), keeping its hue.</summary>
public sealed class AlphaTween : Tween
{
    private TintTarget? _target;

    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    // A clone starts without its template's target: it must find (and tint) its own.
    protected internal override void Awake() => _target = null;

    protected override void OnApply(float eased)
    {
        _target ??= new TintTarget();
        if (!_target.Resolve(SceneObject)) return;
        float a = Math.Clamp(Mix(From, To, eased), 0f, 1f);
        _target.Color = _target.Color.WithAlpha(a);
    }
}
