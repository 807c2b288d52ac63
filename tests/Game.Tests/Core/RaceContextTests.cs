/*
 * Checks the race rules held by GameController and the finish volume: the player's start position,
 * the death bonus, the start of play and who wins at the finish. Most tests build the room with
 * RaceFixture, run its first frame and call StartPlay, which starts the race through the room's
 * onPlay hook. Finishing is simulated by passing a collider to the finish volume's Enter. The
 * death bonus is static, so it carries over from one load of the scene to the next. The last test
 * uses the sniper room, which has no GameController here.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;
using Game.Core;
using Game.Rooms.Sniper;

namespace Game.Tests.Core;

public class RaceContextTests
{
    [Fact]
    public void The_first_frame_adds_the_death_bonus_resets_the_time_scale_and_places_the_player_on_a_spawn_point()
    {
        using var f = new RaceFixture();
        GameController.deathBonusSeconds = 7;
        f.Load();
        // Set after the load, so that the value 1 read later can only come from the frames stepped
        // below. The countdown is not running yet, so the full 30 + 7 = 37 seconds remain.
        Time.TimeScale = 0.25f;

        f.H.Step(2);

        Assert.Equal(37f, f.timer.timer);
        Assert.Equal("00:37", f.timer.LabelText);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(f.player.Transform.Position, RaceFixture.SpawnPositions);
    }

    [Fact]
    public void The_player_start_is_drawn_from_every_spawn_point()
    {
        using var f = new RaceFixture();
        var seen = new HashSet<System.Numerics.Vector3>();
        // Each pass loads the scene anew and draws again. With even, independent draws, the chance
        // that 40 of them miss one of the three points is below one in a million.
        for (int i = 0; i < 40; i++)
        {
            f.Started();
            seen.Add(f.player.Transform.Position);
        }

        Assert.Equal(RaceFixture.SpawnPositions.ToHashSet(), seen);
    }

    [Fact]
    public void Death_bonus_grows_by_3_to_6_and_stops_at_15()
    {
        using var f = new RaceFixture();
        f.Started();
        var steps = new HashSet<int>();
        for (int attempt = 0; attempt < 100; attempt++)
        {
            GameController.deathBonusSeconds = 0;
            int before = 0;
            // Six deaths add at least 6 * 3 = 18 seconds, so the cap of 15 is reached in each
            // attempt whatever is drawn.
            for (int death = 0; death < 6; death++)
            {
                f.race!.AddDeathBonusTime();
                int now = GameController.deathBonusSeconds;
                Assert.InRange(now, 0, GameController.MaxDeathBonusSeconds);
                // A step that ends on the cap may have been cut short, such as 14 + 4 giving 15,
                // which would look like a step of 1. Only steps that end below the cap show the
                // drawn amount.
                if (now < GameController.MaxDeathBonusSeconds) steps.Add(now - before);
                before = now;
            }

            Assert.Equal(15, GameController.deathBonusSeconds);
        }

        Assert.Equal(new[] { 3, 4, 5, 6 }, steps.Order());
    }

    [Fact]
    public void The_death_bonus_survives_a_restart_and_reaches_the_next_countdown()
    {
        using var f = new RaceFixture();
        f.Started();
        for (int i = 0; i < 4; i++) f.race!.AddDeathBonusTime();

        // Loads the scene again with a new timer and a new GameController. The static bonus is
        // kept, and the first frame adds it to the fresh countdown: 30 + 15 = 45.
        f.Started();

        Assert.Equal(15, GameController.deathBonusSeconds);
        Assert.Equal(45f, f.timer.timer);
    }

    [Fact]
    public void Starting_the_race_starts_the_countdown_the_doll_and_the_listeners()
    {
        using var f = new RaceFixture();
        f.Started();
        int heard = 0;
        GameController.AddRaceStartedListener(() => heard++);
        // The doll is put on red beforehand, so that the check below proves the start of the race
        // turned it to green.
        f.doll!.isRedLight = true;

        f.room.StartPlay();

        Assert.True(f.race!.raceStarted);
        Assert.True(f.timer.IsRunning);
        Assert.Equal(30, f.timer.GetStartSeconds());
        Assert.False(f.doll.isRedLight);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_bot_at_the_finish_counts_and_is_finished_but_ends_nothing()
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();
        // Drops the entries made while the room started, so that an empty journal afterwards means
        // the bot caused no room event.
        f.room.journal.Clear();

        f.finish.Enter(RaceFixture.ColliderOn(f.bots[0]));

        Assert.Equal(1, f.race!.finishedCount);
        Assert.True(f.bots[0].isFinished);
        Assert.Equal(RoomState.Play, f.room.GetState());
        Assert.Empty(f.room.journal);
        Assert.False(f.effect.ActiveSelf);
    }

    /// <summary>
    /// Two paths react to the player: the race context, which counts, marks the player finished and
    /// wins, and the finish volume itself, which wins and shows the effects. That is why OnWin is
    /// heard twice. The bot that came in first makes the count 2.
    /// </summary>
    [Fact]
    public void The_player_at_the_finish_wins_twice_clears_the_bonus_and_plays_the_effects()
    {
        using var f = new RaceFixture();
        GameController.deathBonusSeconds = 9;
        f.Started();
        f.room.StartPlay();
        f.finish.Enter(RaceFixture.ColliderOn(f.bots[1]));
        f.room.journal.Clear();

        f.finish.Enter(RaceFixture.ColliderOn(f.player));

        Assert.Equal(2, f.race!.finishedCount);
        Assert.True(f.player.isFinished);
        Assert.Equal(0, GameController.deathBonusSeconds);
        Assert.Equal(2, f.room.Count("OnWin"));
        Assert.Equal(RoomState.Win, f.room.GetState());
        Assert.True(f.effect.ActiveSelf);
    }

    /// <summary>
    /// Either flag alone is enough to block both paths: there is no count, no win and no effect.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_caught_or_dead_player_does_not_finish(bool caught, bool dead)
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();
        f.player.isCaught = caught;
        f.player.isDead = dead;

        f.finish.Enter(RaceFixture.ColliderOn(f.player));

        Assert.Equal(0, f.race!.finishedCount);
        Assert.False(f.player.isFinished);
        Assert.Equal(RoomState.Play, f.room.GetState());
        Assert.False(f.effect.ActiveSelf);
    }

    /// <summary>
    /// The race finds the humanoid from a collider on a child object, so its path alone runs and
    /// OnWin is heard once, not twice.
    /// </summary>
    [Fact]
    public void A_body_part_collider_finishes_its_humanoid_through_the_race_only()
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();
        var leg = f.player.SceneObject.AddChild("Leg").AddComponent<TestCollider>();

        f.finish.Enter(leg);

        Assert.Equal(1, f.race!.finishedCount);
        Assert.Equal(1, f.room.Count("OnWin"));
        // The finish volume itself looks for the character on the collider's own object.
        Assert.False(f.effect.ActiveSelf);
    }

    [Fact]
    public void A_collider_that_belongs_to_no_humanoid_is_ignored()
    {
        using var f = new RaceFixture();
        f.Started();
        f.room.StartPlay();

        f.finish.Enter(new SceneObject("Ball").AddComponent<TestCollider>());

        Assert.Equal(0, f.race!.finishedCount);
        Assert.Equal(RoomState.Play, f.room.GetState());
    }

    /// <summary>
    /// Only the finish volume's own path is left, so there is one win with effects. In this room
    /// nothing else marks the player finished, and the flag stays false.
    /// </summary>
    [Fact]
    public void Without_a_race_context_the_finish_wins_once()
    {
        using var f = new RaceFixture { withRace = false };
        f.Started();
        f.room.StartPlay();

        f.finish.Enter(RaceFixture.ColliderOn(f.player));

        Assert.Equal(1, f.room.Count("OnWin"));
        Assert.True(f.effect.ActiveSelf);
        Assert.False(f.player.isFinished);
    }

    [Fact]
    public void The_joystick_is_shown_and_hidden_on_request()
    {
        using var f = new RaceFixture();
        f.Started();

        f.race!.SetJoystickVisible(true);
        Assert.True(f.joystick.ActiveSelf);
        f.race.SetJoystickVisible(false);
        Assert.False(f.joystick.ActiveSelf);
    }

    [Fact]
    public void Starting_the_race_starts_every_bot_still_there_once()
    {
        using var f = new RaceFixture();
        f.Started();
        var bots = Enumerable.Range(0, 3).Select(i => new SceneObject("Brain" + i).AddComponent<CountingBot>()).ToList();
        bots.ForEach(f.race!.AddBot);
        // The destroyed bot remains in the race's list, and the step lets its removal take effect
        // before play. StartRace must pass over it, which its start count of 0 shows.
        SceneObject.Destroy(bots[1].SceneObject);
        f.H.Step();

        f.room.StartPlay();

        Assert.Equal(new[] { 1, 0, 1 }, bots.Select(b => b.starts));
    }

    /// <summary>
    /// The finish volume does the marking here without a race context. The bot goes first, to show
    /// that its arrival leaves the room in play before the player's arrival wins it.
    /// </summary>
    [Fact]
    public void In_the_sniper_room_everyone_at_the_finish_is_marked_finished_and_only_the_player_wins()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Sniper", _ => new SceneObject("Room").AddComponent<SniperRoomController>());
        using var h = Harness.Create(scenes).Load("Sniper").Step();
        var room = GlobalGameController.GetCurrentRoom<SniperRoomController>()!;
        room.StartPlay();
        var finish = new SceneObject("Finish").AddComponent<FinishTrigger>();
        var bot = new SceneObject("Bot").AddComponent<HumanoidController>(b => b.isBot = true);
        var player = new SceneObject("Player").AddComponent<HumanoidController>();

        finish.Enter(RaceFixture.ColliderOn(bot));
        Assert.True(bot.isFinished);
        Assert.Equal(RoomState.Play, room.GetState());

        finish.Enter(RaceFixture.ColliderOn(player));
        Assert.True(player.isFinished);
        Assert.Equal(RoomState.Win, room.GetState());
    }
}
