using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The access point for the sound backend and the master volume. Every new host starts silent with the
/// <see cref="NullAudioBackend"/>; a windowed run sets its device backend after creating the host.
/// While the host is paused every voice is paused too.
/// </summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new NullAudioBackend();
    private static float _masterVolume = 1f;
    private static AudioFrameSystem? _frameSystem;

    static AudioSystem() => StaticState.RegisterReset(Reset);

    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? new NullAudioBackend();
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    public static float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Hooks the per-frame backend update into the running host (once per host).</summary>
    internal static void EnsureAttached()
    {
        var host = Host.CurrentOrNull;
        if (host is null || (_frameSystem is not null && ReferenceEquals(_frameSystem.Host, host))) return;
        _frameSystem = new AudioFrameSystem(host);
        host.AddFrameSystem(_frameSystem);
    }

    private static void Reset()
    {
        _backend = new NullAudioBackend();
        _masterVolume = 1f;
        _frameSystem = null;
    }
}
