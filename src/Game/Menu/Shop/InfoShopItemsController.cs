using Engine.Assets;
using Game.Core;

namespace Game.Menu.Shop;

/// <summary>The process-wide holder of the shop catalogue; resolves stored item ids to their records.</summary>
public sealed class InfoShopItemsController : Singleton<InfoShopItemsController>
{
    public ShopItemsCatalogSO? catalogue;

    public override void OnCreate()
    {
        catalogue ??= Resources.LoadData<ShopItemsCatalogSO>(ShopItemsCatalogSO.AssetPath);
    }

    /// <summary>The item at position <paramref name="id"/>; none for a negative id or one past the end of the catalogue.</summary>
    public ShopItemInfo? GetItem(int id)
    {
        var items = catalogue?.ShopItemInfos;
        if (items is null || id < 0 || id >= items.Count) return null;
        return items[id];
    }
}
