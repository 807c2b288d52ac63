/*
 * Plays through the shop on the real menu: selecting and trying on items, buying, putting on and
 * taking off, and the way to the bank and back. ShopFixture sets the coin balance before the menu
 * loads and offers Open, Select and Worn; the rest goes through clicks on named buttons. What the
 * character wears in the shop can be a mere try-on of the selected item, so tests check stored
 * progress apart from Worn and close the shop to see what really stays on.
 */
using Game.Character;
using Game.Character.Camera;
using Game.Menu;
using Game.Menu.Dialogs;
using Game.Menu.Shop;
using Game.Persistence;
using static Game.Tests.Character.Appearance.AppearanceFixture;

namespace Game.Tests.Menu.Shop;

public class ShopUiControllerTests
{
    [Fact]
    public void The_shop_lists_every_item_in_order_tries_on_the_first_and_keeps_the_selection_when_reopened()
    {
        using var f = new ShopFixture().Open();
        var shop = f.Shop;
        Assert.Equal(Catalogue.Select(i => i!.idItem), shop.itemCells.Select(c => c.item!.idItem));
        Assert.True(shop.itemCells.Count >= 16);
        Assert.Single(f.M.Events, e => e == "OpenShop");
        Assert.Same(CameraPositionsInformer.instance!.FindPosition(CameraState.Shop), f.M.Menu.cameraController!.fixedPosition);
        Assert.Equal("Sky Cap", shop.nameItemLabel!.Text);
        Assert.Equal([true, false], shop.itemCells.Take(2).Select(c => c.selectedContainer!.ActiveSelf));
        // The first item is worn without having been bought: selecting it is enough to try it on.
        // Its itemName is Cap, while the label shows the display name Sky Cap.
        Assert.Equal(["Cap"], f.Worn());

        f.Select("PartyCone");
        Assert.Equal("Party Cone", shop.nameItemLabel.Text);
        Assert.Equal("Buy 80 coins", shop.priceItem!.Text);
        Assert.True(shop.itemCells.Single(c => c.item!.itemName == "PartyCone").selectedContainer!.ActiveSelf);
        // The count proves that the earlier cell lost its frame when PartyCone was selected.
        Assert.Equal(1, shop.itemCells.Count(c => c.selectedContainer!.ActiveSelf));
        Assert.Equal(["PartyCone"], f.Worn());

        f.M.Click("Back Button");
        // Closing the shop takes off an item that was only tried on.
        Assert.Empty(f.Worn());
        Assert.True(f.M.Menu.mainMenuVisibleContainer!.ActiveSelf);
        f.Open();
        Assert.Equal(2, f.M.Events.Count(e => e == "OpenShop"));
        Assert.Equal("PartyCone", shop.selectedItem!.itemName);
        Assert.Equal("Party Cone", shop.nameItemLabel.Text);
        // Reopening brings back the selection and its label but does not try the item on again, so
        // the character stays bare until the next selection.
        Assert.Empty(f.Worn());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_with_exactly_the_price_leaves_nothing_and_a_coin_less_sends_the_player_to_the_bank(int extra, bool buys)
    {
        // The price is read from the catalogue before the fixture is built, because the starting
        // balance depends on it: the rows begin with exactly the price and with one coin less.
        int price = Item("TopHat").priceGold;
        using var f = new ShopFixture(coins: price + extra).Open().Select("TopHat");
        f.M.Click("Buy Button");
        var progress = ProgressController.Instance();
        var shop = f.Shop;
        Assert.Equal(buys ? 0 : price - 1, progress.GetCoins());
        Assert.Equal(buys, progress.IsItemBought(Item("TopHat").idItem));
        // A purchase also puts the item on, which is why the button for taking it off follows the
        // buy button directly and the install button stays hidden in both rows.
        Assert.Equal(buys, progress.IsItemInstalled((int)PlayerItemType.Head, Item("TopHat").idItem));
        Assert.Equal(!buys, shop.buyBtn!.ActiveSelf);
        Assert.Equal(buys, shop.unInstalBtn!.ActiveSelf);
        Assert.False(shop.installBtn!.ActiveSelf);
        Assert.Equal(buys, f.M.Events.Contains("BUY_ITEM_TopHat"));
        Assert.Equal(!buys, f.M.Events.Contains("OpenBankByNotMoney"));

        var dialog = DialogWindowUi.instance!;
        Assert.Equal(!buys, dialog.IsOpen);
        // Only the failed purchase goes on from here: its dialog button has to open the bank and
        // hide the shop.
        if (buys) return;
        Assert.Equal(MenuTexts.CoinsShortageEn, dialog.messageLabel!.Text);
        f.M.Click("Dialog Button");
        Assert.True(f.M.Menu.bankWindow!.ActiveSelf);
        Assert.False(f.M.Menu.shopContainer!.ActiveSelf);
    }

    [Fact]
    public void A_bought_item_replaces_the_worn_one_of_its_slot_which_can_be_put_on_again()
    {
        using var f = new ShopFixture(coins: 1000).Open();
        f.Select("Cap");
        f.M.Click("Buy Button");
        f.Select("Crown");
        f.M.Click("Buy Button");
        var shop = f.Shop;
        Assert.True(shop.unInstalBtn!.ActiveSelf);
        // Both items use the head slot, so buying the Crown takes the Cap off the character while
        // the Cap remains bought.
        Assert.Equal(["Crown"], f.Worn());

        f.Select("Cap");
        // An item that is bought but not installed shows the install button alone, and its cell
        // carries the bought mark without the installed one.
        Assert.True(shop.installBtn!.ActiveSelf);
        Assert.False(shop.buyBtn!.ActiveSelf);
        Assert.False(shop.unInstalBtn.ActiveSelf);
        var cap = shop.itemCells.Single(c => c.item!.itemName == "Cap");
        Assert.True(cap.boughtMark!.ActiveSelf);
        Assert.False(cap.installedMark!.ActiveSelf);

        f.M.Click("Install Button");
        Assert.True(ProgressController.Instance().IsItemInstalled((int)PlayerItemType.Head, Item("Cap").idItem));
        Assert.True(cap.installedMark.ActiveSelf);
        // Putting an owned item on again is free: the balance has dropped by the two prices and
        // nothing more.
        Assert.Equal(1000 - Item("Cap").priceGold - Item("Crown").priceGold, ProgressController.Instance().GetCoins());
    }

    [Fact]
    public void Taking_an_item_off_empties_its_slot_and_nothing_is_worn_once_the_shop_is_closed()
    {
        using var f = new ShopFixture(coins: 100).Open().Select("Cap");
        f.M.Click("Buy Button");
        f.M.Click("Uninstall Button");
        // An emptied slot keeps its place in the list, which is indexed by item type, and holds
        // the UninstalledItem marker.
        Assert.Equal(ProgressController.UninstalledItem, ProgressController.Instance().GetInstalledItems()[(int)PlayerItemType.Head]);
        Assert.True(f.Shop.installBtn!.ActiveSelf);
        // The Cap is still seen on the character because it is the selected item being tried on;
        // storage already says that the slot is empty. Closing the shop below removes it from
        // view.
        Assert.Equal(["Cap"], f.Worn());

        f.M.Click("Back Button");
        Assert.Empty(f.Worn());
        Assert.Same(CameraPositionsInformer.instance!.FindPosition(CameraState.Main), f.M.Menu.cameraController!.fixedPosition);
    }

    /// <summary>
    /// Each row names the pack, the coins it pays and whether it removes ads as well, which only
    /// packs 3 and 4 do.
    /// </summary>
    [Theory]
    [InlineData(1, 99, false)]
    [InlineData(2, 299, false)]
    [InlineData(3, 399, true)]
    [InlineData(4, 899, true)]
    public void A_coin_pack_bought_in_the_bank_pays_and_returns_to_the_shop_and_the_two_big_ones_remove_ads(int pack, int coins, bool removesAds)
    {
        using var f = new ShopFixture(coins: 0).Open();
        f.M.Click("Shop Coins");
        Assert.True(f.M.Menu.bankWindow!.ActiveSelf);
        f.M.Click(f.M.Object($"Pack {pack}").GetComponentInChildren<Game.Services.Purchases.PurchaseButton>()!.SceneObject);

        Assert.Equal(coins, ProgressController.Instance().GetCoins());
        Assert.Contains($"SUCCESS_BUY_PACK_{pack}", f.M.Events);
        // The bank was entered from the shop, so a successful purchase leads back there and not to
        // the main menu.
        Assert.True(f.M.Menu.shopContainer!.ActiveSelf);
        Assert.False(f.M.Menu.bankWindow.ActiveSelf);
        Assert.Equal(removesAds, AdsShopController.adsRemoved);
        Assert.Equal(removesAds, GlobalSettingsGame.Instance().IsNoAds());

        // Out in a room, with adverts loaded: the banner and interstitials show only without ad removal.
        var banner = Game.Services.Ads.AdsController.Instance().Banner!;
        // Any hide request left over would keep the banner away for a reason other than ad
        // removal, so all are withdrawn first. The loop runs over a copy because it takes entries
        // out of the collection it reads.
        foreach (var placement in banner.HideRequests.ToList()) banner.RemoveHideRequest(placement);
        f.M.Network.LoadAll();
        banner.Show();
        Assert.Equal(!removesAds, f.M.Network.BannerVisible);
        Assert.Equal(!removesAds, new Game.Services.Ads.InterstitialAdUnit(f.M.Network).Show());
    }

    [Fact]
    public void A_failed_pack_purchase_says_so_and_its_dialog_leads_back_to_the_bank()
    {
        using var f = new ShopFixture(coins: 0).Open();
        f.M.Purchases.FailWith = Game.Services.Purchases.PurchaseFailureReason.PaymentDeclined;
        f.M.Click("Shop Coins");
        f.M.Click(f.M.Object("Pack 1").GetComponentInChildren<Game.Services.Purchases.PurchaseButton>()!.SceneObject);
        // With a starting balance of zero, any payout for the declined purchase would show.
        Assert.Equal(0, ProgressController.Instance().GetCoins());
        var dialog = DialogWindowUi.instance!;
        Assert.Equal(MenuTexts.PurchaseErrorEn, dialog.messageLabel!.Text);
        f.M.Click("Dialog Button");
        Assert.True(f.M.Menu.bankWindow!.ActiveSelf);
    }

    [Fact]
    public void An_empty_catalogue_leaves_nothing_to_select()
    {
        // This callback runs after ShopFixture has registered the game's assets, so the empty
        // catalogue replaces the full one before the menu reads it.
        using var f = new ShopFixture(beforeLoad: _ => Engine.Core.Host.Current.Resources.RegisterData(ShopItemsCatalogSO.AssetPath, new ShopItemsCatalogSO())).Open();
        Assert.Empty(f.Shop.itemCells);
        Assert.Null(f.Shop.selectedItem);
        // The cells count as built even when there are none, so an empty list is not mistaken for
        // a shop that has yet to be filled.
        Assert.True(f.Shop.areCellsBuilt);
        Assert.Equal("", f.Shop.nameItemLabel!.Text);
    }

    [Fact]
    public void Stored_items_beyond_the_catalogue_are_worn_by_nobody_and_break_nothing()
    {
        using var f = new ShopFixture(beforeLoad: _ =>
        {
            ProgressController.Instance().AddBoughtItem(999);
            ProgressController.Instance().InstallItem((int)PlayerItemType.Head, 999);
        }).Open();
        // The Cap is only the usual try-on of the first item; the stored id 999 finds no record
        // and adds nothing. Once the shop closes, the stored id is all that is left, and the
        // character wears nothing.
        Assert.Equal(["Cap"], f.Worn());
        f.M.Click("Back Button");
        Assert.Empty(f.Worn());
    }
}
