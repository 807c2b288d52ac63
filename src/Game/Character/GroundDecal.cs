using Game.Core;

namespace Game.Character;

/// <summary>A blood decal that, when shown, lies flat on the ground under the fallen body's pelvis.</summary>
public sealed class GroundDecal : MyBehaviour
{
    public HumanoidController? owner;

    public Vector2 planarOffset;

    /// <summary>Height above the humanoid's feet, enough to keep the decal out of the ground.</summary>
    public float lift = 0.012f;

    protected override void OnEnable()
    {
        if (owner is null || !owner.IsAlive) return;
        var root = owner.Transform;
        var at = root.Position;
        int g = owner.genderIndex;
        if (g >= 0 && g < owner.genders.Count && owner.genders[g].Transform.Find(HumanoidBones.Hips) is { } hips) at = hips.Position;
        CachedTransform().Position = new Vector3(at.X + planarOffset.X, root.Position.Y + lift, at.Z + planarOffset.Y);
        CachedTransform().Rotation = Quaternion.Identity;
    }
}
