/*
 * Assembles the bank window out of code and hands it back hidden. Build lays out one row of five
 * cards: it loops over a table for the coin packs and then adds the ad-removal card through
 * NoAdsCard. Both kinds of card get their frame from Card and their button from PriceButton, which
 * the ad-removal offer window also uses. Nothing here grants coins or removes ads: a finished or
 * failed purchase is passed to ShopUiController or AdsShopController.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Services.Purchases;

namespace Game.Menu.Shop;

/// <summary>
/// Builds the bank: four coin packs and ad removal, each card with the store's price on its purchase button.
/// The packs credit their coins through the shop; closing the bank lands in the shop.
/// </summary>
internal static class BankWindowBuilder
{
    /// <summary>
    /// Size of a card, which also sets the column step in Build. The height bounds the fixed
    /// offsets inside: in a pack card the caption ends 186 below the top and the button starts 238
    /// below it (318 - 16 - 64), and the "no ads" tag sits between them at 194 to 224.
    /// </summary>
    public static readonly Vector2 CardSize = new(160, 318);

    public static SceneObject Build(MenuUiController menu, Canvas canvas, ShopUiController shop)
    {
        var screen = MenuUi.Screen(canvas, "Bank");
        MenuUi.Dim(screen, "Dim", 0.55f);
        var panel = UiBuilder.Panel(screen, "Bank Panel", UiBuilder.Center, new Vector2(0, 10), new Vector2(940, 520));
        panel.Color = panel.Color.WithAlpha(0.97f);
        MenuUi.Translated(panel, ShopTexts.BankRu, ShopTexts.BankEn, UiTypeSizes.Title * 0.85f, UiColors.Gold, name: "Bank Title")
            .Place(UiBuilder.Top, new Vector2(0, -18), new Vector2(700, 56));
        MenuUi.Translated(panel, ShopTexts.BankHintRu, ShopTexts.BankHintEn, UiTypeSizes.Body, UiColors.TextSecondary, name: "Bank Hint")
            .Place(UiBuilder.Top, new Vector2(0, -74), new Vector2(820, 34)).MinFontSize = 16;

        // Each row ties a displayed amount to a store product and to the shop method run on
        // success. Coins is only printed on the card, so a changed amount also has to be changed
        // in the store product and in the matching handler. NoAds only adds the tag to the card.
        var packs = new (int Coins, string Product, bool NoAds, Action Done)[]
        {
            (99, StoreProducts.Coins99, false, () => shop.OnPackPurchased1()),
            (299, StoreProducts.Coins299, false, () => shop.OnPackPurchased2()),
            (399, StoreProducts.Coins399, true, () => shop.OnPackPurchased3()),
            (899, StoreProducts.Coins899, true, () => shop.OnPackPurchased4()),
        };
        // Five columns centred on the panel: the step is 160 + 14 = 174, so the packs stand at
        // -348, -174, 0 and 174 and the ad-removal card at 348. The row is 5 * 160 + 4 * 14 = 856
        // wide and fits the 940 panel; a sixth card would not.
        float step = CardSize.X + 14;
        float x0 = -2 * step;
        for (int i = 0; i < packs.Length; i++)
        {
            var (coins, product, noAds, done) = packs[i];
            var card = Card(panel, $"Pack {i + 1}", x0 + i * step, ShopGlyphs.Coins, UiColors.Gold);
            UiBuilder.Label(card, coins.ToString(CultureInfo.InvariantCulture), UiTypeSizes.Title, UiColors.Gold, name: "Amount")
                .Place(UiBuilder.Top, new Vector2(0, -112), new Vector2(150, 50));
            MenuUi.Translated(card, ShopTexts.CoinsRu, ShopTexts.CoinsEn, UiTypeSizes.Body, UiColors.Text, name: "Coins Caption")
                .Place(UiBuilder.Top, new Vector2(0, -158), new Vector2(150, 28));
            if (noAds) Tag(card);
            PriceButton(card, product, done, shop.OnPackPurchaseFailed);
        }

        NoAdsCard(panel, x0 + 4 * step);
        MenuUi.TranslatedButton(screen, MenuTexts.BackRu, MenuTexts.BackEn, ButtonStyle.Neutral, menu.HideBank, UiBuilder.BottomLeft, new Vector2(24, 20), new Vector2(200, 64), "Back Button");
        // The window is returned switched off, so whoever opens the bank has to activate it.
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>A purchase button showing the product's price, for a card or a window.</summary>
    public static PurchaseButton PriceButton(Image parent, string product, Action onSuccess, Action onFailure, ButtonStyle style = ButtonStyle.Primary, Vector2? size = null, string name = "Price Button")
    {
        // The button gets no click action of its own (null); the product and both outcomes go to
        // the PurchaseButton added below. The ellipsis is the text shown until a price is written
        // into priceLabel.
        var button = UiBuilder.Button(parent, "…", style, null, UiBuilder.Bottom, new Vector2(0, 16), size ?? new Vector2(136, 64), name);
        return button.SceneObject.AddComponent<PurchaseButton>(p =>
        {
            p.productId = product;
            p.priceLabel = button.SceneObject.GetComponentInChildren<Label>();
            p.OnPurchaseComplete.AddListener(onSuccess);
            p.OnPurchaseFailed.AddListener(onFailure);
        });
    }

    private static Image Card(Image panel, string name, float x, Texture2D glyph, Color glyphTint)
    {
        var card = UiBuilder.Image(panel, name, Color.Hex("#262C57"), UiBuilder.Bottom, new Vector2(x, 26), CardSize, 20);
        card.Shadow = true;
        card.OutlineColor = UiColors.Text.WithAlpha(0.12f);
        card.RaycastTarget = false;
        // The coin picture is already painted in gold shades, so a gold tint is replaced by white
        // to keep it from being coloured twice.
        var icon = UiBuilder.Image(card, "Glyph", glyphTint == UiColors.Gold ? Color.White : glyphTint, UiBuilder.Top, new Vector2(0, -16), new Vector2(92, 92));
        icon.Texture = glyph;
        icon.RaycastTarget = false;
        return card;
    }

    private static void Tag(Image card)
    {
        var tag = UiBuilder.Image(card, "No Ads Tag", UiColors.Danger, UiBuilder.Top, new Vector2(0, -194), new Vector2(140, 30), 15);
        tag.RaycastTarget = false;
        MenuUi.Translated(tag, ShopTexts.PlusNoAdsRu, ShopTexts.PlusNoAdsEn, UiTypeSizes.Small, UiColors.Text, name: "Tag Text").MinFontSize = UiTypeSizes.Minimum;
    }

    private static void NoAdsCard(Image panel, float x)
    {
        var card = Card(panel, "No Ads", x, ShopGlyphs.NoAds, Color.White);
        card.OutlineColor = UiColors.Secondary.WithAlpha(0.6f);
        var title = MenuUi.Translated(card, ShopTexts.NoAdsRu, ShopTexts.NoAdsEn, UiTypeSizes.Heading * 0.8f, UiColors.Secondary, name: "No Ads Title")
            .Place(UiBuilder.Top, new Vector2(0, -118), new Vector2(150, 60));
        title.MinFontSize = 16;
        // The controller is looked up when the purchase ends, not when the card is built, so the
        // bank can be built before AdsShopController exists. With no instance the callbacks do
        // nothing.
        var buy = PriceButton(card, StoreProducts.NoAds, () => AdsShopController.instance?.OnNoAdsPurchased(), () => AdsShopController.instance?.OnPurchaseFailed(), ButtonStyle.Secondary);
        // Takes the same place as the purchase button. NoAdsCardView shows one of the two,
        // depending on whether ads are removed, so they do not overlap.
        var done = MenuUi.Translated(card, ShopTexts.NoAdsDoneRu, ShopTexts.NoAdsDoneEn, UiTypeSizes.Body, UiColors.Primary, name: "No Ads Done")
            .Place(UiBuilder.Bottom, new Vector2(0, 16), new Vector2(150, 64));
        done.MinFontSize = UiTypeSizes.Minimum;
        card.SceneObject.AddComponent<NoAdsCardView>(v =>
        {
            v.buyButton = buy.SceneObject;
            v.doneLabel = done.SceneObject;
        });
    }
}
