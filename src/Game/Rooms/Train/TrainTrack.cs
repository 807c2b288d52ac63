using Engine.Paths;

namespace Game.Rooms.Train;

/// <summary>
/// The ride's layout: a track that snakes north through five straights joined by quarter turns, the traps on the
/// straights where their rhythm can be watched from the approach, and the finish near the end. Distances are in
/// path units from the start of the track.
/// </summary>
public static class TrainTrack
{
    /// <summary>Height of the rail tops: the path runs along them.</summary>
    public const float RailTop = 0.3f;

    public const float TurnRadius = 8f;

    /// <summary>Where a new try starts.</summary>
    public const float RestartDistance = 5f;

    /// <summary>The straights, in order, and whether the turn after each goes right (true) or left.</summary>
    public static readonly (float Length, bool TurnRight)[] Straights =
    [
        (26f, true),
        (22f, false),
        (22f, false),
        (24f, true),
        (24f, false),
    ];

    public static readonly float TurnLength = MathF.PI * 0.5f * TurnRadius;

    public static readonly float FirstSwing = 18f;
    public static readonly float FirstTurnstileAt = StraightStart(1) + 11f;
    public static readonly float CrusherAt = StraightStart(2) + 11f;
    public static readonly float SecondSwing = StraightStart(3) + 6f;
    public static readonly float SecondCrusherAt = StraightStart(3) + 18f;
    public static readonly float SecondTurnstileAt = StraightStart(4) + 7f;
    public static readonly float FinishAt = StraightStart(4) + 18f;

    /// <summary>Where each turn's middle is: the camera swings round there.</summary>
    public static float TurnMiddle(int turn) => StraightStart(turn) + Straights[turn].Length + TurnLength * 0.5f;

    /// <summary>Distance at which straight <paramref name="index"/> begins.</summary>
    public static float StraightStart(int index)
    {
        float d = 0f;
        for (int i = 0; i < index; i++) d += Straights[i].Length + TurnLength;
        return d;
    }

    /// <summary>Heading in degrees about y (0 = north, +z) of straight <paramref name="index"/>.</summary>
    public static float Heading(int index)
    {
        float yaw = 0f;
        for (int i = 0; i < index; i++) yaw += Straights[i].TurnRight ? 90f : -90f;
        return yaw;
    }

    /// <summary>The track as a path: straights and quarter arcs, a point every half unit in the turns.</summary>
    public static CurvePath Build()
    {
        var points = new List<Vector3>();
        var at = new Vector3(0f, RailTop, 0f);
        float yaw = 0f;
        points.Add(at);
        for (int i = 0; i < Straights.Length; i++)
        {
            var (length, right) = Straights[i];
            at += Direction(yaw) * length;
            points.Add(at);
            if (i == Straights.Length - 1) break;

            // The arc's centre lies to the side the track turns to.
            float sense = right ? 1f : -1f;
            var centre = at + Direction(yaw + 90f * sense) * TurnRadius;
            const int steps = 24;
            for (int k = 1; k <= steps; k++)
            {
                float a = yaw + 90f * sense * k / steps;
                points.Add(centre - Direction(a + 90f * sense) * TurnRadius);
            }

            yaw += 90f * sense;
            at = points[^1];
        }

        return CurvePath.FromPoints(points);
    }

    /// <summary>The horizontal unit vector of a heading in degrees (0 = +z, 90 = +x).</summary>
    public static Vector3 Direction(float yawDegrees)
    {
        float r = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }
}
