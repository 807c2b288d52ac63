using System.Numerics;

namespace Engine.Tweens;

/// <summary>Scales its object between two local scales (pop-ins, pulses).</summary>
public sealed class ScaleTween : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void OnApply(float eased) => Transform.LocalScale = Mix(From, To, eased);
}
