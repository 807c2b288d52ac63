using Game.Core;

namespace Game.Services.Ads;

/// <summary>The ad policy. No ad network is connected yet: initialisation does nothing.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    public void Initialize()
    {
    }
}
