/*
 * Turns the command line into an immutable record, starting from the defaults and replacing one
 * property per flag. The first fault ends the parse with null and a message; on success the error
 * is empty. A flag given twice keeps its last value.
 */
using System.Globalization;

namespace FrameTable;

/// <summary>What one run of the table was asked for.</summary>
public sealed record TableOptions
{
    public int Frames { get; init; } = 600;

    public IReadOnlyList<string> Rooms { get; init; } = [];

    /// <summary>Where each row's recorded frame is saved as both renderers drew it (none: not saved).</summary>
    public string? Shots { get; init; }

    public IReadOnlyList<int> Crowd { get; init; } = [40, 100, 200];

    /// <summary>The options of <paramref name="args"/>, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static TableOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        var o = new TableOptions();
        // Steps by two because every flag here takes a value.
        for (int i = 0; i < args.Count; i += 2)
        {
            string flag = args[i];
            if (i + 1 >= args.Count)
            {
                error = $"{flag} needs a value.";
                return null;
            }

            string value = args[i + 1];
            switch (flag)
            {
                // NumberStyles.None admits digits only, so "+600", "1e3" and " 600" fail the
                // guard, as 5 does by range, and fall to the next case for the message.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 10 and <= 1_000_000:
                    o = o with { Frames = n };
                    break;
                case "--frames":
                    error = $"--frames takes a whole number from 10 to 1000000, not '{value}'.";
                    return null;
                case "--rooms":
                    // Empty entries are dropped, so "A,,B" gives A and B; a lone comma gives an
                    // empty list, which the caller takes as all scenes.
                    o = o with { Rooms = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
                    break;
                case "--shots":
                    o = o with { Shots = Path.GetFullPath(value) };
                    break;
                case "--crowd" when value == "none":
                    o = o with { Crowd = [] };
                    break;
                case "--crowd":
                    // Unlike --rooms, empty entries are kept: "40,,100" becomes 40, -1, 100 and
                    // the whole option is refused.
                    var counts = value.Split(',', StringSplitOptions.TrimEntries).Select(v => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int k) && k is >= 2 and <= 1000 ? k : -1).ToList();
                    if (counts.Contains(-1))
                    {
                        error = $"--crowd takes contestant counts from 2 to 1000 separated by commas, or none, not '{value}'.";
                        return null;
                    }

                    o = o with { Crowd = counts };
                    break;
                default:
                    error = $"Unknown option '{flag}'.";
                    return null;
            }
        }

        return o;
    }
}
