using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Testing;

/// <summary>The buttons a player could press right now: shown, interactable, on the screen, and not covered where they would be pressed.</summary>
public static class PressableButtons
{
    /// <summary>The first pressable button whose object is called <paramref name="name"/>, with where to press it.</summary>
    public static (Button? Button, Vector2 At) Named(string name) => Find().FirstOrDefault(b => b.Button.SceneObject.Name == name);

    public static List<(Button Button, Vector2 At)> Find()
    {
        var found = new List<(Button, Vector2)>();
        // Under a covering advert or store dialog nothing of the UI takes a press.
        if (UiSystem.Current is not { } ui || Host.Current.IsPaused) return found;
        int w = Engine.Input.Input.ScreenWidth, h = Engine.Input.Input.ScreenHeight;
        foreach (var button in SceneObject.FindAll<Button>())
        {
            if (!button.IsActiveAndEnabled || !button.Interactable || button.SceneObject.GetComponent<UiRect>() is not { } rect) continue;
            var centre = rect.ScreenRect.Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X >= w || centre.Y >= h) continue;
            if (ui.HitAt(centre) is not { } hit || !IsWithin(hit, button.SceneObject)) continue;
            found.Add((button, centre));
        }

        return found;
    }

    private static bool IsWithin(SceneObject hit, SceneObject button)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.SceneObject, button)) return true;
        }

        return false;
    }
}
