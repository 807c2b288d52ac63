/*
 * Holds the shop's, bank's and ad-removal offer's wording as pairs of constants, one ending in Ru
 * and one in En, which the builders pass together to the translated labels and buttons. A changed
 * meaning has to be changed in both halves of a pair.
 */
namespace Game.Menu.Shop;

/// <summary>The shop's and the bank's own texts in both languages.</summary>
public static class ShopTexts
{
    /// <summary>
    /// The {0} is where the price goes; it has to stay in both languages or the number disappears
    /// from the text.
    /// </summary>
    public const string PriceRu = "Купить за {0} коинов";
    public const string PriceEn = "Buy {0} coins";
    public const string TitleRu = "Магазин";
    public const string TitleEn = "Shop";
    public const string InstallRu = "Надеть";
    public const string InstallEn = "Put on";
    public const string UninstallRu = "Снять";
    public const string UninstallEn = "Take off";
    public const string BoughtRu = "Куплено";
    public const string BoughtEn = "Bought";
    public const string WornRu = "Надето";
    public const string WornEn = "Worn";
    public const string BankRu = "Банк коинов";
    public const string BankEn = "Coin bank";
    public const string BankHintRu = "Пополните счёт, чтобы покупать вещи в магазине";
    public const string BankHintEn = "Top up your coins to buy items in the shop";
    public const string CoinsRu = "коинов";
    public const string CoinsEn = "coins";
    public const string NoAdsRu = "Без рекламы";
    public const string NoAdsEn = "No ads";
    public const string PlusNoAdsRu = "+ без рекламы";
    public const string PlusNoAdsEn = "+ no ads";
    public const string NoAdsDoneRu = "Реклама отключена";
    public const string NoAdsDoneEn = "Ads are off";
    public const string OfferTitleRu = "Специальное предложение!";
    public const string OfferTitleEn = "Special offer!";
    /// <summary>
    /// The gift of 499 is written out in both sentences, so a different gift means editing both.
    /// </summary>
    public const string OfferBodyRu = "Отключите рекламу навсегда и получите 499 коинов в подарок";
    public const string OfferBodyEn = "Turn ads off for good and get 499 coins as a gift";
    /// <summary>
    /// NoAdsBuilder appends " за {0}" or " for {0}" to this pair, so the words must read well with
    /// a price after them.
    /// </summary>
    public const string OfferBuyRu = "Забрать";
    public const string OfferBuyEn = "Get it";
    public const string LaterRu = "Позже";
    public const string LaterEn = "Later";
}
