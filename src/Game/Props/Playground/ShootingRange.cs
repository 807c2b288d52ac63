using Engine.Physics;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props.Models;
using Game.Props.Shapes;
using Game.Rooms.Weapons;
using PlatformInput = Engine.Input.Input;
using static Game.Props.Shapes.ShapeBuilder;

namespace Game.Props.Playground;

/// <summary>
/// The camera weapon's targets: a rack of apples and a standing contestant. Left alone it demonstrates itself, throwing
/// a knife at the next apple and now and then firing the rifle at the contestant; once everything is down it is set up again.
/// </summary>
public sealed class ShootingRange : MyBehaviour
{
    public const float AppleRadius = 0.12f;

    /// <summary>Seconds without a player's shot before the range shoots by itself.</summary>
    public const float IdleBeforeDemo = 4f;

    public CameraWeapon? knives;

    public CameraWeapon? rifle;

    public PointAim aim = new();

    public int apples = 3;

    public float demoInterval = 1.5f;

    /// <summary>Apples and contestants hit so far.</summary>
    public int hits;

    private readonly List<PhysicsDamageable> _apples = new();
    private readonly List<Vector3> _appleRest = new();
    private readonly List<BaseBullet> _stuck = new();
    private HumanoidController? _dummy;
    private float _lastManual = -100f;
    private float _demoWait = 1.2f;
    private float _resetIn = -1f;
    private float _dummyDownFor;
    private int _demoShots;

    /// <summary>Where the contestant stands, beside the rack.</summary>
    public Vector3 DummyPosition => CachedTransform().Position + new Vector3(1.6f, 0.02f, 0.3f);

    /// <summary>A shot by the player: the demonstration waits.</summary>
    public void NoteManualShot() => _lastManual = Time.GameTime;

    protected override void Start()
    {
        BuildRack();
        SpawnDummy();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_resetIn < 0f && AllApplesDown()) _resetIn = 2.2f;
        if (_resetIn >= 0f)
        {
            _resetIn -= dt;
            if (_resetIn < 0f) SetRackUp();
        }

        if (_dummy is not null && _dummy.isDead)
        {
            _dummyDownFor += dt;
            if (_dummyDownFor > 3f) SpawnDummy();
        }

        if (Time.GameTime - _lastManual < IdleBeforeDemo) return;
        _demoWait -= dt;
        if (_demoWait > 0f) return;
        _demoWait = demoInterval;
        DemoShot();
    }

    private void DemoShot()
    {
        var cam = Engine.Rendering.Camera.Main;
        if (cam is null) return;
        int w = PlatformInput.ScreenWidth, h = PlatformInput.ScreenHeight;
        _demoShots++;
        if (_demoShots % 4 == 0 && _dummy is { isDead: false } && rifle is not null)
        {
            var chest = cam.WorldToScreenPoint(_dummy.Transform.Position + new Vector3(0, 1.2f, 0), w, h);
            rifle.ShootAt(new Vector2(chest.X, chest.Y));
            return;
        }

        var apple = NextStandingApple();
        if (apple is null || knives is null) return;
        var at = cam.WorldToScreenPoint(apple.Transform.Position, w, h);
        aim.point = new Vector2(at.X, at.Y);
        knives.ShootAtAim();
    }

    private PhysicsDamageable? NextStandingApple()
    {
        for (int i = 0; i < _apples.Count; i++)
        {
            if (_apples[i].IsAlive && !_apples[i].dead) return _apples[i];
        }

        return null;
    }

    private bool AllApplesDown()
    {
        for (int i = 0; i < _apples.Count; i++)
        {
            if (!_apples[i].dead) return false;
        }

        return _apples.Count > 0;
    }

    /// <summary>Posts with an apple on each, built once: the range sets the same apples up again every round.</summary>
    private void BuildRack()
    {
        var origin = CachedTransform().Position;
        for (int i = 0; i < apples; i++)
        {
            var foot = origin + new Vector3((i - (apples - 1) * 0.5f) * 0.6f, 0f, 0f);
            var post = new SceneObject("Apple Post " + (i + 1));
            post.Transform.Position = foot;
            KitShapes.AddModel(post, "Model", new ShapeBuilder()
                .Frustum(Pose(Vector3.Zero), 0.16f, 0.16f, 0.05f, 8, KitShapes.Ink)
                .Frustum(Pose(new Vector3(0, 0.05f, 0)), 0.03f, 0.03f, 1.55f, 6, KitShapes.Steel, caps: false)
                .Frustum(Pose(new Vector3(0, 1.58f, 0)), 0.07f, 0.09f, 0.03f, 8, KitShapes.Gold));
            post.AddComponent<BoxCollider>(b =>
            {
                b.Size = new Vector3(0.06f, 1.6f, 0.06f);
                b.Center = new Vector3(0, 0.8f, 0);
            });
            var rest = foot + new Vector3(0, 1.61f + AppleRadius, 0);
            var apple = Apple(rest);
            apple.AddDamagedListener(() =>
            {
                hits++;

                // A knife's own hit knocks nothing (it is not on its final approach): the range tips the apple off its post.
                apple.Knock(new Vector3(0f, 0.35f, 0.5f));
            });
            _apples.Add(apple);
            _appleRest.Add(rest);
        }
    }

    /// <summary>Every apple back on its post, whole and held still; the knives in them go back to their pool.</summary>
    private void SetRackUp()
    {
        var manager = InGameResourcesManager.instance;
        for (int i = 0; i < _apples.Count; i++)
        {
            var apple = _apples[i];
            if (!apple.IsAlive) continue;
            if (SceneObject.Exists(manager))
            {
                apple.SceneObject.GetComponentsInChildren(_stuck, includeInactive: true);
                for (int k = 0; k < _stuck.Count; k++) manager!.ReturnToPool(_stuck[k].SceneObject);
                _stuck.Clear();
            }

            if (apple.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            apple.Transform.SetPositionAndRotation(_appleRest[i], Quaternion.Identity);
            apple.health = apple.startedHealth;
            apple.dead = false;
        }
    }

    private static PhysicsDamageable Apple(Vector3 at)
    {
        var obj = new SceneObject("Apple");
        obj.Transform.Position = at;
        KitShapes.AddModel(obj, "Model", new ShapeBuilder()
            .Sphere(Pose(Vector3.Zero), new Vector3(AppleRadius, AppleRadius * 0.92f, AppleRadius), 8, 5, KitShapes.Coral)
            .Frustum(Pose(new Vector3(0, AppleRadius * 0.8f, 0)), 0.008f, 0.006f, 0.05f, 4, KitShapes.Wood, caps: false)
            .Box(Pose(new Vector3(0.025f, AppleRadius + 0.02f, 0), new Vector3(0, 0, -35)), new Vector3(0.05f, 0.006f, 0.03f), KitShapes.Mint));
        obj.AddComponent<SphereCollider>(c => c.Radius = AppleRadius);
        obj.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 0.2f;
            r.IsKinematic = true;
        });
        return obj.AddComponent<PhysicsDamageable>(d => d.startedHealth = 1f);
    }

    private void SpawnDummy()
    {
        if (_dummy is not null) Discard(_dummy.SceneObject);
        var h = HumanoidModelBuilder.Spawn("Target Contestant", DummyPosition, isBot: true);
        h.Transform.EulerAngles = new Vector3(0, 180, 0);
        h.Initialize(null);
        _dummy = h;
        _dummyDownFor = 0f;
        StartRoutine(PartsOnNextFrame(h));
    }

    /// <summary>Destroys a target; the knives stuck in it go back to their pool first, to be thrown again.</summary>
    public static void Discard(SceneObject target)
    {
        var manager = InGameResourcesManager.instance;
        if (SceneObject.Exists(manager))
        {
            var stuck = target.GetComponentsInChildren<BaseBullet>(includeInactive: true);
            for (int i = 0; i < stuck.Count; i++) manager!.ReturnToPool(stuck[i].SceneObject);
        }

        SceneObject.Destroy(target);
    }

    private IEnumerator<object?> PartsOnNextFrame(HumanoidController h)
    {
        yield return null;
        if (!h.IsAlive) yield break;
        h.SetBodyPartColliders(true);
        h.AddBodyHitListener(() => hits++);
    }
}
