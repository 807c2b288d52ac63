using Engine.Input;

namespace Game.Services.Ads.House;

/// <summary>
/// Our own ad network for the desktop build: it advertises the game's rooms. Adverts load after a short random
/// wait and only as often as the fill rate allows; the banner is a strip at the bottom of the window, the
/// interstitial and the rewarded video cover it and pause the game until closed. It runs on unscaled time
/// from a frame system, so it keeps going while the game it covers stands still.
/// </summary>
public sealed class HouseAdsNetwork : IAdNetwork, IFrameSystem
{
    /// <summary>The reason under which a covering advert pauses the host.</summary>
    public const string PauseReason = "ad";

    private const float BannerRefreshSeconds = 30f;

    private AdsSettings _settings;
    private readonly Random _random;
    private readonly HouseAdCreative[] _creatives;
    private readonly HouseAdSlot _banner = new("banner");
    private readonly HouseAdSlot _interstitial = new("interstitial");
    private readonly HouseAdSlot _rewarded = new("rewarded video");
    private readonly HouseAdOverlay _overlay;
    private Host? _host;
    private IRewardedVideoListener? _listener;
    private int _initializedMask;
    private int _nextCreative;
    private bool _bannerWanted;
    private float _bannerShownSeconds;

    public HouseAdsNetwork(AdsSettings settings)
    {
        _settings = settings;
        _random = settings.Seed is { } seed ? new Random(seed) : new Random();
        _creatives = HouseAdArt.CreateAll();
        _nextCreative = _random.Next(_creatives.Length);
        _overlay = new HouseAdOverlay(this);
    }

    public bool TestingMode { get; private set; }

    public bool MuteVideos { get; private set; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    internal FullScreenAd? Covering { get; private set; }

    /// <summary>The banner creative drawn this frame, or null when no banner is on screen.</summary>
    internal HouseAdCreative? BannerCreative => _bannerWanted && Covering is null ? _banner.Loaded : null;

    public bool IsBannerVisible => BannerCreative is not null;

    public bool IsCovering => Covering is not null;

    /// <summary>Whether the covering advert can be closed now.</summary>
    public bool CanClose => Covering is { CanClose: true };

    public void SetTesting(bool testing) => TestingMode = testing;

    /// <summary>
    /// Loads by other fill and delay settings from now on (the application key stays), and every cache that has
    /// no advert asks again at once under them: the preview scenes want every advert at hand.
    /// </summary>
    public void Refill(AdsSettings settings)
    {
        _settings = settings with { AppKey = _settings.AppKey };
        foreach (var slot in new[] { _banner, _interstitial, _rewarded })
        {
            if (slot.AutoCache && !slot.IsLoaded && IsInitialized(TypeOf(slot))) slot.RetryAfter(LoadDelay());
        }
    }

    public void SetAutoCache(int typeMask, bool autoCache)
    {
        if (AdTypes.Includes(typeMask, AdTypes.Banner)) _banner.AutoCache = autoCache;
        if (AdTypes.Includes(typeMask, AdTypes.Interstitial)) _interstitial.AutoCache = autoCache;
        if (AdTypes.Includes(typeMask, AdTypes.RewardedVideo)) _rewarded.AutoCache = autoCache;
    }

    public void MuteVideosIfCallsMuted(bool mute) => MuteVideos = mute;

    public void Initialize(string appKey, int typeMask)
    {
        if (!AdsSettings.IsValidAppKey(appKey))
        {
            Log.Warning("The ad network refused the application key: it must be 48 hexadecimal characters. No adverts will load.");
            return;
        }

        _initializedMask |= typeMask;
        if (_host is null)
        {
            _host = Host.Current;
            _host.AddFrameSystem(this);
            _host.AddOverlay(_overlay);
        }

        foreach (var slot in new[] { _banner, _interstitial, _rewarded })
        {
            if (slot.AutoCache && IsInitialized(TypeOf(slot))) slot.BeginLoad(LoadDelay());
        }
    }

    public bool IsInitialized(int type) => type switch
    {
        AdTypes.BannerBottom => AdTypes.Includes(_initializedMask, AdTypes.Banner),
        _ => AdTypes.Includes(_initializedMask, type),
    };

    public bool IsLoaded(int type) => SlotOf(type) is { IsLoaded: true };

    public bool IsPrecache(int type) => false;

    public bool Show(int type)
    {
        if (type is AdTypes.Banner or AdTypes.BannerBottom)
        {
            _bannerWanted = true;
            return _banner.IsLoaded;
        }

        var slot = SlotOf(type);
        if (slot is null || Covering is not null || !slot.IsLoaded || _host is null)
        {
            if (type == AdTypes.RewardedVideo) _listener?.OnRewardedVideoShowFailed();
            return false;
        }

        float length = type == AdTypes.RewardedVideo ? _settings.RewardedSeconds : _settings.InterstitialCloseDelaySeconds;
        Covering = new FullScreenAd(type, slot.Take()!, length);
        _host.SetPaused(PauseReason, true);
        if (type == AdTypes.RewardedVideo) _listener?.OnRewardedVideoShown();
        return true;
    }

    public void Hide(int type)
    {
        if (type is AdTypes.Banner or AdTypes.BannerBottom) _bannerWanted = false;
    }

    public void SetRewardedVideoListener(IRewardedVideoListener listener) => _listener = listener;

    /// <summary>Closes the covering advert if it may be closed now; true when it did.</summary>
    public bool Close()
    {
        if (Covering is not { CanClose: true } ad) return false;
        Covering = null;
        _host?.SetPaused(PauseReason, false);
        var slot = SlotOf(ad.Type)!;
        if (slot.AutoCache) slot.BeginLoad(LoadDelay());
        if (ad.IsRewarded) _listener?.OnRewardedVideoClosed(ad.RanToEnd);
        return true;
    }

    /// <summary>Adverts are drawn above everything, so they take their input before the UI sees it.</summary>
    public int FrameOrder => -100;

    public void EarlyUpdate()
    {
        if (_host is null) return;
        float dt = _host.Time.UnscaledDeltaTime;
        if (Covering is { } ad) AdvanceCovering(ad, dt);
        else if (IsBannerVisible) AdvanceBanner(dt);

        AdvanceLoad(_banner, dt);
        AdvanceLoad(_interstitial, dt);
        AdvanceLoad(_rewarded, dt);
    }

    private void AdvanceCovering(FullScreenAd ad, float dt)
    {
        bool wasOver = ad.RanToEnd;
        ad.Elapsed += dt;
        if (ad.IsRewarded && !wasOver && ad.RanToEnd) _listener?.OnRewardedVideoFinished(1, "reward");

        // The advert owns the whole window: every press lands on it, and only the close button does anything.
        // What it took stays taken until released, so the press or the key that closes it never reaches the game.
        var input = _host!.Input;
        bool escape = input.GetKeyDown(Key.Escape);
        bool click = input.GetMouseButtonDown(MouseButton.Left);
        input.ClaimAll();
        input.PointerOverUi = true;

        // On the desktop, Escape does what the close button does, and only when the close button would.
        if (escape)
        {
            Close();
            return;
        }

        if (!click) return;
        input.PointerConsumedByUi = true;
        var (centre, r) = HouseAdLayout.CloseButton(input.ScreenWidth, input.ScreenHeight);
        if (HouseAdLayout.InCircle(input.MousePosition, centre, r * 1.3f)) Close();
    }

    private void AdvanceBanner(float dt)
    {
        var input = _host!.Input;
        var (pos, size) = HouseAdLayout.Banner(input.ScreenWidth, input.ScreenHeight);
        ClaimPressesOn(input, pos, size);

        // Like a served banner, ours changes its advert now and then.
        _bannerShownSeconds += dt;
        if (_bannerShownSeconds < BannerRefreshSeconds) return;
        _bannerShownSeconds = 0f;
        _banner.Take();
        _banner.BeginLoad(LoadDelay());
    }

    /// <summary>A press that starts on the banner belongs to the banner, until it is released.</summary>
    private static void ClaimPressesOn(InputState input, Vector2 pos, Vector2 size)
    {
        if (HouseAdLayout.InRect(input.MousePosition, pos, size))
        {
            for (var b = MouseButton.Left; b <= MouseButton.Middle; b++)
            {
                if (!input.GetMouseButtonDown(b)) continue;
                input.ClaimMouseButton(b);
                input.PointerConsumedByUi = true;
            }
        }

        var touches = input.Touches;
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.Phase != TouchPhase.Began || !HouseAdLayout.InRect(t.Position, pos, size)) continue;
            input.ClaimTouch(t.FingerId);
            input.PointerConsumedByUi = true;
        }
    }

    private void AdvanceLoad(HouseAdSlot slot, float dt)
    {
        if (!slot.Advance(dt)) return;
        bool filled = _settings.FillRate > 0f && _random.NextDouble() < _settings.FillRate;
        slot.Fill(filled ? NextCreative() : null);
        bool rewarded = slot == _rewarded;
        if (filled)
        {
            if (rewarded) _listener?.OnRewardedVideoLoaded(false);
            return;
        }

        if (rewarded) _listener?.OnRewardedVideoFailedToLoad();
        if (slot.AutoCache) slot.RetryAfter(_settings.RetrySeconds);
    }

    private HouseAdCreative NextCreative()
    {
        var c = _creatives[_nextCreative];
        _nextCreative = (_nextCreative + 1) % _creatives.Length;
        return c;
    }

    private float LoadDelay()
    {
        float lo = MathF.Min(_settings.MinLoadSeconds, _settings.MaxLoadSeconds);
        float hi = MathF.Max(_settings.MinLoadSeconds, _settings.MaxLoadSeconds);
        return lo + (float)_random.NextDouble() * (hi - lo);
    }

    private HouseAdSlot? SlotOf(int type) => type switch
    {
        AdTypes.Banner or AdTypes.BannerBottom => _banner,
        AdTypes.Interstitial => _interstitial,
        AdTypes.RewardedVideo => _rewarded,
        _ => null,
    };

    private int TypeOf(HouseAdSlot slot) =>
        slot == _banner ? AdTypes.Banner : slot == _interstitial ? AdTypes.Interstitial : AdTypes.RewardedVideo;
}
