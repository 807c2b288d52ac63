using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a generated mesh. Triangles are oriented for the left-handed world:
/// a face seen from outside winds counter-clockwise on screen, which makes its geometric cross product
/// point into the surface, against the outward normal.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();
    private List<Color>? _colors;

    public int VertexCount => _positions.Count;

    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_colors is not null) throw new InvalidOperationException("This mesh has vertex colours: give every vertex one.");
        return Add(position, normal, uv);
    }

    /// <summary>A vertex with a colour; a mesh takes colours on every vertex or on none.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        if (_colors is null)
        {
            if (_positions.Count > 0) throw new InvalidOperationException("This mesh has no vertex colours: give no vertex one.");
            _colors = new List<Color>();
        }

        int i = Add(position, normal, uv);
        _colors.Add(color);
        return i;
    }

    /// <summary>Adds a triangle in whichever order it was given, flipped if needed so its front faces along the vertex normals; degenerate ones are dropped.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var cross = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (cross.LengthSquared() < 1e-14f) return;
        var outward = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(cross, outward) > 0f) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Two triangles over the corners a, b, c, d taken in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray(), _colors?.ToArray());

    private int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_positions.Count >= ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }
}
