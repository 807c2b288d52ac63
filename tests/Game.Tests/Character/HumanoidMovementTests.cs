/*
 * Checks how humanoids move and animate frame by frame: the player from the joystick or keys, a
 * bot from the speed its brain reports. The usual path is to spawn, bind the joystick, hold an
 * input, run some frames and then read the position, lastMove and the animator parameters.
 * Animator values are read from the shown model only. With a race in the fixture, movement also
 * waits for raceStarted, while falling does not.
 */
using System.Numerics;
using Engine.Input;
using Game.Bots;
using Game.Character;

namespace Game.Tests.Character;

public class HumanoidMovementTests
{
    /// <summary>
    /// The animators are indexed like the models, so this reads the shown one and needs a humanoid
    /// that has been set up.
    /// </summary>
    private static float Param(HumanoidController h, string name) => h.GetAnimators()[h.genderIndex].GetFloat(name);

    private static bool Flag(HumanoidController h, string name) => h.GetAnimators()[h.genderIndex].GetBool(name);

    [Theory]
    // A tenth of the stick to the right still runs at full speed; a tenth to the left runs at a tenth.
    [InlineData(8f, 1f)]
    [InlineData(-8f, -0.1f)]
    [InlineData(80f, 1f)]
    [InlineData(-80f, -1f)]
    public void A_push_right_runs_at_full_speed_along_x_and_a_push_left_in_proportion(float pixels, float share)
    {
        using var f = new CharacterFixture();
        var player = f.Spawn(CharacterFixture.OnFloor);
        player.BindJoystick();
        // A few frames let the character settle on the floor before the starting position is
        // taken.
        f.Run(5, player);
        float x0 = player.Transform.Position.X;

        f.PushStick(new Vector2(pixels, 0));
        f.Run(60, player);

        // Sixty frames make one second, so the distance equals the share of the speed; the 0.3
        // tolerance absorbs the frames at the start.
        Assert.Equal(share * player.speed, player.Transform.Position.X - x0, 0.3f);
        Assert.Equal(0f, player.Transform.Position.Z, 2);
        // lastMove is the step of a single frame, not a speed, hence the division by 60.
        Assert.Equal(share * player.speed / 60f, player.lastMove.X, 3);
    }

    [Fact]
    public void The_body_turns_toward_where_it_runs()
    {
        using var f = new CharacterFixture();
        var player = f.Spawn(CharacterFixture.OnFloor);
        player.BindJoystick();

        f.H.HoldKey(Key.D);
        f.RunSeconds(1.5f, player);

        Assert.True(Vector3.Distance(player.Transform.Forward, Vector3.UnitX) < 0.05f, $"facing {player.Transform.Forward}");
        Assert.True(Flag(player, "run"));
        Assert.True(Param(player, "runSpeed") > 0.95f);
    }

    [Fact]
    public void Released_the_character_keeps_running_flag_while_run_speed_decays()
    {
        using var f = new CharacterFixture();
        var player = f.Spawn(CharacterFixture.OnFloor);
        player.BindJoystick();
        f.H.HoldKey(Key.W);
        f.RunSeconds(1f, player);

        f.H.ReleaseKey(Key.W);
        // The first frame after the release is kept out of the measurement, so that the next one
        // holds exactly one step of decay.
        f.Run(1, player);
        float before = player.runBlend;
        f.Run(1, player);

        Assert.Equal(Vector3.Zero, player.lastMove);
        Assert.True(Flag(player, "run"));
        // With a target of zero and a weight of 5/60, one frame keeps eleven twelfths of the
        // blend: 0.96 would become 0.88.
        Assert.Equal(before * (1f - 5f / 60f), player.runBlend, 4);
        Assert.Equal(player.runBlend, Param(player, "runSpeed"), 4);
    }

    [Fact]
    public void A_bot_blends_toward_half_its_agent_speed_and_ignores_the_joystick()
    {
        using var f = new CharacterFixture();
        // Set-up is held back because the brain has to be on the object first and is then handed
        // to Initialize.
        var bot = f.Spawn(Vector3.Zero, isBot: true, initialize: false);
        var brain = bot.SceneObject.AddComponent<FixedSpeedBrain>(b => b.agentSpeed = 2.8f);
        bot.Initialize(brain);
        f.H.HoldKey(Key.D);

        f.RunSeconds(2f, bot);

        // Half of the agent speed 2.8 is 1.4, so a bot's blend can go above 1. Two seconds are
        // enough for it to settle.
        Assert.Equal(1.4f, Param(bot, "runSpeed"), 2);
        Assert.Equal(0f, bot.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_air_the_character_falls_at_a_constant_fourteen_per_second_finished_or_not(bool finished)
    {
        using var f = new CharacterFixture();
        var player = f.Spawn(new Vector3(0, 20, 0));
        player.isFinished = finished;

        f.Run(30, player);

        // Thirty frames are half a second, so the fall is 14 × 0.5 = 7, from 20 down to 13. The
        // speed is constant from the first frame; a fall that gathered speed would miss this
        // height.
        Assert.Equal(20f - 14f * 0.5f, player.Transform.Position.Y, 2);
        Assert.Equal(finished, player.winEffect!.ActiveSelf);
        if (finished) Assert.False(Flag(player, "run"));
    }

    [Fact]
    public void Before_the_race_starts_nobody_moves_or_animates_but_everybody_falls()
    {
        using var f = new CharacterFixture(withRace: true);
        var player = f.Spawn(new Vector3(0, 3, 0));
        var bot = f.Spawn(new Vector3(2, 0.05f, 0), isBot: true, initialize: false);
        bot.Initialize(bot.SceneObject.AddComponent<FixedSpeedBrain>(b => b.agentSpeed = 3f));
        player.BindJoystick();
        f.H.HoldKey(Key.D);

        f.RunSeconds(1f, player, bot);

        Assert.Equal(0f, player.Transform.Position.X, 3);
        // Three units at 14 per second take about 0.21 seconds, so gravity had ample time although
        // the race had not started.
        Assert.True(player.Transform.Position.Y < 0.05f, "the player fell to the floor");
        Assert.Equal(0f, Param(player, "runSpeed"));
        Assert.Equal(0f, Param(bot, "runSpeed"));
        // The player was never added by hand here; being spawned into a fixture with a race is
        // enough to be listed.
        Assert.Contains(player, f.Race!.humanoids);

        // The key has been held all along, so this flag alone must release both the player's
        // movement and the bot's animation.
        f.Race.raceStarted = true;
        f.RunSeconds(0.5f, player, bot);
        Assert.True(player.Transform.Position.X > 1f);
        Assert.True(Param(bot, "runSpeed") > 0.5f);
    }

    [Fact]
    public void Without_a_joystick_binding_keeps_trying_every_frame_until_one_appears()
    {
        using var f = new CharacterFixture();
        f.Joystick.SceneObject.SetActive(false);
        var stick = f.Joystick;
        Engine.Core.SceneObject.Destroy(stick.SceneObject);
        // A frame is stepped between destroying the stick and spawning, so the character starts
        // out with no joystick to find.
        f.H.Step();
        var player = f.Spawn(CharacterFixture.OnFloor);
        player.BindJoystick();
        f.Run(10, player);
        Assert.Null(player.joystick);

        var canvas = Engine.UI.UiBuilder.Canvas("Late Canvas");
        var late = Engine.UI.UiBuilder.Joystick(canvas, Engine.UI.JoystickPlacement.Fixed, Engine.UI.UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(300, 300));
        // BindJoystick is not called again: the earlier call is still searching and must pick up
        // the new stick within two frames.
        f.Run(2, player);

        Assert.Same(late, player.joystick);
    }

    [Fact]
    public void Animator_writes_reach_the_shown_model_only_and_drive_its_named_states()
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        var shown = h.GetAnimators()[h.genderIndex];
        var hidden = h.GetAnimators()[1 - h.genderIndex];
        // Set before SetRopePull, since the pull passes the hand on to the animator as
        // IsRightRope.
        h.isRightHand = true;

        h.SetRopePull(0.7f);
        f.H.Step(20);

        Assert.True(shown.GetBool("isRopeAction"));
        Assert.True(shown.GetBool("IsRightRope"));
        Assert.Equal(0.7f, shown.GetFloat("runSpeed"));
        Assert.Equal("RopePull", shown.CurrentStateName);
        Assert.False(hidden.GetBool("isRopeAction"));

        h.SetGenderTrigger("sitting");
        f.H.Step(2);
        Assert.Equal("Sitting", shown.CurrentStateName);

        // From here on the humanoid counts as fallen, and later trigger and speed writes must be
        // dropped instead of reaching the animator.
        h.SetRagdoll(true);
        h.SetTrigger("hardLanding");
        h.SetJumpSpeed(2.5f);
        Assert.False(shown.IsTriggerSet("hardLanding"));
        Assert.NotEqual(2.5f, shown.GetFloat("jumpSpeedModif"));
    }

    [Theory]
    [InlineData("Jump", "Jump")]
    [InlineData("climbRope", "ClimbRope")]
    [InlineData("hardLanding", "HardLanding")]
    public void The_rooms_one_shot_moves_play_once_and_return_to_standing(string trigger, string state)
    {
        using var f = new CharacterFixture();
        var h = f.Spawn(CharacterFixture.OnFloor);
        var animator = h.GetAnimators()[h.genderIndex];
        f.H.Step(2);

        h.SetTrigger(trigger);
        f.H.Step(2);
        Assert.Equal(state, animator.CurrentStateName);

        // 1.5 seconds outlast the three moves, and the return to Idle must come without another
        // call.
        f.H.StepSeconds(1.5f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
