namespace Game.Rooms.Weapons;

/// <summary>Where the aim icon of a room sits on screen, in pixels from the top left.</summary>
public interface IAimSource
{
    Vector2 GetAimScreenPosition();
}
