using System.Drawing;

namespace Game.Core;

/// <summary>
/// Base of a room's canvas: switches the room's panels by <see cref="RoomUiState"/> and carries the
/// restart and menu buttons. <typeparamref name="T"/> is the concrete canvas, published in <see cref="instance"/>.
/// </summary>
public abstract class GlobalUiController<T> : MyBehaviour where T : GlobalUiController<T>
{
    private RoomUiState _currentPanel = RoomUiState.None;

    static GlobalUiController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211, CA1000 // Scene components publish themselves in a plain static, one per canvas class.
    public static T? instance;
#pragma warning restore CA2211, CA1000

    /// <summary>Shown at creation; None leaves the panels as they were placed.</summary>
    public RoomUiState firstState;

    public List<UiContainer> uiContainers = new();

    /// <summary>Screen rectangles (pixels, origin top-left) that count as UI.</summary>
    public List<RectangleF> uiRects = new();

    public RoomUiState CurrentPanel => _currentPanel;

    /// <summary>Shows every container of <paramref name="state"/> and hides the rest; asking for the shown panel again does nothing.</summary>
    public void ShowPanel(RoomUiState state)
    {
        if (state == _currentPanel) return;
        _currentPanel = state;
        for (int i = 0; i < uiContainers.Count; i++)
        {
            var c = uiContainers[i];
            if (SceneObject.Exists(c)) c.SetVisible(c.uiWindowType == state);
        }
    }

    public virtual void ShowFirstPanel() => ShowPanel(firstState);

    public List<UiContainer> GetContainers() => uiContainers;

    public bool IsPointOverUi(Vector2 screenPoint)
    {
        for (int i = 0; i < uiRects.Count; i++)
        {
            if (uiRects[i].Contains(screenPoint.X, screenPoint.Y)) return true;
        }

        return false;
    }

    /// <summary>Button: loads the open scene again, so every room object is created afresh.</summary>
    public void RestartScene() => LoadScene(Host.Current.Scenes.ActiveSceneName);

    /// <summary>Button: back to the menu.</summary>
    public void GoToMenu() => LoadScene(GameScenes.Menu);

    protected override void Awake()
    {
        instance = SceneObject.GetComponent<T>();
        ShowFirstPanel();
    }

    protected override void OnDestroy()
    {
    }

    /// <summary>Through the loading window when there is one; a room opened on its own loads directly.</summary>
    protected static void LoadScene(string sceneName)
    {
        var loading = LoadingController.instance;
        if (SceneObject.Exists(loading)) loading!.LoadScene(sceneName);
        else Host.Current.Scenes.LoadSceneAsync(sceneName);
    }
}
