namespace Game.Character;

/// <summary>The slot on the character a shop item occupies; at most one item per slot is worn.</summary>
public enum PlayerItemType
{
    Head = 0,
}
