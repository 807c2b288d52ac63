using Engine.Rendering;

namespace Game.Character;

/// <summary>
/// The cheap meshes a contestant is drawn with from afar, under half the near model's triangles: the same outline
/// and colours, three-sided limbs, a coarser head without eyes, hands as simple tips, and no faces that always hide
/// inside a joint or under a foot.
/// </summary>
public static class HumanoidFarBody
{
    /// <summary>Beyond this distance from the camera a contestant is some sixty pixels tall or less and a limb three or four wide, where the two models look alike.</summary>
    public const float SwitchDistance = 20f;

    private static readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    /// <summary>The shared far mesh of one part of one build.</summary>
    public static Mesh MeshFor(BodyBuild b, string part)
    {
        string key = b.Name + "/" + part;
        lock (_meshes)
        {
            if (_meshes.TryGetValue(key, out var cached)) return cached;
            var mesh = Build(b, part).Build("humanoid-far-" + key);
            _meshes[key] = mesh;
            return mesh;
        }
    }

    private static PartMeshBuilder Build(BodyBuild b, string part)
    {
        float k = b.Height;
        float r = b.LimbRadius;
        var m = new PartMeshBuilder();
        bool left = part.EndsWith(".L", StringComparison.Ordinal);
        var up = Vector3.UnitY;
        var down = -Vector3.UnitY;
        switch (part)
        {
            case HumanoidBones.Hips:
                m.OpenBox(new Vector3(b.HipWidth, 0.22f, 0.22f), new Vector3(0, 0.01f, 0), BodyBuild.Suit, null, up, down);
                break;
            case HumanoidBones.Spine:
                m.OpenBox(new Vector3(b.ChestWidth, 0.5f * k, 0.25f), new Vector3(0, 0.26f * k, 0), BodyBuild.Suit, null, down);
                m.OpenBox(new Vector3(b.ChestWidth * 0.55f, 0.05f, 0.2f), new Vector3(0, 0.52f * k, 0), BodyBuild.Trim, null, down);
                break;
            case HumanoidBones.Head:
                // The near head's cap of hair, fringe and frame, without the eyes, mouth and chin that a few pixels cannot show.
                m.Sphere(new Vector3(0, 0.15f, 0), new Vector3(0.125f, 0.15f, 0.135f), 5, 4, b.Skin, b.Hair, 0.1f, HumanoidBody.FaceLight);
                m.OpenBox(new Vector3(0.2f, 0.05f, 0.05f), new Vector3(0, 0.27f, 0.08f), b.Hair, null, -Vector3.UnitZ);
                if (b.LongHair)
                {
                    m.OpenBox(new Vector3(0.27f, 0.2f, 0.09f), new Vector3(0, 0.18f, -0.085f), b.Hair, null, Vector3.UnitZ);
                    m.OpenBox(new Vector3(0.08f, 0.18f, 0.07f), new Vector3(0, 0.08f, -0.17f), b.Hair, null, Vector3.UnitZ);
                }
                else
                {
                    m.OpenBox(new Vector3(0.22f, 0.14f, 0.06f), new Vector3(0, 0.19f, -0.12f), b.Hair, null, down, Vector3.UnitZ);
                }

                break;
            case HumanoidBones.UpperArmLeft or HumanoidBones.UpperArmRight:
                Prism(m, 0.07f * r, 0.06f * r, 0.31f * k, left);
                break;
            case HumanoidBones.LowerArmLeft or HumanoidBones.LowerArmRight:
                Prism(m, 0.06f * r, 0.05f * r, 0.27f * k, left);
                m.Tip(new Vector3(0, -0.26f * k, 0), 0.045f * r, 0.1f * r, b.Skin);
                break;
            case HumanoidBones.UpperLegLeft or HumanoidBones.UpperLegRight:
                Prism(m, 0.09f * r, 0.075f * r, 0.43f * k, left);
                break;
            default:
                Prism(m, 0.075f * r, 0.06f * r, 0.4f * k, left);
                m.OpenBox(new Vector3(0.12f, 0.08f, 0.25f), new Vector3(0, -0.41f * k, 0.04f), BodyBuild.Shoes, null, down);
                break;
        }

        return m;
    }

    /// <summary>
    /// A three-sided limb with its striped face outward, a little wider than the six-sided one and moved toward its
    /// flat side, so that seen from any side it covers about the same width in the same place.
    /// </summary>
    private static void Prism(PartMeshBuilder m, float radiusTop, float radiusBottom, float length, bool left)
    {
        const float widen = 1.15f;
        float rt = radiusTop * widen, rb = radiusBottom * widen;

        // Three sides leave a face toward -x; turned a sixth of a turn, the right limbs get one toward +x for their stripe.
        float phase = left ? 0f : -MathF.PI / 3f;
        var outward = left ? -Vector3.UnitX : Vector3.UnitX;
        var centre = outward * ((rt + rb) * 0.5f * 0.25f);
        m.Limb(centre, rt, rb, length, 3, BodyBuild.Suit, outward, BodyBuild.Trim, caps: false, phase: phase);
    }
}
