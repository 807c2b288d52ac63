using Engine.Rendering;
using Game.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// A rope drawn through a row of world points, one thin cylinder per span, re-laid each frame after the
/// hands have moved. Points nobody writes can follow an anchor (the knot at the centre follows the carrier).
/// </summary>
public sealed class RopeLine : MyBehaviour
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private Transform?[] _segments = Array.Empty<Transform?>();

    public float width = 0.07f;

    public Color color = Color.Hex("#C89B5A");

    /// <summary>Per point, a transform whose position the point takes each frame; null leaves the point to code.</summary>
    public List<Transform?> anchors = new();

    public int PositionCount => _points.Length;

    /// <summary>Sizes the rope; existing points keep their places.</summary>
    public void SetPositionCount(int count)
    {
        count = Math.Max(0, count);
        Array.Resize(ref _points, count);
    }

    /// <summary>Sets point <paramref name="index"/>; an index beyond the rope is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)_points.Length) _points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_points.Length ? _points[index] : Vector3.Zero;

    /// <summary>Lays one span between two points: a unit cylinder stood along the span and stretched to its length.</summary>
    public static (Vector3 Centre, Quaternion Rotation, Vector3 Scale) Span(Vector3 a, Vector3 b, float thickness)
    {
        var d = b - a;
        float length = d.Length();
        var rotation = length > 1e-5f ? FromUp(d / length) : Quaternion.Identity;
        return ((a + b) * 0.5f, rotation, new Vector3(thickness, length, thickness));
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Takes the anchored points and lays every span on the points as they are now.</summary>
    public void Refresh()
    {
        for (int i = 0; i < anchors.Count && i < _points.Length; i++)
        {
            if (anchors[i] is { } anchor && SceneObject.Exists(anchor.SceneObject)) _points[i] = anchor.Position;
        }

        EnsureSegments();
        for (int i = 0; i < _segments.Length; i++)
        {
            var seg = _segments[i]!;
            var (centre, rotation, scale) = Span(_points[i], _points[i + 1], width);
            seg.Position = centre;
            seg.Rotation = rotation;
            seg.LocalScale = scale;
        }
    }

    private void EnsureSegments()
    {
        int needed = Math.Max(0, _points.Length - 1);
        if (_segments.Length != needed) MakeSegments(needed);
    }

    // Apart from the check above: the renderer set-up captures locals, and a method that captures allocates its
    // closure on entry, even on the frames that make nothing.
    private void MakeSegments(int needed)
    {
        var material = new Material(color, "Rope");
        var mesh = MeshFactory.Cylinder(6);
        var old = _segments;
        Array.Resize(ref _segments, needed);
        for (int i = needed; i < old.Length; i++)
        {
            if (old[i] is { } t) SceneObject.Destroy(t.SceneObject);
        }

        for (int i = 0; i < needed; i++)
        {
            if (_segments[i] is not null) continue;
            var obj = CachedObject().AddChild("Rope Span " + i);
            obj.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material;
            });
            _segments[i] = obj.Transform;
        }
    }

    /// <summary>The rotation that turns the up axis onto <paramref name="direction"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
