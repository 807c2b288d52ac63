using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text label: font size in canvas units, colour, alignment, word wrapping and optional shrink-to-fit.
/// The laid-out lines are cached and rebuilt only when the text, size, box or scale changed, so setting the
/// same text every frame costs nothing.
/// </summary>
public sealed class Label : UiGraphic
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string _text = "";
    private string? _laidText;
    private float _laidFontSize = -1;
    private float _laidPixelScale = -1;
    private Vector2 _laidBox = new(-1, -1);
    private bool _laidWrap;
    private float _laidMinFont = -1;
    private float _fitFontSize;
    private float _lineHeightPx;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in canvas units (reference pixels).</summary>
    public float FontSize { get; set; } = 22f;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>
    /// When above 0, the font shrinks (down to this size) until the text fits its box. Nothing shrinks, nor is drawn,
    /// below <see cref="UiTypeSizes.Minimum"/>, so every text stays readable at the reference size.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Counts how often the lines were rebuilt (lets tests prove an unchanged label is not laid out again).</summary>
    internal int LayoutCount { get; private set; }

    /// <summary>Lines as laid out for the current window.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout(Rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight));
            return _lines;
        }
    }

    /// <summary>The font size used after shrink-to-fit, in canvas units.</summary>
    public float FittedFontSize
    {
        get
        {
            EnsureLayout(Rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight));
            return _fitFontSize;
        }
    }

    /// <summary>True when the laid-out text fits inside its box on the current window.</summary>
    public bool TextFits
    {
        get
        {
            var frame = Rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight);
            EnsureLayout(frame);
            return Fits(frame.Size.X * frame.PixelScale, frame.Size.Y * frame.PixelScale);
        }
    }

    protected internal override void Emit(DrawList2D list, in UiFrame frame, float alpha)
    {
        if (_text.Length == 0) return;
        EnsureLayout(frame);
        var rect = frame.ScreenRect;
        float fontPx = _fitFontSize * frame.PixelScale;
        float blockHeight = _lines.Count * _lineHeightPx;
        int h = (int)Alignment % 3;
        int v = (int)Alignment / 3;
        float y = v switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        var color = DrawColor(alpha);
        for (int i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Length > 0)
            {
                float w = _widths[i];
                float x = h switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - w) * 0.5f,
                    _ => rect.Right - w,
                };

                // Whole pixels keep glyph edges sharp.
                list.Text(_lines[i], new Vector2(MathF.Round(x), MathF.Round(y)), MathF.Round(fontPx), color);
            }

            y += _lineHeightPx;
        }
    }

    private void EnsureLayout(in UiFrame frame)
    {
        float scale = frame.PixelScale;
        var box = frame.Size;
        if (string.Equals(_laidText, _text, StringComparison.Ordinal) && _laidFontSize == FontSize && _laidPixelScale == scale && _laidBox == box && _laidWrap == Wrap && _laidMinFont == MinFontSize)
        {
            return;
        }

        _laidText = _text;
        _laidFontSize = FontSize;
        _laidPixelScale = scale;
        _laidBox = box;
        _laidWrap = Wrap;
        _laidMinFont = MinFontSize;
        LayoutCount++;
        var measurer = Host.Current.TextMeasurer;
        float size = MathF.Max(FontSize, UiTypeSizes.Minimum);
        float min = MathF.Max(MinFontSize > 0 ? MathF.Min(MinFontSize, size) : size, UiTypeSizes.Minimum);
        while (true)
        {
            LayOut(size, scale, box, measurer);
            if (size <= min || Fits(box.X * scale, box.Y * scale)) break;
            size = MathF.Max(min, size - 1f);
        }

        _fitFontSize = size;
    }

    private void LayOut(float size, float scale, Vector2 box, ITextMeasurer measurer)
    {
        float fontPx = MathF.Round(size * scale);
        TextLayout.Break(_text, fontPx, box.X * scale, Wrap, measurer, _lines, _widths);
        _lineHeightPx = measurer.Measure("Ag", fontPx).Y * LineSpacing;
    }

    private bool Fits(float widthPx, float heightPx)
    {
        if (_lines.Count * _lineHeightPx > heightPx + 0.5f) return false;
        foreach (var w in _widths)
        {
            if (w > widthPx + 0.5f) return false;
        }

        return true;
    }
}
