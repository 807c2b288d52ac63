/*
 * Routes the command line to one of the tool's entry points and turns the result into the exit
 * code. Two inner modes and a fuzz mode for a single kind are matched on the raw arguments first,
 * because StressOptions.Parse would read their mode word as a suite name. Everything else goes
 * through Parse, and its Suite picks the runner.
 */
using System.Globalization;
using Stress.Disk;
using Stress.Fuzz;
using Stress.Kill;
using Stress.Monkey;

namespace Stress;

/// <summary>
/// Reliability suites anyone can run: kill, fuzz, monkey and disk. Each prints what it tried and what it found,
/// and exits 0 when nothing failed, 1 when something did, 2 for a bad command line.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 3 && args[0] == SaveLoopChild.Mode && args[1] == "--data-dir") return SaveLoopChild.Run(args[2]);
        // The list pattern matches exactly four arguments; with any other count the line falls
        // through to the option parser.
        if (args is [FuzzSuite.KindMode, var kind, var runs, var seed])
        {
            return FuzzSuite.RunKind(kind, int.Parse(runs, CultureInfo.InvariantCulture), int.Parse(seed, CultureInfo.InvariantCulture));
        }

        if (args is [MonkeyRoom.Mode, var room, var frames, var roomSeed])
        {
            return MonkeyRoom.Run(room, int.Parse(frames, CultureInfo.InvariantCulture), int.Parse(roomSeed, CultureInfo.InvariantCulture));
        }

        // Help counts only as the sole argument.
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine(StressOptions.Usage);
            return 0;
        }

        var options = StressOptions.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(StressOptions.Usage);
            return 2;
        }

        switch (options.Suite)
        {
            case "kill":
                return KillSuite.Run(options);
            case "fuzz":
                return FuzzSuite.Run(options);
            case "monkey":
                return MonkeySuite.Run(options);
            case "disk":
                return DiskSuite.Run(options, args);
            // Parse accepts any first word as the suite, so a misspelt name is caught only here.
            default:
                Console.Error.WriteLine($"Unknown suite '{options.Suite}'.");
                Console.Error.WriteLine(StressOptions.Usage);
                return 2;
        }
    }
}
