using Engine.Physics;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props;
using Game.Props.Movers;
using Game.Props.Vfx;
using Game.Rooms.Sniper;

namespace Game.Rooms.Weapons;

/// <summary>
/// A projectile asset: flies with its mover, plays its impact where it hits, knocks physical props, fells a
/// humanoid it strikes, and either sticks in what it hit or goes away.
/// </summary>
public class BaseBullet : MyBehaviour
{
    /// <summary>Seconds an impact effect stays.</summary>
    public const float EffectSeconds = 2.5f;

    /// <summary>Effect played at every hit (a wall included).</summary>
    public string effectName = string.Empty;

    /// <summary>Extra effect, under the hit part, when a humanoid body part is hit; may be empty.</summary>
    public string effectHumanoidHittedName = string.Empty;

    /// <summary>Gone after a hit; otherwise it sticks in what it hit and moves with it.</summary>
    public bool wasDestroyAfterHit;

    /// <summary>Multiplier of the knock-back given to physical props.</summary>
    public float modificatorPhysicsHitted = 1f;

    /// <summary>A bullet that flew this far from where it was fired without hitting anything is put away.</summary>
    public float maxFlightDistance = 400f;

    private Action? _onStopped;
    private Action<Collider, IDamageable>? _onHit;
    private bool _landed;

    /// <summary>The mover that flies the bullet.</summary>
    public ObjectMover? ObjectMover { get; set; }

    /// <summary>Fires from <paramref name="position"/> toward <paramref name="point"/> (or <paramref name="target"/>).</summary>
    public void Fire(Vector3 position, Vector3 point, IDamageSource? source, IDamageable? target, int value, bool flag)
    {
        var mover = ObjectMover;
        if (mover is null || !mover.IsAlive) return;
        _onStopped ??= OnMoverStopped;
        _onHit ??= OnMoverHit;

        // A pooled bullet is fired many times: listening twice would play every hit twice.
        mover.RemoveStoppedListener(_onStopped);
        mover.AddStoppedListener(_onStopped);
        mover.RemoveHitListener(_onHit);
        mover.AddHitListener(_onHit);
        _landed = false;
        mover.Launch(position, target, source, this, value, flag, point, -1);
    }

    /// <summary>The mover hit a damageable (it has already taken the source's damage).</summary>
    public virtual void OnMoverHit(Collider collider, IDamageable damageable)
    {
        _landed = true;
        var at = CachedTransform().Position;
        PlayEffect(effectName, at, null);
        if (!wasDestroyAfterHit) StickInto(collider);

        if (damageable is PhysicsDamageable prop && ObjectMover is { } mover) prop.Knock(modificatorPhysicsHitted * mover.flightDirection);
        else if (damageable is HumanoidPartDamageable && !effectHumanoidHittedName.IsNullOrEmpty()) PlayEffect(effectHumanoidHittedName, at, collider.Transform);

        // A body part belongs to its humanoid: a shot limb fells the contestant. One already down is not felled
        // (or counted) again.
        var humanoid = collider.SceneObject.GetComponentInParent<HumanoidController>();
        if (humanoid is null || !humanoid.IsAlive || humanoid.isDead) return;
        humanoid.SetRagdoll(true);
        if (humanoid.IsActiveAndEnabled) humanoid.StartRoutine(humanoid.ShowBloodDecals());
        GlobalGameController.GetCurrentRoom<SniperRoomController>()?.OnHumanoidShot(humanoid);
    }

    public virtual void OnMoverStopped()
    {
        if (ObjectMover is { } mover && _onStopped is not null) mover.RemoveStoppedListener(_onStopped);
        if (wasDestroyAfterHit) PutAway();
    }

    protected override void FixedUpdate()
    {
        var mover = ObjectMover;
        if (mover is null || _landed) return;
        if (mover.halted)
        {
            // Stopped by a wall or the ground: no event comes, but it should still be seen and heard.
            _landed = true;
            PlayEffect(effectName, CachedTransform().Position, null);
            if (wasDestroyAfterHit) PutAway();
            else if (mover.lastHit is { } wall && wall.IsAlive) StickInto(wall);
            return;
        }

        if (mover.isMoving && Vector3.DistanceSquared(CachedTransform().Position, mover.startPosition) > maxFlightDistance * maxFlightDistance)
        {
            _landed = true;
            mover.isMoving = false;
            mover.Stop();
            PutAway();
        }
    }

    private void StickInto(Collider collider)
    {
        ObjectMover?.Stop();
        CachedTransform().SetParent(collider.Transform, keepWorld: true);
    }

    /// <summary>Back to the pool it came from; a bullet the pool did not make is destroyed.</summary>
    private void PutAway()
    {
        var manager = InGameResourcesManager.instance;
        if (SceneObject.Exists(manager)) manager!.ReturnToPool(CachedObject());
        else SceneObject.Destroy(CachedObject());
    }

    private static void PlayEffect(string name, Vector3 at, Transform? parent)
    {
        if (name.IsNullOrEmpty()) return;
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(name, at, parent, -1, EffectSeconds);
    }
}
