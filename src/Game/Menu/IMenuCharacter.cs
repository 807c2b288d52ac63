namespace Game.Menu;

/// <summary>What the menu asks of the character standing in its slot: dress from the stored progress.</summary>
public interface IMenuCharacter
{
    /// <summary>Stored gender and every worn shop item; takes off anything only tried on in the shop.</summary>
    void ApplyStoredAppearance();

    void ApplyStoredGender();
}
