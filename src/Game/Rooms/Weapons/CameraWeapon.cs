using Engine.Physics;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props;
using Game.Rooms.Sniper;
using PlatformInput = Engine.Input.Input;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Rooms.Weapons;

/// <summary>
/// The weapon behind the camera: throws knives through the aim icon of the knife room and fires through a tapped
/// point in the sniper room. Each shot takes a pooled bullet and fires it from the camera along the ray.
/// </summary>
public sealed class CameraWeapon : MyBehaviour, IDamageSource
{
    public const string KnifeBullet = "knifeBullet";

    /// <summary>Damage of one hit: enough for anything.</summary>
    public const float Damage = 10000f;

    /// <summary>How far ahead of the camera a sniper shot starts.</summary>
    public const float MuzzleDistance = 3f;

    /// <summary>The shot's target point lies this far along the aim direction from the world origin.</summary>
    public const float FarDistance = 100000f;

    /// <summary>Damage value handed to the bullet's mover with every shot.</summary>
    public const int LaunchValue = 1000;

#pragma warning disable CA2211 // The scene's published instance, as every scene service of the game has.
    public static CameraWeapon? instance;
#pragma warning restore CA2211

    /// <summary>The camera rays start from; the main camera when none is set.</summary>
    public SceneCamera? camera;

    /// <summary>Name of the bullet asset in the bullets folder.</summary>
    public string bulletName = KnifeBullet;

    /// <summary>The room's aim icon; the screen centre without one.</summary>
    public IAimSource? aimSource;

    static CameraWeapon() => StaticState.RegisterReset(() => instance = null);

    public int GetSourceId() => -1;

    public float GetDamage() => Damage;

    /// <summary>Throws a bullet from the camera through the aim icon.</summary>
    public BaseBullet? ShootAtAim()
    {
        var aim = aimSource?.GetAimScreenPosition() ?? new Vector2(PlatformInput.ScreenWidth * 0.5f, PlatformInput.ScreenHeight * 0.5f);
        return Shoot(aim, sniper: false);
    }

    /// <summary>Fires through a screen point; the sniper room hears of every shot.</summary>
    public BaseBullet? ShootAt(Vector2 screenPoint) => Shoot(screenPoint, sniper: true);

    protected override void OnEnable() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private BaseBullet? Shoot(Vector2 screenPoint, bool sniper)
    {
        var cam = camera is not null && camera.IsAlive ? camera : SceneCamera.Main;
        if (cam is null) return null;
        var (origin, rayDirection) = cam.ScreenPointToRay(screenPoint, PlatformInput.ScreenWidth, PlatformInput.ScreenHeight);

        // Nothing under the point: the shot still flies, toward the world origin.
        var aimed = Physics.Raycast(origin, rayDirection, out var hit, float.PositiveInfinity, LayerMask.DefaultRaycastLayers, QueryTriggers.Ignore)
            ? hit.Point
            : Vector3.Zero;
        var d = aimed - origin;
        d = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : rayDirection;

        if (sniper) GlobalGameController.GetCurrentRoom<SniperRoomController>()?.OnShotFired();

        var manager = InGameResourcesManager.instance;
        if (!SceneObject.Exists(manager)) return null;
        var obj = manager!.GetObject(ResourceCategory.Bullets, bulletName);
        if (obj is null) return null;
        var bullet = obj.GetComponent<BaseBullet>();
        if (bullet is null)
        {
            manager.ReturnToPool(obj);
            return null;
        }

        var from = sniper ? origin + MuzzleDistance * d : origin;
        bullet.Fire(from, FarDistance * d, this, null, LaunchValue, false);
        return bullet;
    }
}
