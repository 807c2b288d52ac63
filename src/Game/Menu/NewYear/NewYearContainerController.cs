using System.Globalization;
using Engine.UI;
using Game.Core;
using Game.Menu.Dialogs;
using Game.Menu.Labels;
using Game.Persistence;
using Game.Services.Analytics;

namespace Game.Menu.NewYear;

/// <summary>
/// The New Year screen: the explanation the first time, the tree's growth while it grows, the level once it is
/// grown (announced once), and the button that starts the New Year maze.
/// </summary>
public sealed class NewYearContainerController : MyBehaviour
{
    public const string NewYearScene = "MazeInfinityRoom";

    /// <summary>Shown while the tree is still growing.</summary>
    public SceneObject? treeProgressBar;

    public Image? progressImage;

    /// <summary>The growth as a percentage beside the bar.</summary>
    public Label? progressLabel;

    /// <summary>Shown once the tree is grown.</summary>
    public SceneObject? lvlContainer;

    public Label? lvlLabel;

    private readonly Queue<string> _dialogs = new();

    /// <summary>Button: the explanation of the event.</summary>
    public void ShowInfo() => ShowDialog(GameLanguage.Pick(NewYearTexts.InfoRu, NewYearTexts.InfoEn));

    /// <summary>Button: starts the New Year maze, which counts its results under its own name.</summary>
    public void PlayMazeNewYear()
    {
        AnalyticsController.Instance().SendEvent("PLAY_NEW_YEAR_GAME", "");
        GameContext.currentLevelKey = NewYearScene;
        var loading = LoadingController.instance;
        if (SceneObject.Exists(loading)) loading!.LoadScene(NewYearScene);
        else Host.Current.Scenes.LoadSceneAsync(NewYearScene);
    }

    public void RefreshTreeState()
    {
        var tree = ChristmasTreeController.instance;
        bool grown = SceneObject.Exists(tree) && tree!.IsGrown();
        treeProgressBar.SetActiveIfChanged(!grown);
        lvlContainer.SetActiveIfChanged(grown);
        if (!grown)
        {
            float growth = SceneObject.Exists(tree) ? tree!.GetGrowth() : 0f;
            if (progressImage is not null) progressImage.FillAmount = growth;
            if (progressLabel is not null) progressLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} %", (int)MathF.Round(growth * 100f));
            return;
        }

        var progress = ProgressController.Instance();
        var info = progress.GetNewYearInfo();
        if (!info._isCompletedTree)
        {
            info._isCompletedTree = true;
            progress.SetNewYearInfo(info);
            AnalyticsController.Instance().SendEvent("COMPLETED_EVEN_NEW_YEAR", "");
            ShowDialog(GameLanguage.Pick(NewYearTexts.GrownRu, NewYearTexts.GrownEn));
        }

        if (lvlLabel is not null) lvlLabel.Text = string.Format(CultureInfo.InvariantCulture, GameLanguage.Pick(NewYearTexts.LevelRu, NewYearTexts.LevelEn), info._completedLvl);
    }

    protected override void OnEnable()
    {
        var progress = ProgressController.Instance();
        var info = progress.GetNewYearInfo();
        if (!info._firstOpened)
        {
            info._firstOpened = true;
            progress.SetNewYearInfo(info);
            ShowInfo();
            AnalyticsController.Instance().SendEvent("FIRST_OPEN_NEW_YEAR", "");
        }

        RefreshTreeState();
    }

    /// <summary>
    /// One message window serves both dialogs: when the first opening is also the one that finds the tree grown,
    /// the second message waits for the first to be closed instead of replacing it.
    /// </summary>
    private void ShowDialog(string message)
    {
        var dialog = DialogWindowUi.instance;
        if (!SceneObject.Exists(dialog)) return;

        // Whatever else took the window since has ended this screen's own queue.
        if (!dialog!.IsOpen) _dialogs.Clear();
        _dialogs.Enqueue(message);
        if (_dialogs.Count == 1) ShowNextDialog(dialog);
    }

    private void ShowNextDialog(DialogWindowUi dialog)
    {
        if (_dialogs.Count == 0) return;
        dialog.Show(_dialogs.Peek(), MenuTexts.Ok, () =>
        {
            if (_dialogs.Count > 0) _dialogs.Dequeue();
            ShowNextDialog(dialog);
        }, DialogKind.Info);
    }
}
