/*
 * Serves tests that need an IDamageable without a full character: health starts at 1, damage is
 * subtracted with no lower limit, and listeners are accepted but never called.
 */
using Engine.Core;
using Game.Character.DamageableSystem;

namespace Game.Tests.Core;

/// <summary>The smallest damageable: a transform and a health value.</summary>
public sealed class FakeDamageable(Transform transform) : IDamageable
{
    private float _health = 1f;
    private int _id;

    public void AddDamagedListener(Action callback)
    {
    }

    public void RemoveDamagedListener(Action callback)
    {
    }

    public float GetHealth() => _health;

    public int GetDamageableId() => _id;

    /// <summary>
    /// Zero already counts as dead, so TakeDamage(1f) kills a fresh one.
    /// </summary>
    public bool IsDead() => _health <= 0f;

    public void SetHealth(float health) => _health = health;

    public void TakeDamage(float amount) => _health -= amount;

    public void SetDamageableId(int id) => _id = id;

    public Transform GetTransform() => transform;
}
