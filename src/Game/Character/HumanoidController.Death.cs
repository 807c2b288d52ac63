using Engine.Physics;
using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Character;

// Death, the rag-doll, hit reactions and the humanoid's own side of the damage interfaces.
public partial class HumanoidController
{
    /// <summary>Seconds a fallen body simulates before it freezes where it lies.</summary>
    public const float FreezeAfterSeconds = 5f;

    public const float BloodDecalInterval = 0.35f;

    /// <summary>
    /// True: dies into a rag-doll (bodies dynamic, animators off, trigger and extra colliders off, marker hidden). The capsule
    /// stays as it is: it never bumps into its own limbs.
    /// False: body parts follow the animation again and the humanoid counts as alive; animators stay as they are.
    /// </summary>
    public void SetRagdoll(bool enabled)
    {
        if (enabled && gameForTriggerCollider is not null) gameForTriggerCollider.Enabled = false;
        for (int i = 0; i < _rigidbody.Count; i++)
        {
            if (_rigidbody[i] is { } body) body.IsKinematic = !enabled;
        }

        for (int i = 0; i < ragDollColliders.Count; i++)
        {
            if (ragDollColliders[i] is { } part) part.Enabled = enabled;
        }

        for (int i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator is not null && animator.IsAlive && animator.Enabled) animator.Enabled = !enabled;
        }

        if (botAi is not null && botAi.IsAlive) botAi.SetAgentEnabled(!enabled);
        if (!enabled)
        {
            isDead = false;
            return;
        }

        if (IsActiveAndEnabled) StartRoutine(FreezeLater());
        var race = GameController.instance;
        if (!isBot && SceneObject.Exists(race)) race!.AddDeathBonusTime();
        isDead = true;
        markPlayer.SetActiveIfChanged(false);
        GlassBridgeLink.Current?.PlayFailSound(genderIndex);
        for (int i = 0; i < additionalHumanColliders.Count; i++)
        {
            if (additionalHumanColliders[i] is { } extra) extra.Enabled = false;
        }
    }

    private IEnumerator<object?> FreezeLater()
    {
        yield return Wait.Seconds(FreezeAfterSeconds);
        for (int i = 0; i < ragDollColliders.Count; i++)
        {
            if (ragDollColliders[i]?.AttachedRigidbody is { } body) body.IsKinematic = true;
        }
    }

    /// <summary>Makes the body parts hit targets that follow the animation, or stops them being so.</summary>
    public void SetBodyPartColliders(bool enabled)
    {
        if (enabled && gameForTriggerCollider is not null) gameForTriggerCollider.Enabled = false;

        // Either way the living body follows its animation: only the rag-doll lets the parts fall.
        for (int i = 0; i < _rigidbody.Count; i++)
        {
            if (_rigidbody[i] is { } body) body.IsKinematic = true;
        }

        for (int i = 0; i < ragDollColliders.Count; i++)
        {
            var part = ragDollColliders[i];
            if (part is null) continue;
            part.Enabled = enabled;
            if (part.GetComponent<HumanoidPartDamageable>() is null) part.SceneObject.AddComponent<HumanoidPartDamageable>(d => d.SetOwner(this));
        }
    }

    /// <summary>Starts the shot death: a short random delay, the shot, the fall, then the blood. Returns the running sequence.</summary>
    public Routine? DieFromShot() => IsActiveAndEnabled ? StartRoutine(ShotDeath()) : null;

    private IEnumerator<object?> ShotDeath()
    {
        yield return Wait.Seconds(Rng.Range(0.1f, 1.4f));
        if (shootEffect is not null && shootEffect.IsAlive) shootEffect.Play();
        PlayHitEffects();
        markPlayer.SetActiveIfChanged(false);
        SetRagdoll(true);
        yield return Wait.Seconds(1.5f);
        yield return ShowBloodDecals();
    }

    /// <summary>Shows the blood decals one after another; the caller starts it as a routine.</summary>
    public IEnumerator<object?> ShowBloodDecals()
    {
        for (int i = 0; i < bloodDecals.Count; i++)
        {
            bloodDecals[i].SetActiveIfChanged(true);
            yield return Wait.Seconds(BloodDecalInterval);
        }
    }

    public void PlayHitEffects()
    {
        for (int i = 0; i < _hitEffectsInfo.Count; i++)
        {
            var fx = _hitEffectsInfo[i];
            if (fx is not null && fx.IsAlive && fx.SceneObject.ActiveInHierarchy) fx.PlayRandom();
        }
    }

    /// <summary>Pushes every falling body part; does nothing while the body is animated.</summary>
    public void PushBody(Vector3 force)
    {
        for (int i = 0; i < _rigidbody.Count; i++)
        {
            var body = _rigidbody[i];
            if (body is not null && body.SceneObject.ActiveInHierarchy && !body.IsKinematic) body.AddForce(force, ForceMode.Impulse);
        }
    }

    public void AddBodyHitListener(Action callback) => _bodyHit += callback;

    public void RemoveBodyHitListener(Action callback) => _bodyHit -= callback;

    /// <summary>One of the body parts was hit.</summary>
    internal void RaiseBodyHit() => _bodyHit?.Invoke();

    /// <summary>
    /// The first hit that takes health below zero depletes the humanoid without an event; every other hit raises
    /// the damaged event. Damage never starts the rag-doll.
    /// </summary>
    public void TakeDamage(float amount)
    {
        health -= amount;
        if (health < 0f && !healthDepleted)
        {
            health = 0f;
            healthDepleted = true;
            return;
        }

        _damaged?.Invoke();
    }

    public float GetHealth() => health;

    public void SetHealth(float value) => health = value;

    /// <summary>Whether health was used up; a humanoid can lie as a rag-doll and still answer false.</summary>
    public bool IsDead() => healthDepleted;

    public Transform GetTransform() => CachedTransform();

    public int GetDamageableId() => damageableId;

    public void SetDamageableId(int id)
    {
    }

    public void AddDamagedListener(Action callback) => _damaged += callback;

    public void RemoveDamagedListener(Action callback) => _damaged -= callback;

    /// <summary>Nothing reads a humanoid's source id; it is the damageable id, always 0.</summary>
    public int GetSourceId() => damageableId;

    public float GetDamage() => weapon is not null && weapon.IsAlive ? weapon.damage : 0f;
}
