/*
 * Exercises the event queue in AnalyticsController: events sent before the SDK's start-up check
 * completes are held, then logged in the order they were sent, while later events go straight to
 * the SDK. Tests using the fake get it from Started, which configures and initializes the
 * controller, and then finish the check by hand through Complete. The burst test finishes it from
 * a second thread to cross the switch from queueing to direct logging under load. The last test
 * does without the fake and reads the events back from a file in a temporary folder.
 */
using Game.Services.Analytics;

namespace Game.Tests.Services.Analytics;

public class AnalyticsControllerTests
{
    /// <summary>
    /// Configure runs before Instance and Initialize so that the controller works with the fake.
    /// The check is still pending on return, so events are queued until the test calls Complete.
    /// The caller disposes the harness.
    /// </summary>
    private static (ServiceHarness S, FakeAnalyticsSdk Sdk, AnalyticsController Analytics) Started(bool debug = false)
    {
        var s = new ServiceHarness(debug);
        var sdk = new FakeAnalyticsSdk();
        AnalyticsController.Configure(AnalyticsSettings.Default, sdk);
        var analytics = AnalyticsController.Instance();
        analytics.Initialize();
        return (s, sdk, analytics);
    }

    /// <summary>
    /// Both outcomes of the check must release the queue, so a failed check also makes the
    /// controller ready. The parameters "x" and "y" do not survive queueing: the events arrive with
    /// an empty one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_sent_before_ready_are_logged_later_in_order_with_an_empty_parameter(bool checkPassed)
    {
        var (s, sdk, analytics) = Started(debug: true);
        using var _ = s;
        analytics.SendEvent("SHOW_RatingGameWindow", "x");
        analytics.SendEvent("LoadLvlByMenu_RedLightRoom", "y");
        Assert.Empty(sdk.Logged);
        Assert.False(analytics.IsReady());

        sdk.Complete(checkPassed);

        Assert.True(analytics.IsReady());
        Assert.True(sdk.Collecting);
        Assert.Equal(new[] { ("SHOW_RatingGameWindow", ""), ("LoadLvlByMenu_RedLightRoom", "") }, sdk.Logged);
        Assert.Equal(0, analytics.QueuedCount);
        // The fragment "ueue" matches both "queue" and "Queue" in an ordinal comparison. The
        // expected list also fixes the order: both additions come before the first queued event is
        // sent.
        Assert.Equal(
            new[]
            {
                "Added in queue event -> SHOW_RatingGameWindow", "Added in queue event -> LoadLvlByMenu_RedLightRoom",
                "Sended queueEvent -> SHOW_RatingGameWindow", "Sended queueEvent -> LoadLvlByMenu_RedLightRoom",
            },
            s.Lines.Where(l => l.Contains("ueue", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_event_sent_after_ready_is_logged_at_once_with_its_parameter_and_never_queued()
    {
        var (s, sdk, analytics) = Started(debug: true);
        using var _ = s;
        sdk.Complete(true);
        analytics.SendEvent("OpenShop", "");
        analytics.SendEvent("BUY_ITEM_hat", "p");
        Assert.Equal(new[] { ("OpenShop", ""), ("BUY_ITEM_hat", "p") }, sdk.Logged);
        Assert.DoesNotContain(s.Lines, l => l.Contains("queue", StringComparison.Ordinal));
    }

    [Fact]
    public void Queue_lines_are_written_only_in_a_debug_build()
    {
        var (s, sdk, analytics) = Started(debug: false);
        using var _ = s;
        // The event is sent before the check completes and so still passes through the queue; only
        // the log lines about it are missing.
        analytics.SendEvent("OpenShop", "");
        sdk.Complete(true);
        Assert.Single(sdk.Logged);
        Assert.Empty(s.Lines);
    }

    [Fact]
    public void Initialize_starts_the_check_once()
    {
        var (s, sdk, analytics) = Started();
        using var _ = s;
        // Started has already called Initialize, so this is the second call, and it must not start
        // another check.
        analytics.Initialize();
        Assert.Equal(1, sdk.Checks);
    }

    [Fact]
    public void A_second_completion_sends_nothing_again()
    {
        var (s, sdk, analytics) = Started();
        using var _ = s;
        analytics.SendEvent("OpenShop", "");
        sdk.Complete(true);
        // The fake keeps its callback after use, so the check can be completed again, here with
        // the opposite result.
        sdk.Complete(false);
        Assert.Single(sdk.Logged);
    }

    // The check completes on a worker thread right in the middle of a burst of sends from the main thread.
    // Every event must reach the service exactly once, and in the order it was sent.
    [Fact]
    public void No_event_is_lost_or_sent_twice_when_the_check_completes_during_a_burst_of_sends()
    {
        const int burst = 4000;
        for (int round = 0; round < 12; round++)
        {
            var (s, sdk, analytics) = Started();
            using var _ = s;
            int sentSoFar = 0;
            // The switch point moves with the round but stays inside the burst: 4000 * 1 / 14 =
            // 285 sends in the first round, 4000 * 12 / 14 = 3428 in the last.
            int completeAt = burst * (round + 1) / 14;
            // The worker spins until enough events are sent, then completes the check, passing in
            // even rounds and failing in odd ones. It reads the shared loop variable round, so it
            // must be joined before the round ends.
            var worker = Worker.Start(1, _ =>
            {
                while (Volatile.Read(ref sentSoFar) < completeAt) Thread.SpinWait(10);
                sdk.Complete(round % 2 == 0);
            });

            var names = new string[burst];
            for (int i = 0; i < burst; i++)
            {
                names[i] = "E" + i;
                analytics.SendEvent(names[i], "");
                // Published only after SendEvent returns, so the worker never sees a count ahead
                // of the events really sent.
                Volatile.Write(ref sentSoFar, i + 1);
            }

            Worker.Join(worker);
            Assert.True(analytics.IsReady());
            // Comparing the whole sequence catches a lost, repeated or misplaced event in one
            // check.
            Assert.Equal(names, sdk.Logged.Select(e => e.Name));
            Assert.Equal(0, analytics.QueuedCount);
        }
    }

    [Fact]
    public void The_file_service_completes_its_check_off_the_main_thread()
    {
        string dir = Directory.CreateTempSubdirectory("qo-analytics").FullName;
        try
        {
            using var s = new ServiceHarness(dataDir: dir);
            var analytics = AnalyticsController.Instance();
            // Sent even before Initialize, so this event has to wait in the queue and come out as
            // the first line of the file.
            analytics.SendEvent("OpenShop", "");
            analytics.Initialize();
            Assert.True(analytics.WaitUntilReady(TimeSpan.FromSeconds(10)), "the analytics check to complete");
            Assert.True(analytics.IsReady());
            analytics.SendEvent("ShowAdOffer", "");
            analytics.Flush();
            string[] lines = File.ReadAllLines(Path.Combine(dir, AnalyticsSettings.DefaultFileName));
            Assert.Equal(2, lines.Length);
            Assert.Contains("\"name\":\"OpenShop\"", lines[0], StringComparison.Ordinal);
            Assert.Contains("\"name\":\"ShowAdOffer\"", lines[1], StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
