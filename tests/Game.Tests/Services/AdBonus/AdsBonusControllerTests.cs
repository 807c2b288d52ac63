/*
 * Plays a room with scheduled ad bonuses and checks when offers come, which button and panel are
 * shown, and what a finished video pays. A BonusRoomFixture supplies the bonus controller, the
 * countdown timer, a simulated rewarded video and the recorded analytics. The usual path is
 * VideoReady, PlayUntil an offer is due, GetBonus to start the video, then FinishVideo to grant
 * the reward. PlayUntil returns the offers made on the way, each with its second.
 */
using Game.Core;
using Game.Services.AdBonus;
using Game.Services.Analytics;

namespace Game.Tests.Services.AdBonus;

public class AdsBonusControllerTests
{
    [Fact]
    public void Offers_come_once_the_elapsed_whole_seconds_pass_each_interval()
    {
        using var f = new BonusRoomFixture(true, AdBonusOffer.ExtraTime(20f, 20));
        f.VideoReady(true);
        Assert.False(f.ButtonShown(AdBonusType.Time));

        var offers = f.PlayUntil(65);

        // A whole second must exceed the due time, not just reach it: due at 20, 40 and 60, the
        // offers come at 21, 41 and 61.
        Assert.Equal(new[] { (AdBonusType.Time, 21), (AdBonusType.Time, 41), (AdBonusType.Time, 61) }, offers);
        Assert.True(f.ButtonShown(AdBonusType.Time));
        Assert.True(f.Panel.IsShown);
        Assert.Equal(AdBonusType.Time, f.Bonus.CurrentBonus);
    }

    [Fact]
    public void Without_a_ready_video_no_button_shows_and_the_schedule_moves_on()
    {
        using var f = new BonusRoomFixture(true, AdBonusOffer.ExtraTime(20f, 20));
        Assert.Equal(new[] { (AdBonusType.Time, 21) }, f.PlayUntil(30));
        Assert.False(f.ButtonShown(AdBonusType.Time));
        Assert.False(f.Panel.IsShown);
        // The next due time is 40, not 41: it advances from the scheduled time, so the one-second
        // lag does not build up.
        Assert.Equal(40f, f.Info(AdBonusType.Time).nextDue);

        f.VideoReady(true);
        // The video became ready at 30, but the offer waits for the next scheduled turn.
        Assert.Equal(new[] { (AdBonusType.Time, 41) }, f.PlayUntil(45));
        Assert.True(f.ButtonShown(AdBonusType.Time));

        // The next offer finds no video again: the old button goes and the panel slides away empty-handed.
        f.VideoReady(false);
        f.PlayUntil(62);
        Assert.False(f.ButtonShown(AdBonusType.Time));
        Assert.False(f.Panel.IsShown);
    }

    [Fact]
    public void Two_bonuses_due_in_the_same_frame_offer_the_later_one()
    {
        using var f = new BonusRoomFixture(true, AdBonusOffer.ExtraTime(20f, 20), AdBonusOffer.WayHint(20f));
        f.VideoReady(true);
        // Both offers are reported in the order they were given to the fixture, and the last one
        // takes over the button and CurrentBonus.
        Assert.Equal(new[] { (AdBonusType.Time, 21), (AdBonusType.Hint, 21) }, f.PlayUntil(22));
        Assert.False(f.ButtonShown(AdBonusType.Time));
        Assert.True(f.ButtonShown(AdBonusType.Hint));
        Assert.Equal(AdBonusType.Hint, f.Bonus.CurrentBonus);
    }

    [Fact]
    public void A_watched_video_grants_its_bonus_once_even_with_no_next_video_ready()
    {
        using var f = new BonusRoomFixture(true, AdBonusOffer.ExtraTime(20f, 20));
        f.VideoReady(true);
        f.PlayUntil(22);
        f.Bonus.GetBonus();
        Assert.Contains("START_SHOW_BONUS_1", AnalyticsController.Instance().Sent);
        Assert.Contains($"show {Game.Services.Ads.AdTypes.RewardedVideo}", f.Network.Calls);
        // Exactly one reward listener exists while the video runs; it has to be gone after the
        // reward, or later videos would pay again.
        Assert.Equal(1, f.Rewarded.RewardListenerCount);

        // Keeps hold of the unit that shows the video, so the listener count below is read from
        // that same one.
        var unit = f.Rewarded;
        f.VideoReady(false);
        float before = f.Timer.timer;
        f.FinishVideo();

        // The timer counts down while the video finishes, so slightly less than the full 20
        // seconds may be gained.
        Assert.InRange(f.Timer.timer - before, 19.9f, 20f);
        Assert.Equal(0, unit.RewardListenerCount);
        Assert.False(f.Bonus.IsWaitingForReward);
        Assert.Single(AnalyticsController.Instance().Sent, "RECEIVED_BONUS_TIME");
        Assert.False(f.Panel.IsShown);

        // A later video of someone else pays this bonus nothing more.
        float after = f.Timer.timer;
        f.FinishVideo();
        // The timer may only have run down by up to 0.02 seconds; a second grant would raise it by
        // 20 and make this difference negative.
        Assert.InRange(after - f.Timer.timer, 0f, 0.02f);
        Assert.Single(AnalyticsController.Instance().Sent, "RECEIVED_BONUS_TIME");
    }

    [Fact]
    public void Pressing_with_no_video_ready_does_nothing_and_a_room_without_extra_time_only_reports_it()
    {
        using var f = new BonusRoomFixture(false, AdBonusOffer.ExtraTime(20f, 20));
        // Pressed before any video is ready, so not even the start of a show may reach the
        // analytics.
        f.Bonus.GetBonus();
        Assert.DoesNotContain(AnalyticsController.Instance().Sent, e => e.StartsWith("START_SHOW_BONUS", StringComparison.Ordinal));

        f.VideoReady(true);
        f.PlayUntil(22);
        f.Bonus.GetBonus();
        float before = f.Timer.timer;
        f.FinishVideo();
        // In a room built without extra time the timer just keeps running down, although the bonus
        // is still reported as received.
        Assert.InRange(before - f.Timer.timer, 0f, 0.02f);
        Assert.Contains("RECEIVED_BONUS_TIME", AnalyticsController.Instance().Sent);
    }

    [Fact]
    public void The_offer_panel_slides_in_from_beyond_the_right_edge_and_back_out()
    {
        using var f = new BonusRoomFixture(true, AdBonusOffer.ExtraTime(20f, 20));
        var rect = f.Panel.panel!;
        Assert.Equal(AdBonusPanelBuilder.HiddenPosition, rect.AnchoredPosition);
        // With a screen 1280 wide, a left edge at 1280 or more puts the whole panel out of sight.
        Assert.True(rect.ScreenRect.X >= 1280);
        f.VideoReady(true);
        f.PlayUntil(22);
        // Sixty steps let the slide finish, since the position is compared exactly and not within
        // a range.
        f.H.Step(60);
        Assert.Equal(AdBonusPanelBuilder.ShownPosition, rect.AnchoredPosition);
        Assert.True(rect.ScreenRect.X + rect.ScreenRect.Width <= 1280);
        f.Bonus.GetBonus();
        f.FinishVideo();
        f.H.Step(60);
        Assert.Equal(AdBonusPanelBuilder.HiddenPosition, rect.AnchoredPosition);
    }
}
