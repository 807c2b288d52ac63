using System.Numerics;
using Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A collider made from a mesh: convex (the hull of its vertices, fit for moving bodies) or an exact triangle mesh
/// (for static built geometry; a triangle mesh on a dynamic body has no volume and is not supported).
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _mesh;
    private bool _convex;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            Rebuild();
        }
    }

    public bool Convex
    {
        get => _convex;
        set
        {
            _convex = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var verts = ScaledVertices(scale);
        if (verts.Length == 0) return new SphereShape(1e-3f);
        return new PointCloudShape(verts);
    }

    internal override RigidBodyShape[] BuildShapes()
    {
        if (_convex || _mesh is null || _mesh.Indices.Length < 3) return base.BuildShapes();
        var scale = Vector3.Abs(Transform.LossyScale);
        var verts = ScaledVertices(scale);
        var offset = Center * scale;
        for (int i = 0; i < verts.Length; i++) verts[i] += offset;
        var mesh = new TriangleMesh(verts, _mesh.Indices);
        return TriangleShape.CreateAllShapes(mesh).ToArray<RigidBodyShape>();
    }

    private JVector[] ScaledVertices(Vector3 scale)
    {
        if (_mesh is null) return Array.Empty<JVector>();
        var src = _mesh.Positions;
        var verts = new JVector[src.Length];
        for (int i = 0; i < src.Length; i++) verts[i] = src[i] * scale;
        return verts;
    }
}
