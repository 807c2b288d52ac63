/*
 * Checks what happens once per run when the game starts: the launch is counted, ad services are
 * connected, stored ad removal is applied and a rating prompt may be offered. Start-up is reached
 * either by loading a Boot scene that holds a GameInitializer, or by calling
 * GameInitializer.StartUp before another scene opens. The two scene helpers build the rating
 * window inactive and return a delegate to look it up. Stored progress has to be written before
 * start-up runs, since start-up reads it.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;
using Game.Persistence;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.RemoteConfig;

namespace Game.Tests.Core;

public class GameInitializerTests
{
    private static Harness WithBootScene(int launchesBefore, bool rated, out Func<SceneObject> window, bool withWindow = true)
    {
        SceneObject? w = null;
        var r = new SceneRegistry();
        r.Register("Boot", _ =>
        {
            if (withWindow)
            {
                w = new SceneObject("rating");
                // Switched off before AnalyticsOnShow is added, so building the scene sends no
                // event; one goes out when the window is really shown.
                w.SetActive(false);
                w.AddComponent<AnalyticsOnShow>(a => a.eventName = GameInitializer.RatingWindowShownEvent);
            }

            var boot = new SceneObject("boot");
            boot.AddComponent<GameInitializer>(g => g.ratingWindow = w);
        });
        var h = Harness.Create(r);
        var progress = ProgressController.Instance();
        // Past launches are stored before Boot loads, and loading adds one more: 1 before makes
        // this launch 2, which is even and offers the prompt.
        for (int i = 0; i < launchesBefore; i++) progress.CountLaunch();
        if (rated) progress.SetRated();
        h.Load("Boot");
        window = () => w!;
        return h;
    }

    /// <summary>
    /// The rows are launches 1 to 4, with the prompt on 2 and 4, then launch 4 again for a player
    /// who has already rated.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(3, true, false)]
    public void The_rating_prompt_comes_on_even_launches_until_rated(int launchesBefore, bool rated, bool shown)
    {
        using var h = WithBootScene(launchesBefore, rated, out var window);
        Assert.Equal(launchesBefore + 1, ProgressController.Instance().GetLaunchCount());
        Assert.Equal(shown, window().ActiveSelf);
        Assert.Equal(shown, AnalyticsController.Instance().Sent.Contains("SHOW_RatingGameWindow"));
    }

    [Fact]
    public void Without_a_rating_window_an_even_launch_sends_no_rating_event()
    {
        using var h = WithBootScene(1, false, out _, withWindow: false);
        Assert.Equal(2, ProgressController.Instance().GetLaunchCount());
        Assert.DoesNotContain("SHOW_RatingGameWindow", AnalyticsController.Instance().Sent);
    }

    [Fact]
    public void A_room_opened_first_runs_the_start_up_and_the_first_menu_after_it_offers_the_prompt_due()
    {
        using var h = Harness.Create(Registry(out var window));
        // One stored launch plus the one StartUp counts makes 2, so a prompt is due although the
        // room has no window to show it in.
        ProgressController.Instance().CountLaunch();
        GameInitializer.StartUp();
        h.Load("Room");
        Assert.Equal(2, ProgressController.Instance().GetLaunchCount());
        Assert.True(AdsController.Instance().IsInitialized);
        Assert.Contains(RoomAds.GamePlacement, AdsController.Instance().Banner!.HideRequests);
        Assert.True(NetworkConfigurationGame.HasInstance);

        // The prompt that was due waits for the first Boot scene, which does have a window.
        h.Load("Boot");
        Assert.True(window().ActiveSelf);
        h.Load("Room");
        // A second return to Boot in the same run builds a new window, which must stay closed; the
        // event count below stays at 1.
        h.Load("Boot");
        Assert.False(window().ActiveSelf);
        Assert.Equal(1, AnalyticsController.Instance().Sent.Count(e => e == "SHOW_RatingGameWindow"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_room_opened_first_keeps_the_stored_ad_removal(bool stored)
    {
        using var h = Harness.Create(Registry(out _));
        // Stored before StartUp, which has to carry the setting over to the shop's flag. The false
        // case checks that start-up doesn't switch the flag on by itself.
        if (stored) GlobalSettingsGame.Instance().SetNoAds();
        GameInitializer.StartUp();
        h.Load("Room");
        Assert.Equal(stored, Game.Menu.Shop.AdsShopController.adsRemoved);
    }

    private static SceneRegistry Registry(out Func<SceneObject> window)
    {
        SceneObject? w = null;
        var r = new SceneRegistry();
        r.Register("Room", _ => new SceneObject("room"));
        r.Register("Boot", _ =>
        {
            w = new SceneObject("rating");
            w.SetActive(false);
            w.AddComponent<AnalyticsOnShow>(a => a.eventName = GameInitializer.RatingWindowShownEvent);
            new SceneObject("boot").AddComponent<GameInitializer>(g => g.ratingWindow = w);
        });
        // Reads w when called, not now. Every Boot load replaces w, so callers get the newest
        // window, and null before the first load.
        window = () => w!;
        return r;
    }

    [Fact]
    public void Loading_the_boot_scene_again_runs_no_start_up_step()
    {
        using var h = WithBootScene(0, false, out _);
        // Goes through the running host, so it is the same run and not a new launch. The load is
        // asynchronous, and the two steps let it finish before the count is read.
        h.Host.Scenes.LoadSceneAsync("Boot");
        h.Step(2);
        Assert.Equal(1, ProgressController.Instance().GetLaunchCount());
    }
}

/// <summary>
/// Checks the connections start-up makes between parts that know each other only through RoomAds
/// and static hooks. A banner request made through RoomAds must reach the banner of AdsController,
/// and the shop's flag must be visible to ProgressController.
/// </summary>
public class GameInitializerWiringTests
{
    [Fact]
    public void Start_up_connects_room_banner_requests_and_ad_removal_to_the_ad_services()
    {
        var r = new SceneRegistry();
        r.Register("Boot", _ => new SceneObject("boot").AddComponent<GameInitializer>());
        using var h = Harness.Create(r).Load("Boot");
        RoomAds.AddBannerHideRequest(RoomAds.GamePlacement);
        Assert.Contains("game", Game.Services.Ads.AdsController.Instance().Banner!.HideRequests);
        RoomAds.RemoveBannerHideRequest(RoomAds.GamePlacement);
        Assert.Empty(Game.Services.Ads.AdsController.Instance().Banner!.HideRequests);
        Game.Menu.Shop.AdsShopController.adsRemoved = true;
        // The provider is asked after the flag has changed, so it must read the current value and
        // not one captured at start-up.
        Assert.True(ProgressController.AdsRemovedProvider());
        // The flag is static and not owned by this scene, so it is put back for whatever runs
        // next.
        Game.Menu.Shop.AdsShopController.adsRemoved = false;
    }
}
