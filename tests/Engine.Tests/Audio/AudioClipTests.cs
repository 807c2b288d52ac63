/*
 * Checks WAV reading and writing with files assembled byte by byte in memory. Wav builds the
 * header and chunks, and Floats encodes the payload for the float case. Formats pairs supported
 * encodings with the samples they must decode to, while Broken lists inputs that both the throwing
 * and the trying reader must refuse. The remaining tests cover the round trip through 16 bits and
 * the clamping on the way out.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Builds a complete file around the given payload without validating the arguments, so the
    /// refusal cases can ask for impossible headers.
    /// </summary>
    private static byte[] Wav(int format, int channels, int rate, int bits, byte[] data, bool extensible = false)
    {
        int fmtSize = extensible ? 40 : 16;
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: WAVE (4), the fmt and data chunks with 8-byte
        // headers, and the LIST chunk with 8 + 2.
        w.Write(4 + 8 + fmtSize + 8 + data.Length + 8 + 2);
        w.Write("WAVE"u8);
        w.Write("LIST"u8); // an unrelated chunk with odd size and its pad byte, which readers must skip
        w.Write(1);
        w.Write((byte)'x');
        w.Write((byte)0);
        w.Write("fmt "u8);
        w.Write(fmtSize);
        // The extensible tag only says that the real format code comes later, at the start of the
        // subformat field.
        w.Write((short)(extensible ? 0xFFFE : format));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extensible)
        {
            // The 22 extra bytes are valid bits (2), channel mask (4) and subformat (16), where
            // the format code takes the first two.
            w.Write((short)22);
            w.Write((short)bits);
            w.Write(0);
            w.Write((short)format);
            w.Write(new byte[14]);
        }

        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return ms.ToArray();
    }

    [Fact]
    public void A_16_bit_file_written_by_a_clip_reads_back_the_same()
    {
        var clip = AudioSynth.Chime();
        var back = AudioClip.FromWav(clip.ToWav16(), "chime");
        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.Channels, back.Channels);
        Assert.Equal(clip.FrameCount, back.FrameCount);
        Assert.Equal(clip.Length, back.Length);
        // Sampling every 97th value keeps the check quick; the tolerance is just over one 16-bit
        // step, to allow for rounding.
        for (int i = 0; i < clip.Samples.Length; i += 97) Assert.Equal(clip.Samples[i], back.Samples[i], 1.01f / 32768f);
    }

    /// <summary>
    /// Expected values are the stored integers over full scale. 8-bit data is unsigned around 128,
    /// so 192 gives 64 / 128 = 0.5; wider integers are signed and little-endian, so 00 40 is 16384
    /// / 32768 = 0.5.
    /// </summary>
    public static TheoryData<string, byte[], float[], int> Formats() => new()
    {
        { "8-bit stereo", Wav(1, 2, 8000, 8, new byte[] { 128, 255, 0, 192 }), new[] { 0f, 127 / 128f, -1f, 0.5f }, 2 },
        { "16-bit mono", Wav(1, 1, 44100, 16, new byte[] { 0x00, 0x40, 0x00, 0x80 }), new[] { 0.5f, -1f }, 1 },
        { "24-bit mono", Wav(1, 1, 48000, 24, new byte[] { 0x00, 0x00, 0xC0, 0xFF, 0xFF, 0x7F }), new[] { -0.5f, 1f - 1f / 8388608f }, 1 },
        { "32-bit float", Wav(3, 1, 22050, 32, Floats(0.25f, -0.75f)), new[] { 0.25f, -0.75f }, 1 },
        { "extensible 16-bit", Wav(1, 1, 22050, 16, new byte[] { 0x00, 0xC0 }, extensible: true), new[] { -0.5f }, 1 },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Pcm_and_float_files_decode_to_samples_in_range(string what, byte[] bytes, float[] expected, int channels)
    {
        var clip = AudioClip.FromWav(bytes, what);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(expected.Length, clip.Samples.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], clip.Samples[i], 5);
    }

    /// <summary>
    /// With an empty payload the last 8 bytes are exactly the data chunk's header, so cutting them
    /// removes the chunk.
    /// </summary>
    public static TheoryData<string, byte[]> Broken() => new()
    {
        { "not RIFF", "RIFX\0\0\0\0WAVE"u8.ToArray() },
        { "too short", "RIFF"u8.ToArray() },
        { "no data chunk", Wav(1, 1, 8000, 16, Array.Empty<byte>())[..^8] },
        { "six channels", Wav(1, 6, 8000, 16, new byte[12]) },
        { "12-bit", Wav(1, 1, 8000, 12, new byte[4]) },
        { "mu-law", Wav(7, 1, 8000, 8, new byte[4]) },
        { "zero rate", Wav(1, 1, 0, 16, new byte[4]) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Files_that_are_not_supported_pcm_are_refused(string what, byte[] bytes)
    {
        Assert.Throws<FormatException>(() => AudioClip.FromWav(bytes, what));
        Assert.False(AudioClip.TryFromWav(bytes, what, out var clip));
        Assert.Null(clip);
    }

    [Fact]
    public void Pcm16_conversion_clamps_and_rounds()
    {
        var clip = new AudioClip("edges", new[] { 2f, -2f, 0.5f, 0f });
        // The short range is lopsided, so 2 stops at 32767 and -2 at -32768 instead of wrapping
        // round.
        Assert.Equal(new short[] { 32767, -32768, 16384, 0 }, clip.ToPcm16().ToArray());
    }

    private static byte[] Floats(params float[] values)
    {
        var b = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(i * 4), values[i]);
        return b;
    }
}
