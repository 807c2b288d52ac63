using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>A shoulder or hip: free to turn about the anchor within a swing cone around <see cref="Axis"/> and a twist range.</summary>
public sealed class BallJoint : Joint
{
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;

    /// <summary>Main axis of the limb in this object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Largest swing away from the axis, in degrees; 180 or more means no limit.</summary>
    public float SwingLimit { get; set; } = 60f;

    /// <summary>Largest twist about the axis either way, in degrees; 180 or more means no limit.</summary>
    public float TwistLimit { get; set; } = 30f;

    private protected override void Build(World world, RigidBody a, RigidBody b, Vector3 anchor, Quaternion rest)
    {
        _socket = world.CreateConstraint<BallSocket>(a, b);
        _socket.Initialize(anchor);
        var axis = Vector3.Normalize(Vector3.Transform(Axis, rest));
        if (SwingLimit < 180f)
        {
            _cone = world.CreateConstraint<ConeLimit>(a, b);
            _cone.Initialize(axis, AngularLimit.FromDegree(0f, SwingLimit));
        }

        if (TwistLimit < 180f)
        {
            _twist = world.CreateConstraint<TwistAngle>(a, b);
            _twist.Initialize(axis, axis, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
        }
    }

    private protected override void Teardown(World world)
    {
        if (_socket is not null) world.Remove(_socket);
        if (_cone is not null) world.Remove(_cone);
        if (_twist is not null) world.Remove(_twist);
        ForgetHandles();
    }

    private protected override void ForgetHandles()
    {
        _socket = null;
        _cone = null;
        _twist = null;
    }
}
