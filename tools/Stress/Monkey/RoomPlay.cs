using Game.Core;
using Game.Rooms.TugOfWar;

namespace Stress.Monkey;

/// <summary>Whether the running room is being played: rooms on the rooms' state machine, and those with a flow of their own.</summary>
public static class RoomPlay
{
    /// <summary>Whether the room is in play; null where it cannot be told (the menu, or a room of a flow not known here).</summary>
    public static bool? InPlay()
    {
        // The tug of war keeps its own flow, so it is asked before the state machine it does not use.
        if (TugOfWarController.instance is { IsAlive: true } tug) return tug.isPulling;
        if (GlobalGameController.GetCurrentRoom<GlobalGameController>() is { } room) return room.GetState() == RoomState.Play;
        return null;
    }
}
