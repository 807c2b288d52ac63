using System.Globalization;
using System.Text.RegularExpressions;
using Game.Core;
using Game.Menu;
using Game.Persistence;
using Game.Tests.Persistence;

namespace Game.Tests.Menu.EndToEnd;

/// <summary>
/// The road of one play through the built game, headless: a new player chooses a gender, opens the first season,
/// plays a room, wins it by keyboard and goes back to the menu; a second launch on the same data folder shows
/// the result and the coins that were earned.
/// </summary>
public sealed partial class MenuEndToEndTests
{
    // The rooms the road goes through: a whole race against the doll.
    public static readonly TheoryData<string> Rooms = new() { RoomWin.RedLight.Scene };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_won_room_pays_and_its_result_is_shown_again_after_the_game_restarts(string scene)
    {
        var room = RoomWin.Of(scene);
        var taps = TapPoints.Measure(room);
        using var dir = new TempDataDir();

        var first = Play(dir.Path, EndToEndScript.FirstRun(taps, room));
        Assert.True(first.Scene == GameScenes.Menu, $"the first run ended in '{first.Scene}', not back in the menu");
        Assert.Equal(0, first.Gender);
        Assert.Matches(ElapsedTime(), first.Results[room.Scene]);
        Assert.Equal(ProgressController.DefaultLevel + 1, first.Level);
        Assert.InRange(first.Coins, ProgressController.DefaultCoins + (10 * room.Payments), ProgressController.DefaultCoins + (49 * room.Payments));
        Assert.Equal(first.Coins.ToString(CultureInfo.InvariantCulture), first.ShownCoins);
        Assert.All(first.Results.Where(r => r.Key != room.Scene), r => Assert.Equal(ProgressController.NotCompletedResult, r.Value));
        Assert.True(File.Exists(Path.Combine(dir.Path, "prefs.json")));

        var second = Play(dir.Path, EndToEndScript.SecondRun(taps));
        Assert.Equal(GameScenes.Menu, second.Scene);
        Assert.Equal(first.Coins, second.Coins);
        Assert.Equal(first.Level, second.Level);
        Assert.Equal(first.Gender, second.Gender);
        Assert.Equal(first.Results, second.Results);

        // What the menu itself shows: the coin and level labels and the room's cell in the games carousel.
        Assert.Equal(first.ShownCoins, second.ShownCoins);
        Assert.Equal(second.Level.ToString(CultureInfo.InvariantCulture), second.ShownLevel);
        Assert.Equal(first.Results[room.Scene], second.ShownResults[room.Scene]);
    }

    /// <summary>One headless run of the game with the script; returns the progress it prints at exit.</summary>
    private static ProgressReport Play(string dataDir, EndToEndScript script)
    {
        string scriptPath = Path.Combine(dataDir, "input-script.json");
        File.WriteAllText(scriptPath, script.ToJson());
        var (exit, output, errors) = GameProcess.Run(
            "--headless", "--data-dir", dataDir, "--input-script", scriptPath, "--frames", script.Frames.ToString(CultureInfo.InvariantCulture),
            "--seed", "7", "--lang", "en", "--dump-progress");
        Assert.True(exit == 0, $"the game exited with {exit}: {errors}");
        string? line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault(l => l.StartsWith('{'));
        Assert.True(line is not null, $"the game printed no progress; its output: {output} {errors}");
        return ProgressReport.FromJson(line)!;
    }

    [GeneratedRegex(@"^\d\d:\d\d$")]
    private static partial Regex ElapsedTime();
}
