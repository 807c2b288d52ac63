namespace Engine.Scenes;

/// <summary>A scene load in progress; <see cref="IsDone"/> turns true on a later frame, once the scene is built.</summary>
public sealed class SceneLoadOperation
{
    internal long requestFrame = -1;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }
}
