/*
 * Checks how CameraWeapon turns a screen point into a shot. Weapon builds a scene camera and the
 * weapon on one object; ShootAtAim takes the point from an aim source, while ShootAt is given it
 * directly. The tests then step the harness and follow the fired bullet.
 */
using System.Numerics;
using Engine.Core;
using Game.Rooms.Weapons;
using Game.Tests.Props;
using static Game.Tests.Rooms.Weapons.WeaponTargets;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Tests.Rooms.Weapons;

public class CameraWeaponTests
{
    private sealed class FixedAim(Vector2 at) : IAimSource
    {
        public Vector2 GetAimScreenPosition() => at;
    }

    private static CameraWeapon Weapon(Vector3 position, Vector3 lookAt, string bullet)
    {
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        var camera = obj.AddComponent<SceneCamera>(c => c.FieldOfView = 50f);
        return obj.AddComponent<CameraWeapon>(w =>
        {
            w.camera = camera;
            w.bulletName = bullet;
        });
    }

    [Fact]
    public void A_knife_thrown_through_the_aim_icon_hits_the_apple_under_it()
    {
        using var f = new KitFixture();
        var apple = Apple(new Vector3(0.6f, 1.7f, 9f));
        var weapon = Weapon(new Vector3(0, 1.6f, 0), new Vector3(0, 1.6f, 9f), BulletAssets.Knife);
        f.Harness.Step();
        // The apple sits 0.6 m to the side of the camera's axis, so a shot straight ahead would
        // miss; projecting its position gives the pixel that covers it.
        var aim = weapon.camera!.WorldToScreenPoint(apple.Transform.Position, 1280, 720);
        weapon.aimSource = new FixedAim(new Vector2(aim.X, aim.Y));

        var knife = weapon.ShootAtAim();
        Assert.NotNull(knife);
        Assert.Same(weapon, CameraWeapon.instance);
        Assert.Equal(-1, weapon.GetSourceId());
        f.Harness.Until(() => apple.dead, 60, "the knife to reach the apple");
        Assert.Same(apple.Transform, knife!.Transform.Parent);
    }

    [Fact]
    public void A_sniper_shot_that_hits_nothing_flies_toward_the_world_origin()
    {
        using var f = new KitFixture();
        var eye = new Vector3(10f, 30f, -40f);
        // The camera looks upward at 45 degrees, away from the origin, so the expected direction
        // cannot come from its view.
        var weapon = Weapon(eye, eye + new Vector3(0, 10f, 10f), BulletAssets.Sniper);
        f.Harness.Step();
        var bullet = weapon.ShootAt(new Vector2(640, 360))!;
        var mover = bullet.ObjectMover!;
        var toOrigin = Vector3.Normalize(-eye);

        // The target point is normalised as seen from the world origin, not from the eye: it must
        // lie far out along the line from eye to origin.
        Assert.True(Vector3.Distance(Vector3.Normalize(mover.targetPoint), toOrigin) < 1e-3f, $"aimed at {mover.targetPoint}");
        Assert.True(Vector3.Distance(mover.startPosition, eye + CameraWeapon.MuzzleDistance * toOrigin) < 0.2f);
        float before = bullet.Transform.Position.Length();
        f.Harness.Step(3);
        // The eye is about 51 m from the origin, and three steps must bring the bullet more than 5
        // m closer.
        Assert.True(bullet.Transform.Position.Length() < before - 5f);
    }
}
