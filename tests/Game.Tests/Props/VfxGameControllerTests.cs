/*
 * Plays pooled visual effects through f.Vfx and follows each instance from its start to its return
 * to the manager's pool. PlayEffect hands out an instance, its lifetime argument decides when it
 * goes back, and a returned instance is deactivated, put under the manager again and reused by a
 * later call. Time moves only when the harness is stepped, so the state right after PlayEffect can
 * be checked before any frame has run. The last case covers the separate hit effects attached to a
 * body part.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Game.Props;
using Game.Props.Vfx;

namespace Game.Tests.Props;

public class VfxGameControllerTests
{
    /// <summary>
    /// Feeds the theory from the registry itself, so an effect added to GameAssets.Effects is
    /// tested without touching this class.
    /// </summary>
    public static TheoryData<string> EffectNames()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in GameAssets.Effects) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_registered_effect_plays_something_visible_and_goes_back_after_its_time(string name)
    {
        using var f = new PropsFixture();
        var fx = f.Vfx.PlayEffect(name, new Vector3(1, 2, 3), null, -1, 1.5f);
        Assert.NotNull(fx);
        Assert.Equal(new Vector3(1, 2, 3), fx!.Transform.Position);
        f.Harness.Step(2);
        int particles = fx.effects.Sum(s => s.ParticleCount);
        var renderers = fx.SceneObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled && r.Mesh is not null).ToList();
        // An effect with no particle systems passes here, but it still needs an enabled renderer
        // with a mesh below.
        Assert.True(fx.effects.Count == 0 || particles > 0, $"{name} shows no particles");
        Assert.NotEmpty(renderers);

        // Together with the two frames above this goes just past the 1.5 s lifetime.
        f.Harness.StepSeconds(1.5f);
        Assert.False(fx.SceneObject.ActiveSelf);
        Assert.Same(f.Manager.Transform, fx.Transform.Parent);
        // Single also proves that one play made only one pool entry.
        Assert.True(f.Manager.pool.Single().isFree);
        Assert.Null(fx.returnRoutine);
    }

    [Fact]
    public void Playing_twice_before_the_first_returns_uses_two_instances_and_both_are_reused_later()
    {
        using var f = new PropsFixture();
        var a = f.Vfx.PlayEffect(GlassCrashEffect.Name, Vector3.Zero, null, -1, 4f)!;
        var b = f.Vfx.PlayEffect(GlassCrashEffect.Name, Vector3.One, null, -1, 4f)!;
        Assert.NotSame(a, b);
        // The two steps bracket the 4 s lifetime: still active at 3.9 s, returned by 4.1 s.
        f.Harness.StepSeconds(3.9f);
        Assert.True(a.SceneObject.ActiveSelf);
        f.Harness.StepSeconds(0.2f);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.False(b.SceneObject.ActiveSelf);

        var c = f.Vfx.PlayEffect(GlassCrashEffect.Name, Vector3.Zero, null, -1, 4f);
        var d = f.Vfx.PlayEffect(GlassCrashEffect.Name, Vector3.Zero, null, -1, 4f);
        // Free instances are handed out in the order they were made, and the pool stays at two
        // entries.
        Assert.Same(a, c);
        Assert.Same(b, d);
        Assert.Equal(2, f.Manager.pool.Count);
        Assert.All(a.effects, s => Assert.True(s.IsPlaying || s.ParticleCount > 0));
    }

    [Fact]
    public void A_lifetime_of_zero_returns_on_the_next_frame_after_the_systems_started_and_minus_one_stays()
    {
        using var f = new PropsFixture();
        var quick = f.Vfx.PlayEffect(BulletImpactEffect.Name, Vector3.Zero, null, -1, 0f)!;
        var stays = f.Vfx.PlayEffect(DustPuffEffect.Name, Vector3.Zero, null, -1, -1f)!;
        // Checked before any frame runs: even with a lifetime of 0 the systems must have started,
        // and the return waits for the next step.
        Assert.All(quick.effects, s => Assert.True(s.IsPlaying));
        Assert.True(quick.SceneObject.ActiveSelf);
        f.Harness.Step();
        Assert.False(quick.SceneObject.ActiveSelf);
        // The particles must be gone, not just hidden, or a reused instance would show old ones.
        Assert.All(quick.effects, s => Assert.Equal(0, s.ParticleCount));

        f.Harness.StepSeconds(10f);
        Assert.True(stays.SceneObject.ActiveSelf);
        stays.ReturnToPool();
        Assert.False(stays.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_return_time_replaces_the_pending_one()
    {
        using var f = new PropsFixture();
        var fx = f.Vfx.PlayEffect(DustPuffEffect.Name, Vector3.Zero, null, -1, 0.5f)!;
        // The first return was due at 0.5 s. The instance is still active after 1 s, so that
        // return was dropped, and it goes only after the new 2 s.
        fx.PlayAt(new Vector3(4, 0, 0), 2f);
        Assert.Equal(new Vector3(4, 0, 0), fx.Transform.Position);
        f.Harness.StepSeconds(1f);
        Assert.True(fx.SceneObject.ActiveSelf);
        f.Harness.StepSeconds(1.1f);
        Assert.False(fx.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_effect_under_a_parent_follows_it_and_leaves_it_when_returned()
    {
        using var f = new PropsFixture();
        var body = new SceneObject("body");
        body.Transform.Position = new Vector3(5, 0, 0);
        // The position is in world space although a parent is given: (5, 1, 0) under a body at (5,
        // 0, 0) is an offset of (0, 1, 0), which becomes (6, 1, 0) when the body moves.
        var fx = f.Vfx.PlayEffect(BloodBurstEffect.Name, new Vector3(5, 1, 0), body.Transform, -1, 1f)!;
        Assert.Same(body.Transform, fx.Transform.Parent);
        body.Transform.Position = new Vector3(6, 0, 0);
        Assert.Equal(new Vector3(6, 1, 0), fx.Transform.Position);
        f.Harness.StepSeconds(1.1f);
        Assert.Same(f.Manager.Transform, fx.Transform.Parent);
    }

    [Fact]
    public void A_layer_plays_only_the_systems_meant_for_it_and_an_unnamed_layer_plays_only_sounds()
    {
        using var f = new PropsFixture();
        // The template is registered under the full resource path but played by the short name
        // "Layered".
        f.Harness.Host.Resources.RegisterTemplate("VFX/Layered_effect", () =>
        {
            var fx = EffectTemplate.Create("Layered");
            // A burst of 3 at time 0 gives an exact particle count right after playing, with no
            // frame stepped.
            fx.AddSystem("ForDefault", p => p.Bursts = [new ParticleBurst(0f, 3)]);
            fx.AddSystem("ForWater", p => p.Bursts = [new ParticleBurst(0f, 3)], "Water");
            fx.AddSound(AudioSynth.Click("layered"));
            return fx.Root;
        });

        var water = f.Vfx.PlayEffect("Layered", Vector3.Zero, null, 4, -1f)!;
        Assert.False(water.effects[0].SceneObject.ActiveSelf);
        Assert.True(water.effects[1].SceneObject.ActiveSelf);
        Assert.Equal(3, water.effects[1].ParticleCount);
        water.ReturnToPool();

        // The same instance comes back with its first system switched off by the water play, so
        // playing it without a layer has to switch every system on again.
        var again = f.Vfx.PlayEffect("Layered", Vector3.Zero, null, -1, -1f)!;
        Assert.Same(water, again);
        Assert.All(again.effects, s => Assert.True(s.SceneObject.ActiveSelf && s.IsPlaying));
        again.ReturnToPool();
        Assert.False(again.audioSources.Single().IsPlaying);

        // Layer 17 matches neither system, so both stay off while the sound still plays.
        var none = f.Vfx.PlayEffect("Layered", Vector3.Zero, null, 17, -1f)!;
        Assert.All(none.effects, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.True(none.audioSources.Single().IsPlaying);
    }

    [Fact]
    public void Without_a_resource_manager_or_asset_nothing_plays()
    {
        using var f = new PropsFixture();
        Assert.Null(f.Vfx.PlayEffect("Missing", Vector3.Zero));
        SceneObject.Destroy(f.Manager.SceneObject);
        f.Harness.Step();
        // This effect is registered, so null here comes from the destroyed manager and not from a
        // missing asset.
        Assert.Null(f.Vfx.PlayEffect(GlassCrashEffect.Name, Vector3.Zero));
    }

    [Fact]
    public void Hit_effects_start_stopped_play_one_at_random_and_stop_after_a_moment()
    {
        using var f = new PropsFixture();
        var chest = new SceneObject("chest");
        var info = HumanoidHitEffects.AddTo(chest);
        Assert.Equal(3, info.hitEffects.Count);
        Assert.All(info.hitEffects, s => Assert.False(s.IsPlaying));

        info.PlayRandom();
        // Checked in the same frame as the call, so the chosen system must emit at once.
        Assert.Single(info.hitEffects, s => s.ParticleCount > 0);
        f.Harness.StepSeconds(1.25f);
        Assert.All(info.hitEffects, s => Assert.False(s.IsPlaying));
    }
}
