using Game.Core;

namespace Game.Services.RemoteConfig;

/// <summary>Remote configuration. No configuration source is connected yet: fetching does nothing.</summary>
public sealed class NetworkConfigurationGame : Singleton<NetworkConfigurationGame>
{
    public void Fetch()
    {
    }
}
