using Engine.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.Tower;

/// <summary>Space as a tap for players at a keyboard; fingers and the mouse reach the room through the global input service.</summary>
public sealed class TowerTapInput : MyBehaviour
{
    public const Key TapKey = Key.Space;

    public BuildingRoomController? room;

    protected override void Update()
    {
        if (room is not null && room.IsAlive && PlatformInput.GetKeyDown(TapKey)) room.Tap();
    }
}
