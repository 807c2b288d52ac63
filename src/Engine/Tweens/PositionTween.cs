using System.Numerics;

namespace Engine.Tweens;

/// <summary>Moves its object between two positions (local to the parent unless <see cref="WorldSpace"/>).</summary>
public sealed class PositionTween : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool WorldSpace { get; set; }

    protected override void OnApply(float eased)
    {
        var p = Mix(From, To, eased);
        if (WorldSpace) Transform.Position = p;
        else Transform.LocalPosition = p;
    }
}
