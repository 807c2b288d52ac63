/*
 * Checks what happens when contestants of the glass bridge fall, either through a fragile glass or
 * because time ran out and the bridge breaks. GlassRoomFixture loads the room, plays through the
 * hint and performs jumps; the tests then read contestants, bridge, camera and panels. Before the
 * time-out a death passes control to another living contestant, and the room is lost when nobody
 * is left. After the time-out the death of the controlled one is enough to lose.
 */
using Game.Character.Camera;
using Game.Core;
using Game.Rooms.GlassBridge;

namespace Game.Tests.Rooms.GlassBridge;

public class GlassRoomFallTests
{
    [Fact]
    public void A_fall_hands_control_to_the_last_living_one_who_alone_wears_the_marker_once_the_camera_has_seen_the_fall()
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        // Sides are 1 and 2, so Other turns the strong side into the fragile one: 3 - 1 = 2. Jump
        // returns the contestant who jumped, which is needed because the fall makes Player someone
        // else.
        var first = f.Jump(GlassRoomFixture.Other(f.SafeSide(0)));

        Assert.True(first.isDead);
        Assert.True(f.Bridge.GetBlock(0)!.GetPanel(first.glassTargetIndex)!.isBroken);
        var living = f.Contestants.Where(h => !h.isDead).ToList();
        Assert.Equal(f.Contestants.Count - 1, living.Count);
        // None of the living is marked as a bot any more, so isBot can't single out the controlled
        // one. The marker checked below does that.
        Assert.All(living, h => Assert.False(h.isBot));
        Assert.Same(living[^1], f.Player);
        Assert.Equal(new[] { f.Player }, living.Where(h => h.markPlayer!.ActiveSelf));
        Assert.Equal(GlassBridgeTexts.NextContestant.Current, SceneObjectText("Notification Label"));

        // The camera stays on the one who fell a moment; the buttons wait for it.
        Assert.Same(first.Transform, f.Camera.target);
        Assert.False(f.Ui.ActionButtonsVisible);
        // The small extra carries the clock just past the hand-over moment, so a rounding
        // difference in the summed frames can't leave it one frame short.
        f.Harness.StepSeconds(GlassesGameController.HandOverSeconds + 0.05f);
        Assert.Same(f.Player.Transform, f.Camera.target);
        Assert.True(f.Ui.ActionButtonsVisible);
        Assert.Equal(RoomUiState.Play, f.Ui.CurrentPanel);
        // The new contestant has not jumped yet: -1 means no block chosen, so its first jump goes
        // to block 0.
        Assert.Equal(-1, f.Player.glassTargetBlock);
    }

    private static string SceneObjectText(string name) => Engine.Core.SceneObject.Find(name)!.GetComponent<Engine.UI.Label>()!.Text;

    [Fact]
    public void A_glass_broken_by_an_earlier_contestant_drops_the_next_one_too_until_nobody_is_left()
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        // Read once before anyone jumps and reused for all: the first jumper breaks this glass,
        // and the later ones fall through the same gap.
        int fragile = GlassRoomFixture.Other(f.SafeSide(0));
        for (int fallen = 1; fallen <= f.Contestants.Count; fallen++)
        {
            var jumper = f.Jump(fragile);
            Assert.True(jumper.isDead);
            Assert.Equal(fallen, f.Contestants.Count(h => h.isDead));
            // Skipped after the last fall, when the room is already on its way to the lose panel.
            if (fallen < f.Contestants.Count) Assert.Equal(RoomUiState.Play, f.Ui.CurrentPanel);
        }

        Assert.False(f.Room.AnyoneAlive());
        Assert.True(f.Room.IsResultPending);
        f.Harness.Until(() => f.Ui.CurrentPanel == RoomUiState.Lose, 120, "the lose panel after the last fall");
        Assert.False(f.Ui.ActionButtonsVisible);
        Assert.Equal(CameraState.Intro, f.CameraPose);
        Assert.Null(f.Camera.target);
        Assert.True(f.Timer.stopped);
    }

    [Fact]
    public void At_the_time_out_waiting_contestants_are_shot_and_the_player_falls_when_its_block_breaks()
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        // Two jumps, to blocks 0 and 1, leave the player standing on block 1.
        f.WalkSafelyTo(1);
        var player = f.Player;
        var waiting = f.Contestants.Where(h => h != player).ToList();
        // A sliver of time is left so that the next steps run the timer out in the ordinary way.
        f.Timer.timer = 0.001f;

        // Block 0's glasses break first: the player, aiming at block 1, still stands.
        f.Harness.Until(() => f.Bridge.glassesEintities[1].isBroken, 60, "the second glass to break");
        Assert.False(player.isDead);
        Assert.Equal(RoomUiState.Play, f.Ui.CurrentPanel);

        f.Harness.Until(() => f.Bridge.glassesEintities[2].isBroken, 60, "block 1 to break");
        Assert.True(player.isDead);
        Assert.True(f.Room.IsResultPending);
        Assert.Equal(CameraState.Intro, f.CameraPose);
        Assert.False(f.Ui.ActionButtonsVisible);

        // One interval for each glass covers the whole sweep, and the extra 1.5 seconds leave room
        // for the last effects and shots.
        f.Harness.StepSeconds(GlassesController.BreakAllInterval * f.Bridge.glassesEintities.Count + 1.5f);
        Assert.All(waiting, h => Assert.True(h.isDead));
        Assert.All(f.Bridge.glassesEintities, g => Assert.True(g.isBroken));
    }

    [Fact]
    public void The_controlled_ones_death_at_the_time_out_loses_the_room_while_others_still_live()
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        // With the player on block 0, the first glasses to break take it down, while the others
        // have not been shot yet.
        f.Jump(f.SafeSide(0));
        f.Timer.timer = 0.001f;
        f.Harness.Until(() => f.Player.isDead, 60, "the controlled one to fall");
        Assert.True(f.Room.AnyoneAlive());
        Assert.True(f.Room.IsResultPending);
        Assert.True(f.Room.isTimeOutHandled);
        f.Harness.Until(() => f.Ui.CurrentPanel == RoomUiState.Lose, 120, "the lose panel");
    }

    [Fact]
    public void After_the_time_out_a_jump_in_flight_is_no_longer_moved()
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        f.WalkSafelyTo(1);
        var jumper = f.Player;
        // Either side would do, since the time-out stops this jump before it can land.
        f.Ui.RightJump();
        f.Harness.Until(() => jumper.glassJumpArmed, 120, "the lift-off").Step(3);
        f.Timer.timer = 0f;
        f.Harness.Step();
        // Taken after the step that handles the time-out, so any movement found later happened
        // when the jumper should already be still.
        var frozen = jumper.Transform.Position;

        // Block 2, the one it flies to, breaks only after four glasses.
        f.Harness.StepSeconds(GlassesController.BreakAllInterval * 3);
        Assert.False(jumper.isDead);
        Assert.True(f.Room.isTimeOutHandled);
        // The target is block 2 and the current block still 1, which shows the jump was neither
        // finished nor cancelled.
        Assert.NotEqual(jumper.glassTargetBlock, jumper.glassCurrentBlock);
        Assert.Equal(frozen, jumper.Transform.Position);
    }
}
