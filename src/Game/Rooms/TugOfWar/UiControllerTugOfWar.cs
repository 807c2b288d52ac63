using Game.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Switches the room's panels each frame from the pull's outcome: the win panel, the loss panel or the pull panel.
/// The result panels wait until the fall of the losing side has been seen.
/// </summary>
public sealed class UiControllerTugOfWar : MyBehaviour
{
    static UiControllerTugOfWar() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static.
    public static UiControllerTugOfWar? instance;
#pragma warning restore CA2211

    public SceneObject? deadUI;
    public SceneObject? gameUi;
    public SceneObject? winUi;
    public ITextTarget? finishLabel;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        var room = TugOfWarController.instance;
        if (!SceneObject.Exists(room)) return;

        if (room!.enemyFell && room.IsFallSeen && !IsShown(winUi))
        {
            ShowOnly(winUi);
            if (finishLabel is not null) finishLabel.Text = TugOfWarTexts.Finish(room.finishSeconds);
        }

        if (room.myTeamFell && room.IsFallSeen && !IsShown(deadUI)) ShowOnly(deadUI);
        if (!room.enemyFell && !room.myTeamFell && room.isPulling && !IsShown(gameUi)) ShowOnly(gameUi);
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && SceneObject.Exists(panel) && panel.ActiveSelf;

    private void ShowOnly(SceneObject? panel)
    {
        deadUI.SetActiveIfChanged(false);
        gameUi.SetActiveIfChanged(false);
        winUi.SetActiveIfChanged(false);
        panel.SetActiveIfChanged(true);
    }
}
