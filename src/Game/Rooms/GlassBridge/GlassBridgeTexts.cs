using System.Globalization;

namespace Game.Rooms.GlassBridge;

/// <summary>Every text the glass bridge room shows.</summary>
public static class GlassBridgeTexts
{
    public static readonly GlassBridgeText Title = new("Glass bridge", "Стеклянный мост");

    public static readonly GlassBridgeText Instructions = new(
        "Only one glass of each pair holds. Watch the safe ones light up, then jump with the ← and → buttons or the arrow keys.",
        "В каждой паре держит только одно стекло. Запомните, какие загорятся, и прыгайте кнопками ← и → или стрелками.");

    public static readonly GlassBridgeText Start = new("Start", "Начать");
    public static readonly GlassBridgeText Menu = new("Menu", "В меню");
    public static readonly GlassBridgeText Restart = new("Play again", "Ещё раз");
    public static readonly GlassBridgeText Go = new("Go!", "Прыгай!");
    public static readonly GlassBridgeText TimeLeft = new("TIME LEFT", "ОСТАЛОСЬ");
    public static readonly GlassBridgeText Remember = new("Remember the lit glasses!", "Запоминайте светящиеся стёкла!");
    public static readonly GlassBridgeText LoseTitle = new("You lose", "Поражение");
    public static readonly GlassBridgeText LoseMessage = new("Nobody crossed the bridge this time.", "На этот раз никто не перешёл мост.");
    public static readonly GlassBridgeText WinTitle = new("You win!", "Победа!");

    /// <summary>The win text for <paramref name="seconds"/> seconds of play.</summary>
    public static string Finished(int seconds) => string.Format(
        CultureInfo.InvariantCulture,
        GlassBridgeText.IsRussian ? "Вы закончили игру за {0} секунд" : "You finished the game in {0} seconds",
        seconds);
}
