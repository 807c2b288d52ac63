namespace Engine.Audio;

/// <summary>
/// A sound in memory: interleaved float samples in [-1, 1], one or two channels, at a sample rate.
/// Made by <see cref="AudioSynth"/> or read from PCM WAV bytes. A clip never changes after it is made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;
    private short[]? _pcm16;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioSynth.DefaultSampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Interleaved samples (left, right, left, ... for stereo).</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds of one playback at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var f = new float[samples.Length];
        for (int i = 0; i < f.Length; i++) f[i] = samples[i] / 32768f;
        return new AudioClip(name, f, channels, sampleRate);
    }

    /// <summary>Reads a RIFF WAVE file: integer PCM of 8, 16, 24 or 32 bits, or 32/64-bit float; mono or stereo.</summary>
    /// <exception cref="FormatException">The bytes are not such a file.</exception>
    public static AudioClip FromWav(ReadOnlySpan<byte> bytes, string name = "wav") => WavReader.Read(bytes, name);

    /// <summary>Like <see cref="FromWav"/>, but reports failure instead of throwing.</summary>
    public static bool TryFromWav(ReadOnlySpan<byte> bytes, string name, out AudioClip? clip)
    {
        try
        {
            clip = WavReader.Read(bytes, name);
            return true;
        }
        catch (FormatException)
        {
            clip = null;
            return false;
        }
    }

    /// <summary>The samples as 16-bit PCM (what sound devices take); computed once.</summary>
    public ReadOnlySpan<short> ToPcm16()
    {
        if (_pcm16 is null)
        {
            var p = new short[_samples.Length];
            for (int i = 0; i < p.Length; i++) p[i] = (short)Math.Clamp((int)MathF.Round(_samples[i] * 32767f), -32768, 32767);
            _pcm16 = p;
        }

        return _pcm16;
    }

    /// <summary>A 16-bit PCM WAV file of this clip (for listening to synthesized sounds outside the game).</summary>
    public byte[] ToWav16()
    {
        var pcm = ToPcm16();
        int dataBytes = pcm.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)Channels);
        w.Write(SampleRate);
        w.Write(SampleRate * Channels * 2);
        w.Write((short)(Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in pcm) w.Write(s);
        return bytes;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
