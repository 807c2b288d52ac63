/*
 * Checks how pooled instances and cached assets are handed out, taken back and forgotten.
 * GetObject turns a category and name into a path, loads the asset the first time, and then gives
 * out a free instance from the pool or a new clone. ReturnToPool parks an instance for the next
 * request. The tests read the manager's pool and loadedAssets directly, because entry counts show
 * whether something was reused or made anew. Most work on a small template registered under the
 * name Probe.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Props;

namespace Game.Tests.Props;

public class InGameResourcesManagerTests
{
    private const string Probe = "Probe";

    /// <summary>
    /// Registers a template whose name carries the number of times its factory has run. An instance
    /// named Probe1 therefore comes from the first load, and a second load would show up as Probe2.
    /// </summary>
    private static PropsFixture WithProbe(bool debug = false)
    {
        var f = new PropsFixture(debug);
        int built = 0;
        f.Harness.Host.Resources.RegisterTemplate("DynamicProps/" + Probe, () =>
        {
            built++;
            return SceneObject.CreateTemplate(Probe + built);
        });
        return f;
    }

    [Fact]
    public void Simultaneous_uses_get_separate_instances_and_returned_ones_come_back_in_pool_order()
    {
        using var f = WithProbe();
        var m = f.Manager;
        var a = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        var b = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, m.pool.Count);
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.Equal("Probe1", a.Name); // the asset is loaded once and cloned per use

        // Returned in the order b, a, yet a must come out first because its entry stands earlier
        // in the pool. Handing out the latest or the earliest return would differ: the earliest
        // would give b.
        m.ReturnToPool(b);
        m.ReturnToPool(a);
        Assert.Same(a, m.GetObject(ResourceCategory.DynamicProps, Probe));
        Assert.Same(b, m.GetObject(ResourceCategory.DynamicProps, Probe));
        Assert.Equal(2, m.pool.Count);
        Assert.All(m.pool, e => Assert.Equal("DynamicProps/Probe", e.path));
    }

    [Fact]
    public void Prewarmed_instances_wait_parked_and_are_handed_out_before_any_new_one_is_made()
    {
        using var f = WithProbe();
        var m = f.Manager;
        var taken = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        m.Prewarm(ResourceCategory.DynamicProps, Probe, 3);
        Assert.Equal(3, m.pool.Count); // the instance in use counts toward the three
        Assert.All(m.pool.Where(e => e.instance != taken), e => Assert.True(e.isFree && !e.instance!.ActiveSelf));

        // The count is a total to reach, not a number to add: with three entries present, asking
        // for two changes nothing, as the count of 3 below confirms.
        m.Prewarm(ResourceCategory.DynamicProps, Probe, 2);
        var a = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        var b = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        Assert.True(a.ActiveSelf && b.ActiveSelf);
        Assert.Equal(3, m.pool.Count);
        Assert.NotNull(m.GetObject(ResourceCategory.DynamicProps, Probe));
        Assert.Equal(4, m.pool.Count); // only a fourth use at once makes one
    }

    [Fact]
    public void Returned_instances_are_parked_under_the_manager_and_taken_ones_are_detached_in_place()
    {
        using var f = WithProbe();
        var m = f.Manager;
        var a = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        // A new instance starts far from the scene at a different spot from a returned one, so
        // whoever takes an object has to place it.
        Assert.Equal(new Vector3(-10000, -10000, 0), a.Transform.Position);
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(1, 2, 3);
        // Puts the instance under another object, so the return has to move it back below the
        // manager.
        a.Transform.SetParent(holder.Transform, keepWorld: false);

        m.ReturnToPool(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(m.Transform, a.Transform.Parent);
        Assert.Equal(new Vector3(10000, 10000, 0), a.Transform.Position);
        Assert.True(m.pool[0].isFree);

        m.ReturnToPool(a); // a second return parks it again
        Assert.Single(m.pool);

        var again = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        Assert.Same(a, again);
        Assert.Null(again.Transform.Parent);
        // Detaching keeps the world position, so the object is still at its parking place when
        // handed out.
        Assert.Equal(new Vector3(10000, 10000, 0), again.Transform.Position);
        Assert.True(again.ActiveInHierarchy);
    }

    [Fact]
    public void An_unknown_name_gives_none_warns_once_and_is_remembered()
    {
        using var f = new PropsFixture();
        Assert.Null(f.Manager.GetObject(ResourceCategory.VFX, "NoSuchThing"));
        Assert.Null(f.Manager.GetObject(ResourceCategory.VFX, "NoSuchThing"));
        Assert.Null(f.Manager.GetTexture(ResourceCategory.Textures, "NoSuchPicture"));
        // Three requests give two warnings: one for the effect, asked for twice, and one for the
        // texture.
        Assert.Equal(2, f.Count(LogLevel.Warning));
        Assert.Contains(f.Lines, l => l.Text.Contains("VFX/NoSuchThing_effect", StringComparison.Ordinal));
        // The failed load keeps a key in the cache under its full path, suffix included.
        Assert.True(f.Manager.loadedAssets.ContainsKey("VFX/NoSuchThing_effect"));
        Assert.Empty(f.Manager.pool);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Returning_a_foreign_object_destroys_it_and_says_so_in_debug_builds(bool debug, int errors)
    {
        using var f = new PropsFixture(debug);
        var stranger = new SceneObject("Stranger");
        f.Manager.ReturnToPool(stranger);
        // Null is accepted and logs nothing, so the debug case still counts one error.
        f.Manager.ReturnToPool(null);
        // Destruction gets a frame to take effect before the object is looked up.
        f.Harness.Step();
        Assert.False(SceneObject.Exists(stranger));
        Assert.Equal(errors, f.Count(LogLevel.Error));
        if (debug)
        {
            Assert.Contains("Asset: Stranger try to return to pool, but get error. Dont saved in pool. Please fix asset!!!", f.Lines.Select(l => l.Text));
        }
    }

    [Fact]
    public void A_destroyed_instance_is_never_handed_out_again_and_leaves_the_pool()
    {
        using var f = WithProbe();
        var m = f.Manager;
        var a = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        m.ReturnToPool(a);
        // Destroyed while it lies free in the pool, where its entry would otherwise be the next
        // one picked.
        SceneObject.Destroy(a);
        f.Harness.Step();
        var b = m.GetObject(ResourceCategory.DynamicProps, Probe)!;
        Assert.NotSame(a, b);
        Assert.Same(b, Assert.Single(m.pool).instance);

        // Taken and destroyed over and over (a shop item tried on and taken off), the pool holds only what lives.
        for (int i = 0; i < 200; i++)
        {
            // Destroyed without being returned, so its entry is still marked as in use when the
            // object dies.
            SceneObject.Destroy(m.GetObject(ResourceCategory.DynamicProps, Probe));
            f.Harness.Step();
        }

        // Instance b is still alive and fills one entry. The second allows for the last destroyed
        // object, whose entry may stay until a later request clears it.
        Assert.InRange(m.pool.Count, 1, 2);
    }

    [Fact]
    public void Textures_are_cached_by_bare_name_so_the_first_category_loaded_wins()
    {
        using var f = new PropsFixture();
        var res = f.Harness.Host.Resources;
        var game = new Texture2D(2, 2, "game icon");
        var shop = new Texture2D(2, 2, "shop icon");
        res.RegisterTexture("IconsGame/Star", () => game);
        res.RegisterTexture("Icons/Star_Icon", () => shop);
        Assert.Same(game, f.Manager.GetTexture(ResourceCategory.IconsGame, "Star"));
        // The Icons category has its own Star registered, but the name was already cached from
        // IconsGame, so that picture is returned.
        Assert.Same(game, f.Manager.GetTexture(ResourceCategory.Icons, "Star"));
        // A name not requested before is still loaded from the Icons category.
        Assert.NotNull(f.Manager.GetTexture(ResourceCategory.Icons, "Cap"));
    }
}
