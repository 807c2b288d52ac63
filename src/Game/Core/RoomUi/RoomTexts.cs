/*
 * Pairs each caption's English and Russian wording in a RoomText, which chooses between them when
 * Current or ToString is read, so building these fields settles no language.
 */
namespace Game.Core.RoomUi;

/// <summary>The captions every room canvas shares, in both languages.</summary>
public static class RoomTexts
{
    public static readonly RoomText Start = new("Start", "Начать");
    public static readonly RoomText Restart = new("Play again", "Ещё раз");
    public static readonly RoomText Menu = new("Menu", "В меню");
    public static readonly RoomText Pause = new("Pause", "Пауза");
    public static readonly RoomText Resume = new("Resume", "Продолжить");
    public static readonly RoomText Leave = new("Leave", "Выйти");
    /// <summary>
    /// The Russian matches Pause, but the English differs, so the two captions can't share one
    /// field.
    /// </summary>
    public static readonly RoomText Paused = new("Paused", "Пауза");
    /// <summary>
    /// True only while the attempt is undecided; RoomPause doesn't open on Esc once the room is
    /// over, because its result counts already.
    /// </summary>
    public static readonly RoomText LeaveQuestion = new("Leave the room? This attempt will not count.", "Покинуть комнату? Эта попытка не засчитается.");
    public static readonly RoomText TimeLeft = new("TIME LEFT", "ОСТАЛОСЬ");
    public static readonly RoomText Win = new("You win!", "Победа!");
    public static readonly RoomText Lose = new("You lose", "Поражение");
    public static readonly RoomText Result = new("Your result", "Ваш результат");
    public static readonly RoomText TryAgain = new("Don't give up: try once more!", "Не сдавайтесь: попробуйте ещё раз!");
    public static readonly RoomText Completed = new("Completed!", "Выполнено!");
    public static readonly RoomText Go = new("Go!", "Вперёд!");
}
