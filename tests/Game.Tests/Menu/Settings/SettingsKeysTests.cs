using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.Menu.Settings;

namespace Game.Tests.Menu.Settings;

/// <summary>The settings screen by the keyboard alone: the gear, a slider, the switch and the reset question.</summary>
public sealed class SettingsKeysTests
{
    private static string? FocusedName => (UiSystem.Current!.Focus.Focused as Component)?.SceneObject.Name;

    /// <summary>Tabs until the focus stands on <paramref name="name"/>, within one lap of a screen's controls.</summary>
    private static void TabTo(MenuFixture f, string name)
    {
        var seen = new List<string?>();
        for (int i = 0; i < 40 && FocusedName != name; i++)
        {
            f.H.TapKey(Key.Tab);
            seen.Add(FocusedName);
        }

        Assert.True(FocusedName == name, $"Tab never reached {name}; it walked {string.Join(", ", seen)}");
    }

    [Fact]
    public void The_keys_open_the_settings_turn_a_slider_flip_the_switch_and_answer_the_reset_question()
    {
        using var f = new MenuFixture();
        var window = (HeadlessWindow)f.H.Host.Window;
        f.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds);
        TabTo(f, "Settings Button");
        f.H.TapKey(Key.Enter);
        var screen = f.Menu.settingsScreen!;
        Assert.True(screen.SceneObject.ActiveSelf);

        TabTo(f, screen.masterSlider!.SceneObject.Name);
        float before = AudioSystem.MasterVolume;
        f.H.TapKey(Key.Left).TapKey(Key.Left);
        Assert.True(AudioSystem.MasterVolume < before, $"← left the master volume at {AudioSystem.MasterVolume}");
        Assert.Equal(screen.masterSlider.SceneObject.Name, FocusedName);

        TabTo(f, "Fullscreen Switch");
        bool fullscreen = window.IsFullscreen;
        f.H.TapKey(Key.Space);
        Assert.NotEqual(fullscreen, window.IsFullscreen);

        // The question keeps the focus on its safe answer, so a stray Enter cancels rather than wipes.
        TabTo(f, "Reset Progress Button");
        f.H.TapKey(Key.Enter);
        Assert.True(screen.IsAskingReset);
        f.H.StepSeconds(UiFocusNavigator.SubmitGraceSeconds).TapKey(Key.Down).TapKey(Key.Enter);
        Assert.False(screen.IsAskingReset);
        Assert.Equal(0, f.Progress.GetGender());

        f.H.TapKey(Key.Escape);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
    }
}
