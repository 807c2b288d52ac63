using Engine.Input;
using Game.Core;
using PlatformInput = Engine.Input.Input;

namespace Game.Rooms.SkippingRope;

/// <summary>The keyboard's way to the two moves: Up, W or Space jumps; Down or S ducks.</summary>
public sealed class RopeKeys : MyBehaviour
{
    public static readonly Key[] JumpKeys = [Key.Up, Key.W, Key.Space];
    public static readonly Key[] DuckKeys = [Key.Down, Key.S];

    public SkippingRopeRoomController? room;

    protected override void Update()
    {
        if (room is null || !room.IsAlive) return;
        if (AnyDown(JumpKeys)) room.Jump();
        else if (AnyDown(DuckKeys)) room.Down();
    }

    private static bool AnyDown(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (PlatformInput.GetKeyDown(keys[i])) return true;
        }

        return false;
    }
}
