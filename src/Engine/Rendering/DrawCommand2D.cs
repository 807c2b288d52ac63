using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One screen-space drawing command. For lines, <see cref="Size"/> holds the end point. A value, so a frame's
/// commands live in the list's one buffer instead of being allocated one by one.
/// </summary>
public readonly record struct DrawCommand2D(DrawKind2D Kind, Vector2 Position, Vector2 Size, Color Color, float CornerRadius)
{
    public string? Text { get; init; }

    public float FontSize { get; init; }

    public Texture2D? Texture { get; init; }

    public Vector4 Uv { get; init; }

    public float Rotation { get; init; }

    public float Thickness { get; init; }
}
