using Engine.Physics;
using Engine.Rendering;

namespace Game.Props.Elevator;

/// <summary>
/// The boxes buildings are made of: a solid one (drawn and walked against) or a drawn one, placed by its centre and
/// size in the parent's frame. Boxes of one material share it, so each material is one instanced draw.
/// </summary>
public static class BuildingParts
{
    public static SceneObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var obj = Visual(parent, name, centre, size, material);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    public static SceneObject Visual(Transform parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var obj = parent.SceneObject.AddChild(name);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Box();
            r.Material = material;
        });
        return obj;
    }

    /// <summary>A box given by two opposite corners.</summary>
    public static SceneObject SolidSpan(Transform parent, string name, Vector3 min, Vector3 max, Material material) =>
        Solid(parent, name, (min + max) * 0.5f, Vector3.Abs(max - min), material);

    /// <summary>A flat picture facing -z (toward a camera looking along +z) in the parent's frame.</summary>
    public static SceneObject Picture(Transform parent, string name, Vector3 centre, Vector2 size, Material material)
    {
        var obj = parent.SceneObject.AddChild(name);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Quad();
            r.Material = material;
        });
        return obj;
    }

    /// <summary>A lit material of one colour; <paramref name="glow"/> makes it shine in its own colour.</summary>
    public static Material Paint(string hex, string name, bool glow = false) =>
        new(Color.Hex(hex), name) { Emission = glow, EmissionColor = Color.Hex(hex) * GlowStrength };

    /// <summary>How much of its own colour a glowing surface adds on top of its lighting.</summary>
    public const float GlowStrength = 0.45f;
}
