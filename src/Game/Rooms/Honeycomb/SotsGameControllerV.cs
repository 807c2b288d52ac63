using Game.Core;
using Game.Persistence;

namespace Game.Rooms.Honeycomb;

/// <summary>The honeycomb room: its states drive the room canvas, start the carving and record the win.</summary>
public sealed class SotsGameControllerV : GlobalGameController
{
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
    }

    protected override void OnLose()
    {
        base.OnLose();
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Lose);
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
        canvas?.ShowPanel(RoomUiState.Win);

        // A room opened straight from the command line has no level key yet; its scene name is the key it would have.
        string key = string.IsNullOrEmpty(GameContext.currentLevelKey) ? HoneycombScene.Name : GameContext.currentLevelKey;
        ProgressController.Instance().CompleteLevel(key, timer?.GetElapsedText() ?? "");
    }
}
