using Game.Character.Camera;

namespace Game.Rooms.Train;

/// <summary>
/// The follow camera's named states: one per heading of the track, riding behind the cart above every gantry and
/// looking ahead to the next trap, and one per
/// heading for a caught rider, higher and looking steeply down so the catch shows above the Lose panel.
/// </summary>
public static class TrainCamera
{
    public static readonly Vector3 RideOffset = new(0f, 4.6f, -7f);
    public const float RidePitch = 24f;

    public static readonly Vector3 CaughtOffset = new(0f, 8f, -6f);
    public const float CaughtPitch = 64f;

    public const string CaughtPrefix = "Caught ";

    /// <summary>The headings the track runs in, by name, as yaw in degrees about y.</summary>
    public static readonly (string Name, float Yaw)[] Headings = [("North", 0f), ("East", 90f), ("West", -90f), ("South", 180f)];

    /// <summary>The named heading nearest to a direction along the ground.</summary>
    public static string HeadingOf(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        string best = Headings[0].Name;
        float nearest = float.MaxValue;
        foreach (var (name, y) in Headings)
        {
            float d = MathF.Abs(Engine.Mathematics.Euler.Wrap180(yaw - y));
            if (d < nearest)
            {
                nearest = d;
                best = name;
            }
        }

        return best;
    }

    /// <summary>Puts the camera at once where its current state wants it, as one step long enough to close the whole way.</summary>
    public static void CutTo(CameraController c)
    {
        if (c.speedMoveCamera <= 0f) return;
        c.Place(1f / c.speedMoveCamera);
    }

    /// <summary>Adds the riding and caught states for every heading to the controller.</summary>
    public static void AddStates(CameraController c)
    {
        foreach (var (name, yaw) in Headings)
        {
            var q = Engine.Mathematics.Euler.FromEulerDegrees(0f, yaw, 0f);
            c.cameraTargetStates.Add(new CameraTargetState { nameState = name, offset = Vector3.Transform(RideOffset, q), rotateForTarget = new Vector3(RidePitch, yaw, 0f) });
            c.cameraTargetStates.Add(new CameraTargetState { nameState = CaughtPrefix + name, offset = Vector3.Transform(CaughtOffset, q), rotateForTarget = new Vector3(CaughtPitch, yaw, 0f) });
        }
    }
}
