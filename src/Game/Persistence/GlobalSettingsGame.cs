using Game.Core;
using Game.Services.Analytics;

namespace Game.Persistence;

/// <summary>Settings of the installation rather than of the player: whether ads have been removed.</summary>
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
        StoragerController.Instance().Save(StorageSlot.GlobalSettings, Document.ToJson());
        AnalyticsController.Instance().SendEvent("WasDisableAds", "");
    }

    private static StoredDocument LoadDocument() => StoredDocument.Parse(StoragerController.Instance().Load(StorageSlot.GlobalSettings), "settings");
}
