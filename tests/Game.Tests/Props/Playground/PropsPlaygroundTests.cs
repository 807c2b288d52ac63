/*
 * Runs the whole props playground scene as a player would see it and checks that its traps,
 * walkers, pools, shooting range and pause work together. Each test opens the scene from the
 * game's own registry with a fixed seed, then finds objects by name or type and reads their public
 * counters. Waits are given in frames, 60 to the second, so 60 * 30 allows thirty seconds. Input
 * goes through the harness as real clicks and key presses.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Character;
using Game.Core;
using Game.Props;
using Game.Props.Models;
using Game.Props.Playground;
using Game.Props.Traps;
using Game.Rooms.Weapons;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Tests.Props.Playground;

public class PropsPlaygroundTests
{
    /// <summary>
    /// The fixed seed makes runs repeatable, and the single step lets the scene's objects start
    /// before a test looks them up.
    /// </summary>
    private static Harness Open() => Harness.Create(GameScenes.CreateRegistry(), seed: 3).Load(PropsPlaygroundScene.Name).Step();

    private static PlaygroundWalker Walker(string name) => SceneObject.Find(name)!.GetComponent<PlaygroundWalker>()!;

    [Fact]
    public void Ten_seconds_of_the_playground_show_every_piece_working_with_nothing_in_the_log()
    {
        // Capture starts before the scene is opened, so warnings and errors logged while loading
        // count as well.
        using var log = new LogCapture();
        Play(log);
    }

    private static void Play(LogCapture log)
    {
        using var h = Open();
        var controller = SceneObject.FindFirst<PropsPlaygroundController>()!;
        var belt = SceneObject.Find("Conveyor Belt")!.GetComponent<Engine.Rendering.MeshRenderer>()!.Material!;
        var pickUp = Walker("Pick-up Walker");
        bool armed = false;
        int most = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            h.Step();
            // Latched over all frames, because the walker may no longer hold the weapon when the
            // loop ends. The name is compared by its start, so an added ending does not matter.
            armed |= pickUp.current?.weapon is { } w && w.SceneObject.Name.StartsWith(PropsPlaygroundScene.HandedWeapon, StringComparison.Ordinal);
            // Keeps the tallest tower seen, as the count may have dropped again by the last frame.
            most = Math.Max(most, SceneObject.FindFirst<StackDropper>()!.Count);
        }

        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        Assert.All(new[] { "Swing Walker", "Turnstile Walker", "Rope Walker" }, n => Assert.True(Walker(n).kills > 0, $"nobody was caught at {n}"));
        Assert.True(SceneObject.FindFirst<RopeLooper>()!.turns >= 3);
        Assert.True(armed, "the pick-up walker never got the axe");
        Assert.True(most >= 3, $"the tower only reached {most} blocks");
        Assert.NotEqual(Vector2.Zero, belt.TextureOffset);

        var lane = SceneObject.FindFirst<PropLane>()!;
        var pool = InGameResourcesManager.instance!.pool;
        // Counts balls in use and parked alike, so this is the number ever kept by the pool. With
        // seven sent, six entries or fewer prove that at least one was used twice.
        int balls = pool.Count(e => e.path == ResourceCategory.DynamicProps.PathOf(DynamicPropModels.SpikedBall));
        Assert.True(lane.sent >= 7);
        Assert.True(balls < lane.sent, $"{balls} balls made for {lane.sent} sent: the pool is not reused");
        Assert.True(SceneObject.FindFirst<ShootingRange>()!.hits >= 3);
        Assert.Equal(RoomState.Play, controller.GetState());
    }

    [Fact]
    public void Once_every_apple_is_down_the_same_apples_stand_on_their_posts_again_without_the_knives()
    {
        using var h = Open();
        var range = SceneObject.FindFirst<ShootingRange>()!;
        var apples = SceneObject.FindAll<Game.Character.DamageableSystem.PhysicsDamageable>();
        // ToList reads the resting positions now; a lazy query would read them after the apples
        // had fallen.
        var rest = apples.Select(a => a.Transform.Position).ToList();
        Assert.Equal(range.apples, apples.Count);

        h.Until(() => apples.All(a => a.dead), 60 * 30, "every apple to be knocked down");
        // Waits for all to be down first and only then for all to be up, since the apples also
        // start out alive.
        h.Until(() => apples.All(a => !a.dead), 60 * 5, "the rack to be set up again");

        // Same objects in the same order: the rack resets its apples and does not spawn new ones.
        Assert.Equal(apples, SceneObject.FindAll<Game.Character.DamageableSystem.PhysicsDamageable>());
        for (int i = 0; i < apples.Count; i++)
        {
            Assert.True(Vector3.Distance(rest[i], apples[i].Transform.Position) < 1e-3f, $"apple {i} at {apples[i].Transform.Position}");
            // Kinematic again, so a restored apple stays on its post and does not fall under
            // gravity.
            Assert.True(apples[i].GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic);
            // Knives that stuck in an apple hang below it as children and must be gone.
            Assert.Empty(apples[i].SceneObject.GetComponentsInChildren<BaseBullet>(includeInactive: true));
        }

        // Set up again, they are targets again.
        int hits = range.hits;
        h.Until(() => range.hits > hits, 60 * 10, "a knife to hit a set-up apple");
    }

    [Fact]
    public void A_click_on_the_standing_contestant_fires_the_rifle_and_fells_it()
    {
        using var h = Open();
        h.Step(3);
        var dummy = SceneObject.Find("Target Contestant")!.GetComponent<HumanoidController>()!;
        // Aims 1.2 units above the contestant's origin, projected for a 1280 by 720 view. The
        // click lands there only if the harness uses the same screen size.
        var chest = SceneCamera.Main!.WorldToScreenPoint(dummy.Transform.Position + new Vector3(0, 1.2f, 0), 1280, 720);

        h.ClickAt(new Vector2(chest.X, chest.Y));
        h.Until(() => dummy.isDead, 30, "the shot contestant to fall");
        // The shot must have drawn a sniper bullet from the pool, not just felled the target.
        Assert.Contains(InGameResourcesManager.instance!.pool, e => e.path == ResourceCategory.Bullets.PathOf(BulletAssets.Sniper));
    }

    [Fact]
    public void Esc_pauses_every_trap_prop_and_routine_and_Esc_again_resumes()
    {
        using var h = Open();
        // Lets traps, walker and lane get going, so that standing still later means something.
        h.StepSeconds(2.5f);
        var swing = SceneObject.FindFirst<TrapRotator>()!;
        var spinner = SceneObject.FindFirst<RotatorObject>()!;
        var walker = Walker("Rope Walker");

        h.TapKey(Key.Escape);
        var controller = SceneObject.FindFirst<PropsPlaygroundController>()!;
        Assert.True(controller.IsPaused);
        // A snapshot of four separate movers, compared exactly after two more seconds of stepping.
        var frozen = (swing.CurrentAngles, spinner.Transform.Rotation, walker.current!.Transform.Position, SceneObject.FindFirst<PropLane>()!.sent);
        h.StepSeconds(2f);
        Assert.Equal(frozen, (swing.CurrentAngles, spinner.Transform.Rotation, walker.current!.Transform.Position, SceneObject.FindFirst<PropLane>()!.sent));

        h.TapKey(Key.Escape);
        h.StepSeconds(1f);
        Assert.False(controller.IsPaused);
        // The spinner stands for the rest here: its rotation must have changed after one second of
        // resumed play.
        Assert.NotEqual(frozen.Rotation, spinner.Transform.Rotation);
    }
}
