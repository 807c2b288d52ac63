using Game.Core.Settings;
using Game.Menu;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Purchases;
using Game.Services.RemoteConfig;

namespace Game.Core;

/// <summary>
/// Brings the online services and the saved progress up, once per process, and asks for a rating on even
/// launches. The start-up runs before the first scene whichever it is (the executable calls
/// <see cref="StartUp"/>), or when the first scene holding this component is built.
/// </summary>
public sealed class GameInitializer : MyBehaviour
{
    private static bool _startupDone;
    private static bool _ratingPromptDue;

    static GameInitializer() => StaticState.RegisterReset(() =>
    {
        _startupDone = false;
        _ratingPromptDue = false;
    });

    /// <summary>The event the rating window sends when it is shown (it carries an <see cref="AnalyticsOnShow"/> for it).</summary>
    public const string RatingWindowShownEvent = "SHOW_RatingGameWindow";

    /// <summary>
    /// The rating dialog, shown on every second launch until the player has rated. The window announces itself
    /// when it is shown, so a launch without one sends nothing.
    /// </summary>
    public SceneObject? ratingWindow;

    public static bool StartupDone => _startupDone;

    /// <summary>
    /// The start-up sequence; later calls do nothing. On an even launch the rating prompt waits for the first
    /// scene with a rating window, so a room opened directly still counts its launch and gets its services.
    /// </summary>
    public static void StartUp() => StartUp(countLaunch: true);

    /// <summary>
    /// The start-up; <paramref name="countLaunch"/> false for a process that only plays a replay, which is not a
    /// launch of the game: it counts nothing and asks for no rating.
    /// </summary>
    public static void StartUp(bool countLaunch)
    {
        if (_startupDone) return;
        _startupDone = true;
        ConnectServices();

        // First, so the window has its size and the sound its volumes before anything is drawn or heard.
        GameSettings.Instance();

        // Ad removal bought earlier holds in whatever scene opens first; the menu only adds what a receipt restores.
        if (GlobalSettingsGame.Instance().IsNoAds()) AdsShopController.adsRemoved = true;
        AnalyticsController.Instance().Initialize();
        AdsController.Instance().Initialize();
        PurchasesController.Instance().Initialize();

        // As the menu does on its start: the banner waits for a room's play, also in a room opened directly.
        RoomAds.AddBannerHideRequest(RoomAds.GamePlacement);
        NetworkConfigurationGame.Instance().Fetch();

        // Services a room would otherwise make on first use come up now: made during a run, a service steps
        // after the room's components, and in the replay of that run (when it exists already) before them.
        Character.Input.GlobalInputController.Instance();
        Timer.Instance();
        DynamicTimerController.Instance();
        RoutineController.Instance();
        var progress = ProgressController.Instance();
        if (!countLaunch) return;
        progress.CountLaunch();

        int launches = progress.GetLaunchCount();
        _ratingPromptDue = launches != 0 && launches % 2 == 0 && !progress.IsRated();
    }

    protected override void Awake()
    {
        StartUp();
        if (!_ratingPromptDue || !SceneObject.Exists(ratingWindow)) return;
        _ratingPromptDue = false;
        ratingWindow.SetActiveIfChanged(true);
    }

    /// <summary>The rooms, the progress document and the menu learn about ads and purchases only through these seams.</summary>
    private static void ConnectServices()
    {
        RoomAds.Current = new RoomAdsAdapter();
        ProgressController.AdsRemovedProvider = static () => AdsShopController.adsRemoved;
        MenuUiController.PurchasesInitialized = static () => PurchasesController.Instance().IsInitialized;
    }
}
