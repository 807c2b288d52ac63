using Engine.Audio;
using Engine.Platform;
using Game.Persistence;

namespace Game.Core.Settings;

/// <summary>
/// The desktop settings: the three volumes, fullscreen and the window size. They are kept in the settings document
/// beside ad removal, applied when the service starts (before the first scene draws) and at once whenever they
/// change. The language is not among them: it stays the system's.
/// </summary>
public sealed class GameSettings : Singleton<GameSettings>
{
    public const string MasterVolumeKey = "masterVolume";
    public const string MusicVolumeKey = "musicVolume";
    public const string EffectsVolumeKey = "effectsVolume";
    public const string FullscreenKey = "fullscreen";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";

    /// <summary>Volumes are stored as whole percents.</summary>
    public const int DefaultVolumePercent = 100;

    /// <summary>How long a volume rests before it is written, so a slider drag saves once.</summary>
    public const float SaveDelaySeconds = 0.5f;

    private static Action? _changed;

    private float _saveIn = -1f;

    static GameSettings() => StaticState.RegisterReset(() => _changed = null);

    /// <summary>True while a changed volume is still to be written.</summary>
    public bool IsSavePending => _saveIn >= 0f;

    private static GlobalSettingsGame Document => GlobalSettingsGame.Instance();

    private static IGameWindow Window => Host.Current.Window;

    /// <summary>Called after any setting changed, also by F11, so a screen that shows them can follow.</summary>
    public static void AddChangedListener(Action callback) => _changed += callback;

    public static void RemoveChangedListener(Action callback) => _changed -= callback;

    /// <summary>Writes a volume change that is still waiting (the game is closing); nothing when none is.</summary>
    public static void SavePendingIfAny()
    {
        if (HasInstance) Instance().SavePending();
    }

    public override void OnCreate()
    {
        Apply();
        Host.Current.AddFrameSystem(new SettingsFrameSystem(this));
    }

    /// <summary>A volume in [0, 1].</summary>
    public float GetVolume(VolumeKind kind) => Percent(kind) / 100f;

    /// <summary>Sets a volume at once, in whole percents; it is written when it has rested for <see cref="SaveDelaySeconds"/>.</summary>
    public void SetVolume(VolumeKind kind, float volume)
    {
        int percent = (int)MathF.Round(Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f) * 100f);
        if (percent == Percent(kind)) return;
        Document.Set(VolumeKey(kind), percent);
        ApplyVolume(kind);
        _saveIn = SaveDelaySeconds;
        _changed?.Invoke();
    }

    public bool IsFullscreen() => Document.GetBool(FullscreenKey, false);

    public void SetFullscreen(bool fullscreen)
    {
        Document.Set(FullscreenKey, fullscreen);
        Window.SetFullscreen(fullscreen);
        SaveNow();
        _changed?.Invoke();
    }

    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen());

    /// <summary>The chosen window size; anything stored that is not one of <see cref="WindowSizes.All"/> reads as the default.</summary>
    public WindowResolution GetWindowSize()
    {
        var stored = new WindowResolution(Document.GetInt(WindowWidthKey, 0), Document.GetInt(WindowHeightKey, 0));
        return WindowSizes.All.Contains(stored) ? stored : WindowSizes.Default;
    }

    /// <summary>Chooses one of <see cref="WindowSizes.All"/> (anything else is ignored); the window takes it now, or on leaving fullscreen.</summary>
    public void SetWindowSize(WindowResolution size)
    {
        if (!WindowSizes.All.Contains(size)) return;
        Document.Set(WindowWidthKey, size.Width);
        Document.Set(WindowHeightKey, size.Height);
        Window.SetWindowedSize(WindowSizes.ForMonitor(size, Window.MonitorSize));
        SaveNow();
        _changed?.Invoke();
    }

    /// <summary>The sizes this monitor can show.</summary>
    public IReadOnlyList<WindowResolution> WindowSizeChoices() => WindowSizes.Fitting(Window.MonitorSize);

    /// <summary>Writes a volume change that is still waiting.</summary>
    public void SavePending()
    {
        if (!IsSavePending) return;
        SaveNow();
    }

    /// <summary>The frame's unscaled time, from the settings' frame system.</summary>
    internal void Tick(float seconds)
    {
        if (!IsSavePending) return;
        _saveIn -= seconds;
        if (_saveIn <= 0f) SaveNow();
    }

    private static string VolumeKey(VolumeKind kind) => kind switch
    {
        VolumeKind.Music => MusicVolumeKey,
        VolumeKind.Effects => EffectsVolumeKey,
        _ => MasterVolumeKey,
    };

    private static int Percent(VolumeKind kind) => Math.Clamp(Document.GetInt(VolumeKey(kind), DefaultVolumePercent), 0, 100);

    private static void ApplyVolume(VolumeKind kind)
    {
        float v = Percent(kind) / 100f;
        switch (kind)
        {
            case VolumeKind.Music:
                AudioSystem.SetCategoryVolume(AudioCategory.Music, v);
                break;
            case VolumeKind.Effects:
                AudioSystem.SetCategoryVolume(AudioCategory.Effects, v);
                break;
            default:
                AudioSystem.MasterVolume = v;
                break;
        }
    }

    /// <summary>What is stored goes to the audio layer and the window; a window already as stored is not asked again.</summary>
    private void Apply()
    {
        ApplyVolume(VolumeKind.Master);
        ApplyVolume(VolumeKind.Music);
        ApplyVolume(VolumeKind.Effects);
        var window = Window;
        var size = WindowSizes.ForMonitor(GetWindowSize(), window.MonitorSize);
        if (window.WindowedSize != size) window.SetWindowedSize(size);
        if (window.IsFullscreen != IsFullscreen()) window.SetFullscreen(IsFullscreen());
    }

    private void SaveNow()
    {
        _saveIn = -1f;
        Document.Save();
    }
}
