using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Walks its object along a path on the current <see cref="NavSurface"/> to <see cref="Destination"/> at <see cref="Speed"/>,
/// keeping <see cref="BaseOffset"/> above the ground, and steers around other agents (look-ahead avoidance plus a
/// separation that keeps radii from overlapping). A disabled or stopped agent does not move its object.
/// </summary>
public sealed class NavAgent : Component
{
    private const float AvoidHorizon = 1.5f;
    private const float AvoidMargin = 0.25f;

    private static readonly NeighbourVisitor<Steering> _visit = Visit;

    internal int crowdIndex = -1;
    private List<Vector3> _corners = new();
    private int _nextCorner;
    private bool _hasPath;
    private bool _searchPending;
    private Vector3 _destination;

    public float Speed { get; set; } = 3.5f;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Height of the object's origin above the ground it walks on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Distance from the destination at which the agent counts as arrived.</summary>
    public float StoppingDistance { get; set; } = 0.1f;

    /// <summary>How fast the agent turns to face where it walks, in degrees per second (0 = it never turns).</summary>
    public float AngularSpeed { get; set; } = 720f;

    /// <summary>While set the agent keeps its path but stands still.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => _hasPath;

    /// <summary>True while the way to the destination waits for a later frame's search; the agent heads straight for it meanwhile.</summary>
    public bool PathPending => _searchPending;

    public Vector3 Velocity { get; private set; }

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Distance still to walk along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath) return 0f;
            var p = FootPosition;
            float sum = 0f;
            for (int i = _nextCorner; i < _corners.Count; i++)
            {
                sum += Flat(_corners[i] - p).Length();
                p = _corners[i];
            }

            return sum;
        }
    }

    /// <summary>The corners of the current path, from the start to the destination.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    internal Vector2 FlatPosition => new(Transform.Position.X, Transform.Position.Z);

    private Vector3 FootPosition => Transform.Position - new Vector3(0, BaseOffset, 0);

    /// <summary>
    /// Searches a path to a point (or the walkable point nearest it); false when there is no surface or no way. When the
    /// frame's searches are spent (see <see cref="NavSurface.SearchesPerFrame"/>) the search waits for a later frame and the
    /// agent heads straight for the point meanwhile; if that search finds no way, the agent stops.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        _searchPending = false;
        var surface = NavSurface.Current;
        if (surface is null)
        {
            _hasPath = false;
            return false;
        }

        return Search(surface);
    }

    public void ResetPath()
    {
        _hasPath = false;
        _searchPending = false;
        _corners.Clear();
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent to a point at once and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position + new Vector3(0, BaseOffset, 0);
    }

    protected internal override void Awake()
    {
        // A copy made from a template must not share the original's path buffer.
        _corners = new List<Vector3>();
        crowdIndex = -1;
    }

    protected internal override void OnEnable() => NavCrowd.Current.Add(this);

    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        NavCrowd.CurrentOrNull?.Remove(this);
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var surface = NavSurface.Current;
        if (_searchPending && surface is not null) Search(surface);
        var pos = FootPosition;
        var desired = Vector2.Zero;
        if (_hasPath && !IsStopped && surface is not null) desired = DesiredVelocity(pos, dt);

        var st = new Steering { self = this, position = Flat(pos), velocity = desired, radius = Radius, speed = Speed };
        float range = Speed * AvoidHorizon + Radius * 2f + AvoidMargin + 1f;
        NavCrowd.Current.ForNeighbours(this, range, ref st, _visit);

        var v = desired;
        if (desired != Vector2.Zero)
        {
            v += st.avoid;
            float len = v.Length();
            if (len > Speed) v *= Speed / len;
            if (st.contact.LengthSquared() > 1e-8f)
            {
                var n = Vector2.Normalize(st.contact);
                float into = Vector2.Dot(v, n);
                if (into < 0f) v -= n * into;
            }
        }

        var step = v * dt + st.push;
        if (step == Vector2.Zero)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var next = pos + new Vector3(step.X, 0, step.Y);
        if (surface is not null) next = StayOnSurface(surface, pos, next);
        var moved = next - pos;
        Velocity = new Vector3(moved.X, 0, moved.Z) / dt;
        Transform.Position = next + new Vector3(0, BaseOffset, 0);
        if (v.LengthSquared() > 0.01f && AngularSpeed > 0f) Face(v, dt);
    }

    private bool Search(NavSurface surface)
    {
        var result = surface.FindPathThisFrame(FootPosition, _destination, _corners);
        _nextCorner = 1;
        _searchPending = result == NavSearch.Later;
        if (_searchPending)
        {
            // Until its turn comes, the agent walks straight at the point; the surface still holds it at blocked cells.
            _corners.Clear();
            _corners.Add(FootPosition);
            _corners.Add(_destination);
        }

        _hasPath = result != NavSearch.NoWay;
        if (result == NavSearch.Found) _destination = _corners[^1];
        return _hasPath;
    }

    private Vector2 DesiredVelocity(Vector3 pos, float dt)
    {
        // Pass corners already reached; a corner counts once the agent is within one step of it.
        float reach = MathF.Max(Speed * dt, 0.05f);
        while (_nextCorner < _corners.Count - 1 && Flat(_corners[_nextCorner] - pos).Length() <= reach) _nextCorner++;
        float remaining = RemainingDistance;
        if (remaining <= StoppingDistance)
        {
            _hasPath = false;
            return Vector2.Zero;
        }

        var to = Flat(_corners[_nextCorner] - pos);
        float dist = to.Length();
        if (dist < 1e-5f) return Vector2.Zero;
        float speed = MathF.Min(Speed, remaining / dt);
        return to / dist * speed;
    }

    private static Vector3 StayOnSurface(NavSurface surface, Vector3 from, Vector3 to)
    {
        if (surface.IsWalkable(to)) return WithHeight(surface, to);

        // Slide along the blocked cell's edge on whichever axis is still free.
        var alongX = new Vector3(to.X, from.Y, from.Z);
        if (surface.IsWalkable(alongX)) return WithHeight(surface, alongX);
        var alongZ = new Vector3(from.X, from.Y, to.Z);
        if (surface.IsWalkable(alongZ)) return WithHeight(surface, alongZ);
        return from;
    }

    private static Vector3 WithHeight(NavSurface surface, Vector3 p) => new(p.X, surface.HeightAt(p), p.Z);

    private void Face(Vector2 dir, float dt)
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Y));
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f));
        float maxTurn = AngularSpeed * MathF.PI / 180f * dt;
        Transform.Rotation = angle <= maxTurn ? target : Quaternion.Slerp(current, target, maxTurn / angle);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static void Visit(NavAgent other, ref Steering st)
    {
        var d = st.position - other.FlatPosition;
        float dist = d.Length();
        float minDist = st.radius + other.Radius;
        if (dist < 1e-4f)
        {
            // Exactly on top of each other: part along a direction both agents agree on by their order.
            d = st.self.crowdIndex < other.crowdIndex ? Vector2.UnitX : -Vector2.UnitX;
            dist = 1e-4f;
        }
        else
        {
            d /= dist;
        }

        // Separation: each of the two takes a little more than half of any overlap, and stops walking into the other.
        if (dist < minDist) st.push += d * ((minDist - dist) * 0.6f);
        if (dist < minDist + 0.05f) st.contact += d;

        if (st.velocity == Vector2.Zero) return;

        // Look ahead: if the paths meet within the horizon, lean away from where the two would be closest.
        var rel = st.velocity - new Vector2(other.Velocity.X, other.Velocity.Z);
        float rel2 = rel.LengthSquared();
        if (rel2 < 1e-6f) return;
        var offset = d * dist;
        float t = -Vector2.Dot(offset, rel) / rel2;
        if (t <= 0f || t > AvoidHorizon) return;
        var closest = offset + rel * t;
        float cd = closest.Length();
        float reach = minDist + AvoidMargin;
        if (cd >= reach) return;
        var away = cd > 1e-4f ? closest / cd : new Vector2(-d.Y, d.X);
        st.avoid += away * (st.speed * (1f - cd / reach) / (1f + t));
    }

    private struct Steering
    {
        public NavAgent self;
        public Vector2 position;
        public Vector2 velocity;
        public float radius;
        public float speed;
        public Vector2 push;
        public Vector2 avoid;
        public Vector2 contact;
    }
}
