using System.Text.Json.Serialization;

namespace Game.Menu.Shop;

/// <summary>The shop catalogue data asset ("Data/ShopItemsCatalogSO"): every item in id order.</summary>
public sealed class ShopItemsCatalogSO
{
    public const string AssetPath = "Data/ShopItemsCatalogSO";

    [JsonInclude]
    private List<ShopItemInfo?> _shopItemInfos = new();

    public ShopItemsCatalogSO()
    {
    }

    public ShopItemsCatalogSO(IEnumerable<ShopItemInfo?> items) => _shopItemInfos = items.ToList();

    public IReadOnlyList<ShopItemInfo?> ShopItemInfos => _shopItemInfos;
}
