namespace Engine.Audio;

/// <summary>The silent backend: headless runs, tests, and machines without a sound device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsDeviceReady => false;

    public int StartVoice(AudioClip clip, float volume, float pitch, bool loop) => 0;

    public void StopVoice(int voice) { }

    public void SetVoicePaused(int voice, bool paused) { }

    public void SetVoiceVolume(int voice, float volume) { }

    public void SetVoicePitch(int voice, float pitch) { }

    public void SetAllPaused(bool paused) { }

    public void SetMasterVolume(float volume) { }

    public void Update() { }
}
