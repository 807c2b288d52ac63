namespace Game.Character.DamageableSystem;

/// <summary>One body part of a humanoid as a hit target; every hit on it is reported to its owner.</summary>
public sealed class HumanoidPartDamageable : BaseDamageable
{
    public HumanoidController? owner;

    public void SetOwner(HumanoidController humanoid) => owner = humanoid;

    public override void TakeDamage(float amount)
    {
        base.TakeDamage(amount);
        // The owner hears of the hit even when this part is already used up: rooms count hits, not kills.
        if (owner is not null && owner.IsAlive) owner.RaiseBodyHit();
    }
}
