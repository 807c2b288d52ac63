using Engine.Audio;
using Game.Core.Settings;

namespace Game.Menu;

/// <summary>The desktop settings as stored, and as the audio layer and the window have them now, for <see cref="ProgressReport"/>.</summary>
public sealed record SettingsReport
{
    /// <summary>The stored volumes, in whole percents.</summary>
    public int Master { get; init; }

    public int Music { get; init; }

    public int Effects { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The chosen window size, "1280 × 720".</summary>
    public string WindowSize { get; init; } = "";

    /// <summary>The volumes the audio layer plays with, in whole percents.</summary>
    public int PlayedMaster { get; init; }

    public int PlayedMusic { get; init; }

    public int PlayedEffects { get; init; }

    public bool WindowIsFullscreen { get; init; }

    public string WindowIsSized { get; init; } = "";

    public static SettingsReport Capture()
    {
        var settings = GameSettings.Instance();
        var window = Host.Current.Window;
        return new SettingsReport
        {
            Master = Percent(settings.GetVolume(VolumeKind.Master)),
            Music = Percent(settings.GetVolume(VolumeKind.Music)),
            Effects = Percent(settings.GetVolume(VolumeKind.Effects)),
            Fullscreen = settings.IsFullscreen(),
            WindowSize = settings.GetWindowSize().ToString(),
            PlayedMaster = Percent(AudioSystem.MasterVolume),
            PlayedMusic = Percent(AudioSystem.GetCategoryVolume(AudioCategory.Music)),
            PlayedEffects = Percent(AudioSystem.GetCategoryVolume(AudioCategory.Effects)),
            WindowIsFullscreen = window.IsFullscreen,
            WindowIsSized = window.WindowedSize.ToString(),
        };
    }

    private static int Percent(float volume) => (int)MathF.Round(volume * 100f);
}
