using Game.Core.RoomUi;

namespace Game.Rooms.Bounce;

/// <summary>The bounce room's own player-facing texts in both languages.</summary>
public static class BounceTexts
{
    public static readonly RoomText Title = new("Dodge the balls", "Уклонись от шаров");

    public static readonly RoomText Instructions = new(
        "Spiked balls roll down the three lanes at you. Press ← or A, → or D, or tap the arrows to jump a lane aside. Hold out for 60 seconds!",
        "Шипастые шары катятся на вас по трём дорожкам. Нажимайте ← или A, → или D или стрелки на экране, чтобы прыгнуть на соседнюю дорожку. Продержитесь 60 секунд!");

    public static readonly RoomText LoseMessage = new(
        "A ball got you. Watch which lanes the next balls take and jump to a free one.",
        "Вас сбил шар. Следите, по каким дорожкам катятся шары, и прыгайте на свободную.");

    /// <summary>The start notice: dodge!</summary>
    public static readonly RoomText Go = new("Go!", "Уклоняйся!");

    public static readonly RoomText Hit = new("Hit!", "Сбит!");

    public static readonly RoomText Survived = new("You made it!", "Выстоял!");

    /// <summary>The Win panel's text.</summary>
    public static readonly RoomText Completed = new("Well done! You did it!", "Выполнено! Вы справились!");

    /// <summary>The result stored for a win.</summary>
    public static readonly RoomText WinResult = new("Completed!", "Выполнено!");

    /// <summary>The result stored for a loss, which is recorded too.</summary>
    public static readonly RoomText LoseResult = new("Losing", "Проигрыш");

    /// <summary>The keys under the lane buttons; the same on every keyboard.</summary>
    public const string LeftKeys = "A  ·  ←";

    public const string RightKeys = "→  ·  D";
}
