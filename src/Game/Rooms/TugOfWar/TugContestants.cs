using Engine.Rendering;
using Game.Character;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Makes the contestants of the two teams from the humanoid template: standing beside the rope on the side
/// that lets them grip it with the chosen hand, facing the other team, the opponents in their own colour.
/// </summary>
public static class TugContestants
{
    /// <summary>How far a member stands to the side of the rope, so that its gripping hand is over the rope.</summary>
    public const float SideOffset = 0.22f;

    /// <summary>Height of the grip above the feet, where the rope's knot hangs.</summary>
    public const float GripHeight = 1.0f;

    private static readonly Dictionary<(Mesh, Color), Mesh> _recoloured = new();

    static TugContestants() => StaticState.RegisterReset(_recoloured.Clear);

    /// <summary>
    /// A member at <paramref name="ropePoint"/> (the rope's line at its feet, in the parent's space), facing +z or
    /// −z; <paramref name="suit"/> replaces the template's suit colour when it differs.
    /// </summary>
    public static HumanoidController Create(string name, Transform parent, Vector3 ropePoint, bool facingPositiveZ, bool rightHand, Color suit)
    {
        float facing = facingPositiveZ ? 1f : -1f;
        // Facing +z the right hand is toward +x, so a right-handed grip stands left of the rope.
        float side = (rightHand ? -1f : 1f) * SideOffset * facing;
        var humanoid = HumanoidModelBuilder.Spawn(name, Vector3.Zero, isBot: true);
        var t = humanoid.Transform;
        t.SetParent(parent, keepWorld: false);
        t.LocalPosition = ropePoint + new Vector3(side, 0, 0);
        t.LocalRotation = facingPositiveZ ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        humanoid.isRightHand = rightHand;
        // The look is chosen up front so the teams stand ready behind the instructions.
        humanoid.PickRandomGender();
        // Nobody is the player until the pull begins.
        humanoid.RefreshMarker();
        if (suit != BodyBuild.Suit) Recolour(humanoid.SceneObject, suit);
        return humanoid;
    }

    /// <summary>Gives every part drawn in the template's suit colour the team's colour instead; meshes are shared per colour.</summary>
    public static void Recolour(SceneObject root, Color suit)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { Colors: { } colors } mesh) continue;
            if (!_recoloured.TryGetValue((mesh, suit), out var copy))
            {
                var changed = new Color[colors.Length];
                bool any = false;
                for (int i = 0; i < colors.Length; i++)
                {
                    bool isSuit = colors[i] == BodyBuild.Suit;
                    changed[i] = isSuit ? suit : colors[i];
                    any |= isSuit;
                }

                copy = any ? new Mesh(mesh.Name + " " + suit, mesh.Positions, mesh.Normals, mesh.Uvs, mesh.Indices, changed) : mesh;
                _recoloured[(mesh, suit)] = copy;
            }

            renderer.Mesh = copy;
        }
    }
}
