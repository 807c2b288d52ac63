/*
 * Creates the two main-menu places that sell the ad-removal product, a corner button and an offer
 * window, and hands both, switched off, to a new AdsShopController on its own scene object.
 * Purchases travel back to that controller through its static instance, which is read at the
 * moment of each callback because the buttons are built before the controller. Build needs the
 * main menu container to exist already, with a UiRect on it.
 */
using Engine.UI;
using Game.Services.Purchases;

namespace Game.Menu.Shop;

/// <summary>Builds what sells ad removal in the main menu: the "No ads" button, the offer window and the component that restores ad removal.</summary>
internal static class NoAdsBuilder
{
    public static AdsShopController Build(MenuUiController menu, Canvas canvas)
    {
        var main = menu.mainMenuVisibleContainer!.GetComponent<UiRect>()!;
        var button = MenuUi.TranslatedButton(main, ShopTexts.NoAdsRu, ShopTexts.NoAdsEn, ButtonStyle.Secondary, null, UiBuilder.TopRight, new Vector2(-24, -16), new Vector2(230, 64), "No Ads Button");
        var icon = UiBuilder.Image(button, "Glyph", Engine.Rendering.Color.White, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(44, 44));
        icon.Texture = ShopGlyphs.NoAds;
        icon.RaycastTarget = false;
        // Keeps the caption clear of the glyph, which ends at 10 + 44 = 54 from the left edge; the
        // left inset is 56.
        button.SceneObject.GetComponentInChildren<Label>()!.Rect.Stretch(56, 4, 14, 4);
        button.SceneObject.AddComponent<PurchaseButton>(p =>
        {
            p.productId = StoreProducts.NoAds;
            p.OnPurchaseComplete.AddListener(() => AdsShopController.instance?.OnNoAdsPurchased());
            p.OnPurchaseFailed.AddListener(() => AdsShopController.instance?.OnPurchaseFailed());
        });
        // Starts hidden; AdsShopController receives the button as btnNoAds below.
        button.SceneObject.SetActive(false);

        var offer = OfferWindow(canvas);
        return new SceneObject("Ads Shop").AddComponent<AdsShopController>(a =>
        {
            a.btnNoAds = button.SceneObject;
            a.noAdsOfferWindow = offer;
        });
    }

    private static SceneObject OfferWindow(Canvas canvas)
    {
        var window = MenuUi.Screen(canvas, "No Ads Offer");
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(640, 420));
        panel.Color = panel.Color.WithAlpha(1f);
        panel.OutlineColor = UiColors.Gold.WithAlpha(0.7f);
        panel.OutlineWidth = 3f;
        MenuUi.Translated(panel, ShopTexts.OfferTitleRu, ShopTexts.OfferTitleEn, UiTypeSizes.Title * 0.8f, UiColors.Gold, name: "Offer Title")
            .Place(UiBuilder.Top, new Vector2(0, -22), new Vector2(600, 52));
        var glyph = UiBuilder.Image(panel, "Glyph", Engine.Rendering.Color.White, UiBuilder.Top, new Vector2(-70, -86), new Vector2(110, 110));
        glyph.Texture = ShopGlyphs.NoAds;
        glyph.RaycastTarget = false;
        var coins = UiBuilder.Image(panel, "Coins", Engine.Rendering.Color.White, UiBuilder.Top, new Vector2(70, -86), new Vector2(110, 110));
        coins.Texture = ShopGlyphs.Coins;
        coins.RaycastTarget = false;
        MenuUi.Translated(panel, ShopTexts.OfferBodyRu, ShopTexts.OfferBodyEn, UiTypeSizes.Body, UiColors.Text, name: "Offer Body")
            .Place(UiBuilder.Top, new Vector2(0, -206), new Vector2(560, 64)).MinFontSize = 16;

        // A function rather than a stored value: the controller is added only after this window is
        // returned, so a reference taken here would miss it.
        AdsShopController? Ads() => AdsShopController.instance;
        // Sells the same product as the "No ads" button but reports success to OnOfferPurchased,
        // which keeps the offer apart from a plain purchase. The window closes on success only;
        // after a failure it stays open and the player can try again or choose "Later".
        var buy = BankWindowBuilder.PriceButton(panel, StoreProducts.NoAds, () =>
        {
            Ads()?.OnOfferPurchased();
            Ads()?.CloseOfferWindow();
        }, () => Ads()?.OnPurchaseFailed(), ButtonStyle.Primary, new Vector2(250, 72), "Offer Buy Button");
        // PriceButton puts its button in the middle of the bottom edge, so it is moved right here
        // to leave room for "Later" on the left.
        buy.SceneObject.GetComponent<UiRect>()!.Place(UiBuilder.Bottom, new Vector2(130, 26), new Vector2(250, 72));
        // The {0} is the slot for the store's price, so the English button reads "Get it for"
        // followed by the price. Both languages need the slot.
        buy.priceFormatRu = ShopTexts.OfferBuyRu + " за {0}";
        buy.priceFormatEn = ShopTexts.OfferBuyEn + " for {0}";
        MenuUi.TranslatedButton(panel, ShopTexts.LaterRu, ShopTexts.LaterEn, ButtonStyle.Neutral, () => Ads()?.CloseOfferWindow(), UiBuilder.Bottom, new Vector2(-130, 26), new Vector2(220, 72), "Offer Later Button");
        window.SceneObject.SetActive(false);
        return window.SceneObject;
    }
}
