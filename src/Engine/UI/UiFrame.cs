using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A laid-out UI rectangle in canvas units (y up, origin at the canvas's bottom left) together with the mapping
/// that the scales of it and its ancestors add (point → offset + scale × point), and the canvas's pixels per unit.
/// </summary>
public readonly record struct UiFrame(Vector2 Min, Vector2 Size, Vector2 MapOffset, Vector2 MapScale, float PixelsPerUnit, float ScreenHeight)
{
    public Vector2 Max => Min + Size;

    /// <summary>Converts a point in canvas units to window pixels (y down).</summary>
    public Vector2 ToScreen(Vector2 unitPoint)
    {
        var p = MapOffset + MapScale * unitPoint;
        return new Vector2(p.X * PixelsPerUnit, ScreenHeight - p.Y * PixelsPerUnit);
    }

    /// <summary>Converts window pixels back to canvas units of this frame's space.</summary>
    public Vector2 FromScreen(Vector2 screen)
    {
        var p = new Vector2(screen.X / PixelsPerUnit, (ScreenHeight - screen.Y) / PixelsPerUnit);
        return new Vector2(
            MapScale.X == 0 ? 0 : (p.X - MapOffset.X) / MapScale.X,
            MapScale.Y == 0 ? 0 : (p.Y - MapOffset.Y) / MapScale.Y);
    }

    /// <summary>Pixels per canvas unit along x, including the scale of the element and its ancestors.</summary>
    public float PixelScale => PixelsPerUnit * MathF.Abs(MapScale.X);

    public UiScreenRect ScreenRect
    {
        get
        {
            var a = ToScreen(Min);
            var b = ToScreen(Max);
            return new UiScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }
}
