namespace Game.Core;

/// <summary>The few ad operations the rooms need: banner hide requests by placement and the start interstitial.</summary>
public interface IRoomAds
{
    void AddBannerHideRequest(string placement);

    void RemoveBannerHideRequest(string placement);

    /// <summary>Shows an interstitial if one is loaded and ready; true when one was shown.</summary>
    bool TryShowInterstitial();
}
