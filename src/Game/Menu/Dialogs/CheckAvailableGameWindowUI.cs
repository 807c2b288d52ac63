using Game.Menu.Labels;
using Game.Core;
using Game.Services.Analytics;
using Game.Services.RemoteConfig;

namespace Game.Menu.Dialogs;

/// <summary>
/// The menu's availability check: a waiting window while the remote configuration has not arrived (with a notice
/// once it takes longer than 10 s, and a network-error notice after the first failed fetch), then the blocker
/// message the configuration can switch on, which comes back after every press (and at every menu start) while
/// it stays switched on.
/// </summary>
public sealed class CheckAvailableGameWindowUI : MyBehaviour
{
    public const float LongWaitSeconds = 10f;

    public SceneObject? windowContainer;
    public SceneObject? networkErrorObj;

    private bool _isLongWait;
    private bool _errorShown;
    private IRemoteConfigService? _service;

    public bool IsLongWait => _isLongWait;

    protected override void Start()
    {
        windowContainer.SetActiveIfChanged(false);
        var config = NetworkConfigurationGame.Instance();

        // A configuration that came before this first frame (a quick answer, or an earlier visit) needs no wait,
        // but a blocker it carries still stands in the way.
        if (!config.IsLoading())
        {
            CheckBlocker();
            return;
        }

        windowContainer.SetActiveIfChanged(true);
        networkErrorObj.SetActiveIfChanged(false);
        _service = config.Service;
        if (_service is not null) _service.FetchCompleted += OnFetchCompleted;

        // A refusal that came before this first frame (a quick one at start-up) is told now, not at the next retry.
        if (config.LastFailure is { } failure) OnFetchCompleted(failure);
        StartRoutine(WaitForRemoteConfig());
        Timer.Instance().StartTimer(TimerKey.ConfigWait, LongWaitSeconds, OnLongWait);
    }

    protected override void OnDestroy()
    {
        StopListening();
        if (windowContainer is not null && windowContainer.ActiveSelf && Timer.HasInstance) Timer.Instance().StopTimer(TimerKey.ConfigWait);
    }

    private void OnLongWait()
    {
        _isLongWait = true;
        AnalyticsController.Instance().SendEvent("LONG_WAIT_DATA_GAME", "");
        networkErrorObj.SetActiveIfChanged(true);
    }

    private IEnumerator<object?> WaitForRemoteConfig()
    {
        var config = NetworkConfigurationGame.Instance();
        while (config.IsLoading()) yield return null;
        Timer.Instance().StopTimer(TimerKey.ConfigWait);
        windowContainer.SetActiveIfChanged(false);
        StopListening();
        if (_isLongWait) AnalyticsController.Instance().SendEvent("CONTINUE_GAME_AFTER_LONG_WAIT_DATA", "");
        CheckBlocker();
    }

    private void CheckBlocker()
    {
        var config = NetworkConfigurationGame.Instance();
        if (!config.IsHelpWindowVisible()) return;
        DialogWindowUi.instance?.Show(config.GetHelpMessage(), config.GetHelpButtonText(), OnBlockerButton, DialogKind.Info);
        AnalyticsController.Instance().SendEvent("SHOW_BLOCKER_WINDOW_V-" + Host.Current.App.Version, "");
    }

    private void OnBlockerButton()
    {
        string url = NetworkConfigurationGame.Instance().GetHelpUrl();
        bool opened = true;
        if (!string.IsNullOrEmpty(url))
        {
            AnalyticsController.Instance().SendEvent("OPEN_LINK_BLOCKER_WINDOW_V-" + Host.Current.App.Version, "");
            var app = Host.Current.App;
            opened = app.CanOpenUrl(url) && app.OpenUrl(url);
        }

        CheckBlocker();
        // After the blocker is back, so the notice stands over it and the player learns why nothing opened.
        if (!opened) ShowNoBrowser();
    }

    private static void ShowNoBrowser() => DialogBannerUi.instance?.ShowNotice(
        GameLanguage.Pick(DialogTexts.NoBrowserTitleRu, DialogTexts.NoBrowserTitleEn),
        GameLanguage.Pick(DialogTexts.NoBrowserBodyRu, DialogTexts.NoBrowserBodyEn),
        "", MenuTexts.Ok, null, static () => { });

    // The first failure of this wait is worth telling; the retries every 10 s are not.
    private void OnFetchCompleted(RemoteConfigResponse response)
    {
        if (response.Status == RemoteConfigStatus.Success || _errorShown) return;
        _errorShown = true;
        DialogBannerUi.instance?.ShowNetworkError(nameof(CheckAvailableGameWindowUI), response.Error ?? "");
    }

    private void StopListening()
    {
        if (_service is not null) _service.FetchCompleted -= OnFetchCompleted;
        _service = null;
    }
}
