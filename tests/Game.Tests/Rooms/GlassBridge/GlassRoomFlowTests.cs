/*
 * Follows a successful run of the glass bridge room: the opening view, the hint that lights the
 * strong glasses, safe landings and the win off the last block. The order matters, because the
 * jump buttons and the timer start only after the hint, and a win is recorded before its panel
 * shows. GlassRoomFixture supplies the loaded room and the steps that carry a test from one stage
 * to the next.
 */
using System.Numerics;
using Engine.Platform;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Rooms.GlassBridge;

namespace Game.Tests.Rooms.GlassBridge;

public class GlassRoomFlowTests
{
    [Fact]
    public void The_room_opens_on_the_prepare_panel_with_one_controlled_contestant_and_the_intro_view()
    {
        using var f = new GlassRoomFixture();
        Assert.Equal(RoomState.Prepare, f.Room.GetState());
        Assert.Equal(RoomUiState.Prepare, f.Ui.CurrentPanel);
        Assert.False(f.Ui.ActionButtonsVisible);
        Assert.Equal(CameraState.Intro, f.CameraPose);
        Assert.True(f.Bridge.glassesBlocks.Count >= 8);
        // Single fails on none as well as on two or more, so exactly one contestant is under
        // control at the start.
        var controlled = Assert.Single(f.Contestants, h => !h.isBot);
        Assert.Same(f.Player, controlled);
        Assert.All(f.Contestants, h => Assert.Equal(-1, h.glassTargetBlock));
    }

    [Fact]
    public void The_hint_lights_the_strong_glasses_one_after_another_then_play_follows_the_player()
    {
        using var f = new GlassRoomFixture();
        f.Ui.StartGame();
        Assert.Equal(RoomUiState.Play, f.Ui.CurrentPanel);
        Assert.Equal(CameraState.Alternate, f.CameraPose);

        // Nothing in the first second, then one more strong glass every 0.4 s, and lit ones stay lit.
        f.Harness.StepSeconds(0.9f);
        Assert.Equal(0, f.HighlightedCount());
        var counts = new List<int>();
        for (int i = 0; i < f.Bridge.glassesBlocks.Count; i++)
        {
            f.Harness.StepSeconds(GlassesGameController.HintStepSeconds);
            counts.Add(f.HighlightedCount());
        }

        // The counts must read 1, 2, 3 and so on up to the number of blocks. A skipped block, two
        // glasses lit at once or one going dark would break the sequence.
        Assert.Equal(Enumerable.Range(1, counts.Count), counts);
        Assert.All(f.Bridge.glassesEintities.Where(g => g.IsHighlighted), g => Assert.True(g.isSafe));
        // Even with the last glass lit the hint isn't over: no jump is offered and no play time is
        // used until the lights go out.
        Assert.False(f.Ui.ActionButtonsVisible);
        Assert.False(f.Timer.IsRunning);

        f.Harness.Until(() => f.Ui.ActionButtonsVisible, 120, "the jump buttons");
        Assert.Equal(0, f.HighlightedCount());
        Assert.Equal(CameraState.FollowTarget, f.CameraPose);
        Assert.Same(f.Player.Transform, f.Camera.target);
        Assert.True(f.Timer.IsRunning);
        Assert.True(GameNotification.instance!.IsShowing);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You finished the game in ")]
    [InlineData(SystemLanguage.Russian, "Вы закончили игру за ")]
    public void Jumping_off_the_last_block_wins_at_once_and_records_the_time_of_that_moment(SystemLanguage language, string textStart)
    {
        using var f = new GlassRoomFixture(language: language);
        f.StartAndWatchHint();
        // Blocks count from zero, so the last is Count - 1. The next jump has no block to go to
        // and leaves the bridge.
        f.WalkSafelyTo(f.Bridge.glassesBlocks.Count - 1);
        f.Harness.StepSeconds(0.5f);
        var winner = f.Player;
        // Read just before the winning jump. Label, saved result and timer are all compared with
        // it, so the time of the hop and of the wait for the panel must not be added.
        int elapsed = f.Timer.GetElapsedSeconds();

        // Standing on the last block, the room says what is left to do.
        Assert.True(f.Ui.lastJumpHint!.ActiveSelf);
        Assert.Equal(GlassBridgeTexts.LastJump.Current, f.Ui.lastJumpHint.GetComponentInChildren<Engine.UI.Label>()!.Text);

        f.Ui.RightJump();

        // The result is stored while the state is still Play and the win panel hidden. The record
        // therefore doesn't depend on the hop being watched to its end.
        Assert.Equal(RoomState.Play, f.Room.GetState());
        string completed = f.Ui.completedLabelGame!.Text;
        Assert.StartsWith(textStart, completed);
        Assert.Contains(elapsed.ToString(System.Globalization.CultureInfo.InvariantCulture), completed);
        Assert.Equal(TimeText.Format(elapsed), ProgressController.Instance().GetLevelResult(GameContext.currentLevelKey));
        Assert.NotEqual(RoomUiState.Win, f.Ui.CurrentPanel);

        // The winner hops onto the end platform, and the panel comes once it has landed.
        f.Harness.Until(() => f.Room.Hop.HasLanded, 240, "the hop onto the platform");
        // Only the position along Z is compared, to three decimals.
        Assert.Equal(GlassBridgeSet.PlatformLanding(Vector3.Zero).Z, winner.Transform.Position.Z, 3);
        Assert.False(f.Ui.lastJumpHint.ActiveSelf);
        f.Harness.Until(() => f.Ui.CurrentPanel == RoomUiState.Win, 120, "the win panel");
        // Two more seconds with the panel open show that the timer stays stopped.
        f.Harness.StepSeconds(2f);
        Assert.Equal(elapsed, f.Timer.GetElapsedSeconds());
        Assert.False(winner.isDead);
    }

    [Fact]
    public void A_landing_on_a_strong_glass_holds_and_shows_the_buttons_again()
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        var jumper = f.Jump(f.SafeSide(0));
        Assert.False(jumper.isDead);
        Assert.Equal(0, jumper.glassCurrentBlock);
        // SafeSide gives 1 or 2 while panels are numbered 0 and 1, hence the minus one.
        var glass = f.Bridge.GetBlock(0)!.GetPanel(f.SafeSide(0) - 1)!;
        Assert.False(glass.isBroken);
        Assert.True(VectorMath.PlanarDistance(jumper.Transform.Position, glass.LandingPoint) < 0.1f);
        // Jump returns at the landing and nothing steps in between, so the buttons must be back by
        // that very frame.
        Assert.True(f.Ui.ActionButtonsVisible);
        Assert.Same(jumper, f.Player);
    }
}
