/*
 * Drives the game's remote-configuration reader against a fake service whose answers, section
 * values and fetch times the test controls. Started builds a headless host, gives the fake to the
 * singleton and starts the first fetch, so a test begins with one request pending at about time
 * zero. From there a test steps the host to let the retry timer run, calls Answer to finish the
 * pending request, and reads the accessors, the timer or the captured log lines. Section values
 * must be put into the fake before the successful answer, because the accessors are read straight
 * after it.
 */
using Engine.Platform;
using Game.Core;
using Game.Services.RemoteConfig;
using Timer = Game.Core.Timer;

namespace Game.Tests.Services.RemoteConfig;

public class NetworkConfigurationGameTests
{
    /// <summary>
    /// Holds texts for both languages and a link without a language suffix, so a test can tell
    /// which key was read.
    /// </summary>
    private const string Help = """{"visibleStatus":true,"messageEN":"Update the game","messageRU":"Обновите игру","messageBtnEN":"Update","messageBtnRU":"Обновить","urlLink":"https://example.org/update"}""";

    /// <summary>
    /// The caller owns the returned harness and must dispose it; each test does so with a using on
    /// its second line.
    /// </summary>
    private static (ServiceHarness S, FakeRemoteConfigService Service, NetworkConfigurationGame Config) Started(bool debug = false, SystemLanguage language = SystemLanguage.English)
    {
        var s = new ServiceHarness(debug, language: language);
        var service = new FakeRemoteConfigService();
        // The fake goes in before Fetch, so that the very first request reaches it and is recorded
        // in FetchTimes.
        NetworkConfigurationGame.Configure(RemoteConfigSettings.Default, service);
        var config = NetworkConfigurationGame.Instance();
        config.Fetch();
        return (s, service, config);
    }

    [Fact]
    public void Offline_the_game_fetches_again_every_ten_seconds_and_the_help_reads_as_off()
    {
        var (s, service, config) = Started(debug: true);
        using var _ = s;
        s.H.StepSeconds(35);
        // A retry can only fire on a step of the host, so the times are rounded to a tenth. In 35
        // s the requests fall at 0, 10, 20 and 30; the next would be due at 40.
        Assert.Equal(new[] { 0f, 10f, 20f, 30f }, service.FetchTimes.Select(t => MathF.Round(t, 1)));
        Assert.True(config.IsLoading());
        Assert.False(config.IsLoaded());
        Assert.False(config.IsHelpWindowVisible());
        Assert.Equal("", config.GetHelpMessage());
        Assert.Equal("", config.GetHelpButtonText());
        Assert.Equal("", config.GetHelpUrl());
        // Four fetches give three lines, because the first one is not a retry.
        Assert.Equal(3, s.Lines.Count(l => l == "Retry load game data!"));
    }

    [Fact]
    public void Every_failed_fetch_is_one_warning_in_a_release_build_and_the_arrival_is_noted()
    {
        var (s, service, _) = Started(debug: false);
        using var _ = s;
        service.Answer(RemoteConfigStatus.Failed, "no answer within 5 s");
        // Slightly more than ten seconds, so that the second request has gone out before it is
        // answered.
        s.H.StepSeconds(10.1f);
        // The reason contains a line break, which the log must show as a backslash and an n to
        // keep the warning on one line.
        service.Answer(RemoteConfigStatus.Failed, "the server answered 503\n   at Fake.Stack()");
        s.H.StepSeconds(10.1f);
        service.Answer(RemoteConfigStatus.Success);

        // The first failure explains the situation and the retry interval, the second gives only
        // its try number and reason, and the success reports how many tries failed.
        Assert.Equal(
            [
                "The remote configuration could not be fetched (no answer within 5 s); the game goes on without it and tries again every 10 s.",
                "Remote configuration, try 2: the server answered 503\\n   at Fake.Stack().",
                "The remote configuration arrived after 2 failed tries.",
            ],
            s.Lines);
    }

    [Fact]
    public void After_a_failed_answer_the_next_fetch_comes_ten_seconds_after_the_request_not_after_the_failure()
    {
        var (s, service, config) = Started();
        using var _ = s;
        s.H.StepSeconds(3);
        service.Answer(RemoteConfigStatus.Failed);
        Assert.True(Timer.Instance().IsRunning(TimerKey.ConfigRetry));
        // 3 + 7.05 puts the clock at 10.05 s, just past ten seconds from the request. Were the
        // wait counted from the failure at 3 s, the second fetch would come at 13 s and the count
        // would still be 1.
        s.H.StepSeconds(7.05f);
        Assert.Equal(2, service.FetchTimes.Count);
        Assert.Equal(10f, service.FetchTimes[1], 1);
        Assert.True(config.IsLoading());
    }

    [Fact]
    public void A_success_stops_the_retries_for_good()
    {
        var (s, service, config) = Started();
        using var _ = s;
        service.Values[NetworkConfigurationGame.HelpWindowSection] = Help;
        // Twelve seconds without an answer let one retry happen, so the success answers the second
        // fetch. A timer left running would add about six more during the next 60 s.
        s.H.StepSeconds(12);
        service.Answer(RemoteConfigStatus.Success);
        Assert.False(Timer.Instance().IsRunning(TimerKey.ConfigRetry));
        s.H.StepSeconds(60);
        Assert.Equal(2, service.FetchTimes.Count);
        Assert.True(config.IsLoaded());
        Assert.True(config.IsHelpWindowVisible());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Update the game", "Update")]
    [InlineData(SystemLanguage.Russian, "Обновите игру", "Обновить")]
    public void Texts_are_read_with_the_language_suffix_and_the_link_without_one(SystemLanguage language, string message, string button)
    {
        var (s, service, config) = Started(language: language);
        using var _ = s;
        service.Values[NetworkConfigurationGame.HelpWindowSection] = Help;
        service.Answer(RemoteConfigStatus.Success);
        Assert.Equal(message, config.GetHelpMessage());
        Assert.Equal(button, config.GetHelpButtonText());
        Assert.Equal("https://example.org/update", config.GetHelpUrl());
    }

    // Whatever the configuration holds, the accessors answer without throwing: a missing or mistyped flag is off, a missing text is "".
    [Theory]
    [InlineData(null, false, "", "")]
    [InlineData("{}", false, "", "")]
    [InlineData("", false, "", "")]
    [InlineData("5", false, "", "")]
    [InlineData("[true]", false, "", "")]
    [InlineData("\"visibleStatus\"", false, "", "")]
    [InlineData("not json at all", false, "", "")]
    [InlineData("""{"visibleStatus":"true","messageEN":7,"urlLink":null}""", false, "", "")]
    [InlineData("""{"visibleStatus":1,"messageEN":{"text":"x"},"urlLink":["a"]}""", false, "", "")]
    [InlineData("""{"visibleStatus":true}""", true, "", "")]
    [InlineData("""{"visibleStatus":false,"messageEN":"Hi","urlLink":"https://a.b"}""", false, "Hi", "https://a.b")]
    // Hosted services hand every value over as text: the object may come as a string holding its JSON.
    [InlineData("\"{\\\"visibleStatus\\\":true,\\\"messageEN\\\":\\\"Hi\\\",\\\"urlLink\\\":\\\"https://a.b\\\"}\"", true, "Hi", "https://a.b")]
    [InlineData("\"{broken\"", false, "", "")]
    [InlineData("""{"visibleStatus":true,"messageEN":"\uD800"}""", false, "", "")]
    [InlineData("""{"visibleStatus":true,"\uDE34":"x"}""", false, "", "")]
    public void Odd_help_sections_never_throw(string? helpJson, bool visible, string message, string url)
    {
        var (s, service, config) = Started();
        using var _ = s;
        // Null leaves the section out altogether, which is a different case from a section holding
        // empty text.
        if (helpJson is not null) service.Values[NetworkConfigurationGame.HelpWindowSection] = helpJson;
        service.Answer(RemoteConfigStatus.Success);
        // Loaded depends on the answer's status alone; an unreadable section does not turn a
        // success into a failure.
        Assert.True(config.IsLoaded());
        Assert.Equal(visible, config.IsHelpWindowVisible());
        Assert.Equal(message, config.GetHelpMessage());
        // No case contains a button text, so this stays empty even where the message is found.
        Assert.Equal("", config.GetHelpButtonText());
        Assert.Equal(url, config.GetHelpUrl());
    }

    [Fact]
    public void A_new_fetch_hides_the_help_until_it_has_succeeded()
    {
        var (s, service, config) = Started();
        using var _ = s;
        service.Values[NetworkConfigurationGame.HelpWindowSection] = Help;
        service.Answer(RemoteConfigStatus.Success);
        // The fake still holds the help section, so it is the pending fetch that hides the window,
        // not missing data.
        config.Fetch();
        Assert.False(config.IsHelpWindowVisible());
        service.Answer(RemoteConfigStatus.Success);
        Assert.True(config.IsHelpWindowVisible());
    }
}
