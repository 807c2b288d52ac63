using System.Collections.Concurrent;
using System.Diagnostics;
using Engine.Scenes;
using Engine.Testing;
using Game.Persistence;

namespace Stress.Kill;

/// <summary>
/// Kills a process that saves in a loop, at random moments, many times over, and after each kill checks that the
/// next launch reads the last or the one-before-last document asked for and that the launch count never goes
/// backwards. Several save folders run side by side, each killed in turn.
/// </summary>
public static class KillSuite
{
    private static readonly object _verifyGate = new();

    public static int Run(StressOptions options)
    {
        int runs = options.Runs ?? 1000;
        int lanes = Math.Clamp(options.Jobs, 1, runs);
        string root = Directory.CreateTempSubdirectory("quillorbit-kill-").FullName;
        var tally = new KillTally();
        var watch = Stopwatch.StartNew();
        try
        {
            Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
            {
                var rng = new Random(Seeds.Of(options.Seed, lane));
                string dir = Path.Combine(root, $"lane{lane}");
                var state = new SavedState(ProgressController.DefaultCoins, 0);
                var startUp = new StartUpEstimate();
                for (int run = lane; run < runs; run += lanes) state = RunOnce(dir, state, rng, startUp, tally);
            });
        }
        finally
        {
            TryDelete(root);
        }

        Console.WriteLine(tally.Summary(runs, lanes, watch.Elapsed));
        foreach (string problem in tally.Problems.Take(20)) Console.WriteLine("  " + problem);
        return tally.Failed ? 1 : 0;
    }

    private static SavedState RunOnce(string dir, SavedState before, Random rng, StartUpEstimate startUp, KillTally tally)
    {
        var lines = new ConcurrentQueue<string>();
        var launched = new ManualResetEventSlim();
        using var child = Process.Start(SelfProcess.StartInfo(SaveLoopChild.Mode, "--data-dir", dir))!;
        var started = Stopwatch.StartNew();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lines.Enqueue(e.Data);
            if (e.Data.StartsWith("launched ", StringComparison.Ordinal)) launched.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) lines.Enqueue("stderr: " + e.Data);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        // Some kills land in the start-up and the launch's own save; most land in the save loop.
        bool early = rng.NextDouble() < 0.15;
        if (early)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(rng.NextDouble() * startUp.Milliseconds));
        }
        else
        {
            if (launched.Wait(TimeSpan.FromSeconds(60))) startUp.Add(started.Elapsed.TotalMilliseconds);
            Thread.Sleep(TimeSpan.FromMilliseconds(rng.NextDouble() * 250));
        }

        bool diedByItself = child.HasExited;
        try
        {
            child.Kill();
        }
        catch (InvalidOperationException)
        {
            diedByItself = true;
        }

        child.WaitForExit();
        var report = ChildReport.Parse(lines);
        if (diedByItself)
        {
            tally.Problem($"the save loop in {dir} ended by itself (exit {child.ExitCode}): {string.Join(" | ", lines.TakeLast(5))}");
        }

        var (stored, readable, why) = Verify(dir);
        tally.Count(early, report);
        if (!readable)
        {
            tally.Unreadable(dir, why);
            return stored;
        }

        if (report.Launching is { } l && l != before.Launches + 1)
        {
            tally.Problem($"the save loop in {dir} started from launch {l - 1}, but the file held {before}");
        }

        var (outcome, reason) = KillVerdict.Judge(before, report, stored);
        tally.Judged(outcome, dir, reason);
        if (stored.Launches < before.Launches) tally.Backwards(dir, before, stored);
        return stored;
    }

    /// <summary>Reads the folder the way the next launch does; unreadable when the store or the document is refused.</summary>
    private static (SavedState Stored, bool Readable, string Why) Verify(string dir)
    {
        lock (_verifyGate)
        {
            using var log = new LogCapture();
            Log.WriteToStderr = false;
            SavedState stored;
            using (new Host(new HostOptions { DataDir = dir, Seed = 1, Clock = new FixedClock(1f / 60f) }, new SceneRegistry()))
            {
                var progress = ProgressController.Instance();
                stored = new SavedState(progress.GetCoins(), progress.GetLaunchCount());
            }

            var complaints = log.Warnings.Concat(log.Errors).ToList();
            // A store or document refused at start-up is kept beside the file as "prefs.json.damaged-…" or "….unreadable-…".
            var damaged = Directory.GetFiles(dir).Where(f => Path.GetFileName(f).StartsWith("prefs.json.", StringComparison.Ordinal) && !f.EndsWith(".tmp", StringComparison.Ordinal)).ToList();
            if (complaints.Count > 0 || damaged.Count > 0)
            {
                // Let the next run start from a clean folder, so one failure is counted once.
                foreach (string f in damaged) File.Delete(f);
                return (stored, false, string.Join(" | ", complaints.Concat(damaged.Select(Path.GetFileName))!));
            }

            return (stored, true, "");
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
