/*
 * Runs bots in the BotFixture scene and checks how their brains set the nav agent's speed through
 * start, red light, green light and finish. Most tests start the race, wait for the doll to change
 * the light, then read each brain's braking flag, braking rate and agent speed. Speeds and rates
 * are drawn at random, so assertions use ranges unless a test writes the values itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Game.Bots;

namespace Game.Tests.Bots;

public class BotAiControllerTests
{
    [Fact]
    public void Starting_sends_every_bot_to_an_end_point_at_a_speed_between_2_and_2_8()
    {
        using var f = new BotFixture { botCount = 12 };
        f.Running();
        var ends = f.ends.endPoints.Select(e => e.Position).ToList();

        Assert.All(f.Brains, b =>
        {
            var agent = b.GetAgent()!;
            Assert.InRange(agent.Speed, BotAiController.MinRunSpeed, BotAiController.MaxRunSpeed);
            Assert.True(agent.HasPath);
            Assert.Contains(ends, e => Vector3.Distance(e, agent.Destination) < 0.5f);
            Assert.True(b.humanoid!.GetAnimators()[0].GetBool("run"));
            // The run blend follows the agent's speed at half its value, so a speed of 2 gives a
            // blend of 1.
            Assert.Equal(agent.Speed * 0.5f, b.GetRunBlend(), 5);
        });
        // Speeds are random, so the test asks for at least seven distinct values among twelve
        // bots, not for twelve.
        Assert.True(f.Brains.Select(b => b.GetAgent()!.Speed).Distinct().Count() > 6);

        f.H.StepSeconds(2);
        // Spawn points lie at z = 0. Two seconds at speed 2 would cover 4 units, so 3 leaves a
        // margin.
        Assert.All(f.Brains, b => Assert.True(b.Transform.Position.Z > 3f));
    }

    [Fact]
    public void Red_light_makes_each_bot_pick_a_whole_braking_rate_and_green_gives_a_fresh_speed()
    {
        using var f = new BotFixture { botCount = 30 };
        f.Running();
        f.H.Until(() => f.doll!.isRedLight, 400, "red light");
        // The wait ends as soon as the light is red; one more frame gives the brains a chance to
        // react to it.
        f.H.Step();

        Assert.All(f.Brains, b =>
        {
            Assert.True(b.isBraking);
            Assert.InRange(b.brakeRate, 1f, 29f);
            // Equality with its own floor proves that the rate is a whole number, although it is
            // stored as a float.
            Assert.Equal(MathF.Floor(b.brakeRate), b.brakeRate);
        });
        f.H.StepSeconds(2);
        Assert.All(f.Brains, b => Assert.True(b.GetAgent()!.Speed < 0.8f * BotAiController.MaxRunSpeed));

        f.H.Until(() => !f.doll!.isRedLight, 400, "green light");
        f.H.Step();
        Assert.All(f.Brains, b =>
        {
            Assert.False(b.isBraking);
            Assert.InRange(b.GetAgent()!.Speed, BotAiController.MinRunSpeed, BotAiController.MaxRunSpeed);
        });
    }

    [Theory]
    [InlineData(29, 12, 0f, 0.01f)]
    [InlineData(1, 66, 0.6f, 2.8f)]
    public void The_braking_rate_decides_how_long_a_bot_keeps_moving(int rate, int frames, float minSpeed, float maxSpeed)
    {
        using var f = new BotFixture { botCount = 1 };
        f.Running();
        var bot = f.Brains[0];
        f.H.Until(() => f.doll!.isRedLight, 400, "red light");
        // Speed, flag and rate are overwritten so that the outcome depends on the given rate and
        // not on a random one. From 2.5, rate 29 must bring the bot to 0.01 or less in 12 frames,
        // while rate 1 must leave at least 0.6 after 66.
        bot.GetAgent()!.Speed = 2.5f;
        bot.isBraking = true;
        bot.brakeRate = rate;

        f.H.Step(frames);

        Assert.InRange(bot.GetAgent()!.Speed, minSpeed, maxSpeed);
    }

    [Fact]
    public void A_finished_bot_brakes_with_its_last_rate_even_on_green_and_without_a_rate_keeps_its_speed()
    {
        using var f = new BotFixture { botCount = 2 };
        f.Running();
        var early = f.Brains[0];
        float earlySpeed = early.GetAgent()!.Speed;
        // Finished before any red light, this bot never drew a rate; its rate stays 0 and so its
        // speed must not change.
        early.humanoid!.isFinished = true;
        f.H.Step(30);
        Assert.Equal(0f, early.brakeRate);
        Assert.Equal(earlySpeed, early.GetAgent()!.Speed);

        var late = f.Brains[1];
        f.H.Until(() => f.doll!.isRedLight, 400, "red light");
        f.H.Step();
        // Set after the red light has given the bot a rate, so that rate is what goes on slowing
        // it once the light is green.
        late.humanoid!.isFinished = true;
        f.H.Until(() => !f.doll!.isRedLight, 400, "green light");
        float atGreen = late.GetAgent()!.Speed;
        f.H.Step(10);
        // A high rate may have stopped the bot before green, and then it cannot get any slower;
        // the second condition allows for that.
        Assert.True(late.GetAgent()!.Speed < atGreen || atGreen < 1e-4f);
        Assert.True(late.isBraking);
    }

    [Fact]
    public void Without_a_doll_bots_never_brake()
    {
        using var f = new BotFixture { botCount = 2, withDoll = false };
        f.Running();
        var speeds = f.Brains.Select(b => b.GetAgent()!.Speed).ToList();

        // Six seconds is well beyond the fixture's two-second song, so a missing doll is the
        // reason no braking starts.
        f.H.StepSeconds(6);

        Assert.Equal(speeds, f.Brains.Select(b => b.GetAgent()!.Speed));
        Assert.All(f.Brains, b => Assert.False(b.isBraking));
    }

    [Theory]
    [InlineData(typeof(AggressiveBotAiController))]
    [InlineData(typeof(EnemyBotAiController))]
    public void Aggressive_and_enemy_bots_never_look_for_an_agent_and_stand_still(Type kind)
    {
        using var f = new BotFixture { botCount = 0 };
        f.Spawned();
        var obj = new SceneObject("Guard");
        // The object does carry an agent, so a null from GetAgent shows that the brain did not
        // look for it.
        obj.AddComponent<NavAgent>(a => a.Speed = 3f);
        var brain = kind == typeof(AggressiveBotAiController)
            ? (BotAiController)obj.AddComponent<AggressiveBotAiController>()
            : obj.AddComponent<EnemyBotAiController>();

        brain.StartRunning();
        // The race is not started here, so the light is turned red by hand.
        f.doll!.isRedLight = true;
        f.H.Step(30);

        Assert.Null(brain.GetAgent());
        Assert.Equal(0f, brain.GetRunBlend());
        Assert.False(brain.isBraking);
        Assert.Equal(3f, obj.GetComponent<NavAgent>()!.Speed);
    }

    [Fact]
    public void A_bot_slow_to_stop_is_shot_and_a_quick_one_is_spared()
    {
        using var f = new BotFixture { botCount = 2 };
        f.Running();
        // Lets both bots get moving before the light changes.
        f.H.StepSeconds(1f);
        f.H.Until(() => f.doll!.isRedLight, 400, "red light");
        var (slow, quick) = (f.Brains[0], f.Brains[1]);
        slow.isBraking = quick.isBraking = true;
        slow.brakeRate = 1;
        quick.brakeRate = 29;

        f.H.StepSeconds(3f);

        Assert.True(slow.humanoid!.isCaught);
        Assert.False(quick.humanoid!.isCaught);
        // The light must still be red, or the quick bot might have been spared by a green light
        // and not by standing still.
        Assert.True(f.doll!.isRedLight);
    }
}
