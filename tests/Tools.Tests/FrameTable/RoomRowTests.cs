/*
 * Checks that a measured room survives being written as a prefixed line and read back, and that
 * its Markdown row matches the table header.
 */
using FrameTable;

namespace Tools.Tests.FrameTable;

public class RoomRowTests
{
    /// <summary>
    /// A table line with n cells has n + 1 bars.
    /// </summary>
    private static int Columns(string line) => line.Count(c => c == '|') - 1;

    [Fact]
    public void A_row_travels_through_its_line_and_fills_every_column_of_the_header()
    {
        var row = new RoomRow { Scene = "MazeRoom", Contestants = 40, DifferingPixels = 7, ComparedPixels = 100, LoadMs = 12 };
        var back = RoomRow.FromLine(row.ToLine());
        Assert.Equal(row, back);
        string markdown = back!.Markdown();
        Assert.All(RoomRow.Header.Split('\n'), h => Assert.Equal(Columns(h), Columns(markdown)));
        Assert.EndsWith("| 7 |", markdown, StringComparison.Ordinal);
        // The row still holds 7 differing pixels, but with nothing compared a dash replaces the
        // number, and a blank frame replaces it with a word.
        Assert.EndsWith("| – |", (row with { ComparedPixels = 0 }).Markdown(), StringComparison.Ordinal);
        Assert.EndsWith("| blank |", (row with { BlankFrame = true }).Markdown(), StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_without_the_prefix_are_not_rows() => Assert.Null(RoomRow.FromLine("{\"Scene\":\"Menu\"}"));
}
