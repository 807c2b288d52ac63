/*
 * Holds the menu's wording as constants, mostly in pairs ending in Ru and En, which callers hand
 * to GameLanguage.Pick or to the translated builders in MenuUi, Russian first. Nothing here
 * chooses a language, so a new text needs both halves and a caller that passes them in that order.
 */
namespace Game.Menu;

/// <summary>The menu's own texts in both languages.</summary>
public static class MenuTexts
{
    /// <summary>
    /// Has no language pair: the dialogs use it as it stands in both languages.
    /// </summary>
    public const string Ok = "Ok";

    /// <summary>
    /// Shown by ShowCoinsShortageDialog, whose Ok button opens the bank, so the text should keep
    /// inviting the player to top up.
    /// </summary>
    public const string CoinsShortageRu = "Вам не хватает коинов. Вы можете пополнить Ваш счёт!";
    public const string CoinsShortageEn = "You are running out of coins. You can fund your account!";

    // The double blank after "при" is how the Russian text has always read.
    public const string PurchaseErrorRu = "Произошла ошибка при  покупке. Повторите пожалуйста операцию!";
    public const string PurchaseErrorEn = "An error occurred while purchasing. Please repeat the operation!";

    /// <summary>
    /// About a single game: shown after the matching screen when the chosen level has no registered
    /// scene. SoonNotice below is about a whole season.
    /// </summary>
    public const string ComingSoonRu = "Эта игра скоро появится. Загляните чуть позже!";
    public const string ComingSoonEn = "This game is coming soon. Check back a little later!";

    /// <summary>
    /// The same in both languages, yet kept as a pair so it fits the helpers that take a Russian
    /// and an English text.
    /// </summary>
    public const string TitleRu = "Quill Orbit";
    public const string TitleEn = "Quill Orbit";
    public const string TaglineRu = "Пройди все испытания шоу";
    public const string TaglineEn = "Beat every challenge of the show";
    public const string PlayRu = "Играть";
    public const string PlayEn = "Play";
    public const string OpenRu = "Открыть";
    public const string OpenEn = "Open";
    public const string BackRu = "Назад";
    public const string BackEn = "Back";
    public const string ThemesRu = "Выберите сезон";
    public const string ThemesEn = "Choose a season";
    public const string GamesRu = "Выберите игру";
    public const string GamesEn = "Choose a game";
    /// <summary>
    /// The ending is one ellipsis character, not three dots, so the font has to contain it.
    /// </summary>
    public const string MatchingRu = "Подбираем соперников…";
    public const string MatchingEn = "Finding contestants…";
    public const string GenderRu = "Кем вы будете играть?";
    public const string GenderEn = "Who will you play as?";
    public const string MaleRu = "Парень";
    public const string MaleEn = "Guy";
    public const string FemaleRu = "Девушка";
    public const string FemaleEn = "Girl";
    public const string SoonRu = "Скоро";
    public const string SoonEn = "Soon";
    public const string LockedRu = "Смотрите рекламу, чтобы открыть сезон";
    public const string LockedEn = "Watch adverts to open this season";
    public const string WatchAdRu = "Смотреть";
    public const string WatchAdEn = "Watch";
    public const string AdLoadingRu = "Реклама загружается…";
    public const string AdLoadingEn = "Advert loading…";
    public const string LastResultRu = "Последний результат";
    public const string LastResultEn = "Last result";
    public const string LevelRu = "Уровень";
    public const string LevelEn = "Level";
    public const string QuitQuestionRu = "Выйти из игры?";
    public const string QuitQuestionEn = "Leave the game?";
    public const string QuitRu = "Выйти";
    public const string QuitEn = "Quit";
    public const string StayRu = "Остаться";
    public const string StayEn = "Stay";
    /// <summary>
    /// Shown by ShowComingSoonNotice, whose Ok button just closes the dialog.
    /// </summary>
    public const string SoonNoticeRu = "Скоро! Этот сезон уже в пути. Загляните чуть позже!";
    public const string SoonNoticeEn = "Coming soon! This season is on its way. Check back a little later!";
}
