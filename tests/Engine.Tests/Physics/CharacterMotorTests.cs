/*
 * Drives a character motor through small rooms and checks where it ends up: on floors, against
 * walls, on steps, inside a crate and with limbs attached. Room builds a fixture with a floor and
 * a walker, and Walk then feeds the motor one displacement per frame and steps the engine after
 * it. The motor does not fall by itself here, so Walk supplies the downward part while IsGrounded
 * is false. Expected positions follow from the capsule's radius and height plus a few centimetres
 * of tolerance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Query = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class CharacterMotorTests
{
    // Capsule of radius 0.4 and height 1.8: standing on the floor its centre is at y = 0.9.
    private static (PhysicsFixture F, CharacterMotor Motor) Room(Vector3 start)
    {
        // The fixture goes back to the caller, who must dispose it; a deconstructed tuple cannot
        // be declared with using, hence the extra "using var room = f" in the tests.
        var f = new PhysicsFixture();
        f.Floor();
        var o = new SceneObject("walker");
        o.Transform.Position = start;
        var motor = o.AddComponent<CharacterMotor>();
        return (f, motor);
    }

    /// <summary>Walks as the humanoid does: horizontal steps, and a constant fall while off the ground.</summary>
    private static void Walk(PhysicsFixture f, CharacterMotor m, Vector3 velocity, float seconds)
    {
        // Rounding keeps a duration of 1f / 60f at one frame even if the product lands just below
        // 1, where a plain cast would give zero.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            var step = velocity / 60f;
            // IsGrounded still holds the outcome of the previous Move, so the frame that lands is
            // the last to carry the 14 m/s fall.
            if (!m.IsGrounded) step.Y -= 14f / 60f;
            m.Move(step);
            f.H.Step();
        }
    }

    [Fact]
    public void Falls_to_the_floor_and_reports_grounded_while_walking()
    {
        var (f, m) = Room(new Vector3(0, 3, 0));
        using var room = f;
        Assert.False(m.IsGrounded);
        // The centre has 2.1 m to drop, which at 14 m/s takes about 9 of these 30 frames.
        Walk(f, m, Vector3.Zero, 0.5f);
        Assert.True(m.IsGrounded);
        Assert.InRange(m.Transform.Position.Y, 0.9f, 0.95f);
        // One frame per call lets the ground flag be checked after every move; 120 frames at 3 m/s
        // add up to the 6 m asserted below.
        for (int i = 0; i < 120; i++)
        {
            Walk(f, m, new Vector3(3, 0, 0), 1f / 60f);
            Assert.True(m.IsGrounded, $"lost ground at frame {i}");
        }

        Assert.Equal(6f, m.Transform.Position.X, 1);
    }

    /// <summary>
    /// The three heights are exact contact, half a millimetre above it and 5 mm sunk into the
    /// floor. None may hold the walker back: one second at 3 m/s should bring it to about x = 3.
    /// </summary>
    [Theory]
    [InlineData(0.9f)]
    [InlineData(0.9005f)]
    [InlineData(0.895f)]
    public void A_capsule_placed_touching_the_floor_walks_off_at_once(float y)
    {
        var (f, m) = Room(new Vector3(0, y, 0));
        using var room = f;
        Walk(f, m, new Vector3(3, 0, 0), 1f);
        Assert.True(m.IsGrounded);
        Assert.InRange(m.Transform.Position.X, 2.5f, 3.5f);
    }

    [Fact]
    public void Stops_at_a_wall_and_slides_along_it()
    {
        var (f, m) = Room(new Vector3(0, 0.92f, 0));
        using var room = f;
        f.Box("wall", new Vector3(3, 1, 0), new Vector3(1, 2, 20));
        // Unhindered, this walk would cover 6 m. The wall's near face is at x = 2.5, so a capsule
        // of radius 0.4 stops with its centre at 2.1 or a little before.
        Walk(f, m, new Vector3(4, 0, 0), 1.5f);
        float stopped = m.Transform.Position.X;
        Assert.InRange(stopped, 2.05f, 2.1f);
        Assert.True((m.CollisionFlags & CollisionFlags.Sides) != 0);

        // The x part pushes into the wall and is lost, while the z part must survive whole, giving
        // 3 m along it in one second.
        Walk(f, m, new Vector3(3, 0, 3), 1f);
        Assert.InRange(m.Transform.Position.X, 2.05f, 2.1f);
        Assert.Equal(3f, m.Transform.Position.Z, 1);
        Assert.True(m.IsGrounded);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_wall_blocks_only_if_its_layer_collides_with_the_walkers(bool layersCollide, bool blocked)
    {
        var (f, m) = Room(new Vector3(0, 0.92f, 0));
        using var room = f;
        f.Box("wall", new Vector3(3, 1, 0), new Vector3(1, 2, 20), layer: 8);
        f.World.SetLayerCollision(0, 8, layersCollide);

        Walk(f, m, new Vector3(4, 0, 0), 1.5f);

        // The wall is centred on x = 3, so a blocked walker stays short of it and an unblocked one
        // ends near x = 6.
        Assert.Equal(blocked, m.Transform.Position.X < 3f);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void Climbs_a_step_up_to_the_step_offset(float stepHeight, bool climbs)
    {
        var (f, m) = Room(new Vector3(0, 0.92f, 0));
        using var room = f;
        // The step covers x from 2 to 6 with its top at stepHeight. A climber finishes on top, at
        // y = 0.9 + 0.25 = 1.15 for the low one; the high one acts as a wall and stops the centre
        // at 2 - 0.4 = 1.6.
        f.Box("step", new Vector3(4, stepHeight / 2f, 0), new Vector3(4, stepHeight, 4));
        Walk(f, m, new Vector3(3, 0, 0), 2f);
        if (climbs)
        {
            Assert.True(m.Transform.Position.X > 4f);
            Assert.InRange(m.Transform.Position.Y, 0.9f + stepHeight - 0.02f, 0.95f + stepHeight);
        }
        else
        {
            Assert.InRange(m.Transform.Position.X, 1.5f, 1.6f);
            Assert.InRange(m.Transform.Position.Y, 0.9f, 0.95f);
        }
    }

    [Fact]
    public void A_disabled_motor_neither_moves_nor_collides()
    {
        var (f, m) = Room(new Vector3(0, 0.92f, 0));
        using var room = f;
        Assert.True(Query.Raycast(new Vector3(-3, 1, 0), Vector3.UnitX, out var hit));
        // The motor is itself the collider that queries report, which is why disabling it must
        // also remove the capsule from the ray's path.
        Assert.Same(m, hit.Collider);
        m.Enabled = false;
        Assert.Equal(CollisionFlags.None, m.Move(new Vector3(1, 0, 0)));
        Assert.Equal(0f, m.Transform.Position.X);
        Assert.False(m.IsGrounded);
        Assert.False(Query.Raycast(new Vector3(-3, 1, 0), Vector3.UnitX, out _));
        // Dropped straight above the walker, the ball would be caught by a capsule whose top is at
        // 1.82; resting at its own radius of 0.3 shows that nothing solid is left there.
        var ball = f.Sphere("ball", new Vector3(0, 3, 0), 0.3f, mass: 1f);
        f.H.StepSeconds(1);
        Assert.InRange(ball.Transform.Position.Y, 0.25f, 0.31f);
    }

    [Fact]
    public void Something_moved_into_the_capsule_is_stepped_out_of()
    {
        var (f, m) = Room(new Vector3(0, 0.92f, 0));
        using var room = f;
        f.Box("crate", new Vector3(0.6f, 1, 0), new Vector3(0.6f, 2, 2));
        // The crate's near face is at x = 0.3 and the capsule reaches 0.4, so they overlap by 0.1.
        // Even a zero move has to resolve that, pushing the centre to about -0.1.
        m.Move(Vector3.Zero);
        Assert.True(m.Transform.Position.X < -0.09f, $"x {m.Transform.Position.X}");
    }

    [Fact]
    public void The_characters_own_limbs_neither_block_it_nor_get_pushed_out_of_it()
    {
        var (f, m) = Room(new Vector3(0, 0.92f, 0));
        using var room = f;
        var limbs = new List<Rigidbody>();
        // An arm sticks half out of the capsule's side; the thigh sits inside it.
        foreach (var (name, at) in new[] { ("arm", new Vector3(0, 0.3f, 0.45f)), ("thigh", new Vector3(0, -0.3f, 0)) })
        {
            var limb = m.SceneObject.AddChild(name);
            limb.Transform.LocalPosition = at;
            limb.AddComponent<CapsuleCollider>(c => { c.Radius = 0.15f; c.Height = 0.6f; });
            limbs.Add(limb.AddComponent<Rigidbody>(r => r.IsKinematic = true));
        }

        Walk(f, m, new Vector3(3, 0, 0), 1f);
        Assert.Equal(3f, m.Transform.Position.X, 1);
        // While kinematic, the limbs only follow the walker. Once dynamic, they are bodies
        // overlapping the capsule, and a solver that treated this as contact would fling them
        // apart.
        foreach (var l in limbs) l.IsKinematic = false;
        f.H.Step(10);

        // They carry on with the walk's momentum and fall; nothing shoots them sideways or up.
        Assert.All(limbs, l => Assert.True(l.Velocity.X <= 3.1f && MathF.Abs(l.Velocity.Z) < 0.3f && l.Velocity.Y < 0.3f, $"{l.SceneObject.Name} thrown at {l.Velocity}"));
    }
}
