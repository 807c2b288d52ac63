using Engine.Rendering;
using Game.Character;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Makes the contestants of the two teams: figures leaning back in the rope-pull stance with a hand point held
/// out in front, so the rope can be drawn through their grips.
/// </summary>
public static class TugContestants
{
    /// <summary>How far a member stands to the side of the rope, so that its gripping hand is over the rope.</summary>
    public const float SideOffset = 0.3f;

    /// <summary>Height of the grip above the feet.</summary>
    public const float GripHeight = 0.95f;

    /// <summary>
    /// A member at <paramref name="ropePoint"/> (the rope's line at its feet), facing +z or −z, standing beside
    /// the rope on the side that lets it grip with the chosen hand.
    /// </summary>
    public static HumanoidController Create(string name, Transform parent, Vector3 ropePoint, bool facingPositiveZ, bool rightHand, Color suit)
    {
        float facing = facingPositiveZ ? 1f : -1f;
        // Facing +z the right hand is toward +x, so a right-handed grip stands left of the rope.
        float side = (rightHand ? -1f : 1f) * SideOffset * facing;
        var root = parent.SceneObject.AddChild(name);
        root.Transform.LocalPosition = ropePoint + new Vector3(side, 0, 0);
        root.Transform.LocalRotation = facingPositiveZ ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var body = new Material(suit, name + " Suit");
        var skin = new Material(Color.Hex("#FFE0C2"), name + " Skin");
        var trim = new Material(Color.Hex("#F4F6FF"), name + " Trim");

        var model = root.AddChild("Model");
        // Leaning back against the rope from the ankles.
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.32f);
        Part(model, "Leg L", MeshFactory.Capsule(), trim, new Vector3(-0.11f, 0.27f, 0.09f), new Vector3(0.17f, 0.26f, 0.17f), 0.35f);
        Part(model, "Leg R", MeshFactory.Capsule(), trim, new Vector3(0.11f, 0.27f, -0.05f), new Vector3(0.17f, 0.26f, 0.17f), -0.15f);
        Part(model, "Torso", MeshFactory.Capsule(), body, new Vector3(0, 0.86f, 0), new Vector3(0.4f, 0.36f, 0.28f), 0f);
        Part(model, "Head", MeshFactory.Sphere(), skin, new Vector3(0, 1.42f, 0.02f), new Vector3(0.28f, 0.3f, 0.28f), 0f);

        // The grip sits in front of the body at the rope, whatever the lean.
        var grip = new Vector3(-side * facing, GripHeight, 0.5f);
        var shoulderL = new Vector3(-0.21f, 1.12f, 0);
        var shoulderR = new Vector3(0.21f, 1.12f, 0);
        var rightHandPoint = root.AddChild("Hand.R").Transform;
        var leftHandPoint = root.AddChild("Hand.L").Transform;
        var front = grip;
        var back = grip + new Vector3(0, 0.02f, -0.16f);
        rightHandPoint.LocalPosition = rightHand ? front : back;
        leftHandPoint.LocalPosition = rightHand ? back : front;
        Arm(root, "Arm R", body, shoulderR, rightHandPoint.LocalPosition, model.Transform.LocalRotation);
        Arm(root, "Arm L", body, shoulderL, leftHandPoint.LocalPosition, model.Transform.LocalRotation);

        var humanoid = root.AddComponent<HumanoidController>(h =>
        {
            h.isBot = true;
            h.isRightHand = rightHand;
            h.rightHands = new List<Transform> { rightHandPoint };
            h.leftHands = new List<Transform> { leftHandPoint };
        });
        return humanoid;
    }

    private static void Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float pitch)
    {
        var obj = parent.AddChild(name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }

    /// <summary>An arm from the leaning shoulder to the hand, both in the member's own space.</summary>
    private static void Arm(SceneObject root, string name, Material material, Vector3 shoulder, Vector3 hand, Quaternion lean)
    {
        var from = Vector3.Transform(shoulder, lean);
        var (centre, rotation, scale) = RopeLine.Span(from, hand, 0.12f);
        // The capsule is two units from cap to cap.
        scale.Y *= 0.5f;
        var obj = root.AddChild(name);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshFactory.Capsule();
            r.Material = material;
        });
    }
}
