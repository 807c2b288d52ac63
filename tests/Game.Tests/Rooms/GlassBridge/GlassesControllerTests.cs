/*
 * Tests the choice of strong glasses, the block and panel lookups and the breaking of a glass, on
 * small bridges built by hand without the real room. Each test opens an empty scene with Empty
 * first and then adds its objects through Bridge. The random choice is repeated over many rounds,
 * so the rule is checked on many layouts and not on one lucky draw.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Rendering;
using Engine.Testing;
using Game.Props;
using Game.Props.Vfx;
using Game.Rooms.GlassBridge;

namespace Game.Tests.Rooms.GlassBridge;

public class GlassesControllerTests
{
    /// <summary>
    /// Makes glasses only, with no blocks, meshes or effects. A test that needs those adds them
    /// itself.
    /// </summary>
    private static GlassesController Bridge(int glassCount)
    {
        var root = new SceneObject("Bridge");
        var glasses = new List<GlassEntity>();
        for (int i = 0; i < glassCount; i++) glasses.Add(root.AddChild("Glass " + i).AddComponent<GlassEntity>());
        return root.AddComponent<GlassesController>(c => c.glassesEintities = glasses);
    }

    /// <summary>
    /// The fixed seed makes the random choices the same on every run, so a failure can be repeated.
    /// </summary>
    private static Harness Empty()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        return Harness.Create(scenes, seed: 5).Load("Empty");
    }

    [Theory]
    [InlineData(18)]
    [InlineData(2)]
    [InlineData(7)]
    public void Each_pair_gets_exactly_one_strong_glass_and_an_unpaired_last_glass_stays_fragile(int count)
    {
        using var h = Empty();
        var bridge = Bridge(count);
        // Choosing again on the same bridge also checks that old choices are cleared: a strong
        // glass left from the last round could make both glasses of a pair strong.
        for (int round = 0; round < 50; round++)
        {
            bridge.ChooseSafePanels();
            // The bound k + 1 < count keeps to full pairs. With 7 glasses the pairs are 0-1, 2-3
            // and 4-5, and glass 6 is left over for the check below.
            for (int k = 0; k + 1 < count; k += 2)
            {
                Assert.NotEqual(bridge.glassesEintities[k].isSafe, bridge.glassesEintities[k + 1].isSafe);
            }

            if (count % 2 == 1) Assert.False(bridge.glassesEintities[^1].isSafe);
        }
    }

    [Fact]
    public void Over_many_bridges_both_sides_are_strong_about_equally_often()
    {
        using var h = Empty();
        var bridge = Bridge(18);
        int right = 0, total = 0;
        for (int round = 0; round < 400; round++)
        {
            bridge.ChooseSafePanels();
            // Counts the first glass of each pair. Nine pairs in 400 rounds give the 3600 draws,
            // and a result near one half means neither side is favoured.
            for (int k = 0; k < 18; k += 2, total++) if (bridge.glassesEintities[k].isSafe) right++;
        }

        // 3600 draws: a fair coin lands within 45%..55% all but astronomically rarely.
        Assert.InRange(right / (double)total, 0.45, 0.55);
    }

    [Fact]
    public void A_glass_shatters_once_and_lookups_out_of_range_yield_nothing()
    {
        using var h = Empty();
        var bridge = Bridge(2);
        // The block gets its own copy of the list, with the bridge's two glasses as panels 0 and
        // 1. That makes -1 and 2 the nearest indexes outside it.
        var block = bridge.SceneObject.AddChild("Block").AddComponent<GlassesBlock>(b => b.glassEntities = bridge.glassesEintities.ToList());
        bridge.glassesBlocks.Add(block);
        h.Step();

        Assert.Same(block, bridge.GetBlock(0));
        Assert.Null(bridge.GetBlock(-1));
        Assert.Null(bridge.GetBlock(1));
        Assert.Null(block.GetPanel(2));
        Assert.Null(block.GetPanel(-1));

        // Breaking spawns an effect, so the assets and the effects controller must be in place
        // before Break. The bare glass also needs a renderer, because breaking is expected to
        // switch it off.
        GameAssets.RegisterAll(h.Host.Resources);
        VfxGameController.EnsureInScene();
        var glass = block.GetPanel(0)!;
        glass.MeshRenderer = glass.SceneObject.AddComponent<MeshRenderer>();
        // Only active effects count, so one that is switched off but still in the scene is taken
        // as gone.
        static int Crashes() => SceneObject.FindAll<VFXContainer>().Count(c => c.SceneObject.ActiveInHierarchy);
        glass.Break();
        // The repeated call must change nothing; a second burst of shards would make the count
        // below 2.
        glass.Break();
        h.Step();
        Assert.True(glass.isBroken);
        Assert.False(glass.MeshRenderer.Enabled);
        Assert.Equal(1, Crashes());

        // The shards are gone again after their four seconds.
        h.StepSeconds(GlassEntity.CrashSeconds + 0.5f);
        Assert.Equal(0, Crashes());
    }
}
