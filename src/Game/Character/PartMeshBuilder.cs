using Engine.Rendering;

namespace Game.Character;

/// <summary>
/// Builds the humanoid's low-poly part meshes with colours per vertex, so one white material serves every part.
/// Triangles face along their vertex normals (clockwise seen from outside, as the left-handed world wants).
/// </summary>
public sealed class PartMeshBuilder
{
    private readonly MeshBuilder _mesh = new();

    public int TriangleCount => _mesh.TriangleCount;

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/>; <paramref name="faceColor"/> may colour single faces.</summary>
    public PartMeshBuilder Box(Vector3 size, Vector3 center, Color color, Func<Vector3, Color?>? faceColor = null) =>
        OpenBox(size, center, color, faceColor);

    /// <summary>A box without the faces whose outward normals are listed in <paramref name="open"/> (faces that always hide inside a joint).</summary>
    public PartMeshBuilder OpenBox(Vector3 size, Vector3 center, Color color, Func<Vector3, Color?>? faceColor = null, params Vector3[] open)
    {
        var h = size * 0.5f;
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            if (Array.IndexOf(open, n) >= 0) continue;
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = faceColor?.Invoke(n) ?? color;
            var faceCenter = center + n * h;
            var du = u * h;
            var dv = v * h;
            int a = Vertex(faceCenter - du - dv, n, new Vector2(0, 0), c);
            int b = Vertex(faceCenter + du - dv, n, new Vector2(1, 0), c);
            int d = Vertex(faceCenter + du + dv, n, new Vector2(1, 1), c);
            int e = Vertex(faceCenter - du + dv, n, new Vector2(0, 1), c);
            Triangle(a, b, d);
            Triangle(a, d, e);
        }

        return this;
    }

    /// <summary>
    /// A prism along -y from <paramref name="top"/>, <paramref name="length"/> long, with elliptic section; the side
    /// nearest <paramref name="trimDirection"/> (if any) takes <paramref name="trimColor"/>, a stripe down the suit.
    /// </summary>
    public PartMeshBuilder Limb(Vector3 top, float radiusTop, float radiusBottom, float length, int sides, Color color,
        Vector3 trimDirection = default, Color trimColor = default, bool caps = true, float phase = 0f)
    {
        var bottom = top - new Vector3(0, length, 0);
        int trimSide = -1;
        if (trimDirection != Vector3.Zero)
        {
            float best = float.MinValue;
            for (int i = 0; i < sides; i++)
            {
                float mid = (i + 0.5f) / sides * MathF.Tau + phase;
                float dot = MathF.Cos(mid) * trimDirection.X + MathF.Sin(mid) * trimDirection.Z;
                if (dot > best)
                {
                    best = dot;
                    trimSide = i;
                }
            }
        }

        for (int i = 0; i < sides; i++)
        {
            float a0 = (float)i / sides * MathF.Tau + phase;
            float a1 = (float)(i + 1) / sides * MathF.Tau + phase;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n = Vector3.Normalize(d0 + d1);
            var c = i == trimSide ? trimColor : color;
            int p0 = Vertex(top + d0 * radiusTop, n, new Vector2(0, 1), c);
            int p1 = Vertex(top + d1 * radiusTop, n, new Vector2(1, 1), c);
            int p2 = Vertex(bottom + d1 * radiusBottom, n, new Vector2(1, 0), c);
            int p3 = Vertex(bottom + d0 * radiusBottom, n, new Vector2(0, 0), c);
            Triangle(p0, p1, p2);
            Triangle(p0, p2, p3);
        }

        // Limb ends hide inside the joints, so caps are only worth their triangles where an end shows.
        if (caps)
        {
            Cap(top, radiusTop, sides, Vector3.UnitY, color, phase);
            Cap(bottom, radiusBottom, sides, -Vector3.UnitY, color, phase);
        }

        return this;
    }

    /// <summary>A three-sided pyramid hanging from <paramref name="top"/>, <paramref name="length"/> long: a hand seen from afar.</summary>
    public PartMeshBuilder Tip(Vector3 top, float radius, float length, Color color)
    {
        var apex = top - new Vector3(0, length, 0);
        for (int i = 0; i < 3; i++)
        {
            float a0 = i / 3f * MathF.Tau;
            float a1 = (i + 1) / 3f * MathF.Tau;
            var p0 = top + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var p1 = top + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            var n = Vector3.Normalize(Vector3.Cross(p1 - p0, apex - p0));
            if (Vector3.Dot(n, p0 - top) < 0) n = -n;
            Triangle(Vertex(p0, n, Vector2.Zero, color), Vertex(p1, n, Vector2.Zero, color), Vertex(apex, n, Vector2.Zero, color));
        }

        return this;
    }

    /// <summary>A coarse sphere; rings below <paramref name="colorSplitY"/> (relative to the centre) use <paramref name="color"/>, above it <paramref name="upperColor"/>.</summary>
    /// <summary>
    /// An ellipsoid, in <paramref name="upperColor"/> above <paramref name="colorSplitY"/>. A <paramref name="normalBias"/>
    /// leans every normal toward it, which lights the underside as if the light wrapped round (a face that does not
    /// fall into shadow below the eyes).
    /// </summary>
    public PartMeshBuilder Sphere(Vector3 center, Vector3 radii, int segments, int rings, Color color, Color upperColor, float colorSplitY = float.MaxValue, Vector3 normalBias = default)
    {
        int start = _mesh.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float phi = (float)r / rings * MathF.PI;
            float y = MathF.Cos(phi);
            float ring = MathF.Sin(phi);
            for (int s = 0; s <= segments; s++)
            {
                float theta = (float)s / segments * MathF.Tau;
                var n = new Vector3(MathF.Cos(theta) * ring, y, MathF.Sin(theta) * ring);
                var c = y * radii.Y > colorSplitY ? upperColor : color;
                var lit = normalBias == default ? n : Vector3.Normalize(n + normalBias);
                Vertex(center + n * radii, lit, new Vector2((float)s / segments, 1f - (float)r / rings), c);
            }
        }

        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * stride + s;
                int b = a + 1;
                int c = a + stride;
                int d = c + 1;
                if (r > 0) Triangle(a, b, d);
                if (r < rings - 1) Triangle(a, d, c);
            }
        }

        return this;
    }

    /// <summary>A flat shape in the x-y plane facing -z (toward a camera looking along +z) from an outline fan.</summary>
    public PartMeshBuilder FlatRing(Vector3 center, float inner, float outer, int segments, Color color)
    {
        var n = -Vector3.UnitZ;
        for (int i = 0; i < segments; i++)
        {
            float a0 = (float)i / segments * MathF.Tau;
            float a1 = (float)(i + 1) / segments * MathF.Tau;
            var d0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0);
            var d1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0);
            int p0 = Vertex(center + d0 * inner, n, Vector2.Zero, color);
            int p1 = Vertex(center + d0 * outer, n, Vector2.Zero, color);
            int p2 = Vertex(center + d1 * outer, n, Vector2.Zero, color);
            int p3 = Vertex(center + d1 * inner, n, Vector2.Zero, color);
            Triangle(p0, p1, p2);
            Triangle(p0, p2, p3);
        }

        return this;
    }

    /// <summary>A flat triangle in the x-y plane facing -z.</summary>
    public PartMeshBuilder FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = -Vector3.UnitZ;
        Triangle(Vertex(a, n, Vector2.Zero, color), Vertex(b, n, Vector2.Zero, color), Vertex(c, n, Vector2.Zero, color));
        return this;
    }

    /// <summary>A flat disc lying on the ground, facing up.</summary>
    public PartMeshBuilder Disc(Vector3 center, float radius, int segments, Color color)
    {
        int mid = Vertex(center, Vector3.UnitY, new Vector2(0.5f, 0.5f), color);
        for (int i = 0; i < segments; i++)
        {
            float a0 = (float)i / segments * MathF.Tau;
            float a1 = (float)(i + 1) / segments * MathF.Tau;
            float r0 = radius * (i % 2 == 0 ? 1f : 0.8f);
            float r1 = radius * ((i + 1) % 2 == 0 ? 1f : 0.8f);
            int p0 = Vertex(center + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * r0, Vector3.UnitY, Vector2.Zero, color);
            int p1 = Vertex(center + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * r1, Vector3.UnitY, Vector2.Zero, color);
            Triangle(mid, p0, p1);
        }

        return this;
    }

    /// <summary>A textured quad in the x-y plane, facing along <paramref name="normal"/> (±z).</summary>
    public PartMeshBuilder Patch(Vector3 center, Vector2 size, Vector3 normal)
    {
        var h = size * 0.5f;
        // Seen from the front the texture reads left to right whichever way the patch faces; the image's first row is its top.
        float side = normal.Z < 0 ? 1f : -1f;
        int a = Vertex(center + new Vector3(-h.X * side, -h.Y, 0), normal, new Vector2(0, 1), Color.White);
        int b = Vertex(center + new Vector3(h.X * side, -h.Y, 0), normal, new Vector2(1, 1), Color.White);
        int c = Vertex(center + new Vector3(h.X * side, h.Y, 0), normal, new Vector2(1, 0), Color.White);
        int d = Vertex(center + new Vector3(-h.X * side, h.Y, 0), normal, new Vector2(0, 0), Color.White);
        Triangle(a, b, c);
        Triangle(a, c, d);
        return this;
    }

    public Mesh Build(string name) => _mesh.Build(name);

    private void Cap(Vector3 center, float radius, int sides, Vector3 n, Color color, float phase)
    {
        int mid = Vertex(center, n, new Vector2(0.5f, 0.5f), color);
        for (int i = 0; i < sides; i++)
        {
            float a0 = (float)i / sides * MathF.Tau + phase;
            float a1 = (float)(i + 1) / sides * MathF.Tau + phase;
            int p0 = Vertex(center + new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius, n, Vector2.Zero, color);
            int p1 = Vertex(center + new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius, n, Vector2.Zero, color);
            Triangle(mid, p0, p1);
        }
    }

    private int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color c) => _mesh.AddVertex(p, n, uv, c);

    private void Triangle(int a, int b, int c) => _mesh.AddTriangle(a, b, c);
}
