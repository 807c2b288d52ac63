/*
 * Follows volume changes from the static AudioSystem through sources to a recording backend. Each
 * test installs its own backend after starting the scene, plays synthesized clips and then checks
 * the volume that each voice id was given. Ids count up from 1 in the order voices start, so the
 * order of the Play calls decides which index belongs to which sound.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>The music and effects volumes reach the device: for voices already sounding, for new ones and for one-shots.</summary>
public class AudioCategoryTests
{
    private static AudioSource Source(string name, AudioCategory category, float volume = 1f) =>
        new SceneObject(name).AddComponent<AudioSource>(s =>
        {
            s.Clip = AudioSynth.Tone(name, 440f, 2f);
            s.Category = category;
            s.Volume = volume;
        });

    [Fact]
    public void A_category_volume_scales_only_its_own_voices_at_once_and_every_voice_started_later()
    {
        using var h = EmptyScene.Start();
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        var song = Source("song", AudioCategory.Music, volume: 0.8f);
        var shot = Source("shot", AudioCategory.Effects);
        // The song becomes voice 1, the shot voice 2 and its one-shot voice 3.
        song.Play();
        shot.Play();
        shot.PlayOneShot(AudioSynth.Tone("blip", 880f, 1f), volumeScale: 0.5f);
        h.Step();

        AudioSystem.SetCategoryVolume(AudioCategory.Music, 0.5f);
        // 0.8 of its own volume times 0.5 for the category; the effects voice keeps 1.
        Assert.Equal(0.4f, device.Volumes[1], 4);
        Assert.Equal(1f, device.Volumes[2], 4);

        AudioSystem.SetCategoryVolume(AudioCategory.Effects, 0.2f);
        Assert.Equal(0.4f, device.Volumes[1], 4);
        Assert.Equal(0.2f, device.Volumes[2], 4);
        // A one-shot multiplies in its own scale too: 1 × 0.5 × 0.2.
        Assert.Equal(0.1f, device.Volumes[3], 4);

        // Started after the change: it starts at the category's volume.
        var tune = Source("tune", AudioCategory.Music);
        tune.Play();
        Assert.Equal(0.5f, device.Volumes[4], 4);

        // A source's own volume and mute still combine with its category's.
        song.Volume = 0.4f;
        Assert.Equal(0.2f, device.Volumes[1], 4);
        song.Mute = true;
        Assert.Equal(0f, device.Volumes[1]);
    }

    [Fact]
    public void A_voice_that_ended_is_not_told_of_later_changes_and_the_master_is_the_backends_gain()
    {
        using var h = EmptyScene.Start();
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        var click = new SceneObject("click").AddComponent<AudioSource>(s => s.Clip = AudioSynth.Tone("click", 1000f, 0.05f));
        click.Play();
        // The click lasts 0.05 s, about three frames, so ten steps take it well past its end.
        h.Step(10);
        Assert.Empty(device.Sounding);
        // An unchanged call count shows that nothing was sent for the ended voice.
        int calls = device.Calls.Count;
        AudioSystem.SetCategoryVolume(AudioCategory.Effects, 0.3f);
        Assert.Equal(calls, device.Calls.Count);

        AudioSystem.MasterVolume = 0.25f;
        Assert.Equal(0.25f, device.MasterVolume);
        // Setting the master leaves the category volumes alone: effects keep 0.3 and music its
        // default of 1.
        Assert.Equal(0.3f, AudioSystem.GetCategoryVolume(AudioCategory.Effects));
        Assert.Equal(1f, AudioSystem.GetCategoryVolume(AudioCategory.Music));
    }
}
