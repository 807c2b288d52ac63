using Engine.Animation;
using Game.Props.Movers;

namespace Game.Rooms.Weapons;

/// <summary>A fast straight flier: the base step, then the same again, so it covers twice the base distance per step.</summary>
public sealed class TrakectoryObjectMover : ObjectMover
{
    /// <summary>Kept for assets that carry one; the movement does not read it.</summary>
#pragma warning disable IDE1006 // The name bullet assets bind the curve to.
    public AnimationCurve? _curve;
#pragma warning restore IDE1006

    public override void Step()
    {
        base.Step();
        if (!isMoving || halted) return;
        if (!noFacing) FaceTarget();
        var t = CachedTransform();
        t.Position += t.Forward * (speed * 10f * Time.DeltaTime);
    }
}
