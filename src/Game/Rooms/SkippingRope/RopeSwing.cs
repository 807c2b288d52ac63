using Engine.Audio;
using Engine.Tweens;
using Game.Core;
using Game.Props.Traps;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// What the room knows of one rope beside its tween sequence: which kind it is, the sound it makes as it starts,
/// and where it is in its turn. A turn is two half turns: down to the bottom of the circle, then back up to rest.
/// </summary>
public sealed class RopeSwing : MyBehaviour
{
    public RopeKind kind;

    public TweenTrapPlayer? player;

    public AudioSource? startSound;

    /// <summary>True from the start of the turn until the rope reaches the bottom of its circle.</summary>
    public bool IsComingDown => player is { IsPlaying: true } && FirstHalf is { Enabled: true };

    /// <summary>Seconds until the rope passes the bottom of its circle, while it is coming down; else infinity.</summary>
    public float SecondsToBottom
    {
        get
        {
            if (!IsComingDown) return float.PositiveInfinity;
            var first = FirstHalf!;
            return (1f - first.Factor) * first.Duration;
        }
    }

    /// <summary>Seconds of each half turn.</summary>
    public float HalfTurnSeconds => FirstHalf?.Duration ?? 0f;

    private Tween? FirstHalf => player is { tweeners.Count: > 0 } p ? p.tweeners[0] : null;

    /// <summary>Sets the tempo of the next turns: every half turn takes <paramref name="seconds"/>.</summary>
    public void SetHalfTurnSeconds(float seconds)
    {
        if (player is null) return;
        for (int i = 0; i < player.tweeners.Count; i++)
        {
            if (player.tweeners[i] is { } tween) tween.Duration = seconds;
        }
    }

    public void PlayStartSound(float pitch)
    {
        if (startSound is null || !startSound.IsAlive) return;
        startSound.Pitch = pitch;
        startSound.Play();
    }
}
