using Engine.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// The numbers of the pull: how a tap is graded, what a Great or Normal tap adds to the pull speed, how the
/// slider speeds up and how its marker bounces. Kept apart from the scene so the balance can be read in one place.
/// </summary>
public static class TugOfWarRules
{
    /// <summary>A tap closer than this to the middle is Great.</summary>
    public const float GreatDistance = 0.14f;

    /// <summary>A tap up to this far from the middle (inclusive) is still Normal.</summary>
    public const float NormalDistance = 0.2f;

    public const float StartSliderSpeed = 0.9f;
    public const float MaxSliderSpeed = 1.66f;

    /// <summary>Below this the pull counts as lost after a tap, and the tap sets a fixed floor instead.</summary>
    public const float MinPullAfterTap = 0.15f;

    /// <summary>What a Normal tap leaves when it cannot lift the pull above <see cref="MinPullAfterTap"/>.</summary>
    public const float NormalFloorPull = 0.05f;

    /// <summary>Each second waited since the last Great makes the next one this much stronger.</summary>
    public const float WaitBonusPerSecond = 0.25f;

    public const float GreatStrength = 1.45f;
    public const float NormalStrength = 1.1f;

    /// <summary>The lower end of a tap's random share of its maximum.</summary>
    public const float MinShare = 0.75f;

    /// <summary>After any tap the marker restarts from a random value up to this, rising.</summary>
    public const float MaxRestartValue = 0.9f;

    /// <summary>
    /// Seconds after a Bad tap in which taps do nothing. Without it, tapping as fast as one can, blind, lands enough
    /// Greats among the Bads to win, and the timing slider would not matter.
    /// </summary>
    public const float BadTapLockSeconds = 1f;

    /// <summary>The opponents gain this much pull speed per second.</summary>
    public const float OpponentGainPerSecond = 1f;

    public static float DistanceFromMiddle(float sliderValue) => MathF.Abs(sliderValue - 0.5f);

    public static TapGrade Grade(float distance)
    {
        if (distance < GreatDistance) return TapGrade.Great;
        return distance <= NormalDistance ? TapGrade.Normal : TapGrade.Bad;
    }

    /// <summary>The largest pull a Great tap can add: the wait since the last Great plus the tap's own strength.</summary>
    public static float GreatMaximum(float secondsSinceLastGreat, float distance) =>
        secondsSinceLastGreat * WaitBonusPerSecond + (distance + 1f) * GreatStrength;

    public static float NormalMaximum(float distance) => (distance + 1f) * NormalStrength;

    /// <summary>The pull speed after a Great tap that added <paramref name="gain"/> of a tap worth <paramref name="maximum"/> at most.</summary>
    public static float PullAfterGreat(float pullSpeed, float gain, float maximum)
    {
        float next = pullSpeed + gain;
        return next < MinPullAfterTap ? 0.5f * maximum : next;
    }

    public static float PullAfterNormal(float pullSpeed, float gain) =>
        pullSpeed + gain < MinPullAfterTap ? NormalFloorPull : pullSpeed + gain;

    /// <summary>Every Great makes the marker faster, by more each time, up to the cap.</summary>
    public static float SliderSpeedAfterGreat(float sliderSpeed, int greatCount) =>
        MathF.Min(sliderSpeed + 0.1f * greatCount, MaxSliderSpeed);

    /// <summary>A random share of a tap's maximum, from three quarters of it to all of it.</summary>
    public static float RandomGain(float maximum) => Rng.Range(MinShare * maximum, maximum);

    /// <summary>Moves the marker one frame and turns it at the ends.</summary>
    public static float StepSlider(float value, float speed, float deltaTime, ref bool rising)
    {
        value += rising ? speed * deltaTime : -speed * deltaTime;
        if (rising && value >= 1f) rising = false;
        else if (!rising && value <= 0f) rising = true;
        return value;
    }
}
