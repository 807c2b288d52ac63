using Game.Core;

namespace Game.Services.Analytics;

/// <summary>
/// Reports what the player does. Events sent before the analytics service has passed its start-up check are
/// queued by name and sent, in order and with an empty parameter, once it has. The check completes on a worker
/// thread while the game may be sending, so the ready flag and the queue change only under one lock: an event
/// is either queued before the flush or sent after it, never lost and never sent twice.
/// </summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    public const string ParamName = "param";

    private static AnalyticsSettings _settings = AnalyticsSettings.Default;
    private static IAnalyticsSdk? _configuredSdk;

    private readonly object _gate = new();
    private readonly List<string> _queue = new();
    private readonly List<string> _sent = new();
    private readonly ManualResetEventSlim _readySignal = new();
    private IAnalyticsSdk? _sdk;
    private bool _ready;
    private bool _initialized;

    static AnalyticsController() => StaticState.RegisterReset(() =>
    {
        _settings = AnalyticsSettings.Default;
        _configuredSdk = null;
    });

    /// <summary>Every event name the game has reported, in the order of the calls (queued or not).</summary>
    public IReadOnlyList<string> Sent
    {
        get
        {
            lock (_gate) return _sent.ToArray();
        }
    }

    public int QueuedCount
    {
        get
        {
            lock (_gate) return _queue.Count;
        }
    }

    /// <summary>The service in use; null until <see cref="Initialize"/>.</summary>
    public IAnalyticsSdk? Sdk => _sdk;

    /// <summary>
    /// Chooses the settings and, optionally, the service before start-up; without one, events go to a JSON-lines
    /// file. Call after the host is created (a new host resets this) and before <see cref="Initialize"/>.
    /// </summary>
    public static void Configure(AnalyticsSettings settings, IAnalyticsSdk? sdk = null)
    {
        _settings = settings;
        _configuredSdk = sdk;
    }

    public void Initialize()
    {
        IAnalyticsSdk sdk;
        lock (_gate)
        {
            if (_initialized) return;
            _initialized = true;
            sdk = _sdk = _configuredSdk ?? new JsonLinesAnalyticsSdk(_settings.ResolveFile(Host.Current.Options.DataDir));
        }

        sdk.CheckDependencies(OnDependenciesChecked);
    }

    /// <summary>Writes the events the service still holds; call when the game quits.</summary>
    public void Flush() => _sdk?.Flush();

    public bool IsReady()
    {
        lock (_gate) return _ready;
    }

    /// <summary>Blocks until the service has answered its start-up check, at most <paramref name="limit"/>; true when it has.</summary>
    public bool WaitUntilReady(TimeSpan limit) => _readySignal.Wait(limit);

    public void SendEvent(string name, string param)
    {
        // Watching a replay is not playing: what the room does again is not sent again.
        if (Game.Core.Replay.RoomReplays.IsWatching) return;
        lock (_gate)
        {
            _sent.Add(name);
            if (_ready)
            {
                LogEvent(name, param);
                return;
            }

            GameContext.DebugLog("Added in queue event -> " + name);
            _queue.Add(name);
        }
    }

    // Whatever the check found, the game reports from now on.
    private void OnDependenciesChecked(bool passed)
    {
        lock (_gate)
        {
            if (_ready) return;
            _sdk!.SetCollectionEnabled(true);
            _ready = true;
            foreach (string name in _queue)
            {
                LogEvent(name, string.Empty);
                GameContext.DebugLog("Sended queueEvent -> " + name);
            }

            _queue.Clear();
        }

        _readySignal.Set();

        GameContext.DebugLog(passed ? "Analytics is ready." : "Analytics is ready (its start-up check reported a problem).");
    }

    private void LogEvent(string name, string param) => _sdk?.LogEvent(name, [new AnalyticsParameter(ParamName, param)]);
}
