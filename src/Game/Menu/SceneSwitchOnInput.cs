using Engine.Input;
using Game.Core;

namespace Game.Menu;

/// <summary>Loads <see cref="targetScene"/> through the loading controller when the key is pressed or the screen is clicked.</summary>
public sealed class SceneSwitchOnInput : MyBehaviour
{
    public string targetScene = GameScenes.Menu;
    public Key key = Key.Space;

    private bool _requested;

    protected override void Update()
    {
        if (_requested) return;
        if (!Input.GetKeyDown(key) && !Input.GetMouseButtonDown(MouseButton.Left)) return;
        _requested = true;
        if (LoadingController.instance is { } loading)
        {
            loading.LoadScene(targetScene);
        }
        else
        {
            // Started straight into a room from the command line: no menu has created the controller yet.
            Host.Current.Scenes.LoadSceneAsync(targetScene);
        }
    }
}
