using Engine.Core;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Props;

namespace Game.Tests.Menu.Shop;

/// <summary>The real menu with the game's shop catalogue and code-made items, a player with a chosen coin balance, and the shop a tap away.</summary>
internal sealed class ShopFixture : IDisposable
{
    public ShopFixture(int? coins = null, Action<MenuFixture>? beforeLoad = null)
    {
        M = new MenuFixture(beforeLoad: m =>
        {
            GameAssets.RegisterAll(Host.Current.Resources);
            if (coins is { } c) SetCoins(c);
            beforeLoad?.Invoke(m);
        });
        M.Step();
    }

    public MenuFixture M { get; }

    public ShopUiController Shop => ShopUiController.instance!;

    public static void SetCoins(int coins)
    {
        var p = ProgressController.Instance();
        p.SpendCoins(p.GetCoins() - coins);
    }

    public ShopFixture Open()
    {
        M.Click("Shop Button");
        return this;
    }

    public ShopFixture Select(string itemName)
    {
        M.Click(Shop.itemCells.Single(c => c.item!.itemName == itemName).SceneObject);
        return this;
    }

    /// <summary>The names of the items the menu character wears now.</summary>
    public List<string?> Worn() => Game.Tests.Character.Appearance.AppearanceFixture.Worn(M.Menu.humanoidController!, 0).Where(n => n is not null).ToList();

    public void Dispose() => M.Dispose();
}
