namespace FrameTable;

/// <summary>How two drawings of one frame compare, pixel by pixel.</summary>
public readonly record struct PixelDiff(int Differing, int Compared, bool Blank)
{
    /// <summary>Share of the frame allowed to differ before the two drawings count as different: one pixel in ten thousand.</summary>
    public const double Tolerance = 1e-4;

    /// <summary>Nothing was compared (the row came from an older child or the read failed).</summary>
    public static PixelDiff None => new(0, 0, false);

    public bool WithinTolerance => Compared > 0 && !Blank && Differing <= Compared * Tolerance;

    /// <summary>
    /// Pixels whose colour differs at all between <paramref name="a"/> and <paramref name="b"/> (four bytes a pixel;
    /// alpha is left out, as the window does not show it). A frame of one colour is marked blank: comparing two of
    /// those shows nothing about the drawing.
    /// </summary>
    public static PixelDiff Of(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        if (a.Length != b.Length || a.Length % 4 != 0) throw new ArgumentException($"Frames of {a.Length} and {b.Length} bytes cannot be compared.");
        int differing = 0;
        for (int i = 0; i < a.Length; i += 4)
        {
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2]) differing++;
        }

        return new PixelDiff(differing, a.Length / 4, OneColour(a));
    }

    public static bool OneColour(ReadOnlySpan<byte> rgba)
    {
        for (int i = 4; i < rgba.Length; i += 4)
        {
            if (rgba[i] != rgba[0] || rgba[i + 1] != rgba[1] || rgba[i + 2] != rgba[2]) return false;
        }

        return true;
    }
}
