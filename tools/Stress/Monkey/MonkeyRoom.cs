using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Stress.Monkey;

/// <summary>
/// One room under random play for a number of frames, in its own process: the room is entered again whenever the
/// monkey leaves it, the way back to the menu is tried at set times (it must always be found), and what lives in the
/// game is sampled as it goes. The menu's row plays the menu, and every room it starts must lead back to it.
/// </summary>
public static class MonkeyRoom
{
    public const string Mode = "monkey-room";

    /// <summary>Frames the way back to the menu may take before the room counts as stuck.</summary>
    public const int LeaveBudget = 1200;

    public static int Run(string room, int frames, int seed)
    {
        var rng = new Random(seed);
        var problems = new List<string>();
        var samples = new List<GrowthSample>();
        string dataDir = Directory.CreateTempSubdirectory("quillorbit-monkey-").FullName;
        var watch = Stopwatch.StartNew();
        int framed = 0, entries = 1, left = 0, checks = 0, exceptions = 0, errorsSeen = 0, inPlay = 0, covered = 0, paused = 0;
        bool sampleDue = false;
        int sampleEvery = Math.Clamp(frames / 10, 600, 3600), leaveEvery = Math.Max(3000, frames / 4);
        bool menuRow = room == GameScenes.Menu;
        using var game = GameSession.Start(room, seed, dataDir, language: seed % 2 == 0 ? "en" : "ru");
        var hand = new MonkeyHand(rng, game.Input);
        for (int frame = 1; frame <= frames && exceptions < 5; frame++)
        {
            if (frame % 600 == 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"progress {frame}"));
            hand.Act();
            try
            {
                game.Step();
            }
            catch (Exception e)
            {
                exceptions++;
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame} in '{game.Scene}': {e.GetType().Name}: {e.Message} {FirstFrame(e)}"));
                Reenter(game, hand, room);
                continue;
            }

            foreach (var error in game.Log.Errors.Skip(errorsSeen)) problems.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame} in '{game.Scene}': error line: {error}"));
            errorsSeen = game.Log.Errors.Count();
            // Samples are taken in the row's own scene only, so they compare like with like.
            sampleDue |= frame % sampleEvery == 0;
            if (sampleDue && game.Scene == room)
            {
                samples.Add(GrowthSample.Take(game, frame));
                sampleDue = false;
            }

            if (game.Host.IsPaused) covered++;
            else if (Game.Core.RoomUi.RoomPause.IsPaused) paused++;
            else if (RoomPlay.InPlay() is { } playing)
            {
                framed++;
                if (playing) inPlay++;
            }

            bool checkDue = frame % leaveEvery == 0 || frame == frames;
            bool wandered = menuRow ? game.Scene != GameScenes.Menu : game.Scene != room;
            if (checkDue || (menuRow && wandered && rng.Next(600) == 0))
            {
                // From wherever the monkey is, the menu must be reachable the way a player reaches it.
                checks++;
                if (MenuPath.Leave(game, hand, LeaveBudget) is { } stuck)
                {
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"stuck at frame {frame} (seed {seed}): no way back to the menu within {LeaveBudget} frames, {stuck}"));
                }

                if (!menuRow && frame < frames)
                {
                    Reenter(game, hand, room);
                    entries++;
                }
            }
            else if (!menuRow && wandered && game.Scene == GameScenes.Menu)
            {
                left++;
                Reenter(game, hand, room);
                entries++;
            }
        }

        int warnings = game.Log.Warnings.Count();
        problems.AddRange(Growth(samples));
        var row = new MonkeyRow
        {
            Room = room,
            Frames = frames,
            Seconds = watch.Elapsed.TotalSeconds,
            Gestures = hand.Gestures,
            Entries = entries,
            LeftByMonkey = left,
            LeaveChecks = checks,
            Exceptions = exceptions,
            Errors = game.Log.Errors.Count(),
            Warnings = warnings,
            PlayShare = framed == 0 ? -1 : inPlay / (double)frames,
            CoveredShare = covered / (double)frames,
            PausedShare = paused / (double)frames,
            Samples = samples,
            Problems = problems,
        };
        Console.WriteLine(row.ToLine());
        TryDelete(dataDir);
        return row.Passed ? 0 : 1;
    }

    private static IEnumerable<string> Growth(List<GrowthSample> s)
    {
        string?[] verdicts =
        [
            MonkeyRow.Unbounded("live scene objects", s.Select(x => (double)x.Objects).ToList(), 400),
            MonkeyRow.Unbounded("live components", s.Select(x => (double)x.Components).ToList(), 800),
            MonkeyRow.Unbounded("pooled instances", s.Select(x => (double)x.Pooled).ToList(), 60),
            MonkeyRow.Unbounded("managed memory (MiB)", s.Select(x => x.MemoryMiB).ToList(), 32),
        ];
        return verdicts.OfType<string>().Select(v => "unbounded growth: " + v);
    }

    private static void Reenter(GameSession game, MonkeyHand hand, string room)
    {
        hand.ReleaseAll();
        try
        {
            game.Host.Scenes.LoadSceneNow(room);
        }
        catch (Exception e)
        {
            Log.Error($"Entering '{room}' again failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private static string FirstFrame(Exception e) =>
        e.StackTrace?.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains(" in ", StringComparison.Ordinal)) ?? "";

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
