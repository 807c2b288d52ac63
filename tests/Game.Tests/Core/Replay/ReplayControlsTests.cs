/*
 * Drives a replay inside the test process with the watcher's keys and mouse clicks. WatchAWalk
 * records a short red light run, ends it and starts watching it; Act or Click then gives the
 * watcher's input, and the tests read the effect from the playback, the game clock and the master
 * volume. Clicks are placed for a 1280 by 720 screen, and each one takes two steps, so frame
 * numbers are read only after the input is done.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Replay;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Core.Replay;
using Game.Core.RoomUi;
using Game.Rooms.RedLight;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Core.Replay;

/// <summary>The watcher's own keys and clicks during a replay: they hold it, run it to the end, and never reach the room.</summary>
public class ReplayControlsTests
{
    public static TheoryData<string> HoldWays() => new() { "Esc", "Space", "the panel's button", "the room's Pause button" };

    [Theory]
    [MemberData(nameof(HoldWays))]
    public void The_watcher_holds_and_resumes_a_replay_and_the_room_never_sees_it(string how)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 4);
        var playback = WatchAWalk(h);

        Act(h, how);
        Assert.True(playback.Held, $"{how} did not hold the replay");
        // Read after the input, whose own steps may still have moved the replay. From here 30
        // steps must change neither the frame nor the game time.
        int frame = playback.FrameIndex;
        double time = Time.GameTime;
        h.Step(30);
        Assert.Equal(frame, playback.FrameIndex);
        Assert.Equal(time, Time.GameTime);
        Assert.False(RoomPause.IsPaused, $"{how} reached the replayed room");

        // The same input is given a second time: each way to hold is a toggle.
        Act(h, how);
        Assert.False(playback.Held, $"{how} did not resume the replay");
        h.Step(5);
        Assert.True(playback.FrameIndex > frame, "the resumed replay stands still");
    }

    public static TheoryData<string> SkipWays() => new() { "Enter", "the panel's button" };

    [Theory]
    [MemberData(nameof(SkipWays))]
    public void The_watcher_runs_a_replay_to_the_end_silently_and_the_sound_comes_back(string how)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 4);
        var playback = WatchAWalk(h);
        // Kept before the skip starts, because skipping sets the master volume to 0 and the end
        // must bring this value back.
        float volume = Engine.Audio.AudioSystem.MasterVolume;

        if (how == "Enter") h.TapKey(Key.Enter);
        else Click(h, ReplayControls.SkipButtonCenter(1280, 720));
        Assert.True(playback.Skipping);
        Assert.Equal(ReplayPlayback.SkipSpeed, playback.StepsPerDraw);
        Assert.Equal(0f, Engine.Audio.AudioSystem.MasterVolume);

        h.Until(() => playback.Ended, playback.FrameTotal, "the replay to end");
        Assert.False(playback.Diverged);
        Assert.Equal(volume, Engine.Audio.AudioSystem.MasterVolume);
    }

    /// <summary>A red light run, started and stood through, watched until a little way in.</summary>
    private static ReplayPlayback WatchAWalk(Harness h)
    {
        // The order matters: start-up first, then the level key, then the scene load, and some
        // steps for the scene to come up before Start is clicked.
        GameInitializer.StartUp();
        GameContext.currentLevelKey = RedLightScene.Name;
        h.Host.Scenes.LoadSceneAsync(RedLightScene.Name);
        h.Step(15);
        h.Click("Start Button");
        h.Step(300);
        // Closes the recording, so that LastRun holds the finished run that is watched next.
        h.Host.Replays.EndRun();
        var playback = RoomReplays.Watch(h.Host.Replays.LastRun!)!;
        // Waits for the replayed room's own Pause button as well as for frame 60, since one of the
        // ways to hold clicks that button.
        h.Until(() => playback.FrameIndex >= 60 && RoomPause.CurrentButton is { ActiveInHierarchy: true }, 180, "the replayed room to be under way");
        return playback;
    }

    private static void Act(Harness h, string how)
    {
        switch (how)
        {
            case "Esc":
                h.TapKey(Key.Escape);
                break;
            case "Space":
                h.TapKey(Key.Space);
                break;
            case "the panel's button":
                Click(h, ReplayControls.PauseButtonCenter(1280, 720));
                break;
            // Stands for the room's Pause button, but any unknown name lands here too, so a new
            // way needs its own case.
            default:
                var button = RoomPause.CurrentButton;
                Assert.True(button is { ActiveInHierarchy: true }, "the room shows no Pause button");
                Click(h, button!.GetComponent<UiRect>()!.ScreenRect.Center);
                break;
        }
    }

    /// <summary>
    /// Press and release fall in separate steps, so the game sees the button down for one frame and
    /// up in the next.
    /// </summary>
    private static void Click(Harness h, Vector2 at)
    {
        h.Input.MouseMove(at);
        h.Input.MouseDown();
        h.Step();
        h.Input.MouseUp();
        h.Step();
    }
}
