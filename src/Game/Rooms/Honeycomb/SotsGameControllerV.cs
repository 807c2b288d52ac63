using Engine.Audio;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Props.Vfx;

namespace Game.Rooms.Honeycomb;

/// <summary>The honeycomb room: its states drive the room canvas, start the carving and record the win.</summary>
public sealed class SotsGameControllerV : GlobalGameController
{
    public AudioSource? winSound;

    protected override void OnInit()
    {
        base.OnInit();
        SetState(RoomState.Prepare, true);
    }

    protected override void OnPrepare()
    {
        base.OnPrepare();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);
    }

    protected override void OnPlay()
    {
        base.OnPlay();
        SetBannerVisible(true);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        SotsGameController.instance?.StartGame();
        SotsGameController.instance?.roomCanvas?.Notify(RoomTexts.Go, Engine.UI.UiColors.Primary);
    }

    protected override void OnLose()
    {
        base.OnLose();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        HideNeedle();
        var game = SotsGameController.instance;
        bool broken = game?.CurrentShape?.crashedDecalsCoockie.Any(d => d.SceneObject.ActiveSelf) == true;
        if (broken && game!.targetPosSot is { } pose) VfxGameController.instance?.PlayEffect(DustPuffEffect.Name, pose.Position, lifetime: 2f);
        ShowPanelLater(RoomUiState.Lose);
    }

    protected override void OnWin()
    {
        base.OnWin();
        SetBannerVisible(false);
        var timer = GameTimer.instance;
        timer?.StopTimer();
        int seconds = timer?.GetElapsedSeconds() ?? 0;
        var canvas = GameCanvasController.instance;
        canvas?.SetCompletedText(string.Format(System.Globalization.CultureInfo.InvariantCulture, HoneycombTexts.Finished.Current, seconds));
        HideNeedle();
        winSound?.Play();
        if (SotsGameController.instance?.targetPosSot is { } pose) VfxGameController.instance?.PlayEffect(ConfettiEffect.Name, pose.Position, lifetime: 4f);
        ShowPanelLater(RoomUiState.Win);

        // A room opened straight from the command line has no level key yet; its scene name is the key it would have.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? HoneycombScene.Name : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, timer?.GetElapsedText() ?? "");
    }

    private static void HideNeedle()
    {
        if (SotsGameController.instance?.iglaIcon is { } needle) needle.SceneObject.SetActive(false);
    }

    // The player sees the cookie break, or the outer part leave with the tin, before a panel covers the cookie.
    private void ShowPanelLater(RoomUiState panel) => ShowResultLater(() => GameCanvasController.instance?.ShowPanel(panel));
}
