/*
 * Plays rounds through KnifeAppleRoom and checks how they end: a win when the last apple is split,
 * a delayed loss when a knife hits the volunteer, and a time-out that shows the Lose panel while
 * the state stays Play. Each test opens its own room and must start it before aiming, since the
 * aim icon is inactive until then. Throws go through simulated input; the tests write directly
 * only to the timer, to shorten a wait, and to one fallen apple, to damage it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Game.Character;
using Game.Core;
using Game.Persistence;
using Game.Rooms.KnifeApple;
using Game.Rooms.Weapons;

namespace Game.Tests.Rooms.KnifeApple;

public class KnifeAppleRoomTests
{
    // Seed 1 draws the man (gender 0), seed 3 the woman (gender 1): their heads, and so their apples, stand at different heights.
    [Theory]
    [InlineData(1, 0, SystemLanguage.English, "You finished the game in {0} seconds", "Completed!")]
    [InlineData(3, 1, SystemLanguage.Russian, "Вы закончили игру за {0} секунд", "Выполнено!")]
    public void Splitting_every_apple_wins_at_once_with_the_whole_seconds_played(int seed, int gender, SystemLanguage language, string finished, string result)
    {
        using var r = KnifeAppleRoom.Open(seed, language);
        Assert.Equal(gender, r.Person.genderIndex);
        Assert.Equal(3, r.Apples.Count);
        Assert.True(r.IsShown("Prepare Panel"));
        Assert.False(r.Ui.iconTarget!.SceneObject.ActiveSelf);

        r.ClickStart();
        Assert.True(r.Ui.iconTarget!.SceneObject.ActiveSelf);
        // Kept from before the first throw, so the later checks still reach apples that have left
        // the head.
        var apples = r.Apples;
        // Stops one short of the end: with three apples, i takes 0 and 1, and neither split may
        // finish the room.
        for (int i = 0; i < apples.Count - 1; i++)
        {
            r.Split(apples[i]);
            Assert.Equal(RoomState.Play, r.State);
        }

        var last = apples[^1];
        r.AimAt(last.Transform.Position).Throw();
        r.H.Until(() => last.dead, 60, "the last apple to be split");
        // Nothing steps the room after the wait above, so the win, the stopped timer and the saved
        // result must be in place as soon as the apple is seen dead.
        Assert.Equal(RoomState.Win, r.State);
        Assert.False(r.Person.isDead);
        Assert.True(r.Timer.stopped);
        Assert.Equal(result, ProgressController.Instance().GetLevelResult(KnifeAppleScene.Name));

        // Split apples leave the head with the knife in them; the panel waits until that is seen.
        Assert.All(apples, a => Assert.Null(a.Transform.Parent));
        Assert.All(apples, a => Assert.NotNull(a.SceneObject.GetComponentInChildren<BaseBullet>()));
        Assert.False(r.IsShown("Win Panel"));
        r.H.Until(() => r.IsShown("Win Panel"), 120, "the Win panel");
        // The timer has already stopped, so the wait for the panel adds no seconds to the expected
        // text.
        Assert.Equal(string.Format(finished, r.Timer.GetElapsedSeconds()), r.Ui.completedLabel!.Text);
        Assert.False(r.Ui.iconTarget!.SceneObject.ActiveSelf);

        // Input after the win changes nothing.
        int knives = r.KnivesThrown;
        // The drag below ends at a new point, so an aim that still followed input would differ
        // from this one.
        var aim = r.Aim;
        r.Drag(new Vector2(380, 200)).PressSpace();
        Assert.Equal(knives, r.KnivesThrown);
        Assert.Equal(aim, r.Aim);
        Assert.Equal(RoomState.Win, r.State);
    }

    /// <summary>
    /// Each row names a body part and a seed. The head row uses seed 3, which draws the woman, so
    /// both bodies are covered.
    /// </summary>
    public static TheoryData<string, int> BodyParts => new()
    {
        { "chest", 1 },
        { "head", 3 },
        { "arm", 1 },
    };

    [Theory]
    [MemberData(nameof(BodyParts))]
    public void A_knife_in_the_volunteer_knocks_them_back_throws_the_apples_off_and_loses_after_a_moment(string part, int seed)
    {
        using var r = KnifeAppleRoom.Open(seed);
        r.ClickStart();
        var apples = r.Apples;
        r.Split(apples[0]);
        var aim = part switch
        {
            "chest" => r.Chest,
            // Low on the face, well under the apple on the crown.
            "head" => r.Bone(HumanoidBones.Hips + "/" + HumanoidBones.Spine + "/" + HumanoidBones.Head).Position + new Vector3(0f, 0.06f, 0f),
            _ => r.Bone(HumanoidBones.Hips + "/" + HumanoidBones.Spine + "/" + HumanoidBones.UpperArmRight).Position + new Vector3(0f, -0.2f, 0f),
        };
        r.AimAt(aim).Throw();
        r.H.Until(() => r.Person.isDead, 60, "the knife to reach the volunteer");
        float hitAt = Time.GameTime;

        // Pushed backwards: toward the board, away from the thrower.
        var chest = r.Bone(HumanoidBones.Hips + "/" + HumanoidBones.Spine).SceneObject.GetComponent<Engine.Physics.Rigidbody>()!;
        // One frame lets the push show in the body before its velocity is read.
        r.H.Step();
        Assert.False(chest.IsKinematic);
        Assert.True(chest.Velocity.Z > 0.5f, $"the chest moves at {chest.Velocity}");

        Assert.True(r.Target.IsTargetHit);
        // The hit alone does not change the state; the room stays in Play until LoseDelay has
        // passed.
        Assert.Equal(RoomState.Play, r.State);
        // Skip(1) leaves out the apple split earlier. The other two come off the head unsplit,
        // which is why ApplesLeft still counts 2.
        Assert.All(apples.Skip(1), a => Assert.Null(a.Transform.Parent));
        Assert.All(apples.Skip(1), a => Assert.False(a.dead));
        Assert.Equal(2, r.Target.ApplesLeft);
        Assert.True(r.Target.failSoundsByGender[r.Person.genderIndex].IsPlaying);

        r.H.Until(() => r.State == RoomState.Lose, 120, "the room to be lost");
        // Both moments are noticed only between frames, so the measured delay may miss LoseDelay
        // by a little: up to 0.02 s short or 0.05 s long.
        Assert.InRange(Time.GameTime - hitAt, AppleHumanController.LoseDelay - 0.02f, AppleHumanController.LoseDelay + 0.05f);
        Assert.True(r.IsShown("Lose Panel"));
        Assert.Equal("The knife hit the volunteer. Aim only at the apples!", r.Ui.loseLabel!.Text);
        Assert.True(r.Person.bloodDecals[0].ActiveSelf);
        Assert.True(r.Bone(HumanoidBones.Hips).Position.Y < 0.6f, "the volunteer lies on the floor");
        Assert.False(ProgressController.Instance().IsLevelCompleted(KnifeAppleScene.Name));
    }

    [Fact]
    public void A_hit_on_the_volunteer_loses_even_when_the_last_apple_falls_with_it()
    {
        using var r = KnifeAppleRoom.Open(5);
        r.ClickStart();
        var apples = r.Apples;
        // Two splits leave a single apple, so one more split would normally win the room.
        r.Split(apples[0]).Split(apples[1]);
        var last = apples[2];

        r.AimAt(r.Chest).Throw();
        r.H.Until(() => r.Person.isDead, 60, "the knife to reach the volunteer");
        Assert.Null(last.Transform.Parent);

        // Even a split of the fallen apple in that moment does not turn the throw into a win.
        last.TakeDamage(CameraWeapon.Damage);
        // The damage went straight to the apple, so this first proves that it did split; otherwise
        // the state check below would show nothing.
        Assert.True(last.dead);
        Assert.Equal(RoomState.Play, r.State);
        r.H.Until(() => r.State == RoomState.Lose, 120, "the room to be lost");
        // Plays on for a second after the loss, to catch a win that arrives late and replaces it.
        r.H.StepSeconds(1f);
        Assert.Equal(RoomState.Lose, r.State);
        Assert.False(ProgressController.Instance().IsLevelCompleted(KnifeAppleScene.Name));
    }

    [Fact]
    public void At_the_time_out_the_Lose_panel_shows_while_the_room_plays_on_and_a_knife_in_flight_still_wins()
    {
        using var r = KnifeAppleRoom.Open(2);
        r.ClickStart();
        var apples = r.Apples;
        r.Split(apples[0]).Split(apples[1]);
        var last = apples[2];
        r.AimAt(last.Transform.Position);
        // The interval is waited out before the timer is shortened. Throw() would wait after it,
        // and the time would be up before the knife left.
        r.H.StepSeconds(KnifeAppleRoomUiController.ThrowInterval);

        // The countdown ends on the frame after the throw, while the knife is on its way.
        r.Timer.timer = 1.5f / 60f;
        // PressSpace steps two frames. The timer holds 0.025 s; the first frame of 1/60 s leaves
        // about 0.008 s, and the second uses that up with the knife already in the air.
        r.PressSpace();
        Assert.False(last.dead);
        Assert.Equal(RoomState.Play, r.State);
        Assert.True(r.Room.LoseHandled);
        Assert.True(r.IsShown("Lose Panel"));
        Assert.True(r.Timer.stopped);
        Assert.Equal("Time is up and apples are still standing. Throw a little faster!", r.Ui.loseLabel!.Text);
        Assert.True(r.Ui.iconTarget!.SceneObject.ActiveSelf);

        r.H.Until(() => last.dead, 60, "the knife in flight to split the last apple");
        // The win is still possible because the time-out left the state at Play, even though
        // LoseHandled is set.
        Assert.Equal(RoomState.Win, r.State);
        Assert.True(r.IsShown("Win Panel"));
        Assert.True(ProgressController.Instance().IsLevelCompleted(KnifeAppleScene.Name));
    }

    [Fact]
    public void After_the_time_out_the_room_stays_in_Play_showing_Lose_and_nothing_is_recorded()
    {
        using var r = KnifeAppleRoom.Open(2);
        r.ClickStart();
        // Shortens the countdown to half a second, which ends within the 60 polls allowed below.
        r.Timer.timer = 0.5f;
        r.H.Until(() => r.IsShown("Lose Panel"), 60, "the Lose panel at the time-out");
        r.H.StepSeconds(1f);
        Assert.Equal(RoomState.Play, r.State);
        Assert.True(r.Timer.stopped);

        // The aim still moves, but with the Lose panel up nothing throws.
        var before = r.Aim;
        r.Drag(new Vector2(420, 300), new Vector2(380, 240));
        Assert.NotEqual(before, r.Aim);
        int knives = r.KnivesThrown;
        r.PressSpace();
        Assert.Equal(knives, r.KnivesThrown);
        Assert.False(ProgressController.Instance().IsLevelCompleted(KnifeAppleScene.Name));
        // No knife was thrown in this round, so all three apples still count.
        Assert.Equal(3, r.Target.ApplesLeft);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_debug_build_logs_each_apple_it_registers(bool debug, int lines)
    {
        // Opened before the room, because the apples register while it loads. Disposal runs in
        // reverse order, so the room closes first.
        using var log = new Engine.Testing.LogCapture();
        using var r = KnifeAppleRoom.Open(debug: debug);
        Assert.Equal(3, r.Apples.Count);
        Assert.Equal(lines, log.Texts.Count(l => l == "Added damageable apple!"));
    }
}
