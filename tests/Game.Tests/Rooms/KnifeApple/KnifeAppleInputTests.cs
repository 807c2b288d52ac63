/*
 * Checks how mouse, keyboard and gamepad input reaches the knife and apple room: aiming, throwing,
 * pausing and leaving. Each test opens its own KnifeAppleRoom, sends input through it and compares
 * the aim, the number of knives thrown and the room's state before and after. Aiming works in Play
 * alone, and throwing also needs the camera to have reached the throwing line. Pausing goes
 * through the global Time.TimeScale, so the last tests check that it returns to 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.Rooms.KnifeApple;

namespace Game.Tests.Rooms.KnifeApple;

public class KnifeAppleInputTests
{
    /// <summary>
    /// Where the drags end, in screen pixels; a drag that counts must leave the aim exactly here.
    /// </summary>
    private static readonly Vector2 _to = new(520, 300);

    public static TheoryData<string, string?, bool> Drags => new()
    {
        // What the room shows, where the press starts (a button's name, or the open hall), whether the aim follows.
        { "Play", null, true },
        { "Play", "Throw Button", false },
        { "Play", "Pause Button", false },
        { "Prepare", null, false },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_moves_the_aim_only_in_Play_and_only_when_it_starts_off_the_buttons(string shown, string? startButton, bool moves)
    {
        using var r = KnifeAppleRoom.Open();
        if (shown == "Play") r.ClickStart();
        var before = r.Aim;
        // A null button name stands for a press on the open hall, away from the buttons.
        var from = startButton is null ? KnifeAppleRoom.OpenHall : r.ButtonCentre(startButton);
        int knives = r.KnivesThrown;

        r.Drag(_to, from);

        // The aim goes to the pointer's position itself and is not shifted by the length of the
        // drag.
        Assert.Equal(moves ? _to : before, r.Aim);
        // Let go off the button, the press it started is no click: nothing is thrown and nothing pauses.
        Assert.Equal(knives, r.KnivesThrown);
        Assert.False(r.Ui.IsPaused);
        Assert.Equal(shown == "Play" ? RoomState.Play : RoomState.Prepare, r.State);
    }

    [Fact]
    public void Space_starts_the_room_then_Space_and_the_throw_button_throw_one_knife_each_at_most_every_throw_interval()
    {
        using var r = KnifeAppleRoom.Open();

        // Space presses the Prepare panel's Start once the panel has been up a moment.
        r.H.StepSeconds(Engine.UI.UiFocusNavigator.SubmitGraceSeconds);
        r.PressSpace();
        Assert.Equal(RoomState.Play, r.State);
        // The press that starts the room must not count as a throw as well.
        Assert.Equal(0, r.KnivesThrown);

        // Not while the camera still glides from the intro view to the throwing line.
        r.H.Step(10);
        r.PressSpace();
        Assert.Equal(0, r.KnivesThrown);

        // Throws count once the camera has arrived, so this waits for it, up to 600 frames.
        r.H.Until(() => Vector3.Distance(r.Camera.Transform.Position, KnifeAppleScene.ThrowPosition) < 0.005f, 600, "the camera at the throwing line");
        r.H.ClickAt(r.ButtonCentre("Throw Button"));
        Assert.Equal(1, r.KnivesThrown);
        // Comes right after the button's throw, inside the interval, so the count stays at 1: the
        // key and the button share one limit.
        r.PressSpace();
        Assert.Equal(1, r.KnivesThrown);
        r.Throw();
        Assert.Equal(2, r.KnivesThrown);
    }

    [Fact]
    public void The_arrow_keys_and_the_pads_stick_carry_the_aim_only_while_playing()
    {
        using var r = KnifeAppleRoom.Open();
        var before = r.Aim;
        r.H.HoldKey(Key.Right).StepSeconds(0.5f).ReleaseKey(Key.Right).Step();
        Assert.Equal(before, r.Aim);

        r.ClickStart();
        // Read again after the start, so the distance below comes from this key press alone.
        before = r.Aim;
        r.H.HoldKey(Key.Right).StepSeconds(0.5f).ReleaseKey(Key.Right).Step();
        // Half a second must carry the aim 150 to 260 pixels, a speed of 300 to 520 pixels a
        // second. The vertical position has to stay put.
        Assert.InRange(r.Aim.X - before.X, 150f, 260f);
        Assert.Equal(before.Y, r.Aim.Y, 1);

        r.H.Input.PadConnect();
        r.H.Input.PadStick(new Vector2(0f, 1f));
        before = r.Aim;
        r.H.StepSeconds(0.5f);
        // The stick keeps its value until it is changed, so it is centred before the aim is read.
        r.H.Input.PadStick(Vector2.Zero);
        r.H.Step();
        // Pushing the stick up lowers the screen y, hence the old value minus the new one.
        Assert.InRange(before.Y - r.Aim.Y, 150f, 260f);
    }

    [Fact]
    public void A_miss_sticks_in_the_board_and_changes_nothing()
    {
        using var r = KnifeAppleRoom.Open();
        r.ClickStart();
        var board = SceneObject.Find("Target Board")!;
        // A spot up and to one side of the board's centre; the checks below show that no apple and
        // no person is hit there.
        r.AimAt(board.Transform.Position + new Vector3(-1.1f, 0.9f, 0f)).Throw();
        // A knife that sticks becomes a child of the board, which is how its landing is detected.
        r.H.Until(() => board.GetComponentInChildren<Game.Rooms.Weapons.BaseBullet>() is not null, 60, "the knife to stick in the board");
        // Lets late effects of the hit show up before the state is checked.
        r.H.StepSeconds(0.5f);
        Assert.Equal(RoomState.Play, r.State);
        Assert.Equal(3, r.Target.ApplesLeft);
        Assert.False(r.Person.isDead);
    }

    [Fact]
    public void Esc_pauses_everything_in_the_room_and_Esc_again_lets_it_run_on()
    {
        using var r = KnifeAppleRoom.Open(1);
        r.ClickStart();
        var apple = r.Apples[1];
        r.AimAt(apple.Transform.Position).Throw();
        // Pressed right after the throw, so the knife is caught in flight and its frozen position
        // can be checked.
        r.H.TapKey(Key.Escape);
        // The values compared below are read once the pause is on, so any difference means that
        // something ran during it.
        float left = r.Timer.timer;
        Assert.True(r.Ui.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        var knife = Object(r);
        var at = knife.Transform.Position;
        var volunteer = r.Person.Transform.Position;
        float tune = r.Room.music!.Time;

        // Space the moment the question shows reaches neither the room nor the question (later it would press Resume).
        r.PressSpace();
        // A full second of frames at a time scale of 0, in which the knife, the person, the timer
        // and the music must all stand still.
        r.H.StepSeconds(1f);
        var aim = r.Aim;
        r.Drag(_to);
        Assert.Equal(at, knife.Transform.Position);
        Assert.Equal(volunteer, r.Person.Transform.Position);
        Assert.Equal(left, r.Timer.timer, 3);
        Assert.False(apple.dead);
        Assert.Equal(aim, r.Aim);
        Assert.Equal(1, r.KnivesThrown);
        Assert.Equal(tune, r.Room.music!.Time);

        r.H.TapKey(Key.Escape);
        Assert.False(r.Ui.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        r.H.Step(2);
        Assert.True(r.Room.music!.Time > tune);
        // The apple dies without another throw, so the frozen knife has finished its flight.
        r.H.Until(() => apple.dead, 60, "the knife to land after the pause");
        Assert.Equal(RoomState.Play, r.State);
    }

    [Fact]
    public void Leave_in_the_pause_question_goes_to_the_menu_and_time_runs_again()
    {
        using var r = KnifeAppleRoom.Open();
        r.ClickStart();
        r.H.ClickAt(r.ButtonCentre("Pause Button"));
        Assert.True(r.Ui.IsPaused);
        r.H.ClickAt(r.ButtonCentre("Leave Button"));
        r.H.Until(() => r.H.Host.Scenes.ActiveSceneName == GameScenes.Menu, 300, "the menu");
        // The time scale is global and outlives the room, so leaving it at 0 would carry the pause
        // into the menu.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Finds the knife in flight among the active bullets. Single throws unless there is exactly
    /// one, so this suits tests with one knife out.
    /// </summary>
    private static SceneObject Object(KnifeAppleRoom r) =>
        SceneObject.FindAll<Game.Rooms.Weapons.BaseBullet>().Single(b => b.SceneObject.ActiveInHierarchy).SceneObject;
}
