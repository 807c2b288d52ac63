using Engine.Physics;
using Engine.Rendering;

namespace Game.Character;

/// <summary>
/// Builds one gender model: bones from the pelvis out, a low-poly mesh on each, and the rag-doll (a body, a collider
/// and a joint per part). Colliders are kept apart at the joints so the limbs never push on each other.
/// </summary>
public static class HumanoidBody
{
    private static readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);

    private static readonly string[] _partNames =
    [
        HumanoidBones.Hips, HumanoidBones.Spine, HumanoidBones.Head,
        HumanoidBones.UpperArmLeft, HumanoidBones.LowerArmLeft, HumanoidBones.UpperArmRight, HumanoidBones.LowerArmRight,
        HumanoidBones.UpperLegLeft, HumanoidBones.LowerLegLeft, HumanoidBones.UpperLegRight, HumanoidBones.LowerLegRight,
    ];

    /// <summary>Triangles of one model of this build, for the renderer budget.</summary>
    public static int TriangleCount(BodyBuild build) =>
        _partNames.Sum(n => MeshFor(build, n).TriangleCount);

    public static HumanoidParts Build(SceneObject model, BodyBuild b, Material material)
    {
        var parts = new HumanoidParts();
        float k = b.Height;
        var hips = Bone(model, HumanoidBones.Hips, new Vector3(0, 0.95f * k, 0), b, material, parts, null,
            new Vector3(b.HipWidth - 0.02f, 0.18f, 0.18f), Vector3.Zero, 10f);
        parts.hips = hips;
        var spine = Bone(hips, HumanoidBones.Spine, new Vector3(0, 0.1f * k, 0), b, material, parts, hips,
            new Vector3(b.ChestWidth - 0.06f, 0.44f * k, 0.22f), new Vector3(0, 0.27f * k, 0), 15f);
        parts.chest = spine;
        var head = Bone(spine, HumanoidBones.Head, new Vector3(0, 0.55f * k, 0), b, material, parts, spine,
            Vector3.Zero, new Vector3(0, 0.15f, 0), 4f, sphereRadius: 0.13f);
        // Where a hat or a mask sits: on the crown, facing forward.
        parts.headItemPoint = head.AddChild(HumanoidBones.HeadItemPoint).Transform;
        parts.headItemPoint.LocalPosition = new Vector3(0, 0.27f, 0);

        var upperLeftArm = Bone(spine, HumanoidBones.UpperArmLeft, new Vector3(-b.ShoulderHalfWidth, 0.48f * k, 0), b, material, parts, spine,
            new Vector3(0.1f, 0.26f * k, 0.1f), new Vector3(0, -0.15f * k, 0), 2f);
        var lowerLeftArm = Bone(upperLeftArm, HumanoidBones.LowerArmLeft, new Vector3(0, -0.31f * k, 0), b, material, parts, upperLeftArm,
            new Vector3(0.09f, 0.32f * k, 0.09f), new Vector3(0, -0.17f * k, 0), 1.5f);
        var upperRightArm = Bone(spine, HumanoidBones.UpperArmRight, new Vector3(b.ShoulderHalfWidth, 0.48f * k, 0), b, material, parts, spine,
            new Vector3(0.1f, 0.26f * k, 0.1f), new Vector3(0, -0.15f * k, 0), 2f);
        var lowerRightArm = Bone(upperRightArm, HumanoidBones.LowerArmRight, new Vector3(0, -0.31f * k, 0), b, material, parts, upperRightArm,
            new Vector3(0.09f, 0.32f * k, 0.09f), new Vector3(0, -0.17f * k, 0), 1.5f);

        var upperLeftLeg = Bone(hips, HumanoidBones.UpperLegLeft, new Vector3(-0.1f, -0.08f * k, 0), b, material, parts, hips,
            new Vector3(0.14f, 0.36f * k, 0.14f), new Vector3(0, -0.2f * k, 0), 6f);
        Bone(upperLeftLeg, HumanoidBones.LowerLegLeft, new Vector3(0, -0.42f * k, 0), b, material, parts, upperLeftLeg,
            new Vector3(0.12f, 0.38f * k, 0.12f), new Vector3(0, -0.22f * k, 0), 4f);
        var upperRightLeg = Bone(hips, HumanoidBones.UpperLegRight, new Vector3(0.1f, -0.08f * k, 0), b, material, parts, hips,
            new Vector3(0.14f, 0.36f * k, 0.14f), new Vector3(0, -0.2f * k, 0), 6f);
        Bone(upperRightLeg, HumanoidBones.LowerLegRight, new Vector3(0, -0.42f * k, 0), b, material, parts, upperRightLeg,
            new Vector3(0.12f, 0.38f * k, 0.12f), new Vector3(0, -0.22f * k, 0), 4f);

        parts.leftHand = lowerLeftArm.AddChild(HumanoidBones.HandLeft).Transform;
        parts.leftHand.LocalPosition = new Vector3(0, -0.33f * k, 0);
        parts.rightHand = lowerRightArm.AddChild(HumanoidBones.HandRight).Transform;
        parts.rightHand.LocalPosition = new Vector3(0, -0.33f * k, 0);
        parts.weaponPoint = parts.rightHand.SceneObject.AddChild(HumanoidBones.WeaponPoint).Transform;
        return parts;
    }

    private static SceneObject Bone(SceneObject parent, string name, Vector3 localPosition, BodyBuild b, Material material, HumanoidParts parts,
        SceneObject? jointTo, Vector3 boxSize, Vector3 colliderCenter, float mass, float sphereRadius = 0f)
    {
        var bone = parent.AddChild(name);
        bone.Transform.LocalPosition = localPosition;
        var mesh = MeshFor(b, name);
        var mid = HumanoidMidBody.MeshFor(b, name);
        var far = HumanoidFarBody.MeshFor(b, name);
        bone.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.MidMesh = mid;
            r.FarMesh = far;
            r.Material = material;
        });

        Collider collider = sphereRadius > 0f
            ? bone.AddComponent<SphereCollider>(c =>
            {
                c.Radius = sphereRadius;
                c.Center = colliderCenter;
                c.Enabled = false;
            })
            : bone.AddComponent<BoxCollider>(c =>
            {
                c.Size = boxSize;
                c.Center = colliderCenter;
                c.Enabled = false;
            });
        var body = bone.AddComponent<Rigidbody>(r =>
        {
            r.Mass = mass;
            r.IsKinematic = true;
            r.AngularDrag = 0.8f;
            r.Drag = 0.1f;
        });
        if (jointTo is not null) AddJoint(bone, name, jointTo.GetComponent<Rigidbody>());

        parts.bodies.Add(body);
        parts.colliders.Add(collider);
        return bone;
    }

    /// <summary>
    /// Limits that keep a fallen body's pose human: knees bend only backward and elbows only forward, as hinges;
    /// hips, shoulders, spine and neck turn within cones no wider than a body allows.
    /// </summary>
    private static void AddJoint(SceneObject bone, string name, Rigidbody? connected)
    {
        switch (name)
        {
            case HumanoidBones.LowerLegLeft or HumanoidBones.LowerLegRight:
                bone.AddComponent<HingeJoint>(j =>
                {
                    j.ConnectedBody = connected;
                    j.Axis = Vector3.UnitX;
                    j.MinAngle = KneeMin;
                    j.MaxAngle = KneeMax;
                });
                return;
            case HumanoidBones.LowerArmLeft or HumanoidBones.LowerArmRight:
                bone.AddComponent<HingeJoint>(j =>
                {
                    j.ConnectedBody = connected;
                    j.Axis = Vector3.UnitX;
                    j.MinAngle = ElbowMin;
                    j.MaxAngle = ElbowMax;
                });
                return;
        }

        var (swing, twist) = name switch
        {
            HumanoidBones.Head => (35f, 30f),
            HumanoidBones.Spine => (30f, 15f),
            HumanoidBones.UpperLegLeft or HumanoidBones.UpperLegRight => (60f, 15f),
            _ => (75f, 20f),
        };
        bone.AddComponent<BallJoint>(j =>
        {
            j.ConnectedBody = connected;
            j.Anchor = Vector3.Zero;
            j.SwingLimit = swing;
            j.TwistLimit = twist;
        });
    }

    /// <summary>Where the face's normals lean, so the light wraps under the eyes and the chin.</summary>
    internal static readonly Vector3 FaceLight = new(0f, 0.9f, 0.6f);

    internal static readonly Color Mouth = Color.Hex("#A8464F");

    // Hinge angles in degrees from standing: a knee folds its shin back, an elbow its forearm forward.
    private const float KneeMin = -130f;
    private const float KneeMax = 0f;
    private const float ElbowMin = 0f;
    private const float ElbowMax = 130f;

    /// <summary>The shared mesh of one part of one build; every humanoid of that build draws the same one.</summary>
    public static Mesh MeshFor(BodyBuild b, string part)
    {
        string key = b.Name + "/" + part;
        lock (_meshes)
        {
            if (_meshes.TryGetValue(key, out var cached)) return cached;
            var mesh = BuildMesh(b, part).Build("humanoid-" + key);
            _meshes[key] = mesh;
            return mesh;
        }
    }

    private static PartMeshBuilder BuildMesh(BodyBuild b, string part)
    {
        float k = b.Height;
        float r = b.LimbRadius;
        var m = new PartMeshBuilder();
        var outward = part.EndsWith(".L", StringComparison.Ordinal) ? -Vector3.UnitX : Vector3.UnitX;
        switch (part)
        {
            case HumanoidBones.Hips:
                m.Box(new Vector3(b.HipWidth, 0.22f, 0.22f), new Vector3(0, 0.01f, 0), BodyBuild.Suit);
                break;
            case HumanoidBones.Spine:
                m.Box(new Vector3(b.ChestWidth, 0.5f * k, 0.25f), new Vector3(0, 0.26f * k, 0), BodyBuild.Suit);
                // A white collar where the suit meets the neck.
                m.Box(new Vector3(b.ChestWidth * 0.55f, 0.05f, 0.2f), new Vector3(0, 0.52f * k, 0), BodyBuild.Trim);
                break;
            case HumanoidBones.Head:
                // The hair is a cap over the crown: the whole face below it is skin, lit as if from the front, so no
                // shadow under the eyes reads as a beard.
                m.Sphere(new Vector3(0, 0.15f, 0), new Vector3(0.125f, 0.15f, 0.135f), 8, 6, b.Skin, b.Hair, 0.1f, FaceLight);
                // A fringe over the forehead, and long hair that frames the face at the sides, never below the jaw.
                m.Box(new Vector3(0.2f, 0.05f, 0.05f), new Vector3(0, 0.27f, 0.08f), b.Hair);
                if (b.LongHair)
                {
                    m.Box(new Vector3(0.27f, 0.2f, 0.09f), new Vector3(0, 0.18f, -0.085f), b.Hair);
                    m.Box(new Vector3(0.08f, 0.18f, 0.07f), new Vector3(0, 0.08f, -0.17f), b.Hair);
                }
                else
                {
                    m.Box(new Vector3(0.22f, 0.14f, 0.06f), new Vector3(0, 0.19f, -0.12f), b.Hair);
                }

                // Two dark eyes give the head a front, so a contestant reads as facing somewhere. Their backs, like
                // those of the mouth and the chin, lie inside the skull.
                var inside = -Vector3.UnitZ;
                m.OpenBox(new Vector3(0.035f, 0.03f, 0.02f), new Vector3(-0.045f, 0.17f, 0.125f), BodyBuild.Shoes, null, inside);
                m.OpenBox(new Vector3(0.035f, 0.03f, 0.02f), new Vector3(0.045f, 0.17f, 0.125f), BodyBuild.Shoes, null, inside);
                // A mouth and a chin that stands a little forward, in the skin's colour, catching the light.
                m.OpenBox(new Vector3(0.05f, 0.014f, 0.02f), new Vector3(0, 0.095f, 0.124f), Mouth, null, inside);
                // Its flat front gets less of the light than the rounded face, so it is painted a shade lighter.
                m.OpenBox(new Vector3(0.075f, 0.04f, 0.05f), new Vector3(0, 0.045f, 0.095f), Color.Lerp(b.Skin, Color.White, 0.3f), null, inside);
                break;
            case HumanoidBones.UpperArmLeft or HumanoidBones.UpperArmRight:
                m.Limb(Vector3.Zero, 0.07f * r, 0.06f * r, 0.31f * k, 6, BodyBuild.Suit, outward, BodyBuild.Trim, caps: false);
                break;
            case HumanoidBones.LowerArmLeft or HumanoidBones.LowerArmRight:
                m.Limb(Vector3.Zero, 0.06f * r, 0.05f * r, 0.27f * k, 6, BodyBuild.Suit, outward, BodyBuild.Trim, caps: false);
                m.Box(new Vector3(0.07f, 0.1f, 0.09f) * r, new Vector3(0, -0.31f * k, 0), b.Skin);
                break;
            case HumanoidBones.UpperLegLeft or HumanoidBones.UpperLegRight:
                m.Limb(Vector3.Zero, 0.09f * r, 0.075f * r, 0.43f * k, 6, BodyBuild.Suit, outward, BodyBuild.Trim, caps: false);
                break;
            default:
                m.Limb(Vector3.Zero, 0.075f * r, 0.06f * r, 0.4f * k, 6, BodyBuild.Suit, outward, BodyBuild.Trim, caps: false);
                m.Box(new Vector3(0.12f, 0.08f, 0.25f), new Vector3(0, -0.41f * k, 0.04f), BodyBuild.Shoes);
                break;
        }

        return m;
    }
}
