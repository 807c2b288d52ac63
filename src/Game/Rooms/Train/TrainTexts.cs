/*
 * Pairs each English string with its Russian one in a shared RoomText; these are ready to show as
 * they stand, except Finished, a template that goes through FinishedText.
 */
using Game.Core.RoomUi;

namespace Game.Rooms.Train;

/// <summary>The train room's texts in both languages.</summary>
public static class TrainTexts
{
    /// <summary>
    /// English comes first and Russian second; both are plain strings, so a swapped pair would
    /// still compile.
    /// </summary>
    public static readonly RoomText Title = new("Train Ride", "Поезд");

    /// <summary>
    /// The number of tries is written out in both languages here and again in LoseMessage, so a
    /// change to it must reach all four strings.
    /// </summary>
    public static readonly RoomText Instructions = new(
        "Hold Space, the left mouse button or a finger to ride; let go to brake. Wait for each trap to pass. You have three tries.",
        "Держите пробел, левую кнопку мыши или палец, чтобы ехать, отпустите, чтобы тормозить. Пропускайте ловушки. У вас три попытки.");

    public static readonly RoomText LoseMessage = new(
        "All three tries are gone. Watch the traps' rhythm and try again!",
        "Все три попытки потрачены. Следите за ритмом ловушек и попробуйте снова!");

    public static readonly RoomText Revival = new("Revival!", "Возрождение!");
    public static readonly RoomText Caught = new("Caught!", "Попались!");
    public static readonly RoomText Finish = new("Finish!", "Финиш!");
    public static readonly RoomText Tries = new("TRIES", "ПОПЫТКИ");
    public static readonly RoomText Time = new("TIME", "ВРЕМЯ");
    public static readonly RoomText HoldHint = new("Hold to ride, let go to brake", "Держите, чтобы ехать, отпустите, чтобы тормозить");

    /// <summary>The Win panel's text; {0} is the whole ride in seconds, every try included.</summary>
    public static readonly RoomText Finished = new("You finished the game in {0} seconds", "Вы закончили игру за {0} секунд");

    /// <summary>
    /// Reads Current on each call; with the English text, 42 gives "You finished the game in 42
    /// seconds".
    /// </summary>
    public static string FinishedText(int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Finished.Current, seconds);
}
