using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Rooms.Weapons;

/// <summary>A hand weapon: the damage of one hit, applied by its damage volume to whatever it strikes.</summary>
public class BaseWeapon : MyBehaviour
{
    public float damage = 1f;

    public float GetDamage() => damage;

    /// <summary>Hurts the damageable unless it is gone or already dead. The one holding the weapon is never hurt by it.</summary>
    public virtual void ApplyDamage(IDamageable? target)
    {
        if (target is null || (target is Component c && !c.IsAlive) || target.IsDead()) return;
        if (IsHolder(target)) return;
        target.TakeDamage(damage);
    }

    private bool IsHolder(IDamageable target)
    {
        var holder = SceneObject.GetComponentInParent<HumanoidController>();
        if (holder is null) return false;
        return ReferenceEquals(target, holder) || (target is HumanoidPartDamageable part && ReferenceEquals(part.owner, holder));
    }
}
