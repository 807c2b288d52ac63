namespace Game.Character;

/// <summary>The glass bridge room as the jumping humanoid sees it: blocks of glasses and what happens on a win, a fall and a loss.</summary>
public interface IGlassBridge
{
    bool HasBlock(int block);

    /// <summary>The glass at an index of a block, or null when either is missing.</summary>
    IGlassPanel? GetGlass(int block, int index);

    void OnWin();

    void OnLose();

    bool AnyoneAlive();

    void PassControlToSurvivor();

    void SetJumpButtonsVisible(bool visible);

    /// <summary>A fail cry for a falling contestant of a gender (0 male).</summary>
    void PlayFailSound(int genderIndex);
}
