using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>An elbow or knee: turns about one <see cref="Axis"/> between two angles.</summary>
public sealed class HingeJoint : Joint
{
    private Jitter2.Dynamics.Constraints.HingeJoint? _hinge;

    /// <summary>Hinge axis in this object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Smallest angle in degrees.</summary>
    public float MinAngle { get; set; } = -120f;

    /// <summary>Largest angle in degrees.</summary>
    public float MaxAngle { get; set; }

    private protected override void Build(World world, RigidBody a, RigidBody b, Vector3 anchor, Quaternion rest)
    {
        var axis = Vector3.Normalize(Vector3.Transform(Axis, rest));
        _hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, a, b, anchor, axis, AngularLimit.FromDegree(MinAngle, MaxAngle), JointDrive.None);
    }

    private protected override void Teardown(World world)
    {
        _hinge?.Remove();
        _hinge = null;
    }

    private protected override void ForgetHandles() => _hinge = null;
}
