namespace Game.Character.DamageableSystem;

/// <summary>Anything projectiles, weapons and traps can hurt: humanoids, their body parts, physical props.</summary>
public interface IDamageable
{
    void AddDamagedListener(Action callback);

    void RemoveDamagedListener(Action callback);

    float GetHealth();

    int GetDamageableId();

    bool IsDead();

    void SetHealth(float health);

    void TakeDamage(float amount);

    void SetDamageableId(int id);

    Transform GetTransform();
}
