using System.Text.Json.Serialization;

namespace Game.Menu.Shop;

/// <summary>The shop catalogue data asset ("Data/ShopItemsCatalogSO"): every item in id order.</summary>
public sealed class ShopItemsCatalogSO : Engine.Assets.IDataAsset
{
    public const string AssetPath = "Data/ShopItemsCatalogSO";

    [JsonInclude]
    private List<ShopItemInfo?> _shopItemInfos = new();

    public ShopItemsCatalogSO()
    {
    }

    public ShopItemsCatalogSO(IEnumerable<ShopItemInfo?> items) => _shopItemInfos = items.ToList();

    public IReadOnlyList<ShopItemInfo?> ShopItemInfos => _shopItemInfos;

    /// <summary>A null list reads as empty; an item's null texts as empty ones (null items stay, and are skipped).</summary>
    public void AfterLoad()
    {
        _shopItemInfos ??= new();
        foreach (var item in _shopItemInfos) item?.Repair();
    }
}
