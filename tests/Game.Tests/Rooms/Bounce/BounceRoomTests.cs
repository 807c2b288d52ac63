/*
 * Plays whole rounds of the bounce room through the BounceRoom driver, which opens the scene,
 * clicks start, presses keys and dodges the balls. The cases cover the start, the lane jumps,
 * winning, losing, pausing and the music drop; the last ones check the delay rule and the tune
 * without a room. Progress, the camera and the timer are reached through shared instances, so
 * values such as level and coins are read before a round and compared afterwards. Stepping through
 * the driver records waves in its Waves list, while stepping its harness H directly does not.
 * Frame counts assume 60 frames a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Character.Camera;
using Game.Core;
using Game.Persistence;
using Game.Props;
using Game.Rooms.Bounce;

namespace Game.Tests.Rooms.Bounce;

public class BounceRoomTests
{
    /// <summary>A whole round at 60 frames a second, with room to spare.</summary>
    private const int RoundFrames = (int)(BounceScene.CountdownSeconds * 60f) + 600;

    [Fact]
    public void Before_play_nothing_rolls_and_no_key_moves_then_start_sends_the_first_wave_after_its_delay()
    {
        using var r = BounceRoom.Open();
        Assert.Equal(RoomState.Prepare, r.State);
        Assert.Equal(CameraState.Intro, CameraController.instance!.fixedPosition!.cameraPositionType);
        Assert.True(r.Player.genderIndex >= 0, "the contestant shows a model even with no gender stored");
        // Both keys push towards the same lane, so if either worked the lane would differ;
        // opposite keys could cancel out and hide it.
        r.Press(Key.A).Step().Press(Key.Left).Step(60);
        Assert.Equal(BounceRules.MiddleLane, r.Room.lane);
        Assert.Equal(0, r.Room.WaveCount);
        Assert.False(r.Room.bgSound!.IsPlaying);

        r.ClickStart();
        Assert.Equal(CameraState.Main, CameraController.instance.fixedPosition!.cameraPositionType);
        Assert.True(GameTimer.instance!.IsRunning);
        Assert.Contains("unhide " + RoomAds.GamePlacement, r.Ads.calls);
        Assert.True(r.Room.bgSound.IsPlaying);
        Assert.Equal("Go!", r.Notification);

        // The first wave comes 1.4 s after the start; the press on the start button was one frame before Play.
        r.Step(82);
        Assert.Equal(0, r.Room.WaveCount);
        // At 60 frames a second 1.4 s is 84 frames, so the wave must fall between frame 82 and
        // frame 85.
        r.Step(3);
        Assert.Equal(1, r.Room.WaveCount);
        Assert.Equal(BounceRules.MiddleLane, r.Room.lastWaveLanes[0]);
        Assert.All(r.Room.lastWave, b => Assert.Equal(BounceRules.DefaultPropVelocity, b.moveSpeed));
    }

    [Theory]
    [InlineData(Key.A, Key.A, 2)]
    [InlineData(Key.Left, Key.Left, 2)]
    [InlineData(Key.D, Key.D, 0)]
    [InlineData(Key.Right, Key.Right, 0)]
    public void A_key_jumps_one_lane_and_past_the_last_lane_it_does_nothing(Key first, Key again, int edgeLane)
    {
        using var r = BounceRoom.Open().ClickStart();
        var start = r.Player.Transform.Position;
        r.Press(first);
        // The lane changes in the frame of the press, while the body is still on its way; the
        // position is only checked after Settle has run 40 frames.
        Assert.Equal(edgeLane, r.Room.lane);
        r.Settle();
        var landed = r.Player.Transform.Position;
        Assert.Equal(BounceTrack.LaneZ(edgeLane), landed.Z, 0.1f);
        Assert.Equal(start.X, landed.X, 0.1f);
        Assert.InRange(landed.Y, start.Y - 0.01f, start.Y + 0.1f);
        Assert.False(r.Room.isJumping);

        // At the edge the same way again keeps the lane and starts no jump.
        r.Press(again).Step(20);
        Assert.Equal(edgeLane, r.Room.lane);
        Assert.Equal(edgeLane, r.Room.jumpedLane);
        Assert.False(r.Room.isJumping);
        // Compared exactly, not within a tolerance: a refused jump must not move the contestant at
        // all.
        Assert.Equal(landed, r.Player.Transform.Position);
    }

    [Fact]
    public void The_jump_rises_in_an_arc_and_two_quick_presses_retarget_it_to_the_latest_lane()
    {
        using var r = BounceRoom.Open().ClickStart();
        float groundY = r.Player.Transform.Position.Y;
        // From the middle lane 1 the presses aim at lane 2, then 1, then 0. The single step
        // between the two D presses lets the key come up, so the second counts as a new press.
        r.Press(Key.A).Step(2).Press(Key.D).Step().Press(Key.D);
        Assert.Equal(0, r.Room.lane);
        float peak = groundY;
        for (int i = 0; i < 40; i++)
        {
            r.Step();
            // The top of the arc falls on some frame in between, so the height is sampled after
            // every frame.
            peak = MathF.Max(peak, r.Player.Transform.Position.Y);
        }

        Assert.True(peak > groundY + 0.5f, $"the jump rose only to {peak}");
        Assert.Equal(BounceTrack.LaneZ(0), r.Player.Transform.Position.Z, 0.1f);
        Assert.False(r.Room.isJumping);
        // The start distance goes back to -1 when no jump is running.
        Assert.Equal(-1f, r.Room.jumpStartDistance);
    }

    [Fact]
    public void The_lane_buttons_on_screen_jump_as_the_keys_do()
    {
        using var r = BounceRoom.Open().ClickStart();
        r.H.ClickAt(r.ButtonCentre("Left Lane Button"));
        Assert.Equal(2, r.Room.lane);
        r.Settle();
        r.H.ClickAt(r.ButtonCentre("Right Lane Button"));
        // Two clicks in a row take the contestant from lane 2 past the middle to lane 0, with no
        // wait for the first jump to land.
        r.H.ClickAt(r.ButtonCentre("Right Lane Button"));
        Assert.Equal(0, r.Room.lane);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Well done! You did it!", "Completed!")]
    [InlineData(SystemLanguage.Russian, "Выполнено! Вы справились!", "Выполнено!")]
    public void Dodging_every_wave_outlasts_the_countdown_and_wins(SystemLanguage language, string completed, string result)
    {
        using var r = BounceRoom.Open(seed: 11, language: language).ClickStart();
        var progress = ProgressController.Instance();
        int level = progress.GetLevel();
        int coins = progress.GetCoins();

        // Dodge throws if the round has not ended within RoundFrames, so a stuck countdown fails
        // here and does not hang the test.
        r.Dodge(() => r.State != RoomState.Play, RoundFrames, "the round to end");
        Assert.Equal(RoomState.Win, r.State);
        Assert.False(r.Player.isDead);
        Assert.Equal(0f, r.Remaining);
        Assert.Equal(completed, r.Canvas.controller!.completedLabel!.Text);
        Assert.Equal(result, progress.GetLevelResult(BounceScene.Name));
        Assert.Equal(level + 1, progress.GetLevel());
        Assert.InRange(progress.GetCoins() - coins, 10, 49);
        Assert.False(r.Room.bgSound!.IsPlaying);
        Assert.True(r.Room.winSound!.IsPlaying);

        // Every wave had a ball in the contestant's lane and never two in one lane, each where its lane is.
        Assert.True(r.Waves.Count > 35, $"only {r.Waves.Count} waves in a round");
        // Waves holds what the driver noted in the frame each wave appeared, so the z values are
        // starting positions and can be compared exactly with the lane centres.
        Assert.All(r.Waves, w =>
        {
            Assert.Equal(w.PlayerLane, w.Lanes[0]);
            Assert.Equal(w.Lanes.Length, w.Lanes.Distinct().Count());
            Assert.Equal(w.Lanes.Select(BounceTrack.LaneZ), w.Z);
        });
        Assert.Contains(r.Waves, w => w.Lanes.Length == 1);
        Assert.Contains(r.Waves, w => w.Lanes.Length == 2);
        // Starting at 1.4 s, even the slower fall of 0.006 s a wave reaches the 1.3 s floor within
        // 17 waves, and a round has more than 35.
        Assert.Equal(BounceRules.MinDelay, r.Room.spawnDelay);

        // The balls stop where they are and never expire; the card comes a moment later.
        Assert.All(r.Balls(), b => Assert.Equal(BounceRoomController.FrozenVelocity, b.moveSpeed));
        Assert.True(r.Room.IsResultPending);
        r.H.StepSeconds(1.3f);
        Assert.True(r.Canvas.winPanel!.ActiveSelf);
        // A lifetime below zero marks a ball that does not expire, so the frozen balls are still
        // there behind the result card.
        Assert.All(r.Balls(), b => Assert.True(b.lifeTime < 0f));
        Assert.False(r.Canvas.PanelOf(RoomUiState.Play)!.ActiveSelf);
    }

    [Fact]
    public void A_touch_after_the_win_changes_nothing()
    {
        using var r = BounceRoom.Open(seed: 3).ClickStart();
        // Stops the dodging shortly before the end, so the second call needs only a short limit to
        // see the win.
        r.Dodge(() => r.Remaining < 2f, RoundFrames, "the last seconds");
        r.Dodge(() => r.State != RoomState.Play, 300, "the win");
        Assert.Equal(RoomState.Win, r.State);
        var progress = ProgressController.Instance();
        int coins = progress.GetCoins();
        int waves = r.Room.WaveCount;

        // A frozen ball set down on the contestant, and the room told of a hit straight away.
        var ball = r.Balls().First();
        ball.Transform.Position = r.Player.Transform.Position;
        r.Step(10);
        r.Room.OnPropHit();
        r.Step(120);
        Assert.Equal(RoomState.Win, r.State);
        Assert.False(r.Player.isDead);
        Assert.Equal(coins, progress.GetCoins());
        Assert.Equal("Completed!", progress.GetLevelResult(BounceScene.Name));
        Assert.Equal(waves, r.Room.WaveCount);
        int lane = r.Room.lane;
        // Picks a key that has a lane to go to: from lane 2 only D leads anywhere, from 0 or 1 A
        // does. An unchanged lane therefore means the input was ignored and not that the edge was
        // reached.
        r.Press(lane == 2 ? Key.D : Key.A).Step(20);
        Assert.Equal(lane, r.Room.lane);
        Assert.False(r.Room.isJumping);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Losing", "Hit!")]
    [InlineData(SystemLanguage.Russian, "Проигрыш", "Сбит!")]
    public void Standing_still_gets_the_contestant_hit_and_the_loss_is_recorded_and_paid_too(SystemLanguage language, string result, string notice)
    {
        using var r = BounceRoom.Open(language: language).ClickStart();
        var progress = ProgressController.Instance();
        int level = progress.GetLevel();
        int coins = progress.GetCoins();

        r.Step(1);
        // The first ball of a wave is aimed at the contestant's lane, so standing still is enough
        // to be hit. Six seconds cover the 1.4 s delay and the roll.
        r.H.Until(() => r.State != RoomState.Play, 6 * 60, "a ball to hit the contestant");
        Assert.Equal(RoomState.Lose, r.State);
        Assert.True(r.Player.isDead);
        Assert.Equal(notice, r.Notification);
        Assert.Equal(result, progress.GetLevelResult(BounceScene.Name));
        // A loss also counts as completed: the level goes up by one and the coins grow by 10 to
        // 49, as after a win.
        Assert.True(progress.IsLevelCompleted(BounceScene.Name));
        Assert.Equal(level + 1, progress.GetLevel());
        Assert.InRange(progress.GetCoins() - coins, 10, 49);
        Assert.True(GameTimer.instance!.stopped);
        Assert.False(r.Room.bgSound!.IsPlaying);

        // The ball that hit creeps on where it stopped; no more waves come, and the buttons are gone.
        var balls = r.Balls();
        Assert.NotEmpty(balls);
        var at = balls.Select(b => b.Transform.Position).ToList();
        int waves = r.Room.WaveCount;
        float left = r.Remaining;
        // The card is held back after the hit, so the panel must still be hidden here and shown 3
        // s later.
        Assert.False(r.Canvas.losePanel!.ActiveSelf);
        r.H.StepSeconds(3f);
        Assert.True(r.Canvas.losePanel.ActiveSelf);
        Assert.Equal(waves, r.Room.WaveCount);
        Assert.Equal(left, r.Remaining);
        // Frozen balls are not quite still: 0.02 to 0.05 m in 3 s is roughly 0.01 m/s. The lower
        // bound fails if they stop completely, the upper one if they keep rolling.
        for (int i = 0; i < balls.Count; i++) Assert.InRange(Vector3.Distance(at[i], balls[i].Transform.Position), 0.02f, 0.05f);
        Assert.All(balls, b => Assert.True(b.lifeTime < -1000f, "a frozen ball never expires"));
        Assert.Null(SceneObject.FindAll<Engine.UI.Button>().FirstOrDefault(b => b.SceneObject.Name == "Left Lane Button" && b.SceneObject.ActiveInHierarchy));
    }

    /// <summary>The key goes down with the ball this far ahead, so the feet leave the ground and the ball still catches the body in the air.</summary>
    [Theory]
    [InlineData(1.95f)]
    [InlineData(2.1f)]
    [InlineData(2.25f)]
    public void A_ball_that_catches_the_contestant_mid_jump_knocks_it_down_where_it_is_not_over_the_barrier(float ahead)
    {
        using var r = BounceRoom.Open().ClickStart();
        float x = r.Player.Transform.Position.X;
        // Balls roll towards smaller x, so the gap to the contestant shrinks until the first one
        // is nearer than the given distance.
        r.Step(1).H.Until(() => r.Balls().Any(b => b.Transform.Position.X - x < ahead), 6 * 60, "the first ball close");
        r.Press(Key.A);
        r.H.Until(() => r.State != RoomState.Play, 30, "the ball to catch the jump");
        // The middle lane is at z 0 and A jumps towards larger z, so z above 0.2 shows that the
        // jump was under way when the ball hit.
        Assert.True(r.Player.Transform.Position.Z > 0.2f, "the contestant was hit before it left the ground");
        r.H.StepSeconds(2f);
        foreach (var part in r.Player.RagdollBodies.Where(b => b.SceneObject.ActiveInHierarchy))
        {
            var p = part.Transform.Position;
            // Every active ragdoll body must lie between 1 m short of the middle lane and 1 m
            // beyond lane 2, the lane it was jumping to.
            Assert.InRange(p.Z, -1f, BounceTrack.LaneZ(2) + 1f);
            Assert.InRange(p.X, x - 3f, x + 1.5f);
        }
    }

    [Fact]
    public void Pause_stops_the_balls_the_countdown_the_waves_and_the_music_and_no_key_jumps_then_all_goes_on()
    {
        using var r = BounceRoom.Open().ClickStart();
        // Frame 100 lies after the first wave at about frame 84 and well before the second, due
        // some 83 frames later, so the count is exactly 1 when the pause begins.
        r.Step(100);
        Assert.Equal(1, r.Room.WaveCount);
        r.H.TapKey(Key.Escape);
        Assert.True(r.Canvas.IsPaused);
        var balls = r.Balls();
        var at = balls.Select(b => b.Transform.Position).ToList();
        float left = r.Remaining;
        float music = r.Room.bgSound!.Time;

        // 200 frames are over 3 s, more than two wave delays, so a spawn clock that kept running
        // would show up in the count.
        r.Press(Key.A).Step(200);
        Assert.Equal(at, balls.Select(b => b.Transform.Position));
        Assert.Equal(left, r.Remaining);
        Assert.Equal(1, r.Room.WaveCount);
        Assert.Equal(BounceRules.MiddleLane, r.Room.lane);
        Assert.True(r.Room.bgSound.IsHeld);
        Assert.Equal(music, r.Room.bgSound.Time);

        r.H.TapKey(Key.Escape);
        Assert.False(r.Canvas.IsPaused);
        r.Step(5);
        Assert.False(r.Room.bgSound.IsHeld);
        Assert.True(r.Room.bgSound.Time > music);
        Assert.True(r.Remaining < left);
        Assert.NotEqual(at[0], balls[0].Transform.Position);
        r.Press(Key.A);
        Assert.Equal(2, r.Room.lane);
    }

    [Fact]
    public void The_music_drop_switches_the_effects_on_and_they_stay_on()
    {
        using var r = BounceRoom.Open(seed: 5).ClickStart();
        // The contestant has to survive until the drop, so the waiting is done by dodging; a hit
        // would end the round and stop the music.
        r.Dodge(() => r.Room.bgSound!.Time > BounceTune.DropSeconds - 0.2f, 20 * 60, "the bars before the drop");
        Assert.False(r.Room.EffectsOn);
        Assert.All(r.Room.effectsBgSound, e => Assert.False(e.SceneObject.ActiveSelf));
        // The two checks bracket the drop from 0.2 s before to 0.1 s after it, so the effects must
        // switch on with the music and not merely at some later time.
        r.Dodge(() => r.Room.bgSound!.Time > BounceTune.DropSeconds + 0.1f, 60, "the drop");
        Assert.True(r.Room.EffectsOn);
        Assert.All(r.Room.effectsBgSound, e => Assert.True(e.SceneObject.ActiveSelf && e.IsPlaying));
        r.Dodge(() => r.Room.bgSound!.Time > BounceTune.DropSeconds + 1f, 120, "a second of the drop");
        Assert.Contains(r.Room.effectsBgSound, e => e.ParticleCount > 0);
    }

    /// <summary>
    /// With more than 40 s left a wave takes 0.014 off the delay, at 40 s or less 0.006; 40.01 and
    /// 40 pin that border. Results under 1.3 are raised to it: 1.31 - 0.014 = 1.296 and 1.303 -
    /// 0.006 = 1.297 both give 1.3.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 60f, 1.386f)]
    [InlineData(1.4f, 40.01f, 1.386f)]
    [InlineData(1.4f, 40f, 1.394f)]
    [InlineData(1.35f, 12f, 1.344f)]
    [InlineData(1.31f, 50f, 1.3f)]
    [InlineData(1.303f, 20f, 1.3f)]
    [InlineData(1.3f, 55f, 1.3f)]
    public void The_wave_delay_falls_faster_early_then_slower_and_never_below_its_floor(float delay, float remaining, float next) =>
        Assert.Equal(next, BounceRules.NextDelay(delay, remaining), 4);

    [Fact]
    public void The_tune_is_silent_for_half_a_beat_and_then_drops_loud_at_thirteen_point_two_seconds()
    {
        var clip = BounceTune.Clip;
        // The clip must be longer than the countdown by over 2 s, or a round could run out of
        // music.
        Assert.True(clip.Length > BounceScene.CountdownSeconds + 2f, $"the tune lasts only {clip.Length} s");
        // Measures the last 0.4 of a beat, inside the silent half, and stops 5 ms early so that
        // the first samples of the drop are not counted.
        float gap = Rms(clip, BounceTune.DropSeconds - BounceTune.BeatSeconds * 0.4f, BounceTune.DropSeconds - 0.005f);
        float intro = Rms(clip, 0f, BounceTune.BarSeconds * 4f);
        float drop = Rms(clip, BounceTune.DropSeconds, BounceTune.DropSeconds + BounceTune.BarSeconds * 4f);
        Assert.True(gap < 0.01f, $"the gap before the drop is not silent ({gap})");
        Assert.True(drop > intro * 2.5f, $"the drop ({drop}) is not much louder than the intro ({intro})");
    }

    /// <summary>
    /// Loudness as the root mean square of the samples between two times in seconds. Times become
    /// indexes by multiplying with the sample rate, the end being exclusive: at 1000 samples a
    /// second, 0.5 to 0.75 covers 500 to 749. The span must lie inside the clip and hold at least
    /// one sample, since the sum is divided by its length.
    /// </summary>
    private static float Rms(Engine.Audio.AudioClip clip, float from, float to)
    {
        var s = clip.Samples;
        int a = (int)(from * clip.SampleRate);
        int b = (int)(to * clip.SampleRate);
        double sum = 0;
        for (int i = a; i < b; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (b - a));
    }
}
