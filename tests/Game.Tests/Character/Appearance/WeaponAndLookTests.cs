/*
 * Covers what hangs on a humanoid's models: the weapon in the current gender's hand, the menu
 * character's gender and number, and the head points, hair records and jump events that belong to
 * each clone. Tests take bare humanoids from the fixture and usually call Show to choose a gender
 * before equipping, since EquipWeapon takes nothing without one. Weapons come from templates
 * registered with the host's resources, either the small sword made here or the game's own.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.Appearance;
using Game.Core;
using Game.Props;
using Game.Rooms.Weapons;
using static Game.Tests.Character.Appearance.AppearanceFixture;

namespace Game.Tests.Character.Appearance;

public class WeaponAndLookTests
{
    private const string Sword = "TestSword";

    /// <summary>
    /// Must run before EquipWeapon(Sword), which finds the template by its path in the weapons
    /// category. The damage of 3 marks the instance, so a test can tell that it came from this
    /// template.
    /// </summary>
    private static void RegisterSword(AppearanceFixture f) =>
        f.Field.H.Host.Resources.RegisterTemplate(ResourceCategory.Weapons.PathOf(Sword), () =>
        {
            var t = SceneObject.CreateTemplate(Sword + "_weapon");
            t.AddComponent<BaseWeapon>(w => w.damage = 3f);
            return t;
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_weapon_goes_into_the_current_genders_hand_and_an_earlier_one_stays_where_it_was(int gender)
    {
        using var f = new AppearanceFixture();
        RegisterSword(f);
        var h = f.Bare();
        Show(h, gender);

        h.EquipWeapon(Sword);
        var first = h.weapon!;
        Assert.Equal(3f, first.damage);
        Assert.Same(h.weaponPoinsBySex[gender], first.Transform.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, first.Transform.LocalRotation);

        // Equipping the same name again makes a second instance. The first stays active under the
        // same hand, so callers cannot count on an earlier weapon being removed.
        h.EquipWeapon(Sword);
        Assert.NotSame(first, h.weapon);
        Assert.Same(h.weaponPoinsBySex[gender], first.Transform.Parent);
        Assert.True(first.SceneObject.ActiveSelf);

        // A name without a template leaves the field holding a weapon, not null.
        h.EquipWeapon("NoSuchWeapon");
        Assert.NotSame(first, h.weapon);
        Assert.NotNull(h.weapon);
    }

    [Fact]
    public void The_game_weapons_are_found_by_name_with_their_suffix_and_held_by_the_grip()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        Show(h, 0);

        h.EquipWeapon("Axe1");

        var axe = Assert.Single(h.weaponPoinsBySex[0].Children);
        Assert.Equal("Axe1_weapon", axe.SceneObject.Name);
        // A hanging arm holds the handle forward, toward the humanoid's face.
        Assert.True(Vector3.Dot(axe.Up, h.Transform.Forward) > 0.9f);
    }

    [Fact]
    public void Without_a_chosen_gender_or_a_resource_manager_no_weapon_is_taken()
    {
        using var f = new AppearanceFixture();
        RegisterSword(f);
        var h = f.Bare();
        // No gender has been shown yet, so there is no hand to choose. The empty pool shows that
        // the call gives up before anything is taken from the manager.
        h.EquipWeapon(Sword);
        Assert.Null(h.weapon);
        Assert.Empty(f.Manager.pool);

        Show(h, 0);
        // With a gender chosen, the missing manager is the only reason left for the weapon to stay
        // null. The step lets the destruction finish first.
        SceneObject.Destroy(f.Manager.SceneObject);
        f.Step();
        h.EquipWeapon(Sword);
        Assert.Null(h.weapon);
    }

    [Fact]
    public void The_menus_display_character_gets_a_gender_and_one_number_when_it_is_made()
    {
        using var f = new AppearanceFixture();
        var h = f.Bare();
        var label = new Game.Tests.Core.TextProbe();
        // The probe goes in front of the labels the model already has, so its text can be parsed
        // and then compared with the others.
        h.numberPlayerLabel = [label, .. h.numberPlayerLabel];

        // Adding the component is enough to trigger the set-up; no other call is made before the
        // checks.
        h.SceneObject.AddComponent<MenuHumanoidEmulation>();

        Assert.InRange(h.GetGenderIndex(), 0, 1);
        Assert.Single(h.genders, g => g.ActiveSelf);
        Assert.InRange(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture), 1, HumanoidController.MaxContestantNumber);
        // One distinct text means that every label got the same number, not one pick per label.
        Assert.Single(h.numberPlayerLabel.Select(l => l.Text).Distinct());

        // A gender already chosen is kept.
        var other = f.Bare(2);
        Show(other, 1);
        other.SceneObject.AddComponent<MenuHumanoidEmulation>();
        Assert.Equal(1, other.GetGenderIndex());
    }

    [Fact]
    public void Every_clone_has_its_own_head_points_and_hair_records()
    {
        using var f = new AppearanceFixture();
        var a = f.Bare();
        var b = f.Bare(2);

        foreach (var h in new[] { a, b })
        {
            Assert.Equal(2, h.hairsBySex.Count);
            for (int g = 0; g < 2; g++)
            {
                var point = Assert.Single(PointsOf(h, g));
                Assert.Equal(PlayerItemType.Head, point.GetItemType());
                Assert.Null(point.GetItem());
                Assert.True(IsUnder(point.Transform, h.genders[g].Transform));
                var hair = Assert.Single(h.hairsBySex[g].hairs);
                Assert.True(IsUnder(hair.Transform, h.genders[g].Transform));
            }
        }

        // Clones sharing one hair record would change each other's hair.
        Assert.NotSame(a.hairsBySex[0], b.hairsBySex[0]);
    }

    [Fact]
    public void The_jump_event_of_either_model_reaches_its_own_clone_only()
    {
        using var f = new AppearanceFixture();
        var a = f.Bare();
        var b = f.Bare(2);
        int heardA = 0, heardB = 0;
        a.AddJumpUpListener(() => heardA++);
        b.AddJumpUpListener(() => heardB++);

        // Each of the two models raises the event once through its own executor, so listeners on a
        // hear 2 and those on b hear 0.
        foreach (var model in a.genders) model.GetComponent<AnimationExecutor>()!.JumpUpStarted();

        Assert.Equal(2, heardA);
        Assert.Equal(0, heardB);
        // An executor must point at the humanoid of its own clone; a reference kept from the
        // template would send the events elsewhere.
        Assert.All(b.genders, m => Assert.Same(b, m.GetComponent<AnimationExecutor>()!.humanoid));
    }
}
