using System.Text.Json;
using Engine.Platform;
using Game.Core;

namespace Game.Services.RemoteConfig;

/// <summary>
/// The remote configuration: fetched at start-up and, until one fetch has succeeded, again 10 seconds after
/// each request. Carries the help window that can be switched on remotely; its accessors never throw, whatever
/// the configuration holds: a missing or mistyped "visibleStatus" reads false and a missing text "". The section
/// is read as an object or as a string holding the object's JSON text.
/// </summary>
public sealed class NetworkConfigurationGame : Singleton<NetworkConfigurationGame>
{
    public const string HelpWindowSection = "helpWindow";
    public const float RetrySeconds = 10f;

    private static RemoteConfigSettings _settings = RemoteConfigSettings.Default;
    private static IRemoteConfigService? _configuredService;

    private readonly Dictionary<string, Dictionary<string, JsonElement>> _sections = new(StringComparer.Ordinal);
    private IRemoteConfigService? _service;
    private bool _loaded;
    private int _failures;

    static NetworkConfigurationGame() => StaticState.RegisterReset(() =>
    {
        _settings = RemoteConfigSettings.Default;
        _configuredService = null;
    });

    /// <summary>The service in use, made when the singleton is created.</summary>
    public IRemoteConfigService? Service => _service;

    /// <summary>
    /// Chooses the settings and, optionally, the service; without one, the configuration is fetched from the
    /// settings' URL. Call after the host is created (a new host resets this) and before the first
    /// <see cref="Singleton{T}.Instance"/>.
    /// </summary>
    public static void Configure(RemoteConfigSettings settings, IRemoteConfigService? service = null)
    {
        _settings = settings;
        _configuredService = service;
    }

    public override void OnCreate()
    {
        _service = _configuredService ?? new HttpRemoteConfigService(_settings, Host.Current);
        _service.FetchCompleted += OnFetchCompleted;
    }

    public void Fetch()
    {
        _loaded = false;
        _service!.Fetch();
        Timer.Instance().StartTimer(TimerKey.ConfigRetry, RetrySeconds, RetryFetch);
    }

    public bool IsLoading() => !_loaded;

    /// <summary>The last failed fetch, while no configuration has arrived since; windows that come later can still tell of it.</summary>
    public RemoteConfigResponse? LastFailure { get; private set; }

    public bool IsLoaded() => _loaded;

    public bool IsHelpWindowVisible() => TryGetHelp("visibleStatus", out var v) && v.ValueKind == JsonValueKind.True;

    public string GetHelpMessage() => HelpText("message" + LanguageSuffix());

    public string GetHelpButtonText() => HelpText("messageBtn" + LanguageSuffix());

    public string GetHelpUrl() => HelpText("urlLink");

    /// <summary>"RU" when the system language is Russian, "EN" otherwise.</summary>
    public static string LanguageSuffix() => Host.Current.App.Language == SystemLanguage.Russian ? "RU" : "EN";

    protected override void OnDestroy()
    {
        if (_service is not null) _service.FetchCompleted -= OnFetchCompleted;
    }

    private void RetryFetch()
    {
        GameContext.DebugLog("Retry load game data!");
        Fetch();
    }

    private void OnFetchCompleted(RemoteConfigResponse response)
    {
        _loaded = response.Status == RemoteConfigStatus.Success;

        // A failure leaves the retry of the last request running: the next fetch comes 10 s after that request.
        if (!_loaded)
        {
            LastFailure = response;
            ReportFailure(response.Error);
            return;
        }

        LastFailure = null;

        if (_failures > 0) Log.Info($"The remote configuration arrived after {_failures} failed {(_failures == 1 ? "try" : "tries")}.");
        _failures = 0;
        Timer.Instance().StopTimer(TimerKey.ConfigRetry);
        string json = _service!.GetJson(HelpWindowSection, "{}");
        if (!string.IsNullOrEmpty(json)) _sections[HelpWindowSection] = ParseSection(json);
    }

    /// <summary>Every failed fetch is one warning line: the first says what is going on, the retries only why they failed.</summary>
    private void ReportFailure(string? error)
    {
        string why = string.IsNullOrWhiteSpace(error) ? "no reason given" : error;
        _failures++;
        if (_failures == 1) Log.Warning($"The remote configuration could not be fetched ({why}); the game goes on without it and tries again every {RetrySeconds:0} s.");
        else Log.Warning($"Remote configuration, try {_failures}: {why}.");
    }

    // Hosted configuration services deliver every value as text, so the section may come as a string holding the
    // object's JSON. Anything else that is not an object is kept as an empty section: the help window reads as off.
    private static Dictionary<string, JsonElement> ParseSection(string json)
    {
        var section = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.String) return ParseSection(root.GetString() is { Length: > 0 } inner && inner.TrimStart().StartsWith('{') ? inner : "{}");
            if (root.ValueKind != JsonValueKind.Object) return section;
            foreach (var p in root.EnumerateObject())
            {
                // Texts are read now, so one with a broken escape is refused here rather than thrown by an accessor later.
                if (p.Value.ValueKind == JsonValueKind.String) _ = p.Value.GetString();
                section[p.Name] = p.Value.Clone();
            }
        }
        catch (JsonException)
        {
            Log.Warning($"The remote \"{HelpWindowSection}\" setting is not valid JSON; the help window stays off.");
        }
        catch (InvalidOperationException)
        {
            // The parser leaves escapes unchecked until a name or text is read; half of a surrogate pair throws then.
            section.Clear();
            Log.Warning($"The remote \"{HelpWindowSection}\" setting holds a text with a broken escape; the help window stays off.");
        }

        return section;
    }

    private bool TryGetHelp(string key, out JsonElement value)
    {
        value = default;
        return _loaded && _sections.TryGetValue(HelpWindowSection, out var section) && section.TryGetValue(key, out value);
    }

    private string HelpText(string key) => TryGetHelp(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? string.Empty : string.Empty;
}
