using System.Diagnostics;
using System.Globalization;

namespace Stress.Disk;

/// <summary>
/// The data folder turns read-only, fills up or vanishes while the game runs: the game must run on, say so once,
/// keep the progress in memory and save it when the disk takes writes again. On Linux the suite runs itself in a
/// private mount namespace with a small tmpfs of its own; where that is not allowed it injects the failures.
/// </summary>
public static class DiskSuite
{
    private const string InsideVariable = "QUILLORBIT_STRESS_MOUNT_NAMESPACE";

    public static int Run(StressOptions options, IReadOnlyList<string> args)
    {
        if (!options.Inject && OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(InsideVariable) is null && CanUnshare() is { } unshare)
        {
            return RunInNamespace(unshare, args);
        }

        string why = options.Inject ? "--inject" : Environment.GetEnvironmentVariable(InsideVariable) is null ? "no private mount namespace" : "";
        using var disk = (IFaultyDisk?)(why.Length == 0 ? MountedDisk.TryCreate(out why) : null) ?? new InjectedDisk(why);
        int rounds = options.Runs ?? 3;
        var rng = new Random(options.Seed);
        bool failed = false;
        Console.WriteLine($"disk: faults made with {disk.How}");
        foreach (var fault in Enum.GetValues<DiskFault>())
        {
            var watch = Stopwatch.StartNew();
            var problems = new List<string>();
            var savedAfter = new List<int>();
            for (int r = 0; r < rounds; r++)
            {
                var round = new DiskRound(disk, fault, rng);
                try
                {
                    round.Run(options.Seed + r);
                }
                catch (InvalidOperationException e)
                {
                    round.Problems.Add(e.Message);
                }

                problems.AddRange(round.Problems.Select(p => $"round {r + 1}: {p}"));
                if (round.SavedAfterFrames >= 0) savedAfter.Add(round.SavedAfterFrames);
            }

            failed |= problems.Count > 0;
            string saved = savedAfter.Count == 0 ? "never saved" : string.Create(CultureInfo.InvariantCulture, $"saved {savedAfter.Min()}–{savedAfter.Max()} frames after the disk came back");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"disk {Name(fault)}: {rounds} rounds, {problems.Count} problems{(problems.Count == 0 ? ": the game ran on, said so once and kept the progress in memory" : "")}; {saved}; {watch.Elapsed.TotalSeconds:F1} s; {(problems.Count == 0 ? "passed" : "FAILED")}"));
            foreach (string p in problems.Take(10)) Console.WriteLine("  " + p);
        }

        return failed ? 1 : 0;
    }

    private static string Name(DiskFault fault) => fault switch
    {
        DiskFault.ReadOnly => "read-only",
        DiskFault.Full => "full",
        _ => "vanished",
    };

    /// <summary>The unshare arguments that give this user a private mount namespace here, or null when none do.</summary>
    private static string[]? CanUnshare()
    {
        string[] asRoot = ["--mount", "--propagation", "private"];
        string[] asUser = ["--mount", "--map-root-user", "--propagation", "private"];
        foreach (var args in Environment.IsPrivilegedProcess ? [asRoot, asUser] : new[] { asUser })
        {
            if (ShellCommand.Run("unshare", [.. args, "true"]).Ok) return args;
        }

        return null;
    }

    private static int RunInNamespace(string[] unshare, IReadOnlyList<string> args)
    {
        var inner = SelfProcess.StartInfo([.. args]);
        var start = new ProcessStartInfo("unshare") { UseShellExecute = false };
        foreach (string a in unshare) start.ArgumentList.Add(a);
        start.ArgumentList.Add(inner.FileName);
        foreach (string a in inner.ArgumentList) start.ArgumentList.Add(a);
        start.Environment[InsideVariable] = "1";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
