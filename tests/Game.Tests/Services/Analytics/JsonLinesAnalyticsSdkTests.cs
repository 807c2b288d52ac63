/*
 * Checks JsonLinesAnalyticsSdk against real files in a temporary folder, which xUnit's new
 * instance per test makes fresh each time and Dispose deletes. Events logged while collection is
 * on are buffered and appended to the file when enough have gathered, on Flush or on Dispose. The
 * tests cover the format of a line, batching, disabled collection, and a path that cannot be
 * written, where events are counted as dropped.
 */
using System.Text.Json;
using Game.Services.Analytics;

namespace Game.Tests.Services.Analytics;

public sealed class JsonLinesAnalyticsSdkTests : IDisposable
{
    private static readonly AnalyticsParameter[] _empty = [new("param", "")];
    private readonly string _dir = Directory.CreateTempSubdirectory("qo-jsonl").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Each_event_is_one_json_object_per_line_with_name_param_time_and_session()
    {
        using var s = new ServiceHarness();
        string file = Path.Combine(_dir, "events.jsonl");
        // 23:59 at an offset of +3 hours is 20:59 UTC, so the expected time below shows that the
        // service converts to UTC.
        var at = new DateTimeOffset(2026, 12, 31, 23, 59, 0, TimeSpan.FromHours(3));
        using var sdk = new JsonLinesAnalyticsSdk(file, () => at, "s1");
        sdk.SetCollectionEnabled(true);
        sdk.LogEvent("LoadLvlByMenu_Maze \"quoted\"", [new AnalyticsParameter("param", "")]);
        // The line break must be escaped in the JSON; written raw, it would split this event over
        // two lines and break the count.
        sdk.LogEvent("OpenShop", [new AnalyticsParameter("param", "line\nbreak")]);
        Assert.False(File.Exists(file));

        sdk.Flush();

        string[] lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("LoadLvlByMenu_Maze \"quoted\"", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("", first.RootElement.GetProperty("param").GetString());
        Assert.Equal("2026-12-31T20:59:00.0000000+00:00", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("s1", first.RootElement.GetProperty("session").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("line\nbreak", second.RootElement.GetProperty("param").GetString());
        Assert.Equal(2, sdk.Written);
    }

    [Fact]
    public void Lines_are_appended_in_batches_and_the_rest_on_dispose()
    {
        using var s = new ServiceHarness();
        string file = Path.Combine(_dir, "events.jsonl");
        File.WriteAllText(file, "{\"name\":\"earlier\"}\n");
        using (var sdk = new JsonLinesAnalyticsSdk(file))
        {
            sdk.SetCollectionEnabled(true);
            for (int i = 0; i < 20; i++) sdk.LogEvent("E" + i, _empty);
            // One earlier line plus 16 events already written makes 17. The last four of the 20
            // stay buffered until the using block disposes the service, which brings the file to
            // 21 lines.
            Assert.Equal(17, File.ReadAllLines(file).Length);
        }

        Assert.Equal(21, File.ReadAllLines(file).Length);
    }

    [Fact]
    public void Nothing_is_written_before_collection_is_enabled()
    {
        using var s = new ServiceHarness();
        string file = Path.Combine(_dir, "events.jsonl");
        using var sdk = new JsonLinesAnalyticsSdk(file);
        sdk.LogEvent("OpenShop", _empty);
        sdk.Flush();
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_disk_that_cannot_be_written_drops_the_events_with_one_warning_and_no_exception()
    {
        using var s = new ServiceHarness();
        // A plain file stands where the parent folder should be, so the events file cannot be
        // created whatever rights the user has.
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        using var sdk = new JsonLinesAnalyticsSdk(Path.Combine(blocker, "events.jsonl"));
        // Starts as true, so only the callback can turn it false.
        bool passed = true;
        using var checkDone = new ManualResetEventSlim();
        sdk.CheckDependencies(ok =>
        {
            passed = ok;
            checkDone.Set();
        });
        Assert.True(checkDone.Wait(TimeSpan.FromSeconds(10)), "the check to complete");
        Assert.False(passed);

        // Collection is switched on despite the failed check so that the events reach the failing
        // write. Forty events fill more than one batch, yet only one warning may appear.
        sdk.SetCollectionEnabled(true);
        for (int i = 0; i < 40; i++) sdk.LogEvent("E" + i, _empty);
        sdk.Flush();

        Assert.Equal(40, sdk.Dropped);
        Assert.Equal(0, sdk.Written);
        Assert.Single(s.Lines, l => l.StartsWith("Analytics events dropped", StringComparison.Ordinal));
    }
}
