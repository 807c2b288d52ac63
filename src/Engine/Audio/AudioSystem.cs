using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The access point for the sound backend and the volumes. Every new host starts silent with the
/// <see cref="NullAudioBackend"/>; a windowed run sets its device backend after creating the host.
/// While the host is paused every voice is paused too. The master volume is the backend's own gain; the music
/// and effects volumes scale what each source asks the backend for, at once for voices already sounding.
/// </summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new NullAudioBackend();
    private static float _masterVolume = 1f;
    private static readonly float[] _categoryVolumes = [1f, 1f];
    private static readonly HashSet<AudioSource> _sounding = new(ReferenceEqualityComparer.Instance);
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
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>The volume in [0, 1] of every source of <paramref name="category"/>.</summary>
    public static float GetCategoryVolume(AudioCategory category) => _categoryVolumes[Index(category)];

    public static void SetCategoryVolume(AudioCategory category, float volume)
    {
        float v = Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f);
        int i = Index(category);
        if (_categoryVolumes[i] == v) return;
        _categoryVolumes[i] = v;
        foreach (var source in _sounding)
        {
            if (source.Category == category) source.RefreshVolumes();
        }
    }

    /// <summary>A source with a device voice: it hears of volume changes until its last voice ends.</summary>
    internal static void AddSounding(AudioSource source) => _sounding.Add(source);

    internal static void RemoveSounding(AudioSource source) => _sounding.Remove(source);

    private static int Index(AudioCategory category) => category == AudioCategory.Music ? 1 : 0;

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
        _categoryVolumes[0] = _categoryVolumes[1] = 1f;
        _sounding.Clear();
        _frameSystem = null;
    }
}
