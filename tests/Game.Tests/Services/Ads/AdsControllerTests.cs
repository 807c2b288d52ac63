/*
 * Checks how the ads controller starts its network, which ad units it hands out, and how banners,
 * interstitials and rewarded videos behave through them. Most tests call Started, change what the
 * fake network has loaded, step the harness and read the recorded calls. Reward tests raise the
 * network's notices by hand: a finish only marks a reward as pending, and the next frame pays the
 * listeners unless a failure or an early close clears it first.
 */
using Game.Menu.Shop;
using Game.Services.Ads;

namespace Game.Tests.Services.Ads;

public class AdsControllerTests
{
    /// <summary>
    /// Configure must come before Initialize, or the controller would start on a network other than
    /// the fake. The caller owns the returned harness and disposes it.
    /// </summary>
    private static (ServiceHarness S, FakeAdNetwork Network, AdsController Ads) Started(bool debug = false)
    {
        var s = new ServiceHarness(debug);
        var network = new FakeAdNetwork();
        AdsController.Configure(AdsSettings.Default, network);
        var ads = AdsController.Instance();
        ads.Initialize();
        return (s, network, ads);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Initialize_brings_the_network_up_once_with_the_key_and_the_full_mask(bool debug)
    {
        var (s, network, ads) = Started(debug);
        using var _ = s;
        ads.Initialize();
        // The list is compared whole and in order, so the second Initialize must add no call and
        // the listener must be set before the network starts. The mask 135 contains 128 for
        // rewarded video and 3 for interstitials, the numbers seen in the show calls below, but
        // not the bottom banner's 8.
        Assert.Equal(
            new[] { "listener", $"testing {debug}", "autocache 135 True", "mute True", $"initialize {AdsSettings.DefaultAppKey} 135" },
            network.Calls);
        Assert.True(ads.IsInitialized);
    }

    [Fact]
    public void The_application_key_is_never_written_to_the_log()
    {
        using var s = new ServiceHarness(debug: true);
        AdsController.Configure(AdsSettings.Default);
        AdsController.Instance().Initialize();
        s.H.StepSeconds(3);
        // Ignoring case also catches a key that was logged in upper or lower case.
        Assert.DoesNotContain(s.Lines, l => l.Contains(AdsSettings.DefaultAppKey, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(AdsSettings.DefaultAppKey, AdsSettings.Default.ToString(), StringComparison.Ordinal);
    }

    // Loaded types: b = bottom banner, i = interstitial, r = rewarded video, p = the rewarded video is a precache.
    [Theory]
    [InlineData(AdKind.Banner, "", true)]
    [InlineData(AdKind.Interstitial, "", false)]
    [InlineData(AdKind.Interstitial, "i", true)]
    [InlineData(AdKind.Rewarded, "", false)]
    [InlineData(AdKind.Rewarded, "r", true)]
    [InlineData(AdKind.Rewarded, "rp", false)]
    [InlineData((AdKind)1, "bir", false)]
    public void GetAdUnit_gives_the_banner_always_and_the_others_only_when_ready(AdKind kind, string loaded, bool expected)
    {
        var (s, network, ads) = Started();
        using var _ = s;
        if (loaded.Contains('b')) network.Loaded.Add(AdTypes.BannerBottom);
        if (loaded.Contains('i')) network.Loaded.Add(AdTypes.Interstitial);
        if (loaded.Contains('r')) network.Loaded.Add(AdTypes.RewardedVideo);
        if (loaded.Contains('p')) network.Precache.Add(AdTypes.RewardedVideo);
        // With "rp" the video counts as loaded but is also a precache, so the unit is withheld.
        // The kind with value 1 gets null even with everything loaded.
        Assert.Equal(expected, ads.GetAdUnit(kind) is not null);
    }

    [Fact]
    public void Nothing_is_handed_out_before_initialisation()
    {
        using var s = new ServiceHarness();
        // The banner is the strictest case, as after initialisation it is handed out even with
        // nothing loaded.
        Assert.Null(AdsController.Instance().GetAdUnit(AdKind.Banner));
    }

    [Fact]
    public void The_banner_appears_once_loaded_unless_a_placement_hides_it()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        s.H.Step(10);
        // Null rather than false: in ten frames the game has neither shown nor hidden the banner.
        Assert.Null(network.BannerVisible);
        network.Loaded.Add(AdTypes.BannerBottom);
        s.H.Step(2);
        Assert.True(network.BannerVisible);
        // Single demands exactly one match, so the second frame must not show the banner again.
        Assert.Single(network.Calls, "show 8");
    }

    [Fact]
    public void A_banner_that_loads_behind_a_hide_request_stays_hidden()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        ads.Banner!.AddHideRequest("menu");
        network.Loaded.Add(AdTypes.BannerBottom);
        s.H.Step(5);
        // False, not null, because the hide request itself already sent a hide to the network.
        Assert.False(network.BannerVisible);
        Assert.DoesNotContain("show 8", network.Calls);
    }

    [Fact]
    public void An_interstitial_shows_only_when_ready_and_ads_are_not_removed()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        // Built directly, since GetAdUnit would give null while nothing is loaded and Show's own
        // refusal could not be tested.
        var unit = new InterstitialAdUnit(network);
        Assert.False(unit.Show());
        network.Loaded.Add(AdTypes.Interstitial);
        AdsShopController.adsRemoved = true;
        Assert.False(unit.Show());
        AdsShopController.adsRemoved = false;
        Assert.True(unit.Show());
        // One recorded show proves that both refused attempts stopped before reaching the network.
        Assert.Single(network.Calls, "show 3");
        Assert.False(unit.IsUnblocked());
    }

    [Fact]
    public void Ad_removal_does_not_stop_rewarded_videos()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        network.Loaded.Add(AdTypes.RewardedVideo);
        AdsShopController.adsRemoved = true;
        Assert.True(ads.GetAdUnit(AdKind.Rewarded)!.Show());
        Assert.Contains("show 128", network.Calls);
    }

    [Fact]
    public void A_finished_video_pays_on_the_next_frame_on_the_main_thread_and_logs_it()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        network.Loaded.Add(AdTypes.RewardedVideo);
        var unit = (RewardedAdUnit)ads.GetAdUnit(AdKind.Rewarded)!;
        int mainThread = Environment.CurrentManagedThreadId;
        var paidOn = new List<int>();
        unit.AddRewardListener(() => paidOn.Add(Environment.CurrentManagedThreadId));
        unit.Show();

        // The notice comes from a worker thread that is joined before the next check, so an empty
        // list means the payment was really deferred and not merely late.
        Worker.Join(Worker.Start(1, _ => network.Listener!.OnRewardedVideoFinished(1, "coins")));
        Assert.Empty(paidOn);
        s.H.Step();
        Assert.Equal(new[] { mainThread }, paidOn);
        Assert.Contains("onRewardedVideoFinished", s.Lines);
        // More frames must not pay again: one finish is used up by one payment.
        s.H.Step(3);
        Assert.Single(paidOn);
    }

    [Theory]
    [InlineData("failed to load")]
    [InlineData("show failed")]
    [InlineData("closed early")]
    public void A_video_that_fails_or_is_left_early_clears_a_pending_reward(string notice)
    {
        var (s, network, ads) = Started();
        using var _ = s;
        var unit = FindRewarded(ads, network);
        int paid = 0;
        unit.AddRewardListener(() => paid++);
        // The finish makes a reward pending, and the notice below arrives before any frame runs,
        // so clearing must win over paying.
        network.Listener!.OnRewardedVideoFinished(1, "coins");
        switch (notice)
        {
            case "failed to load": network.Listener.OnRewardedVideoFailedToLoad(); break;
            case "show failed": network.Listener.OnRewardedVideoShowFailed(); break;
            default: network.Listener.OnRewardedVideoClosed(false); break;
        }

        s.H.Step(3);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_listener_of_a_video_closed_early_stays_and_is_paid_with_the_next_callers_video()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        var unit = FindRewarded(ads, network);
        var paid = new List<string>();

        // The first caller's listener, as the rooms and the menu write them: it only takes the reward
        // (and leaves) when another video is ready at that moment.
        void First()
        {
            if (ads.GetAdUnit(AdKind.Rewarded) is null) return;
            paid.Add("first");
            unit.RemoveRewardListener(First);
        }

        unit.AddRewardListener(First);
        unit.Show();
        network.Listener!.OnRewardedVideoShown();
        network.Listener.OnRewardedVideoClosed(false);
        s.H.Step(2);
        Assert.Empty(paid);
        // Closing early drops the reward but not the listener, which is why it can still be paid
        // by a later video.
        Assert.Equal(1, unit.RewardListenerCount);

        unit.AddRewardListener(() => paid.Add("second"));
        unit.Show();
        network.Listener.OnRewardedVideoFinished(1, "coins");
        network.Listener.OnRewardedVideoClosed(true);
        s.H.Step();
        // The fake keeps the video loaded after a show, so First finds one ready, takes its reward
        // and removes itself in the middle of the payout. The second listener must still be
        // called, and it alone remains.
        Assert.Equal(new[] { "first", "second" }, paid);
        Assert.Equal(1, unit.RewardListenerCount);
    }

    [Fact]
    public void Notices_from_many_threads_during_frames_pay_at_most_once_per_frame_and_never_lose_the_last_finish()
    {
        var (s, network, ads) = Started();
        using var _ = s;
        var unit = FindRewarded(ads, network);
        int paid = 0;
        unit.AddRewardListener(() => paid++);
        var workers = Worker.Start(4, i =>
        {
            for (int n = 0; n < 2000; n++)
            {
                // Adding i shifts the pattern per worker: worker 0 reports a failure at n = 0, 3,
                // 6 and worker 1 at n = 2, 5, 8, so failures and finishes interleave across
                // threads.
                if ((n + i) % 3 == 0) network.Listener!.OnRewardedVideoShowFailed();
                else network.Listener!.OnRewardedVideoFinished(1, "coins");
            }
        });
        int frames = 0;
        // The frame limit ends the loop even if the workers never report that they are done.
        while (!Worker.AllDone(workers) && frames < 100_000)
        {
            s.H.Step();
            frames++;
        }

        Worker.Join(workers);
        // With the workers joined, no later notice can clear this finish. If one of theirs is
        // still pending the two merge, so the next step adds exactly one payment.
        network.Listener!.OnRewardedVideoFinished(1, "coins");
        int before = paid;
        s.H.Step();
        Assert.Equal(before + 1, paid);
        // The extra one is the step taken after the loop.
        Assert.True(paid <= frames + 1);
    }

    private static RewardedAdUnit FindRewarded(AdsController ads, FakeAdNetwork network)
    {
        network.Loaded.Add(AdTypes.RewardedVideo);
        return (RewardedAdUnit)ads.GetAdUnit(AdKind.Rewarded)!;
    }
}
