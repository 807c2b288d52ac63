using Engine.Input;
using Engine.Physics;
using Game.Core;
using PlatformInput = Engine.Input.Input;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Props.Elevator;

/// <summary>
/// Operates the door or call button its object faces: E (the pad's A) swings the door (and its partner) or calls the floor the
/// button names. A click on a door or button does the same, when the object could reach it by facing it: nothing
/// in between and within <see cref="maxDistance"/>. Stands still while the game is paused.
/// </summary>
public sealed class DoorAction : MyBehaviour
{
    public const Key ActionKey = Key.E;

    /// <summary>The pad's button for the same: A, which no panel takes while the room plays.</summary>
    public const GamepadButton ActionPad = GamepadButton.A;

    public const string DoorTag = "door";

    /// <summary>Rays stop at the carrier's own limbs this many times before giving up.</summary>
    private const int MaxSelfHits = 4;

    /// <summary>How far the ray reaches; a first-person carrier reaches without limit.</summary>
    public float maxDistance = float.PositiveInfinity;

    /// <summary>
    /// Degrees either side of straight ahead that still count as facing, tried in steps of <see cref="SpreadStep"/>
    /// after the straight ray; 0 keeps to the one ray of a first-person carrier.
    /// </summary>
    public float aimSpread;

    public const float SpreadStep = 10f;

    /// <summary>The carrier (the player's body): its own colliders never stop the ray.</summary>
    public Transform? ignoreRoot;

    /// <summary>Whether a mouse click on a door or button operates it too.</summary>
    public bool clickToOperate = true;

    private readonly List<RaycastHit> _hits = new();
    private Action<Collider>? _operated;
    private Action<Collider>? _outOfReach;

    /// <summary>Whether the object is a door or a call button this component operates.</summary>
    public static bool IsOperable(SceneObject? obj) =>
        obj is not null && (obj.Tag == DoorTag || evelator_controll.FloorOf(obj.Name) >= 0);

    public void AddOperatedListener(Action<Collider> callback) => _operated += callback;

    public void RemoveOperatedListener(Action<Collider> callback) => _operated -= callback;

    /// <summary>A click hit a door or button the carrier cannot reach from where it stands.</summary>
    public void AddOutOfReachListener(Action<Collider> callback) => _outOfReach += callback;

    public void RemoveOutOfReachListener(Action<Collider> callback) => _outOfReach -= callback;

    /// <summary>What the object faces within reach, whatever it is; null when nothing is there.</summary>
    public Collider? Faced()
    {
        var t = CachedTransform();
        return Cast(t.Position, t.Forward, maxDistance, out var hit) ? hit.Collider : null;
    }

    /// <summary>The door or button the object faces within reach (straight ahead first, then ever wider), or null.</summary>
    public Collider? FacedOperable()
    {
        var t = CachedTransform();
        var origin = t.Position;
        var forward = t.Forward;
        for (float a = 0f; a <= aimSpread + 1e-3f; a += SpreadStep)
        {
            for (int side = a == 0f ? 1 : -1; side <= 1; side += 2)
            {
                var dir = a == 0f ? forward : Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * a * Engine.Mathematics.Euler.Deg2Rad));
                if (Cast(origin, dir, maxDistance, out var hit) && IsOperable(hit.SceneObject)) return hit.Collider;
            }
        }

        return null;
    }

    /// <summary>Operates what the object faces, as a press of E does.</summary>
    public void Press()
    {
        var faced = FacedOperable() ?? Faced();
        if (faced is not null) Operate(faced);
    }

    /// <summary>Operates the door or button under a screen point, if the carrier reaches it.</summary>
    public void Click(Vector2 screen)
    {
        var camera = SceneCamera.Main;
        if (camera is null || !camera.IsAlive) return;
        var ray = camera.ScreenPointToRay(screen, PlatformInput.ScreenWidth, PlatformInput.ScreenHeight);
        _hits.Clear();
        Physics.RaycastAll(_hits, ray.Origin, ray.Direction);
        Collider? unreachable = null;
        for (int i = 0; i < _hits.Count; i++)
        {
            var target = _hits[i].Collider;
            if (!IsOperable(target.SceneObject) || IsSelf(target)) continue;
            if (Reaches(target, _hits[i].Point))
            {
                _hits.Clear();
                Operate(target);
                return;
            }

            unreachable ??= target;
        }

        _hits.Clear();
        if (unreachable is not null) _outOfReach?.Invoke(unreachable);
    }

    /// <summary>What one press does to the object hit: a door swings with its partner, a call button calls its floor.</summary>
    public void Operate(Collider hit)
    {
        var obj = hit.SceneObject;
        bool acted = false;
        if (obj.Tag == DoorTag && obj.GetComponent<Door>() is { } door)
        {
            door.ToggleLinked();
            acted = true;
        }

        if (evelator_controll.FloorOf(obj.Name) >= 0 && obj.GetComponent<pass_on_parent>()?.MyParent is { } parent
            && SceneObject.Exists(parent) && parent.GetComponent<evelator_controll>() is { } elevator)
        {
            elevator.CallFloor(obj.Name);
            acted = true;
        }

        if (acted) _operated?.Invoke(hit);
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        if (PlatformInput.GetKeyDown(ActionKey) || PlatformInput.Gamepad.GetButtonDown(ActionPad)) Press();
        if (clickToOperate && PlatformInput.GetMouseButtonDown(MouseButton.Left) && !PlatformInput.PointerConsumedByUi) Click(PlatformInput.MousePosition);
    }

    /// <summary>Facing <paramref name="target"/> from here, the ray would meet it first and within reach.</summary>
    private bool Reaches(Collider target, Vector3 point)
    {
        var from = CachedTransform().Position;
        var toward = point - from;
        float distance = toward.Length();
        if (distance < 1e-4f) return true;
        if (distance > maxDistance + 0.05f) return false;

        // A little past the point, so a ray aimed at the surface's edge still meets it.
        return Cast(from, toward, distance + 0.1f, out var hit) && hit.Collider == target;
    }

    /// <summary>The nearest hit along the ray that is not the carrier's own.</summary>
    private bool Cast(Vector3 origin, Vector3 direction, float reach, out RaycastHit hit)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-10f) return false;
        direction = Vector3.Normalize(direction);
        float travelled = 0f;
        for (int i = 0; i < MaxSelfHits; i++)
        {
            if (!Physics.Raycast(origin, direction, out hit, reach - travelled)) return false;
            if (!IsSelf(hit.Collider))
            {
                hit = new RaycastHit(hit.Point, hit.Normal, hit.Distance + travelled, hit.Collider);
                return true;
            }

            float skip = hit.Distance + 0.01f;
            origin += direction * skip;
            travelled += skip;
            if (travelled >= reach) return false;
        }

        return false;
    }

    private bool IsSelf(Collider c)
    {
        if (ignoreRoot is null) return false;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t == ignoreRoot) return true;
        }

        return false;
    }
}
