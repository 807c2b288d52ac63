/*
 * Checks the contestant on the menu's podium: its pose, its gender model, when it is hidden and
 * what it wears. Stored progress is the input, written by the fixture's gender argument or its
 * beforeLoad callback before the menu scene loads, and the humanoid controller held by the menu is
 * the output. The genders list and the animators are both indexed by the stored gender, 0 or 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Character;
using Game.Menu;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Props;
using static Game.Tests.Character.Appearance.AppearanceFixture;

namespace Game.Tests.Menu;

public class MenuCharacterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_podium_shows_an_idle_contestant_in_the_stored_gender_facing_the_camera(int gender)
    {
        using var f = new MenuFixture(gender: gender);
        f.Step(60);
        var humanoid = f.Menu.humanoidController!;

        Assert.Same(f.Menu.menuCharacter!.Transform, humanoid.Transform.Parent);
        Assert.Equal(MenuStage.PodiumTop, humanoid.Transform.Position);
        Assert.Equal(gender, humanoid.GetGenderIndex());
        // Exactly one model may be active: gender 1 gives [false, true].
        Assert.Equal([gender == 0, gender == 1], humanoid.genders.Select(m => m.ActiveSelf));

        // It only stands there: no capsule to move it, no trigger, no player marker, no rag-doll.
        Assert.False(humanoid.CharacterController!.Enabled);
        Assert.False(humanoid.gameForTriggerCollider!.Enabled);
        Assert.False(humanoid.markPlayer!.ActiveSelf);
        Assert.False(humanoid.isDead);
        // Kinematic bodies are not moved by forces, so the rag-doll parts cannot pull the standing
        // model apart.
        Assert.All(humanoid.RagdollBodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(0f, humanoid.runBlend);
        var animator = humanoid.GetAnimators()[gender];
        Assert.True(animator.IsActiveAndEnabled);
        Assert.Equal("Idle", animator.CurrentStateName);

        var toCamera = Camera.Main!.Transform.Position - humanoid.Transform.Position;
        // Height is dropped so that a camera placed above or below the character does not count
        // against its facing.
        toCamera.Y = 0;
        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them; 0.95 allows about 18 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(toCamera), humanoid.Transform.Forward) > 0.95f, $"facing {humanoid.Transform.Forward}");
    }

    [Fact]
    public void Without_a_stored_gender_the_character_still_shows_one_model_behind_the_question()
    {
        using var f = new MenuFixture(gender: null);
        var humanoid = f.Menu.humanoidController!;

        Assert.True(f.Menu.selectGenderWindow!.ActiveSelf);
        Assert.Equal(1, humanoid.genders.Count(m => m.ActiveSelf));
        Assert.True(humanoid.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_new_year_screen_hides_the_character_and_leaving_it_brings_it_back()
    {
        using var f = new MenuFixture();
        var humanoid = f.Menu.humanoidController!;

        f.Menu.OpenNewYearContainer();
        // The parent menuCharacter object is what gets switched off, so the check is on
        // ActiveInHierarchy and not on the humanoid's own flag.
        Assert.False(humanoid.SceneObject.ActiveInHierarchy);
        f.Menu.CloseNewYearContainer();
        Assert.True(humanoid.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, humanoid.GetGenderIndex());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_character_wears_the_installed_item_and_leaving_the_shop_takes_a_try_on_off(int gender)
    {
        using var f = new MenuFixture(gender: gender, beforeLoad: _ =>
        {
            // This runs before the menu scene loads, so the crown is already stored as installed
            // when the character is first dressed.
            GameAssets.RegisterAll(Host.Current.Resources);
            ProgressController.Instance().InstallItem((int)PlayerItemType.Head, Item("Crown").idItem);
        });
        var humanoid = f.Menu.humanoidController!;
        Assert.Equal(["Crown"], Worn(humanoid, gender));

        f.Menu.OpenShop();
        // Trying on replaces the crown instead of adding to it, and leaves the installed item in
        // the progress alone, which is how closing the shop can restore it.
        humanoid.AttachShopItem(Item("Cap"));
        Assert.Equal(["Cap"], Worn(humanoid, gender));
        f.Menu.CloseShop();
        f.Step();

        Assert.Equal(["Crown"], Worn(humanoid, gender));
        // Dressing the character again must not switch on the model of the other gender.
        Assert.Equal([gender == 0, gender == 1], humanoid.genders.Select(m => m.ActiveSelf));
    }
}
