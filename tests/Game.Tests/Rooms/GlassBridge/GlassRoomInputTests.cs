/*
 * Checks how the glass bridge room answers keys and clicks, which scream a fall plays, and whether
 * the texts fit their boxes. The input tests send real key taps and screen clicks through the
 * harness instead of calling the jump methods, so the path from input to jump is covered as well.
 * Right leads to panel 0 and left to panel 1, and a jump is accepted only after the hint.
 */
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.Rooms.GlassBridge;

namespace Game.Tests.Rooms.GlassBridge;

public class GlassRoomInputTests
{
    [Theory]
    [InlineData(Key.Right, 0)]
    [InlineData(Key.Left, 1)]
    public void The_arrow_keys_jump_to_their_side_only_while_the_buttons_show(Key key, int glassIndex)
    {
        using var f = new GlassRoomFixture();
        f.Ui.StartGame();
        // The hint is still running, so the key must be ignored and the target stays at -1,
        // meaning no jump.
        f.Harness.TapKey(key);
        Assert.Equal(-1, f.Player.glassTargetBlock);

        f.Harness.Until(() => f.Ui.ActionButtonsVisible, 900, "the jump buttons");
        var jumper = f.Player;
        f.Harness.TapKey(key);
        Assert.Equal(0, jumper.glassTargetBlock);
        Assert.Equal(glassIndex, jumper.glassTargetIndex);
        Assert.False(f.Ui.ActionButtonsVisible);

        // A second press while in the air does nothing.
        f.Harness.TapKey(key);
        // An accepted second press would have moved the target on to block 1.
        Assert.Equal(0, jumper.glassTargetBlock);
    }

    [Theory]
    [InlineData("Right Jump Button", 0)]
    [InlineData("Left Jump Button", 1)]
    public void Clicking_a_jump_button_jumps_to_its_side(string button, int glassIndex)
    {
        using var f = new GlassRoomFixture();
        var start = Engine.Core.SceneObject.Find("Start Button")!.GetComponent<UiRect>()!;
        f.Harness.ClickAt(start.ScreenRect.Center);
        Assert.Equal(Game.Core.RoomUiState.Play, f.Ui.CurrentPanel);

        f.Harness.Until(() => f.Ui.ActionButtonsVisible, 900, "the jump buttons");
        var jumper = f.Player;
        // The click goes to the middle of the button's place on screen, so it fails if the button
        // is misplaced or covered.
        f.Harness.ClickAt(Engine.Core.SceneObject.Find(button)!.GetComponent<UiRect>()!.ScreenRect.Center);
        Assert.Equal(0, jumper.glassTargetBlock);
        Assert.Equal(glassIndex, jumper.glassTargetIndex);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_fall_screams_in_the_voice_of_the_fallers_gender(int gender, bool male)
    {
        using var f = new GlassRoomFixture();
        f.StartAndWatchHint();
        var faller = f.Player;
        // Set by hand before the fall, so that both voices can be tested whoever the room picked
        // as the first contestant.
        faller.genderIndex = gender;
        f.Jump(GlassRoomFixture.Other(f.SafeSide(0)));
        Assert.Contains(f.Room.audioSourceMaleFail, s => s.IsPlaying == male);
        Assert.Contains(f.Room.audioSourceFameleFail, s => s.IsPlaying == !male);
        // The two checks above ask for a single matching source in each list. This one covers the
        // whole list of the other voice, where nothing may play.
        Assert.DoesNotContain(male ? f.Room.audioSourceFameleFail : f.Room.audioSourceMaleFail, s => s.IsPlaying);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void Every_panel_text_fits_its_box(SystemLanguage language)
    {
        using var f = new GlassRoomFixture(language: language);
        // Panels normally show one at a time, and the search below skips inactive labels, so all
        // of them are opened together.
        foreach (var container in f.Ui.uiContainers) container.SceneObject.SetActive(true);
        // This label gets its text only on a win, so a finished text with a two-digit time is put
        // in to be measured.
        f.Ui.completedLabelGame!.Text = GlassBridgeTexts.Finished(59);
        f.Harness.Step();
        var labels = f.Ui.SceneObject.GetComponentsInChildren<Label>(includeInactive: false).Where(l => l.Text.Length > 0).ToList();
        // Makes sure the panels really opened and their labels were found; the fit check below
        // would pass on an empty list.
        Assert.Contains(labels, l => l.Text == GlassBridgeTexts.Instructions.Current);
        Assert.All(labels, l => Assert.True(l.TextFits, $"\"{l.Text}\" overflows its box"));
    }
}
