namespace Game.Services.Purchases;

/// <summary>The products the game sells: four coin packs and ad removal. Packs 3 and 4 also remove ads.</summary>
public static class StoreProducts
{
    public const string Coins99 = "com.tarnwoodapp.quillorbit.coins99";
    public const string Coins299 = "com.tarnwoodapp.quillorbit.coins299";
    public const string Coins399 = "com.tarnwoodapp.quillorbit.coins399";
    public const string Coins899 = "com.tarnwoodapp.quillorbit.coins899";
    public const string NoAds = "com.tarnwoodapp.quillorbit.noads";

    /// <summary>The products whose receipts restore ad removal, in the order they are looked for.</summary>
    public static readonly string[] AdRemoval = [NoAds, Coins399, Coins899];

    public static readonly ProductDefinition[] All =
    [
        new(Coins99, ProductType.Consumable, "99 коинов", "99 coins", "79 ₽", "$0.99"),
        new(Coins299, ProductType.Consumable, "299 коинов", "299 coins", "199 ₽", "$2.49"),
        new(Coins399, ProductType.Consumable, "399 коинов и без рекламы", "399 coins and no ads", "279 ₽", "$3.49"),
        new(Coins899, ProductType.Consumable, "899 коинов и без рекламы", "899 coins and no ads", "499 ₽", "$5.99"),
        new(NoAds, ProductType.NonConsumable, "Отключение рекламы", "No ads", "149 ₽", "$1.99"),
    ];
}
