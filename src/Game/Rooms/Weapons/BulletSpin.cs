using Game.Core;
using Game.Props.Movers;

namespace Game.Rooms.Weapons;

/// <summary>Tumbles a thrown knife's model end over end while it flies; once it stops, the blade points along the flight, into what it hit.</summary>
public sealed class BulletSpin : MyBehaviour
{
    public ObjectMover? mover;

    public float degreesPerSecond = 1260f;

    private float _angle;

    protected override void Update()
    {
        var t = CachedTransform();
        if (mover is null || !mover.isMoving || mover.halted)
        {
            _angle = 0f;
            t.LocalRotation = Quaternion.Identity;
            return;
        }

        _angle = (_angle + degreesPerSecond * Time.DeltaTime) % 360f;
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _angle * Engine.Mathematics.Euler.Deg2Rad);
    }
}
