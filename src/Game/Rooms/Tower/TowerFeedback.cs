using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props.Vfx;

namespace Game.Rooms.Tower;

/// <summary>
/// What the player hears and sees around a drop: a wooden knock for each block set down, a little higher as
/// the tower grows, cheers at the half and at the last block, a sad fall of notes on a loss and confetti on a win.
/// </summary>
public sealed class TowerFeedback : MyBehaviour
{
    /// <summary>How much higher each block's knock sounds than the one below.</summary>
    public const float PitchStep = 0.025f;

    public AudioSource? placeSound;
    public AudioSource? loseSound;
    public AudioSource? winSound;
    public RoomCanvas? roomCanvas;

    /// <summary>The wooden knock of a block set down on another.</summary>
    public static AudioClip KnockClip() =>
        AudioSynth.Mix(
            "Tower Knock",
            AudioSynth.Tone("knock body", 420f, 0.12f, Waveform.Triangle, 0.55f, 0.001f, 0.09f),
            AudioSynth.Tone("knock click", 1250f, 0.03f, Waveform.Square, 0.12f, 0.001f, 0.02f),
            AudioSynth.NoiseBurst("knock noise", 0.06f, decay: 60f, lowPass: 0.6f, volume: 0.35f, seed: 11));

    /// <summary>Three falling notes: the tower is lost.</summary>
    public static AudioClip LoseClip() =>
        AudioSynth.Melody("Tower Lose", [new Note(67, 0.5f), new Note(63, 0.5f), new Note(58, 1.5f)], 150f, Waveform.Triangle, 0.4f);

    public void OnBlockPlaced(int count, int winningCount)
    {
        if (placeSound is not null && placeSound.IsAlive)
        {
            placeSound.Pitch = 1f + PitchStep * count;
            placeSound.Play();
        }

        if (count == winningCount / 2) Notify(TowerTexts.Halfway, UiColors.Gold);
        else if (count == winningCount - 1) Notify(TowerTexts.LastOne, UiColors.Gold);
    }

    public void OnLose()
    {
        if (loseSound is not null && loseSound.IsAlive) loseSound.Play();
    }

    public void OnWin(Vector3 top)
    {
        if (winSound is not null && winSound.IsAlive) winSound.Play();
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(ConfettiEffect.Name, top + new Vector3(0f, 0.6f, 0f), lifetime: 4f);
    }

    private void Notify(RoomText text, Engine.Rendering.Color color)
    {
        if (SceneObject.Exists(roomCanvas)) roomCanvas!.Notify(text, color);
    }
}
