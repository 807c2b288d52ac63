/*
 * Checks that the gender and head item stored in Progress reach a humanoid's models. Each test
 * writes Progress first, because the apply calls read it at the moment they run, then calls
 * ApplyStoredAppearance or ApplyStoredGender on a bare humanoid and reads back the gender index,
 * the active models and the worn items. One test goes through the field's Spawn instead, where
 * players take the stored look and bots do not.
 */
using Engine.Core;
using Game.Character;
using static Game.Tests.Character.Appearance.AppearanceFixture;

namespace Game.Tests.Character.Appearance;

public class StoredAppearanceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_stored_gender_and_installed_item_go_on_the_right_model_and_point(int gender)
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Progress.SetGender(gender);
        Progress.InstallItem((int)PlayerItemType.Head, Item("Crown").idItem);

        h.ApplyStoredAppearance();

        Assert.Equal(gender, h.GetGenderIndex());
        // Exactly one model may be shown: gender 1 expects [false, true].
        Assert.Equal([gender == 0, gender == 1], h.genders.Select(g => g.ActiveSelf));
        Assert.Equal(["Crown"], Worn(h, gender));
        // The other gender's head point must stay empty, so an item put on both models would fail
        // here.
        Assert.Equal([null], Worn(h, 1 - gender));
        var crown = PointsOf(h, gender)[0].GetItem()!.Transform;
        Assert.Equal(System.Numerics.Vector3.Zero, crown.LocalPosition);
        Assert.Equal(System.Numerics.Quaternion.Identity, crown.LocalRotation);
        Assert.Same(crown.Parent, h.GetItemPoint(PlayerItemType.Head));
    }

    [Fact]
    public void Applying_again_after_the_shop_swaps_the_worn_item_and_drops_the_old_one()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Progress.SetGender(0);
        Progress.InstallItem(0, Item("Cap").idItem);
        h.ApplyStoredAppearance();
        var cap = PointsOf(h, 0)[0].GetItem()!.SceneObject;

        Progress.InstallItem(0, Item("Halo").idItem);
        h.ApplyStoredAppearance();
        // The old item's existence is checked only after a frame has run, so its removal may be
        // deferred rather than immediate.
        f.Step();

        Assert.Equal(["Halo"], Worn(h, 0));
        Assert.False(SceneObject.Exists(cap));
    }

    [Theory]
    [InlineData("uninstalled", -1, false)]
    [InlineData("one past the catalogue", 0, true)]
    [InlineData("far beyond the catalogue", 5000, true)]
    public void An_installed_id_that_names_no_item_leaves_the_slot_empty_without_failing(string what, int id, bool pastTheEnd)
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Progress.SetGender(1);
        Progress.InstallItem(0, Item("TopHat").idItem);
        h.ApplyStoredAppearance();
        var hat = PointsOf(h, 1)[0].GetItem()!.SceneObject;

        // With pastTheEnd the id is an offset from the catalogue's size: 0 gives Count, the first
        // index without an item, and 5000 gives Count + 5000. Otherwise the id is stored as it is,
        // here -1.
        Progress.InstallItem(0, pastTheEnd ? Catalogue.Count + id : id);
        h.ApplyStoredAppearance();
        f.Step();

        Assert.True(Worn(h, 1).All(n => n is null), what);
        // The hat put on earlier must go as well; a bad id clears the slot instead of keeping the
        // last valid item.
        Assert.False(SceneObject.Exists(hat), what);
        Assert.Equal(1, h.GetGenderIndex());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_random_pick_after_the_stored_gender_keeps_the_stored_one(int stored)
    {
        using var f = new AppearanceFixture();
        Progress.SetGender(stored);
        // Many humanoids, so a pick that ignored the stored gender would show within a few of them.
        for (int i = 0; i < 24; i++)
        {
            var h = f.Bare(i);
            h.ApplyStoredGender();
            h.PickRandomGender();
            Assert.Equal(stored, h.GetGenderIndex());
            Assert.Equal([stored == 0, stored == 1], h.genders.Select(g => g.ActiveSelf));
        }
    }

    [Fact]
    public void The_player_set_up_by_a_room_wears_the_stored_look_and_bots_pick_their_own()
    {
        using var f = new AppearanceFixture();
        Progress.SetGender(1);
        Progress.InstallItem(0, Item("Horns").idItem);
        var genders = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            var player = f.Field.Spawn(new System.Numerics.Vector3(i, 0.05f, 0));
            Assert.Equal(1, player.GetGenderIndex());
            Assert.Equal(["Horns"], Worn(player, 1));
            // Bots stand three units further along z than the players, and their head point must
            // stay empty although Horns is installed.
            var bot = f.Field.Spawn(new System.Numerics.Vector3(i, 0.05f, 3), isBot: true);
            genders.Add(bot.GetGenderIndex());
            Assert.Equal([null], Worn(bot, bot.GetGenderIndex()));
        }

        // Both genders must turn up among the bots. With even, independent picks, twelve bots
        // would all match about once in 2048 runs.
        Assert.Equal([0, 1], genders.Order());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_stored_gender_with_no_model_leaves_the_shown_model_alone(int stored)
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        // Model 1 is shown first, so that -1 and 2, the values just outside the valid 0 and 1, can
        // be seen to change neither the index nor the active model.
        Show(h, 1);
        Progress.SetGender(stored);

        h.ApplyStoredGender();

        Assert.Equal(1, h.GetGenderIndex());
        Assert.Equal([false, true], h.genders.Select(g => g.ActiveSelf));
    }
}
