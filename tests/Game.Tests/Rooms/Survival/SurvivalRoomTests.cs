/*
 * Plays the tower block room headlessly through SurvivalRoomFixture, which walks the player with
 * key presses and throws when a goal is not reached within its frame budget. One test goes the
 * whole way to a win; the others lose to the turnstile, a blade or the clock, or check clicks, the
 * view before the start and the pause. The steps build on one another: Started, then ToTheLift,
 * RideToTheRoof and RunTheRoof, each beginning where the last left the player. The losing tests
 * end in AssertFell.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Core;
using Game.Persistence;
using Game.Rooms.Survival;
using static Game.Rooms.Survival.SurvivalLayout;

namespace Game.Tests.Rooms.Survival;

public class SurvivalRoomTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "On the roof in ")]
    [InlineData(SystemLanguage.Russian, "На крыше за ")]
    public void Riding_to_the_roof_and_running_its_doors_and_traps_to_the_helipad_wins(SystemLanguage language, string text)
    {
        using var f = new SurvivalRoomFixture(language: language);
        Assert.Equal(RoomState.Prepare, f.Room.GetState());
        Assert.NotNull(f.Player.weapon);
        f.Started();
        Assert.Equal(RoomState.Play, f.Room.GetState());

        f.ToTheLift();
        Assert.Equal(SurvivalTexts.CallHere.Current, f.Hint.Text);
        f.RideToTheRoof();
        Assert.True(f.Rider.inElevator);
        Assert.InRange(f.At.Y, RoofY - 0.05f, RoofY + 0.1f);
        // Superset takes the required set first: floors 2 to 5 must all have been named by the
        // hint, and extra floors are allowed. The fixture records a floor only when the hint's
        // text matches the lift's current floor.
        Assert.Superset(new SortedSet<int> { 2, 3, 4, 5 }, f.RidingFloorsShown);
        var cutaway = Engine.Core.SceneObject.FindFirst<FloorCutaway>()!;
        Assert.Equal(RoofStorey, cutaway.ShownTop);
        Assert.True(cutaway.below!.SceneObject.ActiveInHierarchy);
        f.RunTheRoof();

        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.False(f.Player.isDead);
        Assert.True(f.Timer.stopped);
        // The win is decided before its panel shows: the panel is still hidden here and appears
        // after ResultPanelDelaySeconds, with 0.1 s on top to be past the edge.
        Assert.False(f.Canvas.winPanel!.ActiveSelf);
        f.H.StepSeconds(SurvivalOutcome.ResultPanelDelaySeconds + 0.1f);
        Assert.True(f.Canvas.winPanel.ActiveSelf);
        Assert.StartsWith(text, GameCanvasController.instance!.completedLabel!.Text);
        Assert.False(ProgressController.Instance().IsLevelCompleted(SurvivalRoomScene.Name));
    }

    [Fact]
    public void A_click_on_the_call_button_calls_the_lift_once_the_player_is_near_it()
    {
        using var f = new SurvivalRoomFixture().Started();
        var button = Engine.Core.SceneObject.FindAll<Game.Props.Elevator.pass_on_parent>()
            .First(b => b.SceneObject.Name == "Button floor 1" && b.Transform.Position.Z < 0f).Transform.Position;
        // The button's world position is read once, but it is projected anew for each click,
        // because the view from the lobby need not be the one from the street.
        Vector2 Screen()
        {
            var s = Engine.Rendering.Camera.Main!.WorldToScreenPoint(button, 1280, 720);
            return new Vector2(s.X, s.Y);
        }

        // From the street the button is out of reach: the click only says so.
        f.H.StepSeconds(2f).ClickAt(Screen());
        Assert.Empty(f.Lift.sequenceElevator);
        Assert.True(GameNotification.instance!.IsShowing);

        var entrance = f.DoorNamed("Entrance Left");
        f.Walk(new Vector3(0.3f, 0f, -10.1f)).Face(Vector3.UnitZ).PressE();
        f.Until(() => entrance.UseDoors[0].isOpen && !entrance.door_in_use, 2f, "the entrance to open");
        f.Walk(new Vector3(0.3f, 0f, -7.3f), new Vector3(2.9f, 0f, -7.3f), new Vector3(2.9f, 0f, -1.5f)).H.StepSeconds(2f);
        // E was last pressed at the entrance, so only this click can have called the lift.
        f.H.ClickAt(Screen());
        f.Until(() => !f.Lift.DoorsClosed, 1f, "the lift's doors to open at the click");
    }

    [Fact]
    public void Walking_into_the_lobby_turnstile_loses_with_a_fall_and_the_lose_panel()
    {
        using var f = new SurvivalRoomFixture().Started();
        var entrance = f.DoorNamed("Entrance Left");
        f.Walk(new Vector3(0.3f, 0f, -10.1f)).Face(Vector3.UnitZ).PressE();
        f.Until(() => entrance.UseDoors[0].isOpen && !entrance.door_in_use, 2f, "the entrance to open");
        // WalkTo also returns when the player merely gets within reach of the target, so coming
        // back from it does not prove a loss; AssertFell does. After 240 frames it throws.
        f.WalkTo(LobbyTurnstile, 60 * 4, "the turnstile to strike", () => f.Room.GetState() != RoomState.Play);
        AssertFell(f, SurvivalTexts.LoseMessage);
    }

    [Fact]
    public void Running_under_a_swinging_blade_on_the_roof_loses()
    {
        using var f = new SurvivalRoomFixture().Started().ToTheLift().RideToTheRoof();
        var door = f.DoorNamed("Roof Door");
        f.Walk(new Vector3(0f, RoofY, -1.4f), new Vector3(-1.9f, RoofY, -1.95f)).Face(-Vector3.UnitX).PressE();
        f.Until(() => door.UseDoors[0].isOpen && !door.door_in_use, 2f, "the roof door to open");
        var blade = f.SignalAt(FirstBlade);
        // Setting off once the lamp stops being clear is the reverse of the winning run, which
        // waits for the blade to swing and then to rest.
        f.Until(() => !blade.IsClear, 4f, "the blade to swing");
        f.WalkTo(FirstBlade, 60 * 3, "the blade to strike", () => f.Room.GetState() != RoomState.Play);
        AssertFell(f, SurvivalTexts.LoseMessage);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_player_falls_and_the_lose_panel_says_time_is_up()
    {
        using var f = new SurvivalRoomFixture(language: SystemLanguage.Russian).Started();
        f.H.HoldKey(Key.W).Step(20);
        // Cutting the clock to 0.2 s leaves about 12 frames at 60 a second, well inside the 30
        // that the wait below allows.
        f.Timer.timer = 0.2f;
        f.Until(() => f.Room.GetState() == RoomState.Lose, 0.5f, "the time-out");
        Assert.True(f.Outcome.TimedOut);
        Assert.Equal("00:00", f.Timer.LabelText);
        AssertFell(f, SurvivalTexts.TimeUpMessage);
    }

    [Fact]
    public void Before_the_start_the_player_stands_still_before_the_block_seen_whole_and_then_the_storeys_above_lift_off()
    {
        using var f = new SurvivalRoomFixture();
        var start = f.At;
        f.H.HoldKey(Key.W).Step(60).ReleaseKey(Key.W);
        Assert.Equal(start.X, f.At.X, 3);
        Assert.Equal(start.Z, f.At.Z, 3);
        var cutaway = Engine.Core.SceneObject.FindFirst<FloorCutaway>()!;
        Assert.Equal(RoofStorey, cutaway.ShownTop);
        Assert.All(cutaway.floors[RoofStorey].GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.True(r.Enabled));
        Assert.All(cutaway.floors[0].GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.False(r.Enabled));
        Assert.True(cutaway.below!.SceneObject.ActiveInHierarchy);
        Assert.False(f.Hint.panel!.ActiveInHierarchy);

        f.Started().H.Step();
        // Starting moves the cutaway from its roof view to the ground storey: the renderers of
        // floors[0] come on, those of floors[RoofStorey] go off, and the part below is
        // deactivated.
        Assert.Equal(0, cutaway.ShownTop);
        Assert.False(cutaway.below!.SceneObject.ActiveInHierarchy);
        Assert.All(cutaway.floors[0].GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.True(r.Enabled));
        Assert.All(cutaway.floors[RoofStorey].GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), r => Assert.False(r.Enabled));
        Assert.Equal(SurvivalTexts.OpenDoor.Current, f.Hint.Text);
        f.H.HoldKey(Key.A).Step(30);
        Assert.Equal(SurvivalTexts.CallLift.Current, f.Hint.Text);
        Assert.True(f.At.X < start.X - 1f);
    }

    [Fact]
    public void Esc_stops_the_clock_the_lift_the_traps_and_the_doors_until_the_game_goes_on()
    {
        using var f = new SurvivalRoomFixture().Started().ToTheLift();
        // Twenty frames after the call the lift's door is still sliding, and ten after Toggle the
        // roof door is still turning, so the pause has to freeze things caught in motion. The
        // checks after resuming rely on this too.
        f.PressE().H.Step(20);
        var lift = f.Lift.Door_inside_left!;
        var blade = f.SignalAt(FirstBlade).rotator!;
        var turnstile = f.Turnstile.Transform;
        var door = f.DoorNamed("Roof Door");
        door.Toggle();
        f.H.Step(10);

        f.H.TapKey(Key.Escape);
        Assert.True(f.Canvas.IsPaused);
        (float Clock, float Lift, Vector3 Blade, Quaternion Turnstile, float Door, Vector3 Player) before =
            (f.Timer.timer, lift.LocalPosition.X, blade.CurrentAngles, turnstile.Rotation, SurvivalRoomFixture.Angle(door), f.At);
        f.H.HoldKey(Key.W).Step(90);
        f.PressE();
        // The tuples are compared exactly, with no tolerance, so even a slight movement during the
        // 90 paused frames would show.
        Assert.Equal(before, (f.Timer.timer, lift.LocalPosition.X, blade.CurrentAngles, turnstile.Rotation, SurvivalRoomFixture.Angle(door), f.At));
        // The first call has already left the queue, so an entry here could only come from the E
        // pressed during the pause.
        Assert.Empty(f.Lift.sequenceElevator);

        f.H.ReleaseKey(Key.W).TapKey(Key.Escape);
        Assert.False(f.Canvas.IsPaused);
        f.H.Step(30);
        Assert.True(f.Timer.timer < before.Clock);
        Assert.NotEqual(before.Lift, lift.LocalPosition.X);
        Assert.NotEqual(before.Door, SurvivalRoomFixture.Angle(door));
    }

    /// <summary>
    /// Must be called right after the loss, since the lose panel still has to be hidden on entry;
    /// it then steps past the delay itself. The ragdoll bodies being no longer kinematic is what
    /// shows a fall and not just a change of state.
    /// </summary>
    private static void AssertFell(SurvivalRoomFixture f, Game.Core.RoomUi.RoomText message)
    {
        Assert.Equal(RoomState.Lose, f.Room.GetState());
        Assert.True(f.Player.isDead);
        Assert.True(f.Timer.stopped);
        Assert.All(f.Player.RagdollBodies, b => Assert.False(b.IsKinematic));
        Assert.False(f.Canvas.losePanel!.ActiveSelf);
        f.H.StepSeconds(SurvivalOutcome.ResultPanelDelaySeconds + 0.1f);
        Assert.True(f.Canvas.losePanel.ActiveSelf);
        Assert.False(f.Canvas.winPanel!.ActiveSelf);
        Assert.Equal(message.Current, f.Outcome.loseMessage!.Text);
        Assert.False(ProgressController.Instance().IsLevelCompleted(SurvivalRoomScene.Name));
    }
}
