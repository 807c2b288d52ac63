/*
 * Collects points and redraws the band from the full list on each append, through the mesh
 * renderer that Awake finds on its object or adds to it.
 */
using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>A line tool: points appended one at a time form a band on its object; emptied when created.</summary>
public sealed class LineDrawerController : Game.Core.MyBehaviour
{
    private readonly List<Vector3> _points = new();
    private MeshRenderer? _lineRenderer;

    public float width = 0.02f;

    public Material? material;

    public IReadOnlyList<Vector3> Points => _points;

    public void ClearLine()
    {
        _points.Clear();
        if (_lineRenderer is not null) _lineRenderer.Mesh = null;
    }

    public void AddPoint(Vector3 position)
    {
        // A point added before Awake is stored but not drawn, and the ClearLine call in Awake then
        // drops it.
        _points.Add(position);
        if (_lineRenderer is null) return;
        // A band needs two points, so the first alone shows nothing.
        _lineRenderer.Mesh = _points.Count < 2 ? null : RibbonMesh.Build("Line", _points, width, closed: false);
    }

    protected override void Awake()
    {
        _lineRenderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        if (material is not null) _lineRenderer.Material = material;
        ClearLine();
    }
}
