/*
 * Checks what a humanoid is built from: triangle counts, the simpler meshes used at a distance,
 * the rag doll and attach points of the template, and the contestant number patches. The mesh and
 * template tests spawn with initialize set to false, so they see the humanoid before a model has
 * been chosen. The others run the set-up, which shows one model, draws a number and tells the
 * player from bots. Model index 0 is the male build and 1 the female one, and both models live
 * under the same humanoid.
 */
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
        // The order of h.genders must match this mapping, or a model would be measured against the
        // other build's triangle count.
        var build = gender == 0 ? BodyBuild.Male : BodyBuild.Female;
        using var f = new CharacterFixture();
        // Without set-up both models are inactive, which is why the renderer searches below must
        // include inactive objects.
        var h = f.Spawn(CharacterFixture.OnFloor, initialize: false);

        // The hit particles draw only while they play, so they are left out of the standing budget.
        int triangles = h.genders[gender].GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.SceneObject.Name != Engine.Particles.ParticleSystem.RendererChildName)
            .Sum(r => r.Mesh!.TriangleCount);

        // The body builder's own count leaves out four triangles that other renderers on the model
        // add, so a new renderer or a changed part shows up here at once.
        Assert.Equal(HumanoidBody.TriangleCount(build) + 4, triangles);
        Assert.InRange(triangles, 150, 350);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void From_afar_every_part_switches_to_a_mesh_of_the_same_outline_and_colours_at_under_half_the_triangles(int gender)
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor, initialize: false);
        // The switch distance sits on a LodGroup of the humanoid itself, so one group serves
        // whichever model is shown.
        Assert.Equal(HumanoidFarBody.SwitchDistance, h.GetComponent<LodGroup>()!.FarDistance);
        var parts = h.genders[gender].GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.FarMesh is not null).ToList();
        // Eleven parts per model matches the 22 rag doll bodies of the two models, so a limb left
        // without a far mesh is noticed.
        Assert.Equal(11, parts.Count);

        int near = parts.Sum(r => r.Mesh!.TriangleCount), far = parts.Sum(r => r.FarMesh!.TriangleCount);
        // Multiplying instead of dividing keeps the test in whole numbers: for 301 near triangles
        // at most 150 far ones pass.
        Assert.True(far * 2 < near, $"{far} far triangles against {near} near");
        foreach (var r in parts)
        {
            Mesh n = r.Mesh!, m = r.FarMesh!;

            // A part that grew or shrank by more than a couple of centimetres would jump when it switches.
            Assert.True(Vector3.Distance(n.BoundsMin, m.BoundsMin) < 0.03f && Vector3.Distance(n.BoundsMax, m.BoundsMax) < 0.03f,
                $"{r.SceneObject.Name}: far bounds {m.BoundsMin}..{m.BoundsMax}, near {n.BoundsMin}..{n.BoundsMax}");
            // The near colours are the allowed set and the far colours must lie within it. A far
            // mesh may drop a colour but may not bring in a new one.
            Assert.Subset(n.Colors!.ToHashSet(), m.Colors!.ToHashSet());
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void At_middle_distance_only_the_head_switches_keeping_its_outline_hair_eyes_and_mouth_at_under_two_thirds_of_its_triangles(int gender)
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor, initialize: false);
        var lod = h.GetComponent<LodGroup>()!;
        // The middle distance must end at least one unit before the far one, otherwise the middle
        // mesh would hardly get a range of its own.
        Assert.InRange(lod.MidDistance, 1f, lod.FarDistance - 1f);
        var mid = h.genders[gender].GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.MidMesh is not null).ToList();
        // Single fails on none as well as on several, and returns the one renderer for the checks
        // that follow.
        var head = Assert.Single(mid);
        Assert.Equal(HumanoidBones.Head, head.SceneObject.Name);

        Mesh n = head.Mesh!, m = head.MidMesh!;
        // Two thirds without fractions: with 90 near triangles, 59 pass because 177 < 180, while
        // 60 fail because 180 is not below 180.
        Assert.True(m.TriangleCount * 3 < n.TriangleCount * 2, $"{m.TriangleCount} middle triangles against {n.TriangleCount} near");
        Assert.True(Vector3.Distance(n.BoundsMin, m.BoundsMin) < 0.03f && Vector3.Distance(n.BoundsMax, m.BoundsMax) < 0.03f,
            $"middle bounds {m.BoundsMin}..{m.BoundsMax}, near {n.BoundsMin}..{n.BoundsMax}");
        Assert.Subset(n.Colors!.ToHashSet(), m.Colors!.ToHashSet());
        // The subset check above would accept a head that had lost colours, so these two have to
        // be asked for by name.
        Assert.Contains(BodyBuild.Shoes, m.Colors!);
        Assert.Contains(HumanoidBody.Mouth, m.Colors!);
    }

    [Fact]
    public void The_template_carries_a_rag_doll_part_per_limb_for_each_model_and_the_rooms_attach_points()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor, initialize: false);

        Assert.Equal(2, h.genders.Count);
        Assert.Equal(2, h.GetAnimators().Count);
        // Eleven bodies for each of the two models; the shown and the hidden model both keep a
        // full set.
        Assert.Equal(22, h.RagdollBodies.Count);
        Assert.Equal(22, h.ragDollColliders.Count);
        Assert.All(h.ragDollColliders, c => Assert.NotNull(c.SceneObject.GetComponent<Engine.Physics.Rigidbody>()));
        // Find is called link by link, so this also pins the bone hierarchy from hips through
        // spine and head to the item point. A missing link fails the test.
        Assert.All(h.genders, g => Assert.NotNull(g.Transform.Find(HumanoidBones.Hips)!.Find(HumanoidBones.Spine)!.Find(HumanoidBones.Head)!.Find(HumanoidBones.HeadItemPoint)));
        Assert.Equal(2, h.rightHands.Count);
        Assert.Equal(2, h.leftHands.Count);
        Assert.Equal(2, h.weaponPoinsBySex.Count);
        Assert.Equal(4, h.numberPlayerLabel.Count);
        Assert.Equal(3, h.bloodDecals.Count);
        // -1 means that no model has been chosen yet; indexing the models with it would throw, so
        // set-up has to come first.
        Assert.Equal(-1, h.genderIndex);
        Assert.All(h.genders, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void Set_up_shows_exactly_one_model_and_writes_one_contestant_number_on_every_patch()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);

        Assert.InRange(h.genderIndex, 0, 1);
        // Comparing the list of active indices with a one-element list catches both no model shown
        // and two shown, as well as the wrong one.
        Assert.Equal([h.genderIndex], h.genders.Select((g, i) => (g, i)).Where(p => p.g.ActiveSelf).Select(p => p.i));
        // The labels of the hidden model are included, so they must carry the same number as the
        // visible ones.
        var numbers = h.numberPlayerLabel.Select(l => l.Text).Distinct().ToList();
        Assert.Single(numbers);
        Assert.InRange(int.Parse(numbers[0], System.Globalization.CultureInfo.InvariantCulture), 1, 456);
        Assert.True(h.markPlayer!.ActiveSelf);

        // Flips to the other model by hand and then asks for a random pick, which must keep an
        // index that has already been chosen.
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
        // Replaces the humanoid's labels with one probe, so the text read back in the loop is what
        // AssignRandomNumber has just written.
        h.numberPlayerLabel = [label];
        var seen = new HashSet<int>();
        // With 456 possible numbers, 20000 draws give about 44 per number, so missing either end
        // by chance is practically ruled out if the draws are even.
        for (int i = 0; i < 20000; i++)
        {
            h.AssignRandomNumber();
            seen.Add(int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(1, seen.Min());
        Assert.Equal(456, seen.Max());
    }

    [Fact]
    public void Every_patch_shows_its_own_number_from_one_shared_atlas()
    {
        using var f = new CharacterFixture();
        var a = f.Spawn(CharacterFixture.OnFloor);
        var b = f.Spawn(new Vector3(2, 0.05f, 0));
        var c = f.Spawn(new Vector3(4, 0.05f, 0));
        var patchA = (NumberPatch)a.numberPlayerLabel[0];
        var patchB = (NumberPatch)b.numberPlayerLabel[0];
        // Takes a different patch position than the other two, so equal cells can come only from
        // equal text.
        var patchC = (NumberPatch)c.numberPlayerLabel[1];

        patchA.Text = "1";
        patchB.Text = "88";
        patchC.Text = "88";

        Assert.Same(patchA.Texture, patchB.Texture);
        Assert.NotEqual(patchA.Cell, patchB.Cell);
        Assert.Equal(patchB.Cell, patchC.Cell);
        // The texture is shared but the material is not, because the texture offset that selects
        // the cell lives on the material. One shared material would make both patches show the
        // same number.
        Assert.NotSame(patchA.patchRenderer!.Material, patchB.patchRenderer!.Material);
        Assert.Equal(NumberAtlas.Offset(patchB.Cell), patchB.patchRenderer.Material!.TextureOffset);
        // Counts the dark pixels of the patch's atlas cell. The index i runs row by row: the
        // remainder by the cell width is the column and the quotient is the row.
        int Ink(NumberPatch p)
        {
            var (x0, y0) = NumberAtlas.Origin(p.Cell);
            return Enumerable.Range(0, NumberAtlas.CellWidth * NumberAtlas.CellHeight)
                .Count(i => p.Texture!.GetPixel(x0 + i % NumberAtlas.CellWidth, y0 + i / NumberAtlas.CellWidth).R < 0.5f);
        }

        Assert.Equal(8 * 9, Ink(patchA));
        // Two digits of 13 × 9 = 117 dark pixels make 234. Overlapping digits, or ink left in the
        // cell by another number, would change the count.
        Assert.Equal(2 * 13 * 9, Ink(patchB));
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
        // The bot is spawned after the player, yet the camera must go on following the player.
        Assert.Same(player.Transform, f.Camera.target);
    }

    [Fact]
    public void The_start_up_assets_include_the_contestant_template_that_rooms_and_the_bot_spawner_clone()
    {
        using var f = new CharacterFixture();
        var registry = Host.Current.Resources;
        // The template can be loaded by its path only after registration, so this call has to come
        // before LoadTemplate.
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

    /// <summary>
    /// Climbs to the topmost parent; an object without a parent is its own root. A reference still
    /// pointing into the template would end at the template's root instead of the clone's.
    /// </summary>
    private static SceneObject Root(SceneObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.SceneObject;
    }
}
