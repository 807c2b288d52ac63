using Engine.Rendering;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// The menu camera's positions, one marker per screen, and a glide between them: the camera takes the marker's
/// position and rotation.
/// </summary>
public sealed class MenuCameraPositions : MyBehaviour
{
    public const float GlideRate = 4f;

    public Camera? menuCamera;
    public Transform? mainPosition;
    public Transform? shopPosition;
    public Transform? newYearPosition;

    public MenuCameraSpot currentSpot = MenuCameraSpot.Main;

    public Transform? GetPosition(MenuCameraSpot spot) => spot switch
    {
        MenuCameraSpot.Shop => shopPosition,
        MenuCameraSpot.NewYear => newYearPosition,
        _ => mainPosition,
    };

    public void SetCameraState(MenuCameraSpot spot) => currentSpot = spot;

    /// <summary>Puts the camera on the current marker at once.</summary>
    public void SnapToCurrent()
    {
        if (menuCamera is null || GetPosition(currentSpot) is not { } marker) return;
        menuCamera.Transform.Position = marker.Position;
        menuCamera.Transform.Rotation = marker.Rotation;
    }

    protected override void Start() => SnapToCurrent();

    protected override void LateUpdate()
    {
        if (menuCamera is null || GetPosition(currentSpot) is not { } marker) return;
        float k = Math.Clamp(Time.DeltaTime * GlideRate, 0f, 1f);
        var t = menuCamera.Transform;
        t.Position = Vector3.Lerp(t.Position, marker.Position, k);
        t.Rotation = Quaternion.Slerp(t.Rotation, marker.Rotation, k);
    }
}
