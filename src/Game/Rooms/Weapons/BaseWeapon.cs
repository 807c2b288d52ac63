using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Rooms.Weapons;

// The weapons and bullets land with the rooms that use them; the humanoid and damage colliders need only this much.

/// <summary>A weapon a humanoid or a camera can hold: the damage of one hit and how it is applied.</summary>
public class BaseWeapon : MyBehaviour
{
    public float damage = 1f;

    /// <summary>Hurts the damageable unless it is already dead.</summary>
    public virtual void ApplyDamage(IDamageable target)
    {
        if (target.IsDead()) return;
        target.TakeDamage(damage);
    }
}
