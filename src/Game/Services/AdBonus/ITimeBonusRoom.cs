namespace Game.Services.AdBonus;

/// <summary>A timed room that a Time bonus gives extra seconds: each room says how many.</summary>
public interface ITimeBonusRoom
{
    float AdTimeBonusSeconds { get; }
}
