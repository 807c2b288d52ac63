/*
 * Exercises joints between rigid bodies in a stepped physics world: whether linked parts stay
 * together, where angle limits count from, and how kinematic bodies without a shape are kept. Each
 * test builds its bodies through a PhysicsFixture, advances time with H.Step or H.StepSeconds,
 * then reads back the transforms the simulation has moved. A joint is mostly judged from outside,
 * by taking its anchor into world space from both linked bodies and measuring the gap. Dynamic
 * bodies are driven by forces and gravity, kinematic ones by writing their Transform before a
 * step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RagdollTests
{
    // A torso with a thigh and a shin below it, linked at the hip and the knee, standing on the floor while kinematic.
    private static (PhysicsFixture F, Rigidbody[] Parts) Figure()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var torso = f.Box("torso", new Vector3(0, 2.2f, 0), new Vector3(0.5f, 0.8f, 0.3f), mass: 30f);
        var thigh = f.Box("thigh", new Vector3(0, 1.4f, 0), new Vector3(0.2f, 0.7f, 0.2f), mass: 8f);
        var shin = f.Box("shin", new Vector3(0, 0.6f, 0), new Vector3(0.18f, 0.7f, 0.18f), mass: 5f);
        // The anchor is in the space of the part that owns the joint: 1.4 + 0.4 puts the hip at
        // 1.8, which is also the torso's 2.2 - 0.4. The knee comes to 1.0 from both sides, so
        // neither joint starts with a gap to close.
        thigh.AddComponent<BallJoint>(j => { j.ConnectedBody = torso.GetComponent<Rigidbody>(); j.Anchor = new Vector3(0, 0.4f, 0); });
        shin.AddComponent<HingeJoint>(j => { j.ConnectedBody = thigh.GetComponent<Rigidbody>(); j.Anchor = new Vector3(0, 0.4f, 0); });
        var parts = new[] { torso, thigh, shin }.Select(o => o.GetComponent<Rigidbody>()!).ToArray();
        foreach (var p in parts) p.IsKinematic = true;
        return (f, parts);
    }

    [Fact]
    public void Kinematic_parts_hold_their_pose_and_dynamic_parts_crumple_without_coming_apart()
    {
        var (f, parts) = Figure();
        using var room = f;
        f.H.StepSeconds(1);
        Assert.Equal(2.2f, parts[0].Transform.Position.Y, 4);

        foreach (var p in parts) p.IsKinematic = false;
        // An impulse of 60 on 30 kg gives the torso 2 m/s sideways, so the figure topples instead
        // of balancing. The push must follow the switch to dynamic, because a kinematic body
        // ignores impulses.
        parts[0].AddForce(new Vector3(60, 0, 0), ForceMode.Impulse);
        f.H.StepSeconds(4);

        Assert.True(parts[0].Transform.Position.Y < 0.6f, $"torso at {parts[0].Transform.Position}");

        // The hip point of torso and thigh still coincide; so do the knee points of thigh and shin.
        var hipOnTorso = parts[0].Transform.TransformPoint(new Vector3(0, -0.4f, 0));
        var hipOnThigh = parts[1].Transform.TransformPoint(new Vector3(0, 0.4f, 0));
        var kneeOnThigh = parts[1].Transform.TransformPoint(new Vector3(0, -0.4f, 0));
        var kneeOnShin = parts[2].Transform.TransformPoint(new Vector3(0, 0.4f, 0));
        Assert.True(Vector3.Distance(hipOnTorso, hipOnThigh) < 0.05f, $"hip gap {Vector3.Distance(hipOnTorso, hipOnThigh)}");
        Assert.True(Vector3.Distance(kneeOnThigh, kneeOnShin) < 0.05f, $"knee gap {Vector3.Distance(kneeOnThigh, kneeOnShin)}");
    }

    [Fact]
    public void Switching_every_part_back_and_forth_keeps_the_joints()
    {
        var (f, parts) = Figure();
        using var room = f;
        for (int round = 0; round < 3; round++)
        {
            foreach (var p in parts) p.IsKinematic = false;
            f.H.StepSeconds(0.5f);
            // Each round ends kinematic, so the gap measured after the loop belongs to a held pose
            // and shows any drift the three switches have added up.
            foreach (var p in parts) p.IsKinematic = true;
            f.H.StepSeconds(0.2f);
        }

        var hipOnTorso = parts[0].Transform.TransformPoint(new Vector3(0, -0.4f, 0));
        var hipOnThigh = parts[1].Transform.TransformPoint(new Vector3(0, 0.4f, 0));
        Assert.True(Vector3.Distance(hipOnTorso, hipOnThigh) < 0.05f);
        Assert.True(parts[1].GetComponent<BallJoint>()!.IsBuilt);
        Assert.True(parts[2].GetComponent<HingeJoint>()!.IsBuilt);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Limbs_overlapping_at_a_joint_only_fight_when_asked_to(bool enableCollision, bool calm)
    {
        using var f = new PhysicsFixture();
        var upper = f.Box("upper", new Vector3(0, 5, 0), new Vector3(0.3f, 1f, 0.3f), mass: 1f);
        // The boxes overlap from 4.5 to 4.7 while both anchors meet at 4.6. Contacts would push
        // them apart as the joint pulls them together, so the pair can settle only when the joint
        // turns their collision off.
        var lower = f.Box("lower", new Vector3(0, 4.2f, 0), new Vector3(0.3f, 1f, 0.3f), mass: 1f);
        // With no ConnectedBody and no floor in the scene, this joint alone keeps the pair from
        // falling, pinned at height 5.5.
        upper.AddComponent<BallJoint>(j => j.Anchor = new Vector3(0, 0.5f, 0));
        lower.AddComponent<BallJoint>(j => { j.ConnectedBody = upper.GetComponent<Rigidbody>(); j.Anchor = new Vector3(0, 0.4f, 0); j.EnableCollision = enableCollision; });
        f.H.StepSeconds(1);
        float speed = lower.GetComponent<Rigidbody>()!.Velocity.Length() + lower.GetComponent<Rigidbody>()!.AngularVelocity.Length();
        var gap = Vector3.Distance(upper.Transform.TransformPoint(new Vector3(0, -0.4f, 0)), lower.Transform.TransformPoint(new Vector3(0, 0.4f, 0)));
        // Calm needs both low speed and a closed joint; with collision on, failing either one is
        // enough for the expected false.
        Assert.Equal(calm, speed < 0.2f && gap < 0.05f);
    }

    [Fact]
    public void Shapeless_kinematic_parts_rest_parked_and_wake_with_the_pose_and_speed_they_follow()
    {
        using var f = new PhysicsFixture();
        SceneObject Part(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.AddComponent<Rigidbody>(r => r.IsKinematic = true);
            return o;
        }

        var hand = Part("hand", new Vector3(0, 3, 0));
        var weight = f.Box("weight", new Vector3(0, 2, 0), new Vector3(0.3f, 0.3f, 0.3f), mass: 1f);
        // The anchor lies 1 above the weight's centre, at the hand's own position, so the weight
        // hangs like a pendulum and makes the hand matter to the solver.
        weight.AddComponent<BallJoint>(j => { j.ConnectedBody = hand.GetComponent<Rigidbody>(); j.Anchor = new Vector3(0, 1, 0); });
        var runner = Part("runner", new Vector3(5, 1, 0));
        var target = Part("target", new Vector3(-5, 1, 0));
        f.H.Step(5);

        // Only the parts with nothing hanging from them rest parked.
        Assert.Equal(2, f.World.ParkedCount);
        for (int i = 0; i < 60; i++)
        {
            hand.Transform.Position += new Vector3(0.05f, 0, 0);
            runner.Transform.Position += new Vector3(0, 0, 0.05f);
            target.Transform.Position += new Vector3(0, 0, 0.05f);
            f.H.Step();
        }

        Assert.True(weight.Transform.Position.X > 2.5f, $"the weight at {weight.Transform.Position} did not follow the hand");
        // Nobody sets this velocity: it comes from the Transform moving 0.05 per step, which at 60
        // steps a second is 3 units a second.
        Assert.Equal(3f, runner.GetComponent<Rigidbody>()!.Velocity.Z, 3);

        // Turned dynamic, the runner carries on at the speed it followed; given a shape, the target collides where it stands.
        runner.GetComponent<Rigidbody>()!.IsKinematic = false;
        runner.GetComponent<Rigidbody>()!.UseGravity = false;
        var sphere = target.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        // Both leave the parked set at once, without a step: the runner because it is dynamic, the
        // target because it now has a collider.
        Assert.Equal(0, f.World.ParkedCount);
        Assert.Equal(target.Transform.Position, sphere.Bounds.Center);
        var from = runner.Transform.Position;
        f.H.Step(30);
        // Thirty steps are half a second, so 3 units a second carry the runner 1.5 further.
        Assert.Equal(1.5f, runner.Transform.Position.Z - from.Z, 1);
    }

    [Fact]
    public void Limits_count_from_the_pose_the_joint_was_created_in_not_the_pose_when_the_link_is_made()
    {
        using var f = new PhysicsFixture();
        var upper = f.Box("upper", new Vector3(0, 5, 0), new Vector3(0.3f, 1f, 0.3f), mass: 1f);
        var lower = f.Box("lower", new Vector3(0, 4, 0), new Vector3(0.3f, 1f, 0.3f), mass: 1f);
        // The upper part is held still, so the angle of the lower one from vertical is the joint
        // angle itself.
        upper.GetComponent<Rigidbody>()!.IsKinematic = true;
        lower.AddComponent<HingeJoint>(j =>
        {
            j.ConnectedBody = upper.GetComponent<Rigidbody>();
            j.Anchor = new Vector3(0, 0.5f, 0);
            j.MinAngle = -5f;
            j.MaxAngle = 5f;
        });

        // An animation bends the limb before the first physics step links it.
        var knee = new Vector3(0, 4.5f, 0);
        var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 60f * MathF.PI / 180f);
        lower.Transform.Rotation = bend;
        // Swings the limb's centre about the knee, to about (0, 4.25, -0.43), so the anchor stays
        // at 4.5 and only the angle is wrong when the link is made.
        lower.Transform.Position = knee + Vector3.Transform(new Vector3(0, -0.5f, 0), bend);
        f.H.StepSeconds(2);

        var down = Vector3.Transform(-Vector3.UnitY, lower.Transform.Rotation);
        // The cosine is 1 for a limb hanging straight and 0.5 at 60 degrees. The clamp keeps a
        // rounding error just past 1 from turning Acos into NaN.
        float degrees = MathF.Acos(Math.Clamp(-down.Y, -1f, 1f)) * 180f / MathF.PI;
        Assert.True(lower.GetComponent<HingeJoint>()!.IsBuilt);
        // Limits counted from the bent pose would hold the limb between 55 and 65 degrees; counted
        // from the straight one they bring it within 5, and 10 leaves room for solver slack.
        Assert.True(degrees < 10f, $"the limb still bends {degrees:0} degrees");
    }
}
