/*
 * Plays the New Year maze from start to win and checks that progress drives both maze size and
 * time limit: level 1 gives 4 × 4 cells and 35 seconds, and each level adds one cell each way and
 * 35 seconds. Tests that need other progress store it in beforeLoad, because the maze is built
 * from it on loading. WinOnce must begin in Prepare, which is the state Loaded and Restart leave
 * behind. Restart in turn needs a finished round.
 */
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;
using Game.Persistence;
using Game.Rooms.Maze;
using Game.Services.Analytics;

namespace Game.Tests.Rooms.Maze;

public class MazeNewYearTests
{
    [Fact]
    public void Each_new_year_win_grows_the_next_maze_by_a_cell_each_way_and_35_seconds()
    {
        using var f = new MazeRoomFixture(scene: MazeRoomScene.NewYearName).Loaded();
        Assert.Equal(MazeRoomScene.NewYearName, GameContext.currentLevelKey);
        Assert.Equal((4, 4), (f.Maze.Width, f.Maze.Height));

        WinOnce(f, expectedSeconds: 35f);
        var info = ProgressController.Instance().GetNewYearInfo();
        // The stored number is the level to play next, so winning level 1 leaves 2, and the
        // analytics event carries that same number.
        Assert.Equal(2, info._completedLvl);
        Assert.Equal(MazeTexts.TreeGrewEn, GameCanvasController.instance!.completedLabel!.Text);
        Assert.Contains("SUCCESS_NEW_YEAR_LVL_COMPLETED_LVL_2", AnalyticsController.Instance().Sent);
        Assert.True(ProgressController.Instance().IsLevelCompleted(MazeRoomScene.NewYearName));

        Restart(f);
        Assert.Equal((5, 5), (f.Maze.Width, f.Maze.Height));
        WinOnce(f, expectedSeconds: 70f);
        Assert.Equal(3, ProgressController.Instance().GetNewYearInfo()._completedLvl);
        Assert.Contains("SUCCESS_NEW_YEAR_LVL_COMPLETED_LVL_3", AnalyticsController.Instance().Sent);
    }

    [Fact]
    public void Once_the_grown_tree_is_announced_a_win_tells_the_new_level()
    {
        using var f = new MazeRoomFixture(scene: MazeRoomScene.NewYearName, beforeLoad: _ =>
            ProgressController.Instance().SetNewYearInfo(new NewYearProgressInfo { _completedLvl = 10, _firstOpened = true, _isCompletedTree = true })).Loaded();
        // Level 10 gives 10 + 3 = 13 cells each way and 10 × 35 = 350 seconds.
        Assert.Equal((13, 13), (f.Maze.Width, f.Maze.Height));
        WinOnce(f, expectedSeconds: 350f);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, MazeTexts.LevelUpEn, 11), GameCanvasController.instance!.completedLabel!.Text);
        Assert.Equal(11, ProgressController.Instance().GetNewYearInfo()._completedLvl);
    }

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Russian, false)]
    [InlineData(SystemLanguage.English, true)]
    [InlineData(SystemLanguage.Russian, true)]
    public void The_new_year_win_text_fits_the_win_panel(SystemLanguage language, bool treeAnnounced)
    {
        using var f = new MazeRoomFixture(scene: MazeRoomScene.NewYearName, beforeLoad: h =>
        {
            h.Host.App.Language = language;
            ProgressController.Instance().SetNewYearInfo(new NewYearProgressInfo { _firstOpened = true, _isCompletedTree = treeAnnounced });
        }).Loaded();
        WinOnce(f, expectedSeconds: 35f);
        // The fit is measured after the result delay, once the win panel has come up.
        f.H.StepSeconds(MazeRoomGameController.ResultPanelDelaySeconds + 0.1f);

        var completed = (LabelTextTarget)GameCanvasController.instance!.completedLabel!;
        Assert.Equal(MazeTexts.NewYearWin(treeAnnounced, 2), completed.Text);
        Assert.True(completed.Label.TextFits, $"'{completed.Text}' runs out of the win panel");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_damaged_level_plays_as_level_one(int level)
    {
        using var f = new MazeRoomFixture(scene: MazeRoomScene.NewYearName, beforeLoad: _ =>
            ProgressController.Instance().SetNewYearInfo(new NewYearProgressInfo { _completedLvl = level })).Loaded().Started();
        Assert.Equal((4, 4), (f.Maze.Width, f.Maze.Height));
        // Levels 0 and -4 must not reach the formulas as they are: 0 would give a 3 × 3 maze with
        // no time at all.
        Assert.InRange(f.Timer.timer, 34f, 35f);
    }

    private static void WinOnce(MazeRoomFixture f, float expectedSeconds)
    {
        f.Started();
        // The clock may already have run for a few frames after the click, hence the 0.1 second of
        // slack below the full time.
        Assert.InRange(f.Timer.timer, expectedSeconds - 0.1f, expectedSeconds);
        var (dx, dy) = MazeSpawner.ExitSide(f.Maze);
        var exit = f.Maze.finishPosition;
        // The last target lies one cell outside the exit, so the character passes through the
        // opening instead of stopping in the exit cell. Walk throws after 7200 loop turns.
        f.Walk(f.WayOut(), f.CellCentre(exit.x + dx, exit.y + dy), () => f.Room.GetState() != RoomState.Play, 60 * 120, "the exit");
        Assert.Equal(RoomState.Win, f.Room.GetState());
    }

    private static void Restart(MazeRoomFixture f)
    {
        f.H.StepSeconds(MazeRoomGameController.ResultPanelDelaySeconds + 0.1f);
        GameCanvasController.instance!.RestartLevel();
        // The room can be missing while the scene is replaced, so a null counts as not ready yet.
        f.H.Until(() => GlobalGameController.GetCurrentRoom<MazeRoomGameController>()?.GetState() == RoomState.Prepare, 30, "the restarted room");
    }
}
