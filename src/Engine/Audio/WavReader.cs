/*
 * Turns the bytes of a RIFF WAVE file into float samples, one value per channel in interleaved
 * order. Read checks the header, then walks the chunks from byte 12, keeping the fields of the
 * format chunk and skipping unknown chunks. The first data chunk ends the walk and goes to Decode
 * with those fields, so the format chunk must come before it. Input that either method rejects
 * raises FormatException.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Parses RIFF WAVE bytes into an <see cref="AudioClip"/>.</summary>
internal static class WavReader
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static AudioClip Read(ReadOnlySpan<byte> b, string name)
    {
        // Bytes 4 to 7 hold the RIFF size, which is not checked; the walk is bounded by the span's
        // length.
        if (b.Length < 12 || !b[..4].SequenceEqual("RIFF"u8) || !b.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new FormatException("Not a RIFF WAVE file.");

        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            var id = b.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(b.Slice(pos + 4, 4));
            int body = pos + 8;
            if (size < 0 || body + size > b.Length)
            {
                // Some writers leave the data size at 0 or too large when streaming; take what is there.
                if (id.SequenceEqual("data"u8)) size = b.Length - body;
                else throw new FormatException("WAVE chunk runs past the end of the file.");
            }

            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new FormatException("WAVE format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 14, 2));
                // An extensible header keeps the real format code in the first two bytes of its
                // sub-format field, at offset 24. If the chunk is too short for that, the code
                // stays 0xFFFE and Decode rejects it.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(body + 24, 2));
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) throw new FormatException("WAVE data comes before its format.");
                return Decode(b.Slice(body, size), name, format, channels, rate, bits);
            }

            // Chunks are padded to an even length that the size leaves out: a size of 5 moves on
            // by 6.
            pos = body + size + (size & 1);
        }

        throw new FormatException("WAVE file has no data chunk.");
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, string name, int format, int channels, int rate, int bits)
    {
        if (channels is not (1 or 2)) throw new FormatException($"WAVE with {channels} channels is not supported (mono or stereo only).");
        if (rate <= 0) throw new FormatException("WAVE sample rate is not positive.");
        int bytesPer = bits / 8;
        bool ok = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits is 32 or 64);
        if (!ok) throw new FormatException($"WAVE format {format} with {bits} bits is not supported.");
        // Division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames. The
        // format check must come first, since it rules out a zero bytesPer.
        int frames = data.Length / (bytesPer * channels);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            samples[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (s[0] - 128) / 128f,
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (FormatPcm, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (FormatPcm, _) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                (_, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                _ => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
            };
        }

        return new AudioClip(name, samples, channels, rate);
    }
}
