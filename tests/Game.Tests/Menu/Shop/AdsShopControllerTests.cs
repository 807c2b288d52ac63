/*
 * Follows ad removal from the restore at the first menu start, through the periodic offer, to a
 * purchase that succeeds or fails. What the restore finds has to be in place before the menu
 * loads, so tests prepare the setting, receipts, service state or start counter in the fixture's
 * beforeLoad callback. Results are read in several places that must agree: the static adsRemoved
 * flag, the stored setting, the visible buttons and the analytics events.
 */
using Game.Core;
using Game.Menu;
using Game.Menu.Dialogs;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Services.Purchases;

namespace Game.Tests.Menu.Shop;

public class AdsShopControllerTests
{
    /// <summary>
    /// Each row holds the stored setting, the product with a receipt, and whether ads end up
    /// removed. The receipts for the ad removal itself and for the 399 and 899 packs count, the one
    /// for the 99 pack does not, and a stored setting is enough without a receipt.
    /// </summary>
    public static TheoryData<bool, string?, bool> Restores() => new()
    {
        { false, null, false },
        { false, StoreProducts.NoAds, true },
        { false, StoreProducts.Coins399, true },
        { false, StoreProducts.Coins899, true },
        { false, StoreProducts.Coins99, false },
        { true, null, true },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void Ad_removal_is_restored_at_the_first_menu_start_from_the_setting_or_a_receipt(bool stored, string? receipt, bool removed)
    {
        int settled = 0;
        using var f = new MenuFixture(beforeLoad: m =>
        {
            if (stored) GlobalSettingsGame.Instance().SetNoAds();
            if (receipt is not null) m.Purchases.GetProduct(receipt)!.HasReceipt = true;
            // The listener is added before the menu loads; added later, it could miss the event
            // that the restore raises.
            AdsShopController.AddNoAdsListener(() => settled++);
        });
        f.Step();
        var ads = AdsShopController.instance!;
        Assert.True(ads.IsRestored);
        Assert.Equal(removed, AdsShopController.adsRemoved);
        Assert.Equal(!removed, ads.btnNoAds!.ActiveSelf);
        Assert.Equal(removed, GlobalSettingsGame.Instance().IsNoAds());

        // A stored setting ends the routine early: no event, and no second report of the removal (the one
        // counted then is the test's own storing of it).
        Assert.Equal(stored ? 0 : 1, settled);
        Assert.Equal(removed ? 1 : 0, f.Events.Count(e => e == "WasDisableAds"));
    }

    [Fact]
    public void The_restore_waits_for_the_purchase_service_however_long_it_takes()
    {
        using var f = new MenuFixture(beforeLoad: m => m.Purchases.IsInitialized = false);
        f.Step(300);
        var ads = AdsShopController.instance!;
        // While the service is not ready the restore stays undecided, and the button stays hidden
        // even though ads have not been removed. It appears only once the answer is known.
        Assert.False(ads.IsRestored);
        Assert.False(ads.btnNoAds!.ActiveSelf);
        f.Purchases.IsInitialized = true;
        f.Step(2);
        Assert.True(ads.IsRestored);
        Assert.True(ads.btnNoAds.ActiveSelf);
    }

    [Theory]
    [InlineData(false, new[] { 6, 12 })]
    [InlineData(true, new int[0])]
    public void The_offer_comes_on_every_sixth_menu_start_unless_ads_are_removed(bool stored, int[] offeredAt)
    {
        using var f = new MenuFixture(beforeLoad: _ =>
        {
            if (stored) GlobalSettingsGame.Instance().SetNoAds();
        });
        var offered = new List<int>();
        // Thirteen starts cover two full rounds of six and the start after them, so an offer that
        // came too often or returned right after the twelfth start would be caught.
        for (int start = 1; start <= 13; start++)
        {
            // The fixture has already made the first start, so the menu is loaded again only from
            // the second on. The counter check below keeps the loop and the controller in step.
            if (start > 1)
            {
                f.H.Host.Scenes.LoadSceneAsync(GameScenes.Menu);
                f.Step(2);
            }

            Assert.Equal(start, AdsShopController.MenuStartCount);
            if (AdsShopController.instance!.noAdsOfferWindow!.ActiveSelf) offered.Add(start);
        }

        Assert.Equal(offeredAt, offered);
        Assert.Equal(offeredAt.Length, f.Events.Count(e => e == "ShowAdOffer"));
    }

    [Fact]
    public void Buying_the_offer_pays_499_coins_and_removes_ads_at_once()
    {
        // With the counter at 5 the fixture's own menu start becomes the sixth, which opens the
        // offer without any reloads.
        using var f = new MenuFixture(beforeLoad: _ => AdsShopController.MenuStartCount = 5);
        Assert.True(AdsShopController.instance!.noAdsOfferWindow!.ActiveSelf);
        int before = f.Progress.GetCoins();
        f.Click("Offer Buy Button");
        Assert.Equal(before + AdsShopController.OfferBonusCoins, f.Progress.GetCoins());
        Assert.True(AdsShopController.adsRemoved);
        Assert.True(GlobalSettingsGame.Instance().IsNoAds());
        Assert.False(AdsShopController.instance.noAdsOfferWindow.ActiveSelf);
        Assert.False(AdsShopController.instance.btnNoAds!.ActiveSelf);
        // The bonus coins belong to the ad removal product: the list of purchases holds that one
        // product and no coin pack.
        Assert.Equal([StoreProducts.NoAds], f.Purchases.Purchased);
    }

    [Fact]
    public void A_failed_ad_removal_shows_the_purchase_error_and_stores_nothing()
    {
        using var f = new MenuFixture();
        f.Purchases.FailWith = PurchaseFailureReason.UserCancelled;
        int settled = 0;
        AdsShopController.AddNoAdsListener(() => settled++);
        f.Click("No Ads Button");
        Assert.Equal(MenuTexts.PurchaseErrorEn, DialogWindowUi.instance!.messageLabel!.Text);
        Assert.True(DialogWindowUi.instance.IsOpen);
        Assert.False(AdsShopController.adsRemoved);
        Assert.False(GlobalSettingsGame.Instance().IsNoAds());
        // The listener is told about a failure too. It means that the purchase is settled, not
        // that ads are gone, so a listener has to read adsRemoved for the outcome.
        Assert.Equal(1, settled);

        // The second try goes through the card's own purchase button, after the error dialog has
        // been dismissed. It shows that a failure does not block a later purchase and that success
        // hides the card's button.
        f.Purchases.FailWith = null;
        f.Click("Dialog Button");
        f.Click(f.Object("No Ads").GetComponentInChildren<PurchaseButton>()!.SceneObject);
        Assert.True(AdsShopController.adsRemoved);
        Assert.False(f.Object("No Ads").GetComponent<NoAdsCardView>()!.buyButton!.ActiveSelf);
    }
}
