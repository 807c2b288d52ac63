using System.Numerics;

namespace Engine.Rendering;

/// <summary>A flat band of a given width along a polyline in the x-z plane, facing up: outlines, drawn lines and paths on the ground.</summary>
public static class RibbonMesh
{
    /// <summary>A new band mesh; <paramref name="closed"/> joins the last point to the first.</summary>
    public static Mesh Build(string name, IReadOnlyList<Vector3> points, float width, bool closed)
    {
        int n = points.Count;
        var positions = new Vector3[n * 2];
        var normals = new Vector3[n * 2];
        var uvs = new Vector2[n * 2];
        int segments = n < 2 ? 0 : closed ? n : n - 1;
        var indices = new ushort[segments * 6];
        var mesh = new Mesh(name, positions, normals, uvs, indices);
        Write(mesh, points, width, closed);
        return mesh;
    }

    /// <summary>Moves the band's vertices for a new width or new points (same count), in place.</summary>
    public static void Write(Mesh mesh, IReadOnlyList<Vector3> points, float width, bool closed)
    {
        int n = points.Count;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        float half = width * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var prev = i > 0 ? points[i - 1] : closed ? points[n - 1] : points[i];
            var next = i < n - 1 ? points[i + 1] : closed ? points[0] : points[i];
            var tangent = next - prev;
            tangent.Y = 0f;
            if (tangent.LengthSquared() < 1e-12f) tangent = Vector3.UnitX;
            tangent = Vector3.Normalize(tangent);
            var side = new Vector3(-tangent.Z, 0f, tangent.X) * half;
            positions[i * 2] = points[i] - side;
            positions[i * 2 + 1] = points[i] + side;
            normals[i * 2] = Vector3.UnitY;
            normals[i * 2 + 1] = Vector3.UnitY;
            float u = n > 1 ? (float)i / (n - 1) : 0f;
            uvs[i * 2] = new Vector2(u, 0f);
            uvs[i * 2 + 1] = new Vector2(u, 1f);
        }

        var indices = mesh.Indices;
        int segments = indices.Length / 6;
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2;
            int b = (s + 1) % n * 2;
            int k = s * 6;

            // Wound so the front faces up: in the left-handed world a front face's cross product points into the surface.
            indices[k] = (ushort)a;
            indices[k + 1] = (ushort)b;
            indices[k + 2] = (ushort)(b + 1);
            indices[k + 3] = (ushort)a;
            indices[k + 4] = (ushort)(b + 1);
            indices[k + 5] = (ushort)(a + 1);
        }

        mesh.MarkChanged();
    }
}
