using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.Rooms.Tower;

/// <summary>The floor trigger: a tower block that reaches it loses the room while the room plays.</summary>
public sealed class TowerDetector : MyBehaviour
{
    /// <summary>Optional: the thud of a block hitting the floor, heard whenever one lands there.</summary>
    public AudioSource? landSound;

    protected override void OnTriggerEnter(Collider other) => Detect(other);

    internal void Detect(Collider other)
    {
        if (!other.SceneObject.Name.Contains(BuildingRoomController.BlockName, StringComparison.Ordinal)) return;
        if (landSound is not null && landSound.IsAlive) landSound.Play();
        var room = GlobalGameController.GetCurrentRoom<GlobalGameController>();
        if (room is null || room.GetState() != RoomState.Play) return;
        room.SetState(RoomState.Lose, true);
    }
}
