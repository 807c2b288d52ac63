using System.Diagnostics;

namespace Stress.Fuzz;

/// <summary>
/// Feeds damaged and hostile outside input to the game, kind by kind: stored values, remote configurations, data
/// assets and input scripts. Nothing may escape as an exception, the game must keep running, and every refusal must
/// be one clear log line. Each kind runs in a process of its own, side by side.
/// </summary>
public static class FuzzSuite
{
    public const string KindMode = "fuzz-kind";

    private static readonly string[] _kinds = ["stored", "config", "assets", "scripts"];

    public static int Run(StressOptions options)
    {
        int runs = options.Runs ?? 2000;
        var watch = Stopwatch.StartNew();
        var children = _kinds.Select(k => Start(k, runs, options.Seed)).ToList();
        bool failed = false;
        foreach (var (kind, child, output) in children)
        {
            child.WaitForExit();
            string text = output.ToString().TrimEnd();
            Console.WriteLine(text.Length > 0 ? text : $"{kind}: the fuzzing process printed nothing (exit {child.ExitCode})");
            failed |= child.ExitCode != 0;
            child.Dispose();
        }

        Console.WriteLine($"fuzz: {runs} inputs of each kind, seed {options.Seed}; {watch.Elapsed.TotalSeconds:F0} s; {(failed ? "FAILED" : "passed")}");
        return failed ? 1 : 0;
    }

    /// <summary>The inner mode: one kind, in this process.</summary>
    public static int RunKind(string kind, int runs, int seed)
    {
        using IFuzzKind fuzz = kind switch
        {
            "stored" => new StoredValueFuzz(),
            "scripts" => new InputScriptFuzz(),
            "config" => new RemoteConfigFuzz(),
            "assets" => new DataAssetFuzz(),
            _ => throw new ArgumentException($"Unknown fuzz kind '{kind}'.", nameof(kind)),
        };
        var tally = new FuzzTally(fuzz.Name);
        for (int i = 0; i < runs; i++) tally.Add(i, fuzz.Try(i, new Random(Seeds.Of(seed, Array.IndexOf(_kinds, kind), i))));
        Console.WriteLine(tally.Line());
        foreach (string f in tally.Failures.Take(10)) Console.WriteLine("  " + f);
        return tally.Failed == 0 ? 0 : 1;
    }

    private static (string Kind, Process Child, System.Text.StringBuilder Output) Start(string kind, int runs, int seed)
    {
        var output = new System.Text.StringBuilder();
        var child = Process.Start(SelfProcess.StartInfo(KindMode, kind, runs.ToString(System.Globalization.CultureInfo.InvariantCulture), seed.ToString(System.Globalization.CultureInfo.InvariantCulture)))!;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (output) output.AppendLine(e.Data);
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (string.IsNullOrWhiteSpace(e.Data)) return;
            lock (output) output.AppendLine("  stderr: " + e.Data);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return (kind, child, output);
    }
}
