/*
 * Checks how shop items are attached to a humanoid's item points, replaced, removed and returned
 * to the pool. AttachShopItem takes a model from the resource manager and puts it on the points
 * matching the item's slot in the current gender's list. Tests read the outcome through Worn,
 * which counts an item for a point just when the object is parented to it. Frames are stepped
 * after removals before checking whether an object still exists.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.Appearance;
using Game.Props;
using static Game.Tests.Character.Appearance.AppearanceFixture;

namespace Game.Tests.Character.Appearance;

public class ItemPointTests
{
    [Fact]
    public void A_worn_item_sits_at_the_point_with_no_offset_turn_or_scale_whatever_it_had()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        var point = h.malePoints[0];
        var obj = f.Manager.GetObject(ResourceCategory.PlayerItems, "Cap")!;
        // The transform is disturbed first, so the zero offset, identity turn and unit scale below
        // must come from SetItem.
        obj.Transform.Position = new Vector3(4, 5, 6);
        obj.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        obj.Transform.LocalScale = new Vector3(3, 3, 3);
        var item = obj.GetComponent<PlayerItem>()!;

        point.SetItem(item);

        Assert.Same(item, point.GetItem());
        Assert.Same(point.Transform, obj.Transform.Parent);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, obj.Transform.LocalRotation);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);

        // Setting the same item again keeps it; emptying the point destroys it.
        point.SetItem(item);
        // A frame passes so that a wrongly requested destruction would show up before the check.
        f.Step();
        Assert.True(SceneObject.Exists(obj));
        point.SetItem(null);
        f.Step();
        Assert.Null(point.GetItem());
        Assert.False(SceneObject.Exists(obj));
    }

    [Fact]
    public void With_two_points_of_one_slot_the_item_ends_on_the_last_and_the_next_item_replaces_it()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Show(h, 0);
        // A second point for the head slot, added after the existing one so that it comes last in
        // the list.
        var second = h.genders[0].AddChild("Second Head Point").AddComponent<PlayerItemPoint>(p => p.playerItemType = PlayerItemType.Head);
        h.malePoints.Add(second);

        h.AttachShopItem(Item("Cap"));
        var cap = second.GetItem()!.SceneObject;
        // One object can have one parent, so the item shows on the last matching point and the
        // first reads as empty.
        Assert.Equal([null, "Cap"], Worn(h, 0));
        // The lookup still returns the first matching point, not the one where the item ended up.
        Assert.Same(h.malePoints[0].Transform, h.GetItemPoint(PlayerItemType.Head));

        h.AttachShopItem(Item("Crown"));
        f.Step();
        Assert.Equal([null, "Crown"], Worn(h, 0));
        // The reference was taken before the replacement, since the point itself now holds the
        // crown.
        Assert.False(SceneObject.Exists(cap));
        // Replaced items are destroyed, not handed back to the pool.
        Assert.DoesNotContain(f.Manager.pool, e => e.isFree && SceneObject.Exists(e.instance) && e.path.EndsWith("Cap", StringComparison.Ordinal));

        var crown = second.GetItem()!.SceneObject;
        h.ClearItems();
        f.Step();
        Assert.Equal([null, null], Worn(h, 0));
        Assert.False(SceneObject.Exists(crown));
    }

    [Fact]
    public void Items_and_points_follow_the_current_gender_and_every_other_index_uses_the_female_list()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Show(h, 0);
        Assert.Same(h.malePoints[0].Transform, h.GetItemPoint(PlayerItemType.Head));
        Assert.Equal(HumanoidBones.Head, h.GetItemPoint(PlayerItemType.Head)!.Parent!.SceneObject.Name);
        Assert.True(IsUnder(h.malePoints[0].Transform, h.genders[0].Transform));

        Show(h, 1);
        h.AttachShopItem(Item("Sunglasses"));
        Assert.Same(h.femalePoints[0].Transform, h.GetItemPoint(PlayerItemType.Head));
        Assert.Equal(["Sunglasses"], Worn(h, 1));
        Assert.Equal([null], Worn(h, 0));

        // Index 0 selects the male list; −1, like 1, falls through to the female one.
        h.genderIndex = -1;
        Assert.Same(h.femalePoints[0].Transform, h.GetItemPoint(PlayerItemType.Head));
    }

    [Fact]
    public void A_gender_without_a_point_for_the_slot_has_no_point_and_the_unworn_model_goes_back_to_the_pool()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Show(h, 1);
        // With no points left there is nowhere to put the model once it has been fetched.
        h.femalePoints.Clear();

        Assert.Null(h.GetItemPoint(PlayerItemType.Head));
        h.AttachShopItem(Item("Halo"));

        // One entry shows that the model was fetched; being free and inactive shows that it was
        // handed back and hidden for reuse.
        var entry = Assert.Single(f.Manager.pool);
        Assert.True(entry.isFree);
        Assert.False(entry.instance!.ActiveSelf);
    }

    [Fact]
    public void Trying_on_nothing_an_unknown_model_or_without_a_resource_manager_changes_nothing()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Show(h, 0);
        h.AttachShopItem(null);
        h.AttachShopItem(new Game.Menu.Shop.ShopItemInfo { itemName = "NoSuchHat" });
        Assert.Equal([null], Worn(h, 0));
        // Neither call may leave a pool entry behind, so an unknown name must not reserve an empty
        // one.
        Assert.Empty(f.Manager.pool);

        // With the manager gone, a valid item must also be ignored quietly, without an exception
        // and with nothing worn.
        SceneObject.Destroy(f.Manager.SceneObject);
        f.Step();
        h.AttachShopItem(Item("Cap"));
        Assert.Equal([null], Worn(h, 0));
    }
}
