/*
 * Tests the small moving and dressing components of the props: rotators, randomly shown
 * decorations, texture scrollers and the material setter. Timed behaviour is stepped through the
 * harness, while random choices are made by calling Randomize thousands of times and comparing the
 * share with a band around the expected rate. The bands are wide enough for normal scatter, so a
 * failure points to changed odds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Props;
using Game.Props.Traps;

namespace Game.Tests.Props.Traps;

public class RotatorAndScrollerTests
{
    [Fact]
    public void A_pinned_rotator_turns_at_its_speed_and_stays_put_while_its_parent_moves()
    {
        using var f = new KitFixture();
        var parent = new SceneObject("Cart");
        var spinner = parent.AddChild("Spinner");
        spinner.Transform.LocalPosition = new Vector3(1, 0, 0);
        var rotator = spinner.AddComponent<RotatorObject>(r =>
        {
            r.rotateVector = Vector3.UnitY;
            r.speed = 90f;
            r.fixedPos = true;
        });
        // One step lets the rotator start and take its pinned position before the parent begins to
        // move.
        f.Harness.Step();
        var pinned = spinner.Transform.Position;
        var start = spinner.Transform.Rotation;

        // Thirty frames are half a second, so 90 degrees a second gives the 45 expected below.
        // Meanwhile the parent travels 3 units along X and 1.5 along Z, which an unpinned child
        // would follow.
        for (int i = 0; i < 30; i++)
        {
            parent.Transform.Position += new Vector3(0.1f, 0, 0.05f);
            f.Harness.Step();
        }

        Assert.True(rotator.pinned);
        Assert.True(Vector3.Distance(pinned, spinner.Transform.Position) < 1e-4f, $"moved to {spinner.Transform.Position}");
        Assert.Equal(45f, Euler.Angle(start, spinner.Transform.Rotation), 1);
    }

    [Fact]
    public void Randomize_draws_a_speed_in_range_and_turns_backwards_one_time_in_three()
    {
        using var f = new KitFixture();
        // Z starts at 7, a value Randomize must replace with 1 or -1, while X and Y have to come
        // through unchanged.
        var rotator = new SceneObject("Spinner").AddComponent<RotatorObject>(r => r.rotateVector = new Vector3(0.5f, 0.25f, 7f));
        int backwards = 0;
        const int draws = 3000;
        for (int i = 0; i < draws; i++)
        {
            rotator.Randomize();
            Assert.InRange(rotator.speed, 30f, 100f);
            Assert.Contains(rotator.rotateVector.Z, new[] { -1f, 1f });
            if (rotator.rotateVector.Z < 0) backwards++;
        }

        Assert.Equal(new Vector2(0.5f, 0.25f), new Vector2(rotator.rotateVector.X, rotator.rotateVector.Y));
        // One in three is about 0.333, or some 1000 of the 3000 draws.
        Assert.InRange(backwards / (float)draws, 0.29f, 0.38f);
    }

    /// <summary>
    /// Each row gives the chance and the band for the share shown: 2 means about half, 4 about a
    /// quarter. A chance of 1 is expected never to show the decoration.
    /// </summary>
    [Theory]
    [InlineData(2, 0.45f, 0.55f)]
    [InlineData(1, 0f, 0f)]
    [InlineData(4, 0.2f, 0.3f)]
    public void A_decoration_is_shown_one_time_in_chance_and_its_rotator_randomised_when_shown(int chance, float low, float high)
    {
        using var f = new KitFixture();
        var deco = new SceneObject("Obstacle");
        var rotator = deco.AddComponent<RotatorObject>(r => r.speed = 0f);
        var randomizer = deco.AddComponent<RandomizeActiveObject>(r =>
        {
            r.chance = chance;
            r.rotatorObject = rotator;
        });
        int shown = 0;
        const int draws = 2000;
        for (int i = 0; i < draws; i++)
        {
            // Zero lies outside the range of 30 to 100, so a speed left from an earlier draw
            // cannot pass for a new one.
            rotator.speed = 0f;
            // Works on an object that an earlier draw has switched off, since the method is called
            // directly.
            randomizer.Randomize();
            if (deco.ActiveSelf)
            {
                shown++;
                Assert.InRange(rotator.speed, 30f, 100f);
            }
            else
            {
                Assert.Equal(0f, rotator.speed);
            }
        }

        Assert.InRange(shown / (float)draws, low, high);
    }

    [Fact]
    public void A_scroller_moves_the_texture_offset_by_its_direction_each_second()
    {
        using var f = new KitFixture();
        var material = new Material(Color.White);
        var belt = new SceneObject("Belt");
        belt.AddComponent<MeshRenderer>(r => r.Material = material);
        belt.AddComponent<TextureMover>(m => m.direction = new Vector2(0.25f, -0.5f));
        f.Harness.StepSeconds(1f);
        Assert.Equal(0.25f, material.TextureOffset.X, 2);
        // The direction of -0.5 is expected to read as 0.5, which is one whole texture repeat
        // away.
        Assert.Equal(0.5f, material.TextureOffset.Y, 2);
    }

    [Fact]
    public void Development_materials_go_to_the_children_in_turn()
    {
        using var f = new KitFixture();
        var root = new SceneObject("Pieces");
        var renderers = Enumerable.Range(0, 5).Select(i => root.AddChild("Piece " + i).AddComponent<MeshRenderer>()).ToList();
        var a = new Material(Color.White, "a");
        var b = new Material(Color.White, "b");
        root.AddComponent<DevMaterialSetter>(d => d._materials = [a, b]).AssignMaterials();
        // Two materials over five children alternate by index, so the fifth child gets the first
        // material again.
        Assert.Equal(new[] { a, b, a, b, a }, renderers.Select(r => r.Material));
    }
}
