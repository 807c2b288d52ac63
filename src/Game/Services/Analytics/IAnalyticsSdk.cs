namespace Game.Services.Analytics;

/// <summary>What the game asks of an analytics service.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Starts the service's start-up check; <paramref name="completed"/> runs once, on any thread, with whether it passed.</summary>
    void CheckDependencies(Action<bool> completed);

    void SetCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Writes what is buffered; the game calls it when it quits.</summary>
    void Flush();
}
