/*
 * Checks what the spawn controller makes from the template at each spawn point, and how end points
 * are handed out. With a race in the scene, spawning happens during the fixture's first frame and
 * the results are read from the race's lists. Without one, the test calls SpawnBots itself. The
 * end point test needs no movement and just samples the random choice many times.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Bots;
using Game.Character;

namespace Game.Tests.Bots;

public class BotsSpawnControllerTests
{
    [Fact]
    public void Each_spawn_point_gets_a_bot_named_in_order_with_an_agent_and_its_motor_off()
    {
        using var f = new BotFixture { botCount = 5 };
        f.Spawned();

        var humanoids = f.race!.humanoids;
        Assert.Equal(5, humanoids.Count);
        for (int i = 0; i < 5; i++)
        {
            var bot = humanoids[i];
            var point = f.spawner.spawnPoints[i];
            Assert.Equal("Bot_" + i, bot.SceneObject.Name);
            Assert.True(bot.isBot);
            Assert.True(bot.SceneObject.ActiveSelf);
            Assert.Equal(point.Position, bot.Transform.Position);
            // Neighbouring points differ by 0.1 radians, a dot product of cos(0.05) ≈ 0.9988, so
            // this limit rejects a bot that took the next point's rotation.
            Assert.True(Quaternion.Dot(point.Rotation, bot.Transform.Rotation) > 0.9999f);
            Assert.False(bot.CharacterController!.Enabled);
            var agent = bot.GetComponent<NavAgent>()!;
            Assert.Equal(0f, agent.BaseOffset);
            Assert.Equal(BotsSpawnController.AgentRadius, agent.Radius);
            // The race's list, the humanoid's field and the component on the object must be one
            // and the same brain, in spawn order.
            Assert.Same(f.race.bots[i], bot.botAi);
            Assert.Same(bot.GetComponent<BotAiController>(), bot.botAi);
        }

        // The bot flag belongs to the copies; setting it on the template would mark later copies
        // of it too.
        Assert.False(f.template.GetComponent<HumanoidController>()!.isBot);
    }

    [Fact]
    public void The_agent_keeps_the_origin_at_hip_height_unless_the_scene_says_otherwise()
    {
        // Read from a bare instance because the fixture overrides the offset with 0.
        Assert.Equal(1.1f, new BotsSpawnController().agentBaseOffset);
        Assert.Equal(0.4f, BotsSpawnController.AgentRadius);
    }

    [Fact]
    public void Without_a_race_context_the_copies_get_no_brain_and_stand_idle()
    {
        using var f = new BotFixture { withRace = false };
        f.Spawned();

        // No race has spawned anything here, so the test asks the spawner directly.
        var spawned = f.spawner.SpawnBots();

        Assert.Equal(f.botCount, spawned.Count);
        Assert.All(spawned, b =>
        {
            Assert.Null(b.GetComponent<BotAiController>());
            Assert.Null(b.botAi);
            Assert.True(b.isBot);
        });
    }

    [Fact]
    public void End_points_are_drawn_evenly_and_two_bots_may_share_one()
    {
        using var f = new BotFixture();
        f.Spawned();
        var counts = new Dictionary<Transform, int>();
        for (int i = 0; i < 3000; i++)
        {
            var p = f.ends.GetRandomEndPoint()!;
            counts[p] = counts.GetValueOrDefault(p) + 1;
        }

        Assert.Equal(3, counts.Count);
        // 3000 draws over three points average 1000 each with a standard deviation of about 26, so
        // a margin of 150 makes a chance failure very unlikely.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
        f.ends.endPoints.Clear();
        // An empty list gives null, not an exception.
        Assert.Null(f.ends.GetRandomEndPoint());
    }
}
