namespace Engine.Audio;

/// <summary>
/// The sound device as the engine sees it: voices started from clips and controlled by id. The engine keeps
/// playing state and playback time itself, so a backend only makes noise; voice id 0 means "nothing is sounding".
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when there is no device: every call then does nothing.</summary>
    bool IsDeviceReady { get; }

    /// <summary>Starts a clip; returns a voice id, or 0 when it could not sound.</summary>
    int StartVoice(AudioClip clip, float volume, float pitch, bool loop);

    void StopVoice(int voice);

    void SetVoicePaused(int voice, bool paused);

    void SetVoiceVolume(int voice, float volume);

    void SetVoicePitch(int voice, float pitch);

    /// <summary>Pauses or resumes every voice at once (the game is covered, or shown again).</summary>
    void SetAllPaused(bool paused);

    void SetMasterVolume(float volume);

    /// <summary>Once per frame: restarts looping voices, frees finished ones.</summary>
    void Update();
}
