using Engine.Audio;

namespace Game.Rooms.Bounce;

/// <summary>
/// The bounce room's music, written for it: eight bars of a soft plucked arpeggio that gathers a kick, a snare roll
/// and a rising sweep, half a beat of silence, and then the drop at 13.2 seconds: four-on-the-floor kick, claps,
/// hats, a pumping bass and a square-wave hook over E minor, C, G and D, for as long as a round lasts.
/// The tempo is chosen so that the eight bars end exactly on the drop.
/// </summary>
public static class BounceTune
{
    public const float DropSeconds = BounceRoomController.EffectsAfterSeconds;
    public const int IntroBars = 8;
    public const int DropBars = 32;
    public const int BeatsPerBar = 4;

    /// <summary>About 145 beats a minute: thirty-two beats fill the intro.</summary>
    public const float BeatsPerMinute = IntroBars * BeatsPerBar * 60f / DropSeconds;

    public const float BeatSeconds = 60f / BeatsPerMinute;
    public const float BarSeconds = BeatSeconds * BeatsPerBar;
    public const float LengthSeconds = (IntroBars + DropBars) * BarSeconds;

    private const int Rate = AudioSynth.DefaultSampleRate;

    // One chord a bar, four bars round: E minor, C, G, D. Bass roots, then the arpeggio's tones (MIDI).
    private static readonly int[] _roots = [40, 36, 43, 38];

    private static readonly int[][] _chords =
    [
        [64, 67, 71, 76], [60, 64, 67, 72], [62, 67, 71, 74], [62, 66, 69, 74],
    ];

    private static readonly int[] _arpOrder = [0, 1, 2, 3, 2, 1, 0, 1];

    // The hook, four bars long: pitch and length in beats.
    private static readonly Note[] _hook =
    [
        new(76, 1f), new(79, 0.5f), new(76, 0.5f), new(74, 1f), new(71, 1f),
        new(72, 0.5f), new(74, 0.5f), new(76, 1f), new(72, 1f), new(67, 1f),
        new(71, 1f), new(74, 1f), new(79, 1.5f), new(78, 0.5f),
        new(78, 1f), new(76, 0.5f), new(74, 0.5f), new(69, 2f),
    ];

    // Made once: a clip never changes, and every restart of the room plays the same one.
    private static readonly Lazy<AudioClip> _clip = new(Build);

    public static AudioClip Clip => _clip.Value;

    /// <summary>Renders the whole tune (about 66 seconds).</summary>
    public static AudioClip Build()
    {
        var s = new float[(int)MathF.Ceiling(LengthSeconds * Rate)];
        var notes = new Dictionary<(int Pitch, int Sixteenths, Waveform Wave), float[]>();
        Intro(s, notes);
        Drop(s, notes);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * 1.1f) * 0.9f;
        return new AudioClip("bounce-music", s);
    }

    private static void Intro(float[] s, Dictionary<(int, int, Waveform), float[]> notes)
    {
        var kick = Kick(0.6f);
        var hat = Hat(0.05f);
        var snare = Snare(0.3f);
        for (int bar = 0; bar < IntroBars; bar++)
        {
            float t0 = bar * BarSeconds;
            var chord = _chords[bar % 4];
            // The arpeggio grows louder bar by bar.
            float arpGain = 0.35f + 0.65f * bar / (IntroBars - 1);
            for (int e = 0; e < 8; e++) Stamp(s, NoteSamples(notes, chord[_arpOrder[e]], 2, Waveform.Triangle), t0 + e * BeatSeconds * 0.5f, 0.2f * arpGain);
            for (int k = 0; k < 3; k++) Stamp(s, NoteSamples(notes, chord[k] - 12, 16, Waveform.Sine), t0, 0.05f);

            if (bar >= 4)
            {
                Stamp(s, kick, t0, 1f);
                Stamp(s, kick, t0 + 2f * BeatSeconds, 1f);
                for (int b = 0; b < 4; b++) Stamp(s, hat, t0 + (b + 0.5f) * BeatSeconds, 1f);
            }

            // The roll: eighths, then sixteenths, louder as it goes.
            if (bar >= 6)
            {
                int hits = bar == 6 ? 8 : 16;
                for (int i = 0; i < hits; i++)
                {
                    float u = (bar - 6 + (float)i / hits) * 0.5f;
                    Stamp(s, snare, t0 + i * BarSeconds / hits, 0.35f + 0.65f * u);
                }
            }
        }

        Riser(s, 6 * BarSeconds, DropSeconds);

        // Half a beat of silence before the drop, so it lands hard.
        int gapStart = (int)((DropSeconds - BeatSeconds * 0.5f) * Rate);
        int dropAt = (int)(DropSeconds * Rate);
        int fade = (int)(0.01f * Rate);
        for (int i = gapStart; i < dropAt && i < s.Length; i++) s[i] *= MathF.Max(0f, 1f - (float)(i - gapStart) / fade);
    }

    private static void Drop(float[] s, Dictionary<(int, int, Waveform), float[]> notes)
    {
        var kick = Kick(1f);
        var clap = Clap();
        var hat = Hat(0.11f);
        Stamp(s, Crash(), DropSeconds, 0.5f);
        for (int bar = 0; bar < DropBars; bar++)
        {
            float t0 = DropSeconds + bar * BarSeconds;
            int chordIndex = bar % 4;
            int root = _roots[chordIndex];
            for (int b = 0; b < 4; b++)
            {
                float beat = t0 + b * BeatSeconds;
                Stamp(s, kick, beat, 1f);
                if (b % 2 == 1) Stamp(s, clap, beat, 1f);
                Stamp(s, hat, beat + BeatSeconds * 0.5f, 1f);
                // The bass pumps on the off-beats, ducking under every kick.
                Stamp(s, NoteSamples(notes, root, 2, Waveform.Saw), beat + BeatSeconds * 0.5f, 0.16f);
                Stamp(s, NoteSamples(notes, root + 12, 1, Waveform.Saw), beat + BeatSeconds * 0.75f, 0.09f);
            }

            // Every second four-bar phrase the intro's arpeggio comes back on top.
            if ((bar / 4) % 2 == 1)
            {
                var chord = _chords[chordIndex];
                for (int e = 0; e < 8; e++) Stamp(s, NoteSamples(notes, chord[_arpOrder[e]] + 12, 1, Waveform.Triangle), t0 + e * BeatSeconds * 0.5f, 0.09f);
            }
        }

        // The hook, every four bars.
        for (int phrase = 0; phrase < DropBars / 4; phrase++)
        {
            float at = DropSeconds + phrase * 4 * BarSeconds;
            foreach (var n in _hook)
            {
                int sixteenths = (int)MathF.Round(n.Beats * 4f);
                Stamp(s, NoteSamples(notes, n.Pitch, sixteenths, Waveform.Square), at, 0.075f);
                at += n.Beats * BeatSeconds;
            }
        }
    }

    /// <summary>A note of a given length in sixteenths, rendered once and reused.</summary>
    private static float[] NoteSamples(Dictionary<(int, int, Waveform), float[]> cache, int pitch, int sixteenths, Waveform wave)
    {
        var key = (pitch, sixteenths, wave);
        if (cache.TryGetValue(key, out var samples)) return samples;
        float seconds = sixteenths * BeatSeconds * 0.25f * 0.92f;
        var n = new Note(pitch, 1f);
        samples = AudioSynth.Tone("note", n.Frequency, seconds, wave, 1f, 0.004f, MathF.Min(0.06f, seconds * 0.4f)).Samples.ToArray();
        cache[key] = samples;
        return samples;
    }

    /// <summary>A kick: a sine that drops from a thump to a low hum and dies away, with a click on top.</summary>
    private static float[] Kick(float volume)
    {
        var s = new float[(int)(0.32f * Rate)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float f = 46f + 120f * MathF.Exp(-t * 28f);
            phase += f / Rate;
            s[i] = MathF.Sin((float)(phase * 2.0 * Math.PI)) * MathF.Exp(-t * 8f) * volume;
        }

        var click = AudioSynth.NoiseBurst("kick-click", 0.006f, decay: 400f, lowPass: 0.2f, volume: 0.4f * volume, seed: 31).Samples;
        for (int i = 0; i < click.Length && i < s.Length; i++) s[i] += click[i];
        return s;
    }

    private static float[] Clap() =>
        AudioSynth.NoiseBurst("clap", 0.2f, decay: 20f, lowPass: 0.3f, volume: 0.38f, seed: 41).Samples.ToArray();

    private static float[] Snare(float volume) =>
        AudioSynth.NoiseBurst("snare", 0.12f, decay: 35f, lowPass: 0.15f, volume: volume, seed: 43).Samples.ToArray();

    private static float[] Hat(float volume) =>
        AudioSynth.NoiseBurst("hat", 0.045f, decay: 110f, lowPass: 0f, volume: volume, seed: 47).Samples.ToArray();

    private static float[] Crash() =>
        AudioSynth.NoiseBurst("crash", 1.6f, decay: 2.6f, lowPass: 0.05f, volume: 0.8f, seed: 53).Samples.ToArray();

    /// <summary>The build before the drop: noise and a tone both rising, louder toward the end.</summary>
    private static void Riser(float[] s, float from, float to)
    {
        int a = (int)(from * Rate);
        int b = Math.Min((int)(to * Rate), s.Length);
        var rng = new Random(59);
        double phase = 0;
        float y = 0f;
        for (int i = a; i < b; i++)
        {
            float u = (float)(i - a) / (b - a);
            float f = 220f * MathF.Pow(8f, u);
            phase += f / Rate;
            float tone = MathF.Sin((float)(phase * 2.0 * Math.PI));
            // The noise brightens as it rises: less smoothing toward the end.
            float x = (float)(rng.NextDouble() * 2.0 - 1.0);
            float smooth = 0.9f - 0.8f * u;
            y = smooth * y + (1f - smooth) * x;
            s[i] += (tone * 0.08f + y * 0.22f) * u * u;
        }
    }

    private static void Stamp(float[] s, ReadOnlySpan<float> sound, float atSeconds, float gain)
    {
        int start = (int)MathF.Round(atSeconds * Rate);
        int n = Math.Min(sound.Length, s.Length - start);
        for (int i = 0; i < n; i++) s[start + i] += sound[i] * gain;
    }
}
