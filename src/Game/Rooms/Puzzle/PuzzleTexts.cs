/*
 * Holds the room's wording as English and Russian pairs, read by the scene's canvas options and by
 * the controller's notices and Win text.
 */
using Game.Core.RoomUi;

namespace Game.Rooms.Puzzle;

/// <summary>The puzzle room's own player-facing texts in both languages.</summary>
public static class PuzzleTexts
{
    public static readonly RoomText Title = new("Picture Puzzle", "Пазл");

    /// <summary>
    /// Speaks of turning as still to come because the cells are shuffled only in OnPlay; during
    /// Prepare the picture is still whole and can be memorised.
    /// </summary>
    public static readonly RoomText Instructions = new(
        "Remember the picture: its tiles are about to turn. Click a tile to turn it and set every tile upright before time runs out.",
        "Запомните картинку: сейчас её плитки повернутся. Нажимайте на плитки, чтобы повернуть их, и верните все на место, пока не вышло время.");

    public static readonly RoomText LoseMessage = new("Look for the sky, the ground and the faces: they show which way is up.", "Ищите небо, землю и лица: по ним видно, где верх.");

    public static readonly RoomText Solved = new("Solved!", "Собрано!");

    public static readonly RoomText TimeUp = new("Time is up!", "Время вышло!");

    /// <summary>The Win panel's text: {0} is the whole seconds played.</summary>
    public static readonly RoomText Finished = new("You finished the game in {0} seconds", "Вы закончили игру за {0} секунд");
}
