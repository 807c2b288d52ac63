using Engine.Scenes;
using Game.Core.RoomUi;

namespace Game.Core;

/// <summary>
/// Which registered scenes are rooms: those whose build holds a room pause (every room canvas carries one). The
/// measuring and stress tools take their rooms from here, so a room that registers itself joins them unchanged.
/// </summary>
public static class RoomScenes
{
    /// <summary>
    /// Builds every registered scene once on the running host to look (the last one built stays loaded); a scene whose
    /// build throws is named in <paramref name="failed"/> with the reason.
    /// </summary>
    public static List<string> Find(SceneManager scenes, out List<string> failed)
    {
        var rooms = new List<string>();
        failed = new List<string>();
        foreach (string name in scenes.Registry.Names)
        {
            try
            {
                scenes.LoadSceneNow(name);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failed.Add($"{name}: {e.GetType().Name}: {e.Message}");
                continue;
            }

            if (SceneObject.FindFirst<RoomPause>() is not null) rooms.Add(name);
        }

        return rooms;
    }
}
