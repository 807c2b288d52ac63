/*
 * Paints a square icon in layers, each drawn over the one before: background, track, lane lines, a
 * mint spot, spikes, then the ball with its rim and highlight. Coordinates are written for a
 * 128-unit picture and multiplied by k, so the drawing keeps its proportions at any size. The
 * order of the calls matters, because later shapes hide parts of earlier ones.
 */
using Engine.Rendering;
using Game.Menu.Catalog;

namespace Game.Rooms.Bounce;

/// <summary>The catalogue's picture of the bounce room: a three-lane track running into the distance and a spiked ball rolling down its middle.</summary>
public static class BounceIcon
{
    public const string Name = "GameBounce";

    private static readonly Color _sky = Color.Hex("#5AC8FA");
    private static readonly Color _indigo = Color.Hex("#3B4CCA");
    private static readonly Color _floor = Color.Hex("#D8DEE9");
    private static readonly Color _line = Color.Hex("#2A3060");
    private static readonly Color _coral = Color.Hex("#FF5A5F");
    private static readonly Color _ink = Color.Hex("#1C1C28");
    private static readonly Color _white = Color.Hex("#F4F6FF");
    private static readonly Color _mint = Color.Hex("#3DDC97");

    public static Texture2D Paint(int size)
    {
        float k = size / 128f;
        var p = new IconPainter(size, Name).Background(_sky, _indigo, 24 * k);
        // The track narrows toward the horizon: half its width at the top and at the bottom of the picture.
        const float top = 34f, bottom = 128f, topHalf = 16f, bottomHalf = 58f;
        // The result is negative inside the track and positive outside, in pixels. At size 256, k
        // is 2; the point (128, 162) becomes (64, 81), so u is 0.5, half is 37, and the larger of
        // -37 and -47, times 2, gives -74: inside.
        p.Shape((x, y) =>
        {
            // The clamp holds the width at topHalf above the horizon, where the second term of the
            // maximum cuts the track off.
            float u = Math.Clamp((y / k - top) / (bottom - top), 0f, 1f);
            float half = topHalf + (bottomHalf - topHalf) * u;
            return MathF.Max(MathF.Abs(x / k - 64f) - half, top - y / k) * k;
        }, _floor);
        foreach (float side in new[] { -1f, 1f })
        {
            // Dividers at a third of the half width leave three equal lanes at every height: 5.3
            // units from the centre at the top, 19.3 at the bottom.
            p.Line((64f + side * topHalf / 3f) * k, top * k, (64f + side * bottomHalf / 3f) * k, bottom * k, 2.5f * k, _line);
            p.Line((64f + side * topHalf) * k, top * k, (64f + side * bottomHalf) * k, bottom * k, 4f * k, _coral);
        }

        p.Circle(64f * k, 110f * k, 9f * k, _mint.WithAlpha(0.85f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f + 0.2f;
            // Each spike runs from 14 to 27 units from the centre; the ball of radius 20, painted
            // afterwards, covers the inner ends and leaves about 7 showing.
            p.Line((64f + MathF.Cos(a) * 14f) * k, (66f + MathF.Sin(a) * 14f) * k, (64f + MathF.Cos(a) * 27f) * k, (66f + MathF.Sin(a) * 27f) * k, 5f * k, _ink);
        }

        return p.Circle(64f * k, 66f * k, 20f * k, _coral)
            .Ring(64f * k, 66f * k, 20f * k, 3f * k, _white.WithAlpha(0.7f))
            .Circle(57f * k, 59f * k, 5f * k, _white.WithAlpha(0.55f))
            .Finish();
    }
}
