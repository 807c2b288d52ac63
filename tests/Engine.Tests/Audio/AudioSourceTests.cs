/*
 * Checks the playback clock of an audio source, mostly by counting harness steps of 1/60 s until a
 * half-second clip ends after 30 of them. Tests without a device rely on the source's own
 * timekeeping; the others install a RecordingAudioBackend and compare the calls it noted.
 * AudioSystem holds static state, so each test starts a scene first and only then sets the
 * backend. Two small components, Starter and Singer, start playback from inside an update and a
 * routine.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    // Exactly 0.5 s at the default rate: the length the tests measure against.
    private static AudioClip HalfSecond(string name = "song") => AudioSynth.Tone(name, 440f, 0.5f);

    private static AudioSource Source(AudioClip? clip = null, bool loop = false) =>
        new SceneObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = clip ?? HalfSecond();
            s.Loop = loop;
        });

    /// <summary>
    /// Steps until the source falls silent and returns the number of steps taken. The budget ends
    /// the loop for a source that never stops, so the test fails on the count instead of hanging.
    /// </summary>
    private static int FramesWhilePlaying(Harness h, AudioSource s, int budget = 600)
    {
        int frames = 0;
        while (s.IsPlaying && frames < budget)
        {
            h.Step();
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// Frames are 0.5 s × 60 / pitch: 30 at normal pitch, 15 at double and 60 at half.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void Without_a_device_a_clip_plays_for_its_length_over_pitch(float pitch, int expectedFrames)
    {
        using var h = EmptyScene.Start();
        Assert.False(AudioSystem.Backend.IsDeviceReady);
        var s = Source();
        s.Pitch = pitch;
        h.Step();
        s.Play();
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        h.Step(3);
        // Time is a position in the clip, so it advances by pitch: three frames at pitch 2 reach
        // 0.1 s.
        Assert.Equal(3 * Frame * pitch, s.Time, 4);
        // The three steps already taken belong to the total.
        Assert.Equal(expectedFrames, 3 + FramesWhilePlaying(h, s));
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Time_counts_from_the_frame_after_play_even_when_play_is_called_in_an_update()
    {
        using var h = EmptyScene.Start();
        // The starter steps before the source within the frame, so Play lands before the source's own step.
        var starter = new SceneObject("starter").AddComponent<Starter>();
        var s = Source();
        starter.source = s;
        h.Step();
        Assert.True(s.IsPlaying);
        // The frame in which Play was called doesn't count, so all 30 are still to come: one below
        // and 29 after it.
        Assert.Equal(0f, s.Time);
        h.Step();
        Assert.Equal(Frame, s.Time, 5);
        Assert.Equal(29, FramesWhilePlaying(h, s));
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        using var h = EmptyScene.Start();
        var s = Source(loop: true);
        s.Play();
        h.Step(40);
        Assert.True(s.IsPlaying);
        // 40 frames are about 0.667 s, which wraps once and leaves about 0.167 s.
        Assert.Equal(40 * Frame - 0.5f, s.Time, 4);
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        using var h = EmptyScene.Start();
        var s = Source();
        s.Play();
        h.Step(10);
        s.Pause();
        float held = s.Time;
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        h.Step(100);
        Assert.Equal(held, s.Time);
        s.UnPause();
        Assert.True(s.IsPlaying);
        // Ten of the 30 frames were used before the pause; the 100 paused steps cost nothing.
        Assert.Equal(20, FramesWhilePlaying(h, s));
    }

    [Fact]
    public void Stop_ends_playback_and_rewinds_and_play_restarts_from_the_top()
    {
        using var h = EmptyScene.Start();
        var s = Source();
        s.Play();
        h.Step(10);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        s.Play();
        h.Step(10);
        // Play on a source that is already playing starts over, so the full 30 frames are due
        // again.
        s.Play();
        Assert.Equal(0f, s.Time);
        Assert.Equal(30, FramesWhilePlaying(h, s));
    }

    [Fact]
    public void Playback_follows_real_time_not_the_time_scale_but_stops_while_the_host_is_paused()
    {
        using var h = EmptyScene.Start();
        var s = Source();
        s.Play();
        Time.TimeScale = 0.25f;
        h.Step(10);
        // With the scale at 0.25, ten frames still move the clip by ten full frames.
        Assert.Equal(10 * Frame, s.Time, 4);

        h.Host.SetPaused("advert", true);
        h.Step(50);
        Assert.Equal(10 * Frame, s.Time, 4);
        // A host pause freezes the time but leaves IsPlaying true, unlike Pause on the source
        // itself.
        Assert.True(s.IsPlaying);
        h.Host.SetPaused("advert", false);
        Assert.Equal(20, FramesWhilePlaying(h, s));
    }

    [Fact]
    public void A_stopped_clock_holds_the_clip_and_its_one_shots_where_they_are_and_they_go_on_afterwards()
    {
        using var h = EmptyScene.Start();
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        var s = Source();
        var ui = new SceneObject("pause screen").AddComponent<AudioSource>(a =>
        {
            a.Clip = HalfSecond("ui");
            a.IgnoreTimeScale = true;
        });
        // Voice ids follow from the calls: this clip is 1, the blip 2, the late one-shot 3 and the
        // ui clip 4.
        s.Play();
        h.Step(10);
        s.PlayOneShot(AudioSynth.Tone("blip", 880f, 0.25f));
        h.Step();

        Time.TimeScale = 0f;
        h.Step(100);
        // Ten steps before the blip and one after it; the 100 steps at scale zero add nothing.
        Assert.Equal(11 * Frame, s.Time, 4);
        Assert.True(s.IsPlaying);
        Assert.True(s.IsHeld);
        // Started while the clock stands: held from its first frame.
        s.PlayOneShot(AudioSynth.Tone("late", 660f, 0.25f));
        ui.Play();
        h.Step(5);
        Assert.Contains("pause 1 True", device.calls);
        Assert.Contains("pause 2 True", device.calls);
        Assert.Contains("pause 3 True", device.calls);
        // The ui source ignores the time scale, so its voice is never paused and its time runs on.
        Assert.DoesNotContain(device.calls, c => c.StartsWith("pause 4", StringComparison.Ordinal));
        Assert.Equal(5 * Frame, ui.Time, 4);

        Time.TimeScale = 1f;
        h.Step();
        Assert.False(s.IsHeld);
        Assert.Contains("pause 1 False", device.calls);
        // 30 - 11 leaves 19 frames, and the step after the clock restarted used one. The clip
        // outlasts both one-shots, so it alone decides this count.
        Assert.Equal(19 - 1, FramesWhilePlaying(h, s));
    }

    [Fact]
    public void A_one_shot_sounds_on_top_without_moving_the_clip_time()
    {
        using var h = EmptyScene.Start();
        var s = Source();
        s.PlayOneShot(AudioSynth.Tone("blip", 880f, 0.25f));
        Assert.True(s.IsPlaying);
        // IsPlaying also covers one-shots: 0.25 s is 15 frames, though the clip's own time stays
        // at zero.
        Assert.Equal(15, FramesWhilePlaying(h, s));
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_disabled_source_does_not_play_and_disabling_stops_it()
    {
        using var h = EmptyScene.Start();
        var s = Source();
        s.Play();
        h.Step(5);
        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
        // Play on an inactive source is dropped, not remembered, so activating it again stays
        // silent.
        s.Play();
        Assert.False(s.IsPlaying);
        s.SceneObject.SetActive(true);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_source_without_a_clip_does_nothing()
    {
        using var h = EmptyScene.Start();
        var s = new SceneObject("mute").AddComponent<AudioSource>();
        s.Play();
        h.Step(5);
        Assert.False(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void A_device_backend_gets_one_voice_per_play_and_every_voice_is_stopped()
    {
        using var h = EmptyScene.Start();
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        var s = Source();
        s.Volume = 0.5f;
        s.Play();
        h.Step(5);
        s.Volume = 0.25f;
        // Replaces voice 1 with voice 2, whereas the one-shot on the next line gets a voice of its
        // own beside it.
        s.Play();
        s.PlayOneShot(AudioSynth.Click());
        h.Step();
        h.Host.SetPaused("advert", true);
        h.Step();
        h.Host.SetPaused("advert", false);
        h.Step();
        SceneObject.Destroy(s.SceneObject);
        h.Step();

        // The whole call list is compared, so order matters: the old voice stops before its
        // successor starts, and destroying the source stops the one-shot before the clip.
        Assert.Equal(
            new[]
            {
                "start 1 song v=0.5 p=1 loop=False", "volume 1 0.25", "stop 1", "start 2 song v=0.25 p=1 loop=False",
                "start 3 click v=0.25 p=1 loop=False", "all paused True", "all paused False", "stop 3", "stop 2",
            },
            device.calls);
        Assert.Empty(device.sounding);
    }

    [Fact]
    public void A_clip_that_ends_frees_its_voice()
    {
        using var h = EmptyScene.Start();
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        var s = Source();
        s.Play();
        h.Step(30);
        Assert.False(s.IsPlaying);
        Assert.Empty(device.sounding);
    }

    [Fact]
    public void Every_new_host_starts_silent()
    {
        using (EmptyScene.Start())
        {
            // Left behind in static state on purpose; the next host must bring back the silent
            // backend and full volume.
            AudioSystem.Backend = new RecordingAudioBackend();
            AudioSystem.MasterVolume = 0.3f;
        }

        using var h = EmptyScene.Start();
        Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
        Assert.Equal(1f, AudioSystem.MasterVolume);
    }

    /// <summary>
    /// The value is the length of each note in beats. Two notes at 120 beats per minute make the
    /// song last that many seconds: 2 × 0.5 beats × 0.5 s = 0.5 s, or 30 frames.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(2f, 120)]
    public void A_routine_waiting_on_a_song_sees_it_end_after_the_clip_length(float seconds, int expectedFrames)
    {
        using var h = EmptyScene.Start();
        var s = Source(AudioSynth.Melody("song", new[] { new Note(67, seconds), new Note(64, seconds) }, beatsPerMinute: 120f));
        var singer = new SceneObject("doll").AddComponent<Singer>(d => d.source = s);
        // greenFrames stays zero until the routine has seen the song end, so it doubles as the
        // finished signal.
        h.Until(() => singer.greenFrames > 0, 400, "the song to end");
        Assert.Equal(expectedFrames, singer.greenFrames);
    }

    private sealed class Singer : Component
    {
        public AudioSource? source;
        public long greenFrames;

        protected internal override void Start() => StartRoutine(Sing());

        /// <summary>
        /// Polls once a frame and stores the difference in frame counts, so the result doesn't
        /// depend on when the routine began.
        /// </summary>
        private IEnumerator<object?> Sing()
        {
            source!.Play();
            long started = Time.FrameCount;
            while (source.IsPlaying) yield return null;
            greenFrames = Time.FrameCount - started;
        }
    }

    private sealed class Starter : Component
    {
        public AudioSource? source;

        protected internal override void Update()
        {
            // Limited to the first frame, as a repeated Play would keep rewinding the clip.
            if (Time.FrameCount == 1) source!.Play();
        }
    }
}
