namespace Game.Rooms.Honeycomb;

/// <summary>Phase of the primary touch as the honeycomb room hears it: the finger lands, moves, or lifts.</summary>
public enum HoneycombTouchEvent
{
    Began = 0,
    Moved = 1,
    Ended = 2,
}
