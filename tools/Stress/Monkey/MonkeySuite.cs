/*
 * Drives one child process per scene and turns what the children print into a table and an exit
 * code. Run settles the list of scenes, then RunChild starts each child, listens to its output for
 * the result row and enforces a time limit. The results meet in a concurrent dictionary keyed by
 * room, and printing starts only when all children are done, so the table follows the list and not
 * the order of finishing. A failed scene build, a missing row or a row with problems makes the
 * exit code 1.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Game.Core;

namespace Stress.Monkey;

/// <summary>
/// Every registered room, and the menu, under random play, each in a process of its own, several side by side;
/// prints a row per room: frames, how often the room was entered and left, the way back to the menu, exceptions,
/// error lines, and what lived in the game from the first sample to the last.
/// </summary>
public static class MonkeySuite
{
    public static int Run(StressOptions options)
    {
        // The default of 36,000 frames is 10 simulated minutes, at the 3,600 frames a minute the
        // heading divides by.
        int frames = options.Frames ?? 36_000;
        List<string> rooms;
        var failedBuilds = new List<string>();
        // Rooms named in the options are taken as they are: no scene is looked up here, and the
        // list of failed builds stays empty.
        if (options.Rooms.Count > 0)
        {
            rooms = options.Rooms.ToList();
        }
        else
        {
            // This session serves only to list the rooms and is disposed at the end of the block,
            // before any child starts.
            using var game = GameSession.Start(null, options.Seed);
            rooms = [GameScenes.Menu, .. RoomScenes.Find(game.Host.Scenes, out failedBuilds)];
        }

        var watch = Stopwatch.StartNew();
        var rows = new ConcurrentDictionary<string, (MonkeyRow? Row, string Note)>();
        // The seed comes from the room's place in the list, not from scheduling, so the same list
        // gives the same seeds whatever the number of jobs. A room run alone has index 0 and may
        // so get another seed than in the full list.
        Parallel.ForEach(rooms, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, room => rows[room] = RunChild(room, frames, Seeds.Of(options.Seed, rooms.IndexOf(room))));

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: {rooms.Count} scenes, {frames} frames each ({frames / 3600.0:0.#} simulated minutes), seed {options.Seed}, {options.Jobs} at a time"));
        Console.WriteLine("| room | frames | s | gestures | in play / paused / covered | entered | left by the monkey | ways back checked | exceptions | error lines | warnings | objects | components | pooled | MiB | result |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        bool failed = failedBuilds.Count > 0;
        foreach (string room in rooms)
        {
            var (row, note) = rows[room];
            if (row is null)
            {
                failed = true;
                Console.WriteLine($"| {room} | | | | | | | | | | | | | | | FAILED: {note} |");
                continue;
            }

            failed |= !row.Passed;
            Console.WriteLine(Format(row));
        }

        foreach (string f in failedBuilds) Console.WriteLine("  scene build failed: " + f);
        foreach (string room in rooms)
        {
            // Rooms without a row are skipped too, as their note already stands in the table.
            if (rows[room].Row is not { Passed: false } row) continue;
            foreach (string p in row.Problems.Take(8)) Console.WriteLine($"  {room}: {p}");
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: {watch.Elapsed.TotalSeconds:F0} s; {(failed ? "FAILED" : "passed")}"));
        return failed ? 1 : 0;
    }

    private static string Format(MonkeyRow r)
    {
        var s = r.Samples;
        // Gives first, last and highest sample: 120, 180, 150 becomes "120 → 150 (max 180)".
        // Without samples the cell stays empty.
        string Range(Func<GrowthSample, double> f, string format) =>
            s.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"{f(s[0]).ToString(format, CultureInfo.InvariantCulture)} → {f(s[^1]).ToString(format, CultureInfo.InvariantCulture)} (max {s.Max(f).ToString(format, CultureInfo.InvariantCulture)})");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"| {r.Room} | {r.Frames} | {r.Seconds:F0} | {r.Gestures} | {(r.PlayShare < 0 ? "–" : r.PlayShare.ToString("P0", CultureInfo.InvariantCulture))} / {r.PausedShare:P0} / {r.CoveredShare:P0} | {r.Entries} | {r.LeftByMonkey} | {r.LeaveChecks} | {r.Exceptions} | {r.Errors} | {r.Warnings} | {Range(x => x.Objects, "0")} | {Range(x => x.Components, "0")} | {Range(x => x.Pooled, "0")} | {Range(x => x.MemoryMiB, "0")} | {(r.Passed ? "passed" : $"FAILED ({r.Problems.Count})")} |");
    }

    private static (MonkeyRow? Row, string Note) RunChild(string room, int frames, int seed)
    {
        var start = SelfProcess.StartInfo(MonkeyRoom.Mode, room, frames.ToString(CultureInfo.InvariantCulture), seed.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start)!;
        MonkeyRow? row = null;
        string progress = "0";
        var errors = new ConcurrentQueue<string>();
        // Both streams are read as they come, since a child blocks once a redirected pipe is full.
        // Null data marks the end of the stream.
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (MonkeyRow.FromLine(e.Data) is { } r) row = r;
            else if (e.Data.StartsWith("progress ", StringComparison.Ordinal)) progress = e.Data[9..];
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) errors.Enqueue(e.Data);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        // A frame that never ends is a hang: the budget is generous for a loaded machine and fails only a real one.
        var budget = TimeSpan.FromSeconds(120 + frames * 0.05);
        // For 36,000 frames the limit is 120 + 1,800 = 1,920 s.
        if (!child.WaitForExit(budget))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return (null, $"hung: no end after {budget.TotalSeconds:F0} s, last at frame {progress} (seed {seed})");
        }

        // The timed wait can return before the last output lines are handled; this one also waits
        // for the end of both streams, without which the row could still be null.
        child.WaitForExit();
        // A row counts whatever the exit code, because a child that found problems exits with 1
        // and still sends one.
        return row is null ? (null, $"the room's process ended with {child.ExitCode} and no row: {string.Join(" | ", errors.Take(3))}") : (row, "");
    }
}
