using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.Tower;

/// <summary>The tower room's own player-facing texts in both languages.</summary>
public static class TowerTexts
{
    public static readonly RoomText Title = new("Tower", "Башня");

    public static readonly RoomText Instructions = new(
        "The claw swings over the tower. Click, tap or press Space to set its block down on top. Stack 16 blocks and let none fall!",
        "Захват качается над башней. Щёлкните, коснитесь экрана или нажмите Пробел, чтобы поставить блок сверху. Сложите 16 блоков и не уроните ни одного!");

    public static readonly RoomText LoseMessage = new("A block fell off the tower. Drop each one right over the top.", "Блок упал с башни. Ставьте каждый точно над верхним.");

    public static readonly RoomText Go = new("Build!", "Строй!");

    public static readonly RoomText DropHint = new("Click, tap or press Space to drop", "Щёлкните, коснитесь или нажмите Пробел");

    public static readonly RoomText Blocks = new("BLOCKS", "БЛОКИ");

    /// <summary>{0} is the number of blocks that wins.</summary>
    public static readonly RoomText Goal = new("goal {0}", "цель {0}");

    public static readonly RoomText Halfway = new("Halfway there!", "Полпути!");

    public static readonly RoomText LastOne = new("Last one!", "Последний!");

    public static readonly RoomText Fell = new("It fell!", "Упал!");

    public static readonly RoomText Built = new("Tower built!", "Башня готова!");

    /// <summary>The Win panel's text: {0} is the height in metres, {1} the number of blocks.</summary>
    public static readonly RoomText Completed = new(
        "You built a tower {0} meters high \n it took you {1} blocks",
        "Вы построили башенку высотой {0} Mетров \n и вы потратили {1} блоков");

    /// <summary>Numbers as the device writes them: a decimal comma on a Russian device.</summary>
    public static CultureInfo NumberCulture => RoomText.IsRussian ? CultureInfo.GetCultureInfo("ru-RU") : CultureInfo.InvariantCulture;

    public static string GoalText(int blocks) => string.Format(CultureInfo.InvariantCulture, Goal.Current, blocks);

    public static string CompletedText(float height, int blocks) => string.Format(NumberCulture, Completed.Current, height, blocks);

    /// <summary>The result stored in the progress: the height and "m".</summary>
    public static string ResultText(float height) => string.Format(NumberCulture, "{0}m", height);
}
