/*
 * Paints the house network's current advert over the game. EmitOverlay picks the covering advert
 * or the banner, and the draw methods build it back to front, so the order of their calls decides
 * what ends up on top. Nothing is kept between frames: the advert, its progress and the testing
 * flag are read from the network on each call. The strip and the close button come from
 * HouseAdLayout, where the network also looks when it tests presses, so a change of place belongs
 * there.
 */
using System.Globalization;
using Engine.Rendering;

namespace Game.Services.Ads.House;

/// <summary>Draws the house network's banner and full-screen adverts above everything else; reads, changes nothing.</summary>
internal sealed class HouseAdOverlay(HouseAdsNetwork network) : IOverlaySource
{
    /// <summary>Above the game's canvases, dialogs and the loading window.</summary>
    public const int Order = 100_000;

    private static readonly Color _panel = Color.Hex("#1E2240");
    private static readonly Color _text = Color.Hex("#F4F6FF");
    private static readonly Color _secondary = Color.Hex("#AEB4D6");
    private static readonly Color _mint = Color.Hex("#3DDC97");
    private static readonly Color _gold = Color.Hex("#FFC845");
    /// <summary>
    /// Dark lettering for the accent-coloured buttons and the gold badge; the light _text goes on
    /// the dark panel.
    /// </summary>
    private static readonly Color _ink = Color.Hex("#1C1C28");

    public int OverlayOrder => Order;

    /// <summary>
    /// Asked at each use rather than stored, so a change of language shows on the next draw.
    /// </summary>
    private static bool Russian => Host.Current.App.Language == Engine.Platform.SystemLanguage.Russian;

    private static string PlayFree => Russian ? "ИГРАТЬ" : "PLAY FREE";

    /// <summary>
    /// A covering advert wins over the banner, and with neither present nothing is drawn.
    /// </summary>
    public void EmitOverlay(DrawList2D list, int screenWidth, int screenHeight)
    {
        if (network.Covering is { } ad) DrawFullScreen(list, ad, screenWidth, screenHeight);
        else if (network.BannerCreative is { } banner) DrawBanner(list, banner, screenWidth, screenHeight);
    }

    /// <summary>
    /// Sizes are fractions of the strip's height, so the banner scales as one. In a window 720 high
    /// the strip is 72, the padding 8.64 and the title 24.48.
    /// </summary>
    private void DrawBanner(DrawList2D list, HouseAdCreative c, int w, int h)
    {
        var (pos, size) = HouseAdLayout.Banner(w, h);
        list.Rect(pos, size, _panel);
        list.Rect(pos, new Vector2(size.X, 3f), c.Accent);
        float pad = size.Y * 0.12f;
        float artH = size.Y - pad * 2f;
        // Keeps the picture's proportions: at a height of 54.72, art twice as wide as it is high
        // becomes 109.44 wide.
        float artW = artH * c.Art.Width / c.Art.Height;
        list.Image(c.Art, pos + new Vector2(pad, pad), new Vector2(artW, artH), Color.White);
        Badge(list, pos + new Vector2(pad + 4f, pad + 4f), size.Y * 0.22f);

        float textX = pos.X + pad * 2f + artW;
        float titleSize = size.Y * 0.34f;
        list.Text(c.TitleIn(Russian), new Vector2(textX, pos.Y + pad), titleSize, _text);
        list.Text(c.TaglineIn(Russian), new Vector2(textX, pos.Y + pad + titleSize * 1.2f), size.Y * 0.24f, _secondary);

        var btnSize = new Vector2(size.Y * 2.1f, size.Y * 0.62f);
        // Placed from the right edge, two paddings in, and centred vertically, so it doesn't
        // depend on the length of the text.
        var btnPos = new Vector2(pos.X + size.X - pad * 2f - btnSize.X, pos.Y + (size.Y - btnSize.Y) / 2f);
        list.Rect(btnPos, btnSize, c.Accent, btnSize.Y / 2f);
        CentredText(list, PlayFree, btnPos + btnSize / 2f, size.Y * 0.26f, _ink);
        if (network.TestingMode) list.Text("TEST AD", new Vector2(btnPos.X - size.Y * 1.6f, pos.Y + pad), MathF.Max(size.Y * 0.2f, Engine.UI.UiTypeSizes.Minimum), _gold);
    }

    private void DrawFullScreen(DrawList2D list, FullScreenAd ad, int w, int h)
    {
        var c = ad.Creative;
        list.Rect(Vector2.Zero, new Vector2(w, h), c.Background);
        var (cardPos, cardSize) = HouseAdLayout.Card(w, h);
        // The shadow is the card's own shape moved 8 down; it must come before the card, which
        // then leaves mainly its lower edge visible.
        list.Rect(cardPos + new Vector2(0f, 8f), cardSize, Color.Black.WithAlpha(0.35f), 18f);
        list.Rect(cardPos, cardSize, _panel.WithAlpha(0.92f), 18f);

        float artW = cardSize.X - 48f;
        // Fits the picture by width first, then caps its height at 58% of the card; the next line
        // derives the width again so the proportions survive the cap. On a 900 by 560 card, square
        // art starts at 852 and ends as 324.8 by 324.8.
        float artH = MathF.Min(artW * c.Art.Height / c.Art.Width, cardSize.Y * 0.58f);
        artW = artH * c.Art.Width / c.Art.Height;
        var artPos = new Vector2(cardPos.X + (cardSize.X - artW) / 2f, cardPos.Y + 24f);
        list.PushClip(artPos, new Vector2(artW, artH));
        list.Image(c.Art, artPos, new Vector2(artW, artH), Color.White);
        list.PopClip();
        list.RectOutline(artPos, new Vector2(artW, artH), c.Accent, 3f, 6f);

        float y = artPos.Y + artH + 18f;
        float cx = cardPos.X + cardSize.X / 2f;
        CentredText(list, c.TitleIn(Russian), new Vector2(cx, y + 24f), 44f, _text);
        CentredText(list, c.TaglineIn(Russian), new Vector2(cx, y + 72f), 22f, _secondary);
        var ctaSize = new Vector2(240f, 64f);
        // The button follows the text but stops 20 above the card's lower edge. On a card 560 high
        // with art 324.8 high it wants 470.8 from the card's top, and the limit is 476.
        var ctaPos = new Vector2(cx - ctaSize.X / 2f, MathF.Min(y + 104f, cardPos.Y + cardSize.Y - ctaSize.Y - 20f));
        list.Rect(ctaPos, ctaSize, c.Accent, ctaSize.Y / 2f);
        CentredText(list, PlayFree, ctaPos + ctaSize / 2f, 26f, _ink);
        Badge(list, cardPos + new Vector2(16f, 16f), 20f);
        if (network.TestingMode) list.Text("TEST AD", cardPos + new Vector2(cardSize.X - 90f, 18f), 16f, _gold);

        if (ad.IsRewarded) DrawVideoProgress(list, ad, w, h);
        // Drawn last, so the close button stays on top of the rest.
        DrawClose(list, ad, w, h);
    }

    /// <summary>
    /// Shows the same progress twice, as a bar near the bottom and as a countdown ring in the top
    /// left corner, opposite the close button.
    /// </summary>
    private static void DrawVideoProgress(DrawList2D list, FullScreenAd ad, int w, int h)
    {
        var (pos, size) = HouseAdLayout.ProgressBar(w, h);
        list.Rect(pos, size, Color.White.WithAlpha(0.25f), size.Y / 2f);
        list.Rect(pos, new Vector2(size.X * ad.Progress, size.Y), ad.Creative.Accent, size.Y / 2f);
        string caption = ad.RanToEnd
            ? (Russian ? "Награда получена! Закройте видео, чтобы забрать её." : "Reward earned! Close the video to collect it.")
            : string.Format(CultureInfo.InvariantCulture, Russian ? "Награда через {0} с" : "Reward in {0} s", ad.SecondsLeft);
        list.Text(caption, pos + new Vector2(0f, -32f), 22f, ad.RanToEnd ? _mint : _text);

        var centre = new Vector2(48f, 48f);
        list.Circle(centre, 26f, Color.Black.WithAlpha(0.4f));
        list.Ring(centre, 22f, 27f, 0f, 360f * ad.Progress, ad.Creative.Accent);
        CentredText(list, ad.SecondsLeft.ToString(CultureInfo.InvariantCulture), centre, 22f, _text);
    }

    private static void DrawClose(DrawList2D list, FullScreenAd ad, int w, int h)
    {
        var (centre, r) = HouseAdLayout.CloseButton(w, h);
        list.Circle(centre, r, Color.Black.WithAlpha(0.45f));
        // The network's Close checks this same flag, so the cross appears only when a press on it
        // would work; until then the seconds left take its place.
        if (!ad.CanClose)
        {
            // The interstitial holds the screen for a moment: a ring runs down to the close button.
            list.Ring(centre, r - 4f, r, 0f, 360f * ad.Progress, _text);
            CentredText(list, ad.SecondsLeft.ToString(CultureInfo.InvariantCulture), centre, r, _text);
            return;
        }

        float k = r * 0.42f;
        list.Line(centre - new Vector2(k, k), centre + new Vector2(k, k), 3f, _text);
        list.Line(centre + new Vector2(-k, k), centre + new Vector2(k, -k), 3f, _text);
    }

    private static void Badge(DrawList2D list, Vector2 pos, float size)
    {
        string label = Russian ? "Реклама" : "Ad";

        // The tag grows rather than let its word drop below the smallest readable size.
        float font = MathF.Max(size * 0.7f, Engine.UI.UiTypeSizes.Minimum);
        // Undoes the 0.7 above, so the lettering still fills 70% of the tag when the minimum font
        // size has taken over.
        float height = MathF.Max(size, font / 0.7f);
        float width = MathF.Max(height * 1.5f, Host.Current.TextMeasurer.Measure(label, font).X + height * 0.5f);
        list.Rect(pos, new Vector2(width, height), _gold, 4f);
        CentredText(list, label, pos + new Vector2(width / 2f, height / 2f), font, _ink);
    }

    /// <summary>
    /// The list places text by its top left corner, so half the measured size is taken off; measure
    /// and draw with the same font size or the text drifts off centre.
    /// </summary>
    private static void CentredText(DrawList2D list, string text, Vector2 centre, float fontSize, Color color)
    {
        var size = Host.Current.TextMeasurer.Measure(text, fontSize);
        list.Text(text, centre - size / 2f, fontSize, color);
    }
}
