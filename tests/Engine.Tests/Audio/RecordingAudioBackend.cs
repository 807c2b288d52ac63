/*
 * Hands out voice ids from 1 upwards and keeps an ordered list of call texts beside the set of
 * voices started but not yet stopped, so tests can check both the sequence and what is left
 * sounding.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A backend that pretends to have a device and writes down every call.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private int _next = 1;

    public readonly List<string> calls = new();
    public readonly HashSet<int> sounding = new();

    public bool IsDeviceReady => true;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _next++;
        sounding.Add(id);
        // Tests compare this text exactly; at most two decimals are kept, so 1 is written without
        // any.
        calls.Add($"start {id} {clip.Name} v={volume:0.##} p={pitch:0.##} loop={loop}");
        return id;
    }

    public void StopVoice(int voice)
    {
        // Removing an id that isn't in the set does nothing, but the call is still listed.
        sounding.Remove(voice);
        calls.Add($"stop {voice}");
    }

    public void SetVoicePaused(int voice, bool paused) => calls.Add($"pause {voice} {paused}");

    public void SetVoiceVolume(int voice, float volume) => calls.Add($"volume {voice} {volume:0.##}");

    public void SetVoicePitch(int voice, float pitch) => calls.Add($"pitch {voice} {pitch:0.##}");

    public void SetAllPaused(bool paused) => calls.Add($"all paused {paused}");

    public void SetMasterVolume(float volume)
    {
    }

    public void Update()
    {
    }
}
