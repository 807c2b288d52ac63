/*
 * Checks the frame comparison on tiny hand-made frames: which pixels count as different, when a
 * frame is blank, and how much difference is tolerated.
 */
using FrameTable;

namespace Tools.Tests.FrameTable;

public class PixelDiffTests
{
    /// <summary>
    /// Flattens the pixels to four bytes each, in the order red, green, blue, alpha.
    /// </summary>
    private static byte[] Frame(params (byte R, byte G, byte B, byte A)[] pixels) =>
        pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray();

    [Fact]
    public void Counts_pixels_that_differ_in_any_colour_but_not_in_alpha()
    {
        var a = Frame((1, 2, 3, 255), (4, 4, 4, 255), (10, 20, 30, 255), (10, 20, 30, 255), (5, 5, 5, 255), (7, 7, 7, 255));
        // The first two pixels differ only in alpha, the next three in red, green and blue by one
        // step each, and the last not at all: 3 of 6.
        var b = Frame((1, 2, 3, 0), (4, 4, 4, 9), (11, 20, 30, 255), (10, 21, 30, 255), (5, 5, 6, 255), (7, 7, 7, 255));
        var diff = PixelDiff.Of(a, b);
        Assert.Equal((3, 6, false), (diff.Differing, diff.Compared, diff.Blank));
    }

    [Fact]
    public void A_frame_of_one_colour_is_blank_and_never_within_tolerance()
    {
        // The last pixel has another alpha, yet the frame still counts as one colour.
        var black = Frame((0, 0, 0, 255), (0, 0, 0, 255), (0, 0, 0, 0));
        var diff = PixelDiff.Of(black, black);
        Assert.True(diff.Blank);
        Assert.False(diff.WithinTolerance);
        Assert.False(PixelDiff.OneColour(Frame((0, 0, 0, 255), (0, 0, 1, 255))));
    }

    [Fact]
    public void The_tolerance_is_one_pixel_in_ten_thousand()
    {
        // A ten-thousandth of 921,600 is 92.16, so 92 pixels pass and 93 do not.
        Assert.True(new PixelDiff(92, 921_600, false).WithinTolerance);
        Assert.False(new PixelDiff(93, 921_600, false).WithinTolerance);
        Assert.False(PixelDiff.None.WithinTolerance);
    }

    [Fact]
    public void Frames_of_different_sizes_are_refused() =>
        Assert.Throws<ArgumentException>(() => PixelDiff.Of(new byte[8], new byte[12]));
}
