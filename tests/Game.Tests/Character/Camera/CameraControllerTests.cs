/*
 * Exercises the camera controller in a scene that holds only a camera and a target, with walls,
 * markers, zones and humanoids added by the tests that need them. Most tests set the follow
 * fields, call SetTarget, step the harness and compare the camera's position with a value worked
 * out by hand. Others switch the view through fixed positions, named states or trigger volumes. A
 * follow step covers speed times frame time of the remaining way, so a speed of 1000 puts the
 * camera on its goal in one frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Character.Camera;

namespace Game.Tests.Character.Camera;

public sealed class CameraControllerTests : IDisposable
{
    private readonly Harness _h;
    private CameraController _camera = null!;
    private Transform _target = null!;

    public CameraControllerTests()
    {
        var scenes = new SceneRegistry();
        // The scene's build callback fills both fields during Load, so they are set before any
        // test body runs.
        scenes.Register("View", _ =>
        {
            _camera = new SceneObject("Camera").AddComponent<CameraController>();
            _target = new SceneObject("Target").Transform;
        });
        _h = Harness.Create(scenes, debug: true).Load("View");
    }

    public void Dispose() => _h.Dispose();

    private static void Wall(Vector3 at, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>(b => b.Size = size);
    }

    [Fact]
    public void Following_glides_to_the_target_plus_offset_and_turns_to_the_viewing_angles()
    {
        _camera.offset = new Vector3(0, 6, -8);
        _camera.rotateForTarget = new Vector3(30, 0, 0);
        _target.Position = new Vector3(5, 0, 5);
        _camera.SetTarget(_target);

        _h.Step();
        var first = _camera.Transform.Position;
        // The camera starts at the origin and covers 5/60 of the way to (5, 6, -3) in one frame:
        // about (0.42, 0.5, -0.25).
        Assert.True(Vector3.Distance(new Vector3(5, 6, -3) * (5f / 60f), first) < 1e-4f, $"first step to {first}");

        // Each frame leaves 55/60 of the distance, so after 180 frames far less than the 0.01
        // tolerance remains.
        _h.StepSeconds(3);
        Assert.True(Vector3.Distance(_camera.Transform.Position, new Vector3(5, 6, -3)) < 0.01f);
        Assert.Equal(30f, _camera.Transform.EulerAngles.X, 1);
    }

    [Fact]
    public void Looking_at_the_target_replaces_the_fixed_angles()
    {
        _camera.rotateToTarget = true;
        _camera.speedMoveCamera = 1000f;
        _camera.SetTarget(_target);
        _target.Position = new Vector3(0, 0, 10);

        _h.Step();

        // The default offset (0, 6, -8) puts the camera at (0, 6, 2). From there the target at (0,
        // 0, 10) lies along (0, -6, 8), which normalizes to (0, -0.6, 0.8).
        Assert.True(Vector3.Distance(_camera.Transform.Forward, Vector3.Normalize(new Vector3(0, -6, 8))) < 1e-3f);
    }

    [Fact]
    public void Scaling_the_offset_by_a_target_facing_along_z_zeroes_its_x()
    {
        _camera.offset = new Vector3(3, 6, -8);
        _camera.offetByForwardTarget = true;
        _camera.speedMoveCamera = 1000f;
        _camera.SetTarget(_target);

        _h.Step();

        // The target's forward is (0, 0, 1), so x becomes 3 × 0 = 0 and z stays -8 × 1. Height is
        // left out of the scaling: y keeps 6 although forward's y is 0.
        Assert.Equal(new Vector3(0, 6, -8), _camera.Transform.Position);
    }

    [Fact]
    public void A_wall_between_target_and_camera_pulls_the_camera_to_the_hit_point_except_on_zero_coordinates()
    {
        _camera.offset = new Vector3(3, 6, -8);
        _camera.leaveDetectedObstacles = true;
        _camera.speedMoveCamera = 1000f;
        // The wall is 0.5 thick around z = -4.25, which puts the face nearer the target at z = -4.
        Wall(new Vector3(0, 3, -4.25f), new Vector3(10, 10, 0.5f));
        _h.Step(2);
        // The ray runs toward where the camera is now, not toward the desired point with its x of
        // 3. Placing the camera at x = 0 is what makes the hit's x zero; halfway along, at z = -4,
        // the ray is at y = 3.
        _camera.Transform.Position = new Vector3(0, 6, -8);
        _camera.SetTarget(_target);

        _h.Step();

        // The ray from the target toward the camera meets the wall's face at (0, 3, -4); its x of 0 keeps the offset's 3.
        var p = _camera.Transform.Position;
        Assert.Equal(3f, p.X, 3);
        Assert.Equal(3f, p.Y, 2);
        Assert.Equal(-4f, p.Z, 2);
    }

    [Fact]
    public void Nothing_in_between_leaves_the_desired_point_alone()
    {
        _camera.leaveDetectedObstacles = true;
        _camera.speedMoveCamera = 1000f;
        _camera.SetTarget(_target);
        // This wall is on the far side of the target from the camera, so the ray between them does
        // not meet it.
        Wall(new Vector3(0, 3, 10), new Vector3(10, 10, 0.5f));
        _h.Step(3);

        Assert.Equal(_camera.offset, _camera.Transform.Position);
        // A zero vector is the answer for no obstacle, so a zero coordinate in a hit cannot be
        // told from no hit on that axis.
        Assert.Equal(Vector3.Zero, _camera.ObstaclePoint(_target.Position));
    }

    [Fact]
    public void A_humanoids_own_capsule_is_not_an_obstacle()
    {
        var humanoid = HumanoidModelBuilder.Spawn("Player", new Vector3(0, 0.05f, 0), isBot: false);
        _camera.leaveDetectedObstacles = true;
        _camera.speedMoveCamera = 1000f;
        _camera.SetTarget(humanoid.Transform);
        _h.Step(3);

        // The humanoid's capsule surrounds the start of the ray. Counting it as an obstacle would
        // pull the camera in from the full offset.
        Assert.Equal(new Vector3(0, 0.05f, 0) + _camera.offset, _camera.Transform.Position);
    }

    [Fact]
    public void A_fixed_position_wins_over_following_and_following_resumes_from_where_it_left_the_camera()
    {
        var marker = new SceneObject("Intro").AddComponent<CameraPositionEntity>(m => m.cameraPositionType = CameraState.Intro);
        marker.Transform.Position = new Vector3(0, 20, 0);
        marker.Transform.EulerAngles = new Vector3(90, 0, 0);
        // The camera finds a fixed view through the informer's list, by the marker's type, so the
        // marker has to be listed before SetCameraState asks for it.
        new SceneObject("Views").AddComponent<CameraPositionsInformer>().CameraPositionEntities.Add(marker);
        _camera.SetTarget(_target);

        _camera.SetCameraState(CameraState.Intro);
        _h.StepSeconds(3);
        Assert.True(Vector3.Distance(_camera.Transform.Position, marker.Transform.Position) < 0.01f);

        _camera.SetCameraState(CameraState.FollowTarget);
        _h.Step();
        var resumed = _camera.Transform.Position;
        // Following starts from the marker's height of 20 and covers 5/60 of the way down to 6 in
        // one frame, giving about 18.83. A jump straight to the target would give 6.
        Assert.Equal(20f + (6f - 20f) * 5f / 60f, resumed.Y, 2);

        _camera.SetCameraState(CameraState.Shop);
        // No marker is listed for Shop, so the fixed position becomes null instead of keeping the
        // Intro marker.
        Assert.Null(_camera.fixedPosition);
    }

    [Fact]
    public void Named_states_switch_the_follow_settings_and_an_unknown_name_keeps_the_current_one()
    {
        var close = new CameraTargetState { nameState = "Close", offset = new Vector3(0, 2, -3) };
        _camera.cameraTargetStates.Add(close);
        _camera.speedMoveCamera = 1000f;
        _camera.SetTarget(_target);
        using var log = new LogCapture();
        _camera.SetNamedState("Close");
        // Names match by exact case: "close" is not found, logs an error and leaves "Close" in
        // force.
        _camera.SetNamedState("close");
        _h.Step();
        Assert.Same(close, _camera.namedState);
        Assert.Equal(new Vector3(0, 2, -3), _camera.Transform.Position);
        Assert.Contains(log.Errors, e => e.Contains("Not found camera state -> close", StringComparison.Ordinal));

        // Clearing the named state brings back the controller's own offset, which the state had
        // overridden but not overwritten.
        _camera.ClearNamedState();
        _h.Step();
        Assert.Equal(_camera.offset, _camera.Transform.Position);
    }

    /// <summary>
    /// The flags are alternatives: mine matches only a non-bot, others only a bot, and all matches
    /// both. For example, a bot with just mine set does not switch, while a bot with just others
    /// set does.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, false, true, true)]
    [InlineData(false, false, false, true, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, false, true, false, true)]
    public void A_state_volume_switches_for_the_humanoids_it_is_told_to_detect(bool bot, bool mine, bool all, bool others, bool switches)
    {
        _camera.cameraTargetStates.Add(new CameraTargetState { nameState = "Wide" });
        var volume = new SceneObject("Zone").AddComponent<CameraChangeStateTriggerHandler>(v =>
        {
            v.stateName = "Wide";
            v.detectMyPlayer = mine;
            v.detectAllPlayers = all;
            v.detectOtherPlayers = others;
        });
        var humanoid = new SceneObject("Walker").AddComponent<HumanoidController>(h => h.isBot = bot);

        volume.Enter(humanoid.SceneObject.AddComponent<SphereCollider>());
        // A collider without a humanoid must be ignored. In the rows that expect no switch,
        // reacting to the ball would fail the test.
        volume.Enter(new SceneObject("Ball").AddComponent<SphereCollider>());

        Assert.Equal(switches, _camera.namedState is not null);
    }

    [Fact]
    public void A_humanoid_walking_into_a_state_volume_switches_the_camera_through_the_physics_contact()
    {
        _camera.cameraTargetStates.Add(new CameraTargetState { nameState = "Close" });
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 40));
        var zone = new SceneObject("Zone");
        // The zone is a cube of side 2 centred on z = 3, so it spans z from 2 to 4 and the player
        // at z = 0 starts outside it.
        zone.Transform.Position = new Vector3(0, 1, 3);
        zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(2, 2, 2);
            b.IsTrigger = true;
        });
        zone.AddComponent<CameraChangeStateTriggerHandler>(h =>
        {
            h.stateName = "Close";
            h.detectMyPlayer = true;
        });
        var player = HumanoidModelBuilder.Spawn("Player", new Vector3(0, 0.05f, 0), isBot: false);
        _h.Step(3);
        Assert.Null(_camera.namedState);

        // At 0.1 per frame the player reaches the zone in about 20 frames; the limit of 60 ends
        // the loop if the contact never comes.
        for (int i = 0; i < 60 && _camera.namedState is null; i++)
        {
            player.CharacterController!.Move(new Vector3(0, 0, 0.1f));
            _h.Step();
        }

        Assert.NotNull(_camera.namedState);
    }
}
