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
    private RigidBodyShape[]? _keptShapes;
    private Vector3 _keptScale;

    // Fresh arrays on every registration: a clone made by MemberwiseClone must not share them.
    internal RigidBodyShape[] shapes = Array.Empty<RigidBodyShape>();
    internal BodyLink? link;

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

    /// <summary>
    /// The shapes for the world: those the collider had when it last left, while its scale is the same and nothing
    /// about its size changed since, so a pooled object taken out again makes no new ones.
    /// </summary>
    internal RigidBodyShape[] ShapesToJoin()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var kept = _keptShapes;
        _keptShapes = null;
        // A copy of this collider copied the kept shapes along; only shapes on no body may join.
        return kept is not null && _keptScale == scale && Array.TrueForAll(kept, static s => s.RigidBody is null) ? kept : BuildShapes();
    }

    /// <summary>The shapes just taken out of the world, kept for the next time it joins.</summary>
    internal void KeepShapes(RigidBodyShape[] left)
    {
        _keptShapes = left.Length > 0 ? left : null;
        _keptScale = Vector3.Abs(Transform.LossyScale);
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

    /// <summary>A collider that starts off (a rag-doll's part) has its shapes made now, with the object, not when it first joins the world.</summary>
    protected internal override void Awake()
    {
        if (!Enabled) KeepShapes(BuildShapes());
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.CurrentOrNull?.Remove(this);

    protected internal override void OnDestroy() => PhysicsWorld.CurrentOrNull?.Remove(this);
}
