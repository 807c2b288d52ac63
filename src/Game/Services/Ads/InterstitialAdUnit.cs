/*
 * Gates the network's interstitial: Show asks for it only while ads are not removed and the type
 * is both initialized and loaded.
 */
using Game.Menu.Shop;

namespace Game.Services.Ads;

/// <summary>The full-screen advert between rooms; never shown once ads are removed.</summary>
public sealed class InterstitialAdUnit(IAdNetwork network) : AdUnit(network)
{
    public override bool IsReady() => Network.IsInitialized(AdTypes.Interstitial) && Network.IsLoaded(AdTypes.Interstitial);

    /// <summary>
    /// The exact opposite of IsReady, so a condition added to one belongs in the other.
    /// </summary>
    public override bool IsNotReady() => !Network.IsInitialized(AdTypes.Interstitial) || !Network.IsLoaded(AdTypes.Interstitial);

    public override bool IsUnblocked() => false;

    public override bool Show()
    {
        if (AdsShopController.adsRemoved || !IsReady()) return false;
        Network.Show(AdTypes.Interstitial);
        return true;
    }
}
