using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine.Testing;
using Game.Persistence;

namespace Game.Tests.Persistence;

/// <summary>A process killed while it saves must leave the last acknowledged save readable.</summary>
public sealed class InterruptedSaveTests
{
    private static readonly TimeSpan _budget = TimeSpan.FromSeconds(20);

    private static string SaveLoopPath =>
        typeof(InterruptedSaveTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveLoopPath").Value!;

    [Fact]
    public void Killing_the_game_while_it_saves_leaves_the_last_acknowledged_save_readable()
    {
        Assert.True(File.Exists(SaveLoopPath), $"The save loop program was not built at {SaveLoopPath}.");
        using var dir = new TempDataDir();
        int acknowledged = 0;

        // Each round continues the same save and is killed after a different number of saves.
        foreach (int savesBeforeKill in new[] { 15, 40, 73 })
        {
            int last = RunAndKill(dir.Path, acknowledged + savesBeforeKill);
            Assert.True(last >= acknowledged + savesBeforeKill, $"only {last} saves were acknowledged");

            using (Harness.Create(dataDir: dir.Path))
            {
                int coins = ProgressController.Instance().GetCoins();

                // At most one save can have finished without being reported before the kill.
                Assert.InRange(coins, last, last + 1);
                acknowledged = coins;
            }

            Assert.Empty(Directory.GetFiles(dir.Path, "prefs.json.damaged-*"));
        }
    }

    /// <summary>Runs the save loop until it reports <paramref name="coinsToReach"/>, kills it, returns the last reported coins.</summary>
    private static int RunAndKill(string dataDir, int coinsToReach)
    {
        // The same dotnet host that runs the tests, when it can be told; else the one on the path.
        string? self = Environment.ProcessPath;
        string dotnet = self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(SaveLoopPath);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);

        using var child = Process.Start(start)!;
        var lines = new BlockingCollection<string>();
        var errors = new ConcurrentQueue<string>();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) lines.CompleteAdding();
            else lines.Add(e.Data);
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) errors.Enqueue(e.Data);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        int last = 0;
        var deadline = Stopwatch.StartNew();
        try
        {
            while (last < coinsToReach)
            {
                var left = _budget - deadline.Elapsed;
                if (left <= TimeSpan.Zero || !lines.TryTake(out string? line, left))
                {
                    Assert.Fail($"The save loop reported {last} of {coinsToReach} saves and then stopped or timed out; its errors: {string.Join(" | ", errors)}");
                    return last;
                }

                last = Math.Max(last, Parse(line));
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        // Lines already written before the kill count as acknowledged too.
        foreach (string line in lines.GetConsumingEnumerable()) last = Math.Max(last, Parse(line));
        return last;
    }

    // A line cut short by the kill has no closing full stop and counts for nothing.
    private static int Parse(string line) =>
        line.StartsWith("saved ", StringComparison.Ordinal) && line.EndsWith('.')
            ? int.Parse(line.AsSpan(6, line.Length - 7), NumberStyles.None, CultureInfo.InvariantCulture)
            : 0;
}
