/*
 * Checks the banner unit on a fake network, without the controller. Placements hide the banner by
 * adding named requests, and each change makes the unit show or hide it at once. The tests replay
 * such changes and compare the unit's answers, the network's last banner state and the log, also
 * after ads have been removed.
 */
using Game.Menu.Shop;
using Game.Services.Ads;

namespace Game.Tests.Services.Ads;

public class BannerAdUnitTests
{
    // Each step is "+name" (add a hide request) or "-name" (remove one); the banner is visible exactly when no request is left.
    [Theory]
    [InlineData("+game +menu -game", false)]
    [InlineData("+game +menu -game -menu", true)]
    [InlineData("+game +game -game", true)]
    [InlineData("+dialog_window -menu", false)]
    [InlineData("+newYear -newYear +game", false)]
    [InlineData("-game", true)]
    public void The_banner_shows_only_when_no_placement_asks_for_it_hidden(string steps, bool visible)
    {
        using var s = new ServiceHarness();
        var network = new FakeAdNetwork();
        var banner = new BannerAdUnit(network);
        foreach (string step in steps.Split(' '))
        {
            // The first character picks the action and the rest is the placement's name.
            if (step[0] == '+') banner.AddHideRequest(step[1..]);
            else banner.RemoveHideRequest(step[1..]);
        }

        // Requests are kept by name, not counted: "+game +game -game" leaves none, so the banner
        // shows. A lone "-game" removes nothing yet still triggers a show, which is why the state
        // is true and not null.
        Assert.Equal(visible, network.BannerVisible);
        Assert.Equal(visible, banner.IsUnblocked());
    }

    [Fact]
    public void After_ad_removal_removing_the_last_hide_request_hides_the_banner()
    {
        using var s = new ServiceHarness();
        var network = new FakeAdNetwork();
        var banner = new BannerAdUnit(network);
        banner.AddHideRequest("game");
        AdsShopController.adsRemoved = true;
        // Drops the hide sent by AddHideRequest, so the list below holds only what the removal
        // causes.
        network.Calls.Clear();

        banner.RemoveHideRequest("game");

        Assert.Equal(new[] { "hide 8" }, network.Calls);
        // Show reports true even though the banner stays hidden, so its result says nothing about
        // visibility.
        Assert.True(banner.Show());
        Assert.False(network.BannerVisible);
    }

    [Fact]
    public void Show_obeys_the_requests_and_always_reports_true()
    {
        using var s = new ServiceHarness();
        var network = new FakeAdNetwork();
        var banner = new BannerAdUnit(network);
        banner.AddHideRequest("menu");
        Assert.True(banner.Show());
        Assert.False(network.BannerVisible);
        banner.RemoveHideRequest("menu");
        Assert.True(banner.Show());
        Assert.True(network.BannerVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Request_changes_log_the_request_count_only_in_a_debug_build(bool debug)
    {
        using var s = new ServiceHarness(debug);
        var banner = new BannerAdUnit(new FakeAdNetwork());
        banner.AddHideRequest("game");
        banner.AddHideRequest("menu");
        banner.RemoveHideRequest("game");
        // The number is the count after each change: one, two, then back to one.
        string[] expected = debug
            ? ["(ADD) Update banner visible -> 1", "(ADD) Update banner visible -> 2", "(REMOVE) Update banner visible -> 1"]
            : [];
        Assert.Equal(expected, s.Lines.Where(l => l.Contains("banner visible", StringComparison.Ordinal)));
    }

    [Fact]
    public void Readiness_follows_the_bottom_banner_load()
    {
        using var s = new ServiceHarness();
        var network = new FakeAdNetwork();
        var banner = new BannerAdUnit(network);
        // A fresh unit is not ready, because readiness is read from the network and nothing is
        // loaded there yet.
        Assert.True(banner.IsNotReady());
        network.Loaded.Add(AdTypes.BannerBottom);
        Assert.True(banner.IsReady());
        Assert.False(banner.IsNotReady());
    }
}
