using Engine.Audio;
using Game.Core;
using Game.Props.Vfx;

namespace Game.Rooms.TugOfWar;

/// <summary>What a tap and the outcome sound and look like: a tone per grade, and confetti with a chime when the opponents fall.</summary>
public sealed class TugOfWarFeedback : MyBehaviour
{
    public AudioSource? tapSource;
    public AudioClip? greatClip;
    public AudioClip? normalClip;
    public AudioClip? badClip;
    public AudioClip? winClip;

    /// <summary>Where the confetti bursts: over the player's team.</summary>
    public Transform? winPoint;

    public void PlayTap(TapGrade grade)
    {
        var clip = grade switch
        {
            TapGrade.Great => greatClip,
            TapGrade.Normal => normalClip,
            _ => badClip,
        };
        if (tapSource is { IsAlive: true }) tapSource.PlayOneShot(clip);
    }

    public void PlayWin()
    {
        if (tapSource is { IsAlive: true }) tapSource.PlayOneShot(winClip);
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx) && winPoint is not null) vfx!.PlayEffect(ConfettiEffect.Name, winPoint.Position, lifetime: 4f);
    }

    /// <summary>The room's sounds, made here so the scene needs no sound files.</summary>
    public static void Synthesize(TugOfWarFeedback f)
    {
        f.greatClip = AudioSynth.Mix("great tap", AudioSynth.Tone("great low", 660f, 0.12f, Waveform.Triangle, 0.4f), AudioSynth.Tone("great high", 990f, 0.18f, Waveform.Sine, 0.3f));
        f.normalClip = AudioSynth.Tone("normal tap", 520f, 0.1f, Waveform.Triangle, 0.35f);
        f.badClip = AudioSynth.Tone("bad tap", 160f, 0.18f, Waveform.Square, 0.25f);
        f.winClip = AudioSynth.Chime();
    }
}
