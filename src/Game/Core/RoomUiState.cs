namespace Game.Core;

/// <summary>The panel the room UI layer shows; None until a panel has been chosen.</summary>
public enum RoomUiState
{
    None = 0,
    Prepare = 1,
    Play = 2,
    Lose = 3,
    Win = 4,
}
