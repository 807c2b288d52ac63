using Game.Core;
using Game.Props.Movers;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// Lets a thrown knife be seen. The knife flies from the camera along the aim ray, so on its own it would sit
/// end-on under the aim icon all the way; this draws its model from the thrower's hand instead, closing onto the
/// true path within the first metres. Only the picture moves: where the knife flies and what it hits are unchanged.
/// </summary>
public sealed class KnifeSwoop : MyBehaviour
{
    /// <summary>Metres of flight over which the hand's offset shrinks by a factor e.</summary>
    public const float CloseDistance = 1.1f;

    public ObjectMover? mover;

    /// <summary>The knife's model (its tumbling child).</summary>
    public Transform? model;

    private Vector3 _offset;

    /// <summary>Starts the picture at <paramref name="worldOffset"/> from where the knife really is.</summary>
    public void Launch(Vector3 worldOffset)
    {
        _offset = worldOffset;
        Place();
    }

    protected override void Update() => Place();

    private void Place()
    {
        if (model is null || mover is null) return;
        if (!mover.isMoving || mover.halted || _offset == Vector3.Zero)
        {
            _offset = Vector3.Zero;
            if (model.LocalPosition != Vector3.Zero) model.LocalPosition = Vector3.Zero;
            return;
        }

        var root = CachedTransform().Position;
        float travelled = Vector3.Distance(root, mover.startPosition);
        model.Position = root + _offset * MathF.Exp(-travelled / CloseDistance);
    }
}
