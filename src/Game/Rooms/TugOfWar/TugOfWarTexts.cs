/*
 * Holds the tug of war room's wording as Russian and English constants and chooses between them at
 * the moment of asking. Pick goes by IsRussian, which reads the host's language again on each
 * call, so a text already on screen stays as it was. Finish goes through Pick and then fills in
 * the seconds.
 */
using Engine.Platform;

namespace Game.Rooms.TugOfWar;

/// <summary>Every text the tug of war room shows, in English and Russian; Russian when the device speaks it.</summary>
public static class TugOfWarTexts
{
    public const string SetRu = "Готовься";
    public const string SetEn = "Set";
    public const string GoRu = "Тяни!";
    public const string GoEn = "Go!";
    public const string GreatRu = "Отлично!";
    public const string GreatEn = "Great!";
    public const string NormalRu = "Нормально!";
    public const string NormalEn = "Normal!";
    public const string BadRu = "Плохо!";
    public const string BadEn = "Bad!";
    public const string FinishRu = "Вы закончили игру за {0} секунд";
    public const string FinishEn = "You finished the game in {0} seconds";

    public const string TitleRu = "Перетягивание каната";
    public const string TitleEn = "Tug of war";
    public const string InstructionRu = "Щёлкните мышью или нажмите Пробел, когда бегунок проходит середину шкалы. Чем точнее, тем сильнее рывок, а промах стоит секунды. Перетяните соперников за черту!";
    /// <summary>
    /// Takes the English text first, the reverse of Pick's order, so swapped arguments would
    /// compile and show the wrong language.
    /// </summary>
    public static readonly Core.RoomUi.RoomText PullAction = new("Pull", "Тянуть");

    public const string InstructionEn = "Click or press Space when the marker passes the middle of the bar. The closer to the middle, the harder your team pulls; a miss costs you a second. Drag the other team over the line!";
    public const string LoseMessageRu = "Вашу команду перетянули за черту. Попробуйте ещё раз!";
    public const string LoseMessageEn = "Your team was dragged over the line. Try once more!";
    public const string TapHintRu = "Жмите, когда бегунок в высокой середине ★★★";
    public const string TapHintEn = "Tap when the marker is in the tall middle ★★★";

    /// <summary>
    /// With no current host the comparison is between null and Russian, which is false, so the
    /// texts fall back to English.
    /// </summary>
    public static bool IsRussian => Host.CurrentOrNull?.App.Language == SystemLanguage.Russian;

    /// <summary>The Russian text on a Russian device, the English one everywhere else.</summary>
    public static string Pick(string ru, string en) => IsRussian ? ru : en;

    /// <summary>
    /// Both formats need the {0} slot: 42 gives "You finished the game in 42 seconds".
    /// </summary>
    public static string Finish(int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Pick(FinishRu, FinishEn), seconds);
}
