using Game.Core;

namespace Game.Character;

/// <summary>Sits on each shop item's model and says which slot of the character it belongs to.</summary>
public sealed class PlayerItem : MyBehaviour
{
    public PlayerItemType playerItemType;

    public PlayerItemType GetItemType() => playerItemType;
}
