using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from a scene object. Whether it is playing and how far it has got are kept here, on the frame
/// clock, not read back from the device, so a run without a sound card measures the same as one with:
/// playback advances by real (unscaled) frame time times <see cref="Pitch"/>, whatever the time scale, and stands
/// still while the host is paused. A time scale of 0 stops the game's clock (a paused room): the source then holds
/// where it is, still counting as playing, and goes on when the clock does, unless <see cref="IgnoreTimeScale"/>.
/// Time counts from the frame after <see cref="Play"/>. Disabling the source, or its object, stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private const float EndTolerance = 1e-5f;
    private readonly List<OneShotVoice> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _time;
    private bool _playing;
    private bool _paused;
    private bool _mute;
    private bool _held;
    private int _voice;
    private long _playFrame = -1;
    private bool _warnedInactive;

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) AudioSystem.Backend.SetVoiceVolume(_voice, EffectiveVolume(1f));
        }
    }

    /// <summary>Playback rate: 2 plays twice as fast (and an octave up) and ends in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = MathF.Max(0f, value);
            if (_voice != 0) AudioSystem.Backend.SetVoicePitch(_voice, _pitch);
        }
    }

    public bool Loop { get; set; }

    /// <summary>Silences the source without changing its playback.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice != 0) AudioSystem.Backend.SetVoiceVolume(_voice, EffectiveVolume(1f));
        }
    }

    /// <summary>Keeps sounding while the time scale is 0, for sounds of whatever is shown over a stopped game.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>True while a time scale of 0 holds the source where it is.</summary>
    public bool IsHeld => _held;

    /// <summary>Starts the clip when the source is created (off unless set; the game starts its sounds itself).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the clip plays (not paused), or while a one-shot still sounds.</summary>
    public bool IsPlaying => (_playing && !_paused) || _oneShots.Count > 0;

    public bool IsPaused => _playing && _paused;

    /// <summary>
    /// Seconds into the clip. Setting it moves the engine's position only: a device voice already sounding is not
    /// moved (the engine's position is what the game reads).
    /// </summary>
    public float Time
    {
        get => _time;
        set => _time = Clip is null ? 0f : Math.Clamp(value, 0f, Clip.Length);
    }

    /// <summary>Plays <see cref="Clip"/> from its start (restarting it if it was playing or paused).</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (!CanSound()) return;
        StopMainVoice();
        _playing = true;
        _paused = false;
        _time = 0f;
        _playFrame = Engine.Core.Time.FrameCount;
        _voice = AudioSystem.Backend.StartVoice(Clip, EffectiveVolume(1f), _pitch, Loop);
        SyncHold(force: true);
    }

    /// <summary>Plays a clip on top of whatever plays, without touching <see cref="Clip"/> or <see cref="Time"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanSound()) return;
        int voice = AudioSystem.Backend.StartVoice(clip, EffectiveVolume(volumeScale), _pitch, false);
        _oneShots.Add(new OneShotVoice(voice, clip.Length, Engine.Core.Time.FrameCount));
        SyncHold(force: true);
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        StopMainVoice();
        _playing = false;
        _paused = false;
        _time = 0f;
        foreach (var shot in _oneShots)
        {
            if (shot.Voice != 0) AudioSystem.Backend.StopVoice(shot.Voice);
        }

        _oneShots.Clear();
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        if (_voice != 0) AudioSystem.Backend.SetVoicePaused(_voice, true);
    }

    public void UnPause()
    {
        if (!_playing || !_paused) return;
        _paused = false;
        if (_voice != 0 && !_held) AudioSystem.Backend.SetVoicePaused(_voice, false);
    }

    protected internal override void Awake()
    {
        // A clone starts silent: the template's voices belong to the template.
        _voice = 0;
        _playing = _paused = _held = false;
        _oneShots.Clear();
        AudioSystem.EnsureAttached();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !_playing) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void Update()
    {
        SyncHold(force: false);
        if (_held) return;
        float dt = Engine.Core.Time.UnscaledDeltaTime * _pitch;
        long frame = Engine.Core.Time.FrameCount;
        if (_playing && !_paused && frame != _playFrame && Clip is not null)
        {
            _time += dt;
            float length = Clip.Length;
            // Frame times summed in floats fall a hair short of the exact end; a sample is far longer than this.
            if (_time >= length - EndTolerance)
            {
                if (Loop && length > 0f)
                {
                    _time -= MathF.Floor(_time / length) * length;
                }
                else
                {
                    StopMainVoice();
                    _playing = false;
                    _time = 0f;
                }
            }
        }

        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.StartFrame == frame) continue;
            shot = shot with { Remaining = shot.Remaining - dt };
            if (shot.Remaining > EndTolerance)
            {
                _oneShots[i] = shot;
                continue;
            }

            if (shot.Voice != 0) AudioSystem.Backend.StopVoice(shot.Voice);
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>Pauses or resumes the device voices when the game's clock stops or starts again.</summary>
    private void SyncHold(bool force)
    {
        bool held = !IgnoreTimeScale && Engine.Core.Time.TimeScale <= 0f;
        // A voice started while the clock stands must be held at once too.
        if (held == _held && !(force && held)) return;
        _held = held;
        var backend = AudioSystem.Backend;
        if (_voice != 0) backend.SetVoicePaused(_voice, held || _paused);
        foreach (var shot in _oneShots)
        {
            if (shot.Voice != 0) backend.SetVoicePaused(shot.Voice, held);
        }
    }

    private bool CanSound()
    {
        if (IsActiveAndEnabled) return true;
        if (!_warnedInactive)
        {
            _warnedInactive = true;
            Log.Warning($"Audio source on '{owner?.Name}' cannot play while it is disabled or inactive.");
        }

        return false;
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale, 0f, 1f);

    private void StopMainVoice()
    {
        if (_voice == 0) return;
        AudioSystem.Backend.StopVoice(_voice);
        _voice = 0;
    }
}
