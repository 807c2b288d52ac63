/*
 * Runs generated input against the save controllers, in one Harness per test whose store is shared
 * by the iterations of that test. Texts go through StoragerController as they are; histories of
 * player changes go through one ProgressController and are read back by a second one on the same
 * store. The damage test edits a stored value between those two steps. Samples run on one thread,
 * and those with histories empty the store first, because they would otherwise see one another's
 * saves.
 */
using System.Text;
using CsCheck;
using Engine.Core;
using Engine.Testing;
using Game.Persistence;

namespace Game.Tests.Persistence;

public sealed class PersistencePropertyTests : IDisposable
{
    /// <summary>
    /// Surrogates 0xD800 to 0xDFFF are left out because char.ConvertFromUtf32 throws on them. Up to
    /// 40 code points give at most 80 chars, and the empty string and NUL are possible.
    /// </summary>
    private static readonly Gen<string> _anyText = Gen.Int[0, 0x10FFFF]
        .Where(c => c is < 0xD800 or > 0xDFFF)
        .Array[0, 40]
        .Select(cs => string.Concat(cs.Select(char.ConvertFromUtf32)));

    /// <summary>
    /// The two fixed names turn up often, so a history can win or read the same level repeatedly;
    /// free text alone would hardly repeat a key.
    /// </summary>
    private static readonly Gen<string> _levelKey = Gen.OneOf(Gen.Const("RedLightRoom"), Gen.Const("Лабиринт"), _anyText);

    /// <summary>One change a player can make, as a description (for the failure report) and the call.</summary>
    private static readonly Gen<(string Name, Action<ProgressController> Apply)> _change = Gen.OneOf(
        Gen.Int[-50, 500].Select(n => ($"AddCoins({n})", (Action<ProgressController>)(p => p.AddCoins(n)))),
        Gen.Int[0, 60].Select(n => ($"SpendCoins({n})", (Action<ProgressController>)(p => p.SpendCoins(n)))),
        Gen.Select(_levelKey, _anyText, (k, r) => ($"CompleteLevel({k}, {r})", (Action<ProgressController>)(p => p.CompleteLevel(k, r)))),
        _levelKey.Select(k => ($"GetLevelResult({k})", (Action<ProgressController>)(p => p.GetLevelResult(k)))),
        Gen.Int[0, 40].Select(n => ($"AddBoughtItem({n})", (Action<ProgressController>)(p => p.AddBoughtItem(n)))),
        Gen.Select(Gen.Int[0, 3], Gen.Int[-1, 40], (t, i) => ($"InstallItem({t}, {i})", (Action<ProgressController>)(p => p.InstallItem(t, i)))),
        Gen.Int[0, 3].Select(t => ($"UninstallItem({t})", (Action<ProgressController>)(p => p.UninstallItem(t)))),
        Gen.Int[-1, 1].Select(g => ($"SetGender({g})", (Action<ProgressController>)(p => p.SetGender(g)))),
        Gen.Const(("SetRated", (Action<ProgressController>)(p => p.SetRated()))),
        Gen.Const(("CountLaunch", (Action<ProgressController>)(p => p.CountLaunch()))),
        Gen.Int[0, 12].Select(s => ($"AddSeasonAdView({s})", (Action<ProgressController>)(p => p.AddSeasonAdView(s)))),
        Gen.Int[0, 12].Select(s => ($"MarkSeasonPlayed({s})", (Action<ProgressController>)(p => p.MarkSeasonPlayed(s)))),
        Gen.Select(Gen.Int[1, 99], Gen.Bool, Gen.Bool, (l, f, t) => ($"SetNewYearInfo({l}, {f}, {t})",
            (Action<ProgressController>)(p => p.SetNewYearInfo(new NewYearProgressInfo { _completedLvl = l, _firstOpened = f, _isCompletedTree = t })))));

    private static readonly Gen<(string Name, Action<ProgressController> Apply)[]> _history = _change.Array[1, 25];

    private static readonly Gen<char> _damageChar = Gen.Char["AZaz09+/= !é\0\"\\"];

    private readonly Harness _harness = Harness.Create(seed: 3);

    public void Dispose() => _harness.Dispose();

    private static ProgressController FreshController() => new SceneObject("progress").AddComponent<ProgressController>();

    private void ClearStore()
    {
        foreach (var key in _harness.Host.Store.Keys.ToArray()) _harness.Host.Store.DeleteKey(key);
    }

    private static string Describe((string Name, Action<ProgressController> Apply)[] history) => string.Join("; ", history.Select(h => h.Name));

    [Fact]
    public void Any_text_is_stored_and_loaded_unchanged()
    {
        _anyText.Sample(
            text =>
            {
                StoragerController.Instance().Save(StorageSlot.Progress, text);
                Assert.Equal(text, StoragerController.Instance().Load(StorageSlot.Progress));
            },
            iter: 300,
            threads: 1);
    }

    [Fact]
    public void Any_history_of_changes_loads_back_as_the_same_document()
    {
        _history.Sample(
            history =>
            {
                ClearStore();
                var p = FreshController();
                foreach (var (_, apply) in history) apply(p);
                // Some calls touch memory without saving: GetLevelResult on an unknown level adds
                // an empty entry that waits for the next save. CountLaunch saves, so the store
                // holds the whole history before it is loaded.
                p.CountLaunch();

                var loaded = FreshController();
                Assert.Equal(p.ToJson(), loaded.ToJson());
                // Equal text is not enough, since the getters read values parsed from JSON on one
                // side and values set in memory on the other.
                Assert.Equal(
                    (p.GetCoins(), p.GetLevel(), p.GetGender(), p.IsRated(), p.GetLaunchCount(), p.GetSeasonAdViews(3), p.IsSeasonPlayed(3), p.IsItemBought(5)),
                    (loaded.GetCoins(), loaded.GetLevel(), loaded.GetGender(), loaded.IsRated(), loaded.GetLaunchCount(), loaded.GetSeasonAdViews(3), loaded.IsSeasonPlayed(3), loaded.IsItemBought(5)));
                Assert.Equal(p.GetInstalledItems(), loaded.GetInstalledItems());
                var (a, b) = (p.GetNewYearInfo(), loaded.GetNewYearInfo());
                Assert.Equal((a._completedLvl, a._firstOpened, a._isCompletedTree), (b._completedLvl, b._firstOpened, b._isCompletedTree));
            },
            iter: 150,
            threads: 1,
            print: Describe);
    }

    [Fact]
    public void Damage_to_the_stored_values_never_reaches_the_game_as_an_exception()
    {
        // kind picks one of the five ways in Damage, and where is a raw number that Damage reduces
        // to a position, because the value's length is not known when the input is generated.
        var gen = Gen.Select(_history, Gen.Bool, Gen.Int[0, 4], Gen.Int[0, 100_000], _damageChar.Array[1, 3]);
        gen.Sample(
            (history, damageHash, kind, where, chars) =>
            {
                ClearStore();
                var p = FreshController();
                foreach (var (_, apply) in history) apply(p);
                p.CountLaunch();

                string key = damageHash ? "pg" : "progressPlayer";
                string value = _harness.Host.Store.GetString(key);
                string damaged = Damage(value, kind, where, chars);
                _harness.Host.Store.SetString(key, damaged);

                var loaded = FreshController();
                // Load comes before AddCoins, whose save replaces the damaged entries; the text
                // kept here is what the last assertion checks.
                string json = StoragerController.Instance().Load(StorageSlot.Progress);
                _ = (loaded.GetCoins(), loaded.GetLevel(), loaded.GetGender(), loaded.IsRated(), loaded.GetLaunchCount());
                _ = (loaded.GetSeasonAdViews(1), loaded.IsSeasonPlayed(1), loaded.IsItemBought(1), loaded.GetInstalledItems().Count);
                _ = (loaded.GetNewYearInfo(), loaded.GetLevelResult("RedLightRoom"), loaded.IsLevelCompleted("RedLightRoom"));

                // Whatever survived, the next change is saved and reads back.
                loaded.AddCoins(1);
                Assert.Equal(loaded.ToJson(), StoragerController.Instance().Load(StorageSlot.Progress));
                // Damage can leave a value as it was, for instance by swapping two equal
                // characters, so the hash case counts only after a real change. Load must then
                // have given an empty string, as for a player with nothing stored.
                if (damageHash && damaged != value) Assert.Equal(string.Empty, json);
            },
            iter: 300,
            threads: 1,
            print: t => $"{Describe(t.Item1)} | hash={t.Item2} kind={t.Item3} at={t.Item4} chars={new string(t.Item5)}");
    }

    private static string Damage(string value, int kind, int where, char[] chars)
    {
        // An empty value has no position to damage, and where % 0 would throw, so the characters
        // become the value.
        if (value.Length == 0) return new string(chars);
        int i = where % value.Length;
        var s = new StringBuilder(value);
        switch (kind)
        {
            case 0:
                for (int k = 0; k < chars.Length && i + k < s.Length; k++) s[i + k] = chars[k];
                break;
            case 1:
                s.Remove(i, Math.Min(chars.Length, s.Length - i));
                break;
            case 2:
                s.Insert(i, chars);
                break;
            case 3:
                // Cuts the value off at i; position 0 leaves an empty string.
                s.Length = i;
                break;
            default:
                // Swaps with a character one to seven places ahead, held to the last one. With
                // length 10 and where 23, i is 3 and j is min(3 + 1 + 2, 9) = 6; if i is already
                // the last position, nothing changes.
                int j = Math.Min(i + 1 + (where % 7), s.Length - 1);
                (s[i], s[j]) = (s[j], s[i]);
                break;
        }

        return s.ToString();
    }
}
