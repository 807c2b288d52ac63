/*
 * Checks that a warm-up's humanoid runs, falls as a ragdoll and is gone after its frame count, and
 * that the room around it is left undisturbed. One test steps a single warm-up through its whole
 * life. The other runs the same seeded fixture twice through NextRandomAfterFrames, with and
 * without a warm-up, and expects the same next random number.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;

namespace Game.Tests.Character;

public class HumanoidWarmUpTests
{
    /// <summary>The next random number after a fixture's first frames, with or without a warm-up falling in it.</summary>
    private static float NextRandomAfterFrames(bool withWarmUp, int frames)
    {
        using var f = new CharacterFixture(withRace: true);
        // Seeded after the fixture is built, so numbers drawn during its set-up can't shift the
        // sequence being compared.
        Rng.Seed(7);
        if (withWarmUp) new SceneObject("Warm-Up").AddComponent<HumanoidWarmUp>(w => w.position = CharacterFixture.OnFloor);
        f.H.Step(frames);
        return Rng.Value;
    }

    [Fact]
    public void The_body_runs_then_falls_as_a_rag_doll_no_room_list_knows_it_and_it_is_gone_after_its_frames()
    {
        using var f = new CharacterFixture(withRace: true);
        var warm = new SceneObject("Warm-Up").AddComponent<HumanoidWarmUp>(w =>
        {
            w.position = CharacterFixture.OnFloor;
            w.runFrames = 10;
            w.frames = 70;
        });
        f.H.Step(2);
        var body = warm.Body!;
        var head = body.genders[0].Transform.Find(HumanoidBones.Hips)!.Find(HumanoidBones.Spine)!.Find(HumanoidBones.Head)!;
        float standing = head.Position.Y;
        Assert.False(body.isDead);
        // 2 + 48 = 50 frames: about 40 past runFrames, enough to drop the head, and still short of
        // the 70 at which the body goes.
        f.H.Step(48);

        Assert.True(body.isDead);
        Assert.All(body.RagdollBodies.Where(b => b.SceneObject.ActiveInHierarchy), b => Assert.False(b.IsKinematic));
        Assert.True(head.Position.Y < standing - 0.2f, $"head at {head.Position.Y} from {standing}");
        Assert.DoesNotContain(body, f.Race!.humanoids);

        // 50 + 30 = 80 frames, past the 70.
        f.H.Step(30);
        Assert.Null(warm.Body);
        Assert.False(SceneObject.Exists(body));
    }

    [Fact]
    public void The_fall_leaves_the_rooms_random_numbers_as_they_were()
    {
        Assert.Equal(NextRandomAfterFrames(withWarmUp: false, 120), NextRandomAfterFrames(withWarmUp: true, 120));
    }
}
