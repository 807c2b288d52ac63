using Engine.Mathematics;
using Game.Core;

namespace Game.Character.Camera;

// Stand-in until the character branch brings the full camera (named states, obstacle test): fixed positions and following only.

/// <summary>Places the scene's camera after everything else has moved: at a fixed position when one is chosen, else following its target.</summary>
public sealed class CameraController : MyBehaviour
{
    static CameraController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    /// <summary>The camera controller enabled last.</summary>
    public static CameraController? instance;
#pragma warning restore CA2211

    public Vector3 offset = new(0f, 6f, -8f);
    public Vector3 rotateForTarget = new(30f, 0f, 0f);
    public float speedMoveCamera = 5f;
    public Transform? target;
    public CameraPositionEntity? fixedPosition;

    public void SetCameraState(CameraState state)
    {
        if (state == CameraState.FollowTarget)
        {
            fixedPosition = null;
            return;
        }

        var informer = CameraPositionsInformer.instance;
        fixedPosition = SceneObject.Exists(informer) ? informer!.FindPosition(state) : null;
    }

    public void SetTarget(Transform? newTarget) => target = newTarget;

    public void ClearTarget() => target = null;

    protected override void OnEnable() => instance = this;

    protected override void LateUpdate() => Place(Time.DeltaTime);

    public void Place(float deltaTime)
    {
        var t = CachedTransform();
        if (fixedPosition is not null && SceneObject.Exists(fixedPosition))
        {
            float s = Math.Clamp(fixedPosition.moveSpeed * deltaTime, 0f, 1f);
            var marker = fixedPosition.Transform;
            t.Position += (marker.Position - t.Position) * s;
            t.Rotation = Quaternion.Lerp(t.Rotation, marker.Rotation, s);
            return;
        }

        if (target is null || !SceneObject.Exists(target.SceneObject)) return;
        float w = Math.Clamp(speedMoveCamera * deltaTime, 0f, 1f);
        t.Position += (target.Position + offset - t.Position) * w;
        t.Rotation = Quaternion.Lerp(t.Rotation, Euler.FromEulerDegrees(rotateForTarget), w);
    }
}
