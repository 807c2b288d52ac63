/*
 * Checks command-line parsing: good options give a filled object and an empty error, bad ones give
 * null and a one-line error.
 */
using FrameTable;

namespace Tools.Tests.FrameTable;

public class TableOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        var o = TableOptions.Parse(["--frames", "120", "--rooms", "Menu, MazeRoom", "--crowd", "40,200", "--shots", "out"], out string error);
        Assert.Equal("", error);
        Assert.NotNull(o);
        Assert.Equal(120, o.Frames);
        // The space after the comma in the argument is trimmed from the name.
        Assert.Equal(["Menu", "MazeRoom"], o.Rooms);
        Assert.Equal([40, 200], o.Crowd);
        Assert.Equal(Path.GetFullPath("out"), o.Shots);
        // The word none stands for an empty crowd list.
        Assert.Empty(TableOptions.Parse(["--crowd", "none"], out _)!.Crowd);
    }

    /// <summary>
    /// One bad entry spoils a whole list: 40,1 is refused for its 1 and 40,,100 for its empty
    /// middle.
    /// </summary>
    [Theory]
    [InlineData("--frames", "9", "--frames")]
    [InlineData("--frames", "x", "--frames")]
    [InlineData("--crowd", "40,1", "--crowd")]
    [InlineData("--crowd", "40,,100", "--crowd")]
    [InlineData("--speed", "1", "--speed")]
    [InlineData("--rooms", null, "--rooms needs a value")]
    public void Refuses_a_bad_option_in_one_line_that_names_it(string flag, string? value, string named)
    {
        // Null puts the flag last on the command line, with no value after it.
        string[] args = value is null ? [flag] : [flag, value];
        Assert.Null(TableOptions.Parse(args, out string error));
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }
}
