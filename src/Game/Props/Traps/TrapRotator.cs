using System.Globalization;
using Engine.Mathematics;
using Game.Core;

namespace Game.Props.Traps;

/// <summary>
/// A swinging trap: each time it is enabled it turns <see cref="rotObject"/> from its rest pose to the turning point
/// and on, the same way round, back to rest (through the 360° wrap). One enable, one swing; it never reverses.
/// </summary>
public sealed class TrapRotator : MyBehaviour
{
    /// <summary>Degrees from a pose within which it counts as reached.</summary>
    public const float ReachedDegrees = 1f;

    public Transform? rotObject;

    /// <summary>Euler angles of the rest pose.</summary>
    public Vector3 startedRot;

    /// <summary>Euler angles of the turning point.</summary>
    public Vector3 endRot;

    /// <summary>Axis and sense of the turn in Euler space.</summary>
    public Vector3 rootDirection = Vector3.UnitY;

    /// <summary>Degrees per second.</summary>
    public float speedRot = 5f;

    public int idTrap;

    /// <summary>The Euler pose aimed at now.</summary>
    public Vector3 goal;

    // The angles are kept here rather than read back from the rotation: read back, a turn about x folds at 90°.
    private Vector3 _angles;

    /// <summary>Takes the rest pose from the component's own object, as set up in the scene.</summary>
    public void Reset() => startedRot = Transform.LocalEulerAngles;

    /// <summary>Aims at the turning point (the swing a new enable starts).</summary>
    public void Trigger() => goal = endRot;

    public bool IsAtRest() => goal == startedRot && DistanceSquared(goal, _angles) < ReachedDegrees * ReachedDegrees;

    public int GetTrapId() => idTrap;

    /// <summary>The Euler angles the swing has reached.</summary>
    public Vector3 CurrentAngles => _angles;

    protected override void OnEnable()
    {
        _angles = startedRot;
        if (rotObject is not null) rotObject.LocalRotation = Euler.FromEulerDegrees(startedRot);
        goal = endRot;
    }

    protected override void Update()
    {
        if (rotObject is null) return;
        float distance = Distance(goal, _angles);
        if (goal == endRot && distance < ReachedDegrees)
        {
            Log("Rot dist -> {0}", distance);
            goal = startedRot;
            distance = Distance(goal, _angles);
        }

        if (goal == startedRot && distance < ReachedDegrees)
        {
            Log("END Rot dist -> {0}", distance);
            return;
        }

        if (rootDirection.LengthSquared() < 1e-12f) return;
        float step = speedRot * Time.DeltaTime;
        // A step longer than what is left lands on the pose: at speed a frame would otherwise jump past the
        // one-degree window and the trap would turn on for ever.
        if (distance <= step) _angles = Wrap(goal);
        else _angles = Wrap(_angles + Vector3.Normalize(rootDirection) * step);
        rotObject.LocalRotation = Euler.FromEulerDegrees(_angles);
    }

    /// <summary>Distance between two Euler poses, each axis taken the short way round the wrap.</summary>
    public static float Distance(Vector3 a, Vector3 b) => MathF.Sqrt(DistanceSquared(a, b));

    private static float DistanceSquared(Vector3 a, Vector3 b)
    {
        var d = new Vector3(Euler.Wrap180(a.X - b.X), Euler.Wrap180(a.Y - b.Y), Euler.Wrap180(a.Z - b.Z));
        return d.LengthSquared();
    }

    private static Vector3 Wrap(Vector3 v) => new(Euler.Wrap360(v.X), Euler.Wrap360(v.Y), Euler.Wrap360(v.Z));

    private static void Log(string format, float distance)
    {
        if (GameContext.IsDebugBuild()) GameContext.DebugLog(string.Format(CultureInfo.InvariantCulture, format, distance));
    }
}
