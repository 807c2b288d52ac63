namespace Game.Core;

/// <summary>The canvas most rooms use: their panels plus start, restart, menu and exit-confirmation buttons.</summary>
public sealed class GameCanvasController : GlobalUiController<GameCanvasController>
{
    /// <summary>The text on the Win panel.</summary>
    public ITextTarget? completedLabel;

    public SceneObject? dialogWindowExitGame;

    public SceneObject? exitGameBtn;

    public void SetCompletedText(string text)
    {
        if (completedLabel is not null) completedLabel.Text = text;
    }

    /// <summary>Button: the room enters Play.</summary>
    public void StartGameBtn() => GlobalGameController.GetCurrentRoom<GlobalGameController>()?.SetState(RoomState.Play, true);

    /// <summary>
    /// Button: loads the level last launched from the menu, which need not be the open scene. A room opened
    /// without the menu has no such level, so the open scene is loaded again rather than leaving a dead button.
    /// </summary>
    public void RestartLevel() =>
        LoadScene(string.IsNullOrEmpty(GameContext.currentLevelKey) ? Host.Current.Scenes.ActiveSceneName : GameContext.currentLevelKey);

    /// <summary>Button: loads the open scene again.</summary>
    public void RestartLevelByLoadedLevel() => LoadScene(Host.Current.Scenes.ActiveSceneName);

    public void TryExitGame()
    {
        exitGameBtn.SetActiveIfChanged(false);
        dialogWindowExitGame.SetActiveIfChanged(true);
    }

    public void CancelExitGame()
    {
        exitGameBtn.SetActiveIfChanged(true);
        dialogWindowExitGame.SetActiveIfChanged(false);
    }
}
