/*
 * Follows two rewarded videos in a maze room from offer to reward, using a fake ad network. For
 * each one the test waits until the offer is current, Press clicks its button, and Finish reports
 * the video as watched and closed; only then is the reward checked. The network is configured and
 * given a loaded video before the room loads.
 */
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Rooms.Maze;
using Game.Services.AdBonus;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Tests.Services.Ads;

namespace Game.Tests.Rooms.Maze;

public class MazeBonusTests
{
    [Fact]
    public void In_the_maze_a_hint_video_draws_the_way_out_and_a_time_video_adds_30_seconds()
    {
        var network = new FakeAdNetwork();
        using var f = new MazeRoomFixture(beforeLoad: _ =>
        {
            AdsController.Configure(AdsSettings.Default, network);
            AdsController.Instance().Initialize();
            network.Loaded.Add(AdTypes.RewardedVideo);
        }).Loaded().Started();
        // Gives the countdown enough time to outlast the waits below, which run past 41 seconds.
        f.Timer.timer = 600f;
        var bonus = SceneObject.FindFirst<AdsBonusController>()!;
        var line = f.Spawner.HintRenderer!.lineRenderer!;

        f.H.Until(() => f.Timer.GetElapsedSeconds() >= 31 && bonus.CurrentBonus == AdBonusType.Hint, 60 * 40, "the hint offer");
        f.H.Step(60);
        Press(f, bonus, AdBonusType.Hint);
        // The press alone must draw nothing; the line appears only once the video is finished.
        Assert.Equal(0, line.PositionCount);
        Finish(f, network);
        var exit = f.Maze.finishPosition;
        Assert.Equal(f.Maze.cells[exit.x, exit.y].distanceFromStart + 1, line.PositionCount);
        Assert.Contains("RECEIVED_BONUS_HINT", AnalyticsController.Instance().Sent);

        f.H.Until(() => f.Timer.GetElapsedSeconds() >= 41 && bonus.CurrentBonus == AdBonusType.Time, 60 * 15, "the time offer");
        f.H.Step(60);
        Press(f, bonus, AdBonusType.Time);
        float before = f.Timer.timer;
        Finish(f, network);
        // Finish also steps a frame, which the running timer loses again, so the gain may fall
        // slightly short of 30.
        Assert.InRange(f.Timer.timer - before, 29.9f, 30f);
        Assert.Contains("START_SHOW_BONUS_1", AnalyticsController.Instance().Sent);
        Assert.Contains("START_SHOW_BONUS_2", AnalyticsController.Instance().Sent);
    }

    private static void Press(MazeRoomFixture f, AdsBonusController bonus, AdBonusType type)
    {
        // Single throws unless exactly one entry has this bonus type.
        var button = bonus.bonusInfos.Single(i => i.bonusType == type).btnObj!;
        Assert.True(button.ActiveInHierarchy);
        f.H.ClickAt(button.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.True(bonus.IsWaitingForReward);
    }

    private static void Finish(MazeRoomFixture f, FakeAdNetwork network)
    {
        // Reports the end of the video, then its closing, and steps a frame before the caller
        // checks the reward.
        network.Listener!.OnRewardedVideoFinished(1, "bonus");
        network.Listener.OnRewardedVideoClosed(true);
        f.H.Step();
    }
}
