namespace Game.Core.RoomUi;

/// <summary>A key a room answers, what it does there, and the pad's button for the same.</summary>
public sealed record KeyHint(RoomText Action, RoomText Key, RoomText Pad);
