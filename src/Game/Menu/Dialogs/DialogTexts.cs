/*
 * Holds each text as a Russian and English pair of constants, with the suffixes Ru and En, and
 * picks no language itself. The notices pass a pair to GameLanguage.Pick when they are shown,
 * while the rating and waiting windows hand both strings to MenuUi.Translated or TranslatedButton
 * when they are built. A text added here needs both halves, since those calls take the two
 * together.
 */
namespace Game.Menu.Dialogs;

/// <summary>The texts of the notices, the rating window and the availability check, in both languages.</summary>
public static class DialogTexts
{
    public const string AdsUnavailableTitleRu = "Реклама временно недоступна";
    public const string AdsUnavailableTitleEn = "Ads are temporarily unavailable";
    public const string AdsUnavailableBodyRu = "Попробуйте позже";
    public const string AdsUnavailableBodyEn = "Try again later";
    public const string NetworkErrorTitleRu = "Ошибка сети";
    public const string NetworkErrorTitleEn = "Network error";
    /// <summary>
    /// Shown for whatever error ShowNetworkError is given; the error itself goes only to the log,
    /// and only in debug builds.
    /// </summary>
    public const string NetworkErrorBodyRu = "Произошла непредвиденная ошибка. Пожалуйста, проверьте подключение к интернету";
    public const string NetworkErrorBodyEn = "An unexpected error has occurred. Please check your internet connection";
    public const string NoStoreTitleRu = "Магазин приложений не открылся";
    public const string NoStoreTitleEn = "The app store did not open";
    public const string NoStoreBodyRu = "На этом компьютере нет программы для страницы игры в магазине. Спасибо за оценку!";
    public const string NoStoreBodyEn = "Nothing on this computer opens the game's store page. Thank you for rating us!";
    public const string NoBrowserTitleRu = "Ссылка не открылась";
    public const string NoBrowserTitleEn = "The link did not open";
    public const string NoBrowserBodyRu = "На этом компьютере нечем открыть веб-страницу.";
    public const string NoBrowserBodyEn = "Nothing on this computer opens web pages.";

    public const string RatingTitleRu = "Вам нравится игра?";
    public const string RatingTitleEn = "Do you enjoy the game?";
    /// <summary>
    /// The amount is written out in both languages, so a changed reward means editing the two
    /// strings together.
    /// </summary>
    public const string RatingBodyRu = "Оцените нас и получите 150 коинов";
    public const string RatingBodyEn = "Rate us and get 150 coins";
    public const string SendRu = "Отправить";
    public const string SendEn = "Send";
    public const string ThanksRu = "Отправлено! Мы обязательно учтём Ваш отзыв и исправим свои ошибки!";
    public const string ThanksEn = "Sended! We will definitely take into account your feedback and correct our mistakes!";

    public const string WaitingRu = "Загружаем данные игры…";
    public const string WaitingEn = "Loading the game data…";
    /// <summary>
    /// Built into the waiting panel but hidden until the wait has lasted
    /// CheckAvailableGameWindowUI.LongWaitSeconds, which is 10 s.
    /// </summary>
    public const string LongWaitRu = "Это занимает больше времени, чем обычно. Проверьте подключение к интернету";
    public const string LongWaitEn = "This is taking longer than usual. Please check your internet connection";
}
