using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A simulated body. The colliders on the same object make up its shape. A dynamic body drives its object's transform;
/// a kinematic one follows the transform and pushes dynamic bodies out of its way. The switch works at any time.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    internal BodyLink? link;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Body is { } b)
            {
                if (!value) PhysicsWorld.Current.UnparkWithNeighbours(link!);
                b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    // A body taken out of the simulation stops where it is instead of coasting on.
                    b.Velocity = JVector.Zero;
                    b.AngularVelocity = JVector.Zero;
                }

                link!.syncedPosition = Transform.Position;
                link.syncedRotation = Transform.Rotation;
                b.SetActivationState(true);
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is { } b) b.AffectedByGravity = value;
        }
    }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <summary>Locks every rotation, as for an upright body that only slides.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is { } b) b.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    public Vector3 Velocity
    {
        get => Body is { } b ? (link!.parked ? ParkedVelocity(link) : b.Velocity) : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } b && b.MotionType == MotionType.Dynamic) b.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } b && b.MotionType == MotionType.Dynamic) b.AngularVelocity = value;
        }
    }

    /// <summary>The body's centre of mass in world space.</summary>
    public Vector3 Position => Body is { } b ? (link!.parked ? link.syncedPosition : b.Position) : Transform.Position;

    public bool IsSleeping => Body is { } b && !b.IsActive;

    // A copy made from another object carries the original's link until it registers its own.
    internal RigidBody? Body => link is { } l && l.rigidbody == this && l.body.IsValid ? l.body : null;

    /// <summary>Adds a force or an impulse at the centre of mass; a kinematic body ignores both.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || b.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force:
                b.AddForce(force);
                break;
            case ForceMode.Impulse:
                b.ApplyImpulse(force);
                break;
            default:
                b.Velocity += (JVector)force;
                break;
        }
    }

    /// <summary>An impulse at a world point: it also spins the body.</summary>
    public void AddForceAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (Body is not { } b || b.MotionType != MotionType.Dynamic) return;
        b.ApplyImpulse(impulse, worldPoint);
    }

    public void WakeUp() => Body?.SetActivationState(true);

    // A parked body moves with its transform, as it would in the simulation.
    private static Vector3 ParkedVelocity(BodyLink l) => l.stepDelta > 0f ? (l.syncedPosition - l.previousPosition) / l.stepDelta : Vector3.Zero;

    public void Sleep() => Body?.SetActivationState(false);

    internal void Configure(RigidBody b)
    {
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = _useGravity;
        b.AllowedMotion = _freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        ApplyDamping();
        if (!_isKinematic)
        {
            b.Velocity = _velocity;
            b.AngularVelocity = _angularVelocity;
        }
    }

    internal void ApplyMass()
    {
        if (Body is not { } b || b.Shapes.Count == 0) return;
        b.SetMassInertia(_mass);
        if (_freezeRotation) b.AllowedMotion = MotionAxes.Linear;
    }

    private void ApplyDamping()
    {
        // Jitter damps by a factor per step; convert the per-second drag for the fixed step.
        if (Body is not { } b) return;
        float dt = Time.FixedDeltaTime > 0 ? Time.FixedDeltaTime : 1f / 60f;
        b.Damping = (MathF.Min(_drag * dt, 1f), MathF.Min(_angularDrag * dt, 1f));
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable()
    {
        if (Body is { } b)
        {
            _velocity = b.Velocity;
            _angularVelocity = b.AngularVelocity;
        }

        PhysicsWorld.CurrentOrNull?.Remove(this);
    }

    protected internal override void OnDestroy() => PhysicsWorld.CurrentOrNull?.Remove(this);
}
