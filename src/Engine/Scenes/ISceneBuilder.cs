namespace Engine.Scenes;

/// <summary>Builds one scene by code: creates its objects and components, top to bottom.</summary>
public interface ISceneBuilder
{
    void Build(Scene scene);
}
