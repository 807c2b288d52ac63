/*
 * The constructor plays a short session in a temporary folder and keeps the store it leaves as the
 * baseline. Each try empties the folder, writes a store made from that baseline by Make, and hands
 * over to Play. Play runs the menu, changes the progress and judges the log; only if that passes
 * does NextLaunch start the game again on what was just saved. Every step uses the same folder, so
 * tries on one instance must run one after another, and each session must be closed before the
 * next one opens.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Scenes;
using Game.Core;
using Game.Menu;
using Game.Persistence;

namespace Stress.Fuzz;

/// <summary>
/// Damaged and hostile saves: the store file cut or flipped, one stored value's Base64 damaged (cut, re-padded,
/// blocks moved, letters swapped), values and keys swapped between slots, and documents that are validly encrypted
/// and hashed but hold wrong types and extreme numbers. The game must start, run the menu, play on and save a
/// document the next launch reads back whole.
/// </summary>
public sealed class StoredValueFuzz : IFuzzKind
{
    /// <summary>
    /// Each document takes two slots, its encrypted text followed by its hash: first the settings,
    /// then the progress.
    /// </summary>
    private static readonly string[] _keys = ["globalSettings", "gs", "progressPlayer", "pg"];
    private static readonly string[] _documentKeys =
    [
        ProgressController.LevelKey, ProgressController.CoinsKey, ProgressController.BoughtItemsKey, ProgressController.InstalledItemsKey,
        ProgressController.GenderKey, ProgressController.RatedKey, ProgressController.LaunchCountKey, ProgressController.SeasonsOpenedKey,
        ProgressController.PlayingSeasonsKey, ProgressController.NewYearInfoKey, "RedLightRoom", "MazeRoom", "TugOfWarRoom",
    ];

    private readonly string _dir = Directory.CreateTempSubdirectory("quillorbit-fuzz-save-").FullName;
    private readonly string _baseline;
    /// <summary>
    /// Kept as a tree for HostileProgress, which must clone it before editing or the damage would
    /// carry over into later tries.
    /// </summary>
    private readonly JsonObject _baselineProgress;

    public StoredValueFuzz()
    {
        // The block closes the session before the store file is read below; the progress itself is
        // loaded while the session is still open.
        using (var game = GameSession.Start(null, 1, _dir))
        {
            var p = ProgressController.Instance();
            p.SetGender(1);
            p.AddCoins(120);
            p.AddBoughtItem(1);
            p.AddBoughtItem(3);
            p.InstallItem(0, 3);
            p.CompleteLevel("RedLightRoom", "01:23");
            p.AddSeasonAdView(3);
            p.MarkSeasonPlayed(2);
            p.SetNewYearInfo(new NewYearProgressInfo { _completedLvl = 4, _firstOpened = true });
            p.SetRated();
            _baselineProgress = JsonNode.Parse(StoragerController.Instance().Load(StorageSlot.Progress))!.AsObject();
        }

        // A settings document too, so its slot has something to damage; false is what a fresh one means.
        var store = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(StorePath))!;
        (store["globalSettings"], store["gs"]) = Seal($"{{\"{GlobalSettingsGame.NoAdsKey}\":false}}");
        // Kept as text, so Make can parse a fresh copy for each try.
        _baseline = JsonSerializer.Serialize(store);
    }

    public string Name => "stored values";

    private string StorePath => Path.Combine(_dir, "prefs.json");

    public FuzzOutcome Try(int index, Random rng)
    {
        // Removes what the previous try left, so its files cannot influence this one.
        foreach (string f in Directory.GetFiles(_dir)) File.Delete(f);
        File.WriteAllBytes(StorePath, Make(rng));
        return Play(index);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private byte[] Make(Random rng)
    {
        var text = new TextMutator(rng);
        // Of 20 draws, 4 damage the whole file, 7 damage single slots, and 9 replace a document
        // with a hostile one that is properly sealed.
        int what = rng.Next(20);
        if (what < 4) return text.Bytes(Encoding.UTF8.GetBytes(_baseline));
        var store = JsonSerializer.Deserialize<Dictionary<string, string>>(_baseline)!;
        if (what < 11)
        {
            string key = _keys[rng.Next(_keys.Length)];
            switch (rng.Next(6))
            {
                case 0:
                    store.Remove(key);
                    break;
                case 1:
                    // The same key may be drawn twice, which leaves the baseline as it was.
                    string other = _keys[rng.Next(_keys.Length)];
                    (store[key], store[other]) = (store.GetValueOrDefault(other, ""), store.GetValueOrDefault(key, ""));
                    break;
                case 2:
                    store[key] = new HostileJson(rng).Text().GetValue<string>();
                    break;
                default:
                    // Half of the six draws land here. A missing value is passed as an empty text,
                    // for which Base64 returns a short fixed one.
                    store[key] = text.Base64(store.GetValueOrDefault(key, ""));
                    break;
            }
        }
        else
        {
            // Draws 11 to 17 go to the progress, 18 and 19 to the settings.
            bool settings = what >= 18;
            string json = settings ? HostileSettings(rng) : HostileProgress(rng);
            // Both slots must be replaced together: the hash belongs to this exact encrypted text,
            // and with the old one the document could be refused before its content is looked at.
            var (data, hash) = Seal(json);
            store[settings ? "globalSettings" : "progressPlayer"] = data;
            store[settings ? "gs" : "pg"] = hash;
        }

        return JsonSerializer.SerializeToUtf8Bytes(store);
    }

    private string HostileProgress(Random rng)
    {
        var hostile = new HostileJson(rng);
        // Three of the twelve draws replace or damage the document as a whole; the rest change
        // single members below.
        switch (rng.Next(12))
        {
            case 0:
                return HostileJson.Deep(rng.Next(10, 200));
            case 1:
                return hostile.Any()?.ToJsonString() ?? "null";
            case 2:
                return new TextMutator(rng).Text(_baselineProgress.ToJsonString());
        }

        var doc = _baselineProgress.DeepClone().AsObject();
        // One to four edits, as the upper bound is exclusive. The same key may come up again, and
        // then the later edit wins.
        for (int i = rng.Next(1, 5); i > 0; i--)
        {
            string key = rng.Next(5) == 0 ? hostile.Key() : _documentKeys[rng.Next(_documentKeys.Length)];
            if (rng.Next(6) == 0) doc.Remove(key);
            else if (key == ProgressController.NewYearInfoKey && rng.Next(2) == 0) doc[key] = NewYear(hostile);
            else doc[key] = hostile.Any();
        }

        return rng.Next(10) == 0 ? new TextMutator(rng).BreakEscape(doc.ToJsonString()) : doc.ToJsonString();
    }

    /// <summary>
    /// Keeps the object's shape right and makes only the member values hostile, so reading gets as
    /// far as the single members.
    /// </summary>
    private static JsonObject NewYear(HostileJson hostile) => new()
    {
        [NewYearProgressInfo.CompletedLvlMember] = hostile.Any(),
        [NewYearProgressInfo.FirstOpenedMember] = hostile.Any(),
        [NewYearProgressInfo.IsCompletedTreeMember] = hostile.Any(),
    };

    private static string HostileSettings(Random rng)
    {
        var hostile = new HostileJson(rng);
        var doc = new JsonObject { [GlobalSettingsGame.NoAdsKey] = hostile.Any() };
        // One draw in four gives up the object and uses a hostile value as the whole document.
        return rng.Next(4) == 0 ? hostile.Any()?.ToJsonString() ?? "null" : doc.ToJsonString();
    }

    /// <summary>Encrypts and hashes a document the way the game does, so only what is inside it is hostile.</summary>
    private static (string Data, string Hash) Seal(string json)
    {
        // Provides a host for the crypto controller without starting the game. Both callers seal
        // while no game session is open.
        using var host = new Host(new HostOptions(), new SceneRegistry());
        var crypto = CryptoController.Instance();
        string data = crypto.Encrypt(json);
        // The hash is taken over the encrypted text, not the JSON, and is then encrypted itself.
        return (data, crypto.Encrypt(SaveHash.ComputeHash(data)));
    }

    private FuzzOutcome Play(int index)
    {
        // Declared outside the try block because they are needed after the session has closed.
        int coins, launches;
        IReadOnlyList<(LogLevel, string)> lines;
        try
        {
            using var game = GameSession.Start(GameScenes.Menu, index, _dir);
            game.Step(20);
            // The result is dropped; what counts is that a report can be made from damaged
            // progress without an exception.
            _ = ProgressReport.Capture();
            var p = ProgressController.Instance();
            launches = p.GetLaunchCount();
            if (launches < 1) return FuzzOutcome.Failed($"the launch count reads {launches} after a launch");
            int before = p.GetCoins();
            p.AddCoins(10);
            // Checks only for a drop, so a balance held at a ceiling passes, while one that wraps
            // round to a negative number fails.
            if (p.GetCoins() < before) return FuzzOutcome.Failed($"{before} coins and 10 more made {p.GetCoins()}");
            p.InstallItem(0, 1);
            p.CompleteLevel("RedLightRoom", "00:42");
            var ny = p.GetNewYearInfo();
            ny._completedLvl++;
            p.SetNewYearInfo(ny);
            p.AddSeasonAdView(1);
            game.Step(10);
            // Read after the last change, so it includes whatever the calls above did to the
            // balance.
            coins = p.GetCoins();
            lines = game.Log.Lines;
        }
        catch (Exception e)
        {
            return FuzzOutcome.Failed($"{e.GetType().Name} escaped: {LogJudge.Short(e.Message)}");
        }

        var verdict = LogJudge.Judge(lines);
        // A failure in this session is reported as it is, without a second launch. Warnings alone
        // do not stop here, since a damaged save may be refused once.
        if (verdict.Failure is not null) return verdict;
        return NextLaunch(coins, launches) is { } lost ? FuzzOutcome.Failed(lost) : verdict;
    }

    /// <summary>What the game saved itself must come back whole: the next launch refuses nothing and has the same coins.</summary>
    private string? NextLaunch(int coins, int launches)
    {
        try
        {
            using var again = GameSession.Start(null, 2, _dir);
            var p = ProgressController.Instance();
            // Only warnings with one of these two phrases count as a refusal; others are let
            // through.
            if (again.Log.Warnings.FirstOrDefault(w => w.Contains("could not be read", StringComparison.Ordinal) || w.Contains("unreadable", StringComparison.Ordinal)) is { } refused)
                return "the game's own save was refused on the next launch: " + LogJudge.Short(refused);
            if (p.GetCoins() != coins) return $"the game saved {coins} coins, the next launch read {p.GetCoins()}";
            // Coins must match exactly, but the count may rise, as this is a launch too: after 5,
            // reading 5 or 6 passes and 4 fails.
            if (p.GetLaunchCount() < launches) return $"the launch count went back from {launches} to {p.GetLaunchCount()}";
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name} escaped on the next launch: {LogJudge.Short(e.Message)}";
        }
    }
}
