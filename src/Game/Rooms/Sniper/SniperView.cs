using Game.Core;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Rooms.Sniper;

/// <summary>
/// One of the sniper's views over the field. The lens settles in a touch from wide whenever the view is shown, and
/// closes in a little while the red light lets the player fire, so the scope tightens exactly when it matters.
/// </summary>
public sealed class SniperView : MyBehaviour
{
    /// <summary>How much wider the lens starts each time the view is shown.</summary>
    public const float SettleFactor = 1.08f;

    /// <summary>The field of view under red light, as a share of the resting one.</summary>
    public const float RedLightZoom = 0.86f;

    /// <summary>Smoothing rate per second of the zoom.</summary>
    public const float ZoomRate = 2.5f;

    /// <summary>Degrees the view jumps up at a shot, settling back over <see cref="RecoilSeconds"/>.</summary>
    public const float RecoilDegrees = 0.9f;

    public const float RecoilSeconds = 0.18f;

    private Quaternion _rest = Quaternion.Identity;
    private float _recoil;

    public SceneCamera? camera;

    /// <summary>The field of view at rest, in degrees.</summary>
    public float baseFieldOfView = 45f;

    /// <summary>The field of view the lens is easing toward now.</summary>
    public float TargetFieldOfView
    {
        get
        {
            var room = GlobalGameController.GetCurrentRoom<SniperRoomController>();
            return room is not null && room.CanFireSafely ? baseFieldOfView * RedLightZoom : baseFieldOfView;
        }
    }

    /// <summary>The rifle fired through this view: it kicks up and settles.</summary>
    public void Recoil() => _recoil = 1f;

    protected override void Awake() => _rest = CachedTransform().Rotation;

    protected override void OnEnable()
    {
        if (camera is not null && camera.IsAlive) camera.FieldOfView = baseFieldOfView * SettleFactor;
        _recoil = 0f;
        CachedTransform().Rotation = _rest;
    }

    protected override void Update()
    {
        if (camera is null || !camera.IsAlive) return;
        float dt = Time.DeltaTime;
        float weight = Math.Clamp(ZoomRate * dt, 0f, 1f);
        camera.FieldOfView += (TargetFieldOfView - camera.FieldOfView) * weight;

        if (_recoil <= 0f) return;
        _recoil = MathF.Max(0f, _recoil - dt / RecoilSeconds);
        float degrees = RecoilDegrees * _recoil * _recoil;
        CachedTransform().Rotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
    }
}
