/*
 * Checks which object a colour or alpha tween writes to and what it leaves untouched. A tween
 * looks for an IColorTarget on its own scene object and otherwise tints the material of the
 * MeshRenderer there. Materials can be shared between renderers, so the tests watch for a tint
 * leaking to a neighbour or a clone. Frames are stepped by hand at 60 to the second, so 30 steps
 * cover a 0.5 second tween.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class ColorTweenTests
{
    /// <summary>
    /// The smallest possible colour target: it only stores what the tween writes, so a test can
    /// read it back.
    /// </summary>
    private sealed class Swatch : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private static Color Coral => Color.Hex("#FF5A5F");
    private static Color Mint => Color.Hex("#3DDC97");

    [Fact]
    public void A_colour_tween_tints_its_own_copy_of_a_shared_material()
    {
        using var h = EmptyScene.Start();
        var shared = new Material(Color.White);
        var a = new SceneObject("a");
        var ra = a.AddComponent<MeshRenderer>(r => r.Material = shared);
        var b = new SceneObject("b");
        var rb = b.AddComponent<MeshRenderer>(r => r.Material = shared);
        a.AddComponent<ColorTween>(t =>
        {
            t.From = Coral;
            t.To = Mint;
            t.Duration = 0.5f;
        });
        h.Step(30);
        Assert.Equal(Mint, ra.Material!.Color);
        // The tweened renderer now holds a different material object, while its neighbour keeps
        // the shared one, still white.
        Assert.NotSame(shared, ra.Material);
        Assert.Same(shared, rb.Material);
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void A_colour_target_beside_the_tween_wins_over_the_renderer()
    {
        using var h = EmptyScene.Start();
        var obj = new SceneObject("label");
        var material = new Material(Color.White);
        obj.AddComponent<MeshRenderer>(r => r.Material = material);
        var swatch = obj.AddComponent<Swatch>();
        obj.AddComponent<ColorTween>(t =>
        {
            t.From = Coral;
            t.To = Mint;
            t.Duration = 1f;
        });
        h.Step(60);
        Assert.Equal(Mint, swatch.Color);
        // The material stays white, so the tween wrote to the swatch alone and not to both.
        Assert.Equal(Color.White, material.Color);
    }

    [Fact]
    public void An_alpha_tween_fades_only_the_alpha()
    {
        using var h = EmptyScene.Start();
        var obj = new SceneObject("panel");
        var swatch = obj.AddComponent<Swatch>(s => s.Color = Coral);
        var fade = obj.AddComponent<AlphaTween>(t =>
        {
            t.From = 1f;
            t.To = 0f;
            t.Duration = 1f;
        });
        h.Step(30);
        // Half of the one second has passed, so alpha is halfway from 1 to 0.
        Assert.Equal(0.5f, swatch.Color.A, 3);
        Assert.Equal(Coral.R, swatch.Color.R);
        h.Step(30);
        Assert.Equal(Coral with { A = 0f }, swatch.Color);
        // A finished tween switches itself off.
        Assert.False(fade.Enabled);
    }

    [Fact]
    public void Clones_of_a_template_tint_their_own_materials()
    {
        using var h = EmptyScene.Start();
        var template = SceneObject.CreateTemplate("prop");
        template.AddComponent<MeshRenderer>(r => r.Material = new Material(Color.White));
        template.AddComponent<ColorTween>(t =>
        {
            t.From = Color.White;
            t.To = Coral;
            t.Duration = 0.5f;
            // Clones copy this setting, so neither starts by itself. PlayForward then enables the
            // first one only.
            t.Enabled = false;
        });
        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        first.GetComponent<ColorTween>()!.PlayForward();
        h.Step(30);
        Assert.Equal(Coral, first.GetComponent<MeshRenderer>()!.Material!.Color);
        // Both clones come from one template material, so white here means the first clone tinted
        // a copy of its own.
        Assert.Equal(Color.White, second.GetComponent<MeshRenderer>()!.Material!.Color);
    }
}
