/*
 * Shows or hides the bottom banner through the ad network, guided by a set of placement names that
 * want it hidden. The first name added hides it and removing the last shows it again, with
 * SetVisible making every network call to do so.
 */
using Game.Core;
using Game.Menu.Shop;

namespace Game.Services.Ads;

/// <summary>The bottom banner: visible only while no placement asks for it hidden and ads are not removed.</summary>
public sealed class BannerAdUnit(IAdNetwork network) : AdUnit(network)
{
    /// <summary>
    /// Being a set, it counts a placement that asks twice once, and one removal releases it.
    /// </summary>
    private readonly HashSet<string> _hideRequests = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> HideRequests => _hideRequests;

    public override bool IsReady() => Network.IsLoaded(AdTypes.BannerBottom);

    public override bool IsNotReady() => !Network.IsLoaded(AdTypes.BannerBottom);

    public override bool IsUnblocked() => _hideRequests.Count == 0;

    public override bool Show()
    {
        SetVisible(_hideRequests.Count == 0);
        return true;
    }

    public void SetVisible(bool visible)
    {
        // Removed ads win over any request to show.
        if (AdsShopController.adsRemoved || !visible) Network.Hide(AdTypes.BannerBottom);
        else Network.Show(AdTypes.BannerBottom);
    }

    public void AddHideRequest(string placement)
    {
        _hideRequests.Add(placement);
        GameContext.DebugLog($"(ADD) Update banner visible -> {_hideRequests.Count}");
        if (_hideRequests.Count > 0) SetVisible(false);
    }

    public void RemoveHideRequest(string placement)
    {
        _hideRequests.Remove(placement);
        GameContext.DebugLog($"(REMOVE) Update banner visible -> {_hideRequests.Count}");
        if (_hideRequests.Count == 0) SetVisible(true);
    }
}
