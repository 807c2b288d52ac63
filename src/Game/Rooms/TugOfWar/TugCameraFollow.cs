using Game.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>
/// Keeps the camera rig level with the carrier along the rope, so both teams stay in frame wherever the pull
/// has taken them; the centre line, fixed in the world, is what is seen to move.
/// </summary>
public sealed class TugCameraFollow : MyBehaviour
{
    /// <summary>Where the rig stands relative to the carrier: off to the side of the pit and a little above.</summary>
    public static readonly Vector3 Offset = new(17f, 6.5f, -1.5f);

    /// <summary>The point the rig looks at relative to the carrier: just below the decks, so the slider panel covers only the pit.</summary>
    public static readonly Vector3 Target = new(0f, -1.2f, -0.5f);

    public Transform? carrier;

    protected override void LateUpdate()
    {
        if (carrier is null || !SceneObject.Exists(carrier.SceneObject)) return;
        var p = Transform.Position;
        float z = Offset.Z + carrier.Position.Z;
        if (p.Z != z) Transform.Position = new Vector3(p.X, p.Y, z);
    }
}
