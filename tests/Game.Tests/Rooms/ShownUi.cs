using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Rooms;

/// <summary>Where on the screen a room's shown controls are, found by their object names, for fixtures that click them.</summary>
public static class ShownUi
{
    public static Vector2 ButtonCentre(string name)
    {
        var button = SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy);
        return button.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center;
    }

    public static Vector2 RectCentre(string name)
    {
        var rect = SceneObject.FindAll<UiRect>().First(r => r.SceneObject.Name == name && r.SceneObject.ActiveInHierarchy);
        return rect.ScreenRect.Center;
    }
}
