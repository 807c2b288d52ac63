using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// The glass bridge room's canvas: its four panels, the start button, the two jump buttons and the win text. The
/// arrow keys (and the pad's shoulders) press the jump buttons through their shortcuts, so they work exactly when
/// the buttons are there to press, and Enter presses Start as it presses any focused button.
/// </summary>
public sealed class GlassesRoomUiController : GlobalUiController<GlassesRoomUiController>
{
    /// <summary>The right and left jump buttons, shown only while the controlled contestant may jump.</summary>
    public SceneObject? btnsAction;

    public ITextTarget? completedLabelGame;

    /// <summary>"One more jump to the platform!", shown while the controlled contestant stands on the last block.</summary>
    public SceneObject? lastJumpHint;

    public bool ActionButtonsVisible => btnsAction is not null && btnsAction.ActiveSelf;

    /// <summary>Button: the room enters Play.</summary>
    public void StartGame() => GlobalGameController.GetCurrentRoom<GlobalGameController>()?.StartPlay();

    public void RightJump() => Room()?.JumpPlayer(Room()!.player, 1);

    public void LeftJump() => Room()?.JumpPlayer(Room()!.player, 2);

    public void SetActionButtonsVisible(bool visible) => btnsAction.SetActiveIfChanged(visible);

    public void SetLastJumpHintVisible(bool visible) => lastJumpHint.SetActiveIfChanged(visible);

    public void ShowCompletedText()
    {
        int seconds = GameTimer.instance?.GetElapsedSeconds() ?? 0;
        if (completedLabelGame is not null) completedLabelGame.Text = GlassBridgeTexts.Finished(seconds);
    }

    private static GlassesGameController? Room() => GlobalGameController.GetCurrentRoom<GlassesGameController>();
}
