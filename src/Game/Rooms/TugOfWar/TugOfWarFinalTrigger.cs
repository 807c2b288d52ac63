using Engine.Physics;
using Game.Core;

namespace Game.Rooms.TugOfWar;

/// <summary>The centre line: a trigger volume that tells the room about every collider reaching it.</summary>
public sealed class TugOfWarFinalTrigger : MyBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var room = TugOfWarController.instance;
        if (SceneObject.Exists(room)) room!.OnTeamCrossedLine(other);
    }
}
