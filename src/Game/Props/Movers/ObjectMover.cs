using Engine.Mathematics;
using Engine.Physics;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Rooms.Weapons;

namespace Game.Props.Movers;

/// <summary>
/// Base of everything that flies and hits: bullets, arrows, knives. Launched at a point or a target, it moves on
/// each physics step and tests the box it swept since the step before, so however fast it flies it cannot pass
/// through a thin target. The first solid collider in its path stops it; a damageable there takes the source's damage.
/// </summary>
public abstract class ObjectMover : MyBehaviour
{
    /// <summary>Units per second as each mover reads it (the base step flies ten times this).</summary>
    public float speed = 1f;

    /// <summary>Size of the hit box around the mover; the test stretches it along the path of the last step.</summary>
    public Vector3 sizeCollision = new(0.1f, 0.1f, 0.1f);

    public Vector3 startPosition;

    public IDamageable? targetDamageable;

    public bool isMoving;

    public bool launchFlag;

    public int launchValue;

    public bool noFacing;

    public Vector3 targetPoint;

    public float launchDistance;

    public IDamageSource? source;

    /// <summary>Move straight to <see cref="targetPoint"/> instead of flying forward.</summary>
    public bool finalApproach;

    public BaseBullet? bullet;

    /// <summary>A hit stopped the mover.</summary>
    public bool halted;

    public Vector3 previousPosition;

    /// <summary>Unit direction of the last final-approach step; zero before any.</summary>
    public Vector3 flightDirection;

    /// <summary>Layers the hit test sees: what a ray from the camera would hit (contestants' capsules are not in the way).</summary>
    public int hitLayers = LayerMask.DefaultRaycastLayers;

    /// <summary>The collider that halted the mover last, with or without a hit event.</summary>
    public Collider? lastHit;

    // One scratch list for every mover: hit tests run one at a time on the main thread.
    private static readonly List<Collider> _overlaps = new();
    private static float[] _entries = new float[16];

    private Action? _stopped;
    private Action<Collider, IDamageable>? _hit;

    public void AddStoppedListener(Action callback) => _stopped += callback;

    public void RemoveStoppedListener(Action callback) => _stopped -= callback;

    public void AddHitListener(Action<Collider, IDamageable> callback) => _hit += callback;

    public void RemoveHitListener(Action<Collider, IDamageable> callback) => _hit -= callback;

    public void Stop() => halted = true;

    /// <summary>
    /// Places the mover at <paramref name="position"/> and sets it flying toward <paramref name="target"/> if given,
    /// else toward <paramref name="point"/>. <paramref name="value"/> and <paramref name="flag"/> are kept for the caller;
    /// <paramref name="extra"/> is ignored.
    /// </summary>
    public virtual void Launch(Vector3 position, IDamageable? target, IDamageSource? from, BaseBullet? owner, int value, bool flag, Vector3 point, int extra)
    {
        if (!IsAlive)
        {
            _stopped?.Invoke();
            return;
        }

        if (owner is null) _stopped?.Invoke();
        startPosition = position;
        targetDamageable = target;
        launchFlag = flag;
        launchValue = value;
        source = from;
        bullet = owner;
        var t = CachedTransform();
        t.Position = position;
        previousPosition = position;
        noFacing = false;
        finalApproach = false;
        halted = false;
        lastHit = null;
        flightDirection = Vector3.Zero;
        targetPoint = point;
        launchDistance = 0f;
        if (target is not null)
        {
            FaceTarget();
            if (TargetTransform() is { } tt) launchDistance = VectorMath.PlanarDistance(position, tt.Position);
        }
        else if (point != Vector3.Zero)
        {
            launchDistance = VectorMath.PlanarDistance(position, point);
        }

        isMoving = true;
    }

    /// <summary>Turns toward the live target, or toward <see cref="targetPoint"/> without one.</summary>
    public void FaceTarget()
    {
        if (!IsAlive) return;
        if (targetDamageable is not null)
        {
            if (targetDamageable.IsDead() || TargetTransform() is not { } tt) return;
            LookAt(tt.Position);
            return;
        }

        LookAt(targetPoint);
    }

    protected override void FixedUpdate()
    {
        if (!isMoving) return;
        HitTest();
        previousPosition = CachedTransform().Position;
        Step();
    }

    /// <summary>One physics step of flight.</summary>
    public virtual void Step()
    {
        if (!isMoving || halted) return;
        if (finalApproach)
        {
            MoveTowardPoint();
            return;
        }

        if (!noFacing) FaceTarget();
        var t = CachedTransform();
        t.Position += t.Forward * (speed * 10f * Time.DeltaTime);
    }

    /// <summary>Moves straight toward <see cref="targetPoint"/>, landing on it rather than past it.</summary>
    public virtual void MoveTowardPoint()
    {
        var t = CachedTransform();
        var to = targetPoint - t.Position;
        float distance = to.Length();
        if (distance < 1e-6f) return;
        var d = to / distance;
        float step = speed * Time.DeltaTime;
        t.Position = step >= distance ? targetPoint : t.Position + d * step;
        flightDirection = d;
    }

    /// <summary>
    /// A solid collider is in the way. The base stops at anything: silently at a wall, or, on a damageable,
    /// after giving it the source's damage and raising the hit and stopped events. True stops the mover.
    /// </summary>
    public virtual bool OnHit(Collider collider)
    {
        var damageable = collider.SceneObject.GetComponent<IDamageable>();
        if (damageable is null) return true;
        damageable.TakeDamage(source?.GetDamage() ?? 0f);
        _hit?.Invoke(collider, damageable);
        _stopped?.Invoke();
        return true;
    }

    /// <summary>Raises the stopped event for movers that end their flight another way.</summary>
    protected void RaiseStopped() => _stopped?.Invoke();

    /// <summary>
    /// Tests the box swept from the previous step's position to this one. Colliders are taken nearest first along the
    /// path, and the mover is put where its box first touched the one that stops it, so a knife sticks in the skin of an
    /// apple rather than a step behind it.
    /// </summary>
    private void HitTest()
    {
        if (halted || !isMoving) return;
        var t = CachedTransform();
        var current = t.Position;
        var path = current - previousPosition;
        float length = path.Length();
        var half = Vector3.Abs(sizeCollision) * 0.5f;
        var direction = length > 1e-5f ? path / length : t.Forward;
        var rotation = length > 1e-5f ? Euler.LookRotation(direction, t.Up) : t.Rotation;
        var swept = new Vector3(half.X, half.Y, half.Z + length * 0.5f);
        _overlaps.Clear();
        int count = Physics.OverlapBox(_overlaps, (previousPosition + current) * 0.5f, swept, rotation, hitLayers, QueryTriggers.Ignore);
        if (count == 0) return;

        var reach = Reach(rotation, half);
        if (_entries.Length < count) _entries = new float[Math.Max(count, _entries.Length * 2)];
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = _overlaps[i];
            if (c.IsTrigger || IsOwnPart(c.Transform, t)) continue;
            float entry = Entry(previousPosition, direction, length, c.Bounds, reach);

            // Insertion by entry distance: a handful of colliders at most.
            int at = kept++;
            while (at > 0 && _entries[at - 1] > entry)
            {
                _entries[at] = _entries[at - 1];
                _overlaps[at] = _overlaps[at - 1];
                at--;
            }

            _entries[at] = entry;
            _overlaps[at] = c;
        }

        for (int i = 0; i < kept; i++)
        {
            var c = _overlaps[i];
            t.Position = previousPosition + direction * _entries[i];
            if (OnHit(c))
            {
                isMoving = false;
                halted = true;
                lastHit = c;
                return;
            }

            t.Position = current;
        }
    }

    private void LookAt(Vector3 point)
    {
        var t = CachedTransform();
        var to = point - t.Position;
        if (to.LengthSquared() < 1e-10f) return;
        t.Rotation = Euler.LookRotation(to, MathF.Abs(to.Y) > 0.999f * to.Length() ? Vector3.UnitZ : Vector3.UnitY);
    }

    private Transform? TargetTransform()
    {
        if (targetDamageable is Component c && !c.IsAlive) return null;
        var tt = targetDamageable?.GetTransform();
        return tt is not null && SceneObject.Exists(tt.SceneObject) ? tt : null;
    }

    private static bool IsOwnPart(Transform candidate, Transform own)
    {
        for (var p = candidate; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, own)) return true;
        }

        return false;
    }

    /// <summary>Half size of the world box around the unswept hit box.</summary>
    private static Vector3 Reach(Quaternion rotation, Vector3 half)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
    }

    /// <summary>How far along the path the box's centre is when the box first touches the bounds (0 when it starts inside).</summary>
    private static float Entry(Vector3 from, Vector3 direction, float length, Bounds bounds, Vector3 reach)
    {
        var min = bounds.Min - reach;
        var max = bounds.Max + reach;
        float enter = 0f, exit = length;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi) return length;
                continue;
            }

            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
        }

        return enter <= exit ? enter : length;
    }
}
