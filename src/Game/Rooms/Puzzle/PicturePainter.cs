using Engine.Rendering;

namespace Game.Rooms.Puzzle;

/// <summary>
/// Paints the puzzle pictures by code. Shapes are given in picture units, 0 to 100 across and down from the top
/// left, as distance functions (negative inside); each is blended over what is there with a one-pixel soft edge,
/// only over its own bounding box so a picture of many small shapes stays quick to paint.
/// </summary>
public sealed class PicturePainter
{
    public const float Units = 100f;

    private readonly int _size;
    private readonly float _pixelsPerUnit;
    private readonly Color[] _pixels;

    public PicturePainter(int size)
    {
        _size = size;
        _pixelsPerUnit = size / Units;
        _pixels = new Color[size * size];
        Array.Fill(_pixels, Color.White);
    }

    /// <summary>A distance from a point of the picture (in units) to a shape's edge, negative inside.</summary>
    public delegate float Distance(float x, float y);

    /// <summary>A band across the whole width from <paramref name="y0"/> to <paramref name="y1"/>, fading from top to bottom.</summary>
    public PicturePainter Gradient(float y0, float y1, Color top, Color bottom)
    {
        int from = Math.Clamp((int)MathF.Floor(y0 * _pixelsPerUnit), 0, _size);
        int to = Math.Clamp((int)MathF.Ceiling(y1 * _pixelsPerUnit), 0, _size);
        for (int py = from; py < to; py++)
        {
            float t = ((py + 0.5f) / _pixelsPerUnit - y0) / MathF.Max(0.001f, y1 - y0);
            var c = Color.Lerp(top, bottom, t);
            for (int px = 0; px < _size; px++) _pixels[py * _size + px] = c;
        }

        return this;
    }

    public PicturePainter Circle(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, (x, y) => Length(x - cx, y - cy) - r, color);

    /// <summary>An ellipse turned by <paramref name="degrees"/> clockwise (as the picture is seen, y down).</summary>
    public PicturePainter Ellipse(float cx, float cy, float rx, float ry, Color color, float degrees = 0f)
    {
        float a = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(a);
        float sin = MathF.Sin(a);
        float reach = MathF.Max(rx, ry);
        float scale = MathF.Min(rx, ry);
        return Fill(cx - reach, cy - reach, cx + reach, cy + reach, (x, y) =>
        {
            float dx = x - cx;
            float dy = y - cy;
            float u = dx * cos + dy * sin;
            float v = -dx * sin + dy * cos;
            return (Length(u / rx, v / ry) - 1f) * scale;
        }, color);
    }

    /// <summary>A rectangle from its corners, with rounded corners of <paramref name="radius"/>.</summary>
    public PicturePainter Rect(float x0, float y0, float x1, float y1, Color color, float radius = 0f)
    {
        float cx = (x0 + x1) * 0.5f;
        float cy = (y0 + y1) * 0.5f;
        float hw = MathF.Abs(x1 - x0) * 0.5f;
        float hh = MathF.Abs(y1 - y0) * 0.5f;
        return Fill(cx - hw, cy - hh, cx + hw, cy + hh, (x, y) => RoundBox(x - cx, y - cy, hw, hh, radius), color);
    }

    public PicturePainter Line(float ax, float ay, float bx, float by, float width, Color color)
    {
        float h = width * 0.5f;
        return Fill(MathF.Min(ax, bx) - h, MathF.Min(ay, by) - h, MathF.Max(ax, bx) + h, MathF.Max(ay, by) + h,
            (x, y) => Segment(x, y, ax, ay, bx, by) - h, color);
    }

    /// <summary>A thick line through the points (x0, y0, x1, y1, …) with round joints.</summary>
    public PicturePainter Polyline(float width, Color color, params float[] xy)
    {
        for (int i = 0; i + 3 < xy.Length; i += 2) Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3], width, color);
        return this;
    }

    public PicturePainter Ring(float cx, float cy, float r, float width, Color color) =>
        Fill(cx - r - width, cy - r - width, cx + r + width, cy + r + width, (x, y) => MathF.Abs(Length(x - cx, y - cy) - r) - width * 0.5f, color);

    /// <summary>The upper half of a ring (rainbows, smiles upside down); <paramref name="lower"/> draws the lower half.</summary>
    public PicturePainter Arc(float cx, float cy, float r, float width, Color color, bool lower = false)
    {
        float reach = r + width;
        float top = lower ? cy : cy - reach;
        float bottom = lower ? cy + reach : cy;
        return Fill(cx - reach, top, cx + reach, bottom, (x, y) =>
        {
            float ring = MathF.Abs(Length(x - cx, y - cy) - r) - width * 0.5f;
            float side = lower ? cy - y : y - cy;
            return MathF.Max(ring, side);
        }, color);
    }

    /// <summary>A filled polygon through the points (x0, y0, x1, y1, …), in either winding.</summary>
    public PicturePainter Polygon(Color color, params float[] xy)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i + 1 < xy.Length; i += 2)
        {
            minX = MathF.Min(minX, xy[i]);
            maxX = MathF.Max(maxX, xy[i]);
            minY = MathF.Min(minY, xy[i + 1]);
            maxY = MathF.Max(maxY, xy[i + 1]);
        }

        return Fill(minX, minY, maxX, maxY, (x, y) => PolygonDistance(xy, x, y), color);
    }

    /// <summary>A soft round light: full colour in the middle fading to nothing at <paramref name="r"/>.</summary>
    public PicturePainter Glow(float cx, float cy, float r, Color color)
    {
        ForEachPixel(cx - r, cy - r, cx + r, cy + r, (i, x, y) =>
        {
            float d = Length(x - cx, y - cy) / r;
            if (d < 1f) Blend(i, color, (1f - d) * (1f - d));
        });
        return this;
    }

    /// <summary>Any shape given by its distance function over the box it fits in.</summary>
    public PicturePainter Fill(float x0, float y0, float x1, float y1, Distance distance, Color color)
    {
        float k = _pixelsPerUnit;
        ForEachPixel(x0, y0, x1, y1, (i, x, y) =>
        {
            float a = Math.Clamp(0.5f - distance(x, y) * k, 0f, 1f);
            if (a > 0f) Blend(i, color, a);
        });
        return this;
    }

    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(_size, _size, name) { Repeat = false };
        for (int py = 0; py < _size; py++)
        {
            for (int px = 0; px < _size; px++) texture.SetPixel(px, py, _pixels[py * _size + px] with { A = 1f });
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The colour at a point of the picture, for checks of what was painted.</summary>
    public Color At(float x, float y)
    {
        int px = Math.Clamp((int)(x * _pixelsPerUnit), 0, _size - 1);
        int py = Math.Clamp((int)(y * _pixelsPerUnit), 0, _size - 1);
        return _pixels[py * _size + px];
    }

    private void ForEachPixel(float x0, float y0, float x1, float y1, Action<int, float, float> visit)
    {
        // One pixel of margin for the soft edge.
        int fromX = Math.Clamp((int)MathF.Floor(x0 * _pixelsPerUnit) - 1, 0, _size);
        int toX = Math.Clamp((int)MathF.Ceiling(x1 * _pixelsPerUnit) + 1, 0, _size);
        int fromY = Math.Clamp((int)MathF.Floor(y0 * _pixelsPerUnit) - 1, 0, _size);
        int toY = Math.Clamp((int)MathF.Ceiling(y1 * _pixelsPerUnit) + 1, 0, _size);
        for (int py = fromY; py < toY; py++)
        {
            float y = (py + 0.5f) / _pixelsPerUnit;
            for (int px = fromX; px < toX; px++) visit(py * _size + px, (px + 0.5f) / _pixelsPerUnit, y);
        }
    }

    private void Blend(int i, Color c, float coverage)
    {
        float a = Math.Clamp(c.A * coverage, 0f, 1f);
        var under = _pixels[i];
        _pixels[i] = new Color(under.R + (c.R - under.R) * a, under.G + (c.G - under.G) * a, under.B + (c.B - under.B) * a, 1f);
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float RoundBox(float px, float py, float hw, float hh, float r)
    {
        r = MathF.Min(r, MathF.Min(hw, hh));
        float qx = MathF.Abs(px) - hw + r;
        float qy = MathF.Abs(py) - hh + r;
        return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float vx = bx - ax;
        float vy = by - ay;
        float t = Math.Clamp(((px - ax) * vx + (py - ay) * vy) / MathF.Max(1e-6f, vx * vx + vy * vy), 0f, 1f);
        return Length(px - (ax + vx * t), py - (ay + vy * t));
    }

    /// <summary>Distance to the nearest edge, negative inside by the even-odd rule.</summary>
    private static float PolygonDistance(float[] xy, float x, float y)
    {
        int n = xy.Length / 2;
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float ax = xy[i * 2], ay = xy[i * 2 + 1];
            float bx = xy[j * 2], by = xy[j * 2 + 1];
            best = MathF.Min(best, Segment(x, y, ax, ay, bx, by));
            if ((ay > y) != (by > y) && x < ax + (y - ay) * (bx - ax) / (by - ay)) inside = !inside;
        }

        return inside ? -best : best;
    }
}
