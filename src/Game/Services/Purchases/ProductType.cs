namespace Game.Services.Purchases;

/// <summary>How a store product behaves once bought: consumables can be bought again, a non-consumable is owned for good.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
}
