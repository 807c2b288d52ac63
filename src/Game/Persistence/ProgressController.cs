using System.Text.Json;
using Game.Core;
using Game.Services.Analytics;

namespace Game.Persistence;

/// <summary>
/// Everything the game remembers about the player, as one JSON document written through the encrypted
/// storage after every change. Coins and level changes are announced after the save.
/// </summary>
public sealed class ProgressController : Singleton<ProgressController>
{
    public const string LevelKey = "lvl";
    public const string CoinsKey = "coins";
    public const string BoughtItemsKey = "buyedItems";
    public const string InstalledItemsKey = "installedItems";
    public const string GenderKey = "sex";
    public const string RatedKey = "ratedKey";
    public const string LaunchCountKey = "launchGameCount";
    public const string SeasonsOpenedKey = "seasonsOpened";
    public const string PlayingSeasonsKey = "playingSeasons";
    public const string NewYearInfoKey = "newYearInfo";

    public const int DefaultLevel = 1;
    public const int DefaultCoins = 5;
    public const int NoGender = -1;
    public const int UninstalledItem = -1;

    /// <summary>What every season reports as watched once ads are removed, so all of them are open.</summary>
    public const int AllSeasonViews = 9999999;

    public const string NotCompletedResult = "--:--";

    /// <summary>What <see cref="ResetProgress"/> keeps.</summary>
    public static readonly IReadOnlyList<string> KeptOnReset = [GenderKey, RatedKey, LaunchCountKey, SeasonsOpenedKey, PlayingSeasonsKey];

    private static Action? _coinsChanged;
    private static Action? _levelChanged;

    private StoredDocument? _document;
    private StoredDocument? _liveDocument;

    static ProgressController() => StaticState.RegisterReset(() =>
    {
        _coinsChanged = null;
        _levelChanged = null;
    });

    /// <summary>
    /// Whether the player has ad removal, which the purchase service owns. It is asked, not stored here,
    /// so the progress never disagrees with the purchase state.
    /// </summary>
    public static Func<bool> AdsRemovedProvider { get; set; } = static () => false;

    private StoredDocument Document => _document ??= LoadDocument();

    public override void OnCreate()
    {
        if (_document is not null) return;
        _document = LoadDocument();
    }

    public static void AddCoinsListener(Action callback) => _coinsChanged += callback;

    public static void RemoveCoinsListener(Action callback) => _coinsChanged -= callback;

    public static void AddLevelListener(Action callback) => _levelChanged += callback;

    public static void RemoveLevelListener(Action callback) => _levelChanged -= callback;

    public int GetLevel() => Document.GetInt(LevelKey, DefaultLevel);

    public void AddLevels(int n)
    {
        Document[LevelKey] = Add(GetLevel(), n);
        Save();
        _levelChanged?.Invoke();
    }

    public int GetCoins() => Document.GetInt(CoinsKey, DefaultCoins);

    public void AddCoins(int n)
    {
        Document[CoinsKey] = Add(GetCoins(), n);
        Save();
        _coinsChanged?.Invoke();
    }

    /// <summary>
    /// Sums that stop at the ends of a whole number instead of wrapping: a save edited to hold the largest balance
    /// must not turn into a debt with the next win.
    /// </summary>
    private static int Add(int value, long n) => (int)Math.Clamp(value + n, int.MinValue, int.MaxValue);

    /// <summary>Takes coins with no lower bound: the shop checks the balance before it spends.</summary>
    public void SpendCoins(int n)
    {
        Document[CoinsKey] = Add(GetCoins(), -(long)n);
        Save();
        _coinsChanged?.Invoke();
    }

    /// <summary>Records a win: 10 to 49 coins every time; the first win of a room also raises the level.</summary>
    public void CompleteLevel(string levelKey, string resultText)
    {
        ArgumentNullException.ThrowIfNull(levelKey);
        AddCoins(Rng.Range(10, 50));
        if (!IsLevelCompleted(levelKey))
        {
            AnalyticsController.Instance().SendEvent("CompletedLVL_" + levelKey, "");
            AddLevels(1);
        }

        Document[levelKey] = resultText ?? string.Empty;
        Save();
    }

    public bool IsLevelCompleted(string levelKey) => !string.IsNullOrEmpty(Document.GetText(levelKey));

    /// <summary>The last result of a room, or "--:--" when it was never won; an unknown room is added with "".</summary>
    public string GetLevelResult(string levelKey)
    {
        var doc = Document;
        if (!doc.Contains(levelKey)) doc[levelKey] = string.Empty;
        string? text = doc.GetText(levelKey);
        return string.IsNullOrEmpty(text) ? NotCompletedResult : text;
    }

    public void AddBoughtItem(int itemId)
    {
        var items = Document.GetIntList(BoughtItemsKey);
        if (items.Contains(itemId)) return;
        items.Add(itemId);
        Save();
    }

    public bool IsItemBought(int itemId) => Document.GetIntList(BoughtItemsKey).Contains(itemId);

    public void InstallItem(int itemType, int itemId)
    {
        Document.GetIntMap(InstalledItemsKey)[itemType] = itemId;
        Save();
    }

    public bool IsItemInstalled(int itemType, int itemId) => Document.GetIntMap(InstalledItemsKey).TryGetValue(itemType, out int id) && id == itemId;

    public void UninstallItem(int itemType)
    {
        var installed = Document.GetIntMap(InstalledItemsKey);
        if (!installed.ContainsKey(itemType)) return;
        installed[itemType] = UninstalledItem;
        Save();
    }

    /// <summary>Item slot → worn item id (−1 for an emptied slot).</summary>
    public IReadOnlyDictionary<int, int> GetInstalledItems() => Document.GetIntMap(InstalledItemsKey);

    public int GetGender() => Document.GetInt(GenderKey, NoGender);

    public void SetGender(int index)
    {
        Document[GenderKey] = index;
        Save();
    }

    public bool IsRated() => Document.Contains(RatedKey);

    public void SetRated()
    {
        Document[RatedKey] = true;
        Save();
    }

    public int GetLaunchCount() => Document.GetInt(LaunchCountKey, 0);

    public void CountLaunch()
    {
        // A count below zero can only come from a damaged save; the launches go on from zero, never backwards.
        Document[LaunchCountKey] = Add(Math.Max(GetLaunchCount(), 0), 1);
        Save();
    }

    public void AddSeasonAdView(int seasonId)
    {
        var seasons = Document.GetIntMap(SeasonsOpenedKey);
        seasons[seasonId] = seasons.TryGetValue(seasonId, out int n) ? Add(n, 1) : 1;
        Save();
    }

    public int GetSeasonAdViews(int seasonId)
    {
        if (AdsRemovedProvider()) return AllSeasonViews;
        return Document.GetIntMap(SeasonsOpenedKey).TryGetValue(seasonId, out int n) ? n : 0;
    }

    /// <summary>Remembers a visit to a season's demo; every visit is appended, repeats included.</summary>
    public void MarkSeasonPlayed(int seasonId)
    {
        Document.GetIntList(PlayingSeasonsKey).Add(seasonId);
        Save();
    }

    public bool IsSeasonPlayed(int seasonId) => Document.GetIntList(PlayingSeasonsKey).Contains(seasonId);

    /// <summary>
    /// The New Year record. One still in its loaded form is read into a fresh object on every call, so a
    /// change to it lasts only once it is passed to <see cref="SetNewYearInfo"/>.
    /// </summary>
    public NewYearProgressInfo GetNewYearInfo()
    {
        var doc = Document;
        object? value = doc[NewYearInfoKey];
        if (value is NewYearProgressInfo info) return info;
        if (value is JsonElement { ValueKind: JsonValueKind.Object } token) return ReadNewYearInfo(doc, token);
        if (value is not null || doc.Contains(NewYearInfoKey)) doc.Report(NewYearInfoKey, value, "an object");
        info = new NewYearProgressInfo();
        doc[NewYearInfoKey] = info;
        return info;
    }

    public void SetNewYearInfo(NewYearProgressInfo record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Document[NewYearInfoKey] = record;
        Save();
    }

    /// <summary>
    /// Starts the player over: coins, level, every room's result, the bought and worn items and the New Year record
    /// go back to a new player's. The chosen gender, the rating, the launch count and the seasons' unlocking
    /// (adverts watched, demos visited) stay, and so does everything outside the progress (settings, purchases).
    /// </summary>
    public void ResetProgress()
    {
        var old = Document;
        var fresh = StoredDocument.Parse(string.Empty, "progress");
        foreach (string key in KeptOnReset)
        {
            if (old.Contains(key)) fresh[key] = old[key];
        }

        _document = fresh;
        Save();
        _coinsChanged?.Invoke();
        _levelChanged?.Invoke();
    }

    /// <summary>The document as it would be saved now.</summary>
    internal string ToJson() => Document.ToJson();

    /// <summary>True while a replay is watched: the room reads and changes a copy and nothing is saved.</summary>
    public bool IsReplayView => _liveDocument is not null;

    /// <summary>
    /// While a replay is watched the room sees the progress its run started from (<paramref name="json"/>), so it
    /// dresses, counts and pays as it did then; whatever it changes goes to that copy, which is never saved.
    /// </summary>
    internal void BeginReplayView(string json)
    {
        if (_liveDocument is not null) return;
        _liveDocument = Document;
        _document = StoredDocument.Parse(json, "replay's progress");
    }

    /// <summary>Back to the player's own progress; the labels hear of it, in case the replay moved the copy's coins or level.</summary>
    internal void EndReplayView()
    {
        if (_liveDocument is null) return;
        _document = _liveDocument;
        _liveDocument = null;
        _coinsChanged?.Invoke();
        _levelChanged?.Invoke();
    }

    private static StoredDocument LoadDocument() => StoredDocument.Parse(StoragerController.Instance().Load(StorageSlot.Progress), "progress");

    private static NewYearProgressInfo ReadNewYearInfo(StoredDocument doc, JsonElement token)
    {
        var info = new NewYearProgressInfo();
        foreach (var member in token.EnumerateObject())
        {
            switch (member.Name)
            {
                case NewYearProgressInfo.CompletedLvlMember when StoredDocument.TryReadInt(member.Value, out int lvl):
                    info._completedLvl = lvl;
                    break;
                case NewYearProgressInfo.FirstOpenedMember when member.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                    info._firstOpened = member.Value.GetBoolean();
                    break;
                case NewYearProgressInfo.IsCompletedTreeMember when member.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                    info._isCompletedTree = member.Value.GetBoolean();
                    break;
                case NewYearProgressInfo.CompletedLvlMember or NewYearProgressInfo.FirstOpenedMember or NewYearProgressInfo.IsCompletedTreeMember:
                    doc.Report(NewYearInfoKey, member.Value, "whole-number and true-or-false members");
                    break;
            }
        }

        return info;
    }

    private void Save()
    {
        if (IsReplayView) return;
        StoragerController.Instance().Save(StorageSlot.Progress, Document.ToJson());
    }
}
