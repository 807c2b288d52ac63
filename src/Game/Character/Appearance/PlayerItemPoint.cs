using Game.Core;

namespace Game.Character.Appearance;

/// <summary>A place on a gender model where a shop item of one slot is worn; holds at most one item.</summary>
public sealed class PlayerItemPoint : MyBehaviour
{
    public PlayerItemType playerItemType;

    public PlayerItem? item;

    public PlayerItemType GetItemType() => playerItemType;

    public PlayerItem? GetItem() => item;

    /// <summary>
    /// Wears <paramref name="newItem"/> here, destroying whatever was worn before; none just empties the point.
    /// </summary>
    public void SetItem(PlayerItem? newItem)
    {
        // A point may still name an item that a later point of the same slot took over; that item is the one
        // being worn, so it is not destroyed when it comes back here.
        if (item is not null && !ReferenceEquals(item, newItem) && SceneObject.Exists(item.SceneObject)) SceneObject.Destroy(item.SceneObject);
        item = newItem;
        if (newItem is null) return;
        var t = newItem.Transform;
        t.SetParent(CachedTransform(), keepWorld: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }
}
