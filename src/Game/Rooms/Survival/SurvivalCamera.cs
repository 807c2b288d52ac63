using Game.Character.Camera;
using static Game.Rooms.Survival.SurvivalLayout;

namespace Game.Rooms.Survival;

/// <summary>
/// The camera and its poses: the whole tower block from the street for the start, high behind the player while
/// playing (steep enough to see over the walls into the storey), and the helipad with the player on it for the win.
/// </summary>
public static class SurvivalCamera
{
    /// <summary>From the player's head: above and behind, looking down into the storey.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 10f, -6.4f);
    public static readonly Vector3 FollowRotation = new(48f, 0f, 0f);

    /// <summary>After a fall: the body high in the picture, clear of the result card below.</summary>
    public const string ResultState = "Result";
    public static readonly Vector3 ResultOffset = new(0f, 9f, -4.5f);
    public static readonly Vector3 ResultRotation = new(72f, 0f, 0f);

    public static readonly Vector3 OverviewPosition = new(11f, 29f, -18f);
    public static readonly Vector3 OverviewTarget = new(-2.5f, 8f, 2f);

    public static CameraController Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarPlane = 300f;
        });
        var controller = camera.AddComponent<CameraController>(c =>
        {
            c.offset = FollowOffset;
            c.rotateForTarget = FollowRotation;
            c.speedMoveCamera = 5f;
            c.cameraTargetStates.Add(new CameraTargetState { nameState = ResultState, offset = ResultOffset, rotateForTarget = ResultRotation });
        });

        var positions = new SceneObject("Camera Positions");
        var informer = positions.AddComponent<CameraPositionsInformer>();
        var overview = Marker(informer, CameraState.Main, OverviewPosition, OverviewTarget, 3f);
        // From the east, clear of the last blade, aimed below the pad so the pad and the player stand high in the
        // picture, over the result card.
        Marker(informer, CameraState.Alternate, Helipad + new Vector3(6f, 10f, 1.5f), Helipad + new Vector3(1f, -5f, 0.25f), 2f);
        camera.Transform.SetPositionAndRotation(overview.Transform.Position, overview.Transform.Rotation);
        return controller;
    }

    private static CameraPositionEntity Marker(CameraPositionsInformer informer, CameraState state, Vector3 position, Vector3 lookAt, float speed)
    {
        var obj = informer.SceneObject.AddChild("Camera " + state);
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var marker = obj.AddComponent<CameraPositionEntity>(p =>
        {
            p.cameraPositionType = state;
            p.moveSpeed = speed;
        });
        informer.CameraPositionEntities.Add(marker);
        return marker;
    }
}
