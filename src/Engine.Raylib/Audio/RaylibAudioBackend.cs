using Engine.Audio;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sounds the engine's voices through raylib. Each clip becomes one raylib sound the first time it plays and
/// each voice is an alias of it, so one clip can overlap itself. Without a device (no sound card) it stays
/// silent and every call returns at once; the engine's playing state does not depend on it.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice = 1;
    private bool _allPaused;
    private bool _disposed;

    /// <summary>
    /// Opens the default sound device (call after the window is open). Unless <paramref name="verboseLog"/>, the
    /// failure to find one is said once by the game, not by the sound libraries underneath.
    /// </summary>
    public RaylibAudioBackend(bool verboseLog = false)
    {
        if (!verboseLog)
        {
            AlsaQuiet.Install();
            RL.SetTraceLogLevel(TraceLogLevel.Error);
        }

        RL.InitAudioDevice();
        if (!verboseLog) RL.SetTraceLogLevel(TraceLogLevel.Warning);
        IsDeviceReady = RL.IsAudioDeviceReady();
        if (!IsDeviceReady) Log.Warning("No sound device: the game runs silently.");
    }

    public bool IsDeviceReady { get; private set; }

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (!IsDeviceReady || clip.FrameCount == 0) return 0;
        var alias = RL.LoadSoundAlias(SoundOf(clip));
        RL.SetSoundVolume(alias, volume);
        RL.SetSoundPitch(alias, MathF.Max(pitch, 0.01f));
        int id = _nextVoice++;
        _voices[id] = new RaylibVoice(alias, loop);
        if (!_allPaused) RL.PlaySound(alias);
        else _voices[id].Pending = true;
        return id;
    }

    public void StopVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        RL.StopSound(v.Sound);
        RL.UnloadSoundAlias(v.Sound);
    }

    public void SetVoicePaused(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (_allPaused) return;
        if (paused) RL.PauseSound(v.Sound);
        else RL.ResumeSound(v.Sound);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetVoicePitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) RL.SetSoundPitch(v.Sound, MathF.Max(pitch, 0.01f));
    }

    public void SetAllPaused(bool paused)
    {
        if (_allPaused == paused || !IsDeviceReady) return;
        _allPaused = paused;
        foreach (var v in _voices.Values)
        {
            if (v.Paused) continue;
            if (paused)
            {
                RL.PauseSound(v.Sound);
            }
            else if (v.Pending)
            {
                v.Pending = false;
                RL.PlaySound(v.Sound);
            }
            else
            {
                RL.ResumeSound(v.Sound);
            }
        }
    }

    public void SetMasterVolume(float volume)
    {
        if (IsDeviceReady) RL.SetMasterVolume(volume);
    }

    public void Update()
    {
        if (!IsDeviceReady || _allPaused) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Paused || RL.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) RL.PlaySound(v.Sound);
            else _finished.Add(id);
        }

        foreach (var id in _finished) StopVoice(id);
    }

    /// <summary>Stops every voice, frees the sounds and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsDeviceReady) return;
        foreach (var v in _voices.Values)
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }

        _voices.Clear();
        foreach (var s in _sounds.Values) RL.UnloadSound(s);
        _sounds.Clear();
        RL.CloseAudioDevice();
        IsDeviceReady = false;
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };

            // SampleCount is raylib's frame count (samples per channel). Raylib copies the samples into its own buffer, so the pinned span may go.
            sound = RL.LoadSoundFromWave(wave);
        }

        _sounds[clip] = sound;
        return sound;
    }
}
