using Engine.Physics;
using Game.Core;
using Game.Rooms.Weapons;

namespace Game.Character.DamageableSystem;

/// <summary>The trigger volume of a weapon: whatever damageable walks into it is handed to the weapon.</summary>
public sealed class DamageCollider : MyBehaviour
{
    private BaseWeapon? _baseWeapon;

    /// <summary>The weapon this volume belongs to; set by whoever builds the weapon.</summary>
    public BaseWeapon? Weapon
    {
        get => _baseWeapon;
        set => _baseWeapon = value;
    }

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    /// <summary>The first damageable on the collider's object or above it takes the weapon's hit.</summary>
    public void Hit(Collider other)
    {
        if (_baseWeapon is null || !_baseWeapon.IsAlive) return;
        var damageable = other.SceneObject.GetComponentInParent<IDamageable>();
        if (damageable is null) return;
        _baseWeapon.ApplyDamage(damageable);
    }
}
