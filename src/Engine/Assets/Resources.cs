using Engine.Core;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>Static view of the running host's resources, for game code.</summary>
public static class Resources
{
    private static ResourceRegistry R => Host.Current.Resources;

    public static SceneObject? LoadTemplate(string path) => R.LoadTemplate(path);

    public static Texture2D? LoadTexture(string path) => R.LoadTexture(path);

    public static T? LoadData<T>(string path) where T : class => R.LoadData<T>(path);
}
