using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Props.Vfx;

namespace Game.Rooms.Tower;

/// <summary>
/// The floor trigger: a tower block that reaches it loses the room while the room plays. Every block that comes
/// down there is heard and raises a puff of dust, also after the room is over.
/// </summary>
public sealed class TowerDetector : MyBehaviour
{
    /// <summary>Optional: the thud of a block hitting the floor, heard whenever one lands there.</summary>
    public AudioSource? landSound;

    protected override void OnTriggerEnter(Collider other) => Detect(other);

    internal void Detect(Collider other)
    {
        if (!other.SceneObject.Name.Contains(BuildingRoomController.BlockName, StringComparison.Ordinal)) return;
        if (landSound is not null && landSound.IsAlive) landSound.Play();
        var vfx = VfxGameController.instance;
        if (SceneObject.Exists(vfx)) vfx!.PlayEffect(DustPuffEffect.Name, other.Transform.Position, lifetime: 2f);
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        if (room is null || room.GetState() != RoomState.Play) return;
        room.SetState(RoomState.Lose, true);
    }
}
