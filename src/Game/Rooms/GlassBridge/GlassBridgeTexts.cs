/*
 * Pairs an English and a Russian string in RoomText values, which the room's canvas and game
 * controller read through Current or hand on whole to the shared panel helpers. Finished works
 * differently: it picks its template on each call and puts the number in with the invariant
 * culture.
 */
using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.GlassBridge;

/// <summary>The texts of the glass bridge room beyond the captions every room shares.</summary>
public static class GlassBridgeTexts
{
    public static readonly RoomText Title = new("Glass bridge", "Стеклянный мост");

    public static readonly RoomText Instructions = new(
        "Only one glass of each pair holds. Watch the safe ones light up and show a tick, then jump with the ← and → buttons or the arrow keys.",
        "В каждой паре держит только одно стекло. Запомните, какие загорятся и покажут галочку, и прыгайте кнопками ← и → или стрелками.");

    public static readonly RoomText JumpAction = new("Jump left or right", "Прыжок влево или вправо");

    /// <summary>
    /// Shown as a notification once the hint is over and the camera has settled, just before the
    /// countdown starts.
    /// </summary>
    public static readonly RoomText Go = new("Go!", "Прыгай!");
    public static readonly RoomText NextContestant = new("Next contestant!", "Следующий участник!");
    /// <summary>
    /// Written into a label once, when the canvas is built; afterwards that label is merely
    /// switched on and off.
    /// </summary>
    public static readonly RoomText LastJump = new("One more jump to the platform!", "Ещё один прыжок — на платформу!");
    public static readonly RoomText LoseMessage = new("Nobody crossed the bridge this time.", "На этот раз никто не перешёл мост.");

    /// <summary>The win text for <paramref name="seconds"/> seconds of play.</summary>
    public static string Finished(int seconds) => string.Format(
        CultureInfo.InvariantCulture,
        RoomText.IsRussian ? "Вы закончили игру за {0} секунд" : "You finished the game in {0} seconds",
        seconds);
}
