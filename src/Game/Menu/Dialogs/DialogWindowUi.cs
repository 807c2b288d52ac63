/*
 * Shows one message at a time and holds the action to run when it is dismissed. Show asks the
 * advert banner to hide, fills the window and stores the action; HideDialogWindow closes the
 * window, withdraws that request and runs the action. Both calls use the BannerPlacement key, so
 * the request that was added is the one removed.
 */
using Engine.UI;
using Game.Core;
using Game.Services.Ads;

namespace Game.Menu.Dialogs;

/// <summary>The one-button message window; the banner stays hidden while it is open.</summary>
public sealed class DialogWindowUi : MyBehaviour
{
    public const string BannerPlacement = "dialog_window";

    static DialogWindowUi() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static, as the rest of the game expects.
    public static DialogWindowUi? instance;
#pragma warning restore CA2211

    public Label? messageLabel;
    public SceneObject? visibleContainer;
    // Names the menu scenes bind to, letter for letter.
    public SceneObject? errorContaner;
    public SceneObject? successContaner;
    public Label? btnLabel;

    private Action? _onClose;

    public bool IsOpen => visibleContainer is not null && visibleContainer.ActiveSelf;

    public void Show(string message, string buttonText, Action? onClose, DialogKind kind)
    {
        AdsController.Instance().Banner?.AddHideRequest(BannerPlacement);
        if (messageLabel is not null) messageLabel.Text = message;
        // Info matches neither test, so both containers are off and the message stands without
        // them.
        errorContaner.SetActiveIfChanged(kind == DialogKind.Error);
        successContaner.SetActiveIfChanged(kind == DialogKind.Success);
        if (btnLabel is not null) btnLabel.Text = buttonText;
        _onClose = onClose;
        visibleContainer.SetActiveIfChanged(true);
    }

    /// <summary>The window's button: the window goes first, then whatever was waiting for it runs.</summary>
    public void HideDialogWindow()
    {
        visibleContainer.SetActiveIfChanged(false);
        AdsController.Instance().Banner?.RemoveHideRequest(BannerPlacement);
        var action = _onClose;
        // Cleared before the call, because the action may open the window again, as the
        // availability check's blocker does; clearing afterwards would wipe out the new action.
        _onClose = null;
        action?.Invoke();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
