/*
 * Lets a test decide when the controller becomes ready: CheckDependencies only stores the
 * callback, and Complete runs it on the calling thread.
 */
using Game.Services.Analytics;

namespace Game.Tests.Services.Analytics;

/// <summary>An analytics service whose start-up check the test completes, from any thread; it records every logged event.</summary>
internal sealed class FakeAnalyticsSdk : IAnalyticsSdk
{
    private readonly object _gate = new();
    private readonly List<(string Name, string Param)> _logged = new();

    public Action<bool>? PendingCheck { get; private set; }

    public int Checks { get; private set; }

    public bool Collecting { get; private set; }

    public (string Name, string Param)[] Logged
    {
        // The copy is made under the lock LogEvent takes, so a test can walk the result while
        // another thread logs.
        get
        {
            lock (_gate) return _logged.ToArray();
        }
    }

    public void CheckDependencies(Action<bool> completed)
    {
        Checks++;
        PendingCheck = completed;
    }

    public void SetCollectionEnabled(bool enabled) => Collecting = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var p = Assert.Single(parameters);
        Assert.Equal("param", p.Name);
        lock (_gate) _logged.Add((name, p.Value));
    }

    public void Flush()
    {
    }

    /// <summary>
    /// Needs an earlier CheckDependencies call, because the callback is null until then.
    /// </summary>
    public void Complete(bool passed) => PendingCheck!(passed);
}
