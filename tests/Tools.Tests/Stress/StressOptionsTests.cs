/*
 * Checks StressOptions.Parse from both sides: a good command line gives options and an empty
 * error, a bad one gives null and a one-line error.
 */
using Stress;

namespace Tools.Tests.Stress;

public class StressOptionsTests
{
    [Fact]
    public void Reads_the_suite_and_its_options()
    {
        // The 500 jobs come back as 64, so a high count is capped, not refused; --inject stands
        // alone without a value.
        var o = StressOptions.Parse(["monkey", "--frames", "3000", "--seed", "-4", "--jobs", "500", "--rooms", "A,B", "--inject"], out string error);
        Assert.Equal("", error);
        Assert.NotNull(o);
        Assert.Equal(("monkey", 3000, -4, 64, true), (o.Suite, o.Frames, o.Seed, o.Jobs, o.Inject));
        Assert.Equal(["A", "B"], o.Rooms);
        Assert.Null(o.Runs);
    }

    /// <summary>
    /// Each row pairs arguments with text the error must contain.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Name a suite")]
    [InlineData(new[] { "kill", "--runs", "0" }, "--runs")]
    [InlineData(new[] { "kill", "--runs", "1e3" }, "--runs")]
    [InlineData(new[] { "fuzz", "--seed", "one" }, "--seed")]
    [InlineData(new[] { "monkey", "--jobs" }, "--jobs needs a value")]
    [InlineData(new[] { "disk", "--fast", "1" }, "--fast")]
    public void Refuses_a_bad_command_line_in_one_line_that_names_the_fault(string[] args, string named)
    {
        Assert.Null(StressOptions.Parse(args, out string error));
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }
}
