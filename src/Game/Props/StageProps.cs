using Engine.Rendering;

namespace Game.Props;

/// <summary>Small builders every scene builder shares: a camera, the sun, a lit ground and coloured primitives.</summary>
public static class StageProps
{
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 55f)
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        return obj.AddComponent<Camera>(c => c.FieldOfView = fieldOfView);
    }

    /// <summary>A warm sun from above and in front of the stage, about 45 degrees down.</summary>
    public static DirectionalLight Sun()
    {
        var obj = new SceneObject("Sun");
        obj.Transform.Position = new Vector3(0, 10, -10);
        obj.Transform.LookAt(obj.Transform.Position + new Vector3(0.45f, -1f, 0.8f));
        return obj.AddComponent<DirectionalLight>();
    }

    /// <summary>A flat square of ground; fog is computed per pixel, so two triangles are enough however large it is.</summary>
    public static SceneObject Ground(string hex, float size) =>
        Primitive("Ground", MeshFactory.Plane(), hex, Vector3.Zero, new Vector3(size, 1, size));

    public static SceneObject Primitive(string name, Mesh mesh, string hex, Vector3 position, Vector3 scale, Transform? parent = null) =>
        Primitive(name, mesh, Color.Hex(hex), position, scale, parent);

    /// <summary>A coloured mesh placed at a (local, when parented) position and scale.</summary>
    public static SceneObject Primitive(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : parent.SceneObject.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(color, name);
        });
        return obj;
    }
}
