/*
 * Checks how the desktop settings are read from stored JSON, applied to audio and window, and
 * written back. Tests that need stored data or a monitor size set it before the first
 * `GameSettings.Instance()`, because starting the service reads and applies the document. Window
 * choices and fullscreen are written at once, volumes only after a rest, so the volume test counts
 * frames. Results are read from `AudioSystem`, the window of the harness and the raw stored text.
 */
using System.Text.Json;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Game.Core.Settings;
using Game.Persistence;

namespace Game.Tests.Core.Settings;

/// <summary>The desktop settings: what they read from the settings document, what they give the audio layer and the window, and when they write.</summary>
public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own harness,
    /// which `Dispose` closes afterwards.
    /// </summary>
    private readonly Harness _h = Harness.Create();

    public void Dispose() => _h.Dispose();

    private HeadlessWindow Window => (HeadlessWindow)_h.Host.Window;

    private static string StoredSettings() => StoragerController.Instance().Load(StorageSlot.GlobalSettings);

    /// <summary>
    /// `GetProperty` throws when the key is missing, so a value that was never written fails the
    /// test instead of reading as a default.
    /// </summary>
    private static JsonElement StoredMember(string key) => JsonDocument.Parse(StoredSettings()).RootElement.GetProperty(key);

    [Fact]
    public void A_fresh_installation_plays_at_full_volume_in_a_1280_by_720_window_and_stores_nothing()
    {
        var settings = GameSettings.Instance();
        Assert.Equal(1f, settings.GetVolume(VolumeKind.Master));
        Assert.Equal(1f, settings.GetVolume(VolumeKind.Music));
        Assert.Equal(1f, settings.GetVolume(VolumeKind.Effects));
        Assert.False(settings.IsFullscreen());
        Assert.Equal(WindowSizes.Default, settings.GetWindowSize());
        // The defaults already match the window, so starting the service must not send it any
        // request.
        Assert.Equal(0, Window.Requests);
        // Frames are run before looking in the store, since a volume write comes late and an
        // unwanted one would not show at once.
        _h.Step(60);
        Assert.False(_h.Host.Store.HasKey(StoragerController.DataKey(StorageSlot.GlobalSettings)));
    }

    [Fact]
    public void An_older_settings_document_loads_and_keeps_ad_removal_and_keys_it_does_not_know()
    {
        StoragerController.Instance().Save(StorageSlot.GlobalSettings, """{"noAdsV2":true,"fromALaterVersion":{"x":[1,2]}}""");
        var settings = GameSettings.Instance();
        Assert.Equal(1f, settings.GetVolume(VolumeKind.Music));
        Assert.True(GlobalSettingsGame.Instance().IsNoAds());

        settings.SetVolume(VolumeKind.Music, 0.25f);
        settings.SetFullscreen(true);
        // No frame has run since the volume changed, so the fullscreen write took the waiting
        // volume along. Volumes are stored as whole percent (0.25 becomes 25), new keys follow the
        // old ones, unknown keys stay as they were, and settings left untouched are not added.
        Assert.Equal("""{"noAdsV2":true,"fromALaterVersion":{"x":[1,2]},"musicVolume":25,"fullscreen":true}""", StoredSettings());
    }

    /// <summary>
    /// Each row holds the stored JSON, then the expected master, music and effects volumes,
    /// fullscreen and window size. Percentages become fractions, so 30 gives 0.3; 250 is held at 1
    /// and -5 at 0, while the text "loud" falls back to 1. A width of 1920 without a height is no
    /// usable size and gives the default.
    /// </summary>
    public static readonly TheoryData<string, float, float, float, bool, WindowResolution> Stored = new()
    {
        { """{"masterVolume":30,"musicVolume":0,"effectsVolume":55,"fullscreen":true,"windowWidth":1600,"windowHeight":900}""", 0.3f, 0f, 0.55f, true, new(1600, 900) },
        // Out of range, a size the game does not offer, a value of the wrong kind: each reads as the nearest sound value.
        { """{"masterVolume":250,"musicVolume":-5,"effectsVolume":"loud","windowWidth":1234,"windowHeight":567}""", 1f, 0f, 1f, false, WindowSizes.Default },
        { """{"fullscreen":"yes","windowWidth":1920}""", 1f, 1f, 1f, false, WindowSizes.Default },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void What_is_stored_reaches_the_audio_layer_and_the_window_when_the_service_starts(string json, float master, float music, float effects, bool fullscreen, WindowResolution size)
    {
        StoragerController.Instance().Save(StorageSlot.GlobalSettings, json);
        // The returned object is not needed: getting the instance for the first time is what
        // applies the stored values.
        GameSettings.Instance();
        Assert.Equal(master, AudioSystem.MasterVolume, 3);
        Assert.Equal(music, AudioSystem.GetCategoryVolume(AudioCategory.Music), 3);
        Assert.Equal(effects, AudioSystem.GetCategoryVolume(AudioCategory.Effects), 3);
        Assert.Equal(fullscreen, Window.IsFullscreen);
        Assert.Equal(size, Window.WindowedSize);
    }

    [Fact]
    public void A_window_size_larger_than_the_monitor_opens_at_the_largest_that_fits_and_stays_chosen()
    {
        StoragerController.Instance().Save(StorageSlot.GlobalSettings, """{"windowWidth":1920,"windowHeight":1080}""");
        Window.MonitorSize = new WindowResolution(1366, 768);
        var settings = GameSettings.Instance();
        // 1920 × 1080 does not fit a 1366 × 768 monitor, and neither does 1600 × 900, so 1280 ×
        // 720 is used. The stored choice is kept apart from the size in use, so it is not lost to
        // a smaller monitor.
        Assert.Equal(new WindowResolution(1280, 720), Window.WindowedSize);
        Assert.Equal(new WindowResolution(1920, 1080), settings.GetWindowSize());
        Assert.Equal([new(960, 540), new(1280, 720)], settings.WindowSizeChoices());

        // Only sizes the game offers are taken.
        settings.SetWindowSize(new WindowResolution(1000, 1000));
        Assert.Equal(new WindowResolution(1920, 1080), settings.GetWindowSize());
        settings.SetWindowSize(new WindowResolution(960, 540));
        Assert.Equal(new WindowResolution(960, 540), Window.WindowedSize);
        Assert.Equal(960, StoredMember(GameSettings.WindowWidthKey).GetInt32());
    }

    [Fact]
    public void A_volume_acts_at_once_and_is_written_once_after_it_has_rested()
    {
        var settings = GameSettings.Instance();
        // The save delay in frames at 60 per second, rounded up.
        int rests = (int)MathF.Ceiling(GameSettings.SaveDelaySeconds * 60f);
        for (int i = 0; i <= 20; i++)
        {
            // A drag: a new value every frame.
            settings.SetVolume(VolumeKind.Effects, 1f - (i * 0.02f));
            // The audio layer follows in the same frame, before any step; only the write is put
            // off.
            Assert.Equal(1f - (i * 0.02f), AudioSystem.GetCategoryVolume(AudioCategory.Effects), 3);
            _h.Step();
        }

        Assert.Equal("", StoredSettings());
        // One frame has passed since the last value, so this makes `rests` - 1 and the write is
        // still waiting. Counted from the first value it would be `rests` + 19, so the delay runs
        // from the latest change. Two more frames take it past the limit.
        _h.Step(rests - 2);
        Assert.True(settings.IsSavePending);
        _h.Step(2);
        Assert.False(settings.IsSavePending);
        // The last of the 21 values is 1 - 20 × 0.02 = 0.6, stored as 60.
        Assert.Equal(60, StoredMember(GameSettings.EffectsVolumeKey).GetInt32());
    }

    [Fact]
    public void F11_switches_fullscreen_on_any_screen_even_while_an_advert_holds_the_game()
    {
        var settings = GameSettings.Instance();
        _h.TapKey(Key.F11);
        Assert.True(Window.IsFullscreen);
        Assert.True(StoredMember(GameSettings.FullscreenKey).GetBoolean());

        // The host stays paused while the key is tapped, so the switch must not depend on game
        // code that a pause stops.
        _h.Host.SetPaused("advert", true);
        _h.TapKey(Key.F11);
        Assert.False(Window.IsFullscreen);
        Assert.False(settings.IsFullscreen());
    }

    [Fact]
    public void A_volume_still_waiting_is_written_when_the_game_closes()
    {
        GameSettings.Instance().SetVolume(VolumeKind.Master, 0.4f);
        // No frame is stepped, so the delay cannot have run out: this call alone writes the
        // waiting 0.4, as 40.
        GameSettings.SavePendingIfAny();
        Assert.Equal(40, StoredMember(GameSettings.MasterVolumeKey).GetInt32());
    }
}
