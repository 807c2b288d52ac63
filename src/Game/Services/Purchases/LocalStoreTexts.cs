/*
 * Pairs each fixed phrase of the confirmation in Russian and English; LocalStoreDialog picks one
 * by the app language, while the product's title and price come from its ProductDefinition.
 */
namespace Game.Services.Purchases;

/// <summary>What the local store's confirmation says, in both languages.</summary>
internal static class LocalStoreTexts
{
    public const string TitleRu = "Подтвердите покупку";
    public const string TitleEn = "Confirm your purchase";
    public const string NoteRu = "Тестовый магазин: деньги не списываются";
    public const string NoteEn = "Test store: no money is charged";
    public const string BuyRu = "Купить";
    public const string BuyEn = "Buy";
    public const string CancelRu = "Отмена";
    public const string CancelEn = "Cancel";
}
