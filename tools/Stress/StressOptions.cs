/*
 * Turns the command line into an immutable record that the suites read. Parse takes the first
 * argument as the suite without checking its name, then walks the flags, replacing the record with
 * a changed copy for each one, so a repeated flag keeps its last value. The first bad argument
 * ends the walk with null and a message.
 */
using System.Globalization;

namespace Stress;

/// <summary>What one run of the stress tool was asked to do: a suite and its few knobs.</summary>
public sealed record StressOptions
{
    public const string Usage = """
        Usage: Stress <suite> [options]
          kill      a child process saves progress in a loop and is killed at random moments; the save must survive
          fuzz      damaged and hostile saves, remote configurations, data assets and input scripts
          monkey    every registered room (and the menu) under random input, headless
          disk      a data folder that turns read-only, fills up or vanishes while the game runs
        Options:
          --runs N      kill: kills (1000); fuzz: inputs of each kind (2000); disk: rounds of each case (3)
          --frames N    monkey: frames per room (36000, ten minutes at 60 frames a second)
          --seed N      seed of the random choices (1)
          --jobs N      monkey and kill: processes at once (4)
          --rooms A,B   monkey: only these scenes
          --inject      disk: make the faults by injection even where a disk could be mounted
        """;

    public string Suite { get; init; } = "";

    /// <summary>
    /// Null means the flag was not given; the default differs by suite, as the usage text shows, so
    /// no single number can stand here.
    /// </summary>
    public int? Runs { get; init; }

    public int? Frames { get; init; }

    public int Seed { get; init; } = 1;

    public int Jobs { get; init; } = 4;

    public IReadOnlyList<string> Rooms { get; init; } = [];

    public bool Inject { get; init; }

    /// <summary>The options of <paramref name="args"/>, or null with <paramref name="error"/> saying what was wrong.</summary>
    public static StressOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        if (args.Count == 0)
        {
            error = "Name a suite.";
            return null;
        }

        var o = new StressOptions { Suite = args[0] };
        for (int i = 1; i < args.Count; i++)
        {
            string flag = args[i];
            // Handled before a value is read, since this flag has none and would otherwise swallow
            // the next argument.
            if (flag == "--inject")
            {
                o = o with { Inject = true };
                continue;
            }

            if (i + 1 >= args.Count)
            {
                error = $"{flag} needs a value.";
                return null;
            }

            // Moves past the value so the loop lands on the next flag: in "fuzz --runs 5 --seed
            // 2", i goes from 1 to 2 here, then to 3. The value may itself begin with a dash, as
            // in "--seed -7".
            string value = args[++i];
            switch (flag)
            {
                case "--runs" when Whole(value, 1) is { } n:
                    o = o with { Runs = n };
                    break;
                case "--frames" when Whole(value, 1) is { } n:
                    o = o with { Frames = n };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    o = o with { Seed = seed };
                    break;
                case "--jobs" when Whole(value, 1) is { } n:
                    // Larger requests are capped without an error: 200 becomes 64.
                    o = o with { Jobs = Math.Min(n, 64) };
                    break;
                case "--rooms":
                    o = o with { Rooms = value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) };
                    break;
                // Reached when the guards above fail: "--runs 0" makes Whole return null, so its
                // own case is skipped and this one reports it.
                case "--runs" or "--frames" or "--jobs":
                    error = $"{flag} needs a whole number of at least 1, not '{value}'.";
                    return null;
                case "--seed":
                    error = $"--seed needs a whole number, not '{value}'.";
                    return null;
                default:
                    error = $"Unknown option '{flag}'.";
                    return null;
            }
        }

        return o;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "+5", "-5", "1,000" and " 5" all give null, as does
    /// a number too large for an int.
    /// </summary>
    private static int? Whole(string s, int min) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min ? n : null;
}
