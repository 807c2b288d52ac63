using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Takes every broad-phase pair that involves a trigger shape out of the solver (so a trigger never pushes anything),
/// tests it exactly and remembers the overlap (pairs of ignored layers and of joined bodies are dropped first); <see cref="Flush"/> turns the change since the last step into enter and exit notices.
/// </summary>
internal sealed class TriggerFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _world;
    private HashSet<TriggerPair> _current = new();
    private HashSet<TriggerPair> _previous = new();
    private readonly List<TriggerPair> _scratch = new();
    private readonly List<TriggerPair> _forgotten = new();

    // A set's order follows the colliders' hash codes, which a replay's new objects do not share with its run.
    private static readonly Comparison<TriggerPair> _byJoinOrder = static (a, b) =>
    {
        int c = a.Trigger.joinOrder.CompareTo(b.Trigger.joinOrder);
        return c != 0 ? c : a.Other.joinOrder.CompareTo(b.Other.joinOrder);
    };

    public TriggerFilter(PhysicsWorld world) => _world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        var la = (BodyLink?)sa.RigidBody.Tag;
        var lb = (BodyLink?)sb.RigidBody.Tag;
        if (la is null || lb is null) return true;
        if (la.ignored is { } ignored && ignored.Contains(lb.body)) return false;
        if (la.OwnsLimb(lb) || lb.OwnsLimb(la)) return false;
        if (!_world.LayersCollide(la.sceneObject.Layer, lb.sceneObject.Layer)) return false;
        if (la.triggerCount == 0 && lb.triggerCount == 0) return true;

        // As with solid contacts, two pieces of level geometry never notice each other.
        if (la.rigidbody is null && la.motor is null && lb.rigidbody is null && lb.motor is null) return false;
        var ca = _world.ColliderOf(sa);
        var cb = _world.ColliderOf(sb);
        if (ca is null || cb is null) return false;
        bool ta = ca.IsTrigger, tb = cb.IsTrigger;
        if (!ta && !tb) return true;

        // Two triggers notice each other once one of them moves (a contestant's game trigger crossing the finish
        // volume): the pair is kept in one fixed order so the broad phase's order of the two never doubles it.
        bool aIsTrigger = ta && (!tb || IsLevel(lb) || (!IsLevel(la) && Order(ca) <= Order(cb)));
        var (trigger, other) = aIsTrigger ? (ca, cb) : (cb, ca);
        var (ts, os) = aIsTrigger ? (sa, sb) : (sb, sa);
        RigidBody bt = ts.RigidBody, bo = os.RigidBody;
        if (NarrowPhase.Overlap(ts, os, bt.Orientation, bo.Orientation, bt.Position, bo.Position))
        {
            lock (_current) _current.Add(new TriggerPair(trigger, other));
        }

        return false;
    }

    private static bool IsLevel(BodyLink link) => link.rigidbody is null && link.motor is null;

    private static long Order(Collider c) => c.joinOrder;

    /// <summary>Forgets every pair of a collider leaving the world; a removed collider sends no exit.</summary>
    public void Forget(Collider c)
    {
        // Gathered then removed, without a predicate: a pooled prop leaves the world every time it is put away.
        Forget(_previous, c);
        Forget(_current, c);
    }

    private void Forget(HashSet<TriggerPair> pairs, Collider c)
    {
        _forgotten.Clear();
        foreach (var p in pairs)
        {
            if (p.Trigger == c || p.Other == c) _forgotten.Add(p);
        }

        for (int i = 0; i < _forgotten.Count; i++) pairs.Remove(_forgotten[i]);
        _forgotten.Clear();
    }

    public void Flush(List<ContactEvent> events)
    {
        _scratch.Clear();
        foreach (var p in _current)
        {
            if (!_previous.Contains(p)) _scratch.Add(p);
        }

        if (_scratch.Count > 1) _scratch.Sort(_byJoinOrder);
        for (int i = 0; i < _scratch.Count; i++) events.Add(new ContactEvent(ContactKind.TriggerEnter, _scratch[i].Trigger, _scratch[i].Other, default, default, default));

        _scratch.Clear();
        foreach (var p in _previous)
        {
            if (!_current.Contains(p)) _scratch.Add(p);
        }

        if (_scratch.Count > 1) _scratch.Sort(_byJoinOrder);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var p = _scratch[i];

            // The tree does not pair two resting proxies, so a body asleep inside a trigger vanishes from the pairs: test again.
            if (StillOverlaps(p)) _current.Add(p);
            else events.Add(new ContactEvent(ContactKind.TriggerExit, p.Trigger, p.Other, default, default, default));
        }

        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private static bool StillOverlaps(TriggerPair p)
    {
        if (p.Trigger.link is not { } lt || p.Other.link is not { } lo) return false;
        if (!lt.body.IsValid || !lo.body.IsValid) return false;
        RigidBody bt = lt.body, bo = lo.body;
        foreach (var st in p.Trigger.shapes)
        {
            foreach (var so in p.Other.shapes)
            {
                if (NarrowPhase.Overlap(st, so, bt.Orientation, bo.Orientation, bt.Position, bo.Position)) return true;
            }
        }

        return false;
    }
}
