using Engine.Rendering;
using Game.Core.RoomUi;

namespace Game.Services.AdBonus;

/// <summary>One bonus a room puts on its offer panel: what it grants, how often it falls due, and its button's caption and picture.</summary>
public sealed record AdBonusOffer(AdBonusType Type, float RequestAfterSeconds, RoomText Caption, Texture2D Icon)
{
    /// <summary>Extra seconds on the countdown, "+N s" with a clock.</summary>
    public static AdBonusOffer ExtraTime(float everySeconds, int bonusSeconds) =>
        new(AdBonusType.Time, everySeconds, AdBonusTexts.PlusSeconds(bonusSeconds), AdBonusIcons.Clock);

    /// <summary>The way out drawn for the player, "Hint" with a map.</summary>
    public static AdBonusOffer WayHint(float everySeconds) =>
        new(AdBonusType.Hint, everySeconds, AdBonusTexts.Hint, AdBonusIcons.Map);
}
