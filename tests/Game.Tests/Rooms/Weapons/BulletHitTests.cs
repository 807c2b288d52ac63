/*
 * Fires knives and sniper bullets through the real pool and physics of a KitFixture and checks
 * what a hit does to the target, the bullet and the impact effects. A test places its target,
 * takes a bullet by name, fires it, then steps the harness until a condition holds. Knives end up
 * parented to what they strike, while sniper bullets return to the pool, so the checks read the
 * transform parent or the pool entry. The helpers Apple, Bullet, FireAlongZ and ActiveEffects come
 * from WeaponTargets.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.DamageableSystem;
using Game.Props;
using Game.Props.Vfx;
using Game.Rooms.Weapons;
using Game.Tests.Props;
using static Game.Tests.Rooms.Weapons.WeaponTargets;

namespace Game.Tests.Rooms.Weapons;

public class BulletHitTests
{
    private static readonly Vector3 _hand = new(0, 1.5f, 0);

    /// <summary>
    /// The distances differ by fractions of one physics step, so the apple falls at different
    /// points between two successive knife positions.
    /// </summary>
    [Theory]
    [InlineData(6.0f)]
    [InlineData(6.14f)]
    [InlineData(6.29f)]
    [InlineData(6.43f)]
    [InlineData(11.77f)]
    public void A_knife_at_full_speed_never_passes_through_a_five_centimetre_apple(float distance)
    {
        using var f = new KitFixture();
        var apple = Apple(_hand + new Vector3(0, 0, distance));
        f.Harness.Step();
        var knife = FireAlongZ(f, BulletAssets.Knife, _hand);
        float perStep = knife.ObjectMover!.speed * f.Harness.Host.Time.FixedDeltaTime;
        // Guards the premise of the test: a step must exceed 10 × 0.05 = 0.5 m, so that checking
        // only the position at each step could jump right over the apple.
        Assert.True(perStep > 10f * 2f * AppleRadius, $"a step of {perStep} m is not much longer than the apple");

        f.Harness.Until(() => apple.dead, 60, "the knife to hit the apple");

        // It sticks in the skin, pointing into the apple, not a step behind it, and no further effect than the impact.
        var tip = knife.Transform.Position + knife.Transform.Forward * 0.2f;
        // The tip is taken 0.2 m ahead of the knife's own position and may lie from 0.1 m before
        // the apple's centre to 0.05 m past it.
        Assert.InRange(tip.Z, apple.Transform.Position.Z - 0.1f, apple.Transform.Position.Z + 0.05f);
        Assert.Same(apple.Transform, knife.Transform.Parent);
        Assert.True(knife.ObjectMover.halted);
        Assert.Equal(1, ActiveEffects(f, KnifeImpactEffect.Name));
    }

    [Fact]
    public void A_stuck_knife_moves_with_what_it_hit_and_a_hit_before_any_final_approach_knocks_nothing()
    {
        using var f = new KitFixture();
        var apple = Apple(_hand + new Vector3(0, 0, 5));
        var knife = FireAlongZ(f, BulletAssets.Knife, _hand);
        f.Harness.Until(() => apple.dead, 60, "the hit");
        var body = apple.GetComponent<Engine.Physics.Rigidbody>()!;
        // Apple creates its body kinematic, so a non-kinematic body here shows that the hit
        // released it.
        Assert.False(body.IsKinematic);
        // Only X and Z are measured, because the freed apple may already be falling and have a Y
        // velocity.
        Assert.True(new Vector2(body.Velocity.X, body.Velocity.Z).Length() < 1e-3f, $"knocked with {body.Velocity}");

        var offset = knife.Transform.Position - apple.Transform.Position;
        f.Harness.StepSeconds(0.4f);
        Assert.True(apple.Transform.Position.Y < _hand.Y - 0.3f, "the freed apple falls");
        // The offset from apple to knife must survive the fall, which proves that the knife is
        // carried along and not just left where it struck.
        Assert.True(Vector3.Distance(offset, knife.Transform.Position - apple.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_hit_in_the_final_approach_knocks_the_prop_along_the_flight()
    {
        using var f = new KitFixture();
        var apple = Apple(_hand + new Vector3(0, 0, 3));
        var knife = Bullet(f, BulletAssets.Knife);
        // The target point lies at z = 4, a metre behind the apple at z = 3, so the knife meets
        // the apple before its flight would end.
        knife.Fire(_hand, _hand + new Vector3(0, 0, 4), new Source(), null, 1000, false);
        // Set by hand, so the knock is tested without depending on when the mover would enter its
        // final approach.
        knife.ObjectMover!.finalApproach = true;
        f.Harness.Until(() => apple.dead, 60, "the hit");
        var body = apple.GetComponent<Engine.Physics.Rigidbody>()!;
        Assert.True(body.Velocity.Z > 1f, $"knocked with {body.Velocity}");
    }

    [Theory]
    [InlineData(BulletAssets.Knife, true)]
    [InlineData(BulletAssets.Sniper, false)]
    public void A_wall_stops_a_bullet_silently_the_knife_sticks_and_the_bullet_goes_back_to_the_pool(string name, bool sticks)
    {
        using var f = new KitFixture();
        var wall = KitFixture.Box("Wall", new Vector3(0, 1.5f, 8), new Vector3(4, 3, 0.1f));
        f.Harness.Step();
        var bullet = Bullet(f, name);
        // Hit and stopped listeners share one counter, so a zero proves that neither was called
        // for a wall.
        int events = 0;
        bullet.ObjectMover!.AddHitListener((_, _) => events++);
        bullet.ObjectMover.AddStoppedListener(() => events++);
        bullet.Fire(_hand, new Vector3(0, 0, CameraWeapon.FarDistance), new Source(), null, 1000, false);

        // The two extra steps leave room for a late event or the return to the pool before the
        // checks.
        f.Harness.Until(() => bullet.ObjectMover.halted, 60, "the bullet to reach the wall").Step(2);
        Assert.Equal(0, events);
        Assert.True(bullet.Transform.Position.Z < 8.2f);
        // The knife stays active, stuck in the wall, while the sniper bullet is deactivated and
        // its pool entry marked free; both leave one impact effect.
        Assert.Equal(sticks, bullet.SceneObject.ActiveSelf);
        if (sticks) Assert.Same(wall.Transform, bullet.Transform.Parent);
        else Assert.True(f.Manager.pool.Single(e => e.instance == bullet.SceneObject).isFree);
        Assert.Equal(1, ActiveEffects(f, bullet.effectName));
    }

    [Fact]
    public void A_shot_body_part_takes_the_damage_the_humanoid_falls_bleeds_and_the_sniper_room_counts_it_once()
    {
        using var f = new KitFixture(sniperRoom: true);
        var bot = f.Humanoid(new Vector3(0, 0.05f, 8), isBot: true);
        int bodyHits = 0;
        bot.AddBodyHitListener(() => bodyHits++);

        FireAlongZ(f, BulletAssets.Sniper, new Vector3(0, 1.2f, 0));
        f.Harness.Until(() => bot.isDead, 30, "the bot to fall");
        Assert.Equal(1, bodyHits);
        // Exactly one part collider may be dead: the damage stays with the part that was struck
        // and does not spread over the ragdoll.
        Assert.Single(bot.ragDollColliders, c => c.GetComponent<HumanoidPartDamageable>() is { dead: true });
        Assert.Equal(0f, bot.GetHealth());
        // The isDead field is already true from the wait above, yet IsDead() still answers false,
        // so the two are not interchangeable.
        Assert.False(bot.IsDead());
        Assert.Equal(1, f.Sniper.kills);
        f.Harness.StepSeconds(1.2f);
        Assert.All(bot.bloodDecals, d => Assert.True(d.ActiveSelf));

        // The second shot flies at 0.3 m instead of 1.2 m because the body now lies low; the kill
        // count must stay at 1.
        FireAlongZ(f, BulletAssets.Sniper, new Vector3(0, 0.3f, 0));
        f.Harness.StepSeconds(0.3f);
        Assert.Equal(1, f.Sniper.kills);
    }

    [Fact]
    public void A_pooled_bullet_fired_again_handles_each_hit_once()
    {
        using var f = new KitFixture();
        // The huge health lets the target outlive the first hit, so the same apple can be struck
        // again.
        var target = Apple(new Vector3(0, 1.5f, 10), health: 1e9f);
        int damaged = 0;
        target.AddDamagedListener(() => damaged++);
        var first = FireAlongZ(f, BulletAssets.Sniper, _hand);
        f.Harness.Until(() => damaged == 1, 30, "the first hit").Step(2);
        var second = FireAlongZ(f, BulletAssets.Sniper, _hand);
        // Getting the same instance back is what makes this a test of reuse: a handler left over
        // from the first flight would count the second hit twice.
        Assert.Same(first, second);
        // The five further steps give a duplicate hit time to show up before the count is checked.
        f.Harness.Until(() => damaged == 2, 30, "the second hit").Step(5);

        Assert.Equal(2, damaged);
        Assert.Equal(2, ActiveEffects(f, BulletImpactEffect.Name));
    }

    [Fact]
    public void A_knife_thrown_at_the_far_end_flies_straight_and_never_starts_its_final_approach()
    {
        using var f = new KitFixture();
        var knife = FireAlongZ(f, BulletAssets.Knife, _hand);
        var mover = (BulletMover)knife.ObjectMover!;
        f.Harness.StepSeconds(1f);
        Assert.InRange(knife.Transform.Position.Z, 30f, 36f);
        // The shot starts at 1.5 m and aims at height 0, but the target point is so far off that
        // the drop over this flight stays within the rounding to one decimal.
        Assert.Equal(_hand.Y, knife.Transform.Position.Y, 1);
        Assert.Equal(0f, knife.Transform.Position.X, 3);
        Assert.InRange(mover.Progress, 0f, 0.001f);
        Assert.False(mover.finalApproach);
    }

    [Fact]
    public void A_bullet_that_hits_nothing_is_put_away_once_it_is_far_off()
    {
        using var f = new KitFixture();
        var bullet = FireAlongZ(f, BulletAssets.Sniper, new Vector3(0, 20, 0));
        // Nothing is struck here, so the bullet's own flight has to bring about its return to the
        // pool.
        f.Harness.Until(() => !bullet.SceneObject.ActiveSelf, 240, "the lost bullet to go back to the pool");
        Assert.True(f.Manager.pool.Single(e => e.instance == bullet.SceneObject).isFree);
    }
}
