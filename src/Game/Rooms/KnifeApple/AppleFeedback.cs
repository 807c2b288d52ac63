using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props.Vfx;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// What a split apple shows: a burst of peel and juice with its crunch, and the apple tipped off backwards, away from
/// the thrower, with the knife still in it. A knife's own hit gives no knock-back, so without this it would only drop.
/// </summary>
public sealed class AppleFeedback : MyBehaviour
{
    /// <summary>Metres per second the split apple leaves at: mostly away from the thrower, a little upward.</summary>
    public const float KnockSpeed = 2.2f;

    public PhysicsDamageable? apple;

    private Action? _onDamaged;

    protected override void Awake()
    {
        _onDamaged = OnDamaged;
        apple?.AddDamagedListener(_onDamaged);
    }

    protected override void OnDestroy()
    {
        if (_onDamaged is not null) apple?.RemoveDamagedListener(_onDamaged);
    }

    private void OnDamaged()
    {
        if (apple is null || !apple.dead) return;
        var at = CachedTransform().Position;
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(AppleBurstEffect.Name, at, null, -1, 2f);

        var away = Vector3.UnitZ;
        var cam = SceneCamera.Main;
        if (cam is not null)
        {
            var d = at - cam.Transform.Position;
            d.Y = 0f;
            if (d.LengthSquared() > 1e-6f) away = Vector3.Normalize(d);
        }

        apple.Knock((away + new Vector3(0f, 0.8f, 0f)) * (KnockSpeed * AppleModel.Mass));
    }
}
