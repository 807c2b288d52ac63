using Engine.Rendering;
using Engine.UI;

namespace Game.Core.RoomUi;

/// <summary>
/// The room canvas at run time: its pause (Esc asks whether to leave, the room stands still while the question
/// is open) and the countdown that turns coral in its last seconds. Holds the panels so rooms and tests can reach them.
/// </summary>
public sealed class RoomCanvas : MyBehaviour
{
    public GameCanvasController? controller;

    public RoomPause? pause;

    public SceneObject? preparePanel;
    public SceneObject? playPanel;
    public SceneObject? losePanel;
    public SceneObject? winPanel;

    /// <summary>The exit confirmation; the same object as the controller's dialog.</summary>
    public SceneObject? exitDialog;

    public Label? countdownLabel;

    public GameNotification? notification;

    /// <summary>Below this many seconds left the countdown shows in the danger colour.</summary>
    public float warningSeconds = 10f;

    public bool IsPaused => pause is not null && pause.Paused;

    public bool IsExitDialogOpen => SceneObject.Exists(exitDialog) && exitDialog!.ActiveSelf;

    /// <summary>The panel object shown for <paramref name="state"/>, or null for None.</summary>
    public SceneObject? PanelOf(RoomUiState state) => state switch
    {
        RoomUiState.Prepare => preparePanel,
        RoomUiState.Play => playPanel,
        RoomUiState.Lose => losePanel,
        RoomUiState.Win => winPanel,
        _ => null,
    };

    /// <summary>Shows a short message at the top centre in the device's language.</summary>
    public void Notify(RoomText text, Color color)
    {
        if (SceneObject.Exists(notification)) notification!.ShowNotification(text.Current, color);
    }

    protected override void Update() => TintCountdown();

    private void TintCountdown()
    {
        if (countdownLabel is null) return;
        var timer = GameTimer.instance;
        bool warn = SceneObject.Exists(timer) && timer!.IsRunning && !timer.stopped && timer.timer <= warningSeconds;
        var color = warn ? UiColors.Danger : UiColors.Text;
        if (countdownLabel.Color != color) countdownLabel.Color = color;
    }
}
