/*
 * Captures a ProgressReport from the running menu and compares it with the stored progress and
 * with the texts on screen. The report holds both sides, stored values such as Level and Results
 * and displayed ones such as ShownLevel and ShownResults, so the menu must be open on a season
 * when it is captured.
 */
using System.Globalization;
using Game.Core;
using Game.Menu;
using Game.Persistence;

namespace Game.Tests.Menu;

public class ProgressReportTests
{
    [Fact]
    public void The_report_reads_back_the_progress_and_what_the_open_season_shows()
    {
        using var f = new MenuFixture(gender: 1);
        f.Progress.CompleteLevel(MenuFixture.PlayableRoom, "00:07");
        // The win is stored before the season opens, so its cells are filled with the new result.
        f.Step().OpenSeasons().TapSeason(1);

        // Going through JSON and back means that a field lost in writing or reading fails the
        // checks too.
        var report = ProgressReport.FromJson(ProgressReport.Capture().ToJson())!;

        Assert.Equal(GameScenes.Menu, report.Scene);
        Assert.Equal(1, report.Gender);
        Assert.Equal(2, report.Level);
        Assert.Equal(f.Progress.GetCoins(), report.Coins);
        Assert.Equal(f.Progress.GetCoins().ToString(CultureInfo.InvariantCulture), report.ShownCoins);
        Assert.Equal("2", report.ShownLevel);
        Assert.Equal("00:07", report.Results[MenuFixture.PlayableRoom]);
        // Season 3 was never opened, so Results must come from the whole catalogue and not from
        // visible cells.
        Assert.Equal(ProgressController.NotCompletedResult, report.Results["Room3_1"]);

        // Only the five cells of the open season are on screen.
        Assert.Equal(5, report.ShownResults.Count);
        Assert.Equal("00:07", report.ShownResults[MenuFixture.PlayableRoom]);
        Assert.Equal(ProgressController.NotCompletedResult, report.ShownResults["Room1_4"]);
    }
}
