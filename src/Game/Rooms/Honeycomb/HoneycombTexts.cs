using Game.Core.RoomUi;

namespace Game.Rooms.Honeycomb;

/// <summary>The honeycomb room's own player-facing texts in both languages.</summary>
public static class HoneycombTexts
{
    public static readonly RoomText Title = new("Honeycomb", "Сота");

    public static readonly RoomText Instructions = new(
        "Click a tin (or ← → and Space), then hold the left mouse button (or Space, steering with the arrows) and trace the stamped line. Stray onto the cookie too often and it breaks.",
        "Нажмите на коробку (или ← → и Пробел), затем зажмите левую кнопку мыши (или Пробел, ведя стрелками) и обведите контур. Часто задеваете печенье — оно сломается.");

    public static readonly RoomText LoseMessage = new("Trace slowly, right on the line, and keep an eye on the clock.", "Ведите медленно, точно по линии, и следите за временем.");

    public static readonly RoomText PickTin = new("Pick a tin", "Выберите коробку");

    public static readonly RoomText Trace = new("Trace the line", "Обведите контур");

    public static readonly RoomText Cracked = new("The cookie broke!", "Печенье сломалось!");

    public static readonly RoomText TimeUp = new("Time is up!", "Время вышло!");

    /// <summary>Shown when a stray onto the cookie was forgiven: the next one may not be.</summary>
    public static readonly RoomText Careful = new("Careful!", "Осторожно!");

    public static readonly RoomText Shot = new("Bang! You are out.", "Бах! Вы выбыли.");

    public static readonly RoomText Clean = new("Clean cut!", "Чисто вырезано!");

    /// <summary>The Win panel's text: {0} is the whole seconds played.</summary>
    public static readonly RoomText Finished = new("You finished the game in {0} seconds.", "Вы закончили игру за {0} секунд.");

    /// <summary>The heads-up win line: {0} is the whole seconds played.</summary>
    public static readonly RoomText FinishedHud = new("You finished the game in {0} seconds", "Вы закончили игру за {0} секунд");
}
