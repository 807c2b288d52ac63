/*
 * Covers the lock on a season in the menu: the free first visit, the adverts that lift it, and the
 * cases that bypass it or keep the season shut. Tests tap and click through a MenuFixture, play
 * the advert network's part by calling its listener, then read the cell's widgets, the stored
 * advert views and the logged events. AfterDemoVisit spends the free visit, so tests that start
 * from it find the lock showing. Its beforeLoad action prepares the fixture before the menu comes
 * up, for example with adverts already loaded.
 */
using Game.Menu;
using Game.Menu.Shop;
using Game.Services.Ads;

namespace Game.Tests.Menu;

public class CellThemeTests
{
    /// <summary>
    /// In the fixture's catalogue this season costs two adverts, which is where the "0/2" and "1/2"
    /// labels below come from.
    /// </summary>
    private const int LockedSeason = 3;

    /// <summary>The network reports a finished rewarded video, as it does when the player watched to the end.</summary>
    private static void FinishVideo(MenuFixture f)
    {
        // Finished is reported before closed, and the frame after them lets the game apply the
        // reward before a test reads it.
        f.Network.Listener!.OnRewardedVideoFinished(1, "view");
        f.Network.Listener.OnRewardedVideoClosed(true);
        f.Step();
    }

    private static MenuFixture AfterDemoVisit(Action<MenuFixture>? beforeLoad = null)
    {
        var f = new MenuFixture(beforeLoad: beforeLoad);
        f.OpenSeasons().TapSeason(LockedSeason);
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);
        // Going in has used up the free visit. Coming back and bringing the season to the front
        // again leaves its cell ready for the next tap or click.
        f.Click("Back Button").Settle().ShowSeason(LockedSeason);
        return f;
    }

    [Fact]
    public void A_season_without_adverts_is_never_locked_and_sends_no_demo_event()
    {
        using var f = new MenuFixture();
        f.OpenSeasons().TapSeason(1);
        // The second visit is the telling one: a season with a lock would let the first through as
        // a demo and refuse this one.
        f.Click("Back Button").Settle().TapSeason(1);
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);
        Assert.False(f.ThemeCell(1).lockBG!.ActiveSelf);
        Assert.DoesNotContain(f.Events, e => e.StartsWith("SHOW_DEMO_SEASON_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_visit_to_a_locked_season_is_a_free_demo_and_then_the_lock_shows_its_progress()
    {
        using var f = AfterDemoVisit();
        Assert.Single(f.Events, e => e == "SHOW_DEMO_SEASON_3");
        var cell = f.ThemeCell(LockedSeason);
        Assert.True(cell.lockBG!.ActiveSelf);
        Assert.Equal("0/2", cell.progressAdLabel!.Text);
        Assert.Equal(0f, cell.progressAdImage!.FillAmount);
        Assert.Equal("Season 3", cell.themeLabelAd!.Text);

        // The free visit is gone, so this tap must leave the season list open, and the demo event
        // must still have been logged just once.
        f.TapSeason(LockedSeason);
        Assert.True(f.Menu.themesListContainer!.ActiveSelf);
        Assert.False(f.Menu.gamesListContainer!.ActiveSelf);
        Assert.Single(f.Events, e => e == "SHOW_DEMO_SEASON_3");
    }

    [Fact]
    public void Watching_enough_adverts_unlocks_the_season()
    {
        using var f = AfterDemoVisit(m => m.Network.LoadAll());
        var cell = f.ThemeCell(LockedSeason);
        Assert.True(cell.blockAllowAdUi!.ActiveSelf);
        Assert.False(cell.blockLoadingAdUi!.ActiveSelf);

        f.Click(cell.watchAdButton!.SceneObject);
        Assert.Contains("show " + AdTypes.RewardedVideo, f.Network.Calls);
        // One of two adverts: the label reads "1/2", the bar fills to 1 / 2 = 0.5, and the unlock
        // event must not have been sent yet.
        FinishVideo(f);
        Assert.Equal(1, f.Progress.GetSeasonAdViews(LockedSeason));
        Assert.Equal("1/2", cell.progressAdLabel!.Text);
        Assert.Equal(0.5f, cell.progressAdImage!.FillAmount);
        Assert.Contains("WATCH_AD_FOR_UNLOCK_3SEASON", f.Events);
        Assert.DoesNotContain("UNLOCK_SEASON3_BY_ADS", f.Events);

        f.Click(cell.watchAdButton.SceneObject);
        FinishVideo(f);
        // The watch event is logged for each advert, including the one that completes the count;
        // the unlock event comes on top of it.
        Assert.Equal(2, f.Events.Count(e => e == "WATCH_AD_FOR_UNLOCK_3SEASON"));
        Assert.Contains("UNLOCK_SEASON3_BY_ADS", f.Events);
        Assert.False(cell.lockBG!.ActiveSelf);

        f.TapSeason(LockedSeason);
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_counts_even_when_no_next_video_is_ready_and_pays_only_once()
    {
        using var f = AfterDemoVisit(m => m.Network.LoadAll());
        var cell = f.ThemeCell(LockedSeason);
        f.Click(cell.watchAdButton!.SceneObject);
        // Taken away between the show and the reward, so that no next video is ready when the
        // reward arrives. Counting the view must not depend on that.
        f.Network.Loaded.Remove(AdTypes.RewardedVideo);
        FinishVideo(f);
        Assert.Equal(1, f.Progress.GetSeasonAdViews(LockedSeason));
        Assert.Equal("1/2", cell.progressAdLabel!.Text);

        // The listener left with its reward: a later video watched for something else pays this season nothing.
        FinishVideo(f);
        Assert.Equal(1, f.Progress.GetSeasonAdViews(LockedSeason));
    }

    [Fact]
    public void A_video_closed_early_leaves_its_season_so_one_later_full_video_pays_only_the_season_it_was_for()
    {
        var catalogue = MenuFixture.Catalogue();
        // Index 1 is season 2. Giving it a price too makes two locked seasons share the one
        // rewarded unit, so a reward could reach the wrong one.
        catalogue.themeInfos[1].countWatchAdForUnlock = 2;
        using var f = new MenuFixture(catalogue, beforeLoad: m => m.Network.LoadAll());
        f.ThemeCell(2).WatchAd();
        // Closed with false and no finish before it: the video earns nothing, and season 2 must
        // stop listening here or it would be paid by the next video.
        f.Network.Listener!.OnRewardedVideoClosed(false);
        f.Step();

        f.ThemeCell(LockedSeason).WatchAd();
        FinishVideo(f);
        Assert.Equal(0, f.Progress.GetSeasonAdViews(2));
        Assert.Equal(1, f.Progress.GetSeasonAdViews(LockedSeason));
        // Zero listeners shows that both ways out clean up: the early close for season 2 and the
        // paid reward for season 3.
        Assert.Equal(0, ((RewardedAdUnit)AdsController.Instance().GetAdUnit(AdKind.Rewarded)!).RewardListenerCount);
    }

    [Fact]
    public void Without_a_ready_video_the_lock_shows_the_loading_group_and_the_button_does_nothing()
    {
        using var f = AfterDemoVisit();
        var cell = f.ThemeCell(LockedSeason);
        Assert.False(cell.blockAllowAdUi!.ActiveSelf);
        Assert.True(cell.blockLoadingAdUi!.ActiveSelf);
        // Called directly rather than through the button, which shows that the method itself
        // refuses when no video is ready.
        cell.WatchAd();
        Assert.DoesNotContain("show " + AdTypes.RewardedVideo, f.Network.Calls);

        f.Network.LoadAll();
        f.Step();
        Assert.True(cell.blockAllowAdUi.ActiveSelf);
        Assert.False(cell.blockLoadingAdUi.ActiveSelf);
    }

    [Fact]
    public void Removing_ads_opens_every_season_and_takes_the_locks_down()
    {
        using var f = AfterDemoVisit();
        var cell = f.ThemeCell(LockedSeason);
        Assert.True(cell.lockBG!.ActiveSelf);

        AdsShopController.adsRemoved = true;
        AdsShopController.RaiseNoAds();
        // No frame is stepped between raising the event and this check, so the lock has to come
        // down inside the event call.
        Assert.False(cell.lockBG.ActiveSelf);
        f.TapSeason(LockedSeason);
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_coming_soon_season_never_opens_its_games(int adverts)
    {
        var catalogue = MenuFixture.Catalogue();
        catalogue.themeInfos[3].countWatchAdForUnlock = adverts;
        using var f = new MenuFixture(catalogue);
        var cell = f.ThemeCell(4);
        Assert.True(cell.soonBg!.ActiveSelf);
        // Two taps, because a season with an advert price lets its first visit through as a demo.
        // With 2 adverts the first tap tests that route and the second the locked one.
        f.OpenSeasons().TapSeason(4);
        Assert.False(f.Menu.gamesListContainer!.ActiveSelf);
        f.TapSeason(4);
        Assert.False(f.Menu.gamesListContainer.ActiveSelf);
        Assert.True(f.Menu.themesListContainer!.ActiveSelf);
    }
}
