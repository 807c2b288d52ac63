using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.DamageableSystem;
using Game.Props;
using Game.Rooms.Weapons;
using Game.Tests.Props;

namespace Game.Tests.Rooms.Weapons;

/// <summary>What the weapon tests shoot at and with.</summary>
internal static class WeaponTargets
{
    public const float AppleRadius = 0.025f;

    /// <summary>A 5 cm apple held still in the air, knocked free by a hit.</summary>
    public static PhysicsDamageable Apple(Vector3 at, float health = 1f)
    {
        var obj = new SceneObject("Apple");
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(c => c.Radius = AppleRadius);
        obj.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 0.2f;
            r.IsKinematic = true;
        });
        return obj.AddComponent<PhysicsDamageable>(d => d.startedHealth = health);
    }

    public static BaseBullet Bullet(KitFixture f, string name) => f.Take(ResourceCategory.Bullets, name).GetComponent<BaseBullet>()!;

    /// <summary>Fires straight along +z from <paramref name="from"/>, as the camera weapon fires at the far end.</summary>
    public static BaseBullet FireAlongZ(KitFixture f, string name, Vector3 from, IDamageSource? source = null)
    {
        var bullet = Bullet(f, name);
        bullet.Fire(from, new Vector3(0, 0, CameraWeapon.FarDistance), source ?? new Source(), null, CameraWeapon.LaunchValue, false);
        return bullet;
    }

    public static int ActiveEffects(KitFixture f, string effect) =>
        f.Manager.pool.Count(e => e.path == ResourceCategory.VFX.PathOf(effect) && !e.isFree);

    public sealed class Source : IDamageSource
    {
        public int GetSourceId() => -1;

        public float GetDamage() => CameraWeapon.Damage;
    }
}
