using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Fades the colour of its object's graphic (or of its mesh renderer's own material) between two colours.</summary>
public sealed class ColorTween : Tween
{
    private TintTarget? _target;

    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    // A clone starts without its template's target: it must find (and tint) its own.
    protected internal override void Awake() => _target = null;

    protected override void OnApply(float eased)
    {
        _target ??= new TintTarget();
        if (!_target.Resolve(SceneObject)) return;
        float t = Math.Clamp(eased, 0f, 1f);
        _target.Color = new Color(Mix(From.R, To.R, t), Mix(From.G, To.G, t), Mix(From.B, To.B, t), Mix(From.A, To.A, t));
    }
}
