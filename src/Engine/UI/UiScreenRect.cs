using System.Numerics;

namespace Engine.UI;

/// <summary>A rectangle in window pixels, origin at the top left, y down: where a UI element is on screen.</summary>
public readonly record struct UiScreenRect(float X, float Y, float Width, float Height)
{
    public static readonly UiScreenRect Empty = new(0, 0, 0, 0);

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>Edges count as inside, so adjacent rectangles leave no gap between them.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public UiScreenRect Intersect(UiScreenRect other)
    {
        float x0 = MathF.Max(X, other.X);
        float y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(Right, other.Right);
        float y1 = MathF.Min(Bottom, other.Bottom);
        return new UiScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
