/*
 * Looks the scenes up through Host.Current on each call and keeps no state, so a result belongs to
 * whichever host is current then.
 */
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Static shortcuts from the object model to the running host's scenes.</summary>
internal static class SceneManagerAccess
{
    public static Scene ActiveSceneForNewObjects() => Host.Current.Scenes.ActiveScene;

    public static Scene PersistentScene() => Host.Current.Scenes.Persistent;

    public static SceneObject? Find(Func<SceneObject, bool> predicate)
    {
        // Stays null when no visited object matches.
        SceneObject? found = null;
        Host.Current.Scenes.Visit(o =>
        {
            if (!predicate(o)) return false;
            found = o;
            return true;
        });
        return found;
    }
}
