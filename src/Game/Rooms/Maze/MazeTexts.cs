/*
 * Holds the maze room's wording as English and Russian pairs and fills numbers into it. RoomText
 * values carry both languages, English first, so no language is chosen here for them. The win
 * texts are plain strings, so Finished and NewYearWin read RoomText.IsRussian on each call and
 * pass a numbered template on to Format. A win string fetched before a change of language
 * therefore keeps the old one.
 */
using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.Maze;

/// <summary>The maze room's texts in both languages.</summary>
public static class MazeTexts
{
    /// <summary>
    /// Format puts the seconds in place of {0}. Both languages must keep it: without it the number
    /// is lost silently, and an index such as {1} would make string.Format throw.
    /// </summary>
    public const string FinishedEn = "You finished the game in {0} seconds";
    public const string FinishedRu = "Вы закончили игру за {0} секунд";
    public const string LevelUpEn = "Level up! You have been assigned a {0} level!";
    public const string LevelUpRu = "Повышение уровня! Вам присвоен {0} уровень!";
    /// <summary>
    /// This pair has no placeholder, so NewYearWin returns it without calling Format.
    /// </summary>
    public const string TreeGrewEn = "You have passed the level! Your tree has grown, win levels further and it will grow!";
    public const string TreeGrewRu = "Вы прошли уровень! Ваша елка подросла, выигрывай уровни дальше и она будет расти!";

    public static readonly RoomText Title = new("The maze", "Лабиринт");

    public static readonly RoomText Instructions = new(
        "Run with W A S D or drag the stick and find the way out before the time runs out. The exit is under the green beam of light.",
        "Бегите клавишами W A S D или джойстиком и найдите выход, пока не вышло время. Выход — под зелёным лучом света.");

    public static readonly RoomText LoseMessage = new(
        "Out of time! Head for the green beam: the exit is right under it.",
        "Время вышло! Держите путь к зелёному лучу: выход прямо под ним.");

    public static readonly RoomText HintShown = new("Follow the arrows!", "Идите по стрелкам!");

    /// <summary>
    /// Both languages are formatted on each call, since the level is known only then; level 4 gives
    /// "New Year maze: level 4".
    /// </summary>
    public static RoomText NewYearTitle(int level) => new(
        string.Format(CultureInfo.InvariantCulture, "New Year maze: level {0}", level),
        string.Format(CultureInfo.InvariantCulture, "Новогодний лабиринт: уровень {0}", level));

    public static RoomText NewYearInstructions(int seconds) => new(
        string.Format(CultureInfo.InvariantCulture, "Find the way out in {0} seconds with W A S D or the stick. Every level you win grows your fir tree in the menu.", seconds),
        string.Format(CultureInfo.InvariantCulture, "Найдите выход за {0} секунд клавишами W A S D или джойстиком. Каждый пройденный уровень растит вашу ёлку в меню.", seconds));

    /// <summary>The win text of a normal maze, with the seconds played.</summary>
    public static string Finished(int seconds) => Format(RoomText.IsRussian ? FinishedRu : FinishedEn, seconds);

    /// <summary>The win text of a New Year maze: the new level once the tree is grown, else news of the tree.</summary>
    public static string NewYearWin(bool treeCompleted, int newLevel) =>
        treeCompleted ? Format(RoomText.IsRussian ? LevelUpRu : LevelUpEn, newLevel) : RoomText.IsRussian ? TreeGrewRu : TreeGrewEn;

    private static string Format(string text, int value) => string.Format(CultureInfo.InvariantCulture, text, value);
}
