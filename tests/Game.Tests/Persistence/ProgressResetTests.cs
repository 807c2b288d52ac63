/*
 * Resets a well-filled save and checks the stored text, the answers of the running controller and
 * of a newly built one, and the rest of the store. Progress and settings are saved before the
 * controller is asked for, so that it starts from them. Listener counts show that the reset
 * announces coins and level once each.
 */
using Engine.Core;
using Engine.Testing;
using Game.Persistence;

namespace Game.Tests.Persistence;

/// <summary>Starting over: what a reset takes away, what it keeps, and that nothing outside the progress is touched.</summary>
public sealed class ProgressResetTests : IDisposable
{
    private readonly Harness _h = Harness.Create();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_reset_leaves_a_new_players_progress_keeping_gender_rating_launches_and_season_unlocks()
    {
        StoragerController.Instance().Save(StorageSlot.Progress,
            """{"launchGameCount":4,"lvl":3,"coins":512,"sex":1,"buyedItems":[2,5],"installedItems":{"0":5},"ratedKey":true,"seasonsOpened":{"3":2},"playingSeasons":[3,3],"RedLightRoom":"01:12","TowerRoom":"Completed!","newYearInfo":{"_completedLvl":6,"_firstOpened":true,"_isCompletedTree":false}}""");
        StoragerController.Instance().Save(StorageSlot.GlobalSettings, """{"noAdsV2":true,"musicVolume":40}""");
        var store = _h.Host.Store;
        // Leaves out the two entries a progress save may change; the rest, settings included, must
        // be identical after the reset.
        var untouched = store.Keys.Where(k => k is not ("progressPlayer" or "pg")).ToDictionary(k => k, k => store.GetString(k));
        int coinEvents = 0, levelEvents = 0;
        ProgressController.AddCoinsListener(() => coinEvents++);
        ProgressController.AddLevelListener(() => levelEvents++);

        var progress = ProgressController.Instance();
        progress.ResetProgress();

        // The kept keys come in the reset's own order, not that of the saved text, where
        // launchGameCount stood first. Coins, level, items, rooms and the New Year record are
        // absent, so the getters below answer with defaults.
        Assert.Equal("""{"sex":1,"ratedKey":true,"launchGameCount":4,"seasonsOpened":{"3":2},"playingSeasons":[3,3]}""", StoragerController.Instance().Load(StorageSlot.Progress));
        Assert.Equal((ProgressController.DefaultCoins, ProgressController.DefaultLevel), (progress.GetCoins(), progress.GetLevel()));
        Assert.False(progress.IsLevelCompleted("RedLightRoom"));
        Assert.False(progress.IsItemBought(2));
        Assert.Empty(progress.GetInstalledItems());
        Assert.Equal(1, progress.GetNewYearInfo()._completedLvl);
        Assert.Equal((1, 1), (coinEvents, levelEvents));
        Assert.Equal(untouched, store.Keys.Where(k => k is not ("progressPlayer" or "pg")).ToDictionary(k => k, k => store.GetString(k)));

        // The next launch reads the reset progress.
        var reloaded = new SceneObject("next launch").AddComponent<ProgressController>();
        Assert.Equal(ProgressController.DefaultCoins, reloaded.GetCoins());
        Assert.Equal(1, reloaded.GetGender());
    }
}
