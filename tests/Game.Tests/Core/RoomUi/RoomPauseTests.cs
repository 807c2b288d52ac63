/*
 * Checks that a pause holds a room's clock, sounds and input, that an ended room cannot be paused,
 * and which key presses a result panel's button. Each test loads a real scene with a fixed seed,
 * clicks Start and plays until the thing under test is active, then sends keys or clicks through
 * the harness. Results are read from `RoomPause`, `GameTimer` and the rooms' own controllers, so
 * the scene must be loaded before those are asked for.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.GlassBridge;
using Game.Rooms.Honeycomb;
using Game.Rooms.RedLight;
using Game.Rooms.TugOfWar;

namespace Game.Tests.Core.RoomUi;

/// <summary>Every room pauses the same way: its clock, its sounds and its input stand still until the player resumes.</summary>
public class RoomPauseTests
{
    /// <summary>Seconds into play when the room's countdown (or count of seconds played) is running.</summary>
    public static TheoryData<string, float> Rooms() => new()
    {
        { RedLightScene.Name, 2f },
        { GlassBridgeScene.Name, 7f },
        { HoneycombScene.Name, 2f },
        { TugOfWarScene.Name, 3f },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Esc_stands_the_whole_room_still_and_esc_again_lets_it_go_on(string scene, float intoPlay)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5).Load(scene);
        h.Step();
        h.Click("Start Button").StepSeconds(intoPlay);
        var timer = GameTimer.instance!;
        // Without this the test could pass for nothing: a clock that had not started yet would
        // also stand still during the pause.
        Assert.True(timer.IsRunning, "the room's clock runs before the pause");
        var playing = SceneObject.FindAll<AudioSource>().Where(a => a.IsPlaying).ToList();

        h.TapKey(Key.Escape);
        Assert.True(RoomPause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        // Both readings are kept because a room may count down or count the seconds played; the
        // pause has to hold either.
        var clock = (timer.timer, timer.GetElapsedSeconds());
        var sounds = playing.Select(a => a.Time).ToList();
        h.StepSeconds(3);

        Assert.Equal(clock, (timer.timer, timer.GetElapsedSeconds()));
        // A source may be stopped or held, as long as it does not sound. The position check below
        // adds that none of them moved on during the three seconds.
        Assert.All(playing, a => Assert.True(!a.IsPlaying || a.IsHeld, $"{a.SceneObject.Name} kept sounding"));
        Assert.Equal(sounds, playing.Select(a => a.Time).ToList());

        h.TapKey(Key.Escape).StepSeconds(1);
        Assert.False(RoomPause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        // The pairs differ as soon as one reading has moved, so this holds for rooms that count
        // down and for those that count up.
        Assert.NotEqual(clock, (timer.timer, timer.GetElapsedSeconds()));
    }

    [Fact]
    public void Taps_and_keys_given_while_paused_do_not_reach_the_room()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5).Load(TugOfWarScene.Name);
        h.Step();
        h.Click("Start Button").StepSeconds(2);
        var room = TugOfWarController.instance!;
        // The pull must be under way, or taps would have no effect even without a pause and the
        // checks below would prove nothing.
        Assert.True(room.isPulling);
        h.Click("Pause Button");
        Assert.True(RoomPause.IsPaused);
        float pull = room.pullSpeed;

        h.ClickAt(new System.Numerics.Vector2(200, 300)).TapKey(TugOfWarTapInput.TapKey);

        // Compared exactly: neither the tap nor the key may change the speed, and no time may pass
        // that would let it drift.
        Assert.Equal(pull, room.pullSpeed);
        Assert.Equal(0, room.greatCount);
        h.Click("Resume Button");
        Assert.False(RoomPause.IsPaused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_on_an_ended_room_offers_no_leaving_without_counting(bool ownFlow)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5).Load(ownFlow ? TugOfWarScene.Name : RedLightScene.Name);
        h.Step();
        h.Click("Start Button").StepSeconds(1);
        // The tug of war is lost by playing it out without input, with the wait bounded at 60 * 30
        // = 1800. Red light is put straight into Lose with its handler, so both ways of ending a
        // room are covered.
        if (ownFlow) h.Until(() => TugOfWarController.instance!.myTeamFell, 60 * 30, "the pull to be lost");
        else GlobalGameController.GetCurrentRoom<GlobalGameController>()!.SetState(RoomState.Lose, true);
        // Gives the ended room time to bring up its result before Esc is tried.
        h.StepSeconds(3);

        h.TapKey(Key.Escape);

        Assert.False(RoomPause.IsPaused);
    }

    [Fact]
    public void The_glass_bridge_ignores_the_arrow_keys_while_paused()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5).Load(GlassBridgeScene.Name);
        h.Step();
        h.Click("Start Button");
        var room = GlobalGameController.GetCurrentRoom<GlassesGameController>()!;
        // Waits until the jump buttons show, because an arrow key sent earlier could be ignored
        // for that reason and not because of the pause.
        h.Until(() => GlassesRoomUiController.instance!.ActionButtonsVisible, 600, "the jump buttons");
        h.TapKey(Key.Escape).TapKey(Key.Right);

        Assert.Equal(-1, room.player!.glassTargetBlock);
    }
}

/// <summary>Space is a play key in many rooms: on a result panel only Enter (the pad's A) presses the focused button.</summary>
public class ResultPanelKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_still_tapped_on_a_result_does_not_press_play_again_and_enter_does(bool ownFlow)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5).Load(ownFlow ? TugOfWarScene.Name : RedLightScene.Name);
        h.Step();
        h.Click("Start Button").StepSeconds(1);
        if (ownFlow) h.Until(() => TugOfWarController.instance!.myTeamFell, 60 * 30, "the pull to be lost");
        else GlobalGameController.GetCurrentRoom<GlobalGameController>()!.SetState(RoomState.Lose, true);
        h.StepSeconds(4);
        // Serves as a mark of the loaded room: a restart builds a new `RoomPause`, so comparing
        // references tells whether "play again" was pressed.
        var room = SceneObject.FindFirst<RoomPause>();

        // Six taps spread over more than a second, like a player who has not yet noticed the end.
        // None of them may reload the room.
        for (int i = 0; i < 6; i++) h.TapKey(Key.Space).StepSeconds(0.2f);
        Assert.Same(room, SceneObject.FindFirst<RoomPause>());

        h.TapKey(Key.Enter).StepSeconds(1);
        Assert.NotSame(room, SceneObject.FindFirst<RoomPause>());
    }
}
