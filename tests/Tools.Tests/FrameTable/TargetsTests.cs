/*
 * Checks which performance and picture budgets a measured room misses. The tests start from one
 * row that meets them all and change it with record copies, so a reported miss can be traced to
 * the changed value.
 */
using FrameTable;

namespace Tools.Tests.FrameTable;

public class TargetsTests
{
    private const int Frame = 1280 * 720;

    /// <summary>
    /// Must stay within every budget, or each case built from it would report an extra miss.
    /// </summary>
    private static readonly RoomRow _fine = new()
    {
        Scene = "Room",
        LogicMean = 0.5,
        RenderMean = 6,
        RenderMax = 30,
        BareRatio = 1.05,
        BytesPerFrame = 0,
        LoadMs = 120,
        DifferingPixels = 0,
        ComparedPixels = Frame,
    };

    [Fact]
    public void A_row_within_every_budget_misses_nothing() => Assert.Empty(Targets.Missed(_fine));

    /// <summary>
    /// A case breaks one budget only. The row with 100 contestants changes two values, but the
    /// count merely shows that 2 ms of logic is still too slow below the full crowd.
    /// </summary>
    public static TheoryData<string, RoomRow, string> Misses => new()
    {
        { "slow logic", _fine with { LogicMean = 1.5 }, "logic 1.50 ms" },
        { "slow drawing", _fine with { RenderMean = 9 }, "rendered 9.00 ms" },
        { "a long frame", _fine with { RenderMax = 51 }, "worst frame" },
        { "our renderer's cost", _fine with { BareRatio = 1.2 }, "ours / bare 1.20" },
        { "garbage", _fine with { BytesPerFrame = 3 }, "3 B per frame" },
        { "slow load", _fine with { LoadMs = 300 }, "load 300 ms" },
        { "the crowd's budget is for 200", _fine with { Contestants = 100, LogicMean = 2 }, "logic 2.00 ms" },
        { "drawings differ", _fine with { DifferingPixels = 93 }, "93 of 921600 pixels differ" },
        { "nothing compared", _fine with { ComparedPixels = 0 }, "not compared" },
        { "a blank read", _fine with { BlankFrame = true }, "one colour" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Each_broken_budget_is_named_alone(string why, RoomRow row, string named)
    {
        var missed = Targets.Missed(row);
        // Exactly one miss is required, so a budget that also complains about a neighbour's value
        // fails here.
        Assert.True(missed.Count == 1 && missed[0].Contains(named, StringComparison.Ordinal), $"{why}: {string.Join("; ", missed)}");
    }

    [Fact]
    public void Two_hundred_contestants_have_the_larger_budgets_and_a_few_differing_pixels_pass()
    {
        // Logic at 1.5 ms and rendering at 9 ms are misses for the plain row, while 3.5 and 11
        // pass here because of the 200 contestants.
        var crowd = _fine with { Contestants = 200, LogicMean = 3.5, RenderMean = 11, DifferingPixels = 92 };
        Assert.Empty(Targets.Missed(crowd));
    }
}
