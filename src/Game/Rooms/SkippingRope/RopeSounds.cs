using Engine.Audio;
using Game.Rooms.GlassBridge;

namespace Game.Rooms.SkippingRope;

/// <summary>
/// The room's sounds, made in code: each rope's call as it starts (two notes going up for a rope to jump, going down
/// for one to duck, over the whoosh of the turn), a soft tick for a rope cleared, the cry and slap of a rope that
/// catches the character, and a falling phrase for the loss.
/// </summary>
public static class RopeSounds
{
    public static AudioClip Call(string name, bool rising)
    {
        Note[] notes = rising ? [new Note(72, 0.5f), new Note(79, 1f)] : [new Note(67, 0.5f), new Note(60, 1f)];
        return AudioSynth.Mix(
            name,
            AudioSynth.Melody(name + " notes", notes, 300f, Waveform.Square, 0.22f),
            AudioSynth.NoiseBurst(name + " whoosh", 0.4f, decay: 6f, lowPass: 0.8f, volume: 0.3f, seed: rising ? 21 : 22));
    }

    public static AudioClip Cleared() =>
        AudioSynth.Mix(
            "Rope Cleared",
            AudioSynth.Tone("cleared body", 990f, 0.09f, Waveform.Triangle, 0.3f, 0.002f, 0.07f),
            AudioSynth.Click("cleared click"));

    /// <summary>A short hurt cry, lower for the male model, over the slap of the rope.</summary>
    public static AudioClip Cry(bool isMale)
    {
        var cry = isMale
            ? GlassScreams.Scream("rope-cry-male", 300f, 150f, 0.55f, 31)
            : GlassScreams.Scream("rope-cry-female", 620f, 330f, 0.55f, 32);
        return AudioSynth.Mix(cry.Name, cry, AudioSynth.NoiseBurst("rope slap", 0.12f, decay: 45f, lowPass: 0.1f, volume: 0.8f, seed: 33));
    }

    public static AudioClip Lose() =>
        AudioSynth.Melody("Rope Lose", [new Note(67, 0.5f), new Note(63, 0.5f), new Note(58, 1.5f)], 150f, Waveform.Triangle, 0.35f);
}
