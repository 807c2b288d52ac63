using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Links this object's rigid body to <see cref="ConnectedBody"/> (or to the world when it is null) at <see cref="Anchor"/>.
/// The link is made when both bodies first exist, and made again whenever either body is replaced. Its limits are
/// measured from the rest pose: how the two objects stood when the joint was created (a template's build pose), so
/// a link made while an animation bends the limb still bends only as far as the limits allow from standing.
/// </summary>
public abstract class Joint : Component
{
    private RigidBody? _builtA;
    private RigidBody? _builtB;
    private Quaternion _restRelative = Quaternion.Identity;

    private Rigidbody? _connectedBody;

    /// <summary>The other body; null pins this body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            PhysicsWorld.CurrentOrNull?.MarkJointsChanged();
        }
    }

    /// <summary>Joint position in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Whether the two linked bodies still collide with each other; off, as limbs overlap at the joint.</summary>
    public bool EnableCollision { get; set; }

    /// <summary>True once the joint holds both bodies in the simulation.</summary>
    public bool IsBuilt => _builtA is { IsValid: true } && _builtB is { IsValid: true };

    internal void EnsureBuilt(PhysicsWorld physics)
    {
        var world = physics.Native;
        var a = GetComponent<Rigidbody>()?.Body;
        var b = ConnectedBody is null ? world.NullBody : ConnectedBody.Body;
        if (a is null || b is null || !IsActiveAndEnabled) return;
        if (ReferenceEquals(a, _builtA) && ReferenceEquals(b, _builtB) && IsBuilt) return;
        Release(world);

        // The link is made at the poses the bodies have now, not where they were parked.
        if (a.Tag is BodyLink la) physics.Unpark(la);
        if (b.Tag is BodyLink lb) physics.Unpark(lb);
        var anchor = Transform.TransformPoint(Anchor);

        // The constraints take their zero from the bodies' poses at this moment: stand this body at rest about the
        // anchor for the moment it takes to make them, then put it back.
        var position = (Vector3)a.Position;
        var orientation = (Quaternion)a.Orientation;
        var rest = Quaternion.Normalize((Quaternion)b.Orientation * _restRelative);
        var turn = rest * Quaternion.Inverse(orientation);
        a.Position = anchor + Vector3.Transform(position - anchor, turn);
        a.Orientation = rest;
        try
        {
            Build(world, a, b, anchor, rest);
        }
        finally
        {
            a.Position = position;
            a.Orientation = orientation;
        }

        _builtA = a;
        _builtB = b;
        if (!EnableCollision) PhysicsWorld.IgnorePair(a, b, true);
    }

    internal void Release(World world)
    {
        // Removing a body takes its constraints with it; only a joint whose bodies both live still has any.
        if (IsBuilt)
        {
            Teardown(world);
            if (!EnableCollision) PhysicsWorld.IgnorePair(_builtA!, _builtB!, false);
        }

        _builtA = _builtB = null;
    }

    /// <summary>Makes the constraints with this body at rest; <paramref name="rest"/> is its world rotation then.</summary>
    private protected abstract void Build(World world, RigidBody a, RigidBody b, Vector3 anchor, Quaternion rest);

    private protected abstract void Teardown(World world);

    /// <summary>Drops the constraint handles without touching the world (a copy must not own the original's).</summary>
    private protected abstract void ForgetHandles();

    /// <summary>Takes the objects' present poses as the rest pose the limits are measured from.</summary>
    public void CaptureRestPose()
    {
        var mine = Transform.Rotation;
        var other = ConnectedBody;
        _restRelative = other is null ? mine : Quaternion.Normalize(Quaternion.Inverse(other.Transform.Rotation) * mine);
    }

    protected internal override void Awake()
    {
        _builtA = _builtB = null;
        ForgetHandles();
        CaptureRestPose();
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.CurrentOrNull?.Remove(this);

    protected internal override void OnDestroy() => PhysicsWorld.CurrentOrNull?.Remove(this);
}
