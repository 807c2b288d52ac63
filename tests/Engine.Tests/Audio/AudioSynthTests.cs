/*
 * Checks synthesized sounds by examining their samples directly, with no scene or playback. Stock
 * sounds are held to ranges of length and peak, noise to repeatability, tones to a counted
 * frequency, and melodies to their timing and silent rests.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSynthTests
{
    public static TheoryData<string, AudioClip, float, float> Stock() => new()
    {
        { "click", AudioSynth.Click(), 0.02f, 0.05f },
        { "chime", AudioSynth.Chime(), 0.6f, 1.2f },
        { "shot", AudioSynth.Shot(), 0.3f, 0.6f },
        { "thud", AudioSynth.Thud(), 0.2f, 0.5f },
        { "glass", AudioSynth.GlassShatter(), 0.5f, 1.2f },
        { "noise", AudioSynth.NoiseBurst("noise", 0.4f), 0.39f, 0.41f },
    };

    [Theory]
    [MemberData(nameof(Stock))]
    public void Stock_sounds_are_short_audible_and_never_clip(string name, AudioClip clip, float minLength, float maxLength)
    {
        Assert.InRange(clip.Length, minLength, maxLength);
        float peak = 0f;
        foreach (var s in clip.Samples) peak = MathF.Max(peak, MathF.Abs(s));
        // The lower bound rules out near silence, the upper one samples beyond full scale.
        Assert.InRange(peak, 0.1f, 1f);
        Assert.Equal(name, clip.Name);
    }

    [Fact]
    public void Sounds_with_noise_are_the_same_every_time()
    {
        Assert.Equal(AudioSynth.GlassShatter().Samples.ToArray(), AudioSynth.GlassShatter().Samples.ToArray());
        // Different seeds must change the noise, so the equality above isn't owed to a constant
        // result.
        Assert.NotEqual(AudioSynth.Shot(seed: 1).Samples.ToArray(), AudioSynth.Shot(seed: 2).Samples.ToArray());
    }

    [Theory]
    [InlineData(220f, Waveform.Sine)]
    [InlineData(440f, Waveform.Square)]
    [InlineData(660f, Waveform.Triangle)]
    public void A_tone_has_its_frequency(float hz, Waveform wave)
    {
        // Without attack and release the envelope can't affect the crossings counted below.
        var clip = AudioSynth.Tone("a", hz, 1f, wave, attack: 0f, release: 0f);
        int rising = 0;
        var s = clip.Samples;
        for (int i = 1; i < s.Length; i++)
        {
            // Each cycle rises through zero once, so over one second the count is the frequency,
            // give or take the ends.
            if (s[i - 1] < 0f && s[i] >= 0f) rising++;
        }

        Assert.InRange(rising, hz - 2, hz + 2);
    }

    [Fact]
    public void A_melody_lasts_its_beats_and_rests_are_silent()
    {
        var notes = new[] { new Note(60, 1f), Note.Rest(1f), new Note(67, 2f) };
        var clip = AudioSynth.Melody("tune", notes, beatsPerMinute: 120f);
        Assert.Equal(2f, clip.Length, 3);
        var s = clip.Samples;
        // At 120 beats per minute the rest fills the second beat, 0.5 s to 1 s; ten samples at
        // either end allow for rounding.
        int restStart = (int)(0.5f * clip.SampleRate) + 10;
        int restEnd = (int)(1.0f * clip.SampleRate) - 10;
        for (int i = restStart; i < restEnd; i++) Assert.Equal(0f, s[i]);
        // Note numbers follow MIDI, where 60 is middle C.
        Assert.Equal(261.63f, new Note(60, 1f).Frequency, 1);
    }
}
