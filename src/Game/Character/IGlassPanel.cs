namespace Game.Character;

/// <summary>One glass of the glass bridge as the jumping humanoid sees it.</summary>
public interface IGlassPanel
{
    /// <summary>Where a humanoid stands after landing on this glass.</summary>
    Vector3 LandingPoint { get; }

    /// <summary>A safe glass holds; the other one of its pair breaks.</summary>
    bool IsSafe { get; }

    void Break();
}
