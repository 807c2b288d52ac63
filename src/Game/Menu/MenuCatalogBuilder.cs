/*
 * Assembles the select-mode widgets in code. Carousel joins a scroll view, a one-row grid, a
 * CenteringScrollView and two arrows; the template methods prepare the cells. Both templates start
 * from Card, which puts the button and the carousel page on the root, and then hand the parts made
 * by the small helpers to the cell component's fields. Nothing is kept between calls. Offsets
 * inside the cards are fixed numbers that fit CellSize, so a new size means going through them
 * again.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Menu.Layout;

namespace Game.Menu;

/// <summary>Builds the two carousels of the select-mode window and the templates of their season and game cells.</summary>
internal static class MenuCatalogBuilder
{
    public static readonly Vector2 CellSize = new(300, 380);
    /// <summary>
    /// Shows three cards at rest. Cards stand 410 apart (300 plus 110), so the side cards end 560
    /// from the middle, short of the arrows' inner edge at 568, and the next ones begin at 670,
    /// past the viewport's half width of 640.
    /// </summary>
    public static readonly Vector2 ViewportSize = new(1280, 520);

    // Room for the centred page to grow to 1.3 times its width without touching its neighbours.
    private const float Spacing = 110f;

    /// <summary>The arrows stand beyond the side cards' outer edges, so no title runs under them.</summary>
    private const float ArrowX = 600f;
    /// <summary>
    /// Shared by the card and its overlays, so an overlay's corners match the card beneath.
    /// </summary>
    private const float CellCorner = 24f;

    public static CenteringScrollView Carousel(Component parent, string name)
    {
        var scroll = UiBuilder.ScrollView(parent, name, UiBuilder.Center, new Vector2(0, -5), ViewportSize);
        scroll.SceneObject.GetComponent<Image>()!.Color = Color.Clear;
        // CenteringScrollView sets the scroll position and reads the wheel itself; inertia or
        // wheel scrolling in the scroll view would pull against it.
        scroll.Inertia = false;
        scroll.ScrollSensitivity = 0f;
        var content = scroll.Content!;
        content.SizeDelta = ViewportSize;
        var grid = UiBuilder.Grid(content, CellSize, new Vector2(Spacing, 0), GridConstraint.FixedRowCount, 1);
        // (1280 - 300) / 2 = 490 on both sides lets the first and last cards reach the middle of
        // the viewport at scroll positions 0 and 1.
        grid.PaddingLeft = grid.PaddingRight = (int)((ViewportSize.X - CellSize.X) / 2f);
        grid.PaddingTop = (int)((ViewportSize.Y - CellSize.Y) / 2f);
        // The content must widen with the pages: TargetPosition takes its range from content width
        // minus viewport width, and with no range each page would get position 0.
        grid.FitWidth = true;
        // A child of the scroll view, not of the content, so it stays put while the pages move. At
        // full viewport size it gives the middle for finding the nearest page and also the area
        // where drags and the wheel count.
        var centre = UiBuilder.Rect(scroll, "Centre", UiBuilder.Center, Vector2.Zero, ViewportSize);
        var view = scroll.SceneObject.AddComponent<CenteringScrollView>(c =>
        {
            c.centeredObject = centre;
            c.contentSize = content;
            c.scrollRect = scroll;
            c.gridLayoutGroup = grid;
        });

        var previous = Arrow(parent, "<", -1f, view.PreviousPage, "Previous Page");
        var next = Arrow(parent, ">", 1f, view.NextPage, "Next Page");
        scroll.SceneObject.AddComponent<CarouselArrows>(a =>
        {
            a.view = view;
            a.previous = previous;
            a.next = next;
        });
        return view;
    }

    /// <summary>A page arrow. The arrow keys (and the pad's shoulders and D-pad) turn the pages themselves, so the focus passes the arrows by and their badges say which key does it.</summary>
    private static Button Arrow(Component parent, string glyph, float side, Action go, string name)
    {
        // side is -1 or 1: it mirrors the offset to x -600 or 600 and picks the badge texts below.
        var b = UiBuilder.Button(parent, glyph, ButtonStyle.Secondary, go, UiBuilder.Center, new Vector2(side * ArrowX, -5), new Vector2(64, 64), name);
        b.SceneObject.GetComponentInChildren<Label>()!.FontSize = UiTypeSizes.Heading;
        b.Focusable = false;
        var badge = UiBuilder.KeyBadge(b, side < 0 ? "←" : "→", side < 0 ? "LB" : "RB");
        badge.SceneObject.GetComponent<UiRect>()!.Place(UiBuilder.Bottom, new Vector2(0, -34), new Vector2(28, 28));
        return b;
    }

    /// <summary>
    /// Layers go on from back to front: the open look, then the Soon overlay, then the Lock
    /// overlay. The root returned already carries a CellTheme with its fields filled.
    /// </summary>
    public static SceneObject ThemeCellTemplate()
    {
        var (root, card) = Card("Cell Theme");
        var cell = root.AddComponent<CellTheme>();
        cell.selectButton = root.GetComponent<Button>();
        cell.scrollPage = root.GetComponent<DefaultScrollPage>();
        cell.iconTheme = Icon(card);
        cell.themeLabel = Title(card, -180);
        // Above the open pill: the text shrinks (no smaller than the readable minimum) rather than run under it.
        cell.descriptionLabel = Description(card, -222, 82);

        // The pill reaches from 24 to 76 above the bottom of the 380-high card, so its top lies
        // 304 below the card's top, just where the description ends (222 + 82).
        var open = UiBuilder.Image(card, "Open Pill", UiColors.Primary, UiBuilder.Bottom, new Vector2(0, 24), new Vector2(180, 52), 26);
        // The pill is only a picture; the whole card is the button.
        open.RaycastTarget = false;
        MenuUi.Translated(open, MenuTexts.OpenRu, MenuTexts.OpenEn, UiTypeSizes.Button * 0.9f, UiColors.Ink, name: "Open Label");

        // The ribbon sits where the open button is: a season still to come has nothing to open.
        var soon = Overlay(card, "Soon", Color.Hex("#0B0E22").WithAlpha(0.45f));
        // At 200 by 60 the ribbon is larger than the 180 by 52 pill, so it hides it.
        var ribbon = UiBuilder.Image(soon, "Ribbon", UiColors.Danger, UiBuilder.Bottom, new Vector2(0, 20), new Vector2(200, 60), 30);
        ribbon.Shadow = true;
        MenuUi.Translated(ribbon, MenuTexts.SoonRu, MenuTexts.SoonEn, UiTypeSizes.Heading, UiColors.Text, name: "Soon Label");
        cell.soonBg = soon.SceneObject;

        // Opaque, unlike the Soon shade, so it hides the card's own texts and needs a title and
        // description of its own.
        var lockBg = Overlay(card, "Lock", Color.Hex("#151936"));
        cell.lockBG = lockBg.SceneObject;
        Padlock(lockBg);
        cell.themeLabelAd = Title(lockBg, -96);
        cell.descriptionLabelAd = Description(lockBg, -136, 60);
        var hint = MenuUi.Translated(lockBg, MenuTexts.LockedRu, MenuTexts.LockedEn, UiTypeSizes.Small, UiColors.Gold, name: "Lock Hint")
            .Place(UiBuilder.Top, new Vector2(0, -200), new Vector2(260, 48));
        hint.MinFontSize = UiTypeSizes.Minimum;
        // Bar and count share a row: the bar runs from x -125 to 65, the count from 70 to 130.
        cell.progressAdImage = UiBuilder.ProgressBar(lockBg, "Progress", UiColors.Gold, UiBuilder.Top, new Vector2(-30, -262), new Vector2(190, 16));
        cell.progressAdLabel = UiBuilder.Label(lockBg, "0/0", UiTypeSizes.Body, UiColors.Gold, TextAlign.MiddleLeft, "Progress Label")
            .Place(UiBuilder.Top, new Vector2(100, -262), new Vector2(60, 30));

        // No action is passed here; the cell gets the button through watchAdButton.
        var watch = MenuUi.TranslatedButton(lockBg, MenuTexts.WatchAdRu, MenuTexts.WatchAdEn, ButtonStyle.Primary, null, UiBuilder.Bottom, new Vector2(0, 22), new Vector2(220, 64), "Watch Ad Button");
        cell.watchAdButton = watch;
        cell.blockAllowAdUi = watch.SceneObject;
        // Takes the same place as the watch button, so the two are meant to be shown in turn, not
        // together.
        var loading = MenuUi.Translated(lockBg, MenuTexts.AdLoadingRu, MenuTexts.AdLoadingEn, UiTypeSizes.Body, UiColors.TextSecondary, name: "Ad Loading")
            .Place(UiBuilder.Bottom, new Vector2(0, 22), new Vector2(260, 64));
        // The label catches taps and carries a button without an action, so a tap while the ad
        // loads ends here instead of selecting the card.
        loading.RaycastTarget = true;
        loading.SceneObject.AddComponent<Button>();
        cell.blockLoadingAdUi = loading.SceneObject;
        // Both overlays start hidden, so a fresh copy shows the open look until one is switched
        // on.
        lockBg.SceneObject.SetActive(false);
        soon.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Unlike the season card this one has no overlays. From the top, the description ends at 292,
    /// the caption runs from 298 to 322 and the result from 326 to 366, which leaves 14 of the 380
    /// free.
    /// </summary>
    public static SceneObject GameCellTemplate()
    {
        var (root, card) = Card("Cell Game");
        var cell = root.AddComponent<CellGame>();
        cell.playButton = root.GetComponent<Button>();
        cell.scrollPage = root.GetComponent<DefaultScrollPage>();
        cell.iconGame = Icon(card);
        cell.nameLabel = Title(card, -180);
        cell.descriptionLabel = Description(card, -222, 70);
        MenuUi.Translated(card, MenuTexts.LastResultRu, MenuTexts.LastResultEn, UiTypeSizes.Small, UiColors.TextSecondary, name: "Last Result Caption")
            .Place(UiBuilder.Top, new Vector2(0, -298), new Vector2(260, 24));
        var result = UiBuilder.Image(card, "Result", UiColors.Track, UiBuilder.Top, new Vector2(0, -326), new Vector2(150, 40), 20);
        result.RaycastTarget = false;
        // The dashes stand until a result is written into the label.
        cell.resultValue = UiBuilder.Label(result, "--:--", UiTypeSizes.Body, UiColors.Gold, name: "Result Value");
        return root;
    }

    /// <summary>A template card: a rounded panel that is also the cell's button and carousel page.</summary>
    private static (SceneObject Root, Image Card) Card(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<UiRect>(r => r.SizeDelta = CellSize);
        var card = root.AddComponent<Image>(i =>
        {
            i.Color = Color.Hex("#262C57");
            i.CornerRadius = CellCorner;
            i.Shadow = true;
            i.OutlineColor = Color.Hex("#F4F6FF").WithAlpha(0.12f);
            i.OutlineWidth = 2f;
        });
        // The button and the page must sit on the same object: the carousel's EntryFocus looks for
        // the Button on the page's own object.
        root.AddComponent<Button>(b => b.PressScale = 0.97f);
        root.AddComponent<DefaultScrollPage>();
        return (root, card);
    }

    private static RawImage Icon(Image card)
    {
        var frame = UiBuilder.Image(card, "Icon Frame", Color.Hex("#F4F6FF").WithAlpha(0.06f), UiBuilder.Top, new Vector2(0, -18), new Vector2(160, 160), 28);
        frame.RaycastTarget = false;
        var obj = frame.SceneObject.AddChild("Icon");
        // An inset of 5 on each side leaves a 150 by 150 picture inside the 160 frame.
        obj.AddComponent<UiRect>().Stretch(5, 5, 5, 5);
        return obj.AddComponent<RawImage>(r => r.RaycastTarget = false);
    }

    private static Label Title(Component parent, float y)
    {
        var label = UiBuilder.Label(parent, "", UiTypeSizes.Heading * 0.9f, UiColors.Text, name: "Title")
            .Place(UiBuilder.Top, new Vector2(0, y), new Vector2(270, 40));
        // Long names (Russian ones most) shrink to fit the card rather than run out of it.
        label.MinFontSize = UiTypeSizes.Minimum;
        // Kept to one line, so a long title shrinks instead of breaking into the description below
        // it.
        label.Wrap = false;
        return label;
    }

    /// <summary>
    /// The height limits how much text fits before it shrinks, so each caller passes the room left
    /// above its next element.
    /// </summary>
    private static Label Description(Component parent, float y, float height)
    {
        var label = UiBuilder.Label(parent, "", UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.UpperCenter, "Description")
            .Place(UiBuilder.Top, new Vector2(0, y), new Vector2(264, height));
        label.MinFontSize = UiTypeSizes.Minimum;
        return label;
    }

    private static Image Overlay(Image card, string name, Color color)
    {
        var overlay = UiBuilder.Image(card, name, color, UiBuilder.Center, Vector2.Zero, CellSize, CellCorner);
        // Stretched over the card, so the overlay follows the card's size rather than the fixed
        // size it was made with.
        overlay.Rect.Stretch();
        return overlay;
    }

    private static void Padlock(Image parent)
    {
        // Only the outline is visible, which makes a ring. The body is added later and covers its
        // lower part, from 44 to 62 below the top, leaving an arch.
        var shackle = UiBuilder.Image(parent, "Shackle", Color.Clear, UiBuilder.Top, new Vector2(0, -22), new Vector2(36, 40), 18);
        shackle.OutlineColor = UiColors.Gold;
        shackle.OutlineWidth = 6f;
        shackle.RaycastTarget = false;
        var body = UiBuilder.Image(parent, "Padlock", UiColors.Gold, UiBuilder.Top, new Vector2(0, -44), new Vector2(54, 40), 8);
        body.RaycastTarget = false;
        var keyhole = UiBuilder.Image(body, "Keyhole", UiColors.Ink, UiBuilder.Center, Vector2.Zero, new Vector2(8, 16), 4);
        keyhole.RaycastTarget = false;
    }
}
