/*
 * Tells what a DrawCommand2D draws, or whether it changes clipping.
 */
namespace Engine.Rendering;

public enum DrawKind2D
{
    Rect,
    RectOutline,
    Text,
    Image,
    Circle,
    Ring,
    Line,
    PushClip,
    PopClip,
}
