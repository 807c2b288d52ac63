/*
 * Checks that a replay repeats the effects of the adverts in its run without showing them. Both
 * tests play a run with an advert, end it, take a fingerprint of the state, and then watch the run
 * up to its last frame and compare. The fingerprint has to be taken before Watch, because it reads
 * the live game, which the replay then takes over. Advert results reach the replay as notes in the
 * run.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Replay;
using Game.Core.RoomUi;
using Game.Rooms.FrameworkDemo;
using Game.Rooms.Puzzle;
using Game.Services.AdBonus;
using Game.Services.Ads;
using Game.Services.Ads.House;
using Game.Services.Analytics;
using Game.Tests.Rooms.Puzzle;
using Game.Tests.Services.Ads;

namespace Game.Tests.Core.Replay;

/// <summary>A replay meets the adverts its run met, as recorded answers and pauses, and shows none itself.</summary>
public class ReplayAdvertTests
{
    /// <summary>Last of the frame systems: whether the host stood paused once they had run, frame by frame.</summary>
    private sealed class PauseProbe(Host host) : IFrameSystem
    {
        /// <summary>
        /// Gets one entry per frame, so the last run.Frames.Count entries line up with the frames
        /// of a run.
        /// </summary>
        public readonly List<bool> paused = new();

        public int FrameOrder => int.MaxValue;

        public void EarlyUpdate() => paused.Add(host.IsPaused);
    }

    [Fact]
    public void An_interstitial_that_covered_the_start_of_a_run_pauses_its_replay_at_the_same_frames_and_is_not_shown_again()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 9);
        // A full fill rate, short load times and a fixed seed make the interstitial arrive soon
        // and in the same way on each execution of the test.
        AdsController.Configure(AdsSettings.Default with { FillRate = 1f, MinLoadSeconds = 0.2f, MaxLoadSeconds = 0.3f, Seed = 4 });
        GameInitializer.StartUp();
        var network = (HouseAdsNetwork)AdsController.Instance().Network!;
        GameContext.currentLevelKey = FrameworkDemoScene.Name;
        h.Host.Scenes.LoadSceneAsync(FrameworkDemoScene.Name);
        h.Until(() => AdsController.Instance().GetAdUnit(AdKind.Interstitial) is not null, 120, "an interstitial to load");

        // A restart shows the interstitial; the player closes it with Esc, which the room must never see.
        var probe = new PauseProbe(h.Host);
        h.Host.AddFrameSystem(probe);
        // The second load of the same scene is the run under test. The first only gave the
        // interstitial time to load.
        h.Host.Scenes.LoadSceneAsync(FrameworkDemoScene.Name);
        h.Until(() => network.IsCovering, 10, "the interstitial");
        h.Until(() => network.CanClose, 60 * 5, "the interstitial's close button");
        h.TapKey(Key.Escape);
        Assert.False(network.IsCovering);
        // The Esc that closed the advert must not also have opened the room's own pause.
        Assert.False(RoomPause.IsPaused);
        ReplayProbe.KeepBusy(h, 120, () => h.Host.Replays.Current?.FirstNote(RoomReplays.OutcomeNote) is not null);
        h.Host.Replays.EndRun();
        var run = h.Host.Replays.LastRun!;
        // The probe was added before the restart and may hold earlier frames, so only those of the
        // run are taken from the end.
        var recordedPauses = probe.paused.TakeLast(run.Frames.Count).ToList();
        string recorded = ReplayProbe.Fingerprint();
        Assert.Equal("1", run.FirstNote(RoomReplays.InterstitialNote)!.Value.Value);
        // Guards the comparison below: without a recorded pause, two lists of false would match
        // and prove nothing.
        Assert.Contains(true, recordedPauses);

        probe.paused.Clear();
        bool covered = false;
        var playback = RoomReplays.Watch(run)!;
        h.Until(
            () =>
            {
                // Collected on every check, since an advert that came and went during the replay
                // would be missed by a single look at the end.
                covered |= network.IsCovering || network.IsBannerVisible;
                return playback.Ended || playback.FrameIndex == run.Frames.Count - 1;
            },
            run.Frames.Count + 60,
            "the replay's last frame");

        Assert.False(covered, "the replay showed an advert");
        Assert.False(playback.Diverged);
        Assert.Equal(recordedPauses, probe.paused.TakeLast(run.Frames.Count));
        Assert.Equal(recorded, ReplayProbe.Fingerprint());
    }

    [Fact]
    public void A_time_bonus_earned_with_a_video_comes_again_in_the_replay_at_its_frame_without_a_video()
    {
        var network = new FakeAdNetwork();
        // The fake network and its loaded video have to be in place before the room loads, so that
        // the room can offer a rewarded video.
        using var f = new PuzzleRoomFixture(beforeLoad: _ =>
        {
            AdsController.Configure(AdsSettings.Default, network);
            AdsController.Instance().Initialize();
            network.Loaded.Add(AdTypes.RewardedVideo);
        }).Start();
        var h = f.H;
        var bonus = SceneObject.FindFirst<AdsBonusController>()!;
        // Waits for the time offer at 21 elapsed seconds or later, with a limit of 60 * 25 = 1500
        // frames.
        h.Until(() => f.Timer.GetElapsedSeconds() >= 21 && bonus.CurrentBonus == AdBonusType.Time, 60 * 25, "the time offer");
        h.Step(60);
        h.ClickAt(bonus.bonusInfos.Single(i => i.bonusType == AdBonusType.Time).btnObj!.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.Equal(1, network.Calls.Count(c => c == $"show {AdTypes.RewardedVideo}"));
        h.Step(30);
        // The fake network doesn't end a video by itself, so the test plays its part: first the
        // report that the video was finished, then the one that it was closed.
        network.Listener!.OnRewardedVideoFinished(1, "bonus");
        network.Listener.OnRewardedVideoClosed(true);
        h.Step(60);
        h.Host.Replays.EndRun();
        var run = h.Host.Replays.LastRun!;
        Assert.NotNull(run.FirstNote(RoomReplays.RewardNote));
        string recorded = ReplayProbe.Fingerprint();
        // Counted before the replay, so that the equal count at the end shows that the repeated
        // bonus sent no second event.
        int rewardsSent = AnalyticsController.Instance().Sent.Count(e => e == "RECEIVED_BONUS_TIME");

        var playback = RoomReplays.Watch(run)!;
        h.Until(() => playback.Ended || playback.FrameIndex == run.Frames.Count - 1, run.Frames.Count + 60, "the replay's last frame");

        Assert.False(playback.Diverged);
        Assert.Equal(recorded, ReplayProbe.Fingerprint());
        // The same fake network served the run and the replay, so a total of one means that the
        // replay asked for no video.
        Assert.Equal(1, network.Calls.Count(c => c == $"show {AdTypes.RewardedVideo}"));
        Assert.Equal(rewardsSent, AnalyticsController.Instance().Sent.Count(e => e == "RECEIVED_BONUS_TIME"));
    }
}
