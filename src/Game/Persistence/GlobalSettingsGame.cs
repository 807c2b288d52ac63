using Game.Core;
using Game.Services.Analytics;

namespace Game.Persistence;

/// <summary>
/// Settings of the installation rather than of the player: whether ads have been removed, and the desktop
/// settings (<see cref="Game.Core.Settings.GameSettings"/> owns their keys). Keys this version does not know are kept as they were
/// loaded and written back with every save.
/// </summary>
public sealed class GlobalSettingsGame : Singleton<GlobalSettingsGame>
{
    public const string NoAdsKey = "noAdsV2";

    private StoredDocument? _document;

    private StoredDocument Document => _document ??= LoadDocument();

    public override void OnCreate()
    {
        if (_document is not null) return;
        _document = LoadDocument();
    }

    public bool IsNoAds() => Document.GetBool(NoAdsKey, false);

    /// <summary>Stores ad removal and reports it, every time it is called.</summary>
    public void SetNoAds()
    {
        Document[NoAdsKey] = true;
        Save();
        AnalyticsController.Instance().SendEvent("WasDisableAds", "");
    }

    public int GetInt(string key, int fallback) => Document.GetInt(key, fallback);

    public bool GetBool(string key, bool fallback) => Document.GetBool(key, fallback);

    /// <summary>Changes a setting in memory; <see cref="Save"/> writes it.</summary>
    public void Set(string key, int value) => Document[key] = value;

    public void Set(string key, bool value) => Document[key] = value;

    public void Save() => StoragerController.Instance().Save(StorageSlot.GlobalSettings, Document.ToJson());

    /// <summary>The stored settings; a refused document is replaced by the fresh one at once (its copy is kept aside), as progress is by the launch count.</summary>
    private static StoredDocument LoadDocument()
    {
        var storager = StoragerController.Instance();
        var document = StoredDocument.Parse(storager.Load(StorageSlot.GlobalSettings), "settings");
        if (storager.RefusedWithCopyKept(StorageSlot.GlobalSettings)) storager.Save(StorageSlot.GlobalSettings, document.ToJson());
        return document;
    }
}
