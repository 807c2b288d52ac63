using Engine.Audio;

namespace Game.Rooms.KnifeApple;

/// <summary>
/// The room's sounds made in code: the whoosh of a throw, and the volunteer's fall, a winded "oof" (lower for a man,
/// higher for a woman) followed by the thud of the body on the floor.
/// </summary>
public static class KnifeAppleSounds
{
    private const int Rate = AudioSynth.DefaultSampleRate;

    // Resonances of a short "uh": what makes a buzz sound like a voice.
    private static readonly float[] _formants = [640f, 1190f, 2390f];
    private static readonly float[] _formantWidths = [140f, 180f, 260f];
    private static readonly float[] _formantGains = [1f, 0.5f, 0.15f];

    /// <summary>Air parted by a spinning blade: noise that swells and brightens, then falls away.</summary>
    public static AudioClip Throw()
    {
        const float seconds = 0.28f;
        int n = (int)(seconds * Rate);
        var s = new float[n];
        var rng = new Random(31);
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            float env = MathF.Sin(MathF.PI * MathF.Pow(u, 0.6f));
            // The filter opens as the knife leaves the hand and closes as it goes.
            float a = 0.93f - 0.35f * env;
            float x = (float)(rng.NextDouble() * 2.0 - 1.0);
            y = a * y + (1f - a) * x;
            float flutter = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 38f * i / Rate);
            s[i] = y * env * flutter;
        }

        return new AudioClip("knife-throw", AudioSynth.Normalize(s, 0.55f));
    }

    /// <summary>The fall of the volunteer of gender <paramref name="gender"/> (0 a man, 1 a woman).</summary>
    public static AudioClip Fall(int gender)
    {
        bool male = gender == 0;
        var grunt = Grunt(male ? 190f : 370f, male ? 105f : 230f, 0.34f, 41 + gender);
        var thud = AudioSynth.Thud("fall-thud", 9 + gender).Samples;
        int thudAt = (int)(0.42f * Rate);
        var s = new float[Math.Max(grunt.Length, thudAt + thud.Length)];
        for (int i = 0; i < grunt.Length; i++) s[i] += grunt[i];
        for (int i = 0; i < thud.Length; i++) s[thudAt + i] += thud[i] * 0.9f;
        return new AudioClip(male ? "fall-male" : "fall-female", AudioSynth.Normalize(s, 0.8f));
    }

    private static float[] Grunt(float startHz, float endHz, float seconds, int seed)
    {
        int n = (int)(seconds * Rate);
        var s = new float[n];
        var rng = new Random(seed);
        double phase = 0;
        float breath = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float u = i / (float)n;
            float f0 = startHz + (endHz - startHz) * MathF.Sqrt(u);
            phase += f0 / Rate;
            float p = (float)(phase - Math.Floor(phase)) * 2f * MathF.PI;
            float v = 0f;
            int harmonics = Math.Min(24, (int)(3600f / f0));
            for (int h = 1; h <= harmonics; h++) v += MathF.Sin(p * h) * Weight(f0 * h) / h;
            breath = 0.7f * breath + 0.3f * (float)(rng.NextDouble() * 2.0 - 1.0);
            // Knocked out of the chest: a hard start that dies away quickly.
            float env = MathF.Min(1f, t / 0.015f) * MathF.Exp(-4.5f * t) * MathF.Min(1f, (n - i) / (0.06f * Rate));
            s[i] = (v + breath * 0.35f) * env;
        }

        return s;
    }

    private static float Weight(float frequency)
    {
        float w = 0.06f;
        for (int k = 0; k < _formants.Length; k++)
        {
            float d = (frequency - _formants[k]) / _formantWidths[k];
            w += _formantGains[k] * MathF.Exp(-d * d);
        }

        return w;
    }
}
