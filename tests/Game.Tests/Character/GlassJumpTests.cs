/*
 * Follows a humanoid's jump across the glass bridge, from JumpToGlass through the clip's lift-off
 * event to the landing and its outcome. JumpToGlass picks the target and starts the clip, lift-off
 * arms the flight, and UpdateGlassJump then moves the humanoid frame by frame until it lands. Each
 * test gets its scene from the Bridge helper, flies with Fly or waits with Until, and compares the
 * bridge's recorded calls, whose order matters.
 */
using System.Numerics;
using Game.Character;
using Game.Character.Camera;
using Game.Core;

namespace Game.Tests.Character;

public class GlassJumpTests
{
    private static (CharacterFixture F, HumanoidController H, FakeBridge Bridge) Bridge(int blocks)
    {
        var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        // The flight sets the position itself, so the character controller is switched off to keep
        // it from interfering.
        h.CharacterController!.Enabled = false;
        var bridge = new FakeBridge(blocks);
        // The humanoid reaches its bridge through this static link, so it must be set before the
        // first jump; each test replaces the previous bridge.
        GlassBridgeLink.Current = bridge;
        return (f, h, bridge);
    }

    /// <summary>Steps frames calling only the glass flight, as the bridge room does.</summary>
    private static void Fly(CharacterFixture f, HumanoidController h, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The frame runs first, so a lift-off event raised by the animation is seen by the
            // flight update in the same round.
            f.H.Step();
            h.UpdateGlassJump();
        }
    }

    [Fact]
    public void Nothing_moves_until_the_jump_clip_lifts_off_then_the_humanoid_arcs_onto_the_glass()
    {
        var (f, h, bridge) = Bridge(3);
        using var _ = f;

        h.JumpToGlass(2);
        // The argument counts glasses from 1, so 2 becomes index 1. A current block of -1 means
        // not on the bridge yet, which makes block 0 the target.
        Assert.Equal((-1, 0, 1), (h.glassCurrentBlock, h.glassTargetBlock, h.glassTargetIndex));

        // The lift-off event fires a quarter of a second into the clip.
        Fly(f, h, 8);
        Assert.False(h.glassJumpArmed);
        Assert.Equal(CharacterFixture.OnFloor, h.Transform.Position);

        f.H.Until(() => h.glassJumpArmed, 30, "lift-off");
        float peak = 0f;
        int frames = 0;
        while (h.glassJumpArmed)
        {
            Fly(f, h, 1);
            peak = MathF.Max(peak, h.Transform.Position.Y);
            Assert.True(++frames < 200, "the jump never landed");
        }

        var landing = bridge.blocks[0][1].LandingPoint;
        Assert.True(VectorMath.PlanarDistance(h.Transform.Position, landing) < 0.1f);
        Assert.True(peak > 1f, $"the arc should rise well above the glass, peaked at {peak}");
        Assert.Equal(0, h.glassCurrentBlock);
        // A start distance of -1 means no flight is being measured; landing has to restore it so
        // that the next jump measures its own.
        Assert.Equal(-1f, h.glassJumpStartDistance);
        Assert.Equal(["buttons shown"], bridge.calls);
        Assert.False(h.isDead);
    }

    [Fact]
    public void Landing_on_a_weak_glass_breaks_it_and_hands_control_to_a_survivor()
    {
        var (f, h, bridge) = Bridge(3);
        using var _ = f;
        bridge.blocks[0][0].safe = false;

        h.JumpToGlass(1);
        f.H.Until(() => h.glassJumpArmed, 60, "lift-off");
        for (int i = 0; i < 200 && !h.isDead; i++) Fly(f, h, 1);

        Assert.True(bridge.blocks[0][0].broken);
        Assert.True(h.isDead);
        // The survivor takes over before the buttons return, so they come back for someone who can
        // still jump.
        Assert.Equal([$"fail sound {h.genderIndex}", "pass", "buttons shown"], bridge.calls);
    }

    [Fact]
    public void The_last_fall_sends_the_camera_to_the_intro_and_loses_the_room()
    {
        var (f, h, bridge) = Bridge(2);
        using var _ = f;
        var intro = new Engine.Core.SceneObject("Intro View").AddComponent<CameraPositionEntity>(p => p.cameraPositionType = CameraState.Intro);
        new Engine.Core.SceneObject("Views").AddComponent<CameraPositionsInformer>().CameraPositionEntities.Add(intro);
        bridge.blocks[0][1].safe = false;
        // With nobody left alive, the fall must end the room instead of passing control on.
        bridge.anyoneAlive = false;

        h.JumpToGlass(2);
        f.H.Until(() => h.glassJumpArmed, 60, "lift-off");
        for (int i = 0; i < 200 && !h.isDead; i++) Fly(f, h, 1);

        Assert.Equal([$"fail sound {h.genderIndex}", "buttons hidden", "lose"], bridge.calls);
        // The camera lets go of the fallen humanoid and takes the Intro marker, which must be
        // listed in the informer by then.
        Assert.Null(f.Camera.target);
        Assert.Same(intro, f.Camera.fixedPosition);
    }

    [Fact]
    public void Jumping_past_the_last_block_wins_at_once_and_still_plays_the_jump()
    {
        var (f, h, bridge) = Bridge(1);
        using var _ = f;
        h.JumpToGlass(1);
        f.H.Until(() => h.glassJumpArmed, 60, "lift-off");
        for (int i = 0; i < 200 && h.glassJumpArmed; i++) Fly(f, h, 1);
        // The first landing has recorded its own calls; they are dropped so that only those of the
        // winning jump are compared.
        bridge.calls.Clear();

        h.JumpToGlass(1);

        // Standing on block 0 of a one-block bridge, the next block would be 1, which does not
        // exist. The win is reported inside JumpToGlass, before any frame runs.
        Assert.Equal(["win"], bridge.calls);
        f.H.Step(2);
        Assert.Equal("Jump", h.GetAnimators()[h.genderIndex].CurrentStateName);
    }

    [Fact]
    public void The_jump_up_event_reaches_listeners_through_the_models_executor()
    {
        var (f, h, _) = Bridge(1);
        using var __ = f;
        int heard = 0;
        h.AddJumpUpListener(() => heard++);

        h.PlayJump();
        // Half a second is enough to pass the clip's lift-off event, which must fire once and also
        // arm the flight.
        f.H.StepSeconds(0.5f);

        Assert.Equal(1, heard);
        Assert.True(h.glassJumpArmed);
    }

    [Fact]
    public void Missing_blocks_or_glasses_leave_everything_unchanged()
    {
        var (f, h, _) = Bridge(1);
        using var __ = f;
        // The state is set by hand to reach cases JumpToGlass was not asked for: index 5 on a
        // block of two glasses, then block 4 on a bridge of one. Although the flight is armed, a
        // null glass must leave both the position and the start distance untouched.
        h.glassTargetBlock = 0;
        h.glassTargetIndex = 5;
        h.glassJumpArmed = true;

        Fly(f, h, 10);
        h.glassTargetBlock = 4;
        Fly(f, h, 10);

        Assert.Equal(CharacterFixture.OnFloor, h.Transform.Position);
        Assert.Equal(-1f, h.glassJumpStartDistance);
    }
}
