/*
 * Checks how a label wraps, aligns, scales and shrinks its text. Box puts one label of a given
 * size at the top left of a fixture; the tests then read its lines and fitted size, or the text
 * command it draws. The expected numbers come from the fixed character width described below, so
 * they depend on the headless measurer and not on a real font.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class LabelTests
{
    // The headless measurer advances 0.55 × font size per character: at size 20, 11 px a character, lines 24 px high.
    private static (UiFixture F, Label Label) Box(string text, float width, float height, TextAlign align = TextAlign.UpperLeft, int screenW = 1280, int screenH = 720)
    {
        var f = new UiFixture(screenW, screenH);
        var l = UiBuilder.Label(f.Canvas, text, 20, Color.White, align);
        l.Rect.Place(UiBuilder.TopLeft, Vector2.Zero, new Vector2(width, height));
        // The fixture comes back with the label because the caller has to dispose of it.
        return (f, l);
    }

    [Theory]
    [InlineData("one two three four", 110, new[] { "one two", "three four" })]
    [InlineData("one two three four", 1000, new[] { "one two three four" })]
    [InlineData("first\nsecond line", 1000, new[] { "first", "second line" })]
    [InlineData("abcdefghijklmnop", 55, new[] { "abcde", "fghij", "klmno", "p" })]
    [InlineData("Привет, как дела у тебя", 110, new[] { "Привет,", "как дела у", "тебя" })]
    public void Text_wraps_at_words_and_breaks_words_wider_than_the_box(string text, float width, string[] expected)
    {
        var (f, l) = Box(text, width, 400);
        using var _ = f;
        // A width of 110 holds ten characters, so "three four" just fits, while "one two three"
        // with 13 does not. At 55 a word without spaces is cut after each fifth character.
        Assert.Equal(expected, l.Lines);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.MiddleCenter, 67, 38)]
    [InlineData(TextAlign.LowerRight, 134, 76)]
    public void Alignment_places_the_block_in_its_box(TextAlign align, float x, float y)
    {
        var (f, _) = Box("abcdef", 200, 100, align);
        using var __ = f;
        // Six characters make a block of 66 × 24 in a box of 200 × 100. The free space is 134 ×
        // 76: none of it goes before the block at the upper left, half in the middle, the whole at
        // the lower right.
        var cmd = Assert.Single(f.Draw(), c => c.Kind == DrawKind2D.Text);
        Assert.Equal(new Vector2(x, y), cmd.Position);
        Assert.Equal(20f, cmd.FontSize);
    }

    [Fact]
    public void Font_size_and_position_scale_with_the_window()
    {
        var (f, _) = Box("abc", 200, 100, TextAlign.UpperLeft, 2560, 1440);
        using var __ = f;
        var cmd = Assert.Single(f.Draw(), c => c.Kind == DrawKind2D.Text);
        // The window is twice the usual size, so 20 becomes 40.
        Assert.Equal(40f, cmd.FontSize);
    }

    [Fact]
    public void Setting_the_same_text_every_frame_neither_lays_out_again_nor_allocates()
    {
        var (f, l) = Box("Score: 10", 300, 50);
        using var fixture = f;
        // Gets the first layout done before the count and the memory are measured.
        _ = l.Lines;
        int layouts = l.LayoutCount;
        // Built at run time, so it is equal to the label's text but a different object; comparing
        // references alone would not be enough to skip the layout.
        string same = string.Concat("Score: ", "10");
        // Counts only this thread's allocations, so tests running beside it do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            l.Text = same;
            _ = l.Lines;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(layouts, l.LayoutCount);
        Assert.Equal(0, allocated);

        l.Text = "Score: 11";
        _ = l.Lines;
        // Really different text costs exactly one more layout.
        Assert.Equal(layouts + 1, l.LayoutCount);
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_font_until_the_text_fits_and_no_further()
    {
        var (f, l) = Box("a long title here", 220, 48);
        using var _ = f;
        l.FontSize = 40;
        // Without wrapping, a smaller font is the only way to fit the text. Its 17 characters need
        // 374 pixels at size 40 and come down to 220 at about 23.5, which is above the minimum of
        // 20.
        l.Wrap = false;
        l.MinFontSize = 20;
        Assert.True(l.FittedFontSize < 40);
        Assert.True(l.FittedFontSize >= 20);
        Assert.Single(l.Lines);
        // The extra half pixel leaves room for rounding.
        Assert.True(l.FittedFontSize * 0.55f * 17 <= 220.5f);

        // A minimum of 0 turns shrinking off, so the label returns to its own size although the
        // text is too wide.
        l.MinFontSize = 0;
        Assert.Equal(40f, l.FittedFontSize);
    }

    [Theory]
    [InlineData(12f, 0f)]
    [InlineData(22f, 8f)]
    public void No_text_is_laid_out_below_the_readable_minimum(float fontSize, float minFontSize)
    {
        // A box far too small for the text: shrinking stops at the minimum and the text overflows instead.
        var (f, l) = Box("a very long line of text indeed", 60, 10);
        using var _ = f;
        l.FontSize = fontSize;
        l.MinFontSize = minFontSize;
        l.Wrap = false;
        // The readable minimum wins in both cases: it raises a font size of 12, and it stops the
        // shrinking from 22 before the label's own minimum of 8.
        Assert.Equal(UiTypeSizes.Minimum, l.FittedFontSize);
        // The label reports the overflow, so callers can tell that the minimum kept the text too
        // large.
        Assert.False(l.TextFits);
    }
}
