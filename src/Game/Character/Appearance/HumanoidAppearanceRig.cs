namespace Game.Character.Appearance;

/// <summary>
/// Adds to a contestant template what its look needs beyond the bodies: a head item point on each gender model,
/// the hair record of each, and the grip of the weapon points.
/// </summary>
public static class HumanoidAppearanceRig
{
    public const string HeadPointName = "Head Item Point";

    /// <summary>The middle of the head's sphere, in the head bone's space; head items are modelled around it.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 0.15f, 0f);

    /// <summary>
    /// Head items are modelled around a round head of radius 0.15; the heads are a little narrower and shallower
    /// than tall, so the point squeezes the items to fit them.
    /// </summary>
    public static readonly Vector3 HeadFit = new(0.125f / 0.15f, 1f, 0.135f / 0.15f);

    /// <summary>
    /// The weapon point's turn in the hand: a fist holds a grip across the palm, so a handle (+y of a weapon) points
    /// where the thumb does, forward while the arm hangs and up while the arm is raised to strike or aim.
    /// </summary>
    public static readonly Vector3 GripEuler = new(90f, 0f, 0f);

    private const string HeadPath = HumanoidBones.Hips + "/" + HumanoidBones.Spine + "/" + HumanoidBones.Head;

    /// <summary>Fills <paramref name="humanoid"/>'s item points and hair records from its gender models (male first).</summary>
    public static void AddTo(HumanoidController humanoid)
    {
        humanoid.malePoints = new List<PlayerItemPoint>();
        humanoid.femalePoints = new List<PlayerItemPoint>();
        humanoid.hairsBySex = new List<InfoHairGender>();
        for (int i = 0; i < humanoid.genders.Count; i++)
        {
            var head = humanoid.genders[i].Transform.Find(HeadPath);
            var record = new InfoHairGender();
            humanoid.hairsBySex.Add(record);
            if (head is null) continue;
            // The hair is modelled into the head itself.
            record.hairs.Add(head.SceneObject);
            var point = head.SceneObject.AddChild(HeadPointName);
            point.Transform.LocalPosition = HeadCentre;
            point.Transform.LocalScale = HeadFit;
            var itemPoint = point.AddComponent<PlayerItemPoint>(p => p.playerItemType = PlayerItemType.Head);
            (i == 0 ? humanoid.malePoints : humanoid.femalePoints).Add(itemPoint);
        }

        foreach (var hand in humanoid.weaponPoinsBySex)
        {
            if (hand is not null) hand.LocalEulerAngles = GripEuler;
        }
    }
}
