/*
 * Checks ProgressController's rules against the JSON document it saves. A test acts on the shared
 * controller through Progress, or on one built by LoadedFrom or Reload, then compares the getters
 * with Stored, the text read back through StoragerController. Memory and stored text are looked at
 * separately, because some reads change the first without saving. Tests about disk contents create
 * a further Harness with a temporary data directory, and the controllers then work on that one.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Testing;
using Game.Persistence;
using Game.Services.Analytics;

namespace Game.Tests.Persistence;

public sealed class ProgressTests : IDisposable
{
    private readonly Harness _harness = Harness.Create(seed: 11);
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _harness.Dispose();
    }

    /// <summary>
    /// Asks for the instance at each use, because a test that starts another Harness needs that
    /// harness's controller, not one remembered from before.
    /// </summary>
    private static ProgressController Progress => ProgressController.Instance();

    /// <summary>
    /// An empty string means that no progress has been saved yet.
    /// </summary>
    private static string Stored => StoragerController.Instance().Load(StorageSlot.Progress);

    /// <summary>A fresh controller that reads the store again, as the next launch would.</summary>
    private static ProgressController Reload() => new SceneObject("reloaded").AddComponent<ProgressController>();

    private static ProgressController LoadedFrom(string json)
    {
        StoragerController.Instance().Save(StorageSlot.Progress, json);
        return Reload();
    }

    [Fact]
    public void A_new_player_starts_with_the_defaults_and_nothing_stored()
    {
        var p = Progress;
        Assert.Equal(5, p.GetCoins());
        Assert.Equal(1, p.GetLevel());
        Assert.Equal(-1, p.GetGender());
        Assert.Equal(0, p.GetLaunchCount());
        Assert.False(p.IsRated());
        Assert.False(p.IsItemBought(1));
        Assert.Empty(p.GetInstalledItems());
        Assert.Equal(0, p.GetSeasonAdViews(1));
        Assert.False(p.IsSeasonPlayed(1));
        Assert.False(_harness.Host.Store.HasKey("progressPlayer"));
    }

    /// <summary>
    /// A key keeps the place of its first write: coins stays second although it changes last,
    /// ending at 5 + 10 + 1 = 16. Two ad views of season 4 raise one counter to 2, and
    /// _isCompletedTree is written out although it was left at false.
    /// </summary>
    [Fact]
    public void The_document_is_compact_json_in_the_order_keys_were_first_written()
    {
        var p = Progress;
        p.CountLaunch();
        p.AddCoins(10);
        p.SetGender(1);
        p.InstallItem(0, 3);
        p.AddBoughtItem(3);
        p.SetRated();
        p.MarkSeasonPlayed(2);
        p.AddSeasonAdView(4);
        p.AddSeasonAdView(4);
        p.SetNewYearInfo(new NewYearProgressInfo { _completedLvl = 2, _firstOpened = true });
        p.AddCoins(1);

        Assert.Equal(
            "{\"launchGameCount\":1,\"coins\":16,\"sex\":1,\"installedItems\":{\"0\":3},\"buyedItems\":[3],\"ratedKey\":true,"
            + "\"playingSeasons\":[2],\"seasonsOpened\":{\"4\":2},\"newYearInfo\":{\"_completedLvl\":2,\"_firstOpened\":true,\"_isCompletedTree\":false}}",
            Stored);
    }

    /// <summary>
    /// Every_change_is_saved_at_once runs these on a save with item 4 in slot 0, so uninstalling
    /// slot 0 has something to change. SpendCoins(8) takes more than the 5 starting coins, which
    /// leaves -3 and is saved too.
    /// </summary>
    public static TheoryData<string, Action<ProgressController>> Mutations => new()
    {
        { "AddLevels", p => p.AddLevels(2) },
        { "AddCoins", p => p.AddCoins(3) },
        { "SpendCoins", p => p.SpendCoins(8) },
        { "CompleteLevel", p => p.CompleteLevel("GlassBridgeRoom", "01:02") },
        { "AddBoughtItem", p => p.AddBoughtItem(12) },
        { "InstallItem", p => p.InstallItem(0, 12) },
        { "UninstallItem", p => p.UninstallItem(0) },
        { "SetGender", p => p.SetGender(0) },
        { "SetRated", p => p.SetRated() },
        { "CountLaunch", p => p.CountLaunch() },
        { "AddSeasonAdView", p => p.AddSeasonAdView(2) },
        { "MarkSeasonPlayed", p => p.MarkSeasonPlayed(2) },
        { "SetNewYearInfo", p => p.SetNewYearInfo(new NewYearProgressInfo { _completedLvl = 5 }) },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void Every_change_is_saved_at_once(string name, Action<ProgressController> change)
    {
        using var dir = new TempDataDir();
        using var disk = Harness.Create(dataDir: dir.Path);
        var p = LoadedFrom("{\"installedItems\":{\"0\":4}}");
        string before = Stored;
        change(p);
        Assert.NotEqual(before, Stored);
        Assert.Equal(p.ToJson(), Stored);
        Assert.Equal(Stored, Reload().ToJson());

        // Already on disk, not waiting for the end of the frame.
        Assert.False(disk.Host.Store.IsDirty, name);
        // A second store opened on the same file sees what was written to disk, not what the first
        // one holds in memory.
        var onDisk = new Engine.Storage.KeyValueStore(Path.Combine(dir.Path, "prefs.json"));
        Assert.Equal(disk.Host.Store.GetString("progressPlayer"), onDisk.GetString("progressPlayer"));
    }

    [Fact]
    public void Coins_and_level_listeners_run_after_the_save_and_can_be_removed()
    {
        var p = Progress;
        var seen = new List<string>();
        // Reads the stored text at the moment of the call, so a listener run before the save would
        // record the old number. From 5 coins, adding 10 and spending 20 gives 15 and then -5; the
        // changes after removal leave no entry.
        Action coins = () => seen.Add("coins " + JsonNode.Parse(Stored)!["coins"]);
        Action level = () => seen.Add("lvl " + JsonNode.Parse(Stored)!["lvl"]);
        ProgressController.AddCoinsListener(coins);
        ProgressController.AddLevelListener(level);

        p.AddCoins(10);
        p.SpendCoins(20);
        p.AddLevels(1);
        ProgressController.RemoveCoinsListener(coins);
        ProgressController.RemoveLevelListener(level);
        p.AddCoins(1);
        p.AddLevels(1);

        Assert.Equal(new[] { "coins 15", "coins -5", "lvl 2" }, seen);
    }

    [Fact]
    public void Winning_a_room_twice_pays_twice_but_raises_the_level_and_reports_once()
    {
        var p = Progress;
        var events = new List<string>();
        ProgressController.AddCoinsListener(() => events.Add("coins"));
        ProgressController.AddLevelListener(() => events.Add("level"));

        p.CompleteLevel("RedLightRoom", "00:41");
        int afterFirst = p.GetCoins();
        p.CompleteLevel("RedLightRoom", "00:35");

        // The 5 taken off is the starting balance. Both wins pay 10 to 49 coins, but only the
        // first win of the room raises the level, from 1 to 2.
        Assert.InRange(afterFirst - 5, 10, 49);
        Assert.InRange(p.GetCoins() - afterFirst, 10, 49);
        Assert.Equal(2, p.GetLevel());
        Assert.Equal(new[] { "coins", "level", "coins" }, events);
        Assert.Single(AnalyticsController.Instance().Sent, e => e == "CompletedLVL_RedLightRoom");
        Assert.True(p.IsLevelCompleted("RedLightRoom"));
        Assert.Equal("00:35", p.GetLevelResult("RedLightRoom"));
        Assert.Equal("00:35", JsonNode.Parse(Stored)!["RedLightRoom"]!.GetValue<string>());
    }

    [Fact]
    public void A_win_pays_every_amount_from_10_to_49_and_nothing_else()
    {
        var p = Progress;
        var paid = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            int before = p.GetCoins();
            p.CompleteLevel("Room" + (i % 7), "Completed!");
            paid.Add(p.GetCoins() - before);
        }

        // Range(10, 40) is 40 numbers starting at 10, so it ends at 49. The level is 1 plus one
        // first win for each of the 7 room names, i % 7 giving 0 to 6.
        Assert.Equal(Enumerable.Range(10, 40), paid.Order());
        Assert.Equal(8, p.GetLevel());
    }

    [Fact]
    public void A_room_never_won_reads_as_dashes_and_is_added_empty_with_the_next_save()
    {
        var p = Progress;
        Assert.False(p.IsLevelCompleted("MazeRoom"));
        Assert.Equal("--:--", p.GetLevelResult("MazeRoom"));
        // Asking has put an empty entry for the room in memory; it must still count as not won,
        // and nothing is stored until SetGender saves. That is why MazeRoom comes before sex in
        // the text.
        Assert.False(p.IsLevelCompleted("MazeRoom"));
        Assert.Equal(string.Empty, Stored);

        p.SetGender(1);
        Assert.Equal("{\"MazeRoom\":\"\",\"sex\":1}", Stored);
    }

    [Fact]
    public void Uninstalling_a_slot_never_worn_changes_and_saves_nothing()
    {
        var p = Progress;
        p.InstallItem(0, 4);
        string before = Stored;
        p.UninstallItem(1);
        Assert.Equal(before, Stored);
        Assert.Equal(new Dictionary<int, int> { [0] = 4 }, p.GetInstalledItems());

        p.UninstallItem(0);
        // An emptied slot stays in the document with item -1, whereas slot 1, which had no entry,
        // got none.
        Assert.Equal(-1, p.GetInstalledItems()[0]);
        Assert.False(p.IsItemInstalled(0, 4));
    }

    [Fact]
    public void Buying_an_item_twice_keeps_one_entry_and_saves_once()
    {
        var p = Progress;
        p.AddBoughtItem(7);
        string before = Stored;
        p.AddSeasonAdView(1);
        string afterOther = Stored;
        // The season view in between shows that Stored follows a change, so equal text after the
        // second purchase means that nothing was added.
        p.AddBoughtItem(7);
        Assert.NotEqual(before, afterOther);
        Assert.Equal(afterOther, Stored);
        Assert.Equal("[7]", JsonNode.Parse(Stored)!["buyedItems"]!.ToJsonString());
    }

    [Fact]
    public void With_ads_removed_every_season_counts_as_fully_watched()
    {
        var p = Progress;
        p.AddSeasonAdView(2);
        // The provider is static and would stay replaced for later tests, so the finally block
        // puts it back. While it returns true, the recorded views are covered by 9999999 but kept:
        // season 2 answers 1 again afterwards.
        var previous = ProgressController.AdsRemovedProvider;
        try
        {
            ProgressController.AdsRemovedProvider = () => true;
            Assert.Equal(9999999, p.GetSeasonAdViews(2));
            Assert.Equal(9999999, p.GetSeasonAdViews(40));
        }
        finally
        {
            ProgressController.AdsRemovedProvider = previous;
        }

        Assert.Equal(1, p.GetSeasonAdViews(2));
    }

    [Fact]
    public void A_season_played_twice_is_listed_twice()
    {
        var p = Progress;
        p.MarkSeasonPlayed(3);
        p.MarkSeasonPlayed(3);
        Assert.True(p.IsSeasonPlayed(3));
        // Unlike bought items, plays are appended without a check for duplicates.
        Assert.Equal("[3,3]", JsonNode.Parse(Stored)!["playingSeasons"]!.ToJsonString());
    }

    [Fact]
    public void Values_loaded_from_storage_answer_like_values_the_game_wrote()
    {
        var p = LoadedFrom("{\"installedItems\":{\"2\":7},\"buyedItems\":[4,9],\"seasonsOpened\":{\"1\":2},\"playingSeasons\":[5],"
            + "\"coins\":120,\"lvl\":6,\"sex\":1,\"ratedKey\":true,\"launchGameCount\":3,\"SniperRoom\":\"01:10\"}");
        Assert.True(p.IsItemInstalled(2, 7));
        Assert.False(p.IsItemInstalled(2, 8));
        Assert.True(p.IsItemBought(9));
        Assert.Equal(2, p.GetSeasonAdViews(1));
        Assert.True(p.IsSeasonPlayed(5));
        Assert.Equal((120, 6, 1, true, 3), (p.GetCoins(), p.GetLevel(), p.GetGender(), p.IsRated(), p.GetLaunchCount()));
        Assert.Equal("01:10", p.GetLevelResult("SniperRoom"));
        Assert.Empty(_log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Keys_the_game_does_not_know_survive_a_save_unchanged()
    {
        var p = LoadedFrom("{\"futureKey\":{\"a\":[1,null,\"x\"]},\"coins\":3}");
        p.AddCoins(1);
        // Nested values, the null and the order of the keys come through; just the coins differ.
        Assert.Equal("{\"futureKey\":{\"a\":[1,null,\"x\"]},\"coins\":4}", Stored);
    }

    [Fact]
    public void A_new_year_record_is_created_with_defaults_in_memory_only()
    {
        var p = Progress;
        var info = p.GetNewYearInfo();
        Assert.Equal((1, false, false), (info._completedLvl, info._firstOpened, info._isCompletedTree));
        // With no stored record, the first call creates one and later calls hand out the same
        // object.
        Assert.Same(info, p.GetNewYearInfo());
        Assert.Equal(string.Empty, Stored);
    }

    [Fact]
    public void A_loaded_new_year_record_keeps_changes_only_once_they_are_set()
    {
        var p = LoadedFrom("{\"newYearInfo\":{\"_completedLvl\":4,\"_firstOpened\":true,\"_isCompletedTree\":false}}");
        var first = p.GetNewYearInfo();
        first._completedLvl = 9;
        var second = p.GetNewYearInfo();
        // For a loaded record the getter builds a new object per call, so the 9 set on the first
        // is lost; the 5 lasts because SetNewYearInfo stores it.
        Assert.NotSame(first, second);
        Assert.Equal((4, true), (second._completedLvl, second._firstOpened));

        second._completedLvl = 5;
        p.SetNewYearInfo(second);
        Assert.Equal(5, Reload().GetNewYearInfo()._completedLvl);
    }

    [Fact]
    public void Progress_survives_the_end_of_the_process()
    {
        using var dir = new TempDataDir();
        using (Harness.Create(dataDir: dir.Path))
        {
            Progress.AddCoins(40);
            Progress.CompleteLevel("TrainRoom", "Completed!");
        }

        // The first harness is disposed by now, so the answers come from the files in dir.
        using (Harness.Create(dataDir: dir.Path))
        {
            Assert.True(Progress.IsLevelCompleted("TrainRoom"));
            // There are 5 + 40 = 45 coins before the win, which pays 10 to 49, so the total lies
            // between 55 and 94.
            Assert.InRange(Progress.GetCoins(), 55, 94);
        }
    }
}
