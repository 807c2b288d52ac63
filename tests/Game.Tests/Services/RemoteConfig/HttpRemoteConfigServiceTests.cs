/*
 * Checks HttpRemoteConfigService, alone and behind NetworkConfigurationGame, against a local
 * TestHttpServer whose routes give good, broken, oversized or late answers. A fetch runs in the
 * background, so a test calls Fetch, waits with WaitForFetches and then steps the harness, and
 * that step raises FetchCompleted. A good answer supplies the values GetJson returns, and a failed
 * one leaves them as they were. File URLs, unusable addresses and the choice of the address are
 * covered as well.
 */
using Game.Services.RemoteConfig;
using Route = Game.Tests.Services.RemoteConfig.TestHttpServer.Route;

namespace Game.Tests.Services.RemoteConfig;

public sealed class HttpRemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// The tests read the "other" member to tell whether this configuration is in use; GetJson
    /// returns its raw JSON text, "3".
    /// </summary>
    private const string Good = """{"helpWindow":{"visibleStatus":true,"messageEN":"Down for maintenance","messageBtnEN":"OK","urlLink":""},"other":3}""";

    private readonly TestHttpServer _server = new();

    public HttpRemoteConfigServiceTests()
    {
        _server.Map("/ok", new Route(200, Good));
        // The body is good, so only the status code can make this fetch fail.
        _server.Map("/error", new Route(500, Good));
        _server.Map("/garbage", new Route(200, "<html>It works!</html>"));
        _server.Map("/array", new Route(200, "[1, 2, 3]"));
        // The first 20 characters end inside the name "visibleStatus", which leaves the JSON
        // unfinished.
        _server.Map("/truncated", new Route(200, Good[..20]));
        _server.Map("/big", new Route(200, BigJson()));
        // A chunked answer does not announce its length, so the size limit has to be applied while
        // the body is being read.
        _server.Map("/big-unannounced", new Route(200, BigJson(), Chunked: true));
        _server.Map("/slow", new Route(200, Good, DelayMs: 3000));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The last column is a fragment of the error, and null means there must be none. The empty
    /// fragment for "/truncated" accepts any message, because the wording is not fixed there.
    /// "/missing" has no route, which gives the 404.
    /// </summary>
    [Theory]
    [InlineData("/ok", RemoteConfigStatus.Success, null)]
    [InlineData("/error", RemoteConfigStatus.Failed, "500")]
    [InlineData("/missing", RemoteConfigStatus.Failed, "404")]
    [InlineData("/garbage", RemoteConfigStatus.Failed, "not valid JSON")]
    [InlineData("/array", RemoteConfigStatus.Failed, "not a JSON object")]
    [InlineData("/truncated", RemoteConfigStatus.Failed, "")]
    [InlineData("/big", RemoteConfigStatus.Failed, "larger than 64 KiB")]
    [InlineData("/big-unannounced", RemoteConfigStatus.Failed, "larger than 64 KiB")]
    [InlineData("/slow", RemoteConfigStatus.Failed, "no answer within")]
    public void Only_a_json_object_within_the_limits_counts_as_a_configuration(string path, RemoteConfigStatus expected, string? error)
    {
        using var s = new ServiceHarness();
        using var service = new HttpRemoteConfigService(Settings(_server.BaseUrl + path.TrimStart('/')), s.Host);
        var answers = new List<RemoteConfigResponse>();
        service.FetchCompleted += answers.Add;

        service.Fetch();
        Assert.Empty(answers);
        Assert.True(service.WaitForFetches(TimeSpan.FromSeconds(10)));
        // The fetch has finished by now, but its answer is held until the next step, so that
        // handlers run within the game's frame.
        Assert.Empty(answers);
        s.H.Step();

        var answer = Assert.Single(answers);
        Assert.Equal(expected, answer.Status);
        if (error is null) Assert.Null(answer.Error);
        else Assert.Contains(error, answer.Error, StringComparison.OrdinalIgnoreCase);
        // After a failed first fetch there is no earlier configuration to fall back on, so GetJson
        // returns the caller's default.
        Assert.Equal(expected == RemoteConfigStatus.Success ? "3" : "fallback", service.GetJson("other", "fallback"));
    }

    [Fact]
    public void A_failed_fetch_keeps_the_last_good_configuration()
    {
        using var s = new ServiceHarness();
        var url = _server.BaseUrl + "flip";
        // The route gets the number of earlier requests, starting at zero: the first fetch
        // succeeds and the second receives garbage.
        _server.Map("/flip", n => n == 0 ? new Route(200, Good) : new Route(200, "garbage"));
        using var service = new HttpRemoteConfigService(Settings(url), s.Host);
        service.Fetch();
        service.WaitForFetches(TimeSpan.FromSeconds(10));
        service.Fetch();
        service.WaitForFetches(TimeSpan.FromSeconds(10));
        s.H.Step();
        Assert.Equal("3", service.GetJson("other", ""));
    }

    [Fact]
    public void The_game_keeps_retrying_through_errors_and_time_outs_until_the_server_answers()
    {
        using var s = new ServiceHarness();
        // Three different failures come first: an error status, an answer later than the time-out,
        // and broken JSON. The fourth request succeeds, hence the four hits expected below.
        _server.Map("/flaky", n => n switch
        {
            0 => new Route(503, ""),
            1 => new Route(200, Good, DelayMs: 3000),
            2 => new Route(200, "{ not json"),
            _ => new Route(200, Good),
        });
        NetworkConfigurationGame.Configure(Settings(_server.BaseUrl + "flaky"));
        var config = NetworkConfigurationGame.Instance();
        config.Fetch();

        var service = (HttpRemoteConfigService)config.Service!;
        // Each pass moves the game clock on by a second so that a retry can fall due, waits in
        // real time for the request to end, then steps once to deliver its answer. The limit of 60
        // keeps a failure from looping forever.
        for (int second = 0; second < 60 && !config.IsLoaded(); second++)
        {
            s.H.StepSeconds(1);
            Assert.True(service.WaitForFetches(TimeSpan.FromSeconds(10)));
            s.H.Step();
        }

        Assert.True(config.IsLoaded());
        Assert.Equal(4, _server.Hits("/flaky"));
        Assert.True(config.IsHelpWindowVisible());
        Assert.Equal("Down for maintenance", config.GetHelpMessage());
        // Another 30 seconds of game time must bring no further request once the configuration is
        // loaded.
        s.H.StepSeconds(30);
        Assert.Equal(4, _server.Hits("/flaky"));
    }

    [Fact]
    public void The_shipped_configuration_loads_from_the_resources_folder_with_the_help_window_off()
    {
        using var s = new ServiceHarness();
        // Configure is not called here, so the default settings decide the address, which must be
        // a file.
        var config = NetworkConfigurationGame.Instance();
        config.Fetch();
        var service = (HttpRemoteConfigService)config.Service!;
        Assert.True(service.Url!.IsFile);
        Assert.True(service.WaitForFetches(TimeSpan.FromSeconds(10)));
        s.H.Step();
        Assert.True(config.IsLoaded());
        Assert.False(config.IsHelpWindowVisible());
        Assert.Equal("", config.GetHelpMessage());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void File_urls_work_and_an_oversized_file_is_refused(bool oversized)
    {
        using var s = new ServiceHarness();
        string file = Path.Combine(Path.GetTempPath(), $"qo-remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, oversized ? BigJson() : Good);
        try
        {
            using var service = new HttpRemoteConfigService(Settings(new Uri(file).AbsoluteUri), s.Host);
            RemoteConfigResponse? answer = null;
            service.FetchCompleted += r => answer = r;
            service.Fetch();
            service.WaitForFetches(TimeSpan.FromSeconds(10));
            s.H.Step();
            Assert.Equal(oversized ? RemoteConfigStatus.Failed : RemoteConfigStatus.Success, answer!.Status);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The first address is a well-formed URL with a scheme the service does not accept, the second
    /// is no URL at all. Both must end in a Failed answer through the event, like a network error.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.org/config.json")]
    [InlineData("not a url")]
    public void An_unusable_address_fails_every_fetch_without_throwing(string url)
    {
        using var s = new ServiceHarness();
        using var service = new HttpRemoteConfigService(Settings(url), s.Host);
        RemoteConfigResponse? answer = null;
        service.FetchCompleted += r => answer = r;
        service.Fetch();
        service.WaitForFetches(TimeSpan.FromSeconds(10));
        s.H.Step();
        Assert.Equal(RemoteConfigStatus.Failed, answer!.Status);
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("https://cfg.example/a.json", null, "https://cfg.example/a.json")]
    [InlineData("https://cfg.example/a.json", "http://127.0.0.1:9/b.json", "http://127.0.0.1:9/b.json")]
    [InlineData(null, "=file:///tmp/c.json", "file:///tmp/c.json")]
    public void The_address_comes_from_the_environment_then_the_command_line(string? env, string? arg, string? expected)
    {
        // A leading "=" in the test data selects the form that joins name and value in one
        // argument; otherwise the value follows as an argument of its own. When the variable is
        // set too, the command line wins.
        string[] args = arg switch
        {
            null => ["--frames", "5"],
            ['=', ..] => ["--frames", "5", RemoteConfigSettings.UrlArgument + arg],
            _ => ["--frames", "5", RemoteConfigSettings.UrlArgument, arg],
        };
        var settings = RemoteConfigSettings.FromEnvironment(args, n => n == RemoteConfigSettings.UrlVariable ? env : null);
        Assert.Equal(expected, settings.Url);
    }

    /// <summary>
    /// The time-out of 400 ms is far below the 3000 ms delay of the slow routes, so these fail
    /// quickly and reliably.
    /// </summary>
    private static RemoteConfigSettings Settings(string url) => RemoteConfigSettings.Default with { Url = url, Timeout = TimeSpan.FromMilliseconds(400) };

    /// <summary>
    /// Valid JSON whose padding alone is 70 * 1024 = 71680 characters, above the limit of 64 KiB
    /// (65536 bytes), so only its size can be the reason for a refusal.
    /// </summary>
    private static string BigJson() => "{\"helpWindow\":{},\"pad\":\"" + new string('x', 70 * 1024) + "\"}";
}
