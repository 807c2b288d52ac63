using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tweens;

/// <summary>
/// Turns its object between two local Euler poses in degrees. The angles themselves are interpolated,
/// so 0 to 360 is a full turn rather than no turn at all.
/// </summary>
public sealed class RotationTween : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void OnApply(float eased) =>
        Transform.LocalRotation = Euler.FromEulerDegrees(Mix(From, To, eased));
}
