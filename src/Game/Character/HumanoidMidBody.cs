using Engine.Rendering;

namespace Game.Character;

/// <summary>
/// What a contestant changes at middle distance, where the body still shows its six-sided limbs but the head is
/// a couple of dozen pixels tall: a coarser head that keeps the hair, the eyes and the mouth (as flat fronts) and
/// leaves out the chin and every face that hides inside the skull. The head is most of a near model's triangles.
/// </summary>
public static class HumanoidMidBody
{
    /// <summary>Beyond this distance from the camera the head is under thirty pixels tall and its eyes two or three.</summary>
    public const float SwitchDistance = 9f;

    private static readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    /// <summary>The shared middle-distance mesh of one part of one build, or null where the near one is kept.</summary>
    public static Mesh? MeshFor(BodyBuild b, string part)
    {
        if (part != HumanoidBones.Head) return null;
        lock (_meshes)
        {
            if (_meshes.TryGetValue(b.Name, out var cached)) return cached;
            var mesh = Head(b).Build("humanoid-mid-" + b.Name + "/" + part);
            _meshes[b.Name] = mesh;
            return mesh;
        }
    }

    private static PartMeshBuilder Head(BodyBuild b)
    {
        var m = new PartMeshBuilder();
        var front = Vector3.UnitZ;
        var back = -Vector3.UnitZ;
        var down = -Vector3.UnitY;
        m.Sphere(new Vector3(0, 0.15f, 0), new Vector3(0.125f, 0.15f, 0.135f), 6, 5, b.Skin, b.Hair, 0.1f, HumanoidBody.FaceLight);
        m.OpenBox(new Vector3(0.2f, 0.05f, 0.05f), new Vector3(0, 0.27f, 0.08f), b.Hair, null, back);
        if (b.LongHair)
        {
            m.OpenBox(new Vector3(0.27f, 0.2f, 0.09f), new Vector3(0, 0.18f, -0.085f), b.Hair, null, front);
            m.OpenBox(new Vector3(0.08f, 0.18f, 0.07f), new Vector3(0, 0.08f, -0.17f), b.Hair, null, front);
        }
        else
        {
            m.OpenBox(new Vector3(0.22f, 0.14f, 0.06f), new Vector3(0, 0.19f, -0.12f), b.Hair, null, down, front);
        }

        // The eyes and the mouth stand a centimetre out of the face, too little to show their sides from here; a
        // face without its mouth would read as a mask.
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, down, back];
        m.OpenBox(new Vector3(0.035f, 0.03f, 0.02f), new Vector3(-0.045f, 0.17f, 0.125f), BodyBuild.Shoes, null, sides);
        m.OpenBox(new Vector3(0.035f, 0.03f, 0.02f), new Vector3(0.045f, 0.17f, 0.125f), BodyBuild.Shoes, null, sides);
        m.OpenBox(new Vector3(0.05f, 0.014f, 0.02f), new Vector3(0, 0.095f, 0.124f), HumanoidBody.Mouth, null, sides);
        return m;
    }
}
