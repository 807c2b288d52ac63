using Engine.Core;
using Game.Services.RemoteConfig;

namespace Game.Tests.Services.RemoteConfig;

/// <summary>A configuration service that answers only when the test says so, and notes the game time of each request.</summary>
internal sealed class FakeRemoteConfigService : IRemoteConfigService
{
    public event Action<RemoteConfigResponse>? FetchCompleted;

    public List<float> FetchTimes { get; } = new();

    public Dictionary<string, string> Values { get; } = new();

    public void Fetch() => FetchTimes.Add(Time.GameTime);

    public string GetJson(string key, string defaultValue) => Values.TryGetValue(key, out string? v) ? v : defaultValue;

    public void Answer(RemoteConfigStatus status, string? error = null) => FetchCompleted?.Invoke(new RemoteConfigResponse(status, error));
}
