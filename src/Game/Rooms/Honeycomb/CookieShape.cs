namespace Game.Rooms.Honeycomb;

/// <summary>
/// A shape stamped into a cookie: a closed outline in the cookie's plane, in units of the cookie's radius
/// (x to the right, y away from the player), centred on the cookie.
/// </summary>
public sealed class CookieShape
{
    public CookieShape(string name, Vector2[] outline)
    {
        if (outline.Length < 3) throw new ArgumentException("A shape needs at least three corners.", nameof(outline));
        Name = name;
        Outline = outline;
    }

    public string Name { get; }

    /// <summary>The corners in order; the last one joins the first.</summary>
    public Vector2[] Outline { get; }

    public float Perimeter
    {
        get
        {
            float sum = 0f;
            for (int i = 0; i < Outline.Length; i++) sum += Vector2.Distance(Outline[i], Outline[(i + 1) % Outline.Length]);
            return sum;
        }
    }

    /// <summary>Points at even steps along the outline, no farther apart than <paramref name="spacing"/>.</summary>
    public Vector2[] Resample(float spacing)
    {
        int count = Math.Max(3, (int)MathF.Ceiling(Perimeter / spacing));
        float step = Perimeter / count;
        var points = new Vector2[count];
        int segment = 0;
        float segmentStart = 0f;
        for (int i = 0; i < count; i++)
        {
            float at = i * step;
            float length = SegmentLength(segment);
            while (at > segmentStart + length && segment < Outline.Length - 1)
            {
                segmentStart += length;
                segment++;
                length = SegmentLength(segment);
            }

            float t = length > 0f ? (at - segmentStart) / length : 0f;
            points[i] = Vector2.Lerp(Outline[segment], Outline[(segment + 1) % Outline.Length], Math.Clamp(t, 0f, 1f));
        }

        return points;
    }

    /// <summary>
    /// Points along the outline no farther apart than <paramref name="spacing"/>, with one on every corner that
    /// turns by more than <paramref name="cornerDegrees"/>: a point just beside a sharp corner is easily buried
    /// under the points of the other edge.
    /// </summary>
    public Vector2[] ResampleWithCorners(float spacing, float cornerDegrees = 25f)
    {
        int n = Outline.Length;
        var corners = new List<int>();
        float limit = MathF.Cos(cornerDegrees * MathF.PI / 180f);
        for (int i = 0; i < n; i++)
        {
            var inDir = Outline[i] - Outline[(i - 1 + n) % n];
            var outDir = Outline[(i + 1) % n] - Outline[i];
            if (inDir.LengthSquared() < 1e-12f || outDir.LengthSquared() < 1e-12f) continue;
            if (Vector2.Dot(Vector2.Normalize(inDir), Vector2.Normalize(outDir)) < limit) corners.Add(i);
        }

        if (corners.Count == 0) return Resample(spacing);
        var result = new List<Vector2>();
        for (int c = 0; c < corners.Count; c++)
        {
            int from = corners[c];
            int to = corners[(c + 1) % corners.Count];
            int steps = (to - from + n) % n;
            if (steps == 0) steps = n;
            var run = new List<Vector2>();
            for (int k = 0; k <= steps; k++) run.Add(Outline[(from + k) % n]);
            AddEvenly(result, run, spacing);
        }

        return result.ToArray();
    }

    /// <summary>Whether a point lies inside the outline (even-odd rule).</summary>
    public bool Contains(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = Outline.Length - 1; i < Outline.Length; j = i++)
        {
            var a = Outline[i];
            var b = Outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }

        return inside;
    }

    /// <summary>Distance from a point to the nearest piece of the outline.</summary>
    public float DistanceToLine(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < Outline.Length; i++) best = MathF.Min(best, SegmentDistance(p, Outline[i], Outline[(i + 1) % Outline.Length]));
        return best;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    public override string ToString() => Name;

    /// <summary>Adds points at even steps along an open run, its first point included and its last left for the next run.</summary>
    private static void AddEvenly(List<Vector2> result, List<Vector2> run, float spacing)
    {
        float length = 0f;
        for (int i = 0; i + 1 < run.Count; i++) length += Vector2.Distance(run[i], run[i + 1]);
        int count = Math.Max(1, (int)MathF.Ceiling(length / spacing));
        float step = length / count;
        int segment = 0;
        float segmentStart = 0f;
        for (int k = 0; k < count; k++)
        {
            float at = k * step;
            float segLength = Vector2.Distance(run[segment], run[segment + 1]);
            while (at > segmentStart + segLength && segment < run.Count - 2)
            {
                segmentStart += segLength;
                segment++;
                segLength = Vector2.Distance(run[segment], run[segment + 1]);
            }

            float t = segLength > 0f ? Math.Clamp((at - segmentStart) / segLength, 0f, 1f) : 0f;
            result.Add(Vector2.Lerp(run[segment], run[segment + 1], t));
        }
    }

    private float SegmentLength(int i) => Vector2.Distance(Outline[i], Outline[(i + 1) % Outline.Length]);
}
