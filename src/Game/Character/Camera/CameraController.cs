/*
 * Moves the camera once per frame in LateUpdate, which calls Place with the frame time. Other code
 * only sets what Place reads: SetCameraState chooses a fixed marker through
 * CameraPositionsInformer, SetTarget names whom to follow, and SetNamedState swaps in one of
 * cameraTargetStates. A live fixed marker wins over the target, and with neither the camera stays
 * where it is. The trigger volumes reach the controller through the static instance, which
 * OnEnable sets.
 */
using Engine.Mathematics;
using Engine.Physics;
using Game.Core;

namespace Game.Character.Camera;

/// <summary>
/// Places the scene's camera after everything else has moved: at a fixed position when one is chosen, else following
/// its target with an offset (its own settings or a named state), pulled in front of obstacles when asked.
/// </summary>
public sealed class CameraController : MyBehaviour
{
    static CameraController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    /// <summary>The camera controller enabled last.</summary>
    public static CameraController? instance;
#pragma warning restore CA2211

    public Vector3 offset = new(0f, 6f, -8f);
    public Vector3 rotateForTarget = new(30f, 0f, 0f);
    public bool rotateToTarget;
    public bool leaveDetectedObstacles;
    public bool offetByForwardTarget;
    public List<CameraTargetState> cameraTargetStates = new();
    public float speedMoveCamera = 5f;
    public Transform? target;
    public CameraPositionEntity? fixedPosition;
    public CameraTargetState? namedState;

    public void SetCameraState(CameraState state)
    {
        // Following is the absence of a marker, so this key is answered without asking the
        // informer.
        if (state == CameraState.FollowTarget)
        {
            fixedPosition = null;
            return;
        }

        var informer = CameraPositionsInformer.instance;
        // With no informer, or no live marker for this key, the result is null and Place goes on
        // following the target.
        fixedPosition = SceneObject.Exists(informer) ? informer!.FindPosition(state) : null;
    }

    public void SetTarget(Transform? newTarget) => target = newTarget;

    public void ClearTarget() => target = null;

    public void SetNamedState(string stateName)
    {
        // The first entry with exactly this name wins, case included; an unknown name leaves the
        // state already in force untouched.
        for (int i = 0; i < cameraTargetStates.Count; i++)
        {
            if (string.Equals(cameraTargetStates[i].nameState, stateName, StringComparison.Ordinal))
            {
                namedState = cameraTargetStates[i];
                return;
            }
        }

        if (GameContext.IsDebugBuild()) Log.Error("Not found camera state -> " + stateName);
    }

    public void ClearNamedState() => namedState = null;

    protected override void OnEnable() => instance = this;

    protected override void LateUpdate() => Place(Time.DeltaTime);

    /// <summary>One camera step over <paramref name="deltaTime"/> seconds.</summary>
    public void Place(float deltaTime)
    {
        var t = CachedTransform();
        // A marker destroyed while in use fails this test, so the camera falls back to its target.
        if (fixedPosition is not null && SceneObject.Exists(fixedPosition))
        {
            // Share of the remaining way covered in this step: speed 5 over 0.02 s gives 0.1, a
            // tenth. The clamp keeps a long frame from overshooting the marker.
            float s = fixedPosition.moveSpeed * deltaTime;
            var marker = fixedPosition.Transform;
            t.Position += (marker.Position - t.Position) * HumanoidMotion.Clamp01(s);
            t.Rotation = Quaternion.Lerp(t.Rotation, marker.Rotation, HumanoidMotion.Clamp01(s));
            return;
        }

        if (target is null || !SceneObject.Exists(target.SceneObject)) return;

        // A named state replaces all three settings together; its zero offset counts as a real
        // value, and only a null state falls back to the controller's own fields.
        var useOffset = namedState?.offset ?? offset;
        var useRotation = namedState?.rotateForTarget ?? rotateForTarget;
        bool lookAt = namedState?.rotateToTarget ?? rotateToTarget;

        var targetPosition = target.Position;
        if (offetByForwardTarget)
        {
            var forward = target.Forward;
            useOffset = new Vector3(useOffset.X * forward.X, useOffset.Y, useOffset.Z * forward.Z);
        }

        var desired = targetPosition + useOffset;
        if (leaveDetectedObstacles)
        {
            // The ray runs to where the camera is now, not to the desired place. With the target
            // at (2, 0, 10) and offset (0, 6, -8), desired is (2, 6, 2), 10 away; a hit at (2, 3,
            // 6) is 5 away, so the camera heads for the hit instead.
            var c = ObstaclePoint(targetPosition);
            if (Vector3.Distance(desired, targetPosition) >= Vector3.Distance(c, targetPosition))
            {
                // A zero coordinate means "no hit on this axis" to this rule, so it never replaces anything.
                desired = new Vector3(c.X != 0f ? c.X : desired.X, c.Y != 0f ? c.Y : desired.Y, c.Z != 0f ? c.Z : desired.Z);
            }
        }

        float w = HumanoidMotion.Clamp01(speedMoveCamera * deltaTime);
        t.Position += (desired - t.Position) * w;
        // Looking at the target is immediate and must follow the move, since it depends on the new
        // position; the fixed rotation eases in with the same weight as the move.
        if (lookAt) t.LookAt(targetPosition);
        else t.Rotation = Quaternion.Lerp(t.Rotation, Euler.FromEulerDegrees(useRotation), w);
    }

    /// <summary>Where a ray from the target toward the camera first hits something; the origin when nothing is in between.</summary>
    public Vector3 ObstaclePoint(Vector3 from)
    {
        var cameraPosition = CachedTransform().Position;
        float distance = Vector3.Distance(cameraPosition, from);
        var c = Vector3.Zero;
        if (Physics.Raycast(from, cameraPosition - from, out var hit, distance, LayerMask.DefaultRaycastLayers))
        {
            c = hit.Point;
            if (GameContext.IsDebugBuild()) Log.Info("collided -> " + hit.SceneObject.Name);
        }

        if (GameContext.IsDebugBuild()) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Compenstation vector -> {0}", c));
        return c;
    }
}
