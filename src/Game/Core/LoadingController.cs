using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// Every scene change goes through here: the loading window covers the screen while the next scene loads,
/// then an optional callback runs. Survives scene loads; placed in a scene that loads once per process.
/// </summary>
public sealed class LoadingController : MyBehaviour
{
    static LoadingController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static, as the rest of the game expects.
    public static LoadingController? instance;
#pragma warning restore CA2211

    /// <summary>The loading screen, shown above everything while a load runs.</summary>
    public SceneObject? loadingWindow;

    private Routine? _currentLoad;

    public bool IsLoading => _currentLoad is { IsRunning: true };

    public void LoadScene(string sceneName, Action? onLoaded = null)
    {
        loadingWindow.SetActiveIfChanged(true);
        if (_currentLoad is not null)
        {
            StopRoutine(_currentLoad);
            _currentLoad = null;
        }

        _currentLoad = StartRoutine(LoadRoutine(sceneName, onLoaded));
    }

    protected override void Awake()
    {
        instance = this;
        SceneObject.MarkSurviveSceneLoads();
    }

    private IEnumerator<object?> LoadRoutine(string sceneName, Action? onLoaded)
    {
        var op = Host.Current.Scenes.LoadSceneAsync(sceneName);
        if (op is null)
        {
            // The engine refused the name; take the window down so the player is not stuck behind it.
            loadingWindow.SetActiveIfChanged(false);
            yield break;
        }

        while (!op.IsDone) yield return null;
        loadingWindow.SetActiveIfChanged(false);
        onLoaded?.Invoke();
    }
}
