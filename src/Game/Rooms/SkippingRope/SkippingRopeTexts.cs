using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.SkippingRope;

/// <summary>The skipping rope room's own player-facing texts in both languages.</summary>
public static class SkippingRopeTexts
{
    public static readonly RoomText Title = new("Skipping rope", "Скакалка");

    public static readonly RoomText Instructions = new(
        "Jump the low gold rope with ↑, W, Space or the Jump button; duck under the high violet one with ↓, S or the Duck button. Last {0} seconds without a touch!",
        "Низкую золотую скакалку перепрыгивайте (↑, W, Пробел или «Прыжок»), под высокой фиолетовой приседайте (↓, S или «Присесть»). Продержитесь {0} секунд!");

    public static readonly RoomText LoseMessage = new(
        "The rope caught you. Jump the gold one just before it reaches your feet, duck the violet one.",
        "Скакалка задела вас. Золотую перепрыгивайте перед самыми ногами, под фиолетовой приседайте.");

    /// <summary>The stored result and the Win panel's text.</summary>
    public static readonly RoomText Completed = new("Completed!", "Выполнено!");

    public static readonly RoomText Go = new("Go!", "Вперёд!");

    public static readonly RoomText Caught = new("Caught!", "Задело!");

    public static readonly RoomText Survived = new("Time! You made it!", "Время! Вы выстояли!");

    public static readonly RoomText Nice = new("Nice!", "Отлично!");

    public static readonly RoomText Jump = new("JUMP", "ПРЫЖОК");

    public static readonly RoomText Duck = new("DUCK", "ПРИСЕСТЬ");

    public static readonly RoomText JumpKeys = new("↑  ·  W  ·  Space", "↑  ·  W  ·  Пробел");

    public static readonly RoomText DuckKeys = new("↓  ·  S", "↓  ·  S");

    /// <summary>The same on the pad: the right trigger (Space) or the D-pad up; the D-pad down.</summary>
    public static readonly RoomText JumpPad = new("RT  ·  ↑", "RT  ·  ↑");

    public static readonly RoomText DuckPad = new("↓", "↓");

    public static readonly RoomText Cleared = new("ROPES", "СКАКАЛКИ");

    /// <summary>The instructions with the countdown's length written in, in both languages.</summary>
    public static RoomText InstructionsFor(int seconds) =>
        new(string.Format(CultureInfo.InvariantCulture, Instructions.En, seconds), string.Format(CultureInfo.InvariantCulture, Instructions.Ru, seconds));
}
