/*
 * Plays the sniper room through the SniperRoom driver, by mouse, touch, keyboard and gamepad.
 * Bringing down a runner under red light lets the round go on, while doing so under green light
 * loses it; the round is won when all the runners have finished or fallen, with not one hit under
 * green. Tests therefore wait for the light they need before they fire. A shot counts in
 * shotsFired at once but in kills only when the bullet lands, so kills are waited for. Most tests
 * open a small crowd to keep the outcome easy to count.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Rooms.Sniper;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Tests.Rooms.Sniper;

public class SniperRoomTests
{
    /// <summary>
    /// Shoots three of ten runners and lets the other seven cross, so each number in the texts has
    /// one possible source.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Winners: 7 \n Liquidated: 3", "Kills: 3", "Hit!")]
    [InlineData(SystemLanguage.Russian, "Победителей: 7 \n Погибло: 3", "Убито: 3", "Попал!")]
    public void Three_runners_shot_under_red_light_and_seven_through_win_with_both_counts(SystemLanguage language, string text, string result, string notice)
    {
        using var r = SniperRoom.Open(language: language, bots: 10).ClickStart();
        var progress = ProgressController.Instance();
        int level = progress.GetLevel();

        for (int i = 0; i < 3; i++)
        {
            // Returns quickly if the light is already red. Its extra 20 frames let the doll's head
            // finish turning before the shot, which then must leave the room in Play.
            r.WaitForRedLight().ShootNearest();
            Assert.Equal(RoomState.Play, r.State);
            Assert.Equal(notice, r.Notification);
        }

        // The limit is two minutes at 60 frames a second, and the loop ends as soon as the room
        // decides.
        r.H.Until(() => r.State != RoomState.Play, 60 * 120, "every runner to finish or fall");
        Assert.Equal(RoomState.Win, r.State);
        Assert.Equal(7, r.Room.winners);
        Assert.Equal(3, r.Room.kills);
        // Each runner must end up in just one of the two groups: 7 finished and 3 dead make 10, so
        // one counted in both or in neither would break the sum.
        Assert.Equal(10, r.Room.botHumanoids.Count(b => b.isFinished) + r.Room.botHumanoids.Count(b => b.isDead));
        Assert.Equal(text, r.CompletedText);
        Assert.Equal(result, progress.GetLevelResult(SniperScene.Name));
        Assert.Equal(level + 1, progress.GetLevel());

        // The last runner home is seen before the panel covers the field.
        Assert.False(r.PanelShown(RoomUiState.Win));
        r.H.Until(() => r.PanelShown(RoomUiState.Win), 120, "the Win panel");
    }

    /// <summary>
    /// Fires no shot during the round. Two seeds are played so that the crossing does not rest on
    /// one lucky crowd.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Left_alone_the_whole_crowd_gets_through_and_the_room_is_won(int seed)
    {
        using var r = SniperRoom.Open(seed: seed).ClickStart();
        r.H.Until(() => r.State != RoomState.Play, 60 * 90, "every runner to cross the line");

        // The first ones home walk on and leave the line open for the rest.
        Assert.Equal(RoomState.Win, r.State);
        Assert.Equal(SniperScene.DefaultBotCount, r.Room.winners);
        Assert.All(r.Room.botHumanoids, b => Assert.True(b.isFinished));
        Assert.Equal("Winners: 14 \n Liquidated: 0", r.CompletedText);

        // The round won, the picture turns to the winners behind the line, near enough to see who made it.
        var view = SceneCamera.Main!;
        Assert.Equal(SniperViews.Winners.Name, view.SceneObject.Name);
        // Projects a point at chest height, 1.15 above each runner's feet, onto a 1280 by 720
        // screen. A positive Z means in front of the camera; without that test, points behind it
        // could also land inside the frame.
        int seen = r.Room.botHumanoids.Count(b =>
        {
            var at = view.WorldToScreenPoint(b.Transform.Position + new Vector3(0f, 1.15f, 0f), 1280, 720);
            return at.Z > 0f && at.X is >= 0f and <= 1280f && at.Y is >= 0f and <= 720f;
        });
        // Half the crowd is enough, which for 14 runners means at least 7.
        Assert.True(seen >= SniperScene.DefaultBotCount / 2, $"{seen} winners in the picture");

        // One click on open sky and one on a winner: after the win neither may count as a shot.
        r.ClickAt(SniperRoom.OpenSky).ClickAt(SniperRoom.ChestOnScreen(r.Room.botHumanoids[0]));
        Assert.Equal(0, r.Room.shotsFired);
        Assert.Equal(RoomState.Win, r.State);
    }

    /// <summary>
    /// Covers both sides of the finish line: a shot aimed at a runner already home, and a hit
    /// reported after the crossing.
    /// </summary>
    [Fact]
    public void A_runner_across_the_line_is_out_of_the_rifles_reach()
    {
        using var r = SniperRoom.Open(bots: 4).ClickStart();
        r.H.Until(() => r.Room.winners > 0, 60 * 60, "a runner to cross the line");
        var home = r.Room.botHumanoids.First(b => b.isFinished);
        r.ClickAt(r.ButtonCentre("Next View Button"));
        // Under red light a stray hit would not end the round, so the final Play check speaks only
        // about the runner at home.
        r.WaitForRedLight();

        r.ClickAt(SniperRoom.ChestOnScreen(home));
        // Gives the bullet the same 30 frames that ShootNearest allows for a hit, so zero kills
        // means a miss and not a bullet still flying.
        r.H.Step(30);
        Assert.Equal(1, r.Room.shotsFired);
        Assert.False(home.isDead);
        Assert.Equal(0, r.Room.kills);
        Assert.Equal(RoomState.Play, r.State);

        // A bullet already on its way when the runner crossed still fells it: it then counts as shot, not through.
        int winners = r.Room.winners;
        // Hands the hit straight to the room, since the rifle cannot reach this runner. If 2 were
        // through before, the room must now hold 1 winner and 1 kill.
        r.Room.OnHumanoidShot(home);
        Assert.Equal((winners - 1, 1), (r.Room.winners, r.Room.kills));
    }

    [Fact]
    public void On_the_pad_a_stick_carries_the_reticle_onto_a_runner_and_the_right_trigger_fires_there()
    {
        using var r = SniperRoom.Open(bots: 10).ClickStart();
        r.H.Input.PadConnect();
        r.WaitForRedLight();
        var crosshair = SceneObject.FindFirst<SniperCrosshair>()!;
        var target = r.NearestRunner();
        // The target's place on the screen is worked out anew on each pass, so the reticle follows
        // a runner who moves. It must come within 4 pixels inside 240 frames, or 4 seconds.
        for (int frame = 0; Vector2.Distance(crosshair.ScreenPosition, ChestOf(target)) > 4f; frame++)
        {
            Assert.True(frame < 240, "the stick never brought the reticle onto the runner");
            var toward = ChestOf(target) - crosshair.ScreenPosition;
            // Screen y grows downwards, the stick's forwards.
            var stick = new Vector2(toward.X, -toward.Y) / 60f;
            // More than 60 pixels away the stick is pushed fully. Closer in the push shrinks but
            // keeps a floor of 0.25, so it does not fade out before arrival: 30 pixels gives 0.5 *
            // 0.8 + 0.25 = 0.65. The loop runs only above 4 pixels, so the vector being normalized
            // is never zero.
            r.H.Input.PadRightStick(stick.Length() > 1f ? Vector2.Normalize(stick) : stick * 0.8f + Vector2.Normalize(stick) * 0.25f);
            r.H.Step();
        }

        // The stick is let go before the trigger is pulled, so that the reticle does not drift off
        // the runner as the shot is fired.
        r.H.Input.PadRightStick(Vector2.Zero);
        int kills = r.Room.kills;
        r.H.Input.PadDown(Engine.Input.GamepadButton.RightTrigger);
        r.H.Step();
        r.H.Input.PadUp(Engine.Input.GamepadButton.RightTrigger);
        Assert.Equal(1, r.Room.shotsFired);
        r.H.Until(() => r.Room.kills > kills, 30, "the bullet to fell the runner");
        Assert.Equal(RoomState.Play, r.State);
    }

    [Fact]
    public void On_the_keyboard_W_A_S_D_carry_the_reticle_onto_a_runner_and_Space_fires_there()
    {
        using var r = SniperRoom.Open(bots: 10).ClickStart();
        r.WaitForRedLight();
        var crosshair = SceneObject.FindFirst<SniperCrosshair>()!;
        var target = r.NearestRunner();
        var keys = new[] { Engine.Input.Key.A, Engine.Input.Key.D, Engine.Input.Key.W, Engine.Input.Key.S };
        // The only ways out are the break, once both axes are within 3 pixels, and the assert
        // after 240 frames.
        for (int frame = 0; ; frame++)
        {
            var toward = ChestOf(target) - crosshair.ScreenPosition;
            if (MathF.Abs(toward.X) <= 3f && MathF.Abs(toward.Y) <= 3f) break;
            Assert.True(frame < 240, "the keys never brought the reticle onto the runner");
            // All four keys are let go before new ones are held. An axis that has arrived then
            // stops, and opposite keys are never down together. With the runner 50 pixels right
            // and 2 up, only D is held.
            foreach (var k in keys) r.H.ReleaseKey(k);
            if (MathF.Abs(toward.X) > 3f) r.H.HoldKey(toward.X > 0 ? Engine.Input.Key.D : Engine.Input.Key.A);
            if (MathF.Abs(toward.Y) > 3f) r.H.HoldKey(toward.Y < 0 ? Engine.Input.Key.W : Engine.Input.Key.S);
            r.H.Step();
        }

        // The break leaves the loop before the release there, so keys from the last pass may still
        // be down and would carry the reticle on.
        foreach (var k in keys) r.H.ReleaseKey(k);
        int kills = r.Room.kills;
        r.H.TapKey(Engine.Input.Key.Space);
        Assert.Equal(1, r.Room.shotsFired);
        r.H.Until(() => r.Room.kills > kills, 30, "the bullet to fell the runner");
        Assert.Equal(RoomState.Play, r.State);
    }

    private static Vector2 ChestOf(Game.Character.HumanoidController runner) => SniperRoom.ChestOnScreen(runner);

    /// <summary>
    /// Looks for the key names in the language being shown, then checks that the longer text still
    /// fits its label.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void The_start_card_tells_a_player_without_a_mouse_how_to_aim_and_fire_and_its_text_fits(SystemLanguage language)
    {
        using var r = SniperRoom.Open(language: language);
        // Takes only a label that is active in the scene, because the test is about what the
        // player can see.
        var instructions = SceneObject.FindAll<Engine.UI.Label>().First(l => l.SceneObject.Name == "Instructions" && l.SceneObject.ActiveInHierarchy);

        Assert.Contains(KeyNames.Wasd.Current, instructions.Text);
        Assert.Contains(KeyNames.Space.Current, instructions.Text);
        Assert.True(instructions.TextFits);
    }

    /// <summary>
    /// The light is green when play starts, so one early hit is enough to lose with nine runners
    /// still on the field.
    /// </summary>
    [Fact]
    public void A_hit_while_the_doll_sings_loses_at_once_and_the_rifle_falls_silent()
    {
        using var r = SniperRoom.Open(bots: 10).ClickStart();
        Assert.False(r.Doll.isRedLight);
        r.H.Step(30);
        r.ShootNearest();

        Assert.Equal(RoomState.Lose, r.State);
        Assert.Equal(1, r.Room.kills);
        Assert.Contains("hide " + RoomAds.GamePlacement, r.Ads.calls);
        Assert.True(GameTimer.instance!.stopped);
        r.H.Until(() => r.PanelShown(RoomUiState.Lose), 120, "the Lose panel");

        // Counted again after the loss, so the click below must add nothing even though it is
        // aimed at a living runner.
        int shots = r.Room.shotsFired;
        r.ClickAt(SniperRoom.ChestOnScreen(r.NearestRunner()));
        Assert.Equal(shots, r.Room.shotsFired);
        Assert.Equal(RoomState.Lose, r.State);
    }

    /// <summary>
    /// With a crowd of one, the same bullet both breaks the rule and empties the field. The loss
    /// must take precedence, and five more frames give a late win the chance to show itself.
    /// </summary>
    [Fact]
    public void The_last_runner_hit_under_green_light_loses_instead_of_winning()
    {
        using var r = SniperRoom.Open(bots: 1).ClickStart();
        r.H.Step(30);
        r.ShootNearest();
        r.H.Step(5);
        Assert.Equal(RoomState.Lose, r.State);
        Assert.Equal(0, r.Room.Running);
    }

    /// <summary>
    /// Goes through the presses that must not fire, then two that must: a dragged finger and a very
    /// quick click.
    /// </summary>
    [Fact]
    public void Before_play_and_on_the_buttons_no_tap_shoots_and_a_finger_shoots_once()
    {
        using var r = SniperRoom.Open(bots: 4);
        r.ClickAt(SniperRoom.OpenSky);
        Assert.Equal(0, r.Room.shotsFired);
        Assert.False(r.Room.lightUi!.ActiveSelf);

        r.ClickStart();
        // The press on the start button began before Play: it is no shot.
        Assert.Equal(0, r.Room.shotsFired);
        Assert.True(r.Room.lightUi.ActiveSelf);
        Assert.True(r.Room.greenLight!.ActiveSelf);
        Assert.False(r.Room.redLight!.ActiveSelf);

        // Next and then previous leads back to the first view, so the index check below also shows
        // that both buttons worked as buttons.
        r.ClickAt(r.ButtonCentre("Next View Button")).ClickAt(r.ButtonCentre("Previous View Button"));
        r.ClickAt(r.RectCentre("View Bar")).ClickAt(r.RectCentre("Counters Panel")).ClickAt(r.RectCentre("Light Lamps"));
        Assert.Equal(0, r.Room.shotsFired);
        Assert.Equal(0, r.Room.cameraIndex);

        // The finger lands, slides by (40, 10) and lifts, which must make one shot and no second
        // one on release. The reticle stays where the finger landed, at (1000, 200).
        r.H.Input.TouchBegin(1, SniperRoom.OpenSky);
        r.H.Step();
        r.H.Input.TouchMove(1, SniperRoom.OpenSky + new System.Numerics.Vector2(40, 10));
        r.H.Step(3);
        r.H.Input.TouchEnd(1);
        r.H.Step(2);
        Assert.Equal(1, r.Room.shotsFired);
        var crosshair = SceneObject.FindFirst<SniperCrosshair>()!;
        Assert.Equal(SniperRoom.OpenSky, crosshair.ScreenPosition);

        // A click quicker than a frame is a shot too.
        r.H.Input.MouseMove(SniperRoom.OpenSky);
        r.H.Step();
        // Down and up both arrive before the next step, so looking only at whether the button is
        // held during the frame would miss this shot.
        r.H.Input.MouseDown();
        r.H.Input.MouseUp();
        r.H.Step(2);
        Assert.Equal(2, r.Room.shotsFired);
        Assert.Equal(RoomState.Play, r.State);
    }

    /// <summary>
    /// Steps through the views by buttons and keys past both ends of the list, then fires once to
    /// watch the recoil.
    /// </summary>
    [Fact]
    public void The_views_wrap_both_ways_by_button_and_by_key_and_the_rifle_fires_through_the_one_shown()
    {
        using var r = SniperRoom.Open(bots: 4).ClickStart();
        int count = r.Room.cameras.Count;
        Assert.True(count >= 3);

        // A view counts as shown only if the index, the active camera objects, the main camera and
        // the rifle's camera all agree. If the rifle kept an old camera, shots would not go where
        // the player is looking.
        void AssertShown(int index)
        {
            Assert.Equal(index, r.Room.cameraIndex);
            for (int i = 0; i < count; i++) Assert.Equal(i == index, r.Room.cameras[i].ActiveSelf);
            var camera = r.Room.cameras[index].GetComponent<SceneCamera>();
            Assert.Same(camera, SceneCamera.Main);
            Assert.Same(camera, r.Room.weapon!.camera);
        }

        AssertShown(0);
        r.ClickAt(r.ButtonCentre("Previous View Button"));
        AssertShown(count - 1);
        r.ClickAt(r.ButtonCentre("Next View Button"));
        AssertShown(0);
        // From view 0, count - 1 taps reach the last one. With three views E goes 0, 1, 2, Right
        // wraps to 0, Q wraps back to 2 and Left ends on 1.
        for (int i = 1; i < count; i++) r.H.TapKey(Engine.Input.Key.E);
        AssertShown(count - 1);
        r.H.TapKey(Engine.Input.Key.Right);
        AssertShown(0);
        r.H.TapKey(Engine.Input.Key.Q);
        AssertShown(count - 1);
        r.H.TapKey(Engine.Input.Key.Left);
        AssertShown(count - 2);

        // Each shot kicks the view up a little, and it settles back where it was.
        var view = SceneCamera.Main!.Transform;
        // The direction is stored before the shot. A larger Y afterwards means the view tilted up,
        // and 20 frames later it must match the stored one to within 0.0001.
        var rest = view.Forward;
        r.ClickAt(SniperRoom.OpenSky);
        Assert.True(view.Forward.Y > rest.Y + 1e-3f, "the view did not kick up");
        r.H.Step(20);
        Assert.True(System.Numerics.Vector3.Distance(rest, view.Forward) < 1e-4f, "the view did not settle back");
    }

    /// <summary>
    /// Takes a runner's position during the pause and expects exactly the same one a second later,
    /// then a different one soon after play goes on.
    /// </summary>
    [Fact]
    public void Paused_the_runners_stand_and_neither_clicks_nor_keys_do_anything()
    {
        using var r = SniperRoom.Open(bots: 4).ClickStart();
        r.H.Step(60);
        r.H.TapKey(Engine.Input.Key.Escape);
        Assert.True(r.Canvas.IsPaused);
        var runner = r.NearestRunner();
        var at = runner.Transform.Position;

        // The click is aimed at a real target and the key would change the view, so both would
        // leave a mark if the pause let them through.
        r.ClickAt(SniperRoom.ChestOnScreen(runner));
        r.H.TapKey(Engine.Input.Key.E);
        r.H.Step(60);
        Assert.Equal(0, r.Room.shotsFired);
        Assert.Equal(0, r.Room.cameraIndex);
        Assert.Equal(at, runner.Transform.Position);

        r.H.TapKey(Engine.Input.Key.Escape);
        Assert.False(r.Canvas.IsPaused);
        r.H.Step(10);
        Assert.NotEqual(at, runner.Transform.Position);
    }
}
