/*
 * Feeds four frames with known times and allocations to the cost collector and checks its totals
 * and summary text.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class FrameCostsTests
{
    [Fact]
    public void The_worst_settled_frame_leaves_out_the_first_second_and_allocation_is_averaged_over_every_frame()
    {
        var costs = new FrameCosts(settleMilliseconds: 1000);
        costs.Add(900, 800, 4000);
        costs.Add(200, 50, 0);
        costs.Add(20, 5, 0);
        costs.Add(30, 10, 1000, allocatedWhileDrawing: 600);

        // The 200 ms frame starts at 900 ms and ends at 1100, past the limit, so it counts as
        // settled.
        Assert.Equal(200, costs.SettledMax);
        Assert.Equal(900, costs.Frames.Max);
        Assert.Equal(1250, costs.AllocatedBytesPerFrame);
        Assert.Contains("Allocated 1250 B per frame (5000 B over 4 frames; 2 frames allocated, the most 4000 B; 600 B while drawing); after the first 1 s 333 B per frame (1 of 3 frames allocated)", costs.Summary(), StringComparison.Ordinal);
        // Drawing is the frame time less the second argument: (100 + 150 + 15 + 20) / 4 = 71.25.
        Assert.Contains("drawing mean 71.25 ms", costs.Summary(), StringComparison.Ordinal);
    }
}
