using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Menu;
using Game.Menu.Shop;
using Game.Services.Purchases;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// Where the shop road taps, in pixels of the 1280x720 headless screen, measured on the real menu in this process:
/// into the shop, to the bank, a coin pack and the store's Buy, the first item's Buy, back, and on into the first room.
/// </summary>
internal sealed record ShopTapPoints(
    Vector2 Male, Vector2 Shop, Vector2 ShopCoins, Vector2 Pack2, Vector2 Pack3, Vector2 ConfirmBuy, Vector2 BuyItem, Vector2 Back,
    Vector2 Play, Vector2 FirstSeason, Vector2 FirstGame)
{
    public static ShopTapPoints Measure()
    {
        using var f = new MenuFixture(gender: null, shippedCatalogue: true);
        var male = Centre(f.Object(TapPoints.MaleChoice));
        f.H.ClickAt(male);
        f.Step();
        var shop = Centre(f.Object("Shop Button"));
        f.H.ClickAt(shop);
        Assert.Equal("Cap", ShopUiController.instance!.selectedItem!.itemName);
        var buyItem = Centre(f.Object("Buy Button"));
        var coins = Centre(f.Object("Shop Coins"));
        f.H.ClickAt(coins);
        Assert.True(f.Menu.bankWindow!.ActiveSelf, "the coins did not open the bank");
        var pack2 = Centre(PriceButton(f, 2));
        var pack3 = Centre(PriceButton(f, 3));
        var back = Centre(f.Object("Back Button"));
        f.Menu.OpenShop();
        f.Menu.CloseShop();

        var play = Centre(f.Object("Play Button"));
        f.H.ClickAt(play);
        f.Settle();
        var season = Centre(f.Menu.ThemeCells[0].SceneObject);
        f.H.ClickAt(season);
        f.Settle();
        Assert.Equal("RedLightRoom", f.Menu.gameCells[0].game!.nameLvlGame);
        var game = Centre(f.Menu.gameCells[0].SceneObject);
        var (pos, size) = LocalStoreLayout.BuyButton(1280, 720);
        return new ShopTapPoints(male, shop, coins, pack2, pack3, pos + size / 2f, buyItem, back, play, season, game);
    }

    private static SceneObject PriceButton(MenuFixture f, int pack) => f.Object($"Pack {pack}").GetComponentInChildren<PurchaseButton>()!.SceneObject;

    private static Vector2 Centre(SceneObject obj) => obj.GetComponent<UiRect>()!.ScreenRect.Center;
}
