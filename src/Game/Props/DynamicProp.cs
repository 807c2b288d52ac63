using Engine.Physics;
using Engine.Tweens;
using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Props;

/// <summary>
/// A pooled prop that flies at a constant velocity, pops in when it appears, goes back to its pool when its
/// lifetime is over, and tells the room when it touches a humanoid's body part during play.
/// </summary>
public class DynamicProp : PropEntity
{
    /// <summary>Lifetime that never ends.</summary>
    public const float Unlimited = -1f;

    /// <summary>World units per second.</summary>
    public Vector3 moveSpeed;

    /// <summary>The pop-in animation.</summary>
#pragma warning disable IDE1006 // The name the prop assets bind the pop-in to.
    public ScaleTween? _tweenScale;
#pragma warning restore IDE1006

    public bool enabledSpawnEffect;

    /// <summary>Seconds before it goes back to the pool; <see cref="Unlimited"/> flies until the room returns it.</summary>
    public float returnPoolByTime = Unlimited;

    /// <summary>Seconds since it was last enabled.</summary>
    public float lifeTime;

    private bool _registered;

    public void SetVelocity(Vector3 velocity) => moveSpeed = velocity;

    public bool IsStill() => moveSpeed == Vector3.Zero;

    public void PlaySpawnEffect()
    {
        if (_tweenScale is null || !_tweenScale.IsAlive) return;
        _tweenScale.Enabled = true;
        _tweenScale.PlayForward();
        _tweenScale.ResetToBeginning();
    }

    protected override void OnEnable()
    {
        RegisterProp();
        _registered = true;
        lifeTime = 0f;
        if (enabledSpawnEffect) PlaySpawnEffect();
    }

    // Returned by the room rather than by its lifetime: a prop in the pool is not one the room should still find.
    protected override void OnDisable()
    {
        if (!_registered) return;
        _registered = false;
        UnregisterProp();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        lifeTime += dt;
        var t = CachedTransform();
        if (moveSpeed != Vector3.Zero) t.Position += moveSpeed * dt;
        if (returnPoolByTime == Unlimited || returnPoolByTime > lifeTime) return;

        var manager = InGameResourcesManager.instance;
        if (SceneObject.Exists(manager)) manager!.ReturnToPool(CachedObject());
        else CachedObject().SetActive(false);
        UnregisterProp();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        if (room is null || room.GetState() != RoomState.Play) return;
        if (other.SceneObject.GetComponent<IDamageable>() is HumanoidPartDamageable) room.OnPropHit();
    }
}
