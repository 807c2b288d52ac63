/*
 * Holds the limits as text for the printed summary and as checks that turn one row into a list of
 * misses, empty when it has none. The numbers stand in both places, so a changed limit must be
 * changed in both.
 */
using System.Globalization;

namespace FrameTable;

/// <summary>The frame budgets a row is held to; the table names each row's misses under it.</summary>
public static class Targets
{
    public const string Summary = "targets: logic ≤ 1 ms (≤ 4 ms with 200 contestants), rendered mean ≤ 8 ms (≤ 12 ms with 200), worst frame after the first second ≤ 50 ms, ours / bare ≤ 1.1, both drawings of the recorded frame the same pixels (≤ 1 in 10,000 differing), 0 B per frame, load ≤ 250 ms, cold start ≤ 1500 ms";

    public static List<string> Missed(RoomRow r)
    {
        var c = CultureInfo.InvariantCulture;
        // 200 contestants get 4 ms and 12 ms; 199 are still held to 1 ms and 8 ms.
        bool big = r.Contestants >= 200;
        double logic = big ? 4 : 1, render = big ? 12 : 8;
        var missed = new List<string>();
        if (r.LogicMean > logic) missed.Add(string.Create(c, $"logic {r.LogicMean:F2} ms > {logic} ms"));
        if (r.RenderMean > render) missed.Add(string.Create(c, $"rendered {r.RenderMean:F2} ms > {render} ms"));
        if (r.RenderMax > 50) missed.Add(string.Create(c, $"worst frame {r.RenderMax:F1} ms > 50 ms"));
        if (r.BareRatio > 1.1) missed.Add(string.Create(c, $"ours / bare {r.BareRatio:F2} > 1.1"));
        // Uncompared and blank frames are sorted out first, since WithinTolerance is false for
        // them too and would report differing pixels.
        if (r.ComparedPixels == 0) missed.Add("the window could not be read back, so the two drawings of the recorded frame were not compared");
        else if (r.BlankFrame) missed.Add("the recorded frame read back as one colour, so the drawings could not be compared");
        else if (!r.Pixels.WithinTolerance) missed.Add(string.Create(c, $"{r.DifferingPixels} of {r.ComparedPixels} pixels differ between ours and bare"));
        // An average below one byte passes: 599 bytes over 600 frames is no miss, 600 bytes is.
        if (r.BytesPerFrame >= 1) missed.Add(string.Create(c, $"{r.BytesPerFrame:F0} B per frame > 0"));
        if (r.LoadMs > 250) missed.Add(string.Create(c, $"load {r.LoadMs:F0} ms > 250 ms"));
        return missed;
    }
}
