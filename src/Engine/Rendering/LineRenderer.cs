using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A line through a list of points, drawn as a flat band facing up (a path on the floor, a trail on the ground).
/// The points are in its object's space; it draws through a mesh renderer on the same object, which it adds
/// when there is none. Fewer than two points draw nothing.
/// </summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _points = new();
    private MeshRenderer? _renderer;
    private Mesh? _mesh;
    private Material? _material;
    private float _width = 0.2f;

    /// <summary>The band's width across the line, in the object's units.</summary>
    public float Width
    {
        get => _width;
        set
        {
            _width = value;
            Rebuild();
        }
    }

    /// <summary>How the band looks; given to the mesh renderer.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            if (IsAlive) Renderer.Material = value;
        }
    }

    /// <summary>How many points the line has; growing it adds points at the origin, shrinking it drops the last ones.</summary>
    public int PositionCount
    {
        get => _points.Count;
        set
        {
            int count = Math.Max(0, value);
            if (count < _points.Count) _points.RemoveRange(count, _points.Count - count);
            while (_points.Count < count) _points.Add(Vector3.Zero);
            Rebuild();
        }
    }

    /// <summary>The mesh being drawn, or null while the line has fewer than two points.</summary>
    public Mesh? Mesh => _mesh;

    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Replaces the points; the count follows the list.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points.Clear();
        for (int i = 0; i < points.Count; i++) _points.Add(points[i]);
        Rebuild();
    }

    public void SetPosition(int index, Vector3 point)
    {
        _points[index] = point;
        Rebuild();
    }

    // A copy of a template must not move the template's vertices: it finds its own renderer and builds its own mesh.
    protected internal override void Awake()
    {
        _renderer = null;
        _mesh = null;
        if (_material is not null) Renderer.Material = _material;
        Rebuild();
    }

    private MeshRenderer Renderer => _renderer ??= SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();

    private void Rebuild()
    {
        // Set up before it is added to an object: the mesh is built when it arrives.
        if (!IsAlive) return;
        if (_points.Count < 2)
        {
            _mesh = null;
            Renderer.Mesh = null;
            return;
        }

        // The same number of points moves the band's vertices in place; another number needs new arrays.
        if (_mesh is not null && _mesh.Positions.Length == _points.Count * 2) RibbonMesh.Write(_mesh, _points, _width, closed: false);
        else _mesh = RibbonMesh.Build("Line", _points, _width, closed: false);
        Renderer.Mesh = _mesh;
    }
}
