using Game.Core;
using Game.Persistence;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;

namespace Game.Menu.Shop;

/// <summary>
/// Applies ad removal in the menu: at every menu start it waits for the purchase service, restores ad removal from
/// the stored setting or from a receipt, shows the ad-removal button only to players without it, offers ad removal
/// on every sixth menu start, and says when the no-ads state is settled. It also carries the handlers of the
/// ad-removal purchases. The process-wide ad-removal state lives in its statics, which the ad units read.
/// </summary>
public sealed class AdsShopController : MyBehaviour
{
    /// <summary>Every how many menu starts of a process the offer window comes.</summary>
    public const int OfferEvery = 6;

    public const int OfferBonusCoins = 499;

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

    /// <summary>The ad-removal purchase button.</summary>
    public SceneObject? btnNoAds;

    public SceneObject? noAdsOfferWindow;

    /// <summary>Menu starts in this process; grows by one at every start of the component.</summary>
    public static int MenuStartCount
    {
        get => _menuStartCount;
        set => _menuStartCount = value;
    }

    /// <summary>True once this menu's restore routine has run to its end.</summary>
    public bool IsRestored { get; private set; }

    public static void AddNoAdsListener(Action callback) => _noAdsListeners.Add(callback);

    public static void RemoveNoAdsListener(Action callback) => _noAdsListeners.Remove(callback);

    /// <summary>Tells listeners that the ad-removal state is settled; a listener may unsubscribe itself.</summary>
    public static void RaiseNoAds()
    {
        foreach (var callback in _noAdsListeners.ToArray()) callback();
    }

    /// <summary>Ad removal was bought (also the handling of coin packs 3 and 4).</summary>
    public void OnNoAdsPurchased() => ApplyPurchasedRemoval(bonusCoins: 0);

    /// <summary>The offer was bought: ad removal and the bonus coins.</summary>
    public void OnOfferPurchased() => ApplyPurchasedRemoval(OfferBonusCoins);

    public void OnPurchaseFailed()
    {
        MenuUiController.instance?.ShowPurchaseErrorDialog();
        RaiseNoAds();
    }

    public void CloseOfferWindow() => noAdsOfferWindow.SetActiveIfChanged(false);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        _menuStartCount++;
        btnNoAds.SetActiveIfChanged(false);
        StartRoutine(Restore());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private IEnumerator<object?> Restore()
    {
        var purchases = PurchasesController.Instance();
        while (!purchases.IsInitialized) yield return null;
        var settings = GlobalSettingsGame.Instance();
        if (settings.IsNoAds())
        {
            adsRemoved = true;
            IsRestored = true;
            yield break;
        }

        bool found = Array.Exists(StoreProducts.AdRemoval, purchases.HasReceipt);
        if (found) settings.SetNoAds();
        btnNoAds.SetActiveIfChanged(!found);
        adsRemoved = found;
        if (!adsRemoved && _menuStartCount % OfferEvery == 0)
        {
            noAdsOfferWindow.SetActiveIfChanged(true);
            AnalyticsController.Instance().SendEvent("ShowAdOffer", "");
        }

        IsRestored = true;
        RaiseNoAds();
    }

    private void ApplyPurchasedRemoval(int bonusCoins)
    {
        GlobalSettingsGame.Instance().SetNoAds();
        btnNoAds.SetActiveIfChanged(false);
        adsRemoved = true;
        AdsController.Instance().Banner?.AddHideRequest(RoomAds.GamePlacement);
        if (bonusCoins > 0) ProgressController.Instance().AddCoins(bonusCoins);
        RaiseNoAds();
    }
}
