/*
 * Rides the train room in a headless host, from the seated wait at the station to the win or the
 * third catch. Every test builds its own TrainRoomFixture, whose constructor loads the scene in
 * Prepare. Start then clicks the button and waits for Play, and RideTo, CoastToStop and PassTrap
 * drive the cart frame by frame. RideTo leaves Space held when it returns, so several tests rely
 * on a throttle nobody presses again. Sixty steps count as one second, and the second number given
 * to Until is a limit in frames. The camera, timer and room come from static instances, so they
 * are read only after the fixture exists.
 */
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Character.Camera;
using Game.Character.Input;
using Game.Core;
using Game.Persistence;
using Game.Rooms.Train;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Rooms.Train;

public class TrainRoomTests
{
    /// <summary>A point over the studio floor, clear of every button and panel of the Play screen.</summary>
    private static readonly Vector2 _openFloor = new(640, 420);

    [Fact]
    public void Before_the_start_the_seated_rider_waits_at_the_station_and_the_start_hands_over_the_throttle_once()
    {
        using var r = new TrainRoomFixture();
        Assert.Equal(RoomState.Prepare, r.State);
        Assert.Equal(CameraState.Intro, CameraController.instance!.fixedPosition!.cameraPositionType);
        var rider = r.Room.humanoidController!;
        Assert.False(rider.isBot);
        Assert.False(rider.markPlayer!.ActiveSelf);
        Assert.InRange(rider.genderIndex, 0, 1);
        // The index is checked to be 0 or 1 before it picks an animator, and 30 frames pass so
        // that the animator has settled into its state.
        r.H.Step(30);
        Assert.Equal("Sitting", rider.GetAnimators()[rider.genderIndex].CurrentStateName);

        // Space is also what presses the Prepare panel's Start: it starts the ride, and the press it spent there
        // moves nothing; the cart waits for the next one.
        r.Hold().H.Step(60);
        Assert.Equal(0f, r.Distance);
        Assert.Equal(RoomState.Play, r.State);
        r.Release().H.Step();
        Assert.Null(CameraController.instance!.fixedPosition);
        Assert.Same(rider.Transform, CameraController.instance.target);
        Assert.True(GameTimer.instance!.IsRunning);
        Assert.Equal("Go!", r.Notification);

        // Asking again never answers a touch twice.
        r.Cart.EnableInput();
        r.Cart.EnableInput();
        // The handler list is private, so it is read by reflection under the name "_touchEvent";
        // renaming that field makes this line throw. Other objects may listen too, so only
        // handlers whose target is the cart are counted, and Single fails on none as well as on
        // two.
        var handlers = typeof(GlobalInputController).GetField("_touchEvent", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(GlobalInputController.Instance()) as Delegate;
        Assert.Single(handlers!.GetInvocationList(), d => d.Target == r.Cart);
    }

    /// <summary>
    /// The ways a player can hold the throttle, turned into input by Press. It has to be public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Throttle
    {
        Space,
        Mouse,
        Finger,
    }

    [Theory]
    [InlineData(Throttle.Space)]
    [InlineData(Throttle.Mouse)]
    [InlineData(Throttle.Finger)]
    public void Holding_speeds_the_cart_up_smoothly_and_letting_go_lets_it_coast_to_a_stop(Throttle throttle)
    {
        using var r = new TrainRoomFixture().Start();
        Press(r, throttle, down: true);
        var speeds = new List<float>();
        // Sixty frames make one second. Easing at rate 2 closes 1/30 of the gap to 10 each frame,
        // so the last speed is about 10 * (1 - (29/30)^60) = 8.7.
        for (int i = 0; i < 60; i++)
        {
            r.H.Step();
            speeds.Add(r.Speed);
        }

        // Pairs each sample with the one after it, which gives 59 pairs from 60 samples; equal
        // neighbours are allowed.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second >= p.First), "the cart never slows while held");
        // One second of easing at rate 2 toward 10 units a second.
        Assert.InRange(speeds[^1], 8f, 9f);
        Assert.True(r.Cart.IsMoving());

        Press(r, throttle, down: false);
        r.H.Step(2);
        float released = r.Speed;
        Assert.InRange(released, 7f, 9f);
        // Half a second later the speed must lie between two bounds: above 1, so the cart did not
        // stop dead, and below 70% of the released speed, so it really slows. Easing at rate 2
        // from about 8.1 leaves about 2.9.
        r.H.Step(30);
        Assert.InRange(r.Speed, 1f, released * 0.7f);
        float at = r.Distance;
        r.H.Until(() => !r.Cart.IsMoving(), 400, "the cart to stop");
        // It coasts on about as far as speed over the easing rate, then stands still.
        Assert.InRange(r.Distance - at, 1f, 5f);
        // Measured again after the stop, so the exact comparison covers only the 30 frames at
        // rest.
        at = r.Distance;
        r.H.Step(30);
        Assert.Equal(at, r.Distance);
        Assert.Equal(RoomState.Play, r.State);
    }

    [Fact]
    public void The_pause_button_drives_nothing_and_the_pause_stops_the_cart_the_traps_and_the_clock()
    {
        using var r = new TrainRoomFixture().Start();
        r.H.Click("Pause Button");
        Assert.True(RoomScreen.Canvas.IsPaused);
        // A mouse press also works the throttle, so the clicks on Pause and Resume could have set
        // the cart going. Ten frames at distance 0 show that they did not.
        r.H.Click("Resume Button");
        r.H.Step(10);
        Assert.Equal(0f, r.Distance);

        // Space stays held after this, so the cart is under way when the pause falls, and its
        // standing still comes from the pause and not from an idle throttle.
        r.RideTo(10f);
        r.H.TapKey(Key.Escape);
        Assert.True(RoomScreen.Canvas.IsPaused);
        var spinner = SceneObject.FindFirst<Game.Props.Traps.RotatorObject>()!.Transform.Rotation;
        var stamp = SceneObject.Find("Stamp")!.Transform.Position;
        float at = r.Distance;
        float seconds = GameTimer.instance!.GetElapsedSeconds();
        // The timer reports whole seconds, so the wait has to be longer than one: over these two
        // seconds a running clock would have to show a new number.
        r.H.Step(120);
        Assert.Equal(at, r.Distance);
        Assert.Equal(spinner, SceneObject.FindFirst<Game.Props.Traps.RotatorObject>()!.Transform.Rotation);
        Assert.Equal(stamp, SceneObject.Find("Stamp")!.Transform.Position);
        Assert.Equal(seconds, GameTimer.instance.GetElapsedSeconds());

        r.H.TapKey(Key.Escape);
        // No new press is needed here: the key held since RideTo moves the cart again once the
        // pause ends.
        r.H.Step(10);
        Assert.True(r.Distance > at);
        r.Release();
    }

    [Fact]
    public void At_a_revival_the_camera_is_back_behind_the_cart_at_once()
    {
        using var r = new TrainRoomFixture().Start();
        r.Hold();
        r.H.Until(() => r.Catches == 1, 60 * 60, "the first catch");
        r.H.Step();
        var camera = CameraController.instance!;
        var view = camera.SceneObject.GetComponent<Engine.Rendering.Camera>()!;
        // X and Y are fractions of the view and Z is the depth, so a positive Z puts the rider in
        // front of the camera. The ranges below keep the rider well inside the picture.
        var rider = view.WorldToViewportPoint(r.Room.humanoidController!.Transform.Position, 16f / 9f);
        Assert.True(rider.Z > 0f, "the rider is in front of the camera");
        Assert.InRange(rider.X, 0.2f, 0.8f);
        Assert.InRange(rider.Y, 0.1f, 0.9f);
        // One frame after the catch, a camera still easing back from elsewhere would be further
        // than half a unit from its riding place.
        Assert.True(Vector3.Distance(camera.Transform.Position, r.Room.humanoidController.Transform.Position + TrainCamera.RideOffset) < 0.5f, "riding behind it, not swinging in");
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Revival!")]
    [InlineData(SystemLanguage.Russian, "Возрождение!")]
    public void Holding_through_the_traps_revives_the_cart_twice_near_the_start_and_the_third_catch_loses(SystemLanguage language, string revival)
    {
        using var r = new TrainRoomFixture(language: language).Start();
        r.Hold();
        for (int catches = 1; catches <= 2; catches++)
        {
            // Until returns on the frame the count changes, so the checks below see the cart at
            // its restart point before it moves on. A revival also reports Lose; the running timer
            // and the lone Play panel tell it from the final loss.
            r.H.Until(() => r.Catches == catches, 60 * 60, $"catch {catches}");
            Assert.Equal(RoomState.Lose, r.State);
            Assert.Equal(TrainTrack.RestartDistance, r.Distance, 3);
            Assert.Equal(revival, r.Notification);
            Assert.Null(CameraController.instance!.namedState);
            Assert.False(GameTimer.instance!.stopped);
            Assert.Equal([RoomUiState.Play], RoomScreen.VisiblePanels());

            // Still held, the cart sets off again.
            r.H.Step(30);
            // Even from rest, half a second of throttle covers about 1.8 units, so the bar of 1
            // leaves some room.
            Assert.True(r.Distance > TrainTrack.RestartDistance + 1f);
        }

        r.H.Until(() => r.Catches == 3, 60 * 60, "the third catch");
        Assert.True(r.Cart.isStopped);
        Assert.False(r.Cart.IsMoving());
        Assert.True(GameTimer.instance!.stopped);
        Assert.True(r.Room.humanoidController!.isDead);
        // The state changes at the catch but the panel follows later, so it gets up to two
        // seconds.
        r.H.Until(() => RoomScreen.VisiblePanels().SequenceEqual([RoomUiState.Lose]), 120, "the Lose panel");

        // Nothing moves the cart any more, and a trap still turning over it costs nothing more.
        float at = r.Distance;
        r.H.Step(120);
        r.Release().H.Step();
        // A fresh press from another device, after Space is let go, shows that new input is
        // refused as well as the key that was held down.
        Press(r, Throttle.Finger, down: true);
        r.H.Step(60);
        Assert.Equal(at, r.Distance);
        Assert.Equal(0, r.Room.livesLeft);
        Assert.Equal(RoomState.Lose, r.State);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You finished the game in {0} seconds")]
    [InlineData(SystemLanguage.Russian, "Вы закончили игру за {0} секунд")]
    public void Riding_in_time_with_every_trap_wins_at_the_finish_with_the_time_of_the_ride(SystemLanguage language, string text)
    {
        using var r = new TrainRoomFixture(language: language).Start();
        // The distances must rise along the track, because the cart only rides forward: for a trap
        // already behind it, the range check in PassTrap would fail. PassTrap also fails on any
        // catch.
        foreach (float trap in TrainTraps.Distances) r.PassTrap(trap);
        r.RideTo(TrainTrack.FinishAt - 4f);
        // The win stops the cart, so the last 4 units are waited out by state and not by distance,
        // with Space still held.
        r.H.Until(() => r.State == RoomState.Win, 120, "the finish");

        var timer = GameTimer.instance!;
        int seconds = timer.GetElapsedSeconds();
        Assert.Equal(0, r.Catches);
        Assert.True(r.Cart.isStopped);
        Assert.True(timer.stopped);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, text, seconds), r.Room.roomCanvas!.controller!.completedLabel!.Text);
        Assert.Equal(timer.GetElapsedText(), ProgressController.Instance().GetLevelResult(TrainScene.Name));
        Assert.All(r.Room.winSounds, s => Assert.True(s.IsPlaying));
        Assert.Equal(CameraState.Alternate, CameraController.instance!.fixedPosition!.cameraPositionType);
        r.H.Until(() => RoomScreen.VisiblePanels().SequenceEqual([RoomUiState.Win]), 120, "the Win panel");

        float at = r.Distance;
        r.Hold().H.Step(60);
        Assert.Equal(at, r.Distance);
    }

    [Fact]
    public void After_a_revival_the_finish_still_wins_and_the_result_counts_every_try()
    {
        using var r = new TrainRoomFixture().Start();
        r.Hold().H.Until(() => r.Catches == 1, 60 * 60, "the first catch");
        // Frames since the host began, as seconds. It includes the few before the ride, so it
        // slightly overstates the first try and makes the check on the timer stricter.
        float firstTry = r.H.Host.Time.FrameCount / 60f;
        r.Release().H.Step();
        Assert.Equal(RoomState.Lose, r.State);

        // PassTrap compares catches from before and after its own trap, so the one already counted
        // does not upset it.
        foreach (float trap in TrainTraps.Distances) r.PassTrap(trap);
        r.RideTo(TrainTrack.FinishAt - 4f);
        r.H.Until(() => r.State == RoomState.Win, 120, "the finish after a revival");
        Assert.Equal(2, r.Room.livesLeft);
        var timer = GameTimer.instance!;
        Assert.True(timer.GetElapsedSeconds() > firstTry + 10f);
        Assert.Equal(timer.GetElapsedText(), ProgressController.Instance().GetLevelResult(TrainScene.Name));
    }

    [Fact]
    public void A_catch_counts_once_a_frame_and_only_once_the_ride_is_on()
    {
        using var r = new TrainRoomFixture();
        // Reports a catch straight to the room, as no trap is needed to test the rule; in Prepare
        // it changes neither the state nor the lives.
        r.Room.SetState(RoomState.Lose, true);
        Assert.Equal(RoomState.Prepare, r.State);
        Assert.Equal(TrainRoomController.Tries, r.Room.livesLeft);

        r.Start().RideTo(3f);
        // No frame passes between these two calls, so together they cost one life. The step below
        // opens a new frame, in which the next call costs another: 3, 2, then 1.
        r.Room.SetState(RoomState.Lose, true);
        r.Room.SetState(RoomState.Lose, true);
        Assert.Equal(TrainRoomController.Tries - 1, r.Room.livesLeft);
        r.H.Step();
        r.Room.SetState(RoomState.Lose, true);
        Assert.Equal(TrainRoomController.Tries - 2, r.Room.livesLeft);
        r.Release();
    }

    private static void Press(TrainRoomFixture r, Throttle throttle, bool down)
    {
        // The guarded cases must stand before the plain ones of the same device, since the plain
        // case takes what the guard turned away. The default is therefore the finger being lifted.
        switch (throttle)
        {
            case Throttle.Space when down:
                r.Hold();
                break;
            case Throttle.Space:
                r.Release();
                break;
            case Throttle.Mouse:
                // The pointer goes to the open floor first, so that the press cannot land on a
                // button.
                r.H.Input.MouseMove(_openFloor);
                if (down) r.H.Input.MouseDown();
                else r.H.Input.MouseUp();
                break;
            case Throttle.Finger when down:
                r.H.Input.TouchBegin(3, _openFloor);
                break;
            default:
                // The id must be the one given to TouchBegin, or the finger that is down would
                // never be lifted.
                r.H.Input.TouchEnd(3);
                break;
        }
    }
}
