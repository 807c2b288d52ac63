/*
 * Checks that the honeycomb room's texts fit their boxes in English and Russian and that the
 * instructions mention the keyboard controls. The layout test loads the scene in one language,
 * fills in long texts, shows all labels and runs a frame before asking which ones overflow.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Rooms.Honeycomb;

namespace Game.Tests.Rooms.Honeycomb;

public class HoneycombTextTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_text_of_the_room_fits_its_box_in_both_languages(SystemLanguage language)
    {
        using var h = Harness.Create(GameScenes.CreateRegistry());
        // Set before the scene loads, so the room is built in this language.
        h.Host.App.Language = language;
        h.Load(HoneycombScene.Name).Step(2);

        // The longest texts the labels get while playing: the hint while carving and the win lines with two-digit seconds.
        GameCanvasController.instance!.SetCompletedText(string.Format(HoneycombTexts.Finished.Current, 59));
        // Labels that are normally hidden are shown too, so the frame below lays them out with the
        // rest.
        foreach (var label in AllLabels()) label.SceneObject.SetActive(true);
        var finish = AllLabels().First(l => l.SceneObject.Name == "Finish Label");
        finish.Text = string.Format(HoneycombTexts.FinishedHud.Current, 59);
        AllLabels().First(l => l.SceneObject.Name == "Hint").Text = HoneycombTexts.Trace.Current;
        h.Step();

        var overflowing = AllLabels().Where(l => l.Text.Length > 0 && !l.TextFits).Select(l => $"{l.SceneObject.Name}: {l.Text}").ToList();
        Assert.Empty(overflowing);
        // Shows that the scan really found the room's labels in the current language; an empty
        // list would pass the check above.
        Assert.Contains(AllLabels(), l => l.Text == HoneycombTexts.Instructions.Current);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Space")]
    [InlineData(SystemLanguage.Russian, "Пробел")]
    public void The_instructions_tell_the_keyboard_player_how_to_pick_and_cut_as_well(SystemLanguage language, string cutKey)
    {
        // Reads the two translations directly, so no scene has to be loaded.
        string text = language == SystemLanguage.Russian ? HoneycombTexts.Instructions.Ru : HoneycombTexts.Instructions.En;
        Assert.Contains("← →", text);
        Assert.Contains(cutKey, text);
    }

    /// <summary>
    /// Searches inactive objects as well, otherwise panels hidden at the start would be missed.
    /// </summary>
    private static List<Label> AllLabels() =>
        SceneObject.FindAll<Canvas>().SelectMany(c => c.SceneObject.GetComponentsInChildren<Label>(includeInactive: true)).ToList();
}
