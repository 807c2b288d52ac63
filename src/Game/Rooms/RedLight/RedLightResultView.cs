using Engine.Mathematics;
using Game.Character.Camera;

namespace Game.Rooms.RedLight;

/// <summary>
/// Where the camera goes when the race is decided. A loss follows the fallen body from close above, so the fall
/// and the blood read above the panel; a win stands low by the wall beside the winner and looks up the
/// field, so the winner (to one side of the panel) and the doll, her head included, share the frame.
/// </summary>
public static class RedLightResultView
{
    /// <summary>The camera's named follow state for a fallen player: close above the body, looking steeply down.</summary>
    public const string FallenState = "Fallen";

    public static readonly Vector3 FallenOffset = new(0f, 4.4f, -3f);

    /// <summary>The win eye, for a winner left of the field's middle; mirrored on the other side.</summary>
    public static readonly Vector3 WinOffset = new(6f, 1.6f, -4f);

    /// <summary>Where the win eye looks, from the winner, mirrored with it.</summary>
    public static readonly Vector3 WinAim = new(-2f, 5f, 12f);

    /// <summary>The eye keeps this far inside the side walls.</summary>
    public const float WallMargin = 0.7f;

    /// <summary>
    /// The fallen view's pitch: the body lies about 13 degrees above the middle of the view, in the upper half
    /// of the screen and clear of the panel below.
    /// </summary>
    public static readonly Vector3 FallenRotation = new(68f, 0f, 0f);

    public static CameraTargetState Fallen() => new()
    {
        nameState = FallenState,
        offset = FallenOffset,
        rotateForTarget = FallenRotation,
    };

    /// <summary>The winner's own pose: the camera looks between the winner and the doll's head.</summary>
    public static (Vector3 Position, Quaternion Rotation) Win(Vector3 player)
    {
        // The eye goes to the side with more room, so it never ends up in a wall.
        float side = player.X > 0f ? -1f : 1f;
        var mirror = new Vector3(side, 1f, 1f);
        var eye = player + WinOffset * mirror;
        float limit = RedLightField.Width * 0.5f - WallMargin;
        eye.X = Math.Clamp(eye.X, -limit, limit);
        var aim = player + WinAim * mirror;
        return (eye, Look(eye, aim));
    }

    private static Quaternion Look(Vector3 eye, Vector3 at)
    {
        var dir = Vector3.Normalize(at - eye);
        float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * 180f / MathF.PI;
        return Euler.FromEulerDegrees(new Vector3(pitch, yaw, 0f));
    }
}
