using Game.Core;

namespace Game.Menu.Shop;

/// <summary>
/// Applies ad removal in the menu. The process-wide ad-removal state lives in its statics, which the ad units
/// read; the menu behaviour of the component comes with the shop screen.
/// </summary>
public sealed class AdsShopController : MyBehaviour
{
    private static readonly List<Action> _noAdsListeners = new();
    private static int _menuStartCount;

    static AdsShopController() => StaticState.RegisterReset(() =>
    {
        instance = null;
        adsRemoved = false;
        _menuStartCount = 0;
        _noAdsListeners.Clear();
    });

#pragma warning disable CA2211 // The game's vocabulary: plain statics read across the menu and the ad units.
    /// <summary>The live component of the menu scene.</summary>
    public static AdsShopController? instance;

    /// <summary>Ads were removed by a purchase or a restored receipt; once true it stays true for the process.</summary>
    public static bool adsRemoved;
#pragma warning restore CA2211

    /// <summary>Menu starts in this process; grows by one at every start of the component.</summary>
    public static int MenuStartCount
    {
        get => _menuStartCount;
        set => _menuStartCount = value;
    }

    public static void AddNoAdsListener(Action callback) => _noAdsListeners.Add(callback);

    public static void RemoveNoAdsListener(Action callback) => _noAdsListeners.Remove(callback);

    /// <summary>Tells listeners that the ad-removal state is settled; a listener may unsubscribe itself.</summary>
    public static void RaiseNoAds()
    {
        foreach (var callback in _noAdsListeners.ToArray()) callback();
    }
}
