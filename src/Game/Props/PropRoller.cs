using Game.Core;

namespace Game.Props;

/// <summary>Rolls a prop's model along the ground as the prop moves, so a ball or barrel turns as it goes rather than sliding.</summary>
public sealed class PropRoller : MyBehaviour
{
    public DynamicProp? prop;

    /// <summary>Radius the model rolls on.</summary>
    public float radius = 0.5f;

    protected override void Update()
    {
        if (prop is null || radius <= 0f) return;
        var v = prop.moveSpeed;
        var axis = Vector3.Cross(Vector3.UnitY, v);
        float length = axis.Length();
        if (length < 1e-5f) return;
        float angle = v.Length() / radius * Time.DeltaTime;
        var t = CachedTransform();
        // About a world axis: the model turns the way the ground drags it whatever its current spin.
        t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis / length, angle) * t.Rotation);
    }
}
