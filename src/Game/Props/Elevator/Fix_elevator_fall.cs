using Engine.Physics;
using Game.Core;

namespace Game.Props.Elevator;

#pragma warning disable IDE1006 // The names the building scenes bind the cabin's rider volume and its fields to.

/// <summary>
/// A volume inside the cabin: the player stepping in becomes the cabin's passenger, a child of the volume, and so
/// rides up and down with it instead of being left standing in the air; stepping out lets go.
/// </summary>
public sealed class Fix_elevator_fall : MyBehaviour
{
    public const string PlayerTag = "Player";

    public bool inElevator;

    public Transform? Player;

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.Tag != PlayerTag) return;
        inElevator = true;
        Player = obj.Transform;
        obj.Transform.SetParent(CachedTransform(), keepWorld: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.Tag != PlayerTag) return;
        inElevator = false;
        Player = null;
        obj.Transform.SetParent(null, keepWorld: true);
    }
}

#pragma warning restore IDE1006
