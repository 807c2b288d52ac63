/*
 * Checks the block-stacking room headlessly through TowerRoom, which times key presses, clicks and
 * touches to the swinging claw. A drop adds an entry to the stack, and the tests follow what comes
 * of it: counter, masses, claw height and camera, then the end of a game, where sixteen entries
 * win and a block reaching the floor loses. Count includes the base block that stands before play,
 * so n drops give n + 1. PressSpaceDown runs a single frame and suits checks on the frame of a
 * press, while DropOverTower also lets the block settle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Props;
using Game.Rooms.Tower;

namespace Game.Tests.Rooms.Tower;

public class TowerRoomTests
{
    [Fact]
    public void Before_play_the_claw_is_hidden_and_no_tap_drops_a_block()
    {
        using var r = TowerRoom.Open();
        Assert.Equal(RoomState.Prepare, r.State);
        Assert.False(r.Room.stackSetter!.ActiveSelf);
        Assert.Equal(CameraState.Intro, r.Camera.fixedPosition!.cameraPositionType);

        r.PressSpace().ClickAt(TowerRoom.OpenSky).TapFinger(TowerRoom.OpenSky);
        Assert.Equal(1, r.Count);
        Assert.Equal("0001", r.Counter);

        r.ClickStart();
        Assert.True(r.Room.stackSetter.ActiveSelf);
        Assert.Equal(CameraState.Main, r.Camera.fixedPosition!.cameraPositionType);
        Assert.True(GameTimer.instance!.IsRunning);
        Assert.Contains("unhide " + RoomAds.GamePlacement, r.Ads.calls);
        // The press on the start button began before Play: it is no drop.
        Assert.Equal(1, r.Count);
    }

    [Fact]
    public void Space_a_click_and_a_finger_each_set_a_block_on_the_top_under_the_claw_ever_lighter()
    {
        using var r = TowerRoom.Open().ClickStart();
        var baseBlock = r.Top;
        float h = baseBlock.Bounds.Size.Y;
        float baseY = baseBlock.Transform.Position.Y;

        r.WaitForDropperAt(TowerLayout.X, 0.08f);
        // Read before the press, because the claw keeps moving until the room sees the key; hence
        // the 0.1 leeway between this and the block's x.
        float before = r.DropperX;
        r.PressSpace();
        var first = r.Top;
        Assert.Equal("0002", r.Counter);
        // With block height h, the first drop lies one h above the base and the claw goes to two,
        // so it stays one block height above the new top.
        Assert.Equal(baseY + h, r.Room.lastPlacedY, 3);
        Assert.Equal(baseY + 2f * h, r.Room.stackSetter!.Transform.Position.Y, 3);
        Assert.InRange(first.Transform.Position.X - before, -0.1f, 0.1f);
        Assert.Same(first.Transform, r.Camera.target);
        Assert.Null(r.Camera.fixedPosition);
        Assert.Same(r.Room.rootStack, first.Transform.Parent);

        r.WaitForDropperAt(TowerLayout.X, 0.08f).ClickAt(TowerRoom.OpenSky);
        Assert.Equal("0003", r.Counter);
        r.WaitForDropperAt(TowerLayout.X, 0.08f).TapFinger(TowerRoom.OpenSky);
        Assert.Equal("0004", r.Counter);

        var masses = r.Room.stackBlocs.Skip(1).Select(c => c.AttachedRigidbody!.Mass).ToArray();
        // Each block is 100 lighter than the one before: 10000, 9900, 9800, with 9700 waiting for
        // the next. Skip(1) leaves out the base block.
        Assert.Equal(new[] { 10000f, 9900f, 9800f }, masses);
        Assert.Equal(9700f, r.Room.nextBlockMass);
        Assert.All(r.Room.stackBlocs.Skip(1), c => Assert.Contains(BuildingRoomController.BlockName, c.SceneObject.Name));
        r.H.StepSeconds(1f);
        Assert.Equal(RoomState.Play, r.State);
    }

    [Fact]
    public void A_tap_before_the_claw_has_taken_its_next_block_drops_nothing()
    {
        using var r = TowerRoom.Open().ClickStart();
        r.WaitForDropperAt(TowerLayout.X, 0.08f).PressSpaceDown();
        Assert.Equal(2, r.Count);

        // Pressed again at once: the claw has just let go and holds nothing yet.
        r.H.Step();
        // PressSpaceDown leaves the key's release to the following frame, so the step in between
        // makes this a new press and not a held key; what turns it away is the empty claw.
        r.PressSpaceDown();
        Assert.Equal(2, r.Count);

        r.H.Until(() => r.Room.dropper!.IsHoldingBlock, 30, "the next block in the claw");
        r.PressSpaceDown();
        Assert.Equal(3, r.Count);
    }

    [Fact]
    public void The_pause_button_drops_nothing_and_the_pause_stops_the_claw_and_the_blocks()
    {
        using var r = TowerRoom.Open().ClickStart();
        r.DropOverTower();
        r.ClickAt(r.ButtonCentre("Pause Button"));
        Assert.True(r.Canvas.IsPaused);
        Assert.Equal(2, r.Count);

        // Taken once the pause has begun, so the values can be compared exactly after 30 more
        // frames.
        float x = r.DropperX;
        var top = r.Top.Transform.Position;
        r.PressSpace().TapFinger(TowerRoom.OpenSky);
        r.H.Step(30);
        Assert.Equal(2, r.Count);
        Assert.Equal(x, r.DropperX);
        Assert.Equal(top, r.Top.Transform.Position);

        r.H.TapKey(Key.Escape);
        Assert.False(r.Canvas.IsPaused);
        r.H.Step(5);
        Assert.NotEqual(x, r.DropperX);
        Assert.Equal(RoomState.Play, r.State);

        // Esc pauses as the button does.
        r.H.TapKey(Key.Escape);
        Assert.True(r.Canvas.IsPaused);
        x = r.DropperX;
        r.PressSpace();
        Assert.Equal(2, r.Count);
        Assert.Equal(x, r.DropperX);
    }

    /// <summary>
    /// The decimal sign follows the language, 4.8 or 4,8, both in the text shown and in the stored
    /// result.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "You built a tower 4.8 meters high \n it took you 16 blocks", "4.8m")]
    [InlineData(SystemLanguage.Russian, "Вы построили башенку высотой 4,8 Mетров \n и вы потратили 16 блоков", "4,8m")]
    public void Sixteen_well_timed_blocks_win_with_the_height_and_the_tower_keeps_standing(SystemLanguage language, string text, string result)
    {
        using var r = TowerRoom.Open(language: language).ClickStart();
        var progress = ProgressController.Instance();
        int level = progress.GetLevel();
        while (r.Count < 15) r.DropOverTower(offset: r.Count % 2 == 0 ? 0.12f : -0.12f);
        // The loop stops at 15 entries, one short of the win. From a count of 1 its 14 drops
        // alternate between -0.12 and +0.12 from the axis, so neighbours lie about 0.24 apart,
        // well within the 0.5 at which a block still stays.
        Assert.Equal(RoomState.Play, r.State);

        // The sixteenth entry wins on the frame after the drop.
        r.WaitForDropperAt(TowerLayout.X).PressSpaceDown();
        Assert.Equal(16, r.Count);
        Assert.Equal("0016", r.Counter);
        Assert.Equal(RoomState.Play, r.State);
        r.H.Step();
        Assert.Equal(RoomState.Win, r.State);

        Assert.False(r.Room.stackSetter!.ActiveSelf);
        Assert.Equal(CameraState.Alternate, r.Camera.fixedPosition!.cameraPositionType);
        Assert.Equal(text, r.CompletedText);
        Assert.Equal(result, progress.GetLevelResult(TowerScene.Name));
        Assert.Equal(level + 1, progress.GetLevel());
        Assert.Equal("hide " + RoomAds.GamePlacement, r.Ads.calls[^1]);
        // State, texts, progress and advert have changed with the win itself, while the panel
        // follows later; IsPanelPending covers the time between.
        Assert.True(r.Room.IsPanelPending);
        r.H.Until(() => !r.Room.IsPanelPending, 120, "the win panel");
        Assert.True(r.Canvas.winPanel!.ActiveSelf);

        // The tower stands; taps after the win drop nothing.
        float topY = r.Top.Transform.Position.Y;
        r.PressSpace().TapFinger(TowerRoom.OpenSky);
        r.H.StepSeconds(8f);
        Assert.Equal(16, r.Count);
        Assert.InRange(r.Top.Transform.Position.Y, topY - 0.05f, topY + 0.01f);
        Assert.Equal(RoomState.Win, r.State);
    }

    [Fact]
    public void A_block_dropped_off_the_edge_falls_to_the_floor_and_loses()
    {
        using var r = TowerRoom.Open().ClickStart();
        r.DropOverTower();
        int level = ProgressController.Instance().GetLevel();
        r.H.Until(() => r.DropperX < BuildingRoomController.LeftTurnX + 0.15f, 400, "the claw at the far left");
        // This press makes the third entry, after the base and one good drop; the count must still
        // be 3 after the taps that follow the loss.
        r.PressSpace();
        var fallen = r.Top;
        r.H.Until(() => r.State == RoomState.Lose, 60, "the loss");
        Assert.False(r.Room.stackSetter!.ActiveSelf);
        Assert.Equal("It fell!", r.Notification);

        var detector = SceneObject.FindAll<TowerDetector>().Single();
        r.H.Until(() => detector.landSound!.IsPlaying, 120, "the block to hit the floor");
        r.H.Until(() => fallen.Transform.Position.Y < fallen.Bounds.Size.Y, 120, "the block lying on the floor");
        r.H.Until(() => !r.Room.IsPanelPending, 120, "the lose panel");
        Assert.True(r.Canvas.losePanel!.ActiveSelf);
        Assert.Equal(level, ProgressController.Instance().GetLevel());
        Assert.False(ProgressController.Instance().IsLevelCompleted(TowerScene.Name));

        r.PressSpace().TapFinger(TowerRoom.OpenSky);
        Assert.Equal(3, r.Count);

        // Play again: the scene comes back fresh.
        r.ClickAt(r.ButtonCentre("Lose Restart Button"));
        // While the scene reloads there may be no current room; the ?. then gives null, which is
        // not Prepare, so the wait goes on instead of throwing.
        r.H.Until(() => GlobalGameController.GetCurrentRoom<BuildingRoomController>()?.GetState() == RoomState.Prepare, 30, "the room to start again");
        Assert.Equal(1, r.Count);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, true)]
    [InlineData(0.75f, false)]
    [InlineData(-0.75f, false)]
    public void A_block_stays_while_its_middle_is_over_the_one_below_and_tips_off_past_it(float offset, bool stays)
    {
        using var r = TowerRoom.Open().ClickStart();
        r.DropOverTower();
        float below = r.Top.Transform.Position.X;
        r.DropOverTower(offset);
        // The distance is measured from the block below, not from the axis. With the 0.1 leeway a
        // 0.5 case lands at 0.4 to 0.6 and a 0.75 case at 0.65 to 0.85, so the staying and falling
        // cases cannot overlap.
        Assert.InRange(r.Top.Transform.Position.X - below, offset - 0.1f, offset + 0.1f);
        r.H.StepSeconds(3f);
        Assert.Equal(stays ? RoomState.Play : RoomState.Lose, r.State);
    }

    [Theory]
    [InlineData("Stack", RoomState.Lose)]
    [InlineData("Crate", RoomState.Play)]
    public void Only_a_block_reaching_the_floor_loses_and_at_once(string name, RoomState expected)
    {
        using var r = TowerRoom.Open().ClickStart();
        r.DropOverTower().DropOverTower();
        float topY = r.Top.Transform.Position.Y;

        // As if a block from lower down had slid out of the tower: the top stays where it was.
        var thing = name == "Stack" ? InGameResourcesManager.instance!.GetObject(ResourceCategory.Common, name)! : Crate(name);
        thing.Transform.SetPositionAndRotation(new Vector3(TowerLayout.X + 2.5f, 1.2f, TowerLayout.Z), Quaternion.Identity);
        // A stack block may end this wait by passing DetectorHeight or by changing the state; the
        // crate has to end it by passing, as it must leave the state alone. The extra step lets
        // the room react before the check.
        r.H.Until(() => thing.Transform.Position.Y < TowerLayout.DetectorHeight || r.State != RoomState.Play, 120, "the fall");
        r.H.Step();
        Assert.Equal(expected, r.State);
        Assert.InRange(r.Top.Transform.Position.Y, topY - 0.02f, topY + 0.02f);
    }

    /// <summary>
    /// Four digits are the least width, not a limit: 9 becomes 0009, 1000 stays as it is and 12345
    /// keeps all five.
    /// </summary>
    [Theory]
    [InlineData(1, "0001")]
    [InlineData(9, "0009")]
    [InlineData(10, "0010")]
    [InlineData(99, "0099")]
    [InlineData(100, "0100")]
    [InlineData(999, "0999")]
    [InlineData(1000, "1000")]
    [InlineData(12345, "12345")]
    public void The_counter_is_padded_to_four_digits(int count, string text) => Assert.Equal(text, BuildingRoomController.FormatCount(count));

    /// <summary>
    /// The collider and rigidbody make the crate fall under physics as a block would, so the room
    /// staying in Play is not just a matter of nothing having come down.
    /// </summary>
    private static SceneObject Crate(string name)
    {
        var crate = new SceneObject(name);
        crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 0.6f, 0.6f));
        crate.AddComponent<Rigidbody>();
        return crate;
    }
}
