/*
 * Splits text at newlines, wraps each paragraph greedily at spaces, and writes the result into two
 * caller-owned lists that stay parallel: widths[i] is the pixel width of lines[i]. Each line goes
 * through Add, which keeps the lists in step.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Breaks text into lines that fit a width, measured with the host's text measurer.</summary>
internal static class TextLayout
{
    public static void Break(string text, float fontPx, float maxWidth, bool wrap, ITextMeasurer measurer, List<string> lines, List<float> widths)
    {
        // Label passes the same lists for each font size it tries, so lines from the previous
        // attempt must go first.
        lines.Clear();
        widths.Clear();
        int start = 0;
        while (true)
        {
            // Empty text still yields one empty line, and "a\n" yields "a" and "", so blank lines
            // keep their height.
            int nl = text.IndexOf('\n', start);
            string paragraph = nl < 0 ? text[start..] : text[start..nl];
            if (!wrap || maxWidth <= 0) Add(paragraph, fontPx, measurer, lines, widths);
            else WrapParagraph(paragraph, fontPx, maxWidth, measurer, lines, widths);
            if (nl < 0) break;
            start = nl + 1;
        }
    }

    private static void WrapParagraph(string paragraph, float fontPx, float maxWidth, ITextMeasurer measurer, List<string> lines, List<float> widths)
    {
        var words = paragraph.Split(' ');
        string current = "";
        foreach (var word in words)
        {
            // Consecutive spaces split into empty words, so inner spaces survive while they fit,
            // but leading ones vanish because current is still empty.
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (measurer.Measure(candidate, fontPx).X <= maxWidth)
            {
                current = candidate;
                continue;
            }

            if (current.Length > 0) Add(current, fontPx, measurer, lines, widths);
            current = word;

            // A word wider than the box is broken between characters rather than spilling out.
            while (current.Length > 1 && measurer.Measure(current, fontPx).X > maxWidth)
            {
                // Starting at one character guarantees progress even if that character is too
                // wide. With room for three equal-width characters, "abcdefgh" gives "abc" and
                // "def", and "gh" stays in current for the next word to join.
                int fit = 1;
                while (fit < current.Length && measurer.Measure(current[..(fit + 1)], fontPx).X <= maxWidth) fit++;
                Add(current[..fit], fontPx, measurer, lines, widths);
                current = current[fit..];
            }
        }

        Add(current, fontPx, measurer, lines, widths);
    }

    private static void Add(string line, float fontPx, ITextMeasurer measurer, List<string> lines, List<float> widths)
    {
        lines.Add(line);
        widths.Add(line.Length == 0 ? 0 : measurer.Measure(line, fontPx).X);
    }
}
