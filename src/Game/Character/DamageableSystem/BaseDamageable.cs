using Game.Core;

namespace Game.Character.DamageableSystem;

/// <summary>A damageable with a health pool that starts full and stays dead once it reaches zero.</summary>
public abstract class BaseDamageable : MyBehaviour, IDamageable
{
    public float startedHealth = 1f;

    public float health;

    public bool dead;

    public int damageableId;

    private Action? _damaged;

    public void AddDamagedListener(Action callback) => _damaged += callback;

    public void RemoveDamagedListener(Action callback) => _damaged -= callback;

    public float GetHealth() => health;

    public int GetDamageableId() => damageableId;

    public bool IsDead() => dead;

    // Overwriting health never revives or kills: only hits change the dead flag.
    public void SetHealth(float value) => health = value;

    public void SetDamageableId(int id) => damageableId = id;

    public Transform GetTransform() => CachedTransform();

    /// <summary>Subtracts the hit; the hit that empties the pool still raises the damaged event, later ones are ignored.</summary>
    public virtual void TakeDamage(float amount)
    {
        if (dead) return;
        health -= amount;
        if (health <= 0f)
        {
            health = 0f;
            dead = true;
        }

        _damaged?.Invoke();
    }

    protected override void Awake() => health = startedHealth;
}
