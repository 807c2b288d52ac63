namespace Game.Rooms.SkippingRope;

/// <summary>The two ropes of the room: the low one is jumped, the high one ducked.</summary>
public enum RopeKind
{
    Low = 0,
    High = 1,
}
