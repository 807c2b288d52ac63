/*
 * Checks which trigger and collision notices objects receive, in what order and how often, and
 * that disabled, inactive or layer-separated colliders stay out of contact. Most tests build a
 * scene with the fixture, attach a ContactRecorder to the objects of interest, step the engine and
 * compare the whole journal, so a duplicate or missing notice fails as surely as a wrong one.
 * Recorders go on before the steps that should produce notices. Rays complement the journals where
 * a test must show whether a collider is still in the world.
 */
using Query = Engine.Physics.Physics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_sphere_falling_through_a_trigger_enters_once_leaves_once_and_never_bounces()
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = f.Sphere("ball", new Vector3(0, 10, 0), 0.5f, mass: 1f);
        var ballLog = ball.AddComponent<ContactRecorder>();
        var rb = ball.GetComponent<Rigidbody>()!;
        float lastVy = 0f;
        for (int i = 0; i < 120; i++)
        {
            f.H.Step();
            // Vertical speed may only become more negative while the ball falls; any rise would
            // mean that the trigger pushed back. The small margin absorbs rounding.
            Assert.True(rb.Velocity.Y <= lastVy + 1e-4f, $"speed rose at frame {i}");
            lastVy = rb.Velocity.Y;
        }

        // The zone spans y from 4 to 6, so with its radius of 0.5 the ball has left once its
        // centre is below 3.5.
        Assert.True(ball.Transform.Position.Y < 2f);
        Assert.Equal(new[] { "enter ball", "exit ball" }, zoneLog.journal);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ballLog.journal);
    }

    [Fact]
    public void A_character_walking_through_a_static_volume_triggers_it()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Box("zone", new Vector3(3, 1, 0), new Vector3(1, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(0, 0.92f, 0);
        var motor = walker.AddComponent<CharacterMotor>();
        var walkerLog = walker.AddComponent<ContactRecorder>();
        for (int i = 0; i < 120; i++)
        {
            // Each frame moves 0.05 m, so 120 frames cover 6 m and carry the capsule right through
            // the zone between x = 2.5 and 3.5.
            motor.Move(new Vector3(3f / 60f, 0, 0));
            f.H.Step();
        }

        Assert.True(walker.Transform.Position.X > 5.5f, "the volume never blocks the walk");
        Assert.Equal(new[] { "enter walker", "exit walker" }, zoneLog.journal);
        Assert.Equal(new[] { "enter zone", "exit zone" }, walkerLog.journal);
    }

    /// <summary>
    /// Both colliders are triggers, and the runner's Rigidbody is what sets this pair apart from
    /// two static volumes, which ignore each other. The pair must be noticed whether that body is
    /// kinematic or dynamic.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moving_trigger_crossing_a_static_volume_is_noticed_once_by_both(bool kinematic)
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("finish", new Vector3(3, 1, 0), new Vector3(1, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var runner = f.Box("runner", new Vector3(0, 1, 0), new Vector3(0.6f, 1.8f, 0.6f), trigger: true);
        var body = runner.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        // Without this the dynamic runner would fall away from the zone's height while it is moved
        // sideways.
        body.UseGravity = false;
        var runnerLog = runner.AddComponent<ContactRecorder>();
        for (int i = 0; i < 150; i++)
        {
            // Writing the position moves the runner 7.5 m in all. With a half width of 0.3 it
            // enters at about x = 2.2 and leaves at about 3.8, overlapping for many steps that
            // must add no further notices.
            runner.Transform.Position += new Vector3(3f / 60f, 0, 0);
            f.H.Step();
        }

        Assert.Equal(new[] { "enter runner", "exit runner" }, zoneLog.journal);
        Assert.Equal(new[] { "enter finish", "exit finish" }, runnerLog.journal);
    }

    [Fact]
    public void Volumes_entered_and_left_in_one_step_are_told_in_the_order_they_were_made()
    {
        using var f = new PhysicsFixture();
        var names = Enumerable.Range(0, 10).Select(i => $"zone {i}").ToArray();
        // All ten zones occupy the same space, so geometry gives no reason to prefer one; only the
        // order of creation can decide the order of notices.
        foreach (var name in names) f.Box(name, new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true);
        var ball = f.Sphere("ball", new Vector3(0, 20, 0), 0.5f, mass: 1f);
        var log = ball.AddComponent<ContactRecorder>();
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        // One step with the ball outside sets a starting state without overlaps, so the later
        // enter notices come from the teleport.
        f.H.Step();

        // Teleported in and out, so every volume changes in the same step.
        ball.Transform.Position = new Vector3(0, 5, 0);
        f.H.Step(2);
        ball.Transform.Position = new Vector3(0, 20, 0);
        f.H.Step(2);
        Assert.Equal(names.Select(n => "enter " + n).Concat(names.Select(n => "exit " + n)), log.journal);
    }

    [Fact]
    public void Two_static_trigger_volumes_never_notice_each_other()
    {
        using var f = new PhysicsFixture();
        // The boxes overlap from -0.5 to 1 on each axis, and neither has a Rigidbody. The empty
        // journals therefore come from the pairing rule and not from distance.
        var a = f.Box("a", Vector3.Zero, Vector3.One * 2, trigger: true).AddComponent<ContactRecorder>();
        var b = f.Box("b", Vector3.One * 0.5f, Vector3.One * 2, trigger: true).AddComponent<ContactRecorder>();
        f.H.Step(10);
        Assert.Empty(a.journal);
        Assert.Empty(b.journal);
    }

    [Fact]
    public void A_body_asleep_inside_a_trigger_does_not_leave_it()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        var box = f.Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1f);
        // Four seconds are enough for the box to settle and fall asleep, which the next assertion
        // confirms before the journal is judged. A sleeping body might drop out of contact
        // updates, and that must not count as leaving.
        f.H.StepSeconds(4);
        Assert.True(box.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(new[] { "enter box" }, log.journal);
        // The kick of 12 m/s wakes the box and throws it upward; its underside has to rise past
        // the zone's top at y = 2 for the exit to be told.
        box.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 12, 0), ForceMode.VelocityChange);
        f.H.StepSeconds(1);
        Assert.Equal(new[] { "enter box", "exit box" }, log.journal);
    }

    [Fact]
    public void A_solid_landing_reports_a_collision_to_both_objects()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        var floorLog = floor.AddComponent<ContactRecorder>();
        var ball = f.Sphere("ball", new Vector3(0, 2, 0), 0.5f, mass: 1f);
        var ballLog = ball.AddComponent<ContactRecorder>();
        f.H.StepSeconds(2);
        // The ball lies on the floor for the rest of the two seconds, yet one entry is expected:
        // the hit is told when contact begins, not on each step.
        Assert.Equal(new[] { "hit floor" }, ballLog.journal);
        Assert.Equal(new[] { "hit ball" }, floorLog.journal);
        var c = ballLog.collisions[0];
        // The normal is read from the ball's own notice and points away from the floor, towards
        // the receiver. The contact point lies near the floor's top at y = 0.
        Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal} points up, toward the ball");
        Assert.InRange(c.Point.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void A_notice_may_destroy_and_disable_objects()
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true);
        var pickups = new List<SceneObject>();
        // The three spheres start at the same height and so reach the zone's top together, which
        // puts several enter notices in one step.
        for (int i = 0; i < 3; i++) pickups.Add(f.Sphere("p" + i, new Vector3(i - 1, 7, 0), 0.3f, mass: 1f));
        var log = zone.AddComponent<ContactRecorder>();
        log.onEnter = other =>
        {
            // The hook destroys the entering sphere and disables the zone while notices are being
            // handed out. The remaining notices must then be dropped, leaving one journal entry
            // and two surviving spheres.
            SceneObject.Destroy(other.SceneObject);
            zone.GetComponent<BoxCollider>()!.Enabled = false;
        };
        f.H.StepSeconds(2);
        Assert.Single(log.journal);
        Assert.Equal(2, pickups.Count(SceneObject.Exists));
        // The ray asks for triggers explicitly, so a miss shows that the zone is gone and not
        // merely skipped. Its reach of 20 ends at y = -10.
        Assert.False(Query.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _, 20f, triggers: QueryTriggers.Collide));
    }

    [Fact]
    public void A_disabled_collider_is_out_of_the_world_until_enabled_again()
    {
        using var f = new PhysicsFixture();
        var floor = f.Floor();
        var col = floor.GetComponent<BoxCollider>()!;
        col.Enabled = false;
        var ball = f.Sphere("ball", new Vector3(0, 1, 0), 0.5f, mass: 1f);
        f.H.StepSeconds(0.5f);
        Assert.True(ball.Transform.Position.Y < 0f, "it fell through");
        // The ray is cast at x = 5, away from the ball at x = 0, so the floor is the only thing it
        // could hit.
        Assert.False(Query.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out _));
        col.Enabled = true;
        // No step runs between enabling and this ray, so the collider must return to queries at
        // once.
        Assert.True(Query.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(col, hit.Collider);
    }

    [Fact]
    public void An_inactive_object_takes_its_colliders_out_and_gets_no_notices()
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        // Deactivated before the ball exists, the zone is out of the world for the entire fall.
        zone.SetActive(false);
        f.Sphere("ball", new Vector3(0, 7, 0), 0.5f, mass: 1f);
        f.H.StepSeconds(2);
        Assert.Empty(log.journal);
    }

    [Fact]
    public void Layers_switched_apart_neither_touch_nor_trigger_but_rays_still_see_both()
    {
        using var f = new PhysicsFixture();
        // The pair is set as (0, 3) and read back below as (3, 0), so the setting has to work both
        // ways round.
        f.World.SetLayerCollision(0, 3, false);
        f.Floor();
        var zone = f.Box("zone", new Vector3(0, 3, 0), new Vector3(4, 1, 4), trigger: true);
        var log = zone.AddComponent<ContactRecorder>();
        var ghost = f.Sphere("ghost", new Vector3(0, 5, 0), 0.5f, mass: 1f, layer: 3);
        // At x = 3 with radius 0.5 the ball passes beside the zone, whose edge is at x = 2. It
        // shows that the floor still holds other layers, without adding to the zone's journal.
        var ball = f.Sphere("ball", new Vector3(3, 5, 0), 0.5f, mass: 1f, layer: 4);
        f.H.StepSeconds(2);
        Assert.True(ghost.Transform.Position.Y < -2f, "fell through the floor");
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Empty(log.journal);
        // The mask admits layer 0, which holds both zone and floor. The zone is higher but is a
        // trigger, skipped by default, so the ray goes on to the floor.
        Assert.True(Query.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 100f, LayerMask.GetMask(0)));
        Assert.Equal("floor", hit.SceneObject.Name);
        Assert.False(f.World.LayersCollide(3, 0));
        Assert.True(f.World.LayersCollide(3, 4));
    }
}
