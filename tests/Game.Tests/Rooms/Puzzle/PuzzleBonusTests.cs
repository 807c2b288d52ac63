/*
 * Follows a rewarded video from offer to payout in the puzzle room, with a fake ad network whose
 * callbacks the test fires by hand.
 */
using Engine.Core;
using Engine.UI;
using Game.Services.AdBonus;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Tests.Services.Ads;

namespace Game.Tests.Rooms.Puzzle;

public class PuzzleBonusTests
{
    [Fact]
    public void A_time_video_watched_in_the_puzzle_room_adds_20_seconds_to_the_countdown()
    {
        var network = new FakeAdNetwork();
        using var f = new PuzzleRoomFixture(beforeLoad: _ =>
        {
            // The network is configured and has a video ready before the room loads, so the offer
            // can appear during play.
            AdsController.Configure(AdsSettings.Default, network);
            AdsController.Instance().Initialize();
            network.Loaded.Add(AdTypes.RewardedVideo);
        }).Start();
        var bonus = SceneObject.FindFirst<AdsBonusController>()!;
        f.H.Until(() => f.Timer.GetElapsedSeconds() >= 21 && bonus.CurrentBonus == AdBonusType.Time, 60 * 25, "the time offer");
        f.H.Step(60);

        var button = bonus.bonusInfos.Single(i => i.bonusType == AdBonusType.Time).btnObj!;
        Assert.True(button.ActiveInHierarchy);
        f.H.ClickAt(button.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.True(bonus.IsWaitingForReward);
        float before = f.Timer.timer;
        // Finished comes before closed, as the test plays a video watched to its end.
        network.Listener!.OnRewardedVideoFinished(1, "bonus");
        network.Listener.OnRewardedVideoClosed(true);
        f.H.Step();

        // The countdown loses the one frame stepped after the reward, so the gain is just under
        // 20.
        Assert.InRange(f.Timer.timer - before, 19.9f, 20f);
        Assert.Contains("RECEIVED_BONUS_TIME", AnalyticsController.Instance().Sent);
    }
}
