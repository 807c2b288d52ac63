namespace Game.Services.RemoteConfig;

/// <summary>
/// What the game asks of a remote-configuration service: fetch, be told on the main thread when a fetch ends,
/// and read a setting of the last good configuration as JSON text.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Raised on the main thread when a fetch has ended, successfully or not.</summary>
    event Action<RemoteConfigResponse>? FetchCompleted;

    /// <summary>Starts a fetch and returns at once.</summary>
    void Fetch();

    /// <summary>The setting's JSON text, or <paramref name="defaultValue"/> when the configuration lacks it.</summary>
    string GetJson(string key, string defaultValue);
}
