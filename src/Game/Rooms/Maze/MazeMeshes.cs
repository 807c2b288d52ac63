using Engine.Rendering;

namespace Game.Rooms.Maze;

/// <summary>
/// Boxes with vertex colours and texture coordinates in metres, so a brick texture keeps one size on every
/// wall, pillar and cap however long they are. The maze's meshes are built from them once and shared by
/// every cell, which lets the renderer draw each kind in one instanced call.
/// </summary>
public sealed class MazeMeshes
{
    private readonly MeshBuilder _builder = new();

    /// <summary>A texture coordinate inside a plain brick of <see cref="MazeTextures.Bricks"/>, for faces that show only their colour.</summary>
    public static readonly Vector2 PlainTexel = new(0.25f, 0.125f);

    public int TriangleCount => _builder.TriangleCount;

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/>; textured faces map one texture repeat per metre.</summary>
    public MazeMeshes Box(Vector3 center, Vector3 size, Color color, bool textured = true, bool bottom = false, Color? topColor = null)
    {
        var h = size * 0.5f;
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            if (n.Y < -0.5f && !bottom) continue;
            bool top = n.Y > 0.5f;
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : (MathF.Abs(n.X) > 0.5f ? Vector3.UnitZ : Vector3.UnitX);
            var v = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var c = top && topColor is { } t ? t : color;
            var faceCenter = center + n * h;
            var du = u * h;
            var dv = v * h;
            Vector3[] corners = [faceCenter - du - dv, faceCenter + du - dv, faceCenter + du + dv, faceCenter - du + dv];
            int first = -1;
            for (int i = 0; i < 4; i++)
            {
                var p = corners[i];
                var uv = textured && !top ? new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)) : PlainTexel;
                int index = _builder.AddVertex(p, n, uv, c);
                if (first < 0) first = index;
            }

            _builder.AddQuad(first, first + 1, first + 2, first + 3);
        }

        return this;
    }

    /// <summary>A round post along y from <paramref name="baseCenter"/>, untextured.</summary>
    public MazeMeshes Cylinder(Vector3 baseCenter, float radius, float height, int sides, Color color, bool top = true)
    {
        int ring = _builder.VertexCount;
        for (int i = 0; i <= sides; i++)
        {
            float a = i / (float)sides * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            _builder.AddVertex(baseCenter + n * radius, n, PlainTexel, color);
            _builder.AddVertex(baseCenter + n * radius + new Vector3(0, height, 0), n, PlainTexel, color);
        }

        for (int i = 0; i < sides; i++) _builder.AddQuad(ring + i * 2, ring + i * 2 + 2, ring + i * 2 + 3, ring + i * 2 + 1);
        if (!top) return this;
        int centre = _builder.AddVertex(baseCenter + new Vector3(0, height, 0), Vector3.UnitY, PlainTexel, color);
        int rim = _builder.VertexCount;
        for (int i = 0; i < sides; i++)
        {
            float a = i / (float)sides * MathF.Tau;
            _builder.AddVertex(baseCenter + new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius), Vector3.UnitY, PlainTexel, color);
        }

        for (int i = 0; i < sides; i++) _builder.AddTriangle(centre, rim + i, rim + (i + 1) % sides);
        return this;
    }

    /// <summary>An open tube along y whose colour fades from <paramref name="bottom"/> to <paramref name="top"/> (a beam of light).</summary>
    public MazeMeshes Beam(Vector3 baseCenter, float radius, float height, int sides, Color bottom, Color top)
    {
        int ring = _builder.VertexCount;
        for (int i = 0; i <= sides; i++)
        {
            float a = i / (float)sides * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            _builder.AddVertex(baseCenter + n * radius, n, PlainTexel, bottom);
            _builder.AddVertex(baseCenter + n * radius + new Vector3(0, height, 0), n, PlainTexel, top);
        }

        for (int i = 0; i < sides; i++) _builder.AddQuad(ring + i * 2, ring + i * 2 + 2, ring + i * 2 + 3, ring + i * 2 + 1);
        return this;
    }

    /// <summary>A rounded lump (a bush, a lamp head): a coarse sphere scaled by <paramref name="radii"/>.</summary>
    public MazeMeshes Blob(Vector3 center, Vector3 radii, Color color, int segments = 8, int rings = 5)
    {
        int first = _builder.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float phi = r / (float)rings * MathF.PI;
            for (int s = 0; s <= segments; s++)
            {
                float theta = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                _builder.AddVertex(center + n * radii, Vector3.Normalize(n / radii), PlainTexel, color);
            }
        }

        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * row + s;
                _builder.AddQuad(a, a + 1, a + 1 + row, a + row);
            }
        }

        return this;
    }

    public Mesh Build(string name) => _builder.Build(name);
}
