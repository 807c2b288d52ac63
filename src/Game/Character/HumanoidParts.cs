using Engine.Physics;

namespace Game.Character;

/// <summary>The parts of a built model that the humanoid keeps in its lists.</summary>
public sealed class HumanoidParts
{
    public List<Rigidbody> bodies = new();
    public List<Collider> colliders = new();
    public Transform leftHand = null!;
    public Transform rightHand = null!;
    public Transform weaponPoint = null!;
    public Transform headItemPoint = null!;
    public SceneObject chest = null!;
    public SceneObject hips = null!;
}
