using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Rooms.KnifeApple;

/// <summary>The knife and apple room's own player-facing texts in both languages.</summary>
public static class KnifeAppleTexts
{
    public static readonly RoomText Title = new("Knife and apple", "Нож и яблоко");

    public static readonly RoomText Instructions = new(
        "Knock every apple off the volunteer with your knives before time runs out, and never hit the volunteer. Drag to aim, Space or the button to throw.",
        "Собейте ножами все яблоки с добровольца, пока не вышло время, и не попадите в него самого. Тяните, чтобы целиться, Пробел или кнопка — бросок.");

    public static readonly RoomText Go = new("Go!", "Метай!");

    public static readonly RoomText AppleHit = new("Hit!!", "В яблочко!");

    public static readonly RoomText Throw = new("Throw", "Бросок");

    /// <summary>What the Prepare panel lists: aiming by a drag or the arrows (a stick), throwing with Space.</summary>
    public static readonly IReadOnlyList<KeyHint> Keys =
    [
        new(new RoomText("Aim", "Прицел"), new RoomText("Drag  ↑ ↓ ← →", "Тянуть  ↑ ↓ ← →"), KeyNames.PadStick),
        KeyNames.Tap(new RoomText("Throw", "Бросок")),
    ];

    public static readonly RoomText ApplesLeft = new("APPLES", "ЯБЛОКИ");

    public static readonly RoomText HitPerson = new("The knife hit the volunteer. Aim only at the apples!", "Нож попал в добровольца. Цельтесь только в яблоки!");

    public static readonly RoomText TimeUp = new("Time is up and apples are still standing. Throw a little faster!", "Время вышло, а яблоки ещё на месте. Бросайте чуть быстрее!");

    public static readonly RoomText Completed = RoomTexts.Completed;

    /// <summary>The Win panel's text for <paramref name="seconds"/> whole seconds of play.</summary>
    public static string Finished(int seconds) => string.Format(
        CultureInfo.InvariantCulture,
        RoomText.IsRussian ? "Вы закончили игру за {0} секунд" : "You finished the game in {0} seconds",
        seconds);
}
