using System.Globalization;
using Engine.Scenes;
using Game.Persistence;

namespace Stress.Kill;

/// <summary>
/// The process that is killed: it counts a launch and then saves progress in a loop through the game's own
/// storage into the real file, saying on standard output what it is about to save and what has been saved, so the
/// suite knows which documents the file may hold after the kill.
/// </summary>
public static class SaveLoopChild
{
    public const string Mode = "kill-child";

    public static int Run(string dataDir)
    {
        Log.WriteToStderr = false;
        using var host = new Host(new HostOptions { DataDir = dataDir, Seed = 1, Clock = new FixedClock(1f / 60f) }, new SceneRegistry());
        var progress = ProgressController.Instance();
        var c = CultureInfo.InvariantCulture;
        Console.Out.WriteLine(string.Create(c, $"launching {progress.GetLaunchCount() + 1}."));
        progress.CountLaunch();
        Console.Out.WriteLine(string.Create(c, $"launched {progress.GetLaunchCount()}."));
        for (int i = 0; ; i++)
        {
            int next = progress.GetCoins() + 1;
            Console.Out.WriteLine(string.Create(c, $"saving {next}."));
            progress.AddCoins(1);
            Console.Out.WriteLine(string.Create(c, $"saved {next}."));

            // The document grows to a few hundred keys, so a write takes long enough for kills to land inside it.
            progress.GetLevelResult(string.Create(c, $"StressRoom{i % 300}"));
            host.Step();
        }
    }
}
