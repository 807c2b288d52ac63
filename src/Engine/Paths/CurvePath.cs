using System.Numerics;

namespace Engine.Paths;

/// <summary>
/// A path through space measured by its length: straight segments between points, or a smooth spline through them
/// (Catmull-Rom) sampled into short segments. Closed paths join the last point back to the first.
/// </summary>
public sealed class CurvePath
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;

    // Points that all coincide leave one: a path of no length that still answers with that point.
    private CurvePath(Vector3[] points, bool closed)
    {
        _points = points;
        IsClosed = closed;
        _distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        Length = _distances[^1];
    }

    /// <summary>Total length in path units (world units: the path is not scaled).</summary>
    public float Length { get; }

    public bool IsClosed { get; }

    /// <summary>The points of the polyline the path is measured on (for a closed path the first point again at the end).</summary>
    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>A path of straight segments through <paramref name="points"/>.</summary>
    public static CurvePath FromPoints(IReadOnlyList<Vector3> points, bool closed = false)
    {
        Check(points);
        var list = new List<Vector3>(points.Count + 1);
        for (int i = 0; i < points.Count; i++) AddDistinct(list, points[i]);
        if (closed) AddDistinct(list, points[0]);
        return new CurvePath(list.ToArray(), closed);
    }

    /// <summary>A smooth path through every control point, each span sampled into <paramref name="samplesPerSpan"/> segments.</summary>
    public static CurvePath Spline(IReadOnlyList<Vector3> controlPoints, bool closed = false, int samplesPerSpan = 12)
    {
        Check(controlPoints);
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesPerSpan, 1);
        int n = controlPoints.Count;
        int spans = closed ? n : n - 1;
        var list = new List<Vector3>(spans * samplesPerSpan + 1);
        for (int s = 0; s < spans; s++)
        {
            var p0 = At(controlPoints, s - 1, closed);
            var p1 = At(controlPoints, s, closed);
            var p2 = At(controlPoints, s + 1, closed);
            var p3 = At(controlPoints, s + 2, closed);
            for (int k = 0; k < samplesPerSpan; k++) AddDistinct(list, CatmullRom(p0, p1, p2, p3, k / (float)samplesPerSpan));
        }

        AddDistinct(list, closed ? controlPoints[0] : controlPoints[n - 1]);
        return new CurvePath(list.ToArray(), closed);
    }

    /// <summary>
    /// The distance along the path a follower is at after travelling <paramref name="distance"/>: wrapped on a closed
    /// path, clamped to the ends or wrapped on an open one.
    /// </summary>
    public float Normalize(float distance, PathEnd end = PathEnd.Stop)
    {
        if (Length <= 0f || float.IsNaN(distance)) return 0f;
        if (IsClosed || end == PathEnd.Loop)
        {
            float d = distance % Length;
            return d < 0f ? d + Length : d;
        }

        return Math.Clamp(distance, 0f, Length);
    }

    /// <summary>Position and heading at <paramref name="distance"/> along the path.</summary>
    public PathPose PoseAt(float distance, PathEnd end = PathEnd.Stop)
    {
        if (_points.Length == 1) return new PathPose(_points[0], Vector3.UnitZ);
        float d = Normalize(distance, end);
        int i = SegmentAt(d);
        var a = _points[i];
        var b = _points[i + 1];
        float span = _distances[i + 1] - _distances[i];
        float t = span > 0f ? (d - _distances[i]) / span : 0f;
        return new PathPose(Vector3.Lerp(a, b, t), Vector3.Normalize(b - a));
    }

    public Vector3 PositionAt(float distance, PathEnd end = PathEnd.Stop) => PoseAt(distance, end).Position;

    /// <summary>The distance along the path of the path's point nearest to <paramref name="point"/>.</summary>
    public float ClosestDistance(Vector3 point)
    {
        float best = float.MaxValue;
        float at = 0f;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
            float d2 = Vector3.DistanceSquared(point, a + ab * t);
            if (d2 < best)
            {
                best = d2;
                at = _distances[i] + t * (_distances[i + 1] - _distances[i]);
            }
        }

        return at;
    }

    // The last segment whose start lies at or before d.
    private int SegmentAt(float d)
    {
        int lo = 0, hi = _points.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_distances[mid] <= d) lo = mid;
            else hi = mid - 1;
        }

        return lo;
    }

    private static Vector3 At(IReadOnlyList<Vector3> points, int i, bool closed)
    {
        int n = points.Count;
        if (closed) return points[((i % n) + n) % n];

        // An open spline's ends are mirrored past the first and last points, so it leaves and arrives straight.
        if (i < 0) return 2f * points[0] - points[1];
        if (i >= n) return 2f * points[n - 1] - points[n - 2];
        return points[i];
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static void AddDistinct(List<Vector3> list, Vector3 p)
    {
        if (list.Count == 0 || Vector3.DistanceSquared(list[^1], p) > 1e-12f) list.Add(p);
    }

    private static void Check(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2) throw new ArgumentException("A path needs at least two points.", nameof(points));
    }
}
