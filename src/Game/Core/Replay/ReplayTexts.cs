/*
 * Pairs each replay text in English and Russian, in that order; ReplayControls and RoomReplays
 * read Current when they show one.
 */
using Game.Core.RoomUi;

namespace Game.Core.Replay;

/// <summary>The replay's texts in both languages.</summary>
public static class ReplayTexts
{
    public static readonly RoomText WatchReplay = new("Watch replay", "Смотреть повтор");
    public static readonly RoomText Replay = new("REPLAY", "ПОВТОР");
    public static readonly RoomText Paused = new("PAUSED", "ПАУЗА");
    public static readonly RoomText Skipping = new("TO THE END", "В КОНЕЦ");
    /// <summary>
    /// Shown while the current recorded frame carries PausedAtRun, unless the replay is held or
    /// skipping, which are tested first.
    /// </summary>
    public static readonly RoomText AdBreak = new("AD BREAK", "РЕКЛАМА");
    public static readonly RoomText PauseHint = new("Pause", "Пауза");
    public static readonly RoomText PlayHint = new("Play", "Дальше");
    public static readonly RoomText SkipHint = new("To the end", "В конец");
    public static readonly RoomText EscKey = new("Esc", "Esc");
    public static readonly RoomText EnterKey = new("Enter", "Enter");
    public static readonly RoomText Unavailable = new("No replay of this run", "Повтора этой попытки нет");
    /// <summary>
    /// Shown for a diverged replay only if it has no Failure; a failed one shows Unavailable.
    /// </summary>
    public static readonly RoomText WentDifferently = new("The replay went differently", "Повтор пошёл иначе");
}
