/*
 * Puts together the shop screen and connects it to ShopUiController, which is added to the
 * screen's own object and given the grid, the cell template, the labels and the three action
 * buttons. Build makes the static layout first, then the controller, then the buttons whose clicks
 * call the controller's methods. The item cells are not created here: only a template is built,
 * with a ShopItemUi that shows an item and reports taps. Build also starts the icon warmer and
 * returns the screen switched off.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Menu.Labels;

namespace Game.Menu.Shop;

/// <summary>
/// Builds the shop screen: the menu character stands on the left (the shop camera frames it there) and a panel on
/// the right holds the coins with the way to the bank, the grid of item cells and the selected item's details.
/// </summary>
internal static class ShopScreenBuilder
{
    /// <summary>
    /// The height is shared out by fixed offsets: the grid runs from 92 to 362 below the top, and
    /// the details box starts at 668 - 20 - 268 = 380. Another row of cells would run into the
    /// details.
    /// </summary>
    public static readonly Vector2 PanelSize = new(600, 668);
    /// <summary>
    /// Size of one cell, used both for the grid's layout and for the template, so the two stay in
    /// step.
    /// </summary>
    public static readonly Vector2 CellSize = new(84, 84);
    public const int Columns = 6;

    public static SceneObject Build(MenuUiController menu, Canvas canvas)
    {
        var screen = MenuUi.Screen(canvas, "Shop");
        var panel = UiBuilder.Panel(screen, "Shop Panel", new Vector2(1, 0.5f), new Vector2(-24, 0), PanelSize);
        MenuUi.Translated(panel, ShopTexts.TitleRu, ShopTexts.TitleEn, UiTypeSizes.Heading, UiColors.Text, TextAlign.MiddleLeft, "Shop Title")
            .Place(UiBuilder.TopLeft, new Vector2(28, -18), new Vector2(300, 56));
        CoinsButton(panel, menu.OpenBank);

        // Sized for 6 columns and 3 rows with gaps of 9: 6 * 84 + 5 * 9 = 549 wide and 3 * 84 + 2
        // * 9 = 270 high. The same gap is given to the grid below, so change both together.
        var grid = UiBuilder.Rect(panel, "Items", UiBuilder.Top, new Vector2(0, -92), new Vector2(Columns * CellSize.X + (Columns - 1) * 9, 3 * CellSize.Y + 2 * 9));
        UiBuilder.Grid(grid, CellSize, new Vector2(9, 9), GridConstraint.FixedColumnCount, Columns);

        var details = UiBuilder.Image(panel, "Details", UiColors.PanelInset.WithAlpha(0.6f), UiBuilder.Bottom, new Vector2(0, 20), new Vector2(552, 268), 16);
        details.RaycastTarget = false;
        var name = UiBuilder.Label(details, "", UiTypeSizes.Heading, UiColors.Gold, name: "Item Name").Place(UiBuilder.Top, new Vector2(0, -14), new Vector2(520, 46));
        name.Wrap = false;
        name.MinFontSize = 20;
        var description = UiBuilder.Label(details, "", UiTypeSizes.Body, UiColors.Text, TextAlign.UpperCenter, "Item Description")
            .Place(UiBuilder.Top, new Vector2(0, -66), new Vector2(500, 86));
        description.MinFontSize = 16;

        // The labels and the grid must exist before this point. The buttons come after it, because
        // their click handlers are methods of this component; their fields are therefore still
        // unset while AddComponent runs.
        var shop = screen.SceneObject.AddComponent<ShopUiController>(s =>
        {
            s._humanoidController = menu.humanoidController;
            s.shopItemUiTemplate = ShopItemTemplate();
            s.content = grid.Transform;
            s.nameItemLabel = name;
            s.descriptionItemLabel = description;
            s.feedback = screen.SceneObject.AddComponent<AudioSource>();
        });

        // Buy, install and uninstall stand on the same spot, so only one should be visible at a
        // time. The buy button's caption starts empty and is handed over as priceItem.
        var buy = UiBuilder.Button(details, "", ButtonStyle.Primary, shop.BuyItem, UiBuilder.Bottom, new Vector2(0, 22), new Vector2(380, 76), "Buy Button");
        shop.buyBtn = buy.SceneObject;
        shop.priceItem = buy.SceneObject.GetComponentInChildren<Label>();
        shop.installBtn = MenuUi.TranslatedButton(details, ShopTexts.InstallRu, ShopTexts.InstallEn, ButtonStyle.Secondary, shop.InstallBtn, UiBuilder.Bottom, new Vector2(0, 22), new Vector2(300, 76), "Install Button").SceneObject;
        shop.unInstalBtn = MenuUi.TranslatedButton(details, ShopTexts.UninstallRu, ShopTexts.UninstallEn, ButtonStyle.Neutral, shop.UnInstallBtn, UiBuilder.Bottom, new Vector2(0, 22), new Vector2(300, 76), "Uninstall Button").SceneObject;
        // One font size for the three buttons, so the caption does not jump in size when one
        // replaces another.
        foreach (var b in new[] { shop.buyBtn, shop.installBtn, shop.unInstalBtn }) b.GetComponentInChildren<Label>()!.FontSize = UiTypeSizes.Button * 1.05f;
        // Only the buy button is left on, which keeps the three from overlapping before an item is
        // selected.
        shop.installBtn.SetActive(false);
        shop.unInstalBtn.SetActive(false);

        // Sits on an object of its own, not on the screen, because the screen is switched off just
        // below while the icons are to be painted before the shop is first opened.
        new SceneObject("Shop Icon Warmer").AddComponent<ShopIconWarmer>();
        MenuUi.TranslatedButton(screen, MenuTexts.BackRu, MenuTexts.BackEn, ButtonStyle.Neutral, menu.CloseShop, UiBuilder.BottomLeft, new Vector2(24, 20), new Vector2(200, 64), "Back Button");
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>The coin balance as a button: a tap opens the bank.</summary>
    public static void CoinsButton(Image panel, Action openBank)
    {
        // The corner radius of 30 is half the height of 60, which rounds the ends fully. The pill
        // itself is the button, so the coin and the plus ignore raycasts and let the tap through
        // to it.
        var pill = UiBuilder.Image(panel, "Shop Coins", UiColors.Track, UiBuilder.TopRight, new Vector2(-20, -16), new Vector2(216, 60), 30);
        pill.OutlineColor = UiColors.Gold.WithAlpha(0.6f);
        pill.SceneObject.AddComponent<Button>().OnClick.AddListener(openBank);
        var coin = UiBuilder.Image(pill, "Coin", UiColors.Gold, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(44, 44));
        coin.Texture = UiTextures.Disc;
        coin.RaycastTarget = false;
        var value = UiBuilder.Label(pill, "0", UiTypeSizes.Heading * 0.85f, UiColors.Text, TextAlign.MiddleLeft, "Value");
        // Leaves the number the space between the two round pictures: each ends 8 + 44 = 52 from
        // its side, and the insets of 62 and 60 leave 216 - 122 = 94 for the text.
        value.Rect.Stretch(62, 0, 60, 0);
        value.Wrap = false;
        value.MinFontSize = 16;
        // CoinsInfoShower is given the label to write the balance into; the "0" is only its
        // starting text.
        pill.SceneObject.AddComponent<CoinsInfoShower>(c => c.coinsLabel = value);
        var plus = UiBuilder.Image(pill, "Plus", UiColors.Primary, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(44, 44), 22);
        plus.RaycastTarget = false;
        UiBuilder.Label(plus, "+", UiTypeSizes.Heading, UiColors.Ink, name: "Plus Sign");
    }

    /// <summary>A cell: the icon on a navy tile, a mint frame when selected, a gold tick when bought and a mint badge when worn.</summary>
    private static SceneObject ShopItemTemplate()
    {
        // Made as a template, so this object is the pattern for the cells and not a cell on the
        // screen. ShopUiController receives it as shopItemUiTemplate.
        var root = SceneObject.CreateTemplate("Shop Item");
        root.AddComponent<UiRect>(r => r.SizeDelta = CellSize);
        var tile = root.AddComponent<Image>(i =>
        {
            i.Color = Color.Hex("#2A3163");
            i.CornerRadius = 14f;
        });
        var button = root.AddComponent<Button>(b => b.PressScale = 0.93f);

        // The plain tile is the unselected look; its group stays empty, so eighteen cells cost no extra drawing.
        var unselected = UiBuilder.Rect(tile, "Unselected", UiBuilder.Center, Vector2.Zero, CellSize);
        unselected.Stretch();
        var selected = UiBuilder.Image(tile, "Selected", UiColors.Primary.WithAlpha(0.22f), UiBuilder.Center, Vector2.Zero, CellSize, 14f);
        selected.Rect.Stretch();
        selected.OutlineColor = UiColors.Primary;
        selected.OutlineWidth = 4f;
        selected.RaycastTarget = false;

        var icon = root.AddChild("Icon");
        icon.AddComponent<UiRect>().Stretch(6, 6, 6, 6);
        var raw = icon.AddComponent<RawImage>(r => r.RaycastTarget = false);

        // Both marks share the top right corner. ShopItemUi.RefreshMarks shows the bought mark
        // only when the item is not worn, so they never cover each other there.
        var bought = Badge(tile, "Bought Mark", UiColors.Gold);
        Tick(bought);
        var worn = Badge(tile, "Worn Mark", UiColors.Primary);
        Tick(worn);

        // The button is passed as a reference and gets no listener here, since a copy would not
        // carry it over; ShopItemUi.Awake adds the tap for each cell.
        root.AddComponent<ShopItemUi>(c =>
        {
            c.iconItem = raw;
            c.selectedContainer = selected.SceneObject;
            c.unSelectedContainer = unselected.SceneObject;
            c.boughtMark = bought.SceneObject;
            c.installedMark = worn.SceneObject;
            c.selectButton = button;
        });
        // A fresh cell shows the plain look with no marks. This matters for a cell set up with a
        // null item, because Setup then returns before refreshing them.
        bought.SceneObject.SetActive(false);
        worn.SceneObject.SetActive(false);
        selected.SceneObject.SetActive(false);
        return root;
    }

    private static Image Badge(Image tile, string name, Color color)
    {
        var badge = UiBuilder.Image(tile, name, color, UiBuilder.TopRight, new Vector2(-3, -3), new Vector2(24, 24), 12);
        badge.RaycastTarget = false;
        return badge;
    }

    private static void Tick(Image badge)
    {
        var tick = UiBuilder.Image(badge, "Tick", UiColors.Ink, UiBuilder.Center, Vector2.Zero, new Vector2(22, 22));
        tick.Texture = ShopGlyphs.Tick;
        tick.RaycastTarget = false;
    }
}
