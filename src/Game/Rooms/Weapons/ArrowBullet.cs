namespace Game.Rooms.Weapons;

/// <summary>The plain projectile: a bullet with nothing added.</summary>
public class ArrowBullet : BaseBullet
{
}
