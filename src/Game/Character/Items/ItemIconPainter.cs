/*
 * Turns a shape into a small square texture with a software rasteriser. Paint builds the mesh,
 * rotates it into view space, fits it to the picture by its bounding box, gives each triangle one
 * shaded colour and passes it to FillTriangle. The texture and the depth buffer made for that call
 * are shared by its triangles, so their order matters only where depths tie. There is no
 * perspective, and z serves only the depth test.
 */
using Engine.Rendering;
using Game.Props.Shapes;

namespace Game.Character.Items;

/// <summary>
/// Paints a shop icon of an item by rasterising its mesh on the CPU: a three-quarter front view from slightly above,
/// lit from the upper left, on a transparent background, so icons always match the models.
/// </summary>
public static class ItemIconPainter
{
    public const int Size = 128;

    /// <summary>
    /// Points from the surface toward the light, so a larger dot product with a normal means
    /// brighter.
    /// </summary>
    private static readonly Vector3 _light = Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.6f));

    public static Texture2D Paint(string name, ShapeBuilder shape)
    {
        var mesh = shape.Build(name);
        var view = Matrix4x4.CreateFromQuaternion(Engine.Mathematics.Euler.FromEulerDegrees(18f, 208f, 0f));
        // The rotation turns the camera, so its inverse is what brings model points into view
        // space.
        Matrix4x4.Invert(view, out var toCamera);
        int n = mesh.Positions.Length;
        var p = new Vector3[n];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < n; i++)
        {
            p[i] = Vector3.Transform(mesh.Positions[i], toCamera);
            min = Vector3.Min(min, p[i]);
            max = Vector3.Max(max, p[i]);
        }

        var centre = (min + max) * 0.5f;
        float extent = Math.Max(max.X - min.X, max.Y - min.Y);
        // The longer side spans 128 × 0.82, about 105 pixels, leaving some 11 on either side; the
        // floor on the extent prevents a division by zero.
        float scale = Size * 0.82f / Math.Max(extent, 1e-4f);
        for (int i = 0; i < n; i++)
        {
            var q = p[i] - centre;
            // Y is flipped because pixel rows count downward.
            p[i] = new Vector3(Size * 0.5f + q.X * scale, Size * 0.5f - q.Y * scale, q.Z);
        }

        var depth = new float[Size * Size];
        Array.Fill(depth, float.MaxValue);
        var texture = new Texture2D(Size, Size, name + "_Icon") { Repeat = false };
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c], toCamera));
            // Brightness runs from 0.45 for faces turned away to 1.05 for faces straight at the
            // light.
            float light = 0.45f + 0.6f * Math.Max(0f, Vector3.Dot(normal, Vector3.TransformNormal(_light, toCamera)));
            var colour = mesh.Colors![a] * Math.Min(light, 1.15f);
            FillTriangle(texture, depth, p[a], p[b], p[c], colour.WithAlpha(1f));
        }

        texture.Apply();
        return texture;
    }

    private static void FillTriangle(Texture2D texture, float[] depth, Vector3 a, Vector3 b, Vector3 c, Color colour)
    {
        // Twice the signed area: dividing by it keeps inside weights positive for either winding,
        // so no triangle is culled by its facing.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.X, Math.Min(b.X, c.X))));
        int x1 = Math.Min(Size - 1, (int)MathF.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))));
        int y1 = Math.Min(Size - 1, (int)MathF.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                float w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                float w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int i = y * Size + x;
                // Smaller z is nearer; on a tie the pixel drawn first stays.
                if (z >= depth[i]) continue;
                depth[i] = z;
                texture.SetPixel(x, y, colour);
            }
        }
    }
}
