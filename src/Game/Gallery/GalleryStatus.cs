/*
 * Each frame Update moves the fills from unscaled time and the slider, then compares a rounded
 * snapshot of the read-outs with the last one shown and rewrites the labels only on a difference.
 * Label wording comes from GalleryLanguage.Pick.
 */
using System.Globalization;
using Engine.UI;
using Game.Core;

namespace Game.Gallery;

/// <summary>Keeps the gallery's live read-outs (clicks, slider, scroll position, stick direction) and its animated fills up to date.</summary>
public sealed class GalleryStatus : MyBehaviour
{
    public GalleryLanguage? language;
    public Label? clicksLabel;
    public Label? sliderLabel;
    public Label? scrollLabel;
    public Label? stickLabel;
    public Slider? slider;
    public ScrollView? scrollView;
    public Joystick? joystick;
    public Image? progress;
    public Image? timerRing;
    public List<Image> verticalBars = new();
    public int clicks;

    /// <summary>
    /// Null until the first full Update, so that one writes the labels. The language is included,
    /// so a switch rewrites them even when no number moved.
    /// </summary>
    private (bool Russian, int Clicks, int Value, int Pos, int X, int Y)? _shown;

    public void CountClick() => clicks++;

    protected override void Update()
    {
        // Without a language the fills stand still too, not just the texts.
        if (language is null) return;
        float t = Time.UnscaledTime;
        // Fills from 0 towards 1 every 4 seconds, then restarts: at t = 6, 1.5 % 1 gives 0.5.
        if (timerRing is not null) timerRing.FillAmount = t / 4f % 1f;
        // Swings between 0.05 and 0.95, each bar 1.7 radians ahead of the one before.
        for (int i = 0; i < verticalBars.Count; i++) verticalBars[i].FillAmount = 0.5f + 0.45f * MathF.Sin(t * 1.3f + i * 1.7f);
        float value = slider?.Value ?? 0f;
        if (progress is not null) progress.FillAmount = value;
        var dir = joystick?.Direction ?? Vector2.Zero;
        float pos = scrollView?.HorizontalNormalizedPosition ?? 0f;

        // Texts are rebuilt only when what they show (to two decimals) changes, not every frame.
        var shown = (language.russian, clicks, Hundredths(value), Hundredths(pos), Hundredths(dir.X), Hundredths(dir.Y));
        if (_shown == shown) return;
        _shown = shown;
        var ci = CultureInfo.InvariantCulture;
        if (clicksLabel is not null) clicksLabel.Text = string.Format(ci, language.Pick("Clicks: {0}", "Нажатий: {0}"), clicks);
        if (sliderLabel is not null) sliderLabel.Text = string.Format(ci, language.Pick("Volume {0:0}%", "Громкость {0:0}%"), value * 100f);
        if (scrollLabel is not null) scrollLabel.Text = string.Format(ci, language.Pick("Position {0:0.00}", "Позиция {0:0.00}"), pos);
        if (stickLabel is not null) stickLabel.Text = string.Format(ci, language.Pick("Direction\n({0:0.00}, {1:0.00})", "Направление\n({0:0.00}, {1:0.00})"), dir.X, dir.Y);
    }

    /// <summary>
    /// Halves round away from zero: 0.125 gives 13, -0.125 gives -13.
    /// </summary>
    private static int Hundredths(float v) => (int)MathF.Round(v * 100f, MidpointRounding.AwayFromZero);
}
