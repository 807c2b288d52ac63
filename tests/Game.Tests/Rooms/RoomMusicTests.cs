/*
 * Loads each room that has music, presses its start button and compares the volume the recording
 * audio device got for the song with the music setting times the song's own volume. The device,
 * the setting and the room key are static state, so they are set before the scene loads.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Game.Core;
using Game.Rooms.Bounce;
using Game.Rooms.KnifeApple;
using Game.Rooms.RedLight;
using Game.Rooms.Sniper;
using Game.Tests.Core;
using Game.Tests.Core.RoomUi;

namespace Game.Tests.Rooms;

/// <summary>The rooms' songs and tunes follow the music volume, so a player who turns music down hears them quieter and every cue still at full.</summary>
public sealed class RoomMusicTests
{
    public static readonly TheoryData<string> RoomsWithMusic = new() { RedLightScene.Name, SniperScene.Name, KnifeAppleScene.Name, BounceScene.Name };

    [Theory]
    [MemberData(nameof(RoomsWithMusic))]
    public void A_rooms_song_sounds_at_the_music_volume_once_the_room_starts(string scene)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry());
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        AudioSystem.SetCategoryVolume(AudioCategory.Music, 0.3f);
        RoomAds.Current = new RecordingAds();
        GameContext.currentLevelKey = scene;
        h.Load(scene).Step(2);
        var song = Song(scene);
        Assert.Equal(AudioCategory.Music, song.Category);

        h.Click("Start Button");
        h.Until(() => device.Clips.Any(c => ReferenceEquals(c.Value, song.Clip) && device.Sounding.Contains(c.Key)), 900, scene + "'s song to start");
        // The voice is found by the clip object itself, so other sounds the room plays cannot be
        // mistaken for the song. A song with its own volume at 0.5 would have to reach the device
        // at 0.3 * 0.5 = 0.15.
        int voice = device.Clips.First(c => ReferenceEquals(c.Value, song.Clip)).Key;
        Assert.Equal(0.3f * song.Volume, device.Volumes[voice], 3);
    }

    /// <summary>
    /// Two rooms keep the song on their controller. The default arm serves the other two, where it
    /// sits on the BabyController in the scene.
    /// </summary>
    private static AudioSource Song(string scene) => scene switch
    {
        KnifeAppleScene.Name => GlobalGameController.GetCurrentRoom<KnifeAppleGameController>()!.music!,
        BounceScene.Name => GlobalGameController.GetCurrentRoom<BounceRoomController>()!.bgSound!,
        _ => SceneObject.FindFirst<BabyController>()!._audioSource!,
    };
}
