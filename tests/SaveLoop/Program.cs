using System.Globalization;
using Engine.Core;
using Engine.Scenes;
using Game.Persistence;

namespace SaveLoop;

/// <summary>
/// Saves progress in a loop until it is killed, printing "saved N." once each save has returned, so a test
/// can kill it at an arbitrary moment and check what the next launch reads.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int at = Array.IndexOf(args, "--data-dir");
        if (at < 0 || at + 1 >= args.Length)
        {
            Console.Error.WriteLine("usage: SaveLoop --data-dir <folder>");
            return 2;
        }

        using var host = new Host(new HostOptions { DataDir = args[at + 1], Seed = 1, Clock = new FixedClock(1f / 60f) }, new SceneRegistry());
        var progress = ProgressController.Instance();
        for (int i = 0; ; i++)
        {
            progress.AddCoins(1);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {progress.GetCoins()}."));

            // The document grows, so later writes take longer and a kill is likelier to land inside one.
            if (i % 4 == 0) progress.MarkSeasonPlayed(i % 50);
            host.Step();
        }
    }
}
