using Engine.Rendering;

namespace Game.Rooms.Honeycomb;

/// <summary>The honeycomb room's generated meshes: the cookie slab and the jagged crack marks.</summary>
public static class CookieMeshes
{
    private const int Sides = 48;

    /// <summary>
    /// A slab of radius 1 and height 1 centred on its origin. The top maps the cookie picture; the side and the
    /// bottom read the baked rim of the picture, so the cut-out hole of the outer part never shows on the edge.
    /// </summary>
    public static Mesh Slab(string name)
    {
        var b = new MeshBuilder();
        var rimUv = new Vector2(0.5f, 0.03f);
        int centre = b.AddVertex(new Vector3(0, 0.5f, 0), Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int ring = b.VertexCount;
        for (int i = 0; i < Sides; i++)
        {
            float a = 2f * MathF.PI * i / Sides;
            float x = MathF.Cos(a), z = MathF.Sin(a);
            b.AddVertex(new Vector3(x, 0.5f, z), Vector3.UnitY, new Vector2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }

        for (int i = 0; i < Sides; i++) b.AddTriangle(centre, ring + i, ring + (i + 1) % Sides);

        int side = b.VertexCount;
        for (int i = 0; i <= Sides; i++)
        {
            float a = 2f * MathF.PI * i / Sides;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.AddVertex(n + new Vector3(0, -0.5f, 0), n, rimUv);
            b.AddVertex(n + new Vector3(0, 0.5f, 0), n, rimUv);
        }

        for (int i = 0; i < Sides; i++)
        {
            int v = side + i * 2;
            b.AddQuad(v, v + 2, v + 3, v + 1);
        }

        int bottom = b.AddVertex(new Vector3(0, -0.5f, 0), -Vector3.UnitY, rimUv);
        int bottomRing = b.VertexCount;
        for (int i = 0; i < Sides; i++)
        {
            float a = 2f * MathF.PI * i / Sides;
            b.AddVertex(new Vector3(MathF.Cos(a), -0.5f, MathF.Sin(a)), -Vector3.UnitY, rimUv);
        }

        for (int i = 0; i < Sides; i++) b.AddTriangle(bottom, bottomRing + i, bottomRing + (i + 1) % Sides);
        return b.Build(name);
    }

    /// <summary>A flat disc of radius 1 facing up: the inner part of the cookie, which has no edge of its own.</summary>
    public static Mesh Disc(string name)
    {
        var b = new MeshBuilder();
        int centre = b.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < Sides; i++)
        {
            float a = 2f * MathF.PI * i / Sides;
            float x = MathF.Cos(a), z = MathF.Sin(a);
            b.AddVertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }

        for (int i = 0; i < Sides; i++) b.AddTriangle(centre, 1 + i, 1 + (i + 1) % Sides);
        return b.Build(name);
    }

    /// <summary>
    /// A jagged crack along local x from -length/2 to +length/2, lying flat and facing up, with a short branch.
    /// Opaque geometry rather than a picture, so it always shows over the see-through cookie.
    /// </summary>
    public static Mesh Crack(string name, int seed, float length, float width)
    {
        var random = new Random(seed);
        var points = new List<Vector3>();
        const int steps = 6;
        for (int i = 0; i <= steps; i++)
        {
            float x = -length * 0.5f + length * i / steps;
            float z = i == 0 || i == steps ? 0f : (float)(random.NextDouble() - 0.5) * length * 0.35f;
            points.Add(new Vector3(x, 0, z));
        }

        var main = RibbonMesh.Build(name, points, width, closed: false);
        var branchStart = points[steps / 2];
        var branch = new List<Vector3>
        {
            branchStart,
            branchStart + new Vector3(length * 0.12f, 0, length * 0.22f),
            branchStart + new Vector3(length * 0.08f, 0, length * 0.4f),
        };
        var twig = RibbonMesh.Build(name, branch, width * 0.7f, closed: false);
        return Merge(name, main, twig);
    }

    private static Mesh Merge(string name, Mesh a, Mesh b)
    {
        var positions = a.Positions.Concat(b.Positions).ToArray();
        var normals = a.Normals.Concat(b.Normals).ToArray();
        var uvs = a.Uvs.Concat(b.Uvs).ToArray();
        int offset = a.Positions.Length;
        var indices = a.Indices.Concat(b.Indices.Select(i => (ushort)(i + offset))).ToArray();
        return new Mesh(name, positions, normals, uvs, indices);
    }
}
