using Game.Character;

namespace Game.Menu.Shop;

/// <summary>One item of the shop catalogue; its id equals its position in the catalogue.</summary>
public sealed class ShopItemInfo
{
    public int idItem;
    public string nameEn = string.Empty;
    public string nameRu = string.Empty;
    public string descriptionEn = string.Empty;
    public string descriptionRu = string.Empty;

    /// <summary>Resource name of the item's model (player items) and icon.</summary>
    public string itemName = string.Empty;
    public int priceGold;
    public PlayerItemType playerItemType;

    /// <summary>Nulls read from a file become empty texts.</summary>
    public void Repair()
    {
        nameEn ??= "";
        nameRu ??= "";
        descriptionEn ??= "";
        descriptionRu ??= "";
        itemName ??= "";
    }
}
