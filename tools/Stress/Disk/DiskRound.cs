using System.Text.Json;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Persistence;

namespace Stress.Disk;

/// <summary>
/// One round of one fault: the game runs its menu and earns coins every half second; the disk breaks, the game goes
/// on, the disk is mended, and without a further change the save must reach the disk within the store's retry.
/// </summary>
public sealed class DiskRound(IFaultyDisk disk, DiskFault fault, Random rng)
{
    private const int EarnEveryFrames = 30;

    public List<string> Problems { get; } = new();

    /// <summary>Frames from mending the disk until the file held the progress; -1 when it never did.</summary>
    public int SavedAfterFrames { get; private set; } = -1;

    public int OutageWarnings { get; private set; }

    public void Run(int seed)
    {
        foreach (string f in Directory.GetFileSystemEntries(disk.DataDir)) Delete(f);
        using var game = GameSession.Start(GameScenes.Menu, seed, disk.DataDir);
        var progress = ProgressController.Instance();
        int breakAt = 60 + rng.Next(120), mendAt = breakAt + 240 + rng.Next(240);
        int expected = progress.GetCoins();
        int outageStart = 0;
        for (int frame = 0; frame < mendAt; frame++)
        {
            if (frame == breakAt)
            {
                disk.Break(fault);
                outageStart = game.Log.Lines.Count;
            }

            // Earning ends half a second before the mend, so only the store's own retry can bring the save to the disk.
            if (frame % EarnEveryFrames == 0 && frame < mendAt - EarnEveryFrames)
            {
                progress.AddCoins(1);
                expected++;
            }

            if (!Step(game, frame)) return;
            if (progress.GetCoins() != expected) Problems.Add($"frame {frame}: the game holds {progress.GetCoins()} coins in memory, {expected} were earned");
        }

        bool refused = game.Host.Store.IsFailing;
        if (fault != DiskFault.Vanished && !refused) Problems.Add($"the {Describe(fault)} disk never refused a write, so the fault was not made");
        disk.Mend(fault);
        for (int frame = 0; frame <= KeyValueStore.RetryEveryFlushes + 5; frame++)
        {
            if (!Step(game, mendAt + frame)) return;
            if (SavedAfterFrames < 0 && !game.Host.Store.IsDirty && OnDisk() == expected) SavedAfterFrames = frame;
        }

        if (SavedAfterFrames < 0) Problems.Add($"{KeyValueStore.RetryEveryFlushes + 5} frames after the disk came back the file holds {Show(OnDisk())} coins, not the {expected} earned");
        JudgeLog(game, outageStart);
        if (game.Scene != GameScenes.Menu) Problems.Add($"the menu was left for '{game.Scene}'");
    }

    private static string Describe(DiskFault fault) => fault switch
    {
        DiskFault.ReadOnly => "read-only",
        DiskFault.Full => "full",
        _ => "vanished",
    };

    private static string Show(int? coins) => coins?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no readable";

    private static void Delete(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);
    }

    private bool Step(GameSession game, int frame)
    {
        try
        {
            game.Step();
            return true;
        }
        catch (Exception e)
        {
            Problems.Add($"frame {frame}: {e.GetType().Name} escaped: {e.Message}");
            return false;
        }
    }

    /// <summary>The coins the file on the disk holds now, read as the next launch would; null when it holds none.</summary>
    private int? OnDisk()
    {
        string file = Path.Combine(disk.DataDir, "prefs.json");
        if (!File.Exists(file)) return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(file));
            string data = json.RootElement.GetProperty(StoragerController.DataKey(StorageSlot.Progress)).GetString() ?? "";
            if (!CryptoController.Instance().TryDecrypt(data, out string doc)) return null;
            using var progress = JsonDocument.Parse(doc);
            return progress.RootElement.TryGetProperty(ProgressController.CoinsKey, out var c) ? c.GetInt32() : ProgressController.DefaultCoins;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Once: one line for the store's trouble, none repeated, no errors, and the line in the log file too.</summary>
    private void JudgeLog(GameSession game, int from)
    {
        var lines = game.Log.Lines.Skip(from).Where(l => l.Level != LogLevel.Info).ToList();
        string marker = fault == DiskFault.Vanished ? "had vanished" : "Saving failed";
        OutageWarnings = lines.Count(l => l.Text.Contains(marker, StringComparison.Ordinal));
        if (OutageWarnings != 1) Problems.Add($"the store said \"{marker}\" {OutageWarnings} times, not once");
        foreach (var (level, text) in lines.Where(l => l.Level == LogLevel.Error)) Problems.Add($"error line: {text}");
        foreach (var repeated in lines.GroupBy(l => l.Text).Where(g => g.Count() > 1)) Problems.Add($"said {repeated.Count()} times: {repeated.Key}");
        string logFile = Path.Combine(disk.DataDir, "quillorbit.log");
        if (fault != DiskFault.Full && (!File.Exists(logFile) || !File.ReadAllText(logFile).Contains(marker, StringComparison.Ordinal)))
        {
            Problems.Add($"the log file does not hold the \"{marker}\" line");
        }
    }
}
