using Game.Rooms.Weapons;

namespace Game.Props.Playground;

/// <summary>An aim icon that is just a point on screen, set by whoever aims.</summary>
public sealed class PointAim : IAimSource
{
    public Vector2 point;

    public Vector2 GetAimScreenPosition() => point;
}
