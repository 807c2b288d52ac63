using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// An upright capsule moved by explicit displacement: it slides along walls, stops at obstacles, climbs steps up to
/// <see cref="StepOffset"/> and reports whether it stands on ground. Triggers see it; it pushes dynamic bodies it walks into
/// only through the simulation, never through its own move. Colliders below it in the hierarchy (its own rag-doll limbs)
/// neither block it nor touch it. A disabled motor neither moves nor collides.
/// </summary>
public sealed class CharacterMotor : Collider
{
    private const int MaxSlides = 4;
    private const float GroundProbe = 0.06f;

    // Anything under the capsule that is not a sheer wall holds it up, including the rim of a ledge.
    private const float EdgeNormalY = 0.05f;

    private DynamicTree.SweepCastFilterPre _pre;
    private float _radius = 0.4f;
    private float _height = 1.8f;
    private bool _grounded;
    private Vector3 _groundProbedAt = new(float.NaN);

    public CharacterMotor() => _pre = IsObstacle;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(value, 0.01f);
            Rebuild();
        }
    }

    /// <summary>Total height including both caps.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = MathF.Max(value, 0.02f);
            Rebuild();
        }
    }

    /// <summary>Tallest ledge the character walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so the next move starts free.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The displacement the last move really made.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True while the capsule stands on walkable ground (checked again whenever the object has moved).</summary>
    public bool IsGrounded
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var center = CapsuleCenter;
            if (center != _groundProbedAt)
            {
                _grounded = ProbeGround(center);
                _groundProbedAt = center;
            }

            return _grounded;
        }
    }

    private Vector3 CapsuleCenter => Transform.Position + Center;

    private float HalfLength => MathF.Max(_height * 0.5f - _radius, 0f);

    private float MinGroundNormalY => MathF.Cos(SlopeLimit * MathF.PI / 180f) - 1e-3f;

    /// <summary>Moves by a displacement with collision; returns what was touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || link is null) return CollisionFlags.None;
        var start = CapsuleCenter;
        var pos = start;
        Depenetrate(ref pos);
        var flags = CollisionFlags.None;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var vertical = new Vector3(0f, motion.Y, 0f);

        var before = pos;
        var hflags = Slide(ref pos, horizontal);
        if ((hflags & CollisionFlags.Sides) != 0 && StepOffset > 0f && motion.Y <= 1e-4f)
        {
            // Blocked: try the same move from a step higher, then settle back down onto whatever is there.
            var up = before;
            float rise = MathF.Max(Sweep(up, Vector3.UnitY, StepOffset + SkinWidth, out _) - SkinWidth, 0f);
            up.Y += rise;
            var stepFlags = Slide(ref up, horizontal);
            float fall = Sweep(up, -Vector3.UnitY, rise + SkinWidth * 2f, out var groundNormal);
            // Landing on the step's edge counts: the rounded bottom meets an edge at a slant however small the step.
            bool landed = fall < rise + SkinWidth * 2f && groundNormal.Y > EdgeNormalY;
            var flatGain = Flat(up - before).LengthSquared() - Flat(pos - before).LengthSquared();
            if (landed && flatGain > 1e-6f)
            {
                up.Y -= MathF.Max(fall - SkinWidth, 0f);
                pos = up;
                hflags = stepFlags | CollisionFlags.Below;
            }
        }

        flags |= hflags;
        flags |= Slide(ref pos, vertical);
        Transform.Position = pos - Center;
        Velocity = pos - start;
        CollisionFlags = flags;
        _grounded = (flags & CollisionFlags.Below) != 0 || ProbeGround(pos);
        _groundProbedAt = pos;
        return flags;
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new CapsuleShape(_radius, HalfLength * 2f);

    // A copy made from a template must test against its own body, not the original's.
    protected internal override void Awake() => _pre = IsObstacle;

    internal override RigidBodyShape[] BuildShapes() => [CreateShape(Vector3.One)];

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private CollisionFlags Slide(ref Vector3 pos, Vector3 move)
    {
        var flags = CollisionFlags.None;
        for (int i = 0; i < MaxSlides; i++)
        {
            float dist = move.Length();
            if (dist < 1e-6f) break;
            var dir = move / dist;
            float free = Sweep(pos, dir, dist + SkinWidth, out var n);
            if (free >= dist + SkinWidth)
            {
                pos += move;
                break;
            }

            float travel = MathF.Max(free - SkinWidth, 0f);
            pos += dir * travel;
            if (n == Vector3.Zero) break;
            if (n.Y >= MinGroundNormalY) flags |= CollisionFlags.Below;
            else if (n.Y < -0.5f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            var rest = move - dir * travel;
            float into = Vector3.Dot(rest, n);
            if (into < 0f) rest -= n * into;

            // A wall never lifts a walking character: sliding up it is the step logic's job.
            if (n.Y < MinGroundNormalY && move.Y <= 0f && rest.Y > 0f) rest.Y = 0f;
            move = rest;
        }

        return flags;
    }

    /// <summary>Free distance along a unit direction up to <paramref name="max"/>, and the surface normal at the hit.</summary>
    private float Sweep(Vector3 pos, Vector3 dir, float max, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (link is null) return max;
        var world = PhysicsWorld.Current;
        JQuaternion ori = JQuaternion.Identity;
        JVector p = pos, d = dir;
        bool hit = world.Tree.SweepCastCapsule(_radius, HalfLength, ori, p, d, max, _pre, null,
            out _, out _, out _, out var n, out float lambda);
        if (!hit) return max;

        // The sweep normal points from the capsule toward the obstacle; the surface faces the other way.
        normal = -(Vector3)n;
        if (normal != Vector3.Zero) normal = Vector3.Normalize(normal);
        return lambda;
    }

    private bool ProbeGround(Vector3 center)
    {
        float d = Sweep(center, -Vector3.UnitY, SkinWidth + GroundProbe, out var n);
        return d < SkinWidth + GroundProbe && n.Y > EdgeNormalY;
    }

    private void Depenetrate(ref Vector3 pos)
    {
        var world = PhysicsWorld.Current;
        // Tested a little fatter than it is, so a capsule placed exactly touching something (where sweeps find no
        // free direction at all) is eased out to half the skin; one resting at the full skin is left alone.
        float margin = SkinWidth * 0.5f;
        var capsule = SupportPrimitives.CreateCapsule(_radius + margin, HalfLength);
        for (int pass = 0; pass < 2; pass++)
        {
            var candidates = DepenetrationScratch.Candidates;
            candidates.Clear();
            var reach = new Vector3(_radius, HalfLength + _radius, _radius);
            world.Tree.Query(candidates, new JBoundingBox(pos - reach, pos + reach));
            bool moved = false;
            foreach (var proxy in candidates)
            {
                if (!IsObstacle(proxy) || proxy is not RigidBodyShape s) continue;
                var b = s.RigidBody;
                JVector cp = pos;
                if (!NarrowPhase.MprEpa(s, capsule, b.Orientation, JQuaternion.Identity, b.Position, cp,
                        out _, out _, out var n, out float depth) || depth <= 0f) continue;
                var push = (Vector3)n;
                if (!float.IsFinite(push.X + push.Y + push.Z) || push.LengthSquared() < 1e-12f) continue;
                pos += Vector3.Normalize(push) * (depth + 1e-4f);
                moved = true;
            }

            candidates.Clear();
            if (!moved) break;
        }
    }

    private bool IsObstacle(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape s || link is null || ReferenceEquals(s.RigidBody, link.body)) return false;
        var other = s.RigidBody.Tag as BodyLink;
        if (other is not null && link.OwnsLimb(other)) return false;
        var world = PhysicsWorld.CurrentOrNull;
        if (world?.ColliderOf(s) is not { IsTrigger: false }) return false;
        // Layers switched off against each other do not block the character either.
        return other is null || world.LayersCollide(link.sceneObject.Layer, other.sceneObject.Layer);
    }
}
