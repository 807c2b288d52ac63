using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Menu.Catalog;
using Game.Menu.Layout;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Props;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Menu;

/// <summary>
/// One season in the theme carousel. A season that needs rewarded adverts can be visited once for free; from
/// then on its lock overlay shows how many adverts are watched until enough of them open it for good.
/// </summary>
public sealed class CellTheme : MyBehaviour
{
    public DefaultScrollPage? scrollPage;
    public Label? themeLabel;
    public Label? descriptionLabel;
    public SceneObject? lockBG;
    public Label? themeLabelAd;
    public Label? descriptionLabelAd;
    public Label? progressAdLabel;
    public Image? progressAdImage;
    public SceneObject? soonBg;
    public RawImage? iconTheme;
    public SceneObject? blockAllowAdUi;
    public SceneObject? blockLoadingAdUi;

    /// <summary>The tap on the cell; wired when the cell is created, since copies of a template share no listeners.</summary>
    public Button? selectButton;
    public Button? watchAdButton;
    public ThemeInfo? theme;

    private Action? _refresh;
    private Action? _onReward;
    private Action<bool>? _onClose;
    private RewardedAdUnit? _rewardSource;

    private Action RefreshAction => _refresh ??= RefreshLockView;

    private Action RewardAction => _onReward ??= OnRewardedAdCompleted;

    private Action<bool> CloseAction => _onClose ??= OnVideoClosed;

    public void Setup(ThemeInfo info)
    {
        theme = info;
        string name = info.GetName();
        string description = info.GetDescription();
        SetText(themeLabel, name);
        SetText(themeLabelAd, name);
        SetText(descriptionLabel, description);
        SetText(descriptionLabelAd, description);
        if (iconTheme is not null) iconTheme.Texture = LoadIcon(info.nameIconTheme);
        soonBg.SetActiveIfChanged(info.isSoon);
        RefreshLockView();
        AdsShopController.RemoveNoAdsListener(RefreshAction);
        AdsShopController.AddNoAdsListener(RefreshAction);
    }

    public void RefreshLockView()
    {
        if (theme is null) return;
        int watched = WatchedCount(theme);
        bool opened = ProgressController.Instance().IsSeasonPlayed(theme.idTheme);
        if (watched < theme.countWatchAdForUnlock && opened)
        {
            lockBG.SetActiveIfChanged(true);
            SetText(progressAdLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, theme.countWatchAdForUnlock));
            if (progressAdImage is not null) progressAdImage.FillAmount = watched / (float)theme.countWatchAdForUnlock;
        }
        else
        {
            lockBG.SetActiveIfChanged(false);
        }
    }

    /// <summary>The tap on the season: the free demo visit, the lock, or the way into its games.</summary>
    public void SelectTheme()
    {
        if (theme is null) return;
        var progress = ProgressController.Instance();
        if (WatchedCount(theme) < theme.countWatchAdForUnlock)
        {
            if (progress.IsSeasonPlayed(theme.idTheme)) return;
            AnalyticsController.Instance().SendEvent(string.Format(CultureInfo.InvariantCulture, "SHOW_DEMO_SEASON_{0}", theme.idTheme), "");
        }

        if (theme.isSoon)
        {
            // Nothing to open yet, and the tap is answered all the same.
            MenuUiController.instance?.ShowComingSoonNotice();
            return;
        }

        progress.MarkSeasonPlayed(theme.idTheme);
        MenuUiController.instance?.OpenTheme(theme);
    }

    public void WatchAd()
    {
        if (AdsController.Instance().GetAdUnit(AdKind.Rewarded) is not RewardedAdUnit unit || !unit.IsReady())
        {
            Dialogs.DialogBannerUi.instance?.ShowAdsUnavailable();
            return;
        }

        StopListening();
        _rewardSource = unit;
        unit.AddRewardListener(RewardAction);
        unit.AddCloseListener(CloseAction);
        unit.Show();
    }

    /// <summary>
    /// The advert was watched to its end. The view counts whatever the network has ready next: the player
    /// watched the whole video, so the reward never depends on another one being loaded.
    /// </summary>
    private void OnRewardedAdCompleted()
    {
        StopListening();
        if (theme is null) return;
        var progress = ProgressController.Instance();
        progress.AddSeasonAdView(theme.idTheme);
        var analytics = AnalyticsController.Instance();
        analytics.SendEvent(string.Format(CultureInfo.InvariantCulture, "WATCH_AD_FOR_UNLOCK_{0}SEASON", theme.idTheme), "");
        if (progress.GetSeasonAdViews(theme.idTheme) == theme.countWatchAdForUnlock)
        {
            analytics.SendEvent(string.Format(CultureInfo.InvariantCulture, "UNLOCK_SEASON{0}_BY_ADS", theme.idTheme), "");
        }

        RefreshLockView();
    }

    protected override void Awake()
    {
        selectButton?.OnClick.AddListener(SelectTheme);
        watchAdButton?.OnClick.AddListener(WatchAd);

        // Tapping the advert-loading line asks for the advert too, and hears that none is ready.
        blockLoadingAdUi?.GetComponent<Button>()?.OnClick.AddListener(WatchAd);
    }

    protected override void OnEnable() => RefreshLockView();

    protected override void Update()
    {
        bool ready = AdsController.HasInstance && AdsController.Instance().GetAdUnit(AdKind.Rewarded) is { } unit && unit.IsReady();
        blockAllowAdUi.SetActiveIfChanged(ready);
        blockLoadingAdUi.SetActiveIfChanged(!ready);
    }

    protected override void OnDestroy()
    {
        AdsShopController.RemoveNoAdsListener(RefreshAction);
        StopListening();
    }

    /// <summary>A video left before its end pays nothing and is done with: a later one, watched for another season, must not count here.</summary>
    private void OnVideoClosed(bool ranToEnd)
    {
        if (!ranToEnd) StopListening();
    }

    private void StopListening()
    {
        _rewardSource?.RemoveRewardListener(RewardAction);
        _rewardSource?.RemoveCloseListener(CloseAction);
        _rewardSource = null;
    }

    /// <summary>An icon of the catalogue, through the scene's resource manager and its texture cache.</summary>
    internal static Texture2D? LoadIcon(string name) =>
        name.Length == 0 ? null : InGameResourcesManager.EnsureInScene().GetTexture(ResourceCategory.IconsGame, name);

    private static int WatchedCount(ThemeInfo info) =>
        AdsShopController.adsRemoved ? ProgressController.AllSeasonViews : ProgressController.Instance().GetSeasonAdViews(info.idTheme);

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
