using System.Globalization;
using Engine.Audio;

namespace Engine.Testing;

/// <summary>A backend that pretends to have a device and writes down every call, and what each voice and the master are set to now.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int _next = 1;

    public List<string> Calls { get; } = new();

    /// <summary>The voices started and not stopped.</summary>
    public HashSet<int> Sounding { get; } = new();

    /// <summary>The volume each voice was last given, stopped ones included.</summary>
    public Dictionary<int, float> Volumes { get; } = new();

    /// <summary>The clip each voice was started with.</summary>
    public Dictionary<int, AudioClip> Clips { get; } = new();

    public float MasterVolume { get; private set; } = 1f;

    public bool IsDeviceReady => true;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _next++;
        Sounding.Add(id);
        Volumes[id] = volume;
        Clips[id] = clip;
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"start {id} {clip.Name} v={volume:0.##} p={pitch:0.##} loop={loop}"));
        return id;
    }

    public void StopVoice(int voice)
    {
        Sounding.Remove(voice);
        Calls.Add($"stop {voice}");
    }

    public void SetVoicePaused(int voice, bool paused) => Calls.Add($"pause {voice} {paused}");

    public void SetVoiceVolume(int voice, float volume)
    {
        Volumes[voice] = volume;
        Calls.Add(string.Create(CultureInfo.InvariantCulture, $"volume {voice} {volume:0.##}"));
    }

    public void SetVoicePitch(int voice, float pitch) => Calls.Add(string.Create(CultureInfo.InvariantCulture, $"pitch {voice} {pitch:0.##}"));

    public void SetAllPaused(bool paused) => Calls.Add($"all paused {paused}");

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Update()
    {
    }
}
