/*
 * Constant strings that serve as scene object names, pose keys, mesh cache keys and switch cases,
 * so each must stay unique and a compile-time constant.
 */
namespace Game.Character;

/// <summary>Names of the humanoid's bones, shared by the model builder and the clips.</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    /// <summary>
    /// The ".L" ending matters: HumanoidBody.BuildMesh tests for it to point a limb's outward side
    /// to -X, and any other ending gives +X.
    /// </summary>
    public const string UpperArmLeft = "UpperArm.L";
    public const string LowerArmLeft = "LowerArm.L";
    public const string HandLeft = "Hand.L";
    public const string UpperArmRight = "UpperArm.R";
    public const string LowerArmRight = "LowerArm.R";
    public const string HandRight = "Hand.R";
    public const string UpperLegLeft = "UpperLeg.L";
    public const string LowerLegLeft = "LowerLeg.L";
    public const string UpperLegRight = "UpperLeg.R";
    public const string LowerLegRight = "LowerLeg.R";
    public const string WeaponPoint = "WeaponPoint";
    public const string HeadItemPoint = "HeadItemPoint";
}
