using System.Text;
using System.Text.Json.Nodes;
using Game.Core;
using Game.Menu;
using Game.Menu.Catalog;

namespace Stress.Fuzz;

/// <summary>
/// The game's data assets (the catalogue of themes and games, the shop's items) with wrong types, missing and
/// repeated members, hostile names, numbers and scene names, or cut and flipped text, in a resources folder of
/// their own. The menu must build, open every theme, the shop and a game, and run on.
/// </summary>
public sealed class DataAssetFuzz : IFuzzKind
{
    private static readonly string[] _assets = ["Data/DataThemesAndGamesSO.json", "Data/ShopItemsCatalogSO.json"];
    private readonly string _resources = Directory.CreateTempSubdirectory("quillorbit-fuzz-assets-").FullName;
    private readonly Dictionary<string, string> _originals = new(StringComparer.Ordinal);

    public DataAssetFuzz()
    {
        string shipped = Path.Combine(AppContext.BaseDirectory, "resources");
        foreach (string file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(_resources, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        foreach (string asset in _assets) _originals[asset] = File.ReadAllText(Path.Combine(_resources, asset));
    }

    public string Name => "data assets";

    public FuzzOutcome Try(int index, Random rng)
    {
        foreach (var (asset, text) in _originals) File.WriteAllText(Path.Combine(_resources, asset), text);
        string damaged = _assets[rng.Next(_assets.Length)];
        File.WriteAllBytes(Path.Combine(_resources, damaged), Damage(_originals[damaged], rng));
        try
        {
            using var game = GameSession.Start(GameScenes.Menu, index, resourcesDir: _resources, language: rng.Next(2) == 0 ? "en" : "ru");
            game.Step(20);
            Play(game);
            return LogJudge.Judge(game.Log.Lines);
        }
        catch (Exception e)
        {
            return FuzzOutcome.Failed($"{e.GetType().Name} escaped: {LogJudge.Short(e.Message)} at {LogJudge.Short(e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "")}");
        }
    }

    public void Dispose() => Directory.Delete(_resources, recursive: true);

    /// <summary>What a player does with the data: every theme opened, the shop opened and closed, a game started.</summary>
    private static void Play(GameSession game)
    {
        var menu = MenuUiController.instance ?? throw new InvalidOperationException("the menu did not start");
        _ = ProgressReport.Capture();
        menu.ShowThemesList();
        game.Step(5);
        foreach (var theme in DataThemesAndGamesSO.Load()?.themeInfos ?? [])
        {
            menu.OpenTheme(theme);
            game.Step(3);
        }

        menu.OpenShop();
        game.Step(20);
        menu.CloseShop();
        game.Step(5);
        var first = DataThemesAndGamesSO.Load()?.themeInfos?.FirstOrDefault()?.gameInfos?.FirstOrDefault();
        if (first is not null) menu.StartLevel(first.nameLvlGame);
        game.Step(150);
    }

    private static byte[] Damage(string original, Random rng)
    {
        if (rng.Next(6) == 0) return new TextMutator(rng).Bytes(Encoding.UTF8.GetBytes(original));
        var root = JsonNode.Parse(original)!;
        new JsonTreeMutator(rng).Mutate(root, rng.Next(1, 5));
        string json = root.ToJsonString();
        return Encoding.UTF8.GetBytes(rng.Next(10) == 0 ? new TextMutator(rng).BreakEscape(json) : json);
    }
}
