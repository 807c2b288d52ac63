namespace Game.Core;

/// <summary>The room's state machine states; Lose and Win are the finished states.</summary>
public enum RoomState
{
    Init = 0,
    Prepare = 1,
    Play = 2,
    Lose = 3,
    Win = 4,
}
