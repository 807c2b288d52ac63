using Game.Core;

namespace Game.Character.Camera;

/// <summary>A fixed camera pose placed in the scene: its transform is where the camera glides to for its key.</summary>
public sealed class CameraPositionEntity : MyBehaviour
{
    public CameraState cameraPositionType;

    public float moveSpeed = 5f;
}
