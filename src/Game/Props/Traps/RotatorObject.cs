using Game.Core;

namespace Game.Props.Traps;

/// <summary>Turns its object steadily about an axis of its own; with <see cref="fixedPos"/> it stays where it started even when its parent moves.</summary>
public sealed class RotatorObject : MyBehaviour
{
    public Vector3 rotateVector = Vector3.UnitZ;

    /// <summary>Degrees per second.</summary>
    public float speed = 45f;

    public bool fixedPos;

    public bool pinned;

    public Vector3 pinnedPosition;

    /// <summary>A random speed in [30, 100] and a random sense about z: -1 one time in three, +1 otherwise.</summary>
    public void Randomize()
    {
        speed = Rng.Range(30f, 100f);
        int sense = Rng.Range(-1, 2);
        rotateVector.Z = sense == 0 ? 1f : sense;
    }

    protected override void Update()
    {
        var t = CachedTransform();
        if (fixedPos && !pinned)
        {
            pinnedPosition = t.Position;
            pinned = true;
        }

        if (rotateVector.LengthSquared() > 1e-12f)
        {
            float radians = speed * Time.DeltaTime * Engine.Mathematics.Euler.Deg2Rad;
            t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotateVector), radians));
        }

        if (fixedPos) t.Position = pinnedPosition;
    }
}
