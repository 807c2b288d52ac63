using Game.Core;
using Game.Menu.Labels;
using Game.Persistence;
using Game.Services.Analytics;

namespace Game.Menu.Dialogs;

/// <summary>
/// The five-star rating prompt: the player fills stars and sends, which pays 150 coins once and for good; four or
/// five stars lead to the game's store page, fewer to a thank-you message. Closing it grants nothing and lets it
/// come back on a later even launch.
/// </summary>
public sealed class RatingWindowUi : MyBehaviour
{
    public const int RewardCoins = 150;

    /// <summary>More filled stars than this open the store page.</summary>
    public const int StoreThreshold = 3;

    static RatingWindowUi() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static, as the rest of the game expects.
    public static RatingWindowUi? instance;
#pragma warning restore CA2211

    public List<StarRatingButton> starRatingButtons = new();
    public SceneObject? sendBtn;

    public void SelectStars(int starIndex)
    {
        for (int i = 0; i < starRatingButtons.Count; i++) starRatingButtons[i].SetFilled(i <= starIndex);
        sendBtn.SetActiveIfChanged(true);
    }

    public void Send()
    {
        int filled = starRatingButtons.Count(s => s.IsFilled());
        CachedObject().SetActiveIfChanged(false);
        var progress = ProgressController.Instance();
        progress.AddCoins(RewardCoins);
        progress.SetRated();
        if (filled > StoreThreshold)
        {
            StoreLink.Open();
            return;
        }

        DialogWindowUi.instance?.Show(GameLanguage.Pick(DialogTexts.ThanksRu, DialogTexts.ThanksEn), MenuTexts.Ok, static () => { }, DialogKind.Info);
    }

    public void CoseWindowByBtn()
    {
        AnalyticsController.Instance().SendEvent("HIDE_USER_RatingGameWindow", "");
        CachedObject().SetActiveIfChanged(false);
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        // Each showing starts empty, with nothing to send yet.
        foreach (var star in starRatingButtons) star.SetFilled(false);
        sendBtn.SetActiveIfChanged(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
