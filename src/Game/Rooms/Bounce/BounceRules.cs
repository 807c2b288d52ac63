using Game.Core;

namespace Game.Rooms.Bounce;

/// <summary>
/// The bounce room's rules as plain arithmetic, so they can be checked without a scene: lane moves, the wave
/// delay that shortens as the countdown runs, and one frame of the jump's arc from lane to lane.
/// </summary>
public static class BounceRules
{
    public const int LaneCount = 3;
    public const int MiddleLane = 1;

    public const float FirstDelay = 1.4f;
    public const float MinDelay = 1.3f;

    /// <summary>A wave is one ball or two.</summary>
    public const int MaxBallsPerWave = 2;

    /// <summary>The most balls in flight at once: a ball lives its lifetime, and waves come no faster than <see cref="MinDelay"/>.</summary>
    public static int MaxBallsAlive => MaxBallsPerWave * (int)MathF.Ceiling(Game.Props.Models.DynamicPropModels.BallLifetime / MinDelay);

    /// <summary>The delay shortens by this much per wave while more than <see cref="EarlyPhaseAbove"/> seconds remain.</summary>
    public const float EarlyStep = 0.014f;
    public const float LateStep = 0.006f;
    public const float EarlyPhaseAbove = 40f;

    /// <summary>A jump lands once the planar distance to the lane drops below this.</summary>
    public const float LandDistance = 0.1f;

    /// <summary>How fast the jump closes in on the lane: slower in the first half of the way, faster in the second.</summary>
    public const float FirstHalfRate = 8f;
    public const float SecondHalfRate = 16f;

    /// <summary>The velocity a still prop is sent off with: down the track toward the player.</summary>
    public static readonly Vector3 DefaultPropVelocity = new(-10f, 0f, 0f);

    /// <summary>Lanes count up to the player's left.</summary>
    public static int LaneToLeft(int lane) => Math.Min(lane + 1, LaneCount - 1);

    public static int LaneToRight(int lane) => Math.Max(lane - 1, 0);

    /// <summary>The delay before the next wave, given the seconds left on the countdown.</summary>
    public static float NextDelay(float delay, float remainingSeconds)
    {
        float step = remainingSeconds > EarlyPhaseAbove ? EarlyStep : LateStep;
        return MathF.Max(delay - step, MinDelay);
    }

    /// <summary>
    /// One frame of the flight toward a lane. The target is lifted by the planar distance still to go, which makes
    /// the arc. <paramref name="startDistance"/> is the planar distance when the flight began, or at most -1 when it
    /// is still to be taken (it is then taken now); it goes back to -1 on landing, and the landing frame still moves.
    /// </summary>
    public static Vector3 JumpStep(Vector3 position, Vector3 lane, ref float startDistance, float deltaTime, out bool landed)
    {
        float d = VectorMath.PlanarDistance(position, lane);
        if (startDistance <= -1f) startDistance = d;
        landed = d < LandDistance;
        if (landed) startDistance = -1f;
        float rate = 1f - d / startDistance > 0.5f ? SecondHalfRate : FirstHalfRate;
        var target = new Vector3(lane.X, lane.Y + d, lane.Z);
        return position + (target - position) * Math.Clamp(rate * deltaTime, 0f, 1f);
    }
}
