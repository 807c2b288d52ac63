namespace Game.Rooms.TugOfWar;

/// <summary>How well a tap hit the middle of the timing slider.</summary>
public enum TapGrade
{
    Great = 0,
    Normal = 1,
    Bad = 2,
}
