/*
 * Polls the carving's flags each frame and shows the panel that matches. Update picks the panel
 * and fills its text, while Show does the switching. The IsShown checks keep a visible panel from
 * being switched again and its text from being rebuilt each frame.
 */
using Game.Core;

namespace Game.Rooms.Honeycomb;

/// <summary>The honeycomb room's heads-up panels, switched every frame from the carving's flags: playing, broken or done.</summary>
public sealed class UiControllerSots : MyBehaviour
{
    static UiControllerSots() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static UiControllerSots? instance;
#pragma warning restore CA2211

    public SceneObject? deadUI;
    public SceneObject? gameUi;
    public SceneObject? winUi;

    public ITextTarget? finishLabel;

    /// <summary>The dead panel's title: a broken cookie and a time-out read differently.</summary>
    public ITextTarget? deadLabel;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the static only if it still points here, so a late destroy does not wipe out a
        // newer instance.
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        var game = SotsGameController.instance;
        if (!SceneObject.Exists(game)) return;
        // The carving refuses to complete after a failure and to fail after completing, so this
        // branch and the failed one do not compete for the screen.
        if (game!.isCompleted && !IsShown(winUi))
        {
            Show(winUi);
            int seconds = GameTimer.instance?.GetElapsedSeconds() ?? 0;
            if (finishLabel is not null)
            {
                finishLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, HoneycombTexts.FinishedHud.Current, seconds);
            }
        }

        if (game.isFailed && !IsShown(deadUI))
        {
            Show(deadUI);
            // Both endings set isFailed, so the clock tells them apart: at zero or below it is a
            // time-out, with time left the cookie cracked.
            bool timedOut = GameTimer.instance is { } timer && timer.timer <= 0f;
            if (deadLabel is not null) deadLabel.Text = (timedOut ? HoneycombTexts.TimeUp : HoneycombTexts.Cracked).Current;
        }
        if (!game.isFailed && !game.isCompleted && !IsShown(gameUi)) Show(gameUi);
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && panel.ActiveSelf;

    private void Show(SceneObject? panel)
    {
        // All three are hidden before the chosen one is shown, so two panels are not left up
        // together.
        deadUI.SetActiveIfChanged(false);
        gameUi.SetActiveIfChanged(false);
        winUi.SetActiveIfChanged(false);
        panel.SetActiveIfChanged(true);
    }
}
