/*
 * Collects coloured geometry in one mesh builder, so a model is a chain of shape calls ended by
 * Build. Each shape computes points in its own space, passes them through Vertex, which applies
 * the pose and returns an index, and then joins the indices with Quad or Triangle. Since shapes
 * append to the same mesh, index arithmetic starts from the vertex count noted before the shape's
 * first vertex.
 */
using Engine.Rendering;

namespace Game.Props.Shapes;

/// <summary>
/// Builds small low-poly meshes with vertex colours from boxes, frustums, spheres and rings, each placed by a
/// pose. Triangles are turned so that their fronts face along their normals in the left-handed world.
/// </summary>
public sealed class ShapeBuilder
{
    private readonly MeshBuilder _mesh = new();

    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>A pose: scale, then rotation by Euler degrees, then translation.</summary>
    public static Matrix4x4 Pose(Vector3 position, Vector3? eulerDegrees = null, Vector3? scale = null)
    {
        var r = eulerDegrees is { } e ? Engine.Mathematics.Euler.FromEulerDegrees(e) : Quaternion.Identity;
        // Vectors are rows here, so the leftmost matrix acts first; another order would scale or
        // swing the offset as well.
        return Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(position);
    }

    /// <summary>An axis-aligned box of the given size centred on the pose's origin.</summary>
    public ShapeBuilder Box(Matrix4x4 pose, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero; the y faces therefore use x. Each face has its own four vertices, which keeps
            // the edges hard.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            int a = Vertex(pose, c - du - dv, n, new Vector2(0, 0), color);
            int b = Vertex(pose, c + du - dv, n, new Vector2(1, 0), color);
            int d = Vertex(pose, c + du + dv, n, new Vector2(1, 1), color);
            int e = Vertex(pose, c - du + dv, n, new Vector2(0, 1), color);
            Quad(a, b, d, e);
        }

        return this;
    }

    /// <summary>A frustum along +y from the pose's origin: a cylinder, a cone (top radius 0) or a disc (tiny height).</summary>
    public ShapeBuilder Frustum(Matrix4x4 pose, float bottomRadius, float topRadius, float height, int sides, Color color, bool caps = true)
    {
        // Tilts the side normals to suit the taper: radii 2 and 1 over height 1 give a slope of 1,
        // so normals point 45 degrees upwards. The minimum height avoids division by zero.
        float slope = (bottomRadius - topRadius) / Math.Max(height, 1e-5f);
        int first = _mesh.VertexCount;
        // Runs one step past the last side, repeating the first column so that the texture
        // coordinate can reach 1 at the seam.
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            Vertex(pose, dir * bottomRadius, n, new Vector2((float)i / sides, 0), color);
            Vertex(pose, dir * topRadius + new Vector3(0, height, 0), n, new Vector2((float)i / sides, 1), color);
        }

        for (int i = 0; i < sides; i++)
        {
            int b0 = first + i * 2;
            // At a cone's tip the upper vertices coincide, so a quad would contain an empty
            // triangle. Each column holds a bottom and a top vertex, hence the step of 2.
            if (topRadius <= 1e-5f) Triangle(b0, b0 + 2, b0 + 1);
            else Quad(b0, b0 + 2, b0 + 3, b0 + 1);
        }

        if (caps)
        {
            if (topRadius > 1e-5f) Cap(pose, height, topRadius, sides, Vector3.UnitY, color);
            if (bottomRadius > 1e-5f) Cap(pose, 0f, bottomRadius, sides, -Vector3.UnitY, color);
        }

        return this;
    }

    /// <summary>An ellipsoid of the given radii; <paramref name="upperOnly"/> keeps the dome above the pose's origin.</summary>
    public ShapeBuilder Sphere(Matrix4x4 pose, Vector3 radii, int segments, int rings, Color color, bool upperOnly = false)
    {
        int first = _mesh.VertexCount;
        float top = MathF.PI / 2f;
        float bottom = upperOnly ? 0f : -MathF.PI / 2f;
        for (int r = 0; r <= rings; r++)
        {
            float lat = top + (bottom - top) * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float lon = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                // An ellipsoid's normal is the unit direction divided by the radii, not the
                // direction itself; flat shapes would otherwise be lit wrongly. The lower limit
                // guards against a zero radius.
                var n = Vector3.Normalize(unit / Vector3.Max(radii, new Vector3(1e-5f)));
                Vertex(pose, unit * radii, n, new Vector2((float)s / segments, (float)r / rings), color);
            }
        }

        // Rows hold one extra vertex for the seam: with 8 segments a row is 9, so the vertex below
        // index 11 is 20.
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * row + s;
                int b = a + 1;
                int c = a + row + 1;
                int d = a + row;
                // The first ring meets at the pole, and so does the last on a full ellipsoid, so
                // one triangle is enough. A dome's last ring ends on the open equator and needs
                // quads.
                if (r == 0) Triangle(a, c, d);
                else if (r == rings - 1 && !upperOnly) Triangle(a, b, c);
                else Quad(a, b, c, d);
            }
        }

        // A radius of 1 is stretched by the radii, so the base matches an elliptical rim.
        if (upperOnly) Cap(pose, 0f, 1f, segments, -Vector3.UnitY, color, radii);
        return this;
    }

    /// <summary>A ring in the pose's x-z plane: a halo, a band, a headphone arch.</summary>
    public ShapeBuilder Torus(Matrix4x4 pose, float radius, float thickness, int segments, int tubeSides, Color color, float arcDegrees = 360f)
    {
        int first = _mesh.VertexCount;
        float arc = arcDegrees * MathF.PI / 180f;
        // A closed ring reuses its first cross-section: 12 segments need 12, and the last wraps to
        // 0. An open arc needs 13, because its ends do not meet.
        int ringCount = arcDegrees >= 359.9f ? segments : segments + 1;
        for (int i = 0; i < ringCount; i++)
        {
            float a = arc * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (int j = 0; j < tubeSides; j++)
            {
                float b = MathF.Tau * j / tubeSides;
                var n = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                Vertex(pose, dir * radius + n * thickness, n, new Vector2((float)i / segments, (float)j / tubeSides), color);
            }
        }

        for (int i = 0; i < segments; i++)
        {
            int i1 = (i + 1) % ringCount;
            for (int j = 0; j < tubeSides; j++)
            {
                int j1 = (j + 1) % tubeSides;
                Quad(first + i * tubeSides + j, first + i1 * tubeSides + j, first + i1 * tubeSides + j1, first + i * tubeSides + j1);
            }
        }

        return this;
    }

    public Mesh Build(string name) => _mesh.Build(name);

    /// <summary>
    /// Adds a flat fan with vertices of its own, since the rim needs the cap's normal and not the
    /// side's. Index order is the same for upward and downward caps, so the front has to follow
    /// from the normals.
    /// </summary>
    private void Cap(Matrix4x4 pose, float y, float radius, int sides, Vector3 normal, Color color, Vector3? radii = null)
    {
        var scale = radii ?? Vector3.One;
        int centre = Vertex(pose, new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f), color);
        int first = _mesh.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            var p = new Vector3(MathF.Cos(a) * radius * scale.X, y, MathF.Sin(a) * radius * scale.Z);
            Vertex(pose, p, normal, new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)), color);
        }

        for (int i = 0; i < sides; i++) Triangle(centre, first + i, first + (i + 1) % sides);
    }

    private int Vertex(Matrix4x4 pose, Vector3 p, Vector3 n, Vector2 uv, Color color)
    {
        Matrix4x4.Invert(pose, out var inverse);
        // Normals need the inverse transpose to stay perpendicular under uneven scale. If the pose
        // cannot be inverted the result is not a number, the length test fails and straight up is
        // used.
        var wn = Vector3.TransformNormal(n, Matrix4x4.Transpose(inverse));
        return _mesh.AddVertex(Vector3.Transform(p, pose), wn.LengthSquared() > 1e-12f ? Vector3.Normalize(wn) : Vector3.UnitY, uv, color);
    }

    private void Quad(int a, int b, int c, int d) => _mesh.AddQuad(a, b, c, d);

    private void Triangle(int a, int b, int c) => _mesh.AddTriangle(a, b, c);
}
