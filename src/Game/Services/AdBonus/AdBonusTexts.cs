/*
 * Pairs English and Russian wording in RoomText values; PlusSeconds formats both with the
 * invariant culture, so 15 gives "+15 s" whatever the system's locale.
 */
using System.Globalization;
using Game.Core.RoomUi;

namespace Game.Services.AdBonus;

/// <summary>The offer panel's words in both languages.</summary>
public static class AdBonusTexts
{
    public static readonly RoomText Hint = new("Hint", "Подсказка");

    public static readonly RoomText ForAVideo = new("Watch a video", "Смотреть видео");

    public static RoomText PlusSeconds(int seconds) => new(
        string.Format(CultureInfo.InvariantCulture, "+{0} s", seconds),
        string.Format(CultureInfo.InvariantCulture, "+{0} с", seconds));
}
