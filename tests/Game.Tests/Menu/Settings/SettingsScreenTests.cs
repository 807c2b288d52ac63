/*
 * Drives the settings screen through a real menu and checks what reaches the audio layer, the
 * headless window and the storage slots, not only what the labels say. Most tests start from
 * OpenSettings, which builds the fixture and presses the gear, and then click, tap keys or Drag a
 * slider. The reset test builds its own fixture, because progress, a worn item and ad removal have
 * to be stored before the screen opens. Audio, settings, progress and ads are reached through
 * static access, so a test changes them without going through its fixture.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Core.Settings;
using Game.Menu.Dialogs;
using Game.Menu.Labels;
using Game.Menu.Settings;
using Game.Menu.Shop;
using Game.Persistence;

namespace Game.Tests.Menu.Settings;

/// <summary>The settings screen as a player uses it: the gear, the sliders, the switch, the window size and the reset behind its question.</summary>
public sealed class SettingsScreenTests
{
    private static SettingsScreen Screen(MenuFixture f) => f.Menu.settingsScreen!;

    private static HeadlessWindow Window(MenuFixture f) => (HeadlessWindow)f.H.Host.Window;

    /// <summary>
    /// The two asserts prove that the screen has taken the place of the main menu, so a gear that
    /// fails stops the test here and not at some later click. The caller owns the fixture it gets
    /// back and disposes it.
    /// </summary>
    private static MenuFixture OpenSettings(SystemLanguage language = SystemLanguage.English)
    {
        var f = new MenuFixture(language: language);
        f.Click("Settings Button");
        Assert.True(Screen(f).SceneObject.ActiveSelf, "the gear did not open the settings");
        Assert.False(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        return f;
    }

    /// <summary>Presses on a slider at a fraction of its length, drags along it to another and lets go.</summary>
    private static void Drag(MenuFixture f, Slider slider, float from, float to)
    {
        // Fractions are turned into screen points at the slider's mid height: with the left edge
        // at 100 and a width of 200, a fraction of 0.4 gives x = 180. The rectangle is read once,
        // so the slider must not move during the drag.
        var r = slider.SceneObject.GetComponent<UiRect>()!.ScreenRect;
        Vector2 At(float t) => new(r.X + (r.Width * t), r.Center.Y);
        f.H.Input.MouseMove(At(from));
        f.Step();
        f.H.Input.MouseDown();
        f.Step();
        // The way is split into four equal moves with a frame after each, so the slider is seen
        // moving and not jumping: from 0.9 to 0.4 the pointer passes 0.775, 0.65 and 0.525 before
        // it arrives.
        for (int i = 1; i <= 4; i++)
        {
            f.H.Input.MouseMove(At(from + ((to - from) * i / 4f)));
            f.Step();
        }

        f.H.Input.MouseUp();
        f.Step();
    }

    /// <summary>
    /// One Escape may close one layer only. The first takes the question and leaves the screen
    /// open, the second takes the screen, and the quit question has to stay closed, which shows
    /// that the main menu did not react to the same key press.
    /// </summary>
    [Fact]
    public void Esc_closes_the_reset_question_first_then_the_settings_and_done_leads_back_as_well()
    {
        using var f = OpenSettings();
        f.Click("Reset Progress Button");
        Assert.True(Screen(f).IsAskingReset);
        f.H.TapKey(Key.Escape);
        Assert.False(Screen(f).IsAskingReset);
        Assert.True(Screen(f).SceneObject.ActiveSelf);

        f.H.TapKey(Key.Escape);
        Assert.False(Screen(f).SceneObject.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        Assert.False(f.Menu.quitQuestion!.ActiveSelf);

        f.Click("Settings Button").Click("Settings Done Button");
        Assert.True(f.Menu.mainMenuVisibleContainer.ActiveSelf);
    }

    [Fact]
    public void Moving_a_slider_changes_what_the_audio_layer_plays_while_it_moves()
    {
        using var f = OpenSettings();
        // The recording device goes in before the first drag, so the volumes and the preview sound
        // that the drags cause end up in its records.
        var device = new RecordingAudioBackend();
        AudioSystem.Backend = device;
        var screen = Screen(f);

        Drag(f, screen.musicSlider!, 0.9f, 0.4f);
        // Volumes set by a drag are compared to two decimals, since the value comes from a pointer
        // position along the slider.
        Assert.Equal(0.4f, AudioSystem.GetCategoryVolume(AudioCategory.Music), 2);
        Assert.Equal("40 %", screen.musicValue!.Text);
        // The music slider lets the player hear music; the notes already sounding follow it down.
        int preview = device.Clips.Single(c => ReferenceEquals(c.Value, screen.musicPreview!.Clip)).Key;
        // The preview's key is found by the identity of its clip, and Single also fails if the
        // device holds that clip under two keys.
        Assert.Contains(preview, device.Sounding);
        Assert.Equal(0.4f, device.Volumes[preview], 2);
        Assert.Equal(1f, AudioSystem.GetCategoryVolume(AudioCategory.Effects));

        Drag(f, screen.effectsSlider!, 0.95f, 0f);
        // The end of the slider has to give exact silence, so this comparison has no tolerance.
        Assert.Equal(0f, AudioSystem.GetCategoryVolume(AudioCategory.Effects));
        Assert.Equal(1f, AudioSystem.MasterVolume);

        Drag(f, screen.masterSlider!, 0.95f, 0.5f);
        Assert.Equal(0.5f, device.MasterVolume, 2);
        // The master volume is kept apart from the categories: music still reads 0.4 here, where
        // folding the master into it would give 0.2.
        Assert.Equal(0.4f, AudioSystem.GetCategoryVolume(AudioCategory.Music), 2);
    }

    [Fact]
    public void The_switch_and_F11_agree_and_the_window_size_waits_while_fullscreen()
    {
        using var f = OpenSettings();
        var screen = Screen(f);
        Assert.Equal("Off", screen.switchCaption!.Text);

        // One step up has to reach both the window itself and the label, starting from the size
        // the fixture opens with.
        f.Click("Larger Window Button");
        Assert.Equal(new WindowResolution(1600, 900), Window(f).WindowedSize);
        Assert.Equal("1600 × 900", screen.windowSizeLabel!.Text);

        f.Click("Fullscreen Switch");
        Assert.True(Window(f).IsFullscreen);
        Assert.Equal("On", screen.switchCaption.Text);
        Assert.False(screen.nextSize!.Interactable);
        // Click is called on the button itself, and the stored size must stay at 1600 × 900: a
        // button that is not interactable ignores even a direct click.
        screen.nextSize.Click();
        Assert.Equal(new WindowResolution(1600, 900), GameSettings.Instance().GetWindowSize());

        // F11 changes the mode without touching the switch, so the caption is right only if the
        // screen follows the window's state.
        f.H.TapKey(Key.F11);
        Assert.False(Window(f).IsFullscreen);
        Assert.Equal("Off", screen.switchCaption.Text);
        f.Click("Smaller Window Button").Click("Smaller Window Button");
        // Two steps down from 1600 × 900 end at 960 × 540, the smallest size, where the button for
        // going lower is switched off.
        Assert.Equal(new WindowResolution(960, 540), Window(f).WindowedSize);
        Assert.False(screen.previousSize!.Interactable);
    }

    [Fact]
    public void Reset_progress_asks_first_and_then_starts_over_keeping_settings_and_purchases()
    {
        using var f = new MenuFixture();
        var progress = f.Progress;
        // Catalogue entries may be null, so the first real item is taken.
        var item = InfoShopItemsController.Instance().catalogue!.ShopItemInfos.First(i => i is not null)!;
        AdsShopController.instance!.OnNoAdsPurchased();
        progress.AddCoins(400);
        progress.CompleteLevel(MenuFixture.PlayableRoom, "00:42");
        progress.AddBoughtItem(item.idItem);
        progress.InstallItem((int)item.playerItemType, item.idItem);
        GameSettings.Instance().SetFullscreen(true);
        // The character puts the stored item on now; without this the check at the end that
        // nothing is worn would prove little about the reset.
        f.Menu.humanoidController!.ApplyStoredAppearance();
        // Both slots are kept as stored text, so a change to any value in them shows up in a plain
        // comparison.
        string settings = StoragerController.Instance().Load(StorageSlot.GlobalSettings);
        string before = StoragerController.Instance().Load(StorageSlot.Progress);
        f.Click("Settings Button");

        // Asking changes nothing, and neither does the safe answer.
        f.Click("Reset Progress Button");
        Assert.True(Screen(f).IsAskingReset);
        Assert.Equal(before, StoragerController.Instance().Load(StorageSlot.Progress));
        f.Click("Cancel Reset Button");
        Assert.False(Screen(f).IsAskingReset);
        Assert.Equal(before, StoragerController.Instance().Load(StorageSlot.Progress));

        f.Click("Reset Progress Button").Click("Confirm Reset Button");
        Assert.Equal(ProgressController.DefaultCoins, progress.GetCoins());
        Assert.Equal(ProgressController.DefaultLevel, progress.GetLevel());
        Assert.False(progress.IsLevelCompleted(MenuFixture.PlayableRoom));
        Assert.False(progress.IsItemBought(item.idItem));
        Assert.Equal(0, progress.GetGender());
        // The whole settings slot must be the same text as before, while the progress checked
        // above is back at its defaults.
        Assert.Equal(settings, StoragerController.Instance().Load(StorageSlot.GlobalSettings));
        Assert.True(AdsShopController.adsRemoved);
        Assert.True(GlobalSettingsGame.Instance().IsNoAds());

        // The menu shows it at once: the labels, the character without the item, and a word that it is done.
        Assert.Equal("5", SceneObject.FindFirst<CoinsInfoShower>()!.coinsLabel!.Text);
        Assert.Equal("1", SceneObject.FindFirst<LvlInfoShower>()!.lvlLabel!.Text);
        // Item objects may remain under the character, so only those active in the hierarchy count
        // as worn.
        Assert.DoesNotContain(f.Menu.humanoidController.SceneObject.GetComponentsInChildren<PlayerItem>(), i => i.SceneObject.ActiveInHierarchy);
        Assert.Equal(SettingsTexts.ResetDoneEn, DialogWindowUi.instance!.messageLabel!.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_text_of_the_screen_and_its_question_fits_in_both_languages(SystemLanguage language)
    {
        using var f = OpenSettings(language);
        f.Click("Reset Progress Button").Step();
        // The question's labels are added to the screen's own, and hidden or empty ones are left
        // out because they have nothing to fit. NotEmpty keeps the test from passing on an empty
        // list.
        var labels = Screen(f).SceneObject.GetComponentsInChildren<Label>()
            .Concat(Screen(f).resetQuestion!.GetComponentsInChildren<Label>())
            .Where(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 0).ToList();
        Assert.NotEmpty(labels);
        var overflowing = labels.Where(l => !l.TextFits).Select(l => $"{l.SceneObject.Name}: {l.Text}").ToList();
        Assert.True(overflowing.Count == 0, string.Join("; ", overflowing));
        // A Russian caption proves that the chosen language reached the screen, so the Russian row
        // did not just measure English texts again.
        if (language == SystemLanguage.Russian) Assert.Equal("Выкл", Screen(f).switchCaption!.Text);
    }
}
