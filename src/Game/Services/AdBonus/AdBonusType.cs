namespace Game.Services.AdBonus;

/// <summary>What a rewarded video buys inside a timed room; 0 grants nothing.</summary>
public enum AdBonusType
{
    None = 0,
    Time = 1,
    Hint = 2,
}
