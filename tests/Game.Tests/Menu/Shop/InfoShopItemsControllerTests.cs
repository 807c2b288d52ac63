/*
 * Guards the shop's item data and the lookup by id that the shop relies on. An id is a position in
 * the catalogue list, and itemName is the key under which the item's model and icon are found, so
 * the tests hold the records, the props and the textures together. A lookup that finds no record
 * gives null, whatever the cause.
 */
using Engine.Core;
using Game.Character;
using Game.Menu.Shop;
using Game.Props;
using Game.Tests.Props;

namespace Game.Tests.Menu.Shop;

public class InfoShopItemsControllerTests
{
    [Fact]
    public void The_catalogue_asset_loads_with_ids_equal_to_positions_and_complete_records()
    {
        using var f = new PropsFixture();
        var shop = InfoShopItemsController.Instance();
        var items = shop.catalogue!.ShopItemInfos;
        Assert.True(items.Count >= 8);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i]!;
            // Progress keeps bought and installed items by idItem, so moving a record within the
            // list would make stored ids point to other items.
            Assert.Equal(i, item.idItem);
            Assert.Same(item, shop.GetItem(i));
            Assert.All(new[] { item.nameEn, item.nameRu, item.descriptionEn, item.descriptionRu }, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            // Ё and ё lie outside the ranges А-Я and а-я and are therefore named separately.
            Assert.Matches("[А-Яа-яЁё]", item.nameRu);
            Assert.True(item.priceGold > 0);
            Assert.Equal(PlayerItemType.Head, item.playerItemType);
        }

        // Two items with one itemName would share a model and an icon.
        Assert.Equal(items.Count, items.Select(i => i!.itemName).Distinct().Count());
    }

    [Fact]
    public void Every_catalogue_item_has_a_model_with_its_slot_and_an_icon()
    {
        using var f = new PropsFixture();
        foreach (var item in InfoShopItemsController.Instance().catalogue!.ShopItemInfos)
        {
            var model = f.Manager.GetObject(ResourceCategory.PlayerItems, item!.itemName);
            Assert.NotNull(model);
            Assert.Equal(item.playerItemType, model!.GetComponent<PlayerItem>()!.GetItemType());
            var icon = f.Manager.GetTexture(ResourceCategory.Icons, item.itemName);
            Assert.NotNull(icon);
            // A pixel takes four bytes with alpha as the last, so pixel 2 has its alpha at index
            // 11. One pixel that is not fully transparent is enough; an empty picture fails.
            Assert.Contains(Enumerable.Range(0, icon!.Width * icon.Height), i => icon.Pixels[i * 4 + 3] > 0);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-100)]
    [InlineData(10_000)]
    [InlineData(int.MaxValue)]
    public void Ids_outside_the_catalogue_give_none(int id)
    {
        using var f = new PropsFixture();
        Assert.Null(InfoShopItemsController.Instance().GetItem(id));
    }

    [Fact]
    public void An_assigned_catalogue_is_kept_and_a_missing_asset_leaves_the_lookup_empty()
    {
        using var f = new PropsFixture();
        var own = new ShopItemsCatalogSO([new ShopItemInfo { idItem = 0, itemName = "Halo" }, null]);
        var obj = new SceneObject("shop");
        var shop = obj.AddComponent<InfoShopItemsController>(c => c.catalogue = own);
        Assert.Same(own, shop.catalogue);
        Assert.Equal("Halo", shop.GetItem(0)!.itemName);
        // Id 1 lies within the list but its record is null, while id 2 is past the end; both give
        // null.
        Assert.Null(shop.GetItem(1));
        Assert.Null(shop.GetItem(2));

        // A value of another type under the asset's path counts as no catalogue. It is registered
        // only now, so the component above is not affected.
        f.Harness.Host.Resources.RegisterData(ShopItemsCatalogSO.AssetPath, "not a catalogue");
        var empty = new SceneObject("empty").AddComponent<InfoShopItemsController>();
        Assert.Null(empty.catalogue);
        Assert.Null(empty.GetItem(0));
    }
}
