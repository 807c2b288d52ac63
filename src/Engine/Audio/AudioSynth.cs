namespace Engine.Audio;

/// <summary>
/// Makes the game's sounds in code: tones with an envelope, decaying noise bursts, melodies, and the stock
/// effects (click, chime, shot, thud, glass shatter). Noise comes from its own seeded generator, so a sound is
/// the same every run and making one never disturbs the game's random numbers.
/// </summary>
public static class AudioSynth
{
    public const int DefaultSampleRate = 22050;

    /// <summary>A tone that rises over <paramref name="attack"/> seconds and fades over the last <paramref name="release"/> seconds.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float attack = 0.005f, float release = 0.05f)
    {
        var s = new float[FrameCount(seconds)];
        AddTone(s, 0, s.Length, frequency, frequency, wave, volume, attack, release, 0f);
        return new AudioClip(name, s);
    }

    /// <summary>White noise that decays exponentially (<paramref name="decay"/> per second), smoothed by a one-pole low-pass (0 = none, near 1 = dull).</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float decay = 12f, float lowPass = 0.3f, float volume = 0.6f, int seed = 1)
    {
        var s = new float[FrameCount(seconds)];
        AddNoise(s, 0, s.Length, decay, lowPass, volume, seed);
        return new AudioClip(name, s);
    }

    /// <summary>A melody at <paramref name="beatsPerMinute"/>; each note gets a short attack and release so notes do not click.</summary>
    public static AudioClip Melody(string name, IReadOnlyList<Note> notes, float beatsPerMinute = 120f, Waveform wave = Waveform.Triangle, float volume = 0.4f)
    {
        float beat = 60f / beatsPerMinute;
        float total = 0f;
        foreach (var n in notes) total += n.Beats * beat;
        var s = new float[FrameCount(total)];
        float at = 0f;
        foreach (var n in notes)
        {
            float len = n.Beats * beat;
            int start = FrameCount(at);
            int count = Math.Min(FrameCount(len), s.Length - start);
            if (!n.IsRest) AddTone(s, start, count, n.Frequency, n.Frequency, wave, volume, 0.01f, MathF.Min(0.08f, len * 0.4f), 0f);
            at += len;
        }

        return new AudioClip(name, s);
    }

    /// <summary>A button click: a very short bright blip.</summary>
    public static AudioClip Click(string name = "click")
    {
        var s = new float[FrameCount(0.03f)];
        AddTone(s, 0, s.Length, 1400f, 900f, Waveform.Square, 0.25f, 0.001f, 0.02f, 120f);
        return new AudioClip(name, s);
    }

    /// <summary>A soft rising chime for rewards and wins: three bell-like notes, each ringing on under the next.</summary>
    public static AudioClip Chime(string name = "chime")
    {
        var s = new float[FrameCount(0.9f)];
        float[] freqs = { 1046.5f, 1318.5f, 1568f };
        for (int i = 0; i < freqs.Length; i++)
        {
            int start = FrameCount(i * 0.12f);
            AddTone(s, start, s.Length - start, freqs[i], freqs[i], Waveform.Sine, 0.3f, 0.003f, 0.1f, 5f);
            AddTone(s, start, s.Length - start, freqs[i] * 2.01f, freqs[i] * 2.01f, Waveform.Sine, 0.08f, 0.003f, 0.1f, 9f);
        }

        return new AudioClip(name, Normalize(s, 0.7f));
    }

    /// <summary>A shot: a bright noise crack with a fast decay over a short low thump.</summary>
    public static AudioClip Shot(string name = "shot", int seed = 3)
    {
        var s = new float[FrameCount(0.45f)];
        AddNoise(s, 0, s.Length, 18f, 0.15f, 0.9f, seed);
        AddTone(s, 0, FrameCount(0.15f), 150f, 55f, Waveform.Sine, 0.6f, 0.001f, 0.05f, 20f);
        return new AudioClip(name, Normalize(s, 0.9f));
    }

    /// <summary>A fall: a low sine that drops in pitch, under dull noise.</summary>
    public static AudioClip Thud(string name = "thud", int seed = 5)
    {
        var s = new float[FrameCount(0.35f)];
        AddTone(s, 0, s.Length, 90f, 45f, Waveform.Sine, 0.8f, 0.002f, 0.1f, 10f);
        AddNoise(s, 0, FrameCount(0.12f), 30f, 0.9f, 0.5f, seed);
        return new AudioClip(name, Normalize(s, 0.85f));
    }

    /// <summary>Breaking glass: a crackle of bright noise and a scatter of high, quickly fading pings.</summary>
    public static AudioClip GlassShatter(string name = "glass", int seed = 7)
    {
        var s = new float[FrameCount(0.9f)];
        var crackle = new float[s.Length];
        AddNoise(crackle, 0, crackle.Length, 7f, 0f, 0.7f, seed);
        HighPass(crackle, 0.85f);
        for (int i = 0; i < s.Length; i++) s[i] += crackle[i];
        var rng = new Random(seed);
        for (int i = 0; i < 14; i++)
        {
            int start = FrameCount((float)(rng.NextDouble() * 0.5));
            float f = 2200f + (float)rng.NextDouble() * 4200f;
            AddTone(s, start, Math.Min(FrameCount(0.25f), s.Length - start), f, f * 0.98f, Waveform.Sine, 0.25f, 0.001f, 0.05f, 16f);
        }

        return new AudioClip(name, Normalize(s, 0.8f));
    }

    /// <summary>Sums clips (mono, same rate) into one, starting together; the result is as long as the longest.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int n = 0;
        foreach (var c in clips) n = Math.Max(n, c.Samples.Length);
        var s = new float[n];
        foreach (var c in clips)
        {
            if (c.Channels != 1 || c.SampleRate != DefaultSampleRate) throw new ArgumentException("Mix takes mono clips at the default rate.");
            var src = c.Samples;
            for (int i = 0; i < src.Length; i++) s[i] += src[i];
        }

        for (int i = 0; i < n; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return new AudioClip(name, s);
    }

    private static int FrameCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * DefaultSampleRate));

    // Adds a tone whose pitch glides from f0 to f1, shaped by attack/release and an optional exponential decay.
    private static void AddTone(float[] s, int start, int count, float f0, float f1, Waveform wave, float volume, float attack, float release, float decay)
    {
        const float rate = DefaultSampleRate;
        double phase = 0;
        for (int i = 0; i < count && start + i < s.Length; i++)
        {
            float t = i / rate;
            float u = count > 1 ? (float)i / (count - 1) : 0f;
            float f = f0 + (f1 - f0) * u;
            phase += f / rate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Waveform.Saw => 2f * p - 1f,
                _ => MathF.Sin(2f * MathF.PI * p),
            };
            float remaining = (count - i) / rate;
            float env = MathF.Min(1f, attack > 0f ? t / attack : 1f) * MathF.Min(1f, release > 0f ? remaining / release : 1f);
            if (decay > 0f) env *= MathF.Exp(-decay * t);
            s[start + i] += v * env * volume;
        }
    }

    private static void AddNoise(float[] s, int start, int count, float decay, float lowPass, float volume, int seed)
    {
        var rng = new Random(seed);
        float y = 0f;
        float a = Math.Clamp(lowPass, 0f, 0.99f);
        for (int i = 0; i < count && start + i < s.Length; i++)
        {
            float x = (float)(rng.NextDouble() * 2.0 - 1.0);
            y = a * y + (1f - a) * x;
            float t = i / (float)DefaultSampleRate;
            float fade = MathF.Min(1f, (count - i) / (0.01f * DefaultSampleRate));
            s[start + i] += y * MathF.Exp(-decay * t) * volume * fade;
        }
    }

    private static void HighPass(float[] s, float a)
    {
        float prevX = 0f, y = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float x = s[i];
            y = a * (y + x - prevX);
            prevX = x;
            s[i] = y;
        }
    }

    /// <summary>Scales the samples in place so the loudest reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return s;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    }
}
