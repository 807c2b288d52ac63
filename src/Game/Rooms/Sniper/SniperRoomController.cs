using Game.Core;

namespace Game.Rooms.Sniper;

// Stand-in until the real sniper room lands: only what the finish volume calls.

/// <summary>The sniper room's controller.</summary>
public class SniperRoomController : GlobalGameController
{
    public void OnBotFinished()
    {
    }
}
