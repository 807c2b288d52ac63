using Game.Core;

namespace Game.Tests.Core;

/// <summary>An ad policy that writes down what the rooms asked for.</summary>
public sealed class RecordingAds : IRoomAds
{
    public readonly List<string> calls = new();

    public bool interstitialReady = true;

    public void AddBannerHideRequest(string placement) => calls.Add("hide " + placement);

    public void RemoveBannerHideRequest(string placement) => calls.Add("unhide " + placement);

    public bool TryShowInterstitial()
    {
        calls.Add("interstitial");
        return interstitialReady;
    }
}
