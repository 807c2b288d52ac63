/*
 * Draws anti-aliased shapes into a square texture on the CPU. Each drawing method returns the
 * painter, so calls chain; most wrap a distance formula and pass it to Shape, which turns distance
 * into coverage and blends pixel by pixel over what is already there. Finish comes last.
 */
using Engine.Rendering;

namespace Game.Menu.Catalog;

/// <summary>
/// Paints flat icons into a square texture from distance functions (negative inside, in pixels), blended in
/// order with a one-pixel soft edge so shapes stay smooth at any size the UI draws them.
/// </summary>
public sealed class IconPainter
{
    private readonly Texture2D _texture;
    private readonly int _size;

    public IconPainter(int size, string name)
    {
        _size = size;
        _texture = new Texture2D(size, size, name) { Repeat = false };
    }

    public float Size => _size;

    /// <summary>
    /// Applies the pixel changes and returns the painter's own texture, not a copy.
    /// </summary>
    public Texture2D Finish()
    {
        _texture.Apply();
        return _texture;
    }

    /// <summary>A rounded square filling the icon, fading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public IconPainter Background(Color top, Color bottom, float cornerRadius)
    {
        float h = _size * 0.5f;
        for (int y = 0; y < _size; y++)
        {
            // Dividing by size - 1 gives the first row exactly the top colour and the last row
            // exactly the bottom one.
            var c = Color.Lerp(top, bottom, y / (float)(_size - 1));
            for (int x = 0; x < _size; x++)
            {
                float d = RoundBox(x + 0.5f - h, y + 0.5f - h, h, h, cornerRadius);
                Blend(x, y, c, Coverage(d));
            }
        }

        return this;
    }

    /// <summary>
    /// Samples at pixel centres, hence the 0.5, and visits the whole texture for each shape,
    /// however small.
    /// </summary>
    public IconPainter Shape(Func<float, float, float> distance, Color color)
    {
        for (int y = 0; y < _size; y++)
        {
            for (int x = 0; x < _size; x++)
            {
                float a = Coverage(distance(x + 0.5f, y + 0.5f));
                if (a > 0f) Blend(x, y, color, a);
            }
        }

        return this;
    }

    public IconPainter Circle(float cx, float cy, float r, Color color) =>
        Shape((x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, color);

    /// <summary>
    /// The radius runs to the middle of the band: radius 30 and width 10 cover 25 to 35.
    /// </summary>
    public IconPainter Ring(float cx, float cy, float r, float width, Color color) =>
        Shape((x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - width * 0.5f, color);

    public IconPainter Box(float cx, float cy, float halfWidth, float halfHeight, float radius, Color color) =>
        Shape((x, y) => RoundBox(x - cx, y - cy, halfWidth, halfHeight, radius), color);

    /// <summary>
    /// Ends are round and reach half the width beyond both points.
    /// </summary>
    public IconPainter Line(float ax, float ay, float bx, float by, float width, Color color) =>
        Shape((x, y) => Segment(x, y, ax, ay, bx, by) - width * 0.5f, color);

    /// <summary>A hexagon with a flat top, <paramref name="r"/> from the centre to a corner.</summary>
    public IconPainter Hexagon(float cx, float cy, float r, Color color) =>
        Shape((x, y) =>
        {
            float px = MathF.Abs(x - cx);
            float py = MathF.Abs(y - cy);
            const float k = 0.8660254f;
            // The larger of the distances to the flat edge and the slanted edge; the absolute
            // values above fold all six sides into one quadrant.
            return MathF.Max(py - r * k, (px * k + py * 0.5f) - r * k);
        }, color);

    public IconPainter Star(float cx, float cy, float outer, float inner, int points, Color color) =>
        Shape((x, y) =>
        {
            float dx = x - cx;
            float dy = y - cy;
            float angle = MathF.Atan2(dx, -dy);
            float sector = MathF.Tau / points;
            // The double remainder keeps negative angles in range. t is 1 at a tip, the first
            // pointing up, and 0 midway between tips.
            float t = MathF.Abs(((angle % sector) + sector) % sector / sector - 0.5f) * 2f;
            float edge = inner + (outer - inner) * t * t;
            return (MathF.Sqrt(dx * dx + dy * dy) - edge) * 0.8f;
        }, color);

    /// <summary>
    /// A distance of -0.5 or less gives 1, 0 gives half, and 0.5 or more gives 0.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float RoundBox(float px, float py, float hw, float hh, float r)
    {
        // A radius larger than the shorter half side would break the formula, so it is capped
        // there.
        r = MathF.Min(r, MathF.Min(hw, hh));
        float qx = MathF.Abs(px) - hw + r;
        float qy = MathF.Abs(py) - hh + r;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float vx = bx - ax;
        float vy = by - ay;
        // Clamping holds the nearest point on the segment; the small floor avoids dividing by zero
        // when both ends coincide.
        float t = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / MathF.Max(1e-5f, vx * vx + vy * vy), 0f, 1f);
        float dx = px - (ax + vx * t);
        float dy = py - (ay + vy * t);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// Source-over blending with straight alpha: colours are weighted by alpha, then divided by the
    /// resulting alpha, so zero must return first.
    /// </summary>
    private void Blend(int x, int y, Color c, float a)
    {
        if (a <= 0f) return;
        var under = _texture.GetPixel(x, y);
        float alpha = c.A * a;
        float outA = alpha + under.A * (1f - alpha);
        if (outA <= 0f) return;
        var mixed = new Color(
            (c.R * alpha + under.R * under.A * (1f - alpha)) / outA,
            (c.G * alpha + under.G * under.A * (1f - alpha)) / outA,
            (c.B * alpha + under.B * under.A * (1f - alpha)) / outA,
            outA);
        _texture.SetPixel(x, y, mixed);
    }
}
