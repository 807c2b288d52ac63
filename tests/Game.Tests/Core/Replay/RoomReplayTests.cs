/*
 * Plays whole rooms in the harness, watches their recordings through RoomReplays and compares the
 * replay with the live run. The usual path is to load a scene, feed it input from a script or from
 * HoldWOnGreen, wait for the result panel, note what it shows and then start the replay and wait
 * for its end. State that must outlast the replay unchanged, such as progress, the saved file and
 * the window mode, is noted or set before watching begins. The room is looked up again afterwards,
 * because the first reference belongs to the live run.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Replay;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Replay;
using Game.Core.RoomUi;
using Game.Core.Settings;
using Game.Persistence;
using Game.Rooms.FrameworkDemo;
using Game.Rooms.Honeycomb;
using Game.Rooms.RedLight;
using Game.Services.Analytics;
using Game.Tests.Core.RoomUi;
using Game.Tests.Persistence;

namespace Game.Tests.Core.Replay;

public class RoomReplayTests
{
    /// <summary>
    /// An upper bound for one race or its replay: 5400 frames, which is 90 seconds at 60 frames a
    /// second.
    /// </summary>
    private const int RaceFrames = 60 * 90;

    [Fact]
    public void A_red_light_win_watched_again_wins_again_with_the_same_result_and_pays_counts_saves_and_sends_nothing()
    {
        using var dir = new TempDataDir();
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 7, dataDir: dir.Path);
        GameInitializer.StartUp();

        // Launched as the menu launches a room: the level chosen, the scene built in a frame.
        GameContext.currentLevelKey = RedLightScene.Name;
        h.Host.Scenes.LoadSceneAsync(RedLightScene.Name);
        h.Step(2);
        h.Click("Start Button");
        var room = GlobalGameController.GetCurrentRoom<RedLightController>()!;
        // Returns as soon as the room leaves Play, for a win or a loss alike; the Win panel
        // awaited next tells which it was.
        HoldWOnGreen(h, () => room.GetState() != RoomState.Play);
        h.Until(() => Shown("Win Replay Button"), 600, "the Win panel");
        h.Step(2);
        Assert.Equal(RoomState.Win, room.GetState());
        string result = RoomScreen.TextOf("Completed Label");
        Assert.Contains("seconds", result, StringComparison.Ordinal);

        var progress = ProgressController.Instance();
        // Noted after the live win has been paid and counted, so that anything the replay adds
        // shows up as a difference.
        int coins = progress.GetCoins(), level = progress.GetLevel(), launches = progress.GetLaunchCount(), sent = AnalyticsController.Instance().Sent.Count;
        Assert.True(progress.IsLevelCompleted(RedLightScene.Name));
        string prefs = Path.Combine(dir.Path, "prefs.json");
        byte[] saved = File.ReadAllBytes(prefs);
        // The write time catches a save that puts the very same bytes back, which comparing the
        // content would miss.
        var savedAt = File.GetLastWriteTimeUtc(prefs);

        // The live race had earned no bonus; watching must not see or keep one from elsewhere.
        GameController.deathBonusSeconds = 9;
        // Lets the recording run on for 60 frames behind the Win panel, about one second. That
        // tail makes the run longer than the time to its result by more than the half second
        // checked below.
        h.Step(60);
        h.Click("Win Replay Button");
        var playback = RoomReplays.Playback!;
        Assert.NotNull(playback);
        h.Until(() => playback.Ended, RaceFrames, "the replay to end");

        Assert.Null(playback.Failure);
        Assert.False(playback.Diverged);

        // The watcher was shown the length up to the result, and the replay played all of it, not the panel's time after.
        var run = playback.Recording;
        // Equal to six decimal places, as both are sums of frame times.
        Assert.Equal(ReplayControls.SecondsToResult(run), playback.PlayedSeconds, 6);
        Assert.True(playback.PlayedSeconds < run.Seconds - 0.5, "the run's time on the Win panel counted as replay");
        room = GlobalGameController.GetCurrentRoom<RedLightController>()!;
        Assert.Equal(RoomState.Win, room.GetState());
        Assert.Equal(result, RoomScreen.TextOf("Completed Label"));
        Assert.True(Shown("Win Replay Button"));
        Assert.Equal(9, GameController.deathBonusSeconds);
        Assert.Equal((coins, level, launches, sent), (progress.GetCoins(), progress.GetLevel(), progress.GetLaunchCount(), AnalyticsController.Instance().Sent.Count));
        // Gives a save that was put off until after the end 30 frames to happen before the file is
        // compared.
        h.Step(30);
        Assert.Equal(saved, File.ReadAllBytes(prefs));
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(prefs));
        // Unchanged bytes alone would not show a change still waiting in memory to be written.
        Assert.False(h.Host.Store.IsDirty);
    }

    [Fact]
    public void A_honeycomb_loss_watched_again_loses_again_with_the_same_panel()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 7);
        var script = ScriptedInputSource.FromFile(HoneycombScript("lose-scribble-seed7.json"));
        // The script replaces the harness input, so the loss comes from the recorded strokes and
        // the fixed seed.
        h.Host.Input.Source = script;
        h.Load(HoneycombScene.Name);
        h.Until(() => Shown("Lose Replay Button"), 900, "the Lose panel");
        h.Step(2);
        var room = GlobalGameController.GetCurrentRoom<SotsGameControllerV>()!;
        Assert.Equal(RoomState.Lose, room.GetState());
        // Read from the recording still in progress, since the run has not been ended. The note
        // carries both the outcome text and the frame it was made in, which the replay must reach
        // exactly.
        var recordedOutcome = h.Host.Replays.Current!.FirstNote(RoomReplays.OutcomeNote)!.Value;
        Assert.StartsWith("en|Lose|", recordedOutcome.Value, StringComparison.Ordinal);
        string panel = LoseButton().CardText();
        Assert.Contains(RoomTexts.Lose.En, panel, StringComparison.Ordinal);

        // When WatchLastRun refuses, the lambda gives null and WatchToTheEnd throws at once
        // instead of waiting out its 900 frames.
        var playback = ReplayProbe.WatchToTheEnd(h, () => RoomReplays.WatchLastRun() ? RoomReplays.Playback : null, 900);

        // The replay showed the same panel in the same frame, and stopped there.
        Assert.False(playback.Diverged);
        Assert.Equal(recordedOutcome.Frame, playback.FrameIndex);
        Assert.Equal(RoomState.Lose, GlobalGameController.GetCurrentRoom<SotsGameControllerV>()!.GetState());
        Assert.Equal(panel, LoseButton().CardText());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Watch_replay_names_its_key_and_that_key_or_the_pads_back_button_plays_the_run_again(bool pad)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 7);
        h.Host.Input.Source = ScriptedInputSource.FromFile(HoneycombScript("lose-scribble-seed7.json"));
        h.Load(HoneycombScene.Name);
        h.Until(() => Shown("Lose Replay Button"), 900, "the Lose panel");
        // Hands the input back to the harness; while the script is the source, keys and pad
        // buttons pressed through h.Input do not reach the game.
        h.Host.Input.Source = h.Input;
        var badge = RoomScreen.Object("Lose Replay Button").GetComponentInChildren<KeyBadge>();
        Assert.True(badge is not null, "Watch replay shows no key");
        Assert.Equal("P", badge!.Label!.Text);
        // The panel has only just appeared, so the press comes after the navigator's grace time
        // for submitting has passed.
        h.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);

        if (pad)
        {
            // The pad is connected only in this case, and its button is held for one step and
            // released in the next.
            h.Input.PadConnect();
            h.Input.PadDown(GamepadButton.Back);
            h.Step();
            h.Input.PadUp(GamepadButton.Back);
            h.Step();
        }
        else
        {
            h.TapKey(Key.P);
        }

        Assert.True(RoomReplays.Playback is not null, "the key did not start the replay");
    }

    [Fact]
    public void The_window_is_the_watchers_during_a_replay_a_recorded_F11_switches_nothing_and_the_watchers_F11_still_works()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 3);
        GameInitializer.StartUp();
        var window = (HeadlessWindow)h.Host.Window;
        GameContext.currentLevelKey = FrameworkDemoScene.Name;
        h.Host.Scenes.LoadSceneAsync(FrameworkDemoScene.Name);
        h.Step(10);
        // Pressed after ten steps, so the key lies early in the recording, before the frame 14
        // awaited below.
        h.TapKey(Key.F11);
        h.Step(10);
        Assert.True(window.IsFullscreen);
        h.Host.Replays.EndRun();
        // Puts the window back to windowed before watching. Were the recorded F11 to act on the
        // window, it would turn up as fullscreen in the first check of the replay.
        GameSettings.Instance().ToggleFullscreen();

        var playback = RoomReplays.Watch(h.Host.Replays.LastRun!)!;
        h.Until(() => playback.FrameIndex >= 14, 60, "the replay to pass the run's first F11");
        Assert.False(window.IsFullscreen);
        h.TapKey(Key.F11);
        Assert.True(window.IsFullscreen);
        // Running on to the end shows that the watcher's choice of window also outlasts the
        // replay's finish.
        h.Until(() => playback.Ended, 120, "the replay to end");
        Assert.True(window.IsFullscreen);
    }

    /// <summary>
    /// False both for an object that is not found and for one hidden by itself or by a parent.
    /// </summary>
    private static bool Shown(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    private static ResultReplayButton LoseButton() => RoomScreen.Object("Lose Replay Button").GetComponent<ResultReplayButton>()!;

    /// <summary>
    /// Holds W while the light is green and lets go on red, touching the key only when the wish
    /// changes: green, green, red gives one press and one release. A missing BabyController counts
    /// as red. The loop ends when done holds or after RaceFrames steps, and the last check tells
    /// the two apart.
    /// </summary>
    private static void HoldWOnGreen(Harness h, Func<bool> done)
    {
        bool holding = false;
        for (int i = 0; i < RaceFrames && !done(); i++)
        {
            bool want = BabyController.instance is { isRedLight: false };
            if (want && !holding) h.HoldKey(Key.W);
            if (!want && holding) h.ReleaseKey(Key.W);
            holding = want;
            h.Step();
        }

        // The loop can end in the middle of a green light, and the key must not stay down for what
        // the caller does next.
        if (holding) h.ReleaseKey(Key.W);
        Assert.True(done(), "the race did not end");
    }

    /// <summary>
    /// Climbs from the test binaries to the solution folder, as the scripts are read from the
    /// source tree; throws if no folder above holds the solution file.
    /// </summary>
    private static string HoneycombScript(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "QuillOrbit.sln"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tests", "Game.Tests", "Rooms", "Honeycomb", "Scripts", name);
    }
}
