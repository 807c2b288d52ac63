namespace Game.Services.AdBonus;

/// <summary>One bonus a room offers: its kind, how many seconds of play lie between two offers, and its button.</summary>
public sealed class AdBonusInfo
{
    public AdBonusType bonusType;

    public float requestAfterSeconds;

    public SceneObject? btnObj;

    /// <summary>The elapsed play time after which the next offer is made.</summary>
    public float nextDue;
}
