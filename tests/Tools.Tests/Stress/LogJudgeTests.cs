/*
 * Checks how the log of one fuzzed input is judged: quiet or a single short warning is acceptable,
 * while errors, overlong lines and repeats are failures.
 */
using Engine.Core;
using Stress.Fuzz;

namespace Tools.Tests.Stress;

public class LogJudgeTests
{
    /// <summary>
    /// The two flags are the expected failure and the expected refusal. The dump is one character
    /// over the limit, and the repeated warning fails although either line alone would be a
    /// refusal.
    /// </summary>
    public static TheoryData<string, (LogLevel, string)[], bool, bool> Cases => new()
    {
        { "taken quietly", [(LogLevel.Info, "Loaded.")], false, false },
        { "refused in one line", [(LogLevel.Warning, "The save is damaged; starting afresh.")], false, true },
        { "an error line", [(LogLevel.Error, "Boom.")], true, false },
        { "a dump of the input", [(LogLevel.Warning, new string('x', LogJudge.MaxLineLength + 1))], true, false },
        { "said twice", [(LogLevel.Warning, "Bad."), (LogLevel.Warning, "Bad.")], true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Judges_the_log_of_one_input(string why, (LogLevel, string)[] lines, bool failed, bool refused)
    {
        var outcome = LogJudge.Judge(lines);
        // The refusal flag is compared only where no failure is expected; for a failed input it
        // does not matter.
        Assert.True(outcome.Failure is not null == failed && (failed || outcome.Refused == refused), $"{why}: {outcome}");
    }

    /// <summary>
    /// The log alone would pass, so the failure can only come from the second argument.
    /// </summary>
    [Fact]
    public void A_failure_of_the_run_itself_fails_whatever_the_log_says() =>
        Assert.NotNull(LogJudge.Judge([(LogLevel.Info, "Loaded.")], "the game stopped stepping").Failure);
}
