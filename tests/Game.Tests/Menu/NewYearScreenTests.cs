/*
 * Tests the New Year event: the tree that grows with the player's level, the messages that greet
 * the player, the maze launch and the wiggling main menu button. AtLevel writes a
 * NewYearProgressInfo before the menu loads, and its two flags decide which messages are still
 * due. Opening the screen shows those messages, sends their events and sets the flags, so a second
 * visit stays quiet. Growth is the level out of ten; from level ten on, the progress bar gives way
 * to a level label.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Game.Character.Camera;
using Game.Core;
using Game.Menu;
using Game.Menu.Dialogs;
using Game.Menu.NewYear;
using Game.Persistence;

namespace Game.Tests.Menu;

public class NewYearScreenTests
{
    /// <summary>
    /// The progress has to be stored in beforeLoad, because the tree is already checked straight
    /// after construction. With both flags left false, the explanation is still due and so is the
    /// grown-tree message from level ten.
    /// </summary>
    private static MenuFixture AtLevel(int level, bool opened = false, bool announced = false, SystemLanguage language = SystemLanguage.English) =>
        new(language: language, beforeLoad: f => f.Progress.SetNewYearInfo(new NewYearProgressInfo { _completedLvl = level, _firstOpened = opened, _isCompletedTree = announced }));

    /// <summary>
    /// Searched for on each read and not kept, so it belongs to the scene that is loaded at that
    /// moment.
    /// </summary>
    private static NewYearContainerController Screen => SceneObject.FindFirst<NewYearContainerController>()!;

    private static DialogWindowUi Dialog => DialogWindowUi.instance!;

    [Fact]
    public void The_first_opening_explains_the_event_once_and_shows_the_tree_a_tenth_grown()
    {
        using var f = AtLevel(1);
        var tree = ChristmasTreeController.instance!;
        // Level 1 of 10 gives 0.1, which the tree's scale, the bar's fill and the "10 %" label
        // must all agree on.
        Assert.Equal(0.1f, tree.GetGrowth(), 4);
        Assert.Equal(tree.fullScale * 0.1f, tree.tree!.LocalScale);

        f.Click("New Year Button").Step(30);
        Assert.True(f.Menu.newYearUi!.ActiveSelf);
        Assert.Equal(CameraState.NewYear, f.Menu.cameraController!.fixedPosition!.cameraPositionType);
        Assert.True(Dialog.IsOpen);
        Assert.Equal(NewYearTexts.InfoEn, Dialog.messageLabel!.Text);
        Assert.Single(f.Events, "FIRST_OPEN_NEW_YEAR");
        // This stored flag is what keeps the message and its event from coming again on the second
        // visit below.
        Assert.True(f.Progress.GetNewYearInfo()._firstOpened);
        Assert.True(Screen.treeProgressBar!.ActiveSelf);
        Assert.False(Screen.lvlContainer!.ActiveSelf);
        Assert.Equal(0.1f, Screen.progressImage!.FillAmount, 4);
        Assert.Equal("10 %", Screen.progressLabel!.Text);

        f.Click("Dialog Button").Click("Back Button").Step(10);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        f.Click("New Year Button").Step(10);
        Assert.False(Dialog.IsOpen);
        Assert.Single(f.Events, "FIRST_OPEN_NEW_YEAR");

        // The question mark tells it again whenever asked.
        f.Click("Info Button");
        Assert.True(Dialog.IsOpen);
        Assert.Equal(NewYearTexts.InfoEn, Dialog.messageLabel!.Text);
    }

    [Theory]
    [InlineData(10, "Your lvl 10")]
    [InlineData(14, "Your lvl 14")]
    public void A_grown_tree_is_announced_once_and_the_level_label_keeps_counting(int level, string label)
    {
        // The explanation is marked as seen, so the first dialog to appear is the grown-tree
        // message. Level 14 shows that the tree stops at full scale while the label goes on
        // counting.
        using var f = AtLevel(level, opened: true);
        Assert.True(ChristmasTreeController.instance!.IsGrown());
        Assert.Equal(ChristmasTreeController.instance.fullScale, ChristmasTreeController.instance.tree!.LocalScale);

        f.Menu.OpenNewYearContainer();
        f.Step();
        Assert.Equal(NewYearTexts.GrownEn, Dialog.messageLabel!.Text);
        Assert.Single(f.Events, "COMPLETED_EVEN_NEW_YEAR");
        Assert.True(f.Progress.GetNewYearInfo()._isCompletedTree);
        // Bar and level label exclude each other: a grown tree has no progress left to show.
        Assert.False(Screen.treeProgressBar!.ActiveSelf);
        Assert.True(Screen.lvlContainer!.ActiveSelf);
        Assert.Equal(label, Screen.lvlLabel!.Text);

        // The dialog is closed before leaving, so an open one after the second visit could only be
        // a new announcement.
        Dialog.HideDialogWindow();
        f.Menu.CloseNewYearContainer();
        f.Menu.OpenNewYearContainer();
        f.Step();
        Assert.False(Dialog.IsOpen);
        Assert.Single(f.Events, "COMPLETED_EVEN_NEW_YEAR");
    }

    [Fact]
    public void A_player_who_first_opens_the_screen_with_a_grown_tree_reads_both_messages_one_after_the_other()
    {
        // At level 10 with neither flag set, both messages are due at once and have to queue.
        using var f = AtLevel(10, language: SystemLanguage.Russian);
        f.Menu.OpenNewYearContainer();
        f.Step();
        Assert.Equal(NewYearTexts.InfoRu, Dialog.messageLabel!.Text);
        Assert.Equal("Ваш уровень 10", Screen.lvlLabel!.Text);
        Dialog.HideDialogWindow();
        // No frame is stepped in between: closing the first message opens the next within the same
        // call.
        Assert.True(Dialog.IsOpen);
        Assert.Equal(NewYearTexts.GrownRu, Dialog.messageLabel.Text);
        Dialog.HideDialogWindow();
        Assert.False(Dialog.IsOpen);
    }

    [Fact]
    public void Playing_the_new_year_maze_counts_its_result_under_its_own_name_whatever_was_launched_before()
    {
        using var f = AtLevel(2, opened: true);
        // An old key is planted on purpose. If the launch did not replace it, the maze result
        // would be stored under RedLightRoom.
        GameContext.currentLevelKey = "RedLightRoom";
        f.Menu.OpenNewYearContainer();
        f.Step();
        f.Click("Play New Year Button");
        Assert.Contains("PLAY_NEW_YEAR_GAME", f.Events);
        Assert.Equal("MazeInfinityRoom", GameContext.currentLevelKey);
        f.H.Until(() => f.H.Host.Scenes.ActiveSceneName == "MazeInfinityRoom", 120, "the New Year maze");
    }

    [Fact]
    public void The_main_menu_button_wiggles_every_three_seconds()
    {
        using var f = AtLevel(1);
        var holder = f.Object("New Year Button Holder").Transform;
        var sizes = new List<float>();
        // 420 frames are seven seconds at 60 frames a second, enough for the three-second interval
        // to come round twice.
        for (int i = 0; i < 60 * 7; i++)
        {
            f.Step();
            sizes.Add(holder.LocalScale.X);
        }

        // Two wiggles start in seven seconds (one at the start, then one after each three), and between them it rests.
        int starts = 0;
        for (int i = 1; i < sizes.Count; i++)
        {
            // A start is a step from exactly 1 to any other size, so the holder must return to
            // exactly 1 between wiggles. One already under way in the first sample is not counted,
            // which is why the range below has some room.
            if (sizes[i - 1] == 1f && sizes[i] != 1f) starts++;
        }

        Assert.InRange(starts, 2, 3);
        Assert.Contains(sizes, s => s > 1.05f);
        // The last sample must fall in a rest, with the scale back at exactly one on all axes.
        Assert.Equal(Vector3.One, holder.LocalScale);
    }
}
