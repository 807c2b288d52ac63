using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.SkippingRope;

/// <summary>The white arrows of the move buttons, painted once: up for the jump, down for the duck. Tint them.</summary>
public static class RopeArrows
{
    private const int Size = 96;

    private static Texture2D? _up;
    private static Texture2D? _down;

    public static Texture2D Up => _up ??= Paint("rope-arrow-up", up: true);

    public static Texture2D Down => _down ??= Paint("rope-arrow-down", up: false);

    private static Texture2D Paint(string name, bool up)
    {
        var white = Color.White;
        // Painted with y downwards: the tip of the up arrow is near the top of the picture.
        float tip = up ? 16f : 80f;
        float tail = up ? 82f : 14f;
        float wing = up ? 44f : 52f;
        return new IconPainter(Size, name)
            .Line(48f, tip, 48f, tail, 15f, white)
            .Line(48f, tip, 20f, wing, 15f, white)
            .Line(48f, tip, 76f, wing, 15f, white)
            .Finish();
    }
}
