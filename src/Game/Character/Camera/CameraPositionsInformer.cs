/*
 * Lets a camera state be turned into a marker placed in the scene. Awake publishes the component
 * in instance, where CameraController.SetCameraState finds it and calls FindPosition, which scans
 * the list in order.
 */
using Game.Core;

namespace Game.Character.Camera;

/// <summary>The scene's list of fixed camera positions.</summary>
public sealed class CameraPositionsInformer : MyBehaviour
{
    static CameraPositionsInformer() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static CameraPositionsInformer? instance;
#pragma warning restore CA2211

    public List<CameraPositionEntity> CameraPositionEntities { get; } = new();

    /// <summary>The first marker still alive with that key, or null.</summary>
    public CameraPositionEntity? FindPosition(CameraState state)
    {
        for (int i = 0; i < CameraPositionEntities.Count; i++)
        {
            var marker = CameraPositionEntities[i];
            if (SceneObject.Exists(marker) && marker.cameraPositionType == state) return marker;
        }

        // SetCameraState stores this null as it is, which puts the camera back to following its
        // target.
        return null;
    }

    protected override void Awake() => instance = this;
}
