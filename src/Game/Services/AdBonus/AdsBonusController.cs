using System.Globalization;
using Game.Core;
using Game.Core.Replay;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Services.AdBonus;

/// <summary>
/// Offers bonuses for rewarded videos in a timed room: each bonus falls due at its interval of play time, its
/// button shows only while a video is ready, and a video watched to its end grants the bonus the player chose.
/// </summary>
public sealed class AdsBonusController : MyBehaviour
{
    public List<AdBonusInfo> bonusInfos = new();

    /// <summary>The offer panel, moved by its "show" and "hide" triggers.</summary>
    public AdBonusPanel? bonusAnimator;

    private readonly Dictionary<AdBonusType, AdBonusInfo> _bonuses = new();
    private AdBonusType _currentBonus;
    private AdBonusType _bonusInVideo;
    private RewardedAdUnit? _rewardSource;
    private Action? _onReward;

    /// <summary>The type of the last offer made visible; none before the first.</summary>
    public AdBonusType CurrentBonus => _currentBonus;

    /// <summary>Whether a video was started for a bonus and has not paid out yet.</summary>
    public bool IsWaitingForReward => _rewardSource is not null;

    private Action RewardAction => _onReward ??= OnRewardedVideoFinished;

    /// <summary>The offer button's handler: plays a rewarded video for the bonus on offer.</summary>
    public void GetBonus()
    {
        if (!RewardedVideoReady() || AdsController.Instance().Rewarded is not { } unit) return;
        AnalyticsController.Instance().SendEvent(string.Format(CultureInfo.InvariantCulture, "START_SHOW_BONUS_{0}", (int)_currentBonus), "");
        _rewardSource?.RemoveRewardListener(RewardAction);
        _rewardSource = unit;
        // The bonus on the button the player pressed, whatever falls due while the video plays.
        _bonusInVideo = _currentBonus;
        unit.AddRewardListener(RewardAction);
        // A replay plays no video: its reward comes at the frame the run's did.
        if (!RoomReplays.IsWatching) unit.Show();
    }

    protected override void Start()
    {
        _bonuses.Clear();
        for (int i = 0; i < bonusInfos.Count; i++)
        {
            var info = bonusInfos[i];
            info.nextDue = info.requestAfterSeconds;
            _bonuses[info.bonusType] = info;
        }
    }

    protected override void Update()
    {
        var timer = GameTimer.instance;
        if (!SceneObject.Exists(timer)) return;
        int elapsed = timer!.GetElapsedSeconds();
        foreach (var (type, info) in _bonuses)
        {
            if (info.nextDue < elapsed) MakeOffer(type, info);
        }
    }

    protected override void OnDestroy()
    {
        _rewardSource?.RemoveRewardListener(RewardAction);
        _rewardSource = null;
    }

    private void MakeOffer(AdBonusType type, AdBonusInfo info)
    {
        GameContext.DebugLog("Show bonus -> " + type);
        foreach (var other in _bonuses.Values) other.btnObj.SetActiveIfChanged(false);

        // The schedule moves on whether or not a video is there to pay for this offer.
        info.nextDue += info.requestAfterSeconds;
        if (!RewardedVideoReady())
        {
            // With every button hidden an open panel would slide in empty.
            bonusAnimator?.SetTrigger(AdBonusPanel.HideTrigger);
            return;
        }

        info.btnObj.SetActiveIfChanged(true);
        bonusAnimator?.SetTrigger(AdBonusPanel.ShowTrigger);
        _currentBonus = type;
        GameContext.DebugLog("Show bonus -> " + type + " DETECTED!");
    }

    /// <summary>Whether a rewarded video could play now; a replay answers as its run was answered.</summary>
    private static bool RewardedVideoReady() =>
        RoomReplays.Answer(RoomReplays.RewardedReadyNote, static () => AdsController.Instance().GetAdUnit(AdKind.Rewarded) is RewardedAdUnit unit && unit.IsReady());

    /// <summary>A reward that arrives is always granted, once: the listener leaves before anything else happens.</summary>
    private void OnRewardedVideoFinished()
    {
        _rewardSource?.RemoveRewardListener(RewardAction);
        _rewardSource = null;
        RoomReplays.Note(RoomReplays.RewardNote);
        var analytics = AnalyticsController.Instance();
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        if (_bonusInVideo == AdBonusType.Time)
        {
            var timer = GameTimer.instance;
            if (room is ITimeBonusRoom timed && SceneObject.Exists(timer))
            {
                timer!.timer += timed.AdTimeBonusSeconds;
                GameNotification.instance?.ShowNotification(AdBonusTexts.PlusSeconds((int)MathF.Round(timed.AdTimeBonusSeconds)).Current, Engine.UI.UiColors.Gold);
            }

            analytics.SendEvent("RECEIVED_BONUS_TIME", "");
        }
        else if (_bonusInVideo == AdBonusType.Hint)
        {
            if (room is IHintRoom hinted) hinted.ShowAdHint();
            analytics.SendEvent("RECEIVED_BONUS_HINT", "");
        }

        bonusAnimator?.SetTrigger(AdBonusPanel.HideTrigger);
    }
}
