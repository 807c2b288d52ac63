using Engine.Audio;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// Fall screams made in code: a voiced "aah" whose pitch slides down as the contestant drops away, with a
/// wobble and a breath of noise. Men start lower than women; each variant shifts pitch and length a little.
/// </summary>
public static class GlassScreams
{
    private const int Rate = AudioSynth.DefaultSampleRate;

    // Resonances of an open "aah" vowel; harmonics near them are louder, which is what makes a tone sound voiced.
    private static readonly float[] _formants = [800f, 1200f, 2600f];
    private static readonly float[] _formantWidths = [160f, 200f, 300f];
    private static readonly float[] _formantGains = [1f, 0.55f, 0.18f];

    public static AudioClip Make(bool isMale, int variant)
    {
        float start = (isMale ? 330f : 680f) * (1f + variant * 0.07f);
        float end = (isMale ? 105f : 240f) * (1f + variant * 0.05f);
        float seconds = 1.15f + variant * 0.12f;
        return Scream($"scream-{(isMale ? "male" : "female")}-{variant}", start, end, seconds, 11 + variant);
    }

    /// <summary>A scream whose pitch falls from <paramref name="startHz"/> to <paramref name="endHz"/> over <paramref name="seconds"/>.</summary>
    public static AudioClip Scream(string name, float startHz, float endHz, float seconds, int seed)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        var s = new float[n];
        var rng = new Random(seed);
        double phase = 0;
        float breath = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float u = i / (float)n;
            // The fall speeds up: most of the drop in pitch happens in the second half.
            float f0 = startHz + (endHz - startHz) * u * u;
            f0 *= 1f + 0.035f * MathF.Sin(2f * MathF.PI * 6.5f * t);
            phase += f0 / Rate;
            float p = (float)(phase - Math.Floor(phase)) * 2f * MathF.PI;
            float v = 0f;
            int harmonics = Math.Min(24, (int)(4000f / f0));
            for (int h = 1; h <= harmonics; h++) v += MathF.Sin(p * h) * Weight(f0 * h) / h;
            breath = 0.8f * breath + 0.2f * (float)(rng.NextDouble() * 2.0 - 1.0);
            float env = MathF.Min(1f, t / 0.04f) * MathF.Min(1f, (n - i) / (0.3f * Rate));
            s[i] = (v * 0.9f + breath * 0.25f) * env;
        }

        return new AudioClip(name, AudioSynth.Normalize(s, 0.75f));
    }

    private static float Weight(float frequency)
    {
        float w = 0.08f;
        for (int k = 0; k < _formants.Length; k++)
        {
            float d = (frequency - _formants[k]) / _formantWidths[k];
            w += _formantGains[k] * MathF.Exp(-d * d);
        }

        return w;
    }
}
