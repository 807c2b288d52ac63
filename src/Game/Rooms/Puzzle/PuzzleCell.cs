using Engine.Audio;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Rooms.Puzzle;

/// <summary>
/// One square of the puzzle: its part of the picture, turned by whole steps. The turn the game judges is the
/// object's own rotation; the picture on screen follows it with a short spin so every tap is seen to turn.
/// </summary>
public sealed class PuzzleCell : MyBehaviour
{
    /// <summary>Weight per second of the drawn picture's approach to the cell's real turn.</summary>
    public const float SpinRate = 16f;

    /// <summary>Angles are kept to this many degrees, so that whole turns add up to exactly upright.</summary>
    public const float AngleGrain = 0.001f;

    private float _shownAngle;
    private float _targetAngle;

    /// <summary>The euler turn of one tap: a quarter turn clockwise about z.</summary>
    public Vector3 rotateValue = new(0f, 0f, -90f);

    public RawImage? rawImage;

    /// <summary>The tap's click; optional.</summary>
    public AudioSource? turnSound;

    /// <summary>The z angle of the cell's own rotation, 0 to 360.</summary>
    public float Angle => Transform.LocalEulerAngles.Z;

    /// <summary>The angle the picture is drawn at now (counter-clockwise degrees, not wrapped).</summary>
    public float ShownAngle => _shownAngle;

    /// <summary>The cell's button: one step, only while the room is being played and is not yet solved.</summary>
    public void RotateCell()
    {
        var room = GlobalGameController.GetCurrentRoom<PuzzleRoomController>();
        if (room is null || room.IsSolved() || room.GetState() != RoomState.Play) return;
        Turn(rotateValue);
        turnSound?.Play();
    }

    /// <summary>Turns by <see cref="rotateValue"/> × k, with k drawn from 1 to 6.</summary>
    public void RandomizeRotation() => Turn(rotateValue * Rng.Range(1, 7));

    public void SetPicture(Texture2D? texture)
    {
        if (rawImage is not null) rawImage.Texture = texture;
    }

    /// <summary>Whether the cell counts as upright: its z angle, read from 0 to 360, is at most 10 degrees.</summary>
    public bool IsUpright(float tolerance = PuzzleRoomController.UprightDegrees) => MathF.Abs(Angle) <= tolerance;

    protected override void LateUpdate()
    {
        if (rawImage is null) return;

        // A turn that did not come through this cell (a restored or forced angle) is followed the short way round.
        float logical = Angle;
        if (MathF.Abs(Euler.Wrap180(_targetAngle - logical)) > 0.01f) _targetAngle = _shownAngle + Euler.Wrap180(logical - _shownAngle);
        float weight = Math.Clamp(SpinRate * Time.DeltaTime, 0f, 1f);
        _shownAngle += (_targetAngle - _shownAngle) * weight;
        if (MathF.Abs(_targetAngle - _shownAngle) < 0.05f) _shownAngle = _targetAngle;
        rawImage.Rotation = _shownAngle;
    }

    /// <summary>Turns in the cell's own space and rounds the angles, so four quarter turns come back to exactly 0.</summary>
    private void Turn(Vector3 euler)
    {
        var t = Transform;
        t.Rotate(euler);
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(Snap(e.X), Snap(e.Y), Snap(e.Z));
        _targetAngle += euler.Z;
    }

    private static float Snap(float degrees) => Euler.Wrap360(MathF.Round(degrees / AngleGrain) * AngleGrain);
}
