using Engine.Rendering;
using Game.Character.Camera;

namespace Game.Rooms.Maze;

/// <summary>
/// The maze's camera: it follows the player steeply from above and behind, so the walls never hide the
/// character but still hide what lies beyond them; the intro pose takes in the whole maze, whatever its size.
/// </summary>
public static class MazeCameraRig
{
    public const float FieldOfView = 55f;

    /// <summary>High and close behind: at this angle a wall one cell behind the player never covers their feet.</summary>
    public static readonly Vector3 FollowOffset = new(0f, 11.5f, -5.6f);

    public static readonly Vector3 FollowEuler = new(64f, 0f, 0f);

    /// <summary>The follow after the end: further back, so the character shows above the result panel at the bottom.</summary>
    public const string ResultState = "Result";

    public static readonly Vector3 ResultOffset = FollowOffset + new Vector3(0f, 0f, -4.5f);

    /// <summary>The direction from the maze toward the intro camera.</summary>
    private static readonly Vector3 _introDirection = Vector3.Normalize(new Vector3(0f, 1.45f, -1f));

    public static CameraController Build(Vector3 position)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = FollowEuler;
        camera.AddComponent<Camera>(c => c.FieldOfView = FieldOfView);
        var controller = camera.AddComponent<CameraController>(c =>
        {
            c.offset = FollowOffset;
            c.rotateForTarget = FollowEuler;
            c.speedMoveCamera = 4f;
            c.cameraTargetStates.Add(new CameraTargetState { nameState = ResultState, offset = ResultOffset, rotateForTarget = FollowEuler });
        });

        var rig = new SceneObject("Camera Positions");
        var informer = rig.AddComponent<CameraPositionsInformer>();
        var intro = rig.AddChild(CameraState.Intro.ToString());
        intro.Transform.Position = position;
        informer.CameraPositionEntities.Add(intro.AddComponent<CameraPositionEntity>(e =>
        {
            e.cameraPositionType = CameraState.Intro;
            e.moveSpeed = 3f;
        }));
        return controller;
    }

    /// <summary>
    /// Moves the intro pose so the whole maze is in view above the Prepare panel, which covers the lower half of
    /// the screen; with <paramref name="snapCamera"/> the camera starts there instead of gliding in.
    /// </summary>
    public static void FrameIntro(MazeSpawner? spawner, bool snapCamera)
    {
        if (spawner?.maze is null) return;
        var marker = CameraPositionsInformer.instance?.FindPosition(CameraState.Intro);
        if (marker is null) return;
        var start = spawner.startPositionObject?.Position ?? Vector3.Zero;
        var size = spawner.CellSize;
        float width = (spawner.maze.Width - 1) * size.X;
        float depth = (spawner.maze.Height - 1) * size.Z;
        var centre = start + new Vector3((spawner.maze.Width - 2) * size.X * 0.5f, 0f, (spawner.maze.Height - 2) * size.Z * 0.5f);

        // Looking at a point in front of the maze puts the maze itself high on the screen.
        var focus = centre - new Vector3(0f, 0f, depth * 0.82f);
        float distance = MathF.Max(width, depth) * 1.45f + 6f;
        var t = marker.Transform;
        t.Position = focus + _introDirection * distance;
        t.LookAt(focus);
        if (!snapCamera) return;
        var camera = CameraController.instance;
        if (camera is null || !camera.IsAlive) return;
        camera.Transform.Position = t.Position;
        camera.Transform.Rotation = t.Rotation;
    }
}
