using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The UI font: a system TTF rasterised once at a large size with Latin and Cyrillic glyphs and drawn scaled,
/// and the measurer that lays text out with the same metrics. Falls back to raylib's built-in font (Latin only).
/// </summary>
public sealed unsafe class RaylibFont : ITextMeasurer, IDisposable
{
    /// <summary>Line advance as a share of the font size, the same as the headless measurer's.</summary>
    public const float LineHeight = 1.2f;

    private const int BaseSize = 64;
    private readonly bool _owned;

    // Text goes to raylib as null-terminated UTF-8 from this one buffer, so neither drawing nor measuring allocates.
    private byte[] _utf8 = new byte[256];

    private RaylibFont(Font font, bool owned, string source)
    {
        Font = font;
        _owned = owned;
        Source = source;
    }

    public Font Font { get; }

    /// <summary>The file the font came from, or "built-in".</summary>
    public string Source { get; }

    public static RaylibFont Load()
    {
        var path = FontLocator.Find();
        if (path is not null)
        {
            var font = RL.LoadFontEx(path, BaseSize, Codepoints(), Codepoints().Length);
            if (RL.IsFontValid(font) && font.Texture.Id != RL.GetFontDefault().Texture.Id)
            {
                // Mipmaps keep small text smooth when the big atlas is drawn scaled down.
                RL.GenTextureMipmaps(ref font.Texture);
                RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new RaylibFont(font, owned: true, path);
            }

            Log.Warning($"Could not load the font '{path}'; using the built-in font, which has no Cyrillic.");
        }
        else
        {
            Log.Warning("No TrueType font with Cyrillic found (install fonts-dejavu-core); using the built-in font, which has no Cyrillic.");
        }

        return new RaylibFont(RL.GetFontDefault(), owned: false, "built-in");
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize * LineHeight);
        float width = 0;
        int lines = 0;
        var rest = text.AsSpan();
        while (true)
        {
            lines++;
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (line.Length > 0)
            {
                fixed (byte* p = Utf8(line)) width = MathF.Max(width, RL.MeasureTextEx(Font, (sbyte*)p, fontSize, Spacing(fontSize)).X);
            }

            if (end < 0) break;
            rest = rest[(end + 1)..];
        }

        return new Vector2(width, lines * fontSize * LineHeight);
    }

    /// <summary>Draws text with its top-left corner at <paramref name="position"/>; lines advance by <see cref="LineHeight"/>.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var rest = text.AsSpan();
        while (true)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (line.Length > 0)
            {
                fixed (byte* p = Utf8(line)) RL.DrawTextEx(Font, (sbyte*)p, position, fontSize, Spacing(fontSize), color);
            }

            if (end < 0) return;
            position.Y += fontSize * LineHeight;
            rest = rest[(end + 1)..];
        }
    }

    public void Dispose()
    {
        if (_owned) RL.UnloadFont(Font);
    }

    /// <summary>The line as null-terminated UTF-8 in the shared buffer, grown when a line does not fit.</summary>
    private byte[] Utf8(ReadOnlySpan<char> line)
    {
        int needed = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int n = System.Text.Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    /// <summary>The built-in bitmap font needs a gap between letters; a TTF carries its own advances.</summary>
    private float Spacing(float fontSize) => _owned ? 0f : fontSize / 10f;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (int c = 0x400; c <= 0x4FF; c++)
        {
            // Combining marks have no advance of their own and only upset the atlas packing.
            if (c is < 0x483 or > 0x489) list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20BD, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }
}
