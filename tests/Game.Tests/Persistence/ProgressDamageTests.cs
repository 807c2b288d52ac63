/*
 * Stores hand-written JSON through StoragerController, builds a new ProgressController on it and
 * checks what the getters answer and which warnings LogCapture holds. The tables cover values of
 * the wrong type, whole numbers in unusual spellings, counters near the limits of int, and text
 * that is no JSON object. Unusable values must give the defaults, and a later change must still be
 * saved.
 */
using Engine.Core;
using Engine.Testing;
using Game.Persistence;

namespace Game.Tests.Persistence;

/// <summary>Saves from older builds or edited by hand: odd values read as absent, are reported, and never crash the game.</summary>
public sealed class ProgressDamageTests : IDisposable
{
    /// <summary>
    /// Created before the log capture and disposed after it, so lines written while the harness
    /// starts or stops are not counted by the tests.
    /// </summary>
    private readonly Harness _harness = Harness.Create();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _harness.Dispose();
    }

    private static ProgressController LoadedFrom(string json)
    {
        StoragerController.Instance().Save(StorageSlot.Progress, json);
        return new SceneObject("reloaded").AddComponent<ProgressController>();
    }

    public static TheoryData<string, Func<ProgressController, object>, object> OddValues => new()
    {
        { "{\"coins\":\"abc\"}", p => p.GetCoins(), 5 },
        { "{\"coins\":4294967296}", p => p.GetCoins(), 5 },
        { "{\"coins\":12.5}", p => p.GetCoins(), 5 },
        { "{\"coins\":null}", p => p.GetCoins(), 5 },
        { "{\"lvl\":true}", p => p.GetLevel(), 1 },
        { "{\"sex\":[1]}", p => p.GetGender(), -1 },
        { "{\"launchGameCount\":{}}", p => p.GetLaunchCount(), 0 },
        { "{\"buyedItems\":\"1,2\"}", p => p.IsItemBought(1), false },
        { "{\"buyedItems\":[1,\"x\",3]}", p => p.IsItemBought(3), true },
        { "{\"installedItems\":[7]}", p => p.GetInstalledItems().Count, 0 },
        { "{\"installedItems\":{\"a\":1,\"2\":7,\"3\":\"x\"}}", p => string.Join(",", p.GetInstalledItems()), "[2, 7]" },
        { "{\"seasonsOpened\":5}", p => p.GetSeasonAdViews(1), 0 },
        { "{\"playingSeasons\":{\"3\":3}}", p => p.IsSeasonPlayed(3), false },
        { "{\"newYearInfo\":7}", p => p.GetNewYearInfo()._completedLvl, 1 },
        { "{\"newYearInfo\":{\"_completedLvl\":\"9\",\"_firstOpened\":true}}", p => (p.GetNewYearInfo()._completedLvl, p.GetNewYearInfo()._firstOpened), (1, true) },
        { "{\"RedLightRoom\":\"\\uDE34\"}", p => (p.IsLevelCompleted("RedLightRoom"), p.GetLevelResult("RedLightRoom")), (false, "--:--") },
        { "{\"\\uDE34\":1,\"coins\":8}", p => p.GetCoins(), 8 },
        { "{\"RedLightRoom\":42}", p => (p.IsLevelCompleted("RedLightRoom"), p.GetLevelResult("RedLightRoom")), (false, "--:--") },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void A_value_of_the_wrong_type_reads_as_absent_with_a_warning(string json, Func<ProgressController, object> read, object expected)
    {
        var p = LoadedFrom(json);
        Assert.Equal(expected, read(p));
        // The second read must give the same answer without a second warning, as the count below
        // is one.
        Assert.Equal(expected, read(p));
        Assert.Single(_log.Of(LogLevel.Warning));

        // The game carries on and the next change is saved as usual.
        p.AddCoins(1);
        Assert.Equal(p.ToJson(), StoragerController.Instance().Load(StorageSlot.Progress));
    }

    /// <summary>
    /// A number counts by its value, not its spelling: 7.0 has no fraction and 1e2 is 100, while
    /// 12.5 in OddValues falls back to the default.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":7.0}", 7)]
    [InlineData("{\"coins\":1e2}", 100)]
    [InlineData("{\"coins\":-2147483648}", int.MinValue)]
    public void Whole_numbers_in_other_spellings_are_accepted(string json, int coins)
    {
        Assert.Equal(coins, LoadedFrom(json).GetCoins());
        Assert.Empty(_log.Of(LogLevel.Warning));
    }

    [Theory]
    [InlineData("{\"coins\":2147483640}", "coins")]
    [InlineData("{\"coins\":-2147483640}", "spend")]
    [InlineData("{\"lvl\":2147483647}", "level")]
    [InlineData("{\"launchGameCount\":2147483647}", "launch")]
    [InlineData("{\"launchGameCount\":-7}", "launch")]
    [InlineData("{\"seasonsOpened\":{\"1\":2147483647}}", "season")]
    public void Counters_at_the_ends_of_a_whole_number_stop_there_instead_of_wrapping(string json, string counter)
    {
        var p = LoadedFrom(json);
        (Func<int> read, Action change, bool up) = counter switch
        {
            "coins" => ((Func<int>)p.GetCoins, (Action)(() => p.AddCoins(49)), true),
            "spend" => (p.GetCoins, () => p.SpendCoins(int.MaxValue), false),
            "level" => (p.GetLevel, () => p.AddLevels(1), true),
            "launch" => (p.GetLaunchCount, p.CountLaunch, true),
            _ => (() => p.GetSeasonAdViews(1), () => p.AddSeasonAdView(1), true),
        };
        int before = read();
        change();
        // A wrap would make the value fall below before. The second condition is for the stored
        // launch count of -7, where plain counting would give -6; it must come out at 1 or more.
        // Spending int.MaxValue from -2147483640 would pass the lower end and must stop at it.
        if (up) Assert.True(read() >= before && read() >= 1, $"{before} went to {read()}");
        else Assert.Equal(int.MinValue, read());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("\"coins\"")]
    [InlineData("{\"coins\":5")]
    public void A_document_that_is_not_a_json_object_starts_a_new_player(string json)
    {
        var p = LoadedFrom(json);
        Assert.Equal((5, 1), (p.GetCoins(), p.GetLevel()));
        Assert.Single(_log.Of(LogLevel.Warning));
        p.CountLaunch();
        // The unreadable text is dropped and the defaults are not written out, so the first save
        // holds just the launch count.
        Assert.Equal("{\"launchGameCount\":1}", StoragerController.Instance().Load(StorageSlot.Progress));
    }
}
