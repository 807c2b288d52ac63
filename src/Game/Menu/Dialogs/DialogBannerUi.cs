/*
 * Runs the menu's notice from the moment it is shown until it is off the screen. ShowNotice,
 * called directly or through the canned notices, fills the labels, stores the callbacks, activates
 * the container and fires the splash in; a button runs its callback and fires the splash out. The
 * container stays active while the card shrinks, and goes off when the clip's end event calls
 * OnSplashOutEnded. Other components reach the notice through the static instance.
 */
using Engine.Animation;
using Engine.UI;
using Game.Core;
using Game.Menu.Labels;

namespace Game.Menu.Dialogs;

/// <summary>
/// An animated notice with a title, a body and up to two buttons; it splashes in and out through its animator
/// (the trigger "IsSplash", with "SplashDirection" 1 to come and -1 to go). Offers the canned notices for
/// adverts that are not ready and for network errors.
/// </summary>
public sealed class DialogBannerUi : MyBehaviour
{
    public const string SplashTrigger = "IsSplash";
    public const string SplashDirection = "SplashDirection";

    static DialogBannerUi() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static, as the rest of the game expects.
    public static DialogBannerUi? instance;
#pragma warning restore CA2211

    public Animator? showDialogWindowAnimator;
    public SceneObject? visibleContainer;
    public Label? title;
    public Label? bodyLabel;
    public Label? button1Label;
    public Label? button2Label;
    public SceneObject? button1;

    private Action? _onButton1;
    private Action? _onButton2;

    /// <summary>Shown and not yet sent away.</summary>
    public bool IsShown { get; private set; }

    public void ShowNotice(string titleText, string body, string button1Text, string button2Text, Action? onButton1, Action? onButton2)
    {
        SetText(title, titleText);
        SetText(bodyLabel, body);
        SetText(button1Label, button1Text);
        SetText(button2Label, button2Text);
        _onButton1 = onButton1;
        _onButton2 = onButton2;
        // The first button needs both an action and a text, or it is hidden; the second is left
        // visible whatever is passed, so the notice can be dismissed.
        button1.SetActiveIfChanged(onButton1 is not null && !string.IsNullOrEmpty(button1Text));
        visibleContainer.SetActiveIfChanged(true);
        IsShown = true;
        Splash(1f);
    }

    public void HideDialogWindow()
    {
        IsShown = false;
        Splash(-1f);
    }

    public void OnButton1()
    {
        _onButton1?.Invoke();
        HideDialogWindow();
    }

    public void OnButton2()
    {
        _onButton2?.Invoke();
        HideDialogWindow();
    }

    public void ShowAdsUnavailable() => ShowCanned(
        GameLanguage.Pick(DialogTexts.AdsUnavailableTitleRu, DialogTexts.AdsUnavailableTitleEn),
        GameLanguage.Pick(DialogTexts.AdsUnavailableBodyRu, DialogTexts.AdsUnavailableBodyEn));

    public void ShowNetworkError(string place, string error)
    {
        ShowCanned(
            GameLanguage.Pick(DialogTexts.NetworkErrorTitleRu, DialogTexts.NetworkErrorTitleEn),
            GameLanguage.Pick(DialogTexts.NetworkErrorBodyRu, DialogTexts.NetworkErrorBodyEn));
        if (GameContext.IsDebugBuild()) Log.Error("Network error. -> " + error + " PLACE: " + place);
    }

    /// <summary>The animation's last frame going out: the notice leaves the screen.</summary>
    public void OnSplashOutEnded()
    {
        // A notice shown again while the old one was still shrinking has set IsShown back to true,
        // so a late end event leaves the container on.
        if (!IsShown) visibleContainer.SetActiveIfChanged(false);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A destroyed notice clears the static only if it still holds this one, so a newer notice
        // that has taken its place stays reachable.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void ShowCanned(string titleText, string body) => ShowNotice(titleText, body, "", MenuTexts.Ok, null, static () => { });

    private void Splash(float direction)
    {
        if (showDialogWindowAnimator is null)
        {
            // With no animator there is no end event to wait for, so hiding takes effect at once.
            if (direction < 0f) visibleContainer.SetActiveIfChanged(false);
            return;
        }

        // The direction goes in before the trigger, because the any-state transitions check its
        // sign when the trigger fires.
        showDialogWindowAnimator.SetFloat(SplashDirection, direction);
        showDialogWindowAnimator.SetTrigger(SplashTrigger);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
