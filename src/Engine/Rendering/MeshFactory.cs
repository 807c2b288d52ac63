using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Low-poly primitives built once per set of parameters and shared. Every shape is centred at the origin and
/// fits the unit cube, except the capsule, which is 1 wide and 2 tall. Software GL pays per triangle, so the
/// defaults are coarse.
/// </summary>
public static class MeshFactory
{
    private static readonly Dictionary<string, Mesh> _cache = new(StringComparer.Ordinal);

    /// <summary>A cube of side 1: 24 vertices so each face has its own normal and uvs, 12 triangles.</summary>
    public static Mesh Box() => Cached("box", BuildBox);

    /// <summary>A sphere of diameter 1 with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(int segments = 8, int rings = 6)
    {
        Check(segments >= 3 && rings >= 2, "A sphere needs at least 3 segments and 2 rings.");
        return Cached($"sphere:{segments}:{rings}", () => BuildRoundBody("sphere", segments, rings, 0f));
    }

    /// <summary>A capsule along y: radius 0.5, height 2 from cap to cap. <paramref name="rings"/> must be even.</summary>
    public static Mesh Capsule(int segments = 8, int rings = 4)
    {
        Check(segments >= 3 && rings >= 2 && rings % 2 == 0, "A capsule needs at least 3 segments and an even number of rings.");
        return Cached($"capsule:{segments}:{rings}", () => BuildRoundBody("capsule", segments, rings, 0.5f));
    }

    /// <summary>A cylinder along y of diameter 1 and height 1, one stack, with caps.</summary>
    public static Mesh Cylinder(int sides = 8)
    {
        Check(sides >= 3, "A cylinder needs at least 3 sides.");
        return Cached($"cylinder:{sides}", () => BuildCylinder(sides));
    }

    /// <summary>A cone along y: base of diameter 1 at y = -0.5, apex at y = +0.5, with a base cap.</summary>
    public static Mesh Cone(int sides = 8)
    {
        Check(sides >= 3, "A cone needs at least 3 sides.");
        return Cached($"cone:{sides}", () => BuildCone(sides));
    }

    /// <summary>A 1 by 1 square in the x-z plane facing +y, split into <paramref name="subdivisions"/> squared cells (finer grids suit vertex lighting).</summary>
    public static Mesh Plane(int subdivisions = 1)
    {
        Check(subdivisions is >= 1 and <= 200, "A plane needs 1 to 200 subdivisions.");
        return Cached($"plane:{subdivisions}", () => BuildPlane(subdivisions));
    }

    /// <summary>A 1 by 1 square in the x-y plane facing -z, towards a camera that looks along +z.</summary>
    public static Mesh Quad() => Cached("quad", BuildQuad);

    private static void Check(bool ok, string message)
    {
        if (!ok) throw new ArgumentOutOfRangeException(nameof(ok), message);
    }

    private static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (_cache)
        {
            if (!_cache.TryGetValue(key, out var mesh))
            {
                mesh = build();
                _cache[key] = mesh;
            }

            return mesh;
        }
    }

    private static Mesh BuildBox()
    {
        var b = new MeshBuilder();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes spanning the face, picked so uvs run left to right and bottom to top seen from outside.
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(n, up);
            var centre = n * 0.5f;
            int v0 = b.AddVertex(centre - right * 0.5f - up * 0.5f, n, new Vector2(0, 1));
            int v1 = b.AddVertex(centre + right * 0.5f - up * 0.5f, n, new Vector2(1, 1));
            int v2 = b.AddVertex(centre + right * 0.5f + up * 0.5f, n, new Vector2(1, 0));
            int v3 = b.AddVertex(centre - right * 0.5f + up * 0.5f, n, new Vector2(0, 0));
            b.AddQuad(v0, v1, v2, v3);
        }

        return b.Build("Box");
    }

    /// <summary>A sphere, or a capsule when <paramref name="halfStretch"/> pulls the hemispheres apart along y.</summary>
    private static Mesh BuildRoundBody(string name, int segments, int rings, float halfStretch)
    {
        var b = new MeshBuilder();
        const float radius = 0.5f;
        bool stretched = halfStretch > 0f;
        var rows = new List<int>();
        float height = 2f * (radius + halfStretch);
        for (int ring = 0; ring <= rings; ring++)
        {
            // A capsule repeats the equator: once on the upper hemisphere, once on the lower.
            int copies = stretched && ring * 2 == rings ? 2 : 1;
            for (int copy = 0; copy < copies; copy++)
            {
                float lat = MathF.PI * ring / rings;
                float offset = !stretched ? 0f : (ring * 2 < rings || (ring * 2 == rings && copy == 0) ? halfStretch : -halfStretch);
                rows.Add(b.VertexCount);
                for (int seg = 0; seg <= segments; seg++)
                {
                    float lon = 2f * MathF.PI * seg / segments;
                    var n = new Vector3(MathF.Sin(lat) * MathF.Cos(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon));
                    var p = n * radius + new Vector3(0, offset, 0);
                    b.AddVertex(p, n, new Vector2((float)seg / segments, 0.5f - p.Y / height));
                }
            }
        }

        for (int r = 0; r + 1 < rows.Count; r++)
        {
            for (int seg = 0; seg < segments; seg++)
            {
                int a = rows[r] + seg;
                int c = rows[r + 1] + seg;
                b.AddQuad(a, a + 1, c + 1, c);
            }
        }

        return b.Build(stretched ? "Capsule" : "Sphere");
    }

    private static Mesh BuildCylinder(int sides)
    {
        var b = new MeshBuilder();
        int side = b.VertexCount;
        for (int i = 0; i <= sides; i++)
        {
            float a = 2f * MathF.PI * i / sides;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.AddVertex(n * 0.5f + new Vector3(0, -0.5f, 0), n, new Vector2((float)i / sides, 1));
            b.AddVertex(n * 0.5f + new Vector3(0, 0.5f, 0), n, new Vector2((float)i / sides, 0));
        }

        for (int i = 0; i < sides; i++)
        {
            int v = side + i * 2;
            b.AddQuad(v, v + 2, v + 3, v + 1);
        }

        AddCap(b, sides, 0.5f, Vector3.UnitY);
        AddCap(b, sides, -0.5f, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    private static Mesh BuildCone(int sides)
    {
        var b = new MeshBuilder();

        // The side normal leans up by the slope: radius 0.5 over height 1.
        float slope = 0.5f;
        for (int i = 0; i < sides; i++)
        {
            float a0 = 2f * MathF.PI * i / sides;
            float a1 = 2f * MathF.PI * (i + 1) / sides;
            float am = (a0 + a1) * 0.5f;
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0), slope, MathF.Sin(a0)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1), slope, MathF.Sin(a1)));
            var nm = Vector3.Normalize(new Vector3(MathF.Cos(am), slope, MathF.Sin(am)));
            int p0 = b.AddVertex(new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f), n0, new Vector2((float)i / sides, 1));
            int p1 = b.AddVertex(new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f), n1, new Vector2((float)(i + 1) / sides, 1));
            int apex = b.AddVertex(new Vector3(0, 0.5f, 0), nm, new Vector2((i + 0.5f) / sides, 0));
            b.AddTriangle(p0, p1, apex);
        }

        AddCap(b, sides, -0.5f, -Vector3.UnitY);
        return b.Build("Cone");
    }

    private static void AddCap(MeshBuilder b, int sides, float y, Vector3 normal)
    {
        int centre = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * i / sides;
            float x = MathF.Cos(a);
            float z = MathF.Sin(a);
            b.AddVertex(new Vector3(x * 0.5f, y, z * 0.5f), normal, new Vector2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }

        for (int i = 0; i < sides; i++) b.AddTriangle(centre, first + i, first + (i + 1) % sides);
    }

    private static Mesh BuildPlane(int cells)
    {
        var b = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
        {
            for (int x = 0; x <= cells; x++)
            {
                float u = (float)x / cells;
                float v = (float)z / cells;
                b.AddVertex(new Vector3(u - 0.5f, 0, v - 0.5f), Vector3.UnitY, new Vector2(u, 1f - v));
            }
        }

        int row = cells + 1;
        for (int z = 0; z < cells; z++)
        {
            for (int x = 0; x < cells; x++)
            {
                int a = z * row + x;
                b.AddQuad(a, a + 1, a + 1 + row, a + row);
            }
        }

        return b.Build("Plane");
    }

    private static Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int v0 = b.AddVertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        int v1 = b.AddVertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        int v2 = b.AddVertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        int v3 = b.AddVertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.AddQuad(v0, v1, v2, v3);
        return b.Build("Quad");
    }
}
