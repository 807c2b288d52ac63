using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Base of every collision shape attached to a scene object. With an enabled <see cref="Rigidbody"/> on the same object the shape
/// joins that body; without one it is static level geometry, moved to its transform whenever the object is moved.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    // Fresh arrays on every registration: a clone made by MemberwiseClone must not share them.
    internal RigidBodyShape[] shapes = Array.Empty<RigidBodyShape>();
    internal BodyLink? link;

    // The shapes of the last registration, kept while the collider is off and reused when it comes back with the same
    // scale (a rag-doll's parts join the world at every fall). A copy of the collider starts with the same ones; whichever
    // comes back first takes them, and the other, finding them in the world, builds its own.
    private RigidBodyShape[]? _keptShapes;
    private Vector3 _keptScale;

    // The order the collider joined its world in: trigger notices of one step follow it, not object hash codes,
    // which differ between a run and its replay.
    internal long joinOrder;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>The layer queries filter on: the object's layer.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The rigid body this shape moves with, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody => link?.rigidbody;

    /// <summary>World-space axis-aligned box around the shape; empty (zero size at the object) while the collider is off.</summary>
    public Bounds Bounds
    {
        get
        {
            if (shapes.Length == 0 || link is null || !link.body.IsValid || !link.colliders.Contains(this)) return new Bounds(Transform.Position, Vector3.Zero);
            var b = link.body;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var s in shapes)
            {
                s.CalculateBoundingBox(b.Orientation, b.Position, out JBoundingBox box);
                min = Vector3.Min(min, box.Min);
                max = Vector3.Max(max, box.Max);
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>Closest point of the collider's bounds to a world point.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Vector3.Clamp(point, Bounds.Min, Bounds.Max);

    /// <summary>The Jitter shape for the object's current scale, centred on the shape's own origin; null for a shapeless collider.</summary>
    internal virtual RigidBodyShape? CreateShape(Vector3 scale) => null;

    /// <summary>Shapes in the body's frame; a collider made of many pieces (a triangle mesh) overrides this.</summary>
    internal virtual RigidBodyShape[] BuildShapes()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var inner = CreateShape(scale);
        if (inner is null) return Array.Empty<RigidBodyShape>();
        var offset = _center * scale;
        return [offset == Vector3.Zero ? inner : new TransformedShape(inner, offset)];
    }

    /// <summary>Size changes take effect at once: the shape is replaced in the world.</summary>
    protected void Rebuild()
    {
        _keptShapes = null;
        if (link is null) return;
        PhysicsWorld.Current.Remove(this);
        _keptShapes = null;
        PhysicsWorld.Current.Add(this);
    }

    /// <summary>The shapes to register: those kept from the last registration when nothing about them changed since.</summary>
    internal RigidBodyShape[] TakeShapes()
    {
        var kept = _keptShapes;
        _keptShapes = null;
        if (kept is not null && _keptScale == Transform.LossyScale && Array.TrueForAll(kept, static s => s.RigidBody is null)) return kept;
        return BuildShapes();
    }

    /// <summary>Keeps the shapes just taken out of the world for the next registration.</summary>
    internal void KeepShapes(RigidBodyShape[] removed)
    {
        if (removed.Length == 0) return;
        _keptShapes = removed;
        _keptScale = Transform.LossyScale;
    }

    /// <summary>A collider that starts off (a rag-doll's part) has its shapes made now, with the object, not when it first joins the world.</summary>
    protected internal override void Awake()
    {
        if (!Enabled) KeepShapes(BuildShapes());
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.CurrentOrNull?.Remove(this);

    protected internal override void OnDestroy() => PhysicsWorld.CurrentOrNull?.Remove(this);
}
