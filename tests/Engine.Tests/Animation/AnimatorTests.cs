/*
 * Drives the arm of ArmModel frame by frame through a test host and checks transitions, clip
 * events, blending, cloning and refusal of unknown states. A test starts an empty scene, builds
 * the arm, sets parameters or calls Play or CrossFade, then steps the host; the animator applies
 * parameter changes during those steps. Results are read from the animator's state, from the
 * bones' local transforms and from ArmEvents, which records each event with the state's normalised
 * time. Expected numbers follow from the clip lengths, event times and fades set in
 * ArmModel.Controller, so a change there must be carried over here.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Seconds in one host step; a step count times this gives the clip time that has passed.
    /// </summary>
    private const float Frame = 1f / 60f;

    private static (SceneObject Arm, Animator Animator, ArmEvents Events) NewArm()
    {
        var arm = ArmModel.Build();
        return (arm, arm.GetComponent<Animator>()!, arm.GetComponent<ArmEvents>()!);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var h = EmptyScene.Start();
        var (_, animator, events) = NewArm();
        h.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("reach");
        h.Step();
        Assert.Equal("Reach", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("reach"));

        // Reach lasts 0.5 s, about 30 frames, so 60 leaves room for the exit. The two further
        // seconds would show a second reach if the trigger were still set.
        h.Until(() => animator.CurrentStateName == "Idle", 60, "the reach to end");
        h.StepSeconds(2f);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, events.Count("OnReachMid"));
        Assert.Equal(1, events.Count("Say:done"));
    }

    [Fact]
    public void A_trigger_no_transition_can_use_waits_until_reset()
    {
        using var h = EmptyScene.Start();
        var (_, animator, events) = NewArm();
        animator.SetFloat("runSpeed", 1f);
        h.Step(2);
        Assert.Equal("Run", animator.CurrentStateName);

        // Run's one transition of its own goes to Idle, and the any-state one needs "sitting", so
        // nothing here can consume "reach".
        animator.SetTrigger("reach");
        h.Step(10);
        Assert.True(animator.IsTriggerSet("reach"));
        // The reset has to come before the return to Idle, whose transition to Reach would
        // otherwise take the waiting trigger at once.
        animator.ResetTrigger("reach");
        animator.SetFloat("runSpeed", 0f);
        h.Until(() => animator.CurrentStateName == "Idle" && !animator.IsInTransition, 60, "the run to fade into idle");
        h.Step(30);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(0, events.Count("OnReachMid"));
    }

    [Fact]
    public void Events_reach_the_components_beside_the_animator_at_their_clip_time()
    {
        using var h = EmptyScene.Start();
        var (_, animator, events) = NewArm();
        h.Step();
        animator.SetTrigger("reach");
        h.Until(() => events.Count("Say:done") == 1, 90, "the reach's last event");

        var mid = Assert.Single(events.calls, c => c.Name == "OnReachMid");
        // Event time over clip length: 0.25 s of 0.5 s is 0.5 in normalised time. An event is
        // noticed on the first frame at or past its time, so it may arrive up to one frame late,
        // which is Frame / 0.5 in the same unit.
        float midAt = 0.25f / 0.5f;
        Assert.InRange(mid.NormalizedTime, midAt - 1e-4f, midAt + Frame / 0.5f);
        var end = Assert.Single(events.calls, c => c.Name == "Say:done");
        Assert.InRange(end.NormalizedTime, 1f - 1e-4f, 1f + Frame / 0.5f);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_once_per_pass()
    {
        using var h = EmptyScene.Start();
        var (_, _, events) = NewArm();
        // Idle is 1 s long with Tick at 0.5 s, so 3.2 s pass it at 0.5, 1.5 and 2.5.
        h.StepSeconds(3.2f);
        Assert.Equal(3, events.Count("Tick"));
        Assert.All(events.calls, c => Assert.InRange(c.NormalizedTime % 1f, 0.5f - 1e-4f, 0.5f + Frame + 1e-4f));
    }

    /// <summary>
    /// The events lie at 0.5 and 1 in normalised time. Starting exactly on 0.5 still fires the
    /// middle one; starting at 0.6 leaves just the final one.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.5f, 2)]
    [InlineData(0.6f, 1)]
    public void Playing_from_the_middle_fires_only_the_events_from_there_on(float normalizedStart, int expectedEvents)
    {
        using var h = EmptyScene.Start();
        var (_, animator, events) = NewArm();
        h.Step();
        animator.Play("Reach", normalizedStart);
        h.StepSeconds(0.6f);
        Assert.Equal(expectedEvents, events.Count("OnReachMid") + events.Count("Say:done"));
    }

    [Fact]
    public void An_event_without_a_receiver_is_warned_about_once()
    {
        using var h = EmptyScene.Start();
        using var log = new LogCapture();
        var arm = new SceneObject("Bare");
        ArmModel.Build(arm);
        SceneObject.Destroy(arm.GetComponent<ArmEvents>());
        // 2.2 s pass Tick twice, at 0.5 and 1.5 s, yet one warning is expected.
        h.StepSeconds(2.2f);
        Assert.Single(log.Warnings, l => l.Contains("'Tick'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_receiver_on_a_child_object_is_not_called()
    {
        using var h = EmptyScene.Start();
        var (arm, _, events) = NewArm();
        var childEvents = ArmModel.Bone(arm, "Shoulder").SceneObject.AddComponent<ArmEvents>();
        h.StepSeconds(1.2f);
        Assert.Equal(1, events.Count("Tick"));
        Assert.Empty(childEvents.calls);
    }

    /// <summary>
    /// Fifteen frames are 0.25 s, half of the 0.5 s run clip at speed 1, so the expected passes are
    /// half the speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.25f)]
    public void A_speed_parameter_sets_the_pace_of_its_state(float speedModif, float expectedPasses)
    {
        using var h = EmptyScene.Start();
        var (_, animator, _) = NewArm();
        animator.SetFloat("runSpeed", 1f);
        animator.SetFloat("speedModif", speedModif);
        h.Step(2);
        Assert.Equal("Run", animator.CurrentStateName);
        float before = animator.GetCurrentStateInfo().NormalizedTime;
        h.Step(15);
        Assert.Equal(expectedPasses, animator.GetCurrentStateInfo().NormalizedTime - before, 3);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_shown_pose_to_the_new_state()
    {
        using var h = EmptyScene.Start();
        var (arm, animator, _) = NewArm();
        h.Step();
        animator.Play("Sit");
        h.Step(2);
        Assert.Equal(45f, ArmModel.BendZ(arm, "Elbow"), 2);

        animator.CrossFade("Reach", 0.2f);
        // Seven frames fall inside the 0.2 s fade, which takes twelve. By then Reach alone would
        // bend the elbow about 21 degrees and Sit 45; staying a degree inside both bounds shows
        // that both poses contribute.
        h.Step(7);
        float during = ArmModel.BendZ(arm, "Elbow");
        float reachNow = 90f * MathF.Min(animator.GetCurrentStateInfo().NormalizedTime, 1f);
        Assert.True(animator.IsInTransition);
        Assert.InRange(during, MathF.Min(45f, reachNow) + 1f, MathF.Max(45f, reachNow) - 1f);

        h.Until(() => !animator.IsInTransition, 30, "the fade to end");
        // The minimum with 1 matches a clip that does not loop: its pose stays at 90 degrees if
        // time runs past the end.
        float expected = 90f * MathF.Min(animator.GetCurrentStateInfo().NormalizedTime, 1f);
        Assert.Equal(expected, ArmModel.BendZ(arm, "Elbow"), 1);
    }

    [Fact]
    public void Bones_a_state_does_not_drive_return_to_their_bind_pose()
    {
        using var h = EmptyScene.Start();
        var (arm, animator, _) = NewArm();
        animator.SetTrigger("sitting");
        h.Step(2);
        Assert.Equal("Sit", animator.CurrentStateName);
        // Sit lowers the wrist 0.2 from its bind height of 0.5.
        Assert.Equal(0.3f, ArmModel.Bone(arm, "Wrist").LocalPosition.Y, 4);

        // Idle poses just the shoulder, so the wrist and elbow left over from Sit must go back to
        // their bind values.
        animator.Play("Idle");
        h.Step(2);
        Assert.Equal(0.5f, ArmModel.Bone(arm, "Wrist").LocalPosition.Y, 4);
        Assert.Equal(0f, ArmModel.BendZ(arm, "Elbow"), 3);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_time()
    {
        using var h = EmptyScene.Start();
        var (arm, animator, _) = NewArm();
        h.Step(10);
        var pose = ArmModel.Bone(arm, "Shoulder").LocalRotation;
        float time = animator.GetCurrentStateInfo().NormalizedTime;
        animator.Enabled = false;
        // Would start the run on an enabled animator; here the value is stored but no transition
        // follows.
        animator.SetFloat("runSpeed", 1f);
        h.Step(20);
        Assert.Equal(pose, ArmModel.Bone(arm, "Shoulder").LocalRotation);
        Assert.Equal(time, animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1f, animator.GetFloat("runSpeed"));
    }

    [Fact]
    public void Clones_keep_their_own_parameters_and_their_own_receivers()
    {
        using var h = EmptyScene.Start();
        var template = ArmModel.Build(SceneObject.CreateTemplate("ArmTemplate"));
        // Set before cloning, so both clones must start with 3; the write to one clone below must
        // not show in the other.
        template.GetComponent<Animator>()!.SetFloat("speedModif", 3f);
        var a = SceneObject.Instantiate(template);
        var b = SceneObject.Instantiate(template);
        a.GetComponent<Animator>()!.SetFloat("runSpeed", 1f);
        h.StepSeconds(1.1f);

        Assert.Equal(0f, b.GetComponent<Animator>()!.GetFloat("runSpeed"));
        Assert.Equal(3f, b.GetComponent<Animator>()!.GetFloat("speedModif"));
        Assert.Equal("Run", a.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal("Idle", b.GetComponent<Animator>()!.CurrentStateName);
        // Tick belongs to the idle clip. The running clone leaves Idle before 0.5 s and gets none,
        // while the idle one passes it once in 1.1 s.
        Assert.Equal(0, a.GetComponent<ArmEvents>()!.Count("Tick"));
        Assert.Equal(1, b.GetComponent<ArmEvents>()!.Count("Tick"));
        Assert.Empty(template.GetComponent<ArmEvents>()!.calls);
        Assert.NotEqual(Quaternion.Identity, ArmModel.Bone(a, "Shoulder").LocalRotation);
        Assert.Equal(Quaternion.Identity, ArmModel.Bone(template, "Shoulder").LocalRotation);
    }

    [Fact]
    public void An_unknown_state_is_refused_with_a_warning()
    {
        using var h = EmptyScene.Start();
        var (_, animator, _) = NewArm();
        using var log = new LogCapture();
        animator.Play("Dance");
        // Idle is already current without a step, so the refused Play must leave it in place.
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Single(log.Texts, l => l.Contains("'Dance'", StringComparison.Ordinal));
    }
}
