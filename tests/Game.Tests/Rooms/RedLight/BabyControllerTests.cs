/*
 * Tests the doll's light cycle and her detection of runners on a small race built by hand, without
 * the full room scene. Race adds what the doll needs to see with: a head to turn and an animator
 * on each contestant, whose "runSpeed" value stands for movement. Most tests then call StartPlay,
 * step until the light is red, and write run speeds before further frames. Being caught comes at
 * once, while death follows a moment later.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Game.Character;
using Game.Rooms.RedLight;
using Game.Tests.Core;

namespace Game.Tests.Rooms.RedLight;

public class BabyControllerTests
{
    /// <summary>A race with a two-second song, the doll's head, and an animator on every contestant.</summary>
    private static RaceFixture Race()
    {
        var f = new RaceFixture();
        f.Started();
        var head = f.doll!.SceneObject.AddChild("Head").Transform;
        f.doll.Head = head;
        foreach (var h in f.race!.humanoids) h.SetAnimators([h.SceneObject.AddChild("Model").AddComponent<Animator>()]);
        return f;
    }

    /// <summary>
    /// Writes the first animator, which is the one Race installed; a contestant without animators
    /// would fail here.
    /// </summary>
    private static void SetRunSpeed(HumanoidController h, float value) => h.GetAnimators()[0].SetFloat("runSpeed", value);

    /// <summary>Steps frame by frame, writing the run speed before each one as a running contestant's step would.</summary>
    private static void HoldRunSpeed(RaceFixture f, HumanoidController h, float value, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            SetRunSpeed(h, value);
            f.H.Step();
        }
    }

    /// <summary>How far the head has turned from facing away, in degrees (0 to 180), whichever way it swings.</summary>
    private static float HeadTurn(RaceFixture f) => MathF.Abs(Euler.Wrap180(Euler.ToEulerDegrees(f.doll!.Head!.Rotation).Y));

    /// <summary>
    /// With 2 s green and 4 s red the changes fall at 0, 2, 6, 8 and 12 s. Stopping at 13.5 s
    /// yields five events, the first being the green that StartPlay itself announces, and stays
    /// clear of the next red at 14 s.
    /// </summary>
    [Fact]
    public void The_song_is_the_green_phase_and_red_lasts_four_seconds_with_a_change_event_each_way()
    {
        using var f = Race();
        var changes = new List<(bool Red, float At)>();
        BabyController.AddLightChangedListener(() => changes.Add((f.doll!.isRedLight, Time.GameTime)));
        float start = Time.GameTime;

        f.room.StartPlay();
        f.H.StepSeconds(13.5f);

        Assert.Equal([false, true, false, true, false], changes.Select(c => c.Red));
        Assert.Equal(2f, changes[1].At - start, 0.05f);
        Assert.Equal(4f, changes[2].At - changes[1].At, 0.05f);
        Assert.Equal(2f, changes[3].At - changes[2].At, 0.05f);
    }

    [Fact]
    public void Starting_green_again_restarts_the_song_and_the_cycle_from_the_beginning()
    {
        using var f = Race();
        f.room.StartPlay();
        f.H.StepSeconds(1.5f);

        // Restarts 1.5 s into the 2 s song. After 1.5 s more the old cycle would be red, but the
        // new one is still green; another 0.6 s brings it to 2.1 s and so to red.
        f.doll!.StartGreenLight();
        f.H.StepSeconds(1.5f);

        Assert.False(f.doll.isRedLight);
        f.H.StepSeconds(0.6f);
        Assert.True(f.doll.isRedLight);
    }

    [Fact]
    public void The_head_swings_round_smoothly_and_only_then_does_the_doll_see()
    {
        using var f = Race();
        f.room.StartPlay();
        f.H.Until(() => f.doll!.isRedLight, 200, "red light");
        float redAt = Time.GameTime;

        f.H.Step();
        // One frame into red the head has begun to move but has not jumped round, so nobody can be
        // caught yet.
        Assert.InRange(HeadTurn(f), 1f, 60f);
        Assert.False(f.player.isCaught);

        // Keeps the player moving one frame at a time, for at most 120 frames, so the time of the
        // catch is known to within a frame.
        for (int i = 0; i < 120 && !f.player.isCaught; i++) HoldRunSpeed(f, f.player, 1f, 1);
        Assert.True(f.player.isCaught);
        Assert.InRange(Time.GameTime - redAt, 0.9f, 1.4f);
        // HeadTurn is 180 when she faces the runners, so the difference is the angle still left to
        // turn when she first sees.
        Assert.True(180f - HeadTurn(f) < BabyController.DetectionDegrees);
    }

    /// <summary>
    /// The comparison is strict: 0.03 itself passes as standing still. The 120 frames last 2 s,
    /// well beyond the turn of the head, so a survivor was really looked at.
    /// </summary>
    [Theory]
    [InlineData(0.03f, false)]
    [InlineData(0.031f, true)]
    [InlineData(0f, false)]
    public void Only_a_run_speed_above_the_threshold_counts_as_moving(float runSpeed, bool shot)
    {
        using var f = Race();
        f.room.StartPlay();
        f.H.Until(() => f.doll!.isRedLight, 200, "red light");

        HoldRunSpeed(f, f.player, runSpeed, 120);

        Assert.Equal(shot, f.player.isCaught);
    }

    [Fact]
    public void Starting_to_move_after_the_doll_has_turned_is_seen_in_that_frame()
    {
        using var f = Race();
        f.room.StartPlay();
        f.H.Until(() => f.doll!.isRedLight, 200, "red light");
        // Two seconds into the red the head has finished turning and about two seconds of red
        // remain, so a single moving frame must be enough.
        f.H.StepSeconds(2f);
        Assert.False(f.player.isCaught);

        HoldRunSpeed(f, f.player, 0.5f, 1);

        Assert.True(f.player.isCaught);
    }

    [Fact]
    public void Hidden_disabled_finished_and_already_caught_contestants_are_not_shot_again()
    {
        using var f = Race();
        var hidden = f.bots[0];
        var stopped = f.bots[1];
        // This bot is the control. It moves like the others but has none of their exemptions, so
        // its being caught proves that the doll was shooting at all.
        var running = new SceneObject("Bot_2").AddComponent<HumanoidController>(b => b.isBot = true);
        running.SetAnimators([running.SceneObject.AddComponent<Animator>()]);
        f.race!.AddHumanoid(running);
        // Two separate exemptions: one bot's animator object is inactive, while the other's object
        // stays active with its Animator component disabled.
        hidden.GetAnimators()[0].SceneObject.SetActive(false);
        stopped.GetAnimators()[0].Enabled = false;
        f.player.isFinished = true;
        f.room.StartPlay();

        f.H.Until(() => f.doll!.isRedLight, 200, "red light");
        for (int i = 0; i < 120; i++)
        {
            foreach (var h in f.race.humanoids) SetRunSpeed(h, 1f);
            f.H.Step();
        }

        Assert.True(running.isCaught);
        Assert.False(hidden.isCaught);
        Assert.False(stopped.isCaught);
        Assert.False(f.player.isCaught);
    }

    [Fact]
    public void Time_running_out_shoots_everyone_not_caught_or_finished()
    {
        using var f = Race();
        f.player.isFinished = true;
        f.room.StartPlay();

        // Called during green and without any movement, so the bots are caught because time is up
        // and not because they were seen.
        f.doll!.EliminateRemaining();

        Assert.False(f.player.isCaught);
        Assert.All(f.bots, b => Assert.True(b.isCaught));
        f.H.StepSeconds(1.5f);
        Assert.All(f.bots, b => Assert.True(b.isDead));
    }

    [Fact]
    public void The_eyes_glow_coral_while_she_watches()
    {
        using var f = Race();
        // The eye starts with the dark material, so the later colour and emission must come from
        // DollEyes reacting to the light.
        var eye = f.doll!.SceneObject.AddChild("Eye").AddComponent<Engine.Rendering.MeshRenderer>(r => r.Material = new Engine.Rendering.Material(DollEyes.Dark));
        var eyes = f.doll.SceneObject.AddComponent<DollEyes>(e =>
        {
            e.doll = f.doll;
            e.eyes = [eye];
        });
        f.room.StartPlay();
        Assert.False(eyes.IsGlowing);

        f.H.Until(() => f.doll.isRedLight, 200, "red light");

        Assert.True(eyes.IsGlowing);
        Assert.Equal(DollEyes.Glow, eye.Material!.Color);
        Assert.True(eye.Material.Emission);
    }
}
