/*
 * Answers ray and overlap queries against the current PhysicsWorld in two stages: its broad-phase
 * tree narrows the shapes down, then an exact test on each remaining shape decides. Begin stores a
 * query's mask, trigger choice and ignored collider in static fields, and Accept reads them,
 * called by the tree during Raycast and by the loops in RaycastAll and Overlap. ColliderOf turns
 * shapes into colliders, so one with many shapes is reported once. Settings and scratch lists are
 * shared, so one query must end before another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Scene queries against the running world: ray casts and overlap tests, filtered by layer mask.</summary>
public static class Physics
{
    // Queries run on the main thread; the filter reads the settings of the query in progress, so no delegate is made per call.
    private static readonly DynamicTree.RayCastFilterPre _pre = Accept;
    /// <summary>
    /// Shared by RaycastAll and Overlap; cleared after use as well as before, so it holds no
    /// removed shapes between queries.
    /// </summary>
    private static readonly List<IDynamicTreeProxy> _candidates = new();
    private static readonly List<RaycastHit> _hits = new();
    private static int _mask;
    private static bool _triggers;
    private static Collider? _ignore;

    /// <summary>The world's gravity.</summary>
    public static Vector3 Gravity
    {
        // Goes through Current, so even reading gravity creates and registers the world if there
        // is none yet.
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    /// <summary>The nearest hit along a ray, no farther than <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore, Collider? ignore = null)
    {
        hit = default;
        // The negated comparison also turns away NaN, along with zero and negative distances.
        if (!Normalize(ref direction) || !(maxDistance > 0f)) return false;
        var world = PhysicsWorld.Current;
        Begin(layerMask, triggers, ignore);
        // The filter runs inside the tree's search, so a rejected shape cannot hide an accepted
        // one behind it.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? world.Tree.RayCast(origin, direction, _pre, null, out var proxy, out var normal, out float lambda)
            : world.Tree.RayCast(origin, direction, maxDistance, _pre, null, out proxy, out normal, out lambda);
        // Lets go of the collider, which the static field would otherwise keep alive until the
        // next query.
        _ignore = null;
        if (!found || proxy is not RigidBodyShape shape || world.ColliderOf(shape) is not { } c) return false;
        // The direction has unit length by now, so lambda is also the distance: from the origin
        // along (0, 0, 5), lambda 3 gives the point (0, 0, 3).
        hit = new RaycastHit(origin + direction * lambda, normal, lambda, c);
        return true;
    }

    /// <summary>A ray such as <c>camera.ScreenPointToRay(...)</c>.</summary>
    public static bool Raycast((Vector3 Origin, Vector3 Direction) ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider along a ray within <paramref name="maxDistance"/>, nearest first, one hit per collider.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        _hits.Clear();
        RaycastAll(_hits, origin, direction, maxDistance, layerMask, triggers);
        var result = _hits.ToArray();
        _hits.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggers)"/>, into a caller's list; returns the count added.</summary>
    public static int RaycastAll(List<RaycastHit> results, Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!Normalize(ref direction) || !(maxDistance > 0f)) return 0;
        var world = PhysicsWorld.Current;
        Begin(layerMask, triggers, null);
        _candidates.Clear();
        // This query knows neither mask nor distance limit; the loop below applies both.
        world.Tree.Query(_candidates, origin, direction);
        // Entries before this index belong to the caller: they are not searched for duplicates,
        // sorted or counted.
        int start = results.Count;
        foreach (var p in _candidates)
        {
            if (p is not RigidBodyShape s || !Accept(p) || world.ColliderOf(s) is not { } c) continue;
            var body = s.RigidBody;
            // The ray moves into the body's frame, where the shape is defined. The conjugate
            // undoes a unit rotation, and lengths are unchanged, so lambda is still a world
            // distance.
            var inv = JQuaternion.Conjugate(body.Orientation);
            var lo = JVector.Transform(origin - (Vector3)body.Position, inv);
            var ld = JVector.Transform(direction, inv);
            // The limit is exclusive: with maxDistance 10, a hit at 9.9 counts and one at exactly
            // 10 does not.
            if (!s.LocalRayCast(lo, ld, out var ln, out float lambda) || lambda >= maxDistance) continue;
            var n = (Vector3)JVector.Transform(ln, body.Orientation);
            // A triangle mesh has one shape per triangle, so a ray can meet the same collider at 7
            // and at 4; only the hit at 4 is kept.
            int existing = results.FindIndex(start, h => h.Collider == c);
            var hit = new RaycastHit(origin + direction * lambda, n, lambda, c);
            if (existing < 0) results.Add(hit);
            else if (lambda < results[existing].Distance) results[existing] = hit;
        }

        _candidates.Clear();
        results.Sort(start, results.Count - start, RaycastHitComparer.Instance);
        return results.Count - start;
    }

    /// <summary>Every collider overlapping an oriented box (centre, half size, rotation).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var list = new List<Collider>();
        OverlapBox(list, center, halfExtents, rotation, layerMask, triggers);
        return list.ToArray();
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>As <see cref="OverlapBox(Vector3, Vector3, Quaternion, int, QueryTriggers)"/>, into a caller's list; returns the count added.</summary>
    public static int OverlapBox(List<Collider> results, Vector3 center, Vector3 halfExtents, Quaternion rotation,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var q = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents));
        var ori = (JQuaternion)Quaternion.Normalize(rotation);

        // The box's axis-aligned hull gives the candidates; the exact test decides.
        var abs = Matrix4x4.CreateFromQuaternion(rotation);
        var e = Vector3.Abs(halfExtents);
        // Each world axis sums what the three rotated half sizes contribute to it. Half size (1,
        // 1, 1) turned 45° about Y reaches about (1.41, 1, 1.41).
        var reach = new Vector3(
            MathF.Abs(abs.M11) * e.X + MathF.Abs(abs.M21) * e.Y + MathF.Abs(abs.M31) * e.Z,
            MathF.Abs(abs.M12) * e.X + MathF.Abs(abs.M22) * e.Y + MathF.Abs(abs.M32) * e.Z,
            MathF.Abs(abs.M13) * e.X + MathF.Abs(abs.M23) * e.Y + MathF.Abs(abs.M33) * e.Z);
        return Overlap(results, q, ori, center, reach, layerMask, triggers);
    }

    /// <summary>Every collider overlapping a sphere.</summary>
    public static int OverlapSphere(List<Collider> results, Vector3 center, float radius,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Overlap(results, SupportPrimitives.CreateSphere(radius), JQuaternion.Identity, center, new Vector3(radius), layerMask, triggers);

    /// <summary>
    /// The reach must cover the whole query shape as rotated, or colliders outside it are missed
    /// before the exact test.
    /// </summary>
    private static int Overlap<T>(List<Collider> results, T query, JQuaternion ori, Vector3 center, Vector3 reach, int layerMask, QueryTriggers triggers)
        where T : ISupportMappable
    {
        var world = PhysicsWorld.Current;
        Begin(layerMask, triggers, null);
        _candidates.Clear();
        var box = new JBoundingBox(center - reach, center + reach);
        world.Tree.Query(_candidates, box);
        int start = results.Count;
        JVector pos = center;
        foreach (var p in _candidates)
        {
            if (p is not RigidBodyShape s || !Accept(p) || world.ColliderOf(s) is not { } c) continue;
            // Skips the exact test for further shapes of a collider already found by this call;
            // one the caller had listed before can be added again.
            if (results.IndexOf(c, start) >= 0) continue;
            var body = s.RigidBody;
            if (NarrowPhase.Overlap(query, s, ori, body.Orientation, pos, body.Position)) results.Add(c);
        }

        _candidates.Clear();
        return results.Count - start;
    }

    /// <summary>
    /// Must run before Accept is used, or the previous query's settings would still apply.
    /// </summary>
    private static void Begin(int mask, QueryTriggers triggers, Collider? ignore)
    {
        _mask = mask;
        _triggers = triggers == QueryTriggers.Collide;
        _ignore = ignore;
    }

    /// <summary>
    /// Uses CurrentOrNull, so filtering never creates a world; a shape that has no registered
    /// collider is rejected.
    /// </summary>
    private static bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape s || PhysicsWorld.CurrentOrNull?.ColliderOf(s) is not { } c) return false;
        if (c.IsTrigger && !_triggers) return false;
        if (ReferenceEquals(c, _ignore)) return false;
        // The layer is read at query time. With the default ray mask, layer 2 tests bit 4, which
        // is cleared, so it is rejected, while layer 0 passes.
        return LayerMask.Contains(_mask, c.SceneObject.Layer);
    }

    /// <summary>
    /// Returns false and leaves the direction as it was when its length is near zero or NaN, which
    /// spares callers a division by zero.
    /// </summary>
    private static bool Normalize(ref Vector3 direction)
    {
        float len = direction.Length();
        if (!(len > 1e-8f)) return false;
        direction /= len;
        return true;
    }
}
