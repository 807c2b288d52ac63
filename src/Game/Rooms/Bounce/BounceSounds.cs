using Engine.Audio;

namespace Game.Rooms.Bounce;

/// <summary>The bounce room's short sounds: the hit with a cry (lower for a man, higher for a woman), the roll-out of a wave, the fall of notes on a loss.</summary>
public static class BounceSounds
{
    private const int Rate = AudioSynth.DefaultSampleRate;

    /// <summary>A heavy thump and a short falling "oof".</summary>
    public static AudioClip Hit(bool male)
    {
        float from = male ? 210f : 400f;
        float to = male ? 120f : 250f;
        var s = new float[(int)(0.6f * Rate)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float u = t / 0.6f;
            // A little vibrato and a rough edge (a saw and its octave) make the tone read as a voice.
            float f = (from + (to - from) * MathF.Sqrt(u)) * (1f + 0.03f * MathF.Sin(t * 38f));
            phase += f / Rate;
            float p = (float)(phase - Math.Floor(phase));
            float voice = (2f * p - 1f) * 0.5f + MathF.Sin(p * MathF.Tau * 2f) * 0.3f;
            float env = MathF.Min(1f, t / 0.03f) * MathF.Max(0f, 1f - u) * MathF.Max(0f, 1f - u);
            s[i] = voice * env * 0.45f;
        }

        var thump = AudioSynth.Thud(male ? "bounce-hit-thud-m" : "bounce-hit-thud-f", 61).Samples;
        for (int i = 0; i < thump.Length && i < s.Length; i++) s[i] = Math.Clamp(s[i] + thump[i] * 0.8f, -1f, 1f);
        return new AudioClip(male ? "bounce-hit-male" : "bounce-hit-female", s);
    }

    /// <summary>A dull far-off rumble as the balls of a wave roll out of the gate.</summary>
    public static AudioClip Launch() =>
        AudioSynth.Mix(
            "bounce-launch",
            AudioSynth.NoiseBurst("launch rumble", 0.35f, decay: 9f, lowPass: 0.92f, volume: 0.5f, seed: 67),
            AudioSynth.Tone("launch body", 70f, 0.25f, Waveform.Sine, 0.35f, 0.01f, 0.15f));

    /// <summary>Three notes falling: the round is lost.</summary>
    public static AudioClip LoseSting() =>
        AudioSynth.Melody("bounce-lose", [new Note(64, 0.5f), new Note(60, 0.5f), new Note(55, 1.5f)], 150f, Waveform.Triangle, 0.35f);
}
