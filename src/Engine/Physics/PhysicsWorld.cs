using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The physics simulation of one host, stepped at the fixed rate after the components' fixed steps. Before a step
/// static and kinematic bodies take their transforms' poses; after it dynamic bodies write theirs back, and the step's
/// trigger and collision notices are delivered, so a component may destroy or disable objects from inside one.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    private const float TeleportDistance = 1.5f;

    // Beyond a busy room's worth, a put-away body leaves the world, so a scene that let go of much level geometry
    // leaves no crowd of empty bodies behind.
    private const int MostSpareStatic = 512;

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate every step.
    private static readonly Comparison<BodyLink> _byDepth = static (a, b) => a.depth.CompareTo(b.depth);
    private static PhysicsWorld? _current;

    private World _world = new();
    private readonly TriggerFilter _triggers;
    private readonly List<BodyLink> _links = new();
    private readonly List<BodyLink> _awake = new();
    private readonly List<Joint> _joints = new();
    // Room for a crowd's shapes from the start, so the falls of a race (its rag-doll parts joining) never grow it.
    private readonly Dictionary<RigidBodyShape, Collider> _owners = new(1024, ReferenceEqualityComparer.Instance);
    private readonly ContactDispatcher _contacts = new();
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly int[] _layerMasks = new int[32];
    // Static bodies whose colliders left (a pooled prop put away), kept shapeless in the world for the next static
    // collider, so taking a prop out of its pool again makes no new body.
    private readonly Stack<BodyLink> _spareStatic = new();
    private bool _jointsChanged;
    private long _joined;

    static PhysicsWorld() => StaticState.RegisterReset(() => _current = null);

    private PhysicsWorld()
    {
        _triggers = new TriggerFilter(this);
        _world.BroadPhaseFilter = _triggers;
        _onBeginCollide = _contacts.OnBeginCollide;
        Array.Fill(_layerMasks, -1);
        // The regular solver's contact order follows object hash codes, which differ from process to process, so
        // the same run could end differently; the deterministic order is what lets a recorded run play back the same.
        _world.SolveMode = SolveMode.Deterministic;
        // Two substeps with eight solver passes keep a tower of sixteen blocks standing still, at half the cost of four.
        SubstepCount = 2;
        SolverIterations = (8, 4);
    }

    /// <summary>
    /// Once a scene is gone and left no bodies or joints behind, the next one is built into a new native world with
    /// the same settings. The old one would keep its history (the broad-phase tree's shape and free nodes, its pools and
    /// contact order), so the same scene built twice would solve in another order and drift in the last bits.
    /// </summary>
    internal void RenewIfEmpty()
    {
        if (_links.Count > 0 || _joints.Count > 0) return;
        var old = _world;
        _world = new World
        {
            BroadPhaseFilter = _triggers,
            SolveMode = old.SolveMode,
            Gravity = old.Gravity,
            SubstepCount = old.SubstepCount,
            SolverIterations = old.SolverIterations,
            AllowDeactivation = old.AllowDeactivation,
        };
        old.Dispose();
        _spareStatic.Clear();
        _contacts.Events.Clear();
        _jointsChanged = false;
        _joined = 0;
    }

    /// <summary>The world of the running host, created and registered on first use.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            if (_current is not null) return _current;
            _current = new PhysicsWorld();
            Host.Current.AddFixedStepSystem(_current);
            return _current;
        }
    }

    internal static PhysicsWorld? CurrentOrNull => _current;

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>Substeps per fixed step; stacks of boxes need several to stand still.</summary>
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Solver and relaxation iterations per substep.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _world.SolverIterations;
        set => _world.SolverIterations = value;
    }

    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    /// <summary>Steps on worker threads; off by default, as a room's few hundred bodies step faster on one.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>
    /// Kinematic bodies without a shape (the rag-doll parts of a living character) rest static and asleep instead of
    /// following their transforms through the solver: they push nothing and nothing hits them. They take up the pose and
    /// velocity they would have had as soon as they turn dynamic, gain a shape or are joined to a dynamic body. On by default.
    /// </summary>
    public bool ParkIdleBodies { get; set; } = true;

    /// <summary>Bodies resting parked (see <see cref="ParkIdleBodies"/>).</summary>
    public int ParkedCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _links.Count; i++)
            {
                if (_links[i].parked) n++;
            }

            return n;
        }
    }

    /// <summary>Bodies in the world, including static level geometry.</summary>
    public int BodyCount => _links.Count;

    internal DynamicTree Tree => _world.DynamicTree;

    internal World Native => _world;

    internal Collider? ColliderOf(RigidBodyShape shape) => _owners.GetValueOrDefault(shape);

    /// <summary>Whether bodies on two layers touch (and trigger each other); every pair does unless switched off.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (collide)
        {
            _layerMasks[layerA & 31] |= 1 << (layerB & 31);
            _layerMasks[layerB & 31] |= 1 << (layerA & 31);
        }
        else
        {
            _layerMasks[layerA & 31] &= ~(1 << (layerB & 31));
            _layerMasks[layerB & 31] &= ~(1 << (layerA & 31));
        }
    }

    public bool LayersCollide(int layerA, int layerB) => (_layerMasks[layerA & 31] & (1 << (layerB & 31))) != 0;

    /// <summary>Contacts between two bodies stop (or start again); joints use it for the limbs they link.</summary>
    internal static void IgnorePair(RigidBody a, RigidBody b, bool ignore)
    {
        if (a.Tag is not BodyLink la || b.Tag is not BodyLink lb) return;
        if (ignore)
        {
            (la.ignored ??= new()).Add(b);
            (lb.ignored ??= new()).Add(a);
        }
        else
        {
            la.ignored?.Remove(b);
            lb.ignored?.Remove(a);
        }
    }

    public void FixedStep(float dt)
    {
        SyncFromTransforms(dt);

        // Joints change only when a body or a joint comes or goes (or a joint is pointed at another body).
        if (_jointsChanged)
        {
            _jointsChanged = false;
            for (int i = 0; i < _joints.Count; i++) _joints[i].EnsureBuilt(this);
        }

        _world.Step(dt, MultiThreaded);
        SyncToTransforms();
        _triggers.Flush(_contacts.Events);
        _contacts.Deliver();
    }

    internal void Add(Collider c)
    {
        if (c.link is { } existing && existing.colliders.Contains(c)) return;
        BodyLink link;
        if (c is CharacterMotor motor)
        {
            link = CreateLink(c.SceneObject, null, motor);
            link.body.MotionType = MotionType.Kinematic;
            link.body.AllowedMotion = MotionAxes.Linear;
            link.body.DeactivationTime = TimeSpan.MaxValue;
        }
        else if (c.SceneObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } rb)
        {
            // Registering the body adopts this collider too.
            Add(rb);
            if (rb.link is null || rb.link.colliders.Contains(c)) return;
            link = rb.link;
        }
        else
        {
            link = CreateLink(c.SceneObject, null, null);
            link.body.MotionType = MotionType.Static;
        }

        Attach(c, link);
    }

    internal void Remove(Collider c)
    {
        if (c.link is not { } link || !link.colliders.Contains(c)) return;
        _triggers.Forget(c);
        if (link.body.IsValid)
        {
            foreach (var s in c.shapes) link.body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }

        foreach (var s in c.shapes) _owners.Remove(s);
        c.KeepShapes(c.shapes);
        if (c.IsTrigger) link.triggerCount--;
        link.colliders.Remove(c);
        c.link = null;
        c.shapes = Array.Empty<RigidBodyShape>();
        if (link.rigidbody is null) DropLink(link);
        else link.rigidbody.ApplyMass();
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.link is { index: >= 0 } l && l.rigidbody == rb) return;
        var link = CreateLink(rb.SceneObject, rb, null);
        rb.link = link;
        foreach (var c in rb.SceneObject.Components)
        {
            if (c is not Collider col || col is CharacterMotor || !col.IsActiveAndEnabled || !col.awoken) continue;
            Remove(col);
            Attach(col, link);
        }

        rb.ApplyMass();
        rb.Configure(link.body);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.link is not { index: >= 0 } link || link.rigidbody != rb) return;
        var colliders = link.colliders.ToArray();
        foreach (var c in colliders) Remove(c);
        DropLink(link);
        rb.link = null;

        // Without their body the colliders stay in the world as static geometry.
        foreach (var c in colliders)
        {
            if (c.IsActiveAndEnabled) Add(c);
        }
    }

    internal void Add(Joint j)
    {
        if (!_joints.Contains(j)) _joints.Add(j);
        _jointsChanged = true;
    }

    internal void Remove(Joint j)
    {
        _joints.Remove(j);
        j.Release(_world);
        _jointsChanged = true;
    }

    internal void MarkJointsChanged() => _jointsChanged = true;

    /// <summary>A parked body takes up the pose it would have had at the last step and the velocity it moved with then.</summary>
    internal void Unpark(BodyLink link)
    {
        if (!link.parked) return;
        link.parked = false;
        var body = link.body;
        body.MotionType = MotionType.Kinematic;
        body.Position = link.syncedPosition;
        body.Orientation = link.syncedRotation;
        var delta = link.syncedPosition - link.previousPosition;
        if (link.stepDelta <= 0f || delta.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            body.Velocity = delta / link.stepDelta;
            body.AngularVelocity = AngularVelocity(link.previousRotation, link.syncedRotation, link.stepDelta);
        }
    }

    /// <summary>Before a body turns dynamic: it and the parked bodies joined to it follow their transforms again.</summary>
    internal void UnparkWithNeighbours(BodyLink link)
    {
        Unpark(link);
        foreach (var c in link.body.Constraints)
        {
            var other = ReferenceEquals(c.Body1, link.body) ? c.Body2 : c.Body1;
            if (other.Tag is BodyLink neighbour) Unpark(neighbour);
        }
    }

    private void Attach(Collider c, BodyLink link)
    {
        Unpark(link);
        c.shapes = c.ShapesToJoin();
        c.link = link;
        c.joinOrder = ++_joined;
        link.colliders.Add(c);
        if (c.IsTrigger) link.triggerCount++;
        var mode = link.rigidbody is null ? MassInertiaUpdateMode.Preserve : MassInertiaUpdateMode.Update;
        foreach (var s in c.shapes)
        {
            _owners[s] = c;
            link.body.AddShape(s, mode);
        }

        link.rigidbody?.ApplyMass();
    }

    private BodyLink CreateLink(SceneObject obj, Rigidbody? rb, CharacterMotor? motor)
    {
        BodyLink link;
        if (rb is null && motor is null && _spareStatic.Count > 0)
        {
            link = _spareStatic.Pop();
            link.ReuseFor(obj);
        }
        else
        {
            link = new BodyLink(_world.CreateRigidBody(), obj, rb, motor);
        }

        var body = link.body;
        var t = obj.Transform;
        link.syncedPosition = t.Position;
        link.syncedRotation = t.Rotation;
        body.Position = link.syncedPosition;
        body.Orientation = link.syncedRotation;
        body.Friction = 0.5f;
        body.BeginCollide += _onBeginCollide;
        link.index = _links.Count;
        _links.Add(link);
        _jointsChanged = true;
        return link;
    }

    private void DropLink(BodyLink link)
    {
        if (link.index < 0) return;
        int last = _links.Count - 1;
        var moved = _links[last];
        _links[link.index] = moved;
        moved.index = link.index;
        _links.RemoveAt(last);
        link.index = -1;
        link.parked = false;
        _jointsChanged = true;
        link.body.BeginCollide -= _onBeginCollide;
        if (!link.body.IsValid) return;
        if (link.rigidbody is null && link.motor is null && link.colliders.Count == 0 && link.body.Shapes.Count == 0 && link.body.Constraints.Count == 0 && _spareStatic.Count < MostSpareStatic)
        {
            link.body.MotionType = MotionType.Static;
            _spareStatic.Push(link);
            return;
        }

        _world.Remove(link.body);
    }

    private void SyncFromTransforms(float dt)
    {
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            var body = link.body;
            var t = link.sceneObject.Transform;
            var pos = t.Position;
            var rot = t.Rotation;
            if (link.parked)
            {
                Note(link, pos, rot, dt);
                continue;
            }

            bool moved = pos != link.syncedPosition || rot != link.syncedRotation;
            if (!link.FollowsTransform)
            {
                // Game code placed a dynamic body: it teleports.
                if (moved)
                {
                    body.Position = pos;
                    body.Orientation = rot;
                    link.syncedPosition = pos;
                    link.syncedRotation = rot;
                }

                continue;
            }

            if (body.MotionType == MotionType.Static)
            {
                if (!moved) continue;

                // Level geometry that moves becomes kinematic, so it pushes what it meets and triggers see it.
                body.MotionType = MotionType.Kinematic;
            }

            if (!moved)
            {
                // A kinematic body that stands still must not coast on; one left alone falls asleep.
                if (body.Velocity != JVector.Zero) body.Velocity = JVector.Zero;
                if (body.AngularVelocity != JVector.Zero) body.AngularVelocity = JVector.Zero;
            }
            else
            {
                // Kinematic bodies move by velocity so dynamic bodies in their way are pushed, not overlapped;
                // a jump farther than anything walks in one step is a teleport and pushes nothing.
                var delta = pos - (Vector3)body.Position;
                if (delta.LengthSquared() > TeleportDistance * TeleportDistance)
                {
                    body.Position = pos;
                    body.Orientation = rot;
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                }
                else
                {
                    body.Velocity = delta / dt;
                    body.AngularVelocity = AngularVelocity(body.Orientation, rot, dt);
                }
            }

            Note(link, pos, rot, dt);
            if (ParkIdleBodies && CanPark(link))
            {
                link.parked = true;
                body.MotionType = MotionType.Static;
            }
        }
    }

    private static void Note(BodyLink link, Vector3 pos, Quaternion rot, float dt)
    {
        link.previousPosition = link.syncedPosition;
        link.previousRotation = link.syncedRotation;
        link.syncedPosition = pos;
        link.syncedRotation = rot;
        link.stepDelta = dt;
    }

    /// <summary>A kinematic body with no shape, joined to no dynamic body, affects nothing while it follows its transform.</summary>
    private static bool CanPark(BodyLink link)
    {
        if (link.rigidbody is null || link.motor is not null || link.colliders.Count > 0 || link.body.Shapes.Count > 0) return false;
        foreach (var c in link.body.Constraints)
        {
            var other = ReferenceEquals(c.Body1, link.body) ? c.Body2 : c.Body1;
            if (other.MotionType == MotionType.Dynamic) return false;
        }

        return true;
    }

    private void SyncToTransforms()
    {
        _awake.Clear();
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            var body = link.body;
            if (link.FollowsTransform)
            {
                if (body.MotionType != MotionType.Kinematic) continue;

                // Land exactly on the transform's pose; the velocity only served the solver. A body already there is left
                // alone: every write updates its broad-phase entry and keeps it awake.
                if ((Vector3)body.Position != link.syncedPosition) body.Position = link.syncedPosition;
                if ((Quaternion)body.Orientation != link.syncedRotation) body.Orientation = link.syncedRotation;
                continue;
            }

            if (!body.IsActive) continue;
            link.depth = Depth(link.sceneObject.Transform);
            _awake.Add(link);
        }

        // Parents first: a rag-doll's bones are nested, and writing a parent moves the children already written.
        if (_awake.Count > 1) _awake.Sort(_byDepth);
        for (int i = 0; i < _awake.Count; i++)
        {
            var link = _awake[i];
            var t = link.sceneObject.Transform;
            t.Position = link.body.Position;
            t.Rotation = link.body.Orientation;
        }

        // Read back only once every body is written, so a parent written later does not leave a child's record stale.
        for (int i = 0; i < _awake.Count; i++)
        {
            var link = _awake[i];
            var t = link.sceneObject.Transform;
            link.syncedPosition = t.Position;
            link.syncedRotation = t.Rotation;
        }

        _awake.Clear();
    }

    private static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    private static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var dq = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (dq.W < 0) dq = -dq;
        float sinHalf = MathF.Sqrt(dq.X * dq.X + dq.Y * dq.Y + dq.Z * dq.Z);
        if (sinHalf < 1e-6f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, dq.W);
        return new Vector3(dq.X, dq.Y, dq.Z) / sinHalf * (angle / dt);
    }
}
