using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Character;

namespace Game.Tests.Character;

public class HumanoidModelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_gender_model_fits_the_software_renderers_budget_per_character(int gender)
    {
        var build = gender == 0 ? BodyBuild.Male : BodyBuild.Female;
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor, initialize: false);

        // The hit particles draw only while they play, so they are left out of the standing budget.
        int triangles = h.genders[gender].GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.SceneObject.Name != Engine.Particles.ParticleSystem.RendererChildName)
            .Sum(r => r.Mesh!.TriangleCount);

        Assert.Equal(HumanoidBody.TriangleCount(build) + 4, triangles);
        Assert.InRange(triangles, 150, 350);
    }

    [Fact]
    public void The_template_carries_a_rag_doll_part_per_limb_for_each_model_and_the_rooms_attach_points()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor, initialize: false);

        Assert.Equal(2, h.genders.Count);
        Assert.Equal(2, h.GetAnimators().Count);
        Assert.Equal(22, h.RagdollBodies.Count);
        Assert.Equal(22, h.ragDollColliders.Count);
        Assert.All(h.ragDollColliders, c => Assert.NotNull(c.SceneObject.GetComponent<Engine.Physics.Rigidbody>()));
        Assert.All(h.genders, g => Assert.NotNull(g.Transform.Find(HumanoidBones.Hips)!.Find(HumanoidBones.Spine)!.Find(HumanoidBones.Head)!.Find(HumanoidBones.HeadItemPoint)));
        Assert.Equal(2, h.rightHands.Count);
        Assert.Equal(2, h.leftHands.Count);
        Assert.Equal(2, h.weaponPoinsBySex.Count);
        Assert.Equal(4, h.numberPlayerLabel.Count);
        Assert.Equal(3, h.bloodDecals.Count);
        Assert.Equal(-1, h.genderIndex);
        Assert.All(h.genders, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void Set_up_shows_exactly_one_model_and_writes_one_contestant_number_on_every_patch()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);

        Assert.InRange(h.genderIndex, 0, 1);
        Assert.Equal([h.genderIndex], h.genders.Select((g, i) => (g, i)).Where(p => p.g.ActiveSelf).Select(p => p.i));
        var numbers = h.numberPlayerLabel.Select(l => l.Text).Distinct().ToList();
        Assert.Single(numbers);
        Assert.InRange(int.Parse(numbers[0], System.Globalization.CultureInfo.InvariantCulture), 1, 456);
        Assert.True(h.markPlayer!.ActiveSelf);

        h.genderIndex = 1 - h.genderIndex;
        int kept = h.genderIndex;
        h.PickRandomGender();
        Assert.Equal(kept, h.genderIndex);
    }

    [Fact]
    public void Contestant_numbers_cover_one_to_four_hundred_fifty_six_and_nothing_else()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        var label = new Game.Tests.Core.TextProbe();
        h.numberPlayerLabel = [label];
        var seen = new HashSet<int>();
        for (int i = 0; i < 20000; i++)
        {
            h.AssignRandomNumber();
            seen.Add(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(1, seen.Min());
        Assert.Equal(456, seen.Max());
    }

    [Fact]
    public void Each_clone_paints_its_number_into_its_own_texture()
    {
        using var f = new CharacterFixture();
        var a = f.Spawn(CharacterFixture.OnFloor);
        var b = f.Spawn(new Vector3(2, 0.05f, 0));
        var patchA = (NumberPatch)a.numberPlayerLabel[0];
        var patchB = (NumberPatch)b.numberPlayerLabel[0];

        patchA.Text = "1";
        patchB.Text = "88";

        Assert.NotSame(patchA.Texture, patchB.Texture);
        int Ink(NumberPatch p) => Enumerable.Range(0, NumberPatch.Width * NumberPatch.Height)
            .Count(i => p.Texture!.GetPixel(i % NumberPatch.Width, i / NumberPatch.Width).R < 0.5f);
        Assert.True(Ink(patchB) > 2 * Ink(patchA), "two eights hold far more ink than a one");
    }

    [Fact]
    public void Bots_and_the_player_differ_in_marker_and_capsule()
    {
        using var f = new CharacterFixture();
        var player = f.Spawn(CharacterFixture.OnFloor);
        var bot = f.Spawn(new Vector3(2, 0.05f, 0), isBot: true);

        Assert.True(player.markPlayer!.ActiveSelf);
        Assert.False(bot.markPlayer!.ActiveSelf);
        Assert.True(player.CharacterController!.Enabled);
        Assert.False(bot.CharacterController!.Enabled);
        Assert.Same(player.Transform, f.Camera.target);
    }

    [Fact]
    public void The_start_up_assets_include_the_contestant_template_that_rooms_and_the_bot_spawner_clone()
    {
        using var f = new CharacterFixture();
        var registry = Host.Current.Resources;
        Game.Props.GameAssets.RegisterAll(registry);

        var template = registry.LoadTemplate(HumanoidModelBuilder.TemplatePath)!;
        var clone = SceneObject.Instantiate(template);

        Assert.True(template.IsTemplate);
        var humanoid = clone.GetComponent<HumanoidController>()!;
        // Every reference the humanoid holds points into its own copy, not into the template.
        Assert.All(humanoid.RagdollBodies, b => Assert.Same(clone, Root(b.SceneObject)));
        Assert.All(humanoid.genders, g => Assert.Same(clone, Root(g)));
        Assert.Same(clone, Root(humanoid.markPlayer!));
    }

    private static SceneObject Root(SceneObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.SceneObject;
    }
}
