namespace Game.Core;

/// <summary>Wraps a room panel: names the panel it belongs to and shows or hides it.</summary>
public sealed class UiContainer : MyBehaviour
{
    public RoomUiState uiWindowType;

    /// <summary>The object shown and hidden; this container's own object when not set.</summary>
    public SceneObject? container;

    public RoomUiState GetWindowType() => uiWindowType;

    public void SetVisible(bool visible)
    {
        if (!SceneObject.Exists(container)) container = CachedObject();
        container.SetActiveIfChanged(visible);
    }
}
