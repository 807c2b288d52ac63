using Game.Menu;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.Services.RemoteConfig;

namespace Game.Core;

/// <summary>Brings the online services and the saved progress up, once per process, and asks for a rating on even launches.</summary>
public sealed class GameInitializer : MyBehaviour
{
    private static bool _startupDone;

    static GameInitializer() => StaticState.RegisterReset(() => _startupDone = false);

    /// <summary>The rating dialog, shown on every second launch until the player has rated.</summary>
    public SceneObject? ratingWindow;

    public static bool StartupDone => _startupDone;

    protected override void Awake()
    {
        if (_startupDone) return;
        _startupDone = true;
        ConnectServices();
        AnalyticsController.Instance().Initialize();
        AdsController.Instance().Initialize();
        PurchasesController.Instance().Initialize();
        NetworkConfigurationGame.Instance().Fetch();
        var progress = ProgressController.Instance();
        progress.CountLaunch();

        int launches = progress.GetLaunchCount();
        if (launches != 0 && launches % 2 == 0 && !progress.IsRated())
        {
            AnalyticsController.Instance().SendEvent("SHOW_RatingGameWindow", "");
            ratingWindow.SetActiveIfChanged(true);
        }
    }

    /// <summary>The rooms, the progress document and the menu learn about ads and purchases only through these seams.</summary>
    private static void ConnectServices()
    {
        RoomAds.Current = new RoomAdsAdapter();
        ProgressController.AdsRemovedProvider = static () => AdsShopController.adsRemoved;
        MenuUiController.PurchasesInitialized = static () => PurchasesController.Instance().IsInitialized;
    }
}
