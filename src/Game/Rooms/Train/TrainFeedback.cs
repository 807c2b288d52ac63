using Engine.Audio;
using Game.Core;
using Game.Props.Vfx;

namespace Game.Rooms.Train;

/// <summary>
/// What the player hears and sees of the ride: the wheels clacking over the rail joints, quicker as the cart speeds
/// up; a knock and a puff where a trap caught the rider; a falling tune when the last try is gone; confetti at the finish.
/// </summary>
public sealed class TrainFeedback : MyBehaviour
{
    /// <summary>Path units between two rail joints.</summary>
    public const float JointSpacing = 2.5f;

    public PlayerTrainController? cart;
    public AudioSource? clackSound;
    public AudioSource? hitSound;
    public AudioSource? loseSound;

    /// <summary>Rail joints the cart has rolled over.</summary>
    public int joints;

    private float _lastDistance = -1f;

    public static AudioClip ClackClip() =>
        AudioSynth.Mix(
            "Train Clack",
            AudioSynth.Tone("clack body", 180f, 0.07f, Waveform.Triangle, 0.35f, 0.001f, 0.05f),
            AudioSynth.NoiseBurst("clack noise", 0.05f, decay: 70f, lowPass: 0.5f, volume: 0.3f, seed: 21));

    public static AudioClip HitClip() =>
        AudioSynth.Mix("Train Hit", AudioSynth.Thud("hit thud", 9), AudioSynth.Tone("hit ring", 660f, 0.25f, Waveform.Square, 0.15f, 0.002f, 0.2f));

    public static AudioClip LoseClip() =>
        AudioSynth.Melody("Train Lose", [new Note(67, 0.5f), new Note(63, 0.5f), new Note(58, 1.5f)], 150f, Waveform.Triangle, 0.4f);

    /// <summary>Two bright toots of a whistle: one of the finish's sounds.</summary>
    public static AudioClip WhistleClip() =>
        AudioSynth.Melody("Train Whistle", [new Note(81, 0.6f), new Note(-1, 0.15f), new Note(84, 1.2f)], 200f, Waveform.Square, 0.18f);

    public void OnCaught(Vector3 at, bool final)
    {
        Play(hitSound);
        if (final) Play(loseSound);
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(DustPuffEffect.Name, at + new Vector3(0f, 1.2f, 0f), lifetime: 2f);
    }

    public void OnWin(Vector3 at)
    {
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(ConfettiEffect.Name, at + new Vector3(0f, 2.2f, 0f), lifetime: 4f);
    }

    protected override void Update()
    {
        var follower = cart?.pathFollower;
        if (follower is null) return;
        float d = follower.DistanceTravelled;
        // A jump back to the restart point is no ride over the joints between.
        if (_lastDistance >= 0f && d > _lastDistance && d - _lastDistance < JointSpacing
            && MathF.Floor(d / JointSpacing) > MathF.Floor(_lastDistance / JointSpacing))
        {
            joints++;
            if (clackSound is not null && clackSound.IsAlive)
            {
                clackSound.Pitch = 0.85f + 0.03f * follower.Speed;
                clackSound.Play();
            }
        }

        _lastDistance = d;
    }

    private static void Play(AudioSource? source)
    {
        if (source is not null && source.IsAlive) source.Play();
    }
}
