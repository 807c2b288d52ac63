/*
 * Runs whole races in the RedLightRoom scene through RedLightRoomFixture, where Loaded reaches
 * Prepare, Started begins play and Play holds or releases W frame by frame. Tests steer the player
 * by the doll's light, or shorten the way by moving contestants and cutting the timer, then check
 * the room state, the race counters and the panels. The catch, the fall, the Lose state and the
 * result panel come one after another, so asserts between them depend on the exact number of
 * frames stepped. Progress and the death bonus are reached through static members, so a test that
 * measures coins reads the balance first.
 */
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Engine.Platform;
using System.Numerics;
using Game.Core;
using Game.Persistence;
using Game.Rooms.RedLight;

namespace Game.Tests.Rooms.RedLight;

public class RedLightRoomTests
{
    /// <summary>
    /// 5400 frames, or 90 seconds at 60 frames a second. It is a ceiling: Play throws a
    /// TimeoutException when it is reached.
    /// </summary>
    private const int RaceFrames = 60 * 90;

    [Fact]
    public void A_player_who_runs_only_on_green_reaches_the_finish_and_wins()
    {
        using var f = new RedLightRoomFixture().Loaded();
        // The balance and the listener are set up before play starts, so both payments are counted
        // and coins already held do not matter.
        int coinsBefore = ProgressController.Instance().GetCoins();
        int payments = 0;
        ProgressController.AddCoinsListener(() => payments++);
        Assert.Equal(RoomState.Prepare, f.Room.GetState());

        f.Started();
        Assert.Equal(RoomState.Play, f.Room.GetState());
        // Ends on any state other than Play, so a lost race fails at the Win assert below instead
        // of running to the frame limit.
        f.Play(run: () => !f.Doll.isRedLight, done: () => f.Room.GetState() != RoomState.Play, RaceFrames, "the race to end");

        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.True(f.Player.isFinished);
        Assert.False(f.Player.isCaught);
        Assert.True(ProgressController.Instance().IsLevelCompleted(RedLightScene.Name));
        // The finish enters Win twice (once for the race, once for the volume), so the prize of 10 to 49 is paid twice.
        Assert.Equal(2, payments);
        // Two prizes of 10 to 49 each give a total between 20 and 98.
        Assert.InRange(ProgressController.Instance().GetCoins() - coinsBefore, 20, 98);
        Assert.True(f.Timer.stopped);
        Assert.False(f.Race.joyStick!.ActiveSelf);
        Assert.Equal(0, GameController.deathBonusSeconds);
        var effects = SceneObject.FindFirst<FinishTrigger>()!.effetcs;
        Assert.NotEmpty(effects);
        Assert.All(effects, e => Assert.True(e.ActiveSelf));
    }

    [Fact]
    public void A_player_who_keeps_running_into_red_light_is_shot_and_the_room_is_lost()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        // The song's length marks when red begins. Scarcely any game time has passed before play,
        // so it can be held directly against Time.GameTime below.
        float songEnds = f.Doll._audioSource!.Clip!.Length;

        f.Play(run: () => true, done: () => f.Player.isCaught, RaceFrames, "the doll to catch the player");

        // Caught once the head has turned, about a second into the red light, and not before.
        Assert.True(f.Doll.isRedLight);
        Assert.InRange(Time.GameTime, songEnds + 0.9f, songEnds + 1.6f);
        // Being caught does not yet lose the room; the state changes after the shot has felled the
        // player.
        Assert.Equal(RoomState.Play, f.Room.GetState());
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 120, "the shot to fell the player");
        Assert.True(f.Player.isDead);
        Assert.False(f.Race.joyStick!.ActiveSelf);
        Assert.True(f.Timer.stopped);
    }

    [Fact]
    public void When_the_countdown_runs_out_everyone_still_out_there_is_shot()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        // Leaves half a second, which the 40 frames below (about 0.67 s) outlast.
        f.Timer.timer = 0.5f;

        f.H.Step(40);

        // Contestants who finished are exempt from the final shots, so either flag will do for the
        // whole field; the player, who never ran, must be caught.
        Assert.All(f.Race.humanoids, h => Assert.True(h.isCaught || h.isFinished));
        Assert.True(f.Player.isCaught);
        f.H.Until(() => f.Room.GetState() == RoomState.Lose, 120, "the player to fall");
        Assert.Equal("00:00", f.Timer.LabelText);
    }

    [Fact]
    public void Over_a_whole_race_some_bots_finish_the_rest_are_shot_and_a_player_who_never_runs_loses_at_time_out()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();

        f.Play(run: () => false, done: () => f.Room.GetState() != RoomState.Play, 60 * 70, "the time-out");

        Assert.Equal(RoomState.Lose, f.Room.GetState());
        // Shows that the loss came from the countdown: a player who stands still must not be shot
        // earlier.
        Assert.True(Time.GameTime >= RedLightScene.CountdownSeconds);
        var bots = f.Bots.ToList();
        Assert.Equal(RedLightScene.DefaultBotCount, bots.Count);
        Assert.Equal(bots.Count(b => b.isFinished), f.Race.finishedCount);
        // Requires both outcomes among the bots, at least one finisher and at least one who is
        // shot.
        Assert.InRange(f.Race.finishedCount, 1, bots.Count - 1);
        // The exclusive or demands exactly one of the two flags, so a bot that is both finished
        // and caught fails as well as one that is neither.
        Assert.All(bots, b => Assert.True(b.isFinished ^ b.isCaught));
        // A finisher is detected by a probe with a radius, so its centre may still be that far
        // short of the line; 0.05 is slack for rounding.
        Assert.All(bots.Where(b => b.isFinished), b => Assert.True(b.Transform.Position.Z > RedLightField.FinishLineZ - FinishProbe.Radius - 0.05f));
    }

    [Fact]
    public void The_lamps_show_only_during_play_and_follow_the_light()
    {
        using var f = new RedLightRoomFixture().Loaded();
        var panel = SceneObject.FindFirst<UiController>()!;
        Assert.False(panel.lightLampsContainer!.ActiveSelf);

        f.Started();
        Assert.True(panel.lightLampsContainer.ActiveSelf);
        Assert.True(panel.greenLightLamp!.ActiveSelf);
        Assert.False(panel.redLightLamp!.ActiveSelf);

        f.H.Until(() => f.Doll.isRedLight, 60 * 8, "red light");
        Assert.True(panel.redLightLamp.ActiveSelf);
        Assert.False(panel.greenLightLamp.ActiveSelf);

        // Forces the loss in the middle of red. The lamps stay up through that red and are hidden
        // when the light next changes to green, which is why the test waits for the change before
        // it looks again.
        f.Room.SetState(RoomState.Lose, true);
        Assert.True(panel.lightLampsContainer.ActiveSelf);
        f.H.Until(() => !f.Doll.isRedLight, 60 * 5, "green light after the loss");
        Assert.False(panel.lightLampsContainer.ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "took the 3 seat.")]
    [InlineData(SystemLanguage.Russian, "заняли 3 место.")]
    public void The_players_place_counts_the_bots_that_finished_first(SystemLanguage language, string placeText)
    {
        using var f = new RedLightRoomFixture().Loaded();
        // Set after loading but before the win, when the label with the place is written.
        f.H.Host.App.Language = language;
        f.Started();
        var early = f.Bots.Take(2).ToList();
        // Puts two bots one unit past the line through their NavAgent, which moves the agent
        // together with the bot.
        foreach (var bot in early) bot.GetComponent<NavAgent>()!.Warp(new Vector3(bot.Transform.Position.X, 0, RedLightField.FinishLineZ + 1f));
        f.H.Until(() => f.Race.finishedCount == 2, 30, "two bots to cross the finish");
        // Bots crossing the line raise the count but must not end the room; that is left to the
        // player.
        Assert.Equal(RoomState.Play, f.Room.GetState());

        // Starts the player one unit short, so that there is little time for a third bot to get
        // ahead and spoil the expected place of 3.
        f.Player.Transform.Position = new Vector3(0, RedLightScene.SpawnLift, RedLightField.FinishLineZ - 1f);
        f.Play(run: () => !f.Doll.isRedLight, done: () => f.Room.GetState() != RoomState.Play, 60 * 20, "the player to finish");

        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.Equal(3, f.Race.finishedCount);
        Assert.EndsWith(placeText, GameCanvasController.instance!.completedLabel!.Text);
        Assert.Contains(f.Timer.GetElapsedSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture), GameCanvasController.instance.completedLabel.Text);
    }

    [Fact]
    public void A_caught_player_who_stumbles_over_the_finish_neither_counts_nor_wins()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        // Already over the line when the next physics step looks, whatever the shot's delay.
        f.Player.Transform.Position = new Vector3(0, RedLightScene.SpawnLift, RedLightField.FinishLineZ + 0.3f);
        // What the doll does to a runner she sees: condemned at once, felled a moment later.
        f.Player.isCaught = true;
        f.Player.DieFromShot();

        // Keeps W held until the player is dead, so the body goes on moving while already
        // condemned.
        f.Play(run: () => !f.Player.isDead, done: () => f.Player.isDead, 60 * 3, "the shot to fell the player");

        // Confirms that the player really moved beyond the starting point past the line; otherwise
        // the two asserts below would prove nothing about crossing it.
        Assert.True(f.Player.Transform.Position.Z > RedLightField.FinishLineZ + 0.3f);
        Assert.False(f.Player.isFinished);
        Assert.Equal(0, f.Race.finishedCount);
        // The room answers the death one frame later.
        f.H.Step();
        Assert.Equal(RoomState.Lose, f.Room.GetState());
    }

    [Fact]
    public void Stopping_just_after_the_song_ends_survives()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        f.Play(run: () => true, done: () => f.Doll.isRedLight, 60 * 8, "the song to end");
        // Shared with the run lambda, which Play calls once per frame. Values 0 to 14 hold W,
        // which makes 15 frames or a quarter of a second.
        int frames = 0;

        // A quarter second late: the run animation takes about 0.7 s more to settle, still inside the turn of the head.
        f.Play(run: () => frames++ < 15, done: () => !f.Doll.isRedLight, 60 * 6, "green light again");

        // Play returned at the next green, so the player has been watched through the whole red
        // phase.
        Assert.False(f.Player.isCaught);
        Assert.False(f.Player.isDead);
        Assert.Equal(RoomState.Play, f.Room.GetState());
    }

    /// <summary>
    /// Loads the same room again and again within one fixture, because the bonus has to outlive the
    /// scene. Six losses of at least 3 seconds are sure to reach the cap of 15; five would already
    /// do.
    /// </summary>
    [Fact]
    public void Each_loss_lengthens_the_next_countdown_up_to_15_seconds_and_a_win_clears_it()
    {
        using var f = new RedLightRoomFixture();
        int expected = 0;
        for (int attempt = 0; attempt < 6; attempt++)
        {
            f.Loaded();
            // Checked before Started, while the countdown still holds its full starting value.
            Assert.Equal(RedLightScene.CountdownSeconds + expected, f.Timer.timer);
            f.Started();
            f.Timer.timer = 0.1f;
            f.H.Until(() => f.Room.GetState() == RoomState.Lose, 180, "the time-out loss");
            // 3 to 6 more seconds, but never past the cap: from 14 the next loss adds just 1.
            int room = GameController.MaxDeathBonusSeconds - expected;
            // Both bounds shrink with the room left. From 0 the step is 3 to 6, from 14 both
            // bounds are 1, and at 15 both are 0, so a further loss must change nothing.
            Assert.InRange(GameController.deathBonusSeconds - expected, Math.Min(3, room), Math.Min(6, room));
            expected = GameController.deathBonusSeconds;
            Assert.InRange(expected, 3, GameController.MaxDeathBonusSeconds);
        }

        Assert.Equal(GameController.MaxDeathBonusSeconds, expected);
        f.Loaded().Started();
        f.Player.Transform.Position = new Vector3(0, RedLightScene.SpawnLift, RedLightField.FinishLineZ - 1f);
        f.Play(run: () => !f.Doll.isRedLight, done: () => f.Room.GetState() != RoomState.Play, 60 * 20, "the win");
        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.Equal(0, GameController.deathBonusSeconds);
        // Loads once more because the cleared bonus shows in the countdown when the room is next
        // set up.
        f.Loaded();
        Assert.Equal(RedLightScene.CountdownSeconds, f.Timer.timer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_holds_the_dolls_song_her_head_and_every_runner_until_resumed(bool pausedInRed)
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        float song = f.Doll._audioSource!.Clip!.Length;
        // Picks the phase to pause in: as soon as red begins, with the head about to turn, or two
        // seconds into the song.
        if (pausedInRed) f.H.Until(() => f.Doll.isRedLight, 60 * 8, "red light");
        else f.H.StepSeconds(2f);
        f.H.TapKey(Key.Escape);
        var head = f.Doll.Head!.Rotation;
        float sung = f.Doll._audioSource.Time;
        // Positions and caught flags are copied into a list of value tuples, so the later
        // comparison is by value and covers every contestant at once.
        var runners = f.Race.humanoids.Select(h => (h.Transform.Position, h.isCaught)).ToList();

        // Eight seconds is twice the four-second red phase, so a light that ignored the pause
        // would have changed by now.
        f.H.StepSeconds(8f);

        Assert.Equal(pausedInRed, f.Doll.isRedLight);
        Assert.Equal(sung, f.Doll._audioSource.Time);
        Assert.Equal(head, f.Doll.Head.Rotation);
        Assert.Equal(runners, f.Race.humanoids.Select(h => (h.Transform.Position, h.isCaught)).ToList());

        f.H.TapKey(Key.Escape);
        // The timing after resuming is measured from the song, which applies to the green case
        // alone.
        if (pausedInRed) return;
        int frames = 0;
        // Counts the frames until red, with a limit of 600 so that a song that never resumes fails
        // the range check instead of hanging the test.
        while (!f.Doll.isRedLight && frames < 600)
        {
            f.H.Step();
            frames++;
        }

        // The song goes on from where it stood: red comes after the rest of it, not at once.
        Assert.InRange(frames / 60f, song - sung - 0.1f, song - sung + 0.1f);
    }

    [Fact]
    public void The_lose_panel_waits_until_the_fall_and_the_blood_have_been_seen()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        var canvas = SceneObject.FindFirst<Game.Core.RoomUi.RoomCanvas>()!;
        f.Play(run: () => true, done: () => f.Player.isDead, RaceFrames, "the player to fall");
        // One more frame lets the room turn the death into Lose; the result is then pending and
        // its panel still hidden.
        f.H.Step();
        Assert.Equal(RoomState.Lose, f.Room.GetState());
        Assert.True(f.Room.IsResultPending);

        // Looks just before the delay ends, then waits for the panel with a generous limit, so the
        // test pins the earliest moment and not the exact frame.
        f.H.StepSeconds(GlobalGameController.ResultPanelDelay - 0.1f);
        Assert.False(canvas.losePanel!.ActiveSelf);
        f.H.Until(() => canvas.losePanel.ActiveSelf, 60 * 3, "the lose panel");
        Assert.Contains(f.Player.bloodDecals, d => d.ActiveSelf);
        Assert.False(f.Room.IsResultPending);
    }

    [Fact]
    public void The_win_is_paid_at_the_line_and_its_panel_shows_a_moment_later_over_a_camera_on_the_winner()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        var canvas = SceneObject.FindFirst<Game.Core.RoomUi.RoomCanvas>()!;
        // Skips the race by placing the player one unit before the line; the last stretch is still
        // run on green.
        f.Player.Transform.Position = new Vector3(0, RedLightScene.SpawnLift, RedLightField.FinishLineZ - 1f);
        f.Play(run: () => !f.Doll.isRedLight, done: () => f.Room.GetState() != RoomState.Play, 60 * 20, "the player to finish");

        Assert.Equal(RoomState.Win, f.Room.GetState());
        Assert.True(ProgressController.Instance().IsLevelCompleted(RedLightScene.Name));
        // The level is already recorded as completed here although the panel is hidden, so the
        // reward does not depend on the panel being shown.
        Assert.False(canvas.winPanel!.ActiveSelf);
        f.H.StepSeconds(GlobalGameController.ResultPanelDelay + 0.1f);
        Assert.True(canvas.winPanel.ActiveSelf);

        // The camera has left the follow view for one beside the winner, with the doll's head in front of it.
        var camera = Game.Character.Camera.CameraController.instance!;
        // A fixed position is set while the camera is held at a chosen spot instead of following
        // the player.
        Assert.NotNull(camera.fixedPosition);
        var eye = camera.Transform;
        var toHead = Vector3.Normalize(f.Doll.Head!.Position - eye.Position);
        var toPlayer = Vector3.Normalize(f.Player.Transform.Position + new Vector3(0, 1f, 0) - eye.Position);
        // Both vectors have length one, so their dot product is the cosine of the angle between
        // them. Being greater than cos 30° means that the head lies within 30 degrees of the view
        // direction; the winner is allowed 40.
        Assert.True(Vector3.Dot(eye.Forward, toHead) > MathF.Cos(30f * MathF.PI / 180f), "the doll's head is in view");
        Assert.True(Vector3.Dot(eye.Forward, toPlayer) > MathF.Cos(40f * MathF.PI / 180f), "the winner is in view");
    }

    [Fact]
    public void A_contestant_between_the_camera_and_the_player_fades_out_and_back()
    {
        using var f = new RedLightRoomFixture().Loaded().Started();
        f.H.StepSeconds(0.5f);
        var fade = SceneObject.FindFirst<Game.Character.Camera.CameraOccluderFade>()!;
        var eye = Game.Character.Camera.CameraController.instance!.Transform.Position;
        var bot = f.Bots.First();
        var agent = bot.GetComponent<NavAgent>()!;
        // Takes the point 80% of the way from the camera to the player, then drops it to the
        // ground for the agent, so the bot stands on the line of sight close to the player.
        var between = Vector3.Lerp(eye, f.Player.Transform.Position, 0.8f);
        agent.Warp(new Vector3(between.X, 0, between.Z));
        f.H.Step();
        // Takes the first renderer that is active in the hierarchy, since a hidden one would say
        // nothing about what is drawn.
        var renderer = bot.SceneObject.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().First(r => r.SceneObject.ActiveInHierarchy);

        Assert.True(fade.IsFaded(bot));
        Assert.True(renderer.Material!.Transparent);
        Assert.False(fade.IsFaded(f.Player));

        // Moves the bot well to the side and ahead of the player; one frame out of the way must
        // restore its solid material.
        agent.Warp(new Vector3(8f, 0, f.Player.Transform.Position.Z + 6f));
        f.H.Step();
        Assert.False(fade.IsFaded(bot));
        Assert.False(renderer.Material!.Transparent);
    }

    [Fact]
    public void From_the_start_the_doll_and_the_trees_draw_their_round_parts_coarser_in_the_same_place_and_size()
    {
        using var f = new RedLightRoomFixture().Loaded();
        var props = new[] { f.Doll.SceneObject, SceneObject.Find("Tree Left")!, SceneObject.Find("Tree Right")! };
        foreach (var prop in props)
        {
            var lod = prop.GetComponent<Engine.Rendering.LodGroup>()!;
            // The extra 5 units keep the prop beyond the switching distance with some margin, so
            // it is drawn coarse from the first view on.
            Assert.True(Vector3.Distance(prop.Transform.Position, f.Player.Transform.Position) > lod.FarDistance + 5f, $"{prop.Name} is near from the start");
            var renderers = prop.GetComponentsInChildren<Engine.Rendering.MeshRenderer>();
            // Without this the loop below would pass on a prop that has no far mesh at all.
            Assert.Contains(renderers, r => r.FarMesh is not null);
            foreach (var r in renderers.Where(r => r.FarMesh is not null))
            {
                Engine.Rendering.Mesh near = r.Mesh!, far = r.FarMesh!;
                // The far mesh must save triangles, while both corners of its bounds stay within
                // 0.05 of the near ones, so that the switch does not visibly shift or resize the
                // part.
                Assert.True(far.TriangleCount < near.TriangleCount, $"{prop.Name}/{r.SceneObject.Name}: {far.TriangleCount} against {near.TriangleCount}");
                Assert.True(Vector3.Distance(near.BoundsMin, far.BoundsMin) < 0.05f && Vector3.Distance(near.BoundsMax, far.BoundsMax) < 0.05f,
                    $"{prop.Name}/{r.SceneObject.Name}: far {far.BoundsMin}..{far.BoundsMax}, near {near.BoundsMin}..{near.BoundsMax}");
            }
        }
    }
}
