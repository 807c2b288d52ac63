/*
 * Plays the character playground scene from start to finish through the real scene registry, with
 * no parts replaced. The first test runs the player with a key, checks the camera behind it, then
 * shoots and follows one contestant until it lies in its blood. The second moves the player into a
 * marked square and expects the camera to switch to its close state. Both step three frames after
 * loading before they look up the controller and the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Character;
using Game.Character.Camera;
using Game.Character.Playground;
using Game.Core;

namespace Game.Tests.Character.Playground;

public class CharacterPlaygroundTests
{
    [Fact]
    public void The_player_runs_on_the_keys_the_camera_follows_and_the_shoot_key_fells_a_contestant_into_blood()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry()).Load(CharacterPlayground.SceneName).Step(3);
        var playground = SceneObject.FindFirst<PlaygroundController>()!;
        var player = playground.player!;
        var start = player.Transform.Position;

        h.HoldKey(Key.W).StepSeconds(1f);

        Assert.True(player.Transform.Position.Z - start.Z > 4f, $"player at {player.Transform.Position}");
        var camera = CameraController.instance!;
        Assert.Same(player.Transform, camera.target);
        Assert.True(camera.Transform.Position.Z < player.Transform.Position.Z - 5f, "the camera stays behind the runner");

        h.ReleaseKey(Key.W).TapKey(PlaygroundController.ShootKey);
        // Single throws unless exactly one contestant is caught, so this also checks that one shot
        // takes one victim.
        var victim = playground.contestants.Single(c => c.isCaught);
        // Waits for the blood instead of a fixed time, which also gives the body time to come down
        // before its pelvis is measured.
        h.Until(() => victim.bloodDecals.All(d => d.ActiveSelf), 360, "the blood under the shot contestant");

        Assert.True(victim.isDead);
        // Four left alive plus the victim: the scene starts with five.
        Assert.Equal(4, playground.contestants.Count(c => !c.isDead));
        var pelvis = victim.genders[victim.genderIndex].Transform.Find(HumanoidBones.Hips)!.Position;
        Assert.True(pelvis.Y < 0.45f, $"the body lies on the ground, pelvis at {pelvis}");
    }

    [Fact]
    public void Walking_into_the_marked_square_brings_the_camera_closer()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry()).Load(CharacterPlayground.SceneName).Step(3);
        var player = SceneObject.FindFirst<PlaygroundController>()!.player!;
        var camera = CameraController.instance!;
        Assert.Null(camera.namedState);

        // The square lies ahead and to the right of the start, past the pillar.
        for (int i = 0; i < 12; i++)
        {
            // Twelve moves of (0.5, 0, 1) ask for 6 units right and 12 ahead. Stepping after each
            // one lets the game notice the square along the way.
            player.CharacterController!.Move(new Vector3(0.5f, 0, 1f));
            h.Step();
        }

        // If no state was entered, the null-conditional yields null and the comparison fails with
        // a readable message instead of throwing.
        Assert.Equal(CharacterPlayground.CloseState, camera.namedState?.nameState);
    }
}
