/*
 * Follows the check made as the menu starts: a waiting window stays up until the remote
 * configuration arrives, and a blocker dialog then shows if the configuration asks for one. The
 * first tests answer the fixture's configuration service by hand; the last runs the real HTTP
 * service against a local server, through a failure, a retry, a blocker and a release. Failures
 * are told in DialogBannerUi, a separate notice that can lie over the blocker. Game time moves
 * only by stepping, but HTTP work does not, so the server test waits for fetches before it steps.
 */
using Engine.Platform;
using Engine.Testing;
using Game.Menu.Dialogs;
using Game.Services.RemoteConfig;
using Game.Tests.Services.RemoteConfig;
using Route = Game.Tests.Services.RemoteConfig.TestHttpServer.Route;

namespace Game.Tests.Menu.Dialogs;

public class AvailabilityWindowTests
{
    /// <summary>
    /// The two settings differ in what matters here by visibleStatus: true puts the blocker up,
    /// false lets the game go on.
    /// </summary>
    private const string Blocker = """{"visibleStatus":true,"messageEN":"Please update the game","messageRU":"Обновите игру","messageBtnEN":"Update","messageBtnRU":"Обновить","urlLink":"https://example.org/quill-orbit"}""";
    private const string Open = """{"visibleStatus":false,"messageEN":"","messageBtnEN":"OK","urlLink":""}""";

    /// <summary>
    /// Looked up on each use, because every fixture builds its own menu and a kept reference would
    /// point into an earlier one.
    /// </summary>
    private static CheckAvailableGameWindowUI Check => Engine.Core.SceneObject.FindFirst<CheckAvailableGameWindowUI>()!;

    /// <summary>
    /// The two waits lie on either side of the limit for a long wait: 12 s brings up the network
    /// error and both events, 5 s neither.
    /// </summary>
    [Theory]
    [InlineData(12f, true)]
    [InlineData(5f, false)]
    public void The_waiting_window_stays_until_the_configuration_arrives_and_a_long_wait_is_reported(float arrivesAfter, bool longWait)
    {
        using var f = new MenuFixture(configArrives: false);
        var check = Check;
        Assert.True(check.windowContainer!.ActiveSelf);
        Assert.False(check.networkErrorObj!.ActiveSelf);
        f.H.StepSeconds(arrivesAfter);
        Assert.True(check.windowContainer.ActiveSelf);
        Assert.Equal(longWait, check.networkErrorObj.ActiveSelf);

        f.Config.Answer(RemoteConfigStatus.Success);
        f.Step();
        Assert.False(check.windowContainer.ActiveSelf);
        Assert.Equal(longWait, f.Events.Contains("LONG_WAIT_DATA_GAME"));
        // The continue event belongs to a wait already reported as long, so it is expected in the
        // same row as the long-wait event and not after a short wait.
        Assert.Equal(longWait, f.Events.Contains("CONTINUE_GAME_AFTER_LONG_WAIT_DATA"));
        Assert.False(DialogWindowUi.instance!.IsOpen);
    }

    [Theory]
    [InlineData(Blocker, true)]
    [InlineData(Open, false)]
    public void A_configuration_there_before_the_menu_starts_needs_no_wait_but_its_blocker_still_shows(string help, bool blocked)
    {
        // Set before the scene loads, so the values are there on the first frame and the waiting
        // window has no reason to show.
        using var f = new MenuFixture(beforeLoad: m => m.Config.Values[NetworkConfigurationGame.HelpWindowSection] = help);
        Assert.False(Check.windowContainer!.ActiveSelf);
        Assert.Equal(blocked, DialogWindowUi.instance!.IsOpen);
        Assert.Equal(blocked ? 1 : 0, f.Events.Count(e => e.StartsWith("SHOW_BLOCKER_WINDOW_V-", StringComparison.Ordinal)));
        Assert.DoesNotContain("LONG_WAIT_DATA_GAME", f.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_fetch_while_waiting_tells_of_a_network_error_once(bool failsBeforeTheMenuStarts)
    {
        using var f = new MenuFixture(configArrives: false, beforeLoad: m =>
        {
            if (!failsBeforeTheMenuStarts) return;
            // As the game starts: the services come up before the first scene, and a quick refusal can beat its first frame.
            Game.Core.GameInitializer.StartUp();
            m.Config.Answer(RemoteConfigStatus.Failed);
        });
        // The other order: the menu is already waiting when the failure comes. Both orders must
        // end in the same single notice.
        if (!failsBeforeTheMenuStarts) f.Config.Answer(RemoteConfigStatus.Failed);
        var notice = DialogBannerUi.instance!;
        Assert.True(notice.IsShown);
        Assert.Equal(DialogTexts.NetworkErrorTitleEn, notice.title!.Text);
        f.Step(30).Click("Notice Button 2");
        f.H.StepSeconds(10);
        // A second failure after the player dismissed the notice must not bring it back. The
        // waiting window stays, since there is still no configuration.
        f.Config.Answer(RemoteConfigStatus.Failed);
        Assert.False(notice.IsShown);
        Assert.True(Check.windowContainer!.ActiveSelf);
    }

    // A desktop with a browser; one with nothing that handles web links; one whose opener program is missing.
    [Theory]
    [InlineData("browser", SystemLanguage.English, "")]
    [InlineData("no handler", SystemLanguage.English, DialogTexts.NoBrowserTitleEn)]
    [InlineData("opener missing", SystemLanguage.Russian, DialogTexts.NoBrowserTitleRu)]
    public void A_blocker_link_no_browser_opens_is_told_in_a_notice_over_the_blocker(string desktop, SystemLanguage language, string notice)
    {
        using var f = new MenuFixture(language: language, beforeLoad: m => m.Config.Values[NetworkConfigurationGame.HelpWindowSection] = Blocker);
        var launcher = (RecordingUrlLauncher)f.H.Host.App.Launcher;
        if (desktop == "no handler") launcher.HandledSchemes.Clear();
        // Two separate failures: with no handled scheme the system offers nothing for the link,
        // while Fails makes the launch itself go wrong. Both must lead to the same kind of notice.
        launcher.Fails = desktop == "opener missing";
        var banner = DialogBannerUi.instance!;

        f.Click("Dialog Button");
        Assert.True(DialogWindowUi.instance!.IsOpen);
        Assert.Equal(notice.Length > 0, banner.IsShown);
        // The row with a working browser ends here, as there is no notice to read or dismiss.
        if (notice.Length == 0) return;
        Assert.Equal(notice, banner.title!.Text);
        Assert.Equal(language == SystemLanguage.Russian ? DialogTexts.NoBrowserBodyRu : DialogTexts.NoBrowserBodyEn, banner.bodyLabel!.Text);

        // The notice goes on Ok and leaves the blocker standing.
        f.Step(30).Click("Notice Button 2");
        Assert.False(banner.IsShown);
        Assert.True(DialogWindowUi.instance.IsOpen);
    }

    [Fact]
    public void The_blocker_from_a_real_server_comes_back_after_every_press_until_the_configuration_lets_the_game_go()
    {
        using var server = new TestHttpServer();
        string version = "";
        // The first answer fails; then the blocker, delivered as hosted services deliver values: as JSON text.
        server.Map("/config", n => n == 0 ? new Route(503, "") : new Route(200, "{\"helpWindow\":" + System.Text.Json.JsonSerializer.Serialize(Blocker) + "}"));
        using (var f = Served(server))
        {
            version = f.H.Host.App.Version;
            var http = (HttpRemoteConfigService)NetworkConfigurationGame.Instance().Service!;
            // The request runs outside the frame clock, so the test waits for it in real time. The
            // step after it lets the game take up the result.
            Assert.True(http.WaitForFetches(TimeSpan.FromSeconds(10)));
            f.Step();
            Assert.True(Check.windowContainer!.ActiveSelf);
            // The retry is timed in game seconds, so stepping through RetrySeconds is what sends
            // the second request; only then is there a fetch to wait for again.
            f.H.StepSeconds(NetworkConfigurationGame.RetrySeconds);
            Assert.True(http.WaitForFetches(TimeSpan.FromSeconds(10)));
            f.Step(2);

            var dialog = DialogWindowUi.instance!;
            Assert.False(Check.windowContainer.ActiveSelf);
            Assert.True(dialog.IsOpen);
            Assert.Equal(("Please update the game", "Update"), (dialog.messageLabel!.Text, dialog.btnLabel!.Text));
            Assert.Contains("SHOW_BLOCKER_WINDOW_V-" + version, f.Events);

            f.Click("Dialog Button");
            Assert.True(dialog.IsOpen);
            Assert.Equal(["https://example.org/quill-orbit"], ((RecordingUrlLauncher)f.H.Host.App.Launcher).Opened);
            Assert.Single(f.Events, e => e == "OPEN_LINK_BLOCKER_WINDOW_V-" + version);
            // Shown once when the configuration arrived and once more after the press, while the
            // link was opened a single time.
            Assert.Equal(2, f.Events.Count(e => e == "SHOW_BLOCKER_WINDOW_V-" + version));
        }

        // The first game is disposed before this second one starts, so the release is read by a
        // fresh start. Here the section is a plain JSON object, not text, so both forms are
        // covered.
        server.Map("/config", new Route(200, "{\"helpWindow\":" + Open + "}"));
        using (var f = Served(server))
        {
            Assert.True(((HttpRemoteConfigService)NetworkConfigurationGame.Instance().Service!).WaitForFetches(TimeSpan.FromSeconds(10)));
            f.Step(2);
            Assert.False(Check.windowContainer!.ActiveSelf);
            Assert.False(DialogWindowUi.instance!.IsOpen);
            Assert.DoesNotContain(f.Events, e => e.StartsWith("SHOW_BLOCKER_WINDOW", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The address has to be configured before the scene loads, so that the service the game
    /// creates talks to the test server.
    /// </summary>
    private static MenuFixture Served(TestHttpServer server) => new(configArrives: false, beforeLoad: _ =>
        NetworkConfigurationGame.Configure(new RemoteConfigSettings { Url = server.BaseUrl + "config" }));
}
