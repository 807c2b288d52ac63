/*
 * Checks how a save file is judged after its writer was killed. The verdict compares the state
 * before the launch, what the child reported it was writing or had finished, and what the file
 * holds now.
 */
using Stress.Kill;

namespace Tools.Tests.Stress;

public class KillVerdictTests
{
    /// <summary>
    /// Five coins and three launches, so the child's own launch is number 4.
    /// </summary>
    private static readonly SavedState _before = new(5, 3);

    /// <summary>
    /// The report lists the launch begun, the launch finished, the save begun and the save
    /// finished; null means that line never came. With 8 begun and 7 finished, a stored 8 is the
    /// last state, 7 is an allowed step back and 6 is a loss. Once 8 is finished, 7 is a loss too.
    /// </summary>
    public static TheoryData<string, ChildReport, SavedState, KillOutcome> Cases => new()
    {
        // Killed while writing 8 coins, with 7 acknowledged.
        { "the document being written", new(4, 4, 8, 7), new(8, 4), KillOutcome.Last },
        { "the one acknowledged before it", new(4, 4, 8, 7), new(7, 4), KillOutcome.RolledBack },
        { "an older one", new(4, 4, 8, 7), new(6, 4), KillOutcome.Lost },
        { "the launch forgotten", new(4, 4, 8, 7), new(7, 3), KillOutcome.Lost },
        // Killed while writing the first saves after the launch.
        { "the launch before the first save", new(4, 4, 6, null), new(5, 4), KillOutcome.RolledBack },
        { "the first save before the second", new(4, 4, 7, 6), new(6, 4), KillOutcome.RolledBack },
        // Killed after 8 was acknowledged: going back to 7 loses a save.
        { "rolled back past an acknowledged save", new(4, 4, 8, 8), new(7, 4), KillOutcome.Lost },
        // Killed while counting the launch.
        { "the launch being written", new(4, null, null, null), new(5, 4), KillOutcome.Last },
        { "the launch not yet written", new(4, null, null, null), new(5, 3), KillOutcome.RolledBack },
        { "the acknowledged launch undone", new(4, 4, null, null), new(5, 3), KillOutcome.Lost },
        // Killed before the child said anything.
        { "untouched", new(null, null, null, null), new(5, 3), KillOutcome.Last },
        { "emptied", new(null, null, null, null), new(0, 0), KillOutcome.Lost },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Judges_what_the_file_holds_after_a_kill(string why, ChildReport child, SavedState stored, KillOutcome expected)
    {
        var (outcome, reason) = KillVerdict.Judge(_before, child, stored);
        Assert.True(outcome == expected, $"{why}: {outcome}");
        // A reason is given for a loss and left empty otherwise.
        Assert.Equal(outcome == KillOutcome.Lost, reason.Length > 0);
    }

    [Fact]
    public void A_line_cut_short_by_the_kill_counts_for_nothing()
    {
        // "saving 7" lacks its closing full stop, so the save begun stays at 6; the noise line has
        // a full stop but no known word.
        var report = ChildReport.Parse(["launching 4.", "launched 4.", "saving 6.", "saved 6.", "saving 7", "noise 9."]);
        Assert.Equal(new ChildReport(4, 4, 6, 6), report);
    }
}
