/*
 * Writes JSON files with nulls in them to a temporary folder, loads them through ResourceRegistry
 * and checks the repaired objects. The test framework makes a new instance for each test, so each
 * gets its own folder, which Dispose deletes with all it holds.
 */
using Engine.Assets;
using Game.Menu.Catalog;
using Game.Menu.Shop;

namespace Game.Tests.Menu;

/// <summary>The data files are outside input: nulls where texts and lists belong read as empty, and the menu builds.</summary>
public sealed class DataAssetRepairTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qo-data-").FullName;

    public DataAssetRepairTests() => Directory.CreateDirectory(Path.Combine(_dir, "Data"));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_catalogue_with_nulls_reads_as_empty_texts_and_lists_and_the_menu_builds_from_it()
    {
        File.WriteAllText(
            Path.Combine(_dir, "Data", "DataThemesAndGamesSO.json"),
            """{"themeInfos": [null, {"idTheme": 1, "nameThemeEn": null, "nameIconTheme": null, "gameInfos": [null, {"nameLvlGame": null, "nameIconGame": null}]}, {"idTheme": 2, "gameInfos": null}]}""");
        var catalogue = new ResourceRegistry(_dir).LoadData<DataThemesAndGamesSO>(DataThemesAndGamesSO.Path)!;

        // The null entry is dropped, not kept as a blank theme, so index 0 is now theme 1. The
        // null game inside it goes the same way, leaving one game whose name is empty.
        Assert.Equal([1, 2], catalogue.themeInfos.Select(t => t.idTheme));
        Assert.Equal(("", ""), (catalogue.themeInfos[0].nameThemeEn, catalogue.themeInfos[0].nameIconTheme));
        Assert.Equal("", Assert.Single(catalogue.themeInfos[0].gameInfos).nameLvlGame);
        Assert.Empty(catalogue.themeInfos[1].gameInfos);

        using var menu = new MenuFixture(catalogue);
        Assert.True(menu.Menu.isCatalogueBuilt);
    }

    [Fact]
    public void A_shop_catalogue_with_nulls_keeps_its_items_with_empty_texts()
    {
        File.WriteAllText(Path.Combine(_dir, "Data", "ShopItemsCatalogSO.json"), """{"_shopItemInfos": [null, {"idItem": 4, "itemName": null, "nameEn": null}]}""");
        var shop = new ResourceRegistry(_dir).LoadData<ShopItemsCatalogSO>(ShopItemsCatalogSO.AssetPath)!;
        // Nulls are skipped here, so the test does not care whether the list still holds the null
        // entry, only that item 4 came through.
        var item = Assert.Single(shop.ShopItemInfos, i => i is not null)!;
        Assert.Equal((4, "", ""), (item.idItem, item.itemName, item.nameEn));
    }
}
