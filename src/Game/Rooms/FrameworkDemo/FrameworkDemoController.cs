using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;

namespace Game.Rooms.FrameworkDemo;

/// <summary>
/// The smallest room there is: press W before the countdown runs out to win, or wait it out and lose.
/// It walks the whole room framework so the shared panels and countdown can be seen working.
/// </summary>
public sealed class FrameworkDemoController : GlobalGameController
{
    public const float CountdownSeconds = 15f;

    /// <summary>Seconds left when the room tells the player to hurry.</summary>
    public const float HurrySeconds = 5f;

    public static readonly RoomText Hurry = new("Hurry!", "Быстрее!");
    public static readonly RoomText Great = new("Great!", "Отлично!");

    private bool _hurried;

    public Key winKey = Key.W;

    public RoomCanvas? roomCanvas;

    protected override void OnInit() => SetState(RoomState.Prepare, true);

    protected override void OnPrepare() => GameCanvasController.instance?.ShowPanel(RoomUiState.Prepare);

    protected override void OnPlay()
    {
        SetBannerVisible(true);
        GameCanvasController.instance?.ShowPanel(RoomUiState.Play);
        GameTimer.instance?.StartTimer();
        roomCanvas?.Notify(RoomTexts.Go, UiColors.Primary);
    }

    protected override void OnLose()
    {
        SetBannerVisible(false);
        GameTimer.instance?.StopTimer();
        GameCanvasController.instance?.ShowPanel(RoomUiState.Lose);
    }

    protected override void OnWin()
    {
        base.OnWin();
        var timer = GameTimer.instance;
        timer?.StopTimer();
        var canvas = GameCanvasController.instance;
        canvas?.ShowPanel(RoomUiState.Win);
        string result = timer is not null ? timer.GetElapsedText() : RoomTexts.Completed.Current;
        canvas?.SetCompletedText(result);
        // Only a visit launched from the catalogue is a level; opened straight by its scene name it pays nothing.
        if (GameContext.currentLevelKey == FrameworkDemoScene.Name) ProgressController.Instance().CompleteLevel(GameContext.currentLevelKey, result);
        roomCanvas?.Notify(Great, UiColors.Gold);
    }

    protected override void Update()
    {
        if (GetState() != RoomState.Play) return;
        if (roomCanvas is not null && roomCanvas.IsExitDialogOpen) return;
        if (Input.GetKeyDown(winKey))
        {
            SetState(RoomState.Win, true);
            return;
        }

        var timer = GameTimer.instance;
        if (timer is null) return;
        if (timer.timer <= 0f)
        {
            SetState(RoomState.Lose, true);
        }
        else if (!_hurried && timer.timer <= HurrySeconds)
        {
            _hurried = true;
            roomCanvas?.Notify(Hurry, UiColors.Danger);
        }
    }
}
