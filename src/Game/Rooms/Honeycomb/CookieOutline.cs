using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>The outline of a shape on its cookie: a band drawn over the stamped line, with a settable width.</summary>
public sealed class CookieOutline : Game.Core.MyBehaviour
{
    private readonly List<Vector3> _points = new();
    private Mesh? _mesh;
    private float _width = 0.03f;
    private float _builtWidth = -1f;

    /// <summary>Points of the closed line in the object's local space.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public float Width
    {
        get => _width;
        set => _width = MathF.Max(0f, value);
    }

    public MeshRenderer? Renderer { get; private set; }

    public void SetPoints(IEnumerable<Vector3> points, Material material)
    {
        _points.Clear();
        _points.AddRange(points);
        _mesh = RibbonMesh.Build("Cookie Outline", _points, _width, closed: true);
        _builtWidth = _width;
        Renderer = SceneObject.GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        Renderer.Mesh = _mesh;
        Renderer.Material = material;
    }

    protected override void LateUpdate()
    {
        if (_mesh is null || Renderer is null || _builtWidth == _width) return;
        _builtWidth = _width;
        Renderer.Enabled = _width > 1e-4f;
        if (Renderer.Enabled) RibbonMesh.Write(_mesh, _points, _width, closed: true);
    }
}
