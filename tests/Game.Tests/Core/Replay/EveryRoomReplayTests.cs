using Engine.Testing;
using Game.Core;
using Game.Core.Replay;

namespace Game.Tests.Core.Replay;

/// <summary>Every room keeps its runs and plays them back to the same state, down to the bit, through the one path all rooms share.</summary>
public class EveryRoomReplayTests
{
    /// <summary>The scenes that are no room: they record nothing.</summary>
    private static readonly string[] _notRooms =
        [GameScenes.Menu, GameScenes.TestRoom, "AdsPreview", "AdsPreview.Interstitial", "AdsPreview.Rewarded", "AppearanceLineup", "CharacterPlayground", "EffectsGallery", "PropsPlayground", "UiGallery"];

    public static TheoryData<string> Rooms()
    {
        var rooms = new TheoryData<string>();
        foreach (var name in GameScenes.CreateRegistry().Names)
        {
            if (!_notRooms.Contains(name)) rooms.Add(name);
        }

        return rooms;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_busy_run_of_the_room_replays_to_the_same_state(string scene)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry(), seed: 5);
        GameInitializer.StartUp();
        GameContext.currentLevelKey = scene;
        h.Host.Scenes.LoadSceneAsync(scene);
        h.Step();
        Assert.Equal(scene, h.Host.Replays.Current?.Scene);

        // A run that shows its result ends there, as its replay will.
        ReplayProbe.KeepBusy(h, 8 * 60, () => h.Host.Replays.Current?.FirstNote(RoomReplays.OutcomeNote) is not null);
        h.Host.Replays.EndRun();
        var run = h.Host.Replays.LastRun!;
        string recorded = ReplayProbe.Fingerprint();

        var playback = RoomReplays.Watch(run)!;
        h.Until(() => playback.Ended || playback.FrameIndex == run.Frames.Count - 1, run.Frames.Count + 60, "the replay's last frame");
        Assert.Equal(run.Frames.Count - 1, playback.FrameIndex);

        Assert.Null(playback.Failure);
        Assert.False(playback.Diverged, $"the replay of {scene} went another way");
        Assert.Equal(recorded, ReplayProbe.Fingerprint());
    }

    [Fact]
    public void Scenes_that_are_no_room_keep_no_runs()
    {
        foreach (var name in _notRooms)
        {
            using var h = Harness.Create(GameScenes.CreateRegistry());
            h.Host.Scenes.LoadSceneAsync(name);
            h.Step(3);
            Assert.True(h.Host.Replays.Current is null, $"{name} records its runs");
        }
    }
}
