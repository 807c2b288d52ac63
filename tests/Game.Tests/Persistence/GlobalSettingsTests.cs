/*
 * Tests how the ad removal flag is stored, reported and read back, including from data that is
 * damaged or of the wrong type. Whatever cannot be read counts as ads not removed. Most tests use
 * the harness that is created afresh for each of them, and Reload reads the store again within it;
 * the last one runs whole launches over a shared data directory.
 */
using Engine.Core;
using Engine.Testing;
using Game.Persistence;
using Game.Services.Analytics;

namespace Game.Tests.Persistence;

public sealed class GlobalSettingsTests : IDisposable
{
    private readonly Harness _harness = Harness.Create();

    public void Dispose() => _harness.Dispose();

    /// <summary>
    /// A new component has to read the flag from storage, whereas the existing instance could
    /// answer from memory.
    /// </summary>
    private static GlobalSettingsGame Reload() => new SceneObject("reloaded").AddComponent<GlobalSettingsGame>();

    [Fact]
    public void A_fresh_installation_has_ads_and_stores_nothing()
    {
        Assert.False(GlobalSettingsGame.Instance().IsNoAds());
        // Asking for the flag must not write a default to the store.
        Assert.False(_harness.Host.Store.HasKey("globalSettings"));
    }

    [Fact]
    public void Ad_removal_is_stored_and_reported_on_every_call()
    {
        GlobalSettingsGame.Instance().SetNoAds();
        GlobalSettingsGame.Instance().SetNoAds();
        // The exact text is checked because saved games depend on it: under another key name an
        // earlier ad removal would no longer be found.
        Assert.Equal("{\"noAdsV2\":true}", StoragerController.Instance().Load(StorageSlot.GlobalSettings));
        Assert.Equal(2, AnalyticsController.Instance().Sent.Count(e => e == "WasDisableAds"));
        Assert.True(Reload().IsNoAds());
    }

    [Fact]
    public void Settings_that_fail_the_integrity_check_count_as_ads_not_removed()
    {
        GlobalSettingsGame.Instance().SetNoAds();
        string data = _harness.Host.Store.GetString("globalSettings");
        // The first character is swapped for one that is sure to differ, A for B and anything else
        // for A, so the length stays the same and only the content is wrong.
        _harness.Host.Store.SetString("globalSettings", (data[0] == 'A' ? 'B' : 'A') + data[1..]);
        Assert.False(Reload().IsNoAds());
    }

    [Fact]
    public void A_flag_of_the_wrong_type_counts_as_not_removed_with_a_warning()
    {
        using var log = new LogCapture();
        // Saved through the controller, the text passes the integrity check, so only the type of
        // the flag is at fault.
        StoragerController.Instance().Save(StorageSlot.GlobalSettings, "{\"noAdsV2\":\"yes\"}");
        Assert.False(Reload().IsNoAds());
        Assert.Single(log.Of(LogLevel.Warning));
    }

    [Fact]
    public void Damaged_settings_are_refused_by_one_launch_only_with_one_copy_kept()
    {
        using var dir = new TempDataDir();
        using (var first = Harness.Create(dataDir: dir.Path))
        {
            GlobalSettingsGame.Instance().SetNoAds();
            string data = first.Host.Store.GetString("globalSettings");
            first.Host.Store.SetString("globalSettings", (data[0] == 'A' ? 'B' : 'A') + data[1..]);
            // The damaged text has to be on disk before this harness closes, since the launches
            // below read it from the directory.
            first.Host.Store.Flush(force: true);
        }

        for (int launch = 0; launch < 2; launch++)
        {
            using var log = new LogCapture();
            using var again = Harness.Create(dataDir: dir.Path, debug: false);
            Assert.False(GlobalSettingsGame.Instance().IsNoAds());
            // The first launch warns about the damage once and the second finds nothing left to
            // refuse. The log is opened before the harness so that warnings from its start are
            // caught too.
            Assert.Equal(launch == 0 ? 1 : 0, log.Warnings.Count(w => w.StartsWith("The saved settings", StringComparison.Ordinal)));
        }

        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.unreadable-*"));
    }
}
