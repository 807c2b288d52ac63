using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A texture shown as is over its rectangle, with a uv rectangle for scrolling or cropping.</summary>
public sealed class RawImage : UiGraphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>(u0, v0, u1, v1); v = 0 is the top row.</summary>
    public Vector4 UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// Degrees the picture is turned about the rectangle's centre, counter-clockwise as on the canvas (y up).
    /// Only the drawing turns: layout and hits keep the upright rectangle.
    /// </summary>
    public float Rotation { get; set; }

    protected internal override void Emit(DrawList2D list, in UiFrame frame, float alpha)
    {
        if (Texture is null) return;
        var r = frame.ScreenRect;
        // The screen runs y down, so a turn that is counter-clockwise on the canvas is a negative screen angle.
        if (r.Width > 0 && r.Height > 0) list.Image(Texture, r.Position, r.Size, DrawColor(alpha), UvRect, -Rotation);
    }
}
