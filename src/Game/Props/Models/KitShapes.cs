using Engine.Rendering;
using Game.Props.Shapes;

namespace Game.Props.Models;

/// <summary>The colours and the few extra shapes the trap and prop models share.</summary>
public static class KitShapes
{
    public static readonly Color Coral = Color.Hex("#FF5A5F");
    public static readonly Color Ink = Color.Hex("#1C1C28");
    public static readonly Color Trim = Color.Hex("#F4F6FF");
    public static readonly Color Steel = Color.Hex("#C9CCD6");
    public static readonly Color Gold = Color.Hex("#FFC845");
    public static readonly Color Sky = Color.Hex("#5AC8FA");
    public static readonly Color Mint = Color.Hex("#3DDC97");
    public static readonly Color Indigo = Color.Hex("#3B4CCA");
    public static readonly Color Wood = Color.Hex("#9A6B3F");

    /// <summary>A round rod from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static ShapeBuilder Rod(this ShapeBuilder s, Vector3 a, Vector3 b, float radius, int sides, Color color, bool caps = true)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-5f) return s;
        var pose = Matrix4x4.CreateFromQuaternion(FromUp(along / length)) * Matrix4x4.CreateTranslation(a);
        return s.Frustum(pose, radius, radius, length, sides, color, caps);
    }

    /// <summary>A box whose long side runs from <paramref name="a"/> to <paramref name="b"/>, its width along <paramref name="side"/>.</summary>
    public static ShapeBuilder Bar(this ShapeBuilder s, Vector3 a, Vector3 b, Vector3 side, float width, float thickness, Color color)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-5f) return s;
        var z = along / length;
        var x = Vector3.Normalize(side - Vector3.Dot(side, z) * z);
        var y = Vector3.Cross(z, x);
        var pose = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            (a.X + b.X) * 0.5f, (a.Y + b.Y) * 0.5f, (a.Z + b.Z) * 0.5f, 1);
        return s.Box(pose, new Vector3(width, thickness, length), color);
    }

    /// <summary>Stripes of two colours along a bar: the look of anything that hurts.</summary>
    public static ShapeBuilder HazardBar(this ShapeBuilder s, Vector3 a, Vector3 b, Vector3 side, float width, float thickness, int stripes)
    {
        for (int i = 0; i < stripes; i++)
        {
            var p0 = Vector3.Lerp(a, b, (float)i / stripes);
            var p1 = Vector3.Lerp(a, b, (float)(i + 1) / stripes);
            s.Bar(p0, p1, side, width, thickness, i % 2 == 0 ? Coral : Trim);
        }

        return s;
    }

    /// <summary>The rotation taking +y to <paramref name="direction"/>.</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction)), MathF.Acos(dot));
    }

    /// <summary>A model child drawn lit in white, so the vertex colours show as they are.</summary>
    public static SceneObject AddModel(SceneObject parent, string name, ShapeBuilder shape)
    {
        var model = parent.AddChild(name);
        var mesh = shape.Build(parent.Name + " " + name);
        var material = new Material(Color.White, parent.Name + " " + name);
        model.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return model;
    }
}
