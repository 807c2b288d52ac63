using Engine.Animation;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props.Movers;

namespace Game.Rooms.Weapons;

/// <summary>
/// Flies straight from the launch point toward the target point at <c>speed</c>, optionally lifted along a height
/// curve (an arc in proportion to the throw's length) and sped up or slowed along a speed curve. Near the end it
/// switches to a final approach straight onto the point.
/// </summary>
public sealed class BulletMover : ObjectMover
{
    /// <summary>Progress past which the final approach begins.</summary>
    public const float FinalApproachProgress = 0.99f;

#pragma warning disable IDE1006 // The names bullet assets bind the curves to.
    /// <summary>Height over progress 0..1, in units of the launch distance times <see cref="modifCurveYValue"/>.</summary>
    public AnimationCurve? _curve;

    /// <summary>Speed over progress 0..1.</summary>
    public AnimationCurve? _speedCurve;
#pragma warning restore IDE1006

    public bool isActiveSpeedCurve;

    public float modifCurveYValue = 1f;

    public bool useModifCurveYValue;

    /// <summary>Progress of the flight at the last step: 0 at launch, 1 at the point.</summary>
    public float Progress { get; private set; }

    public override void Launch(Vector3 position, IDamageable? target, IDamageSource? from,
        BaseBullet? owner, int value, bool flag, Vector3 point, int extra)
    {
        Progress = 0f;
        base.Launch(position, target, from, owner, value, flag, point, extra);
    }

    public override void Step()
    {
        if (!isMoving || halted) return;
        if (finalApproach)
        {
            MoveTowardPoint();
            return;
        }

        if (!noFacing) FaceTarget();
        if (targetPoint == Vector3.Zero) return;

        var t = CachedTransform();
        var toPoint = targetPoint - startPosition;
        if (toPoint.LengthSquared() < 1e-12f) return;
        var p = t.Position + Vector3.Normalize(toPoint) * (speed * Time.DeltaTime);

        float r = Remaining(p);
        float progress = launchDistance > 0f ? 1f - r / launchDistance : 1f;
        Progress = progress;
        float c = _curve?.Evaluate(progress) ?? 0f;
        if (progress > FinalApproachProgress) finalApproach = true;
        if (useModifCurveYValue) p.Y = startPosition.Y + c * launchDistance * modifCurveYValue;
        if (isActiveSpeedCurve && _speedCurve is not null) speed = _speedCurve.Evaluate(progress);
        t.Position = p;
    }

    /// <summary>Planar distance still to go: to the target if there is one (none left when it has no transform), else to the point.</summary>
    private float Remaining(Vector3 p)
    {
        if (targetDamageable is null) return VectorMath.PlanarDistance(p, targetPoint);
        if (targetDamageable is Component c && !c.IsAlive) return 0f;
        var tt = targetDamageable.GetTransform();
        return tt is not null && SceneObject.Exists(tt.SceneObject) ? VectorMath.PlanarDistance(p, tt.Position) : 0f;
    }
}
