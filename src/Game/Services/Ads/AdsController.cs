using Game.Core;
using Game.Services.Ads.House;

namespace Game.Services.Ads;

/// <summary>
/// The ad policy: brings the ad network up once, owns one unit per kind, ticks them every frame, and passes
/// the network's rewarded-video notices to the rewarded unit.
/// </summary>
public sealed class AdsController : Singleton<AdsController>, IRewardedVideoListener
{
    // Until the executable configures the ads, nothing fills: a headless test of a room or the menu never finds
    // an advert covering and pausing the game it is driving.
    private static readonly AdsSettings _unconfigured = AdsSettings.Default with { FillRate = 0f };

    private static AdsSettings _settings = _unconfigured;
    private static IAdNetwork? _configuredNetwork;

    private readonly Dictionary<AdKind, AdUnit> _units = new();
    private bool _initialized;
    private IAdNetwork? _network;

    // Read by the network's notices, which may come from another thread: set once, before the listener is registered.
    private volatile RewardedAdUnit? _rewarded;

    static AdsController() => StaticState.RegisterReset(() =>
    {
        _settings = _unconfigured;
        _configuredNetwork = null;
    });

    public bool IsInitialized => _initialized;

    /// <summary>The network in use; null until <see cref="Initialize"/>.</summary>
    public IAdNetwork? Network => _network;

    /// <summary>
    /// Chooses the settings and, optionally, the network before start-up; without a network the house network
    /// is used. Call after the host is created (a new host resets this) and before <see cref="Initialize"/>;
    /// without this call the house network runs but never fills.
    /// </summary>
    public static void Configure(AdsSettings settings, IAdNetwork? network = null)
    {
        _settings = settings;
        _configuredNetwork = network;
    }

    public void Initialize()
    {
        if (_initialized) return;
        var network = _network = _configuredNetwork ?? new HouseAdsNetwork(_settings);

        var rewarded = _rewarded = new RewardedAdUnit(network);
        network.SetRewardedVideoListener(this);
        _units[AdKind.Rewarded] = rewarded;
        _units[AdKind.Banner] = new BannerAdUnit(network);
        _units[AdKind.Interstitial] = new InterstitialAdUnit(network);

        network.SetTesting(Host.Current.App.IsDebugBuild);
        network.SetAutoCache(AdTypes.GameMask, true);
        network.MuteVideosIfCallsMuted(true);
        network.Initialize(_settings.AppKey, AdTypes.GameMask);
        StartRoutine(ShowBannerOnceLoaded());
        _initialized = true;
    }

    /// <summary>The unit of a kind: the banner always, the others only while they have an advert ready.</summary>
    public AdUnit? GetAdUnit(AdKind kind)
    {
        if (!_units.TryGetValue(kind, out var unit)) return null;
        return kind == AdKind.Banner || unit.IsReady() ? unit : null;
    }

    /// <summary>The banner unit for hide requests; null before initialisation.</summary>
    public BannerAdUnit? Banner => _units.GetValueOrDefault(AdKind.Banner) as BannerAdUnit;

    protected override void Update()
    {
        foreach (var unit in _units.Values) unit.Tick();
    }

    private IEnumerator<object?> ShowBannerOnceLoaded()
    {
        var banner = (BannerAdUnit)_units[AdKind.Banner];
        while (!banner.IsReady()) yield return null;
        banner.Show();
    }

    /// <summary>The rewarded unit whether or not a video is ready; null before initialisation.</summary>
    internal RewardedAdUnit? Rewarded => _rewarded;

    /// <summary>A replay hands out the reward its run received, at the same frame, through the same unit.</summary>
    internal void ReplayReward() => _rewarded?.OnFinished(1, "replay");

    void IRewardedVideoListener.OnRewardedVideoLoaded(bool isPrecache) => Rewarded?.OnLoaded(isPrecache);

    void IRewardedVideoListener.OnRewardedVideoFailedToLoad() => Rewarded?.OnFailedToLoad();

    void IRewardedVideoListener.OnRewardedVideoShowFailed() => Rewarded?.OnShowFailed();

    void IRewardedVideoListener.OnRewardedVideoShown() => Rewarded?.OnShown();

    void IRewardedVideoListener.OnRewardedVideoFinished(double amount, string currency) => Rewarded?.OnFinished(amount, currency);

    void IRewardedVideoListener.OnRewardedVideoClosed(bool finished) => Rewarded?.OnClosed(finished);

    void IRewardedVideoListener.OnRewardedVideoExpired() => Rewarded?.OnExpired();

    void IRewardedVideoListener.OnRewardedVideoClicked() => Rewarded?.OnClicked();
}
