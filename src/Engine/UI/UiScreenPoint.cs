using System.Numerics;

namespace Engine.UI;

/// <summary>Screen-point tests for game code: is a touch or the mouse over a UI rectangle.</summary>
public static class UiScreenPoint
{
    /// <summary>True when the window point (pixels, origin top left) lies inside the element's rectangle on screen.</summary>
    public static bool RectContainsScreenPoint(UiRect? rect, Vector2 screenPoint) =>
        rect is not null && rect.IsAlive && rect.ScreenRect.Contains(screenPoint);

    /// <summary>The window point in the element's own units, relative to its pivot (y up).</summary>
    public static Vector2 ScreenPointToLocal(UiRect rect, Vector2 screenPoint)
    {
        var frame = rect.GetFrame(Input.Input.ScreenWidth, Input.Input.ScreenHeight);
        var p = frame.FromScreen(screenPoint);
        return p - (frame.Min + frame.Size * rect.Pivot);
    }
}
