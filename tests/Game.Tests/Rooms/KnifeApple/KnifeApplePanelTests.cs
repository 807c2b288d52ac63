/*
 * Opens the room in English and Russian, whose texts differ in length, and compares the screen
 * boxes of the title accent, the instructions and the key hints. Y grows downwards here, so a
 * lower element has the larger Y.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Game.Tests.Rooms.KnifeApple;

public class KnifeApplePanelTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void The_instructions_sit_between_the_title_accent_and_the_key_caps_without_touching_either(SystemLanguage language)
    {
        using var r = KnifeAppleRoom.Open(language: language);
        // Skips inactive objects of the same name, and First throws when no active one is left.
        UiScreenRect Shown(string name) => SceneObject.FindAll<UiRect>().First(x => x.SceneObject.Name == name && x.SceneObject.ActiveInHierarchy).ScreenRect;

        var accent = Shown("Title Accent");
        var text = Shown("Instructions");
        var keys = Shown("Key Hints");
        var instructions = SceneObject.FindAll<Label>().First(l => l.SceneObject.Name == "Instructions" && l.SceneObject.ActiveInHierarchy);

        // A text that fits may fill its whole box, so the box itself must keep clear of the accent line and the caps.
        Assert.True(instructions.TextFits);
        // Equal edges pass: an accent ending at 120 allows text starting at 120.
        Assert.True(text.Y >= accent.Bottom, $"the instructions start at {text.Y}, above the accent's foot at {accent.Bottom}");
        Assert.True(text.Bottom <= keys.Y, $"the instructions end at {text.Bottom}, below the key caps' top at {keys.Y}");
    }
}
