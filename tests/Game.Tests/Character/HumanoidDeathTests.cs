/*
 * Checks how a humanoid passes between following its animation, lying as a rag doll and being a
 * shooting target. A typical test builds its own CharacterFixture, spawns humanoids on the floor,
 * steps the simulation with Run or RunSeconds, then calls SetRagdoll, DieFromShot, PushBody,
 * TakeDamage or SetBodyPartColliders and reads the bodies, colliders and animators. The fixture
 * must exist before anything touches PhysicsWorld.Current, and a humanoid must be set up before
 * its shown model can be looked up. Two separate ideas of death are kept apart here: the isDead
 * field follows the rag doll, while the IsDead method follows damage.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;

namespace Game.Tests.Character;

public class HumanoidDeathTests
{
    /// <summary>
    /// Needs a humanoid whose set-up has chosen a model, because genderIndex is -1 until then and
    /// the lookup would throw. It searches again on each call, so the position read is the current
    /// one.
    /// </summary>
    private static Transform Hips(HumanoidController h) => h.genders[h.genderIndex].Transform.Find(HumanoidBones.Hips)!;

    /// <summary>
    /// RagdollBodies holds the parts of both models, and the model that is not shown is inactive.
    /// Filtering it out matters once the rag doll is on, since only the shown parts take part in
    /// the fall. The query is lazy and reads the bodies anew whenever it is enumerated.
    /// </summary>
    private static IEnumerable<Engine.Physics.Rigidbody> ActiveBodies(HumanoidController h) =>
        h.RagdollBodies.Where(b => b.SceneObject.ActiveInHierarchy);

    [Fact]
    public void After_set_up_the_body_follows_the_animation_and_the_parts_do_not_collide()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        f.Run(10, h);

        Assert.All(h.RagdollBodies, b => Assert.True(b.IsKinematic));
        Assert.All(h.ragDollColliders, c => Assert.False(c.Enabled));
        Assert.False(h.isDead);
        Assert.True(h.gameForTriggerCollider!.Enabled);
    }

    [Fact]
    public void The_rag_doll_crumples_onto_the_floor_stays_in_one_piece_and_freezes_after_five_seconds()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        f.Run(10, h);

        h.SetRagdoll(true);
        Assert.True(h.isDead);
        Assert.True(h.CharacterController!.Enabled);
        Assert.False(h.markPlayer!.ActiveSelf);
        Assert.False(h.gameForTriggerCollider!.Enabled);
        Assert.All(h.GetAnimators(), a => Assert.False(a.Enabled));
        Assert.All(ActiveBodies(h), b => Assert.False(b.IsKinematic));

        f.RunSeconds(3f, h);
        // The value is a copied vector, so the later checks compare against the pose at three
        // seconds even though the transform may go on changing.
        var hips = Hips(h).Position;
        // The upper limit proves that the pelvis has dropped, and the lower one that it has not
        // sunk through the floor, with five centimetres allowed for contact depth.
        Assert.True(hips.Y < 0.45f && hips.Y > -0.05f, $"pelvis at {hips}: the body should lie on the floor");
        var head = Hips(h).SceneObject.Transform.Find(HumanoidBones.Spine)!.Find(HumanoidBones.Head)!.Position;
        Assert.True(Vector3.Distance(head, hips) < 1f, $"head {head} came apart from pelvis {hips}");
        // At three seconds at least one part must still be simulated. Without this check a body
        // that froze too early would pass the rest of the test.
        Assert.Contains(ActiveBodies(h), b => !b.IsKinematic);

        // 3 + 2.1 = 5.1 seconds have now passed since the fall began, a tenth of a second beyond
        // the five-second freeze.
        f.RunSeconds(2.1f, h);
        Assert.All(ActiveBodies(h), b => Assert.True(b.IsKinematic));
        var frozen = Hips(h).Position;
        f.RunSeconds(1f, h);
        // Exact equality is intended: a kinematic body that nothing drives must not drift at all
        // during the extra second.
        Assert.Equal(frozen, Hips(h).Position);
    }

    /// <summary>Runs a humanoid forward, shoots it mid-stride and returns where its parts are 30 and 120 frames later.</summary>
    private static (Vector3[] Early, Vector3[] Late, int ParkedWhileAlive, float ZAtDeath) FallOfARunner(bool parkIdleBodies)
    {
        using var f = new CharacterFixture();
        // Set before the spawn, so the humanoid's bodies spend their whole life under one setting
        // and the two runs differ in nothing else.
        Engine.Physics.PhysicsWorld.Current.ParkIdleBodies = parkIdleBodies;
        var h = f.Spawn(CharacterFixture.OnFloor);
        f.Run(2, h);
        f.PushStick(new Vector2(0, -120));
        f.Run(40, h);
        // Both values must be read before SetRagdoll, which wakes the parts and starts to move the
        // hips away from the running pose.
        int parked = Engine.Physics.PhysicsWorld.Current.ParkedCount;
        float z = Hips(h).Position.Z;
        h.SetRagdoll(true);
        f.Run(30, h);
        // ToArray takes the positions now. Left as a lazy query, the early poses would be read
        // only after the next 90 frames and would equal the late ones.
        var early = ActiveBodies(h).Select(b => b.Transform.Position).ToArray();
        f.Run(90, h);
        return (early, ActiveBodies(h).Select(b => b.Transform.Position).ToArray(), parked, z);
    }

    [Fact]
    public void A_runner_shot_mid_stride_falls_as_if_its_resting_parts_had_followed_the_animation_all_along()
    {
        var followed = FallOfARunner(parkIdleBodies: false);
        var parked = FallOfARunner(parkIdleBodies: true);

        Assert.Equal(0, followed.ParkedWhileAlive);
        // With parking on, the whole shown model must have been parked during the run. Otherwise
        // the two runs would take the same path and the comparison below would prove nothing.
        Assert.Equal(parked.Early.Length, parked.ParkedWhileAlive);
        for (int i = 0; i < parked.Early.Length; i++)
        {
            Assert.True(Vector3.Distance(followed.Early[i], parked.Early[i]) < 1e-4f, $"part {i}: {parked.Early[i]} against {followed.Early[i]}");

            // Contacts are met in an order that may differ from run to run, so later poses agree only closely.
            Assert.True(Vector3.Distance(followed.Late[i], parked.Late[i]) < 0.01f, $"part {i}: {parked.Late[i]} against {followed.Late[i]}");
        }

        // The run's momentum carries the body forward as it falls.
        Assert.True(parked.Late[0].Z > parked.ZAtDeath + 0.5f, $"pelvis at {parked.Late[0]}, shot at z {parked.ZAtDeath}");
    }

    [Fact]
    public void Dying_twice_starts_two_freezes_and_gives_the_player_two_death_bonuses()
    {
        using var f = new CharacterFixture(withRace: true);
        var player = f.Spawn(CharacterFixture.OnFloor);
        var bot = f.Spawn(new Vector3(3, 0.05f, 0), isBot: true);
        // The bonus is static and outlives a single test, so it is zeroed before the deaths are
        // counted.
        GameController.deathBonusSeconds = 0;

        player.SetRagdoll(true);
        int once = GameController.deathBonusSeconds;
        player.SetRagdoll(true);
        bot.SetRagdoll(true);

        Assert.InRange(once, 3, 6);
        // This difference covers the player's second death and the bot's death together. A bonus
        // of 4 for the player and another 4 for the bot would give 8 and fail, so the range leaves
        // the bot without one.
        Assert.InRange(GameController.deathBonusSeconds - once, 3, 6);
        // Both freezes of the player began in the same frame, so 5.1 seconds outlast the two of
        // them.
        f.RunSeconds(5.1f, player, bot);
        Assert.All(ActiveBodies(player), b => Assert.True(b.IsKinematic));
    }

    [Fact]
    public void Turning_the_rag_doll_off_revives_but_leaves_animators_marker_and_trigger_as_they_were()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        h.SetRagdoll(true);

        // Switching off is not the exact reverse of switching on: it clears isDead and makes the
        // bodies kinematic again, but the disabled animators, hidden marker and disabled trigger
        // stay that way. Code that relies on a revived humanoid must not expect them back.
        h.SetRagdoll(false);

        Assert.False(h.isDead);
        Assert.All(h.RagdollBodies, b => Assert.True(b.IsKinematic));
        Assert.All(h.GetAnimators(), a => Assert.False(a.Enabled));
        Assert.False(h.markPlayer!.ActiveSelf);
        Assert.False(h.gameForTriggerCollider!.Enabled);
    }

    [Fact]
    public void Pushing_does_nothing_while_animated_and_throws_the_fallen_body()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        f.Run(5, h);
        var before = Hips(h).Position;

        // The parts are kinematic here, so the push must leave the pelvis where the animation
        // holds it, to three decimals.
        h.PushBody(new Vector3(0, 0, 40));
        f.Run(30, h);
        Assert.Equal(before.Z, Hips(h).Position.Z, 3);

        h.SetRagdoll(true);
        // The same push works only after SetRagdoll(true), when the parts have become dynamic; the
        // order of these two calls matters.
        h.PushBody(new Vector3(0, 0, 40));
        f.Run(30, h);
        Assert.True(Hips(h).Position.Z > before.Z + 0.5f, $"pelvis at {Hips(h).Position}");
    }

    [Fact]
    public void A_fallen_humanoid_that_took_no_damage_is_not_dead_to_the_damage_model()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        h.SetRagdoll(true);

        Assert.True(h.isDead);
        // SetRagdoll takes no health away, so the damage model still counts this humanoid as alive
        // while it lies on the floor.
        Assert.False(h.IsDead());
    }

    [Fact]
    public void The_first_hit_depletes_a_humanoid_silently_and_every_later_hit_is_reported()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        int damaged = 0;
        h.AddDamagedListener(() => damaged++);

        // A hit of zero is reported and kills nobody, so the silent hit is the one that uses up
        // the health, not simply the first call.
        h.TakeDamage(0f);
        Assert.Equal(1, damaged);
        Assert.False(h.IsDead());

        h.TakeDamage(5f);
        Assert.Equal(1, damaged);
        Assert.True(h.IsDead());
        Assert.Equal(0f, h.GetHealth());

        h.TakeDamage(5f);
        Assert.Equal(2, damaged);
        // Health is not held at zero after death: 0 - 5 gives -5, and this hit is reported again.
        Assert.Equal(-5f, h.GetHealth());
        // Damage alone never switched the rag doll on, so the field stays false although IsDead
        // returned true above.
        Assert.False(h.isDead);
    }

    [Fact]
    public void A_shot_kills_after_a_short_delay_then_the_blood_spreads_decal_by_decal()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        f.Run(2, h);

        h.DieFromShot();
        // Five frames after the call the humanoid must still stand, which shows that the shot
        // works through a delayed routine and not at once.
        f.Run(5, h);
        Assert.False(h.isDead);
        f.H.Until(() => h.isDead, 80, "the shot");
        Assert.True(h.shootEffect!.IsPlaying);
        Assert.Contains(h.HitEffects, fx => fx.hitEffects.Any(p => p.IsPlaying));

        Assert.All(h.bloodDecals, d => Assert.False(d.ActiveSelf));
        f.H.Until(() => h.bloodDecals[0].ActiveSelf, 120, "the first decal");
        Assert.False(h.bloodDecals[1].ActiveSelf);
        // Time runs from the first decal. The second must show within 0.36 seconds and the third
        // must not, which puts the spacing between about 0.18 and 0.36 seconds.
        f.RunSeconds(0.36f, h);
        Assert.True(h.bloodDecals[1].ActiveSelf);
        Assert.False(h.bloodDecals[2].ActiveSelf);
        f.RunSeconds(0.36f, h);
        Assert.True(h.bloodDecals[2].ActiveSelf);
        Assert.All(h.bloodDecals, d => Assert.Equal(0.062f, d.Transform.Position.Y, 2));
    }

    [Fact]
    public void A_shot_without_decals_ends_after_the_wait()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        // With no decals to show, the routine must still play out its wait and finish instead of
        // failing on the empty list.
        h.bloodDecals.Clear();
        var shot = h.DieFromShot()!;

        f.RunSeconds(1.5f, h);
        Assert.True(shot.IsRunning);
        // The total is now 1.5 + 1.45 = 2.95 seconds, where the last 0.05 is slack for frame
        // rounding.
        f.RunSeconds(1.4f + 0.05f, h);

        Assert.False(shot.IsRunning);
    }

    [Fact]
    public void Body_part_targets_follow_the_animation_and_report_every_hit_to_their_humanoid()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        int hits = 0;
        h.AddBodyHitListener(() => hits++);

        h.SetBodyPartColliders(true);

        Assert.False(h.gameForTriggerCollider!.Enabled);
        Assert.All(h.ragDollColliders, c => Assert.True(c.Enabled));
        Assert.All(h.RagdollBodies, b => Assert.True(b.IsKinematic));
        // The target component is looked up after SetBodyPartColliders(true), because that call is
        // what makes the parts report hits to their owner.
        var part = h.ragDollColliders[3].GetComponent<HumanoidPartDamageable>()!;
        Assert.Same(h, part.owner);
        part.TakeDamage(10f);
        part.TakeDamage(10f);
        Assert.Equal(2, hits);

        // Switching on twice must reuse the component already on the part, so repeated calls do
        // not pile up copies.
        h.SetBodyPartColliders(true);
        Assert.Single(h.ragDollColliders[3].SceneObject.GetComponents<HumanoidPartDamageable>());

        // Switched off, the parts stop being targets and the body still follows the animation.
        var hips = Hips(h).Position;
        h.SetBodyPartColliders(false);
        f.Run(30, h);
        Assert.All(h.ragDollColliders, c => Assert.False(c.Enabled));
        Assert.All(h.RagdollBodies, b => Assert.True(b.IsKinematic));
        Assert.False(h.isDead);
        Assert.True(Vector3.Distance(hips, Hips(h).Position) < 0.2f, $"the hips moved from {hips} to {Hips(h).Position}");
    }
}
