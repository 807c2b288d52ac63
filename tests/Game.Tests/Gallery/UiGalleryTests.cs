/*
 * Drives the UI gallery scene through a harness: clicks and keys go in, and label texts, click
 * counts and the stick's value are read back. Open builds the scene from the game's own registry
 * and runs two frames before a test touches it, and CentreOf turns an object's name into the
 * screen point to click. Objects are found by name or type, so renaming one in the scene breaks
 * these tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Gallery;

namespace Game.Tests.Gallery;

public class UiGalleryTests
{
    private static Harness Open()
    {
        var h = Harness.Create(GameScenes.CreateRegistry()).Load(UiGalleryScene.Name);
        h.Step(2);
        return h;
    }

    private static Vector2 CentreOf(string name) => SceneObject.Find(name)!.GetComponent<UiRect>()!.ScreenRect.Center;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_text_fits_its_box_in_both_languages(int width, int height)
    {
        using var h = Open();
        h.Input.ScreenWidth = width;
        h.Input.ScreenHeight = height;
        // A frame has to pass after the resize, and again after each language change, before
        // TextFits is read for the new layout.
        h.Step();
        var lang = SceneObject.FindFirst<GalleryLanguage>()!;
        foreach (bool russian in new[] { false, true })
        {
            lang.Apply(russian);
            h.Step();
            // Each misfit is turned into its object name and text, so a failing Assert.Empty
            // prints which label overflowed.
            var overflowing = SceneObject.FindAll<Label>().Where(l => l.Text.Length > 0 && !l.TextFits).Select(l => $"{l.SceneObject.Name}: {l.Text}").ToList();
            Assert.Empty(overflowing);
        }
    }

    [Fact]
    public void The_language_button_switches_the_texts_and_buttons_count_clicks()
    {
        using var h = Open();
        var title = SceneObject.Find("Title")!.GetComponent<Label>()!;
        Assert.Equal("UI Gallery", title.Text);
        h.ClickAt(CentreOf("Language Button"));
        Assert.Equal("Галерея интерфейса", title.Text);
        h.ClickAt(CentreOf("Play Button"));
        // Two buttons are clicked but the count stays at 1: the locked one must not add to it.
        h.ClickAt(CentreOf("Locked Button"));
        Assert.Equal(1, SceneObject.FindFirst<GalleryStatus>()!.clicks);
        Assert.Equal("Нажатий: 1", SceneObject.FindFirst<GalleryStatus>()!.clicksLabel!.Text);
    }

    [Fact]
    public void A_russian_system_opens_the_gallery_in_russian_and_the_stick_answers_keys()
    {
        using var h = Harness.Create(GameScenes.CreateRegistry());
        // Set before Load, because the gallery is expected to open in the system's language
        // without a button press.
        h.Host.App.Language = SystemLanguage.Russian;
        h.Load(UiGalleryScene.Name).Step();
        Assert.Equal("Галерея интерфейса", SceneObject.Find("Title")!.GetComponent<Label>()!.Text);
        h.HoldKey(Engine.Input.Key.W).Step();
        Assert.Equal(1f, Joystick.Current!.Vertical);
    }

    [Fact]
    public void A_panel_hidden_with_set_active_if_changed_takes_no_clicks_and_shows_again()
    {
        using var h = Open();
        var panel = SceneObject.Find("Controls Panel")!;
        var status = SceneObject.FindFirst<GalleryStatus>()!;
        // Taken while the panel is showing, so the same spot can be clicked both when it is hidden
        // and when it is back.
        var play = CentreOf("Play Button");
        panel.SetActiveIfChanged(false);
        // Repeated on purpose: asking for the state it already has must change nothing.
        panel.SetActiveIfChanged(false);
        h.ClickAt(play);
        Assert.Equal(0, status.clicks);
        Assert.DoesNotContain(SceneObject.FindAll<Button>(), b => b.SceneObject.Name == "Play Button");

        panel.SetActiveIfChanged(true);
        h.ClickAt(play);
        Assert.Equal(1, status.clicks);
    }
}
