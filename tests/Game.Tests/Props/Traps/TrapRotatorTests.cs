/*
 * Turns a bare scene object with a TrapRotator and checks that each enable gives one full turn and
 * then rest. Make builds the object with the rotator aimed at its own transform, and Turned steps
 * the harness while adding up the angle covered.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Props.Traps;

namespace Game.Tests.Props.Traps;

public class TrapRotatorTests
{
    private static (TrapRotator Rotator, Transform Arm) Make(Vector3 start, Vector3 end, Vector3 direction, float speed)
    {
        var obj = new SceneObject("Swing");
        var rotator = obj.AddComponent<TrapRotator>(r =>
        {
            r.rotObject = obj.Transform;
            r.startedRot = start;
            r.endRot = end;
            r.rootDirection = direction;
            r.speedRot = speed;
        });
        return (rotator, obj.Transform);
    }

    /// <summary>Degrees turned over <paramref name="frames"/> frames, frame by frame.</summary>
    private static float Turned(KitFixture f, Transform arm, int frames)
    {
        // The steps are summed because a whole turn ends in the pose it began in, so comparing
        // only the first and last rotation would give about 0.
        float total = 0f;
        var last = arm.Rotation;
        for (int i = 0; i < frames; i++)
        {
            f.Harness.Step();
            total += Euler.Angle(last, arm.Rotation);
            last = arm.Rotation;
        }

        return total;
    }

    [Theory]
    [InlineData(0f, 180f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(0f, 180f, 0f, 0f, 1f, 0f, 719f)]
    [InlineData(180f, 0f, 0f, 1f, 0f, 0f, 240f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, 333f)]
    public void Each_enable_gives_one_whole_turn_the_same_way_round_and_then_rest(float ex, float ey, float ez, float dx, float dy, float dz, float speed)
    {
        using var f = new KitFixture();
        var (rotator, arm) = Make(Vector3.Zero, new Vector3(ex, ey, ez), new Vector3(dx, dy, dz), speed);
        // Time for one turn at 60 frames a second plus 30 spare frames: speed 90 gives 240 + 30 =
        // 270, speed 719 gives 31 + 30 = 61.
        int frames = (int)MathF.Ceiling(360f / speed * 60f) + 30;

        for (int swing = 0; swing < 2; swing++)
        {
            // Going off and on is what starts a swing, so the second pass proves that a rotator
            // already at rest can be started again.
            rotator.Enabled = false;
            rotator.Enabled = true;
            float turned = Turned(f, arm, frames);
            Assert.InRange(turned, 359f, 361.5f);
            Assert.True(rotator.IsAtRest());
            Assert.True(Euler.Angle(arm.Rotation, Quaternion.Identity) < 1f);
            Assert.Equal(0f, Turned(f, arm, 30), 3);
        }
    }

    [Fact]
    public void A_swing_whose_turning_point_is_its_rest_pose_rests_at_once()
    {
        using var f = new KitFixture();
        var rest = new Vector3(0, 45, 0);
        var (rotator, arm) = Make(rest, rest, Vector3.UnitY, 90f);
        f.Harness.Step();
        Assert.True(rotator.IsAtRest());
        Assert.Equal(0f, Turned(f, arm, 60), 3);
        Assert.True(Euler.Angle(arm.Rotation, Euler.FromEulerDegrees(rest)) < 0.01f);
    }
}
