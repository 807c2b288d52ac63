/*
 * Checks how a Rigidbody moves its object under gravity, forces and contacts, and how it behaves
 * when switched between dynamic and kinematic. Every test makes its own PhysicsFixture, so no
 * bodies carry over from one test to another, and nothing moves until H.Step or H.StepSeconds
 * runs. Expected values follow from simple mechanics at 60 steps a second, with tolerances for
 * solver error. The floor's top is at height 0, so a unit box or a ball of radius 0.5 rests with
 * its centre near 0.5.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_body_falls_and_comes_to_rest_on_the_floor()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var ball = f.Sphere("ball", new Vector3(0, 5, 0), 0.5f, mass: 1f);
        var rb = ball.GetComponent<Rigidbody>()!;
        f.H.Step(10);
        Assert.True(ball.Transform.Position.Y < 5f, "gravity pulls the ball down");
        Assert.True(rb.Velocity.Y < -0.5f);
        f.H.StepSeconds(3);
        // The range is lopsided on purpose of contact behaviour: a resting body may sink up to
        // 0.03 into the floor, but may hover only 0.01 above it.
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_body_without_gravity_floats()
    {
        using var f = new PhysicsFixture();
        var ball = f.Sphere("ball", new Vector3(0, 5, 0), 0.5f, mass: 1f);
        ball.GetComponent<Rigidbody>()!.UseGravity = false;
        f.H.StepSeconds(1);
        Assert.Equal(5f, ball.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_falling_body_switched_to_kinematic_stops_and_falls_again_when_switched_back()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var box = f.Box("box", new Vector3(0, 10, 0), Vector3.One, mass: 1f);
        var rb = box.GetComponent<Rigidbody>()!;
        f.H.StepSeconds(0.5f);
        rb.IsKinematic = true;
        // Read after the switch and before the next step, so it is the height the body must hold
        // for the following second.
        float held = box.Transform.Position.Y;
        f.H.StepSeconds(1);
        Assert.Equal(held, box.Transform.Position.Y, 4);
        // The speed gained in the half second of falling must be gone, or the body would carry it
        // on when it turns dynamic again.
        Assert.True(rb.Velocity.Length() < 1e-3f);

        rb.IsKinematic = false;
        f.H.StepSeconds(3);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var paddle = f.Box("paddle", new Vector3(-2, 0.5f, 0), new Vector3(0.2f, 1, 2), mass: 1f);
        paddle.GetComponent<Rigidbody>()!.IsKinematic = true;
        var crate = f.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1f);
        for (int i = 0; i < 120; i++)
        {
            // Moves 2 units a second, so 120 steps take the paddle from -2 to 2.
            paddle.Transform.Position += new Vector3(2f / 60f, 0, 0);
            f.H.Step();
        }

        Assert.Equal(2f, paddle.Transform.Position.X, 3);
        // The paddle's face ends at 2.1 and the crate is 0.5 deep from its centre, so a clean push
        // leaves it at 2.6 or beyond; 2.4 allows some overlap.
        Assert.True(crate.Transform.Position.X > 2.4f, $"crate at {crate.Transform.Position.X}");
    }

    /// <summary>
    /// Speed is impulse over mass: 4 on 2 kg gives 2, and 5 on 10 kg gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 4f, 2f)]
    [InlineData(0.5f, 1f, 2f)]
    [InlineData(10f, 5f, 0.5f)]
    public void An_impulse_changes_momentum_by_itself(float mass, float impulse, float expectedSpeed)
    {
        using var f = new PhysicsFixture();
        var box = f.Box("box", Vector3.Zero, Vector3.One, mass: mass);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.AddForce(new Vector3(impulse, 0, 0), ForceMode.Impulse);
        // Checked before any step, so the impulse has to change the velocity at once and not wait
        // for the simulation.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        f.H.StepSeconds(1);
        Assert.Equal(expectedSpeed, box.Transform.Position.X, 1);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 2);
    }

    [Fact]
    public void A_steady_force_accelerates_by_force_over_mass()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("box", Vector3.Zero, Vector3.One, mass: 2f);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        // A force without a mode acts for one step, so a component has to apply it again in each
        // FixedUpdate. Over one second 6 on 2 kg adds 3 m/s.
        box.AddComponent<Pusher>(p => p.force = new Vector3(0, 0, 6));
        f.H.StepSeconds(1);
        Assert.Equal(3f, rb.Velocity.Z, 1);
    }

    [Fact]
    public void Impulses_on_a_kinematic_body_do_nothing()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("box", Vector3.Zero, Vector3.One, mass: 1f);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.IsKinematic = true;
        rb.AddForce(new Vector3(10, 0, 0), ForceMode.Impulse);
        f.H.StepSeconds(0.5f);
        // Exact equality also shows that gravity, which is left on, does not move a kinematic
        // body.
        Assert.Equal(Vector3.Zero, box.Transform.Position);
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_a_push_wakes_it()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var box = f.Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1f);
        var rb = box.GetComponent<Rigidbody>()!;
        f.H.StepSeconds(3);
        Assert.True(rb.IsSleeping);
        // VelocityChange sets the gain in speed directly, whatever the mass. Five steps at 3 m/s
        // cover 0.25 at most, and the 0.1 below leaves room for friction.
        rb.AddForce(new Vector3(3, 0, 0), ForceMode.VelocityChange);
        f.H.Step(5);
        Assert.False(rb.IsSleeping);
        Assert.True(box.Transform.Position.X > 0.1f);
    }

    [Fact]
    public void A_kinematic_body_left_still_falls_asleep_and_pushes_from_its_first_step_when_moved_again()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        // The paddle's face is at -0.7 and the box's at -0.5, so it moves through a gap of 0.2
        // before it touches, and has time to fall asleep apart from the box.
        var paddle = f.Box("paddle", new Vector3(-1.2f, 0.5f, 0), Vector3.One, mass: 1f);
        paddle.GetComponent<Rigidbody>()!.IsKinematic = true;
        var box = f.Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1f);
        f.H.StepSeconds(3);
        Assert.True(paddle.GetComponent<Rigidbody>()!.IsSleeping);
        Assert.Equal(-1.2f, paddle.GetComponent<Rigidbody>()!.Position.X, 5);

        for (int i = 0; i < 30; i++)
        {
            paddle.Transform.Position += new Vector3(0.05f, 0, 0);
            f.H.Step();
            // Compared after every step, so a sleeping body that woke one step late would fail on
            // the first pass, with the Transform already 0.05 ahead.
            Assert.Equal(paddle.Transform.Position.X, paddle.GetComponent<Rigidbody>()!.Position.X, 4);
        }

        // Pushed, not overlapped: the box stays ahead of the paddle's face.
        Assert.True(box.Transform.Position.X > paddle.Transform.Position.X + 0.95f, $"box at {box.Transform.Position}, paddle at {paddle.Transform.Position}");
    }

    [Fact]
    public void A_collider_added_before_its_rigidbody_joins_the_body()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var o = new SceneObject("late") { Transform = { Position = new Vector3(0, 3, 0) } };
        o.AddComponent<BoxCollider>();
        f.H.Step(30);
        // A collider alone is static, so the object must still be at 3 after half a second; only
        // then does adding the Rigidbody make it fall.
        Assert.Equal(3f, o.Transform.Position.Y, 4);
        o.AddComponent<Rigidbody>();
        f.H.StepSeconds(3);
        Assert.InRange(o.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void Nested_dynamic_bodies_each_keep_their_own_pose()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        // Bones nest, and the deepest one gets its body first.
        var hips = new SceneObject("hips");
        hips.Transform.Position = new Vector3(0, 3, 0);
        var spine = hips.AddChild("spine");
        // Local offsets add up, so the spine is at (2, 4, 0) and the head at (4, 5, 0) in the
        // world, far enough apart to land without touching.
        spine.Transform.LocalPosition = new Vector3(2, 1, 0);
        var head = spine.AddChild("head");
        head.Transform.LocalPosition = new Vector3(2, 1, 0);
        foreach (var part in new[] { head, spine, hips })
        {
            part.AddComponent<BoxCollider>();
            part.AddComponent<Rigidbody>();
        }

        // Only the hips are pushed. If a parent's movement still carried its children, the spine
        // would leave Z = 0 and the X positions below could shift too.
        hips.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        f.H.StepSeconds(3);
        Assert.InRange(hips.Transform.Position.Y, 0.47f, 0.51f);
        Assert.InRange(spine.Transform.Position.Y, 0.47f, 0.51f);
        Assert.InRange(head.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(2f, spine.Transform.Position.X, 1);
        Assert.Equal(4f, head.Transform.Position.X, 1);
        Assert.Equal(0f, spine.Transform.Position.Z, 1);
        Assert.True(hips.Transform.Position.Z > 1f, "the push moved only the hips");
    }

    [Fact]
    public void An_apple_riding_a_moving_head_is_knocked_off_and_flies()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var head = f.Box("head", new Vector3(0, 1.7f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        var apple = head.AddChild("apple");
        // The apple's centre is at 1.95 and its radius is 0.1, so it just touches the top of the
        // head at 1.85.
        apple.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        apple.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var rb = apple.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.Mass = 0.2f; });
        for (int i = 0; i < 30; i++)
        {
            head.Transform.Position += new Vector3(0, 0, 1f / 60f);
            f.H.Step();
        }

        // Thirty moves of 1/60 add up to 0.5. The tight tolerance means that the kinematic body
        // rides exactly with its parent.
        Assert.True(Vector3.Distance(new Vector3(0, 1.95f, 0.5f), apple.Transform.Position) < 1e-4f);
        // Detached before it turns dynamic, so the head's Transform no longer has a part in where
        // the apple goes.
        apple.Transform.SetParent(null);
        rb.IsKinematic = false;
        rb.AddForce(new Vector3(0, 0, -0.4f), ForceMode.Impulse);
        f.H.Step();
        // It keeps the 1 m/s it rode along with, less the 2 m/s the knock gives 0.2 kg.
        Assert.Equal(-1f, rb.Velocity.Z, 1);
        f.H.StepSeconds(2);
        Assert.True(apple.Transform.Position.Z < -0.5f && apple.Transform.Position.Y < 0.12f, $"apple at {apple.Transform.Position}");
    }

    private sealed class Pusher : Component
    {
        public Vector3 force;

        /// <summary>
        /// Needs a Rigidbody on the same object; without one this throws on the first fixed step.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(force);
    }
}
