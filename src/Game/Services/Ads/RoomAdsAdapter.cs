using Game.Core;

namespace Game.Services.Ads;

/// <summary>Connects the rooms' ad needs to the ad controller: banner hide requests and the start interstitial.</summary>
public sealed class RoomAdsAdapter : IRoomAds
{
    public void AddBannerHideRequest(string placement) => AdsController.Instance().Banner?.AddHideRequest(placement);

    public void RemoveBannerHideRequest(string placement) => AdsController.Instance().Banner?.RemoveHideRequest(placement);

    /// <summary>The interstitial unit is only handed out once one is loaded; showing it respects ad removal.</summary>
    public bool TryShowInterstitial() => AdsController.Instance().GetAdUnit(AdKind.Interstitial) is { } unit && unit.Show();
}
