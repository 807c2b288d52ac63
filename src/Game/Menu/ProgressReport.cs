using System.Text.Encodings.Web;
using System.Text.Json;
using Game.Character;
using Game.Menu.Catalog;
using Game.Menu.Labels;
using Game.Persistence;

namespace Game.Menu;

/// <summary>
/// The player's progress as one machine-readable line, with what the menu on screen shows of it, so a scripted
/// run of the whole game can be checked from outside the process.
/// </summary>
public sealed record ProgressReport
{
    private static readonly JsonSerializerOptions _json = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The scene running when the report was taken.</summary>
    public string Scene { get; init; } = "";

    public int Coins { get; init; }

    public int Level { get; init; }

    public int Gender { get; init; }

    /// <summary>How many times the game has started with this data folder, this run included.</summary>
    public int Launches { get; init; }

    /// <summary>The stored result of every room in the catalogue, "--:--" for one never won.</summary>
    public Dictionary<string, string> Results { get; init; } = new();

    /// <summary>The coin label of the running menu, or null outside the menu.</summary>
    public string? ShownCoins { get; init; }

    public string? ShownLevel { get; init; }

    /// <summary>The result text of each games cell the menu shows right now, by room.</summary>
    public Dictionary<string, string> ShownResults { get; init; } = new();

    /// <summary>The ids of the bought shop items and of the item worn in each slot (−1 for an emptied slot).</summary>
    public List<int> Bought { get; init; } = new();

    public Dictionary<int, int> Installed { get; init; } = new();

    /// <summary>The shop items the player's own character wears in the running scene (the menu character in the menu).</summary>
    public List<string> Worn { get; init; } = new();

    /// <summary>Whether ad removal is in force in this process.</summary>
    public bool AdsRemoved { get; init; }

    /// <summary>The message of the dialog window when one is open, else null.</summary>
    public string? Dialog { get; init; }

    public static ProgressReport Capture()
    {
        var progress = ProgressController.Instance();
        var results = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var theme in DataThemesAndGamesSO.Load()?.themeInfos ?? [])
        {
            foreach (var game in theme.gameInfos)
            {
                // Asking for the result of a room never won would add it to the save; a report must change nothing.
                results[game.nameLvlGame] = progress.IsLevelCompleted(game.nameLvlGame) ? progress.GetLevelResult(game.nameLvlGame) : ProgressController.NotCompletedResult;
            }
        }

        var shown = new Dictionary<string, string>(StringComparer.Ordinal);
        if (MenuUiController.instance is { } menu)
        {
            foreach (var cell in menu.gameCells)
            {
                if (cell.game is not null && cell.resultValue is not null && cell.SceneObject.ActiveInHierarchy) shown[cell.game.nameLvlGame] = cell.resultValue.Text;
            }
        }

        return new ProgressReport
        {
            Scene = Host.Current.Scenes.ActiveSceneName,
            Coins = progress.GetCoins(),
            Level = progress.GetLevel(),
            Gender = progress.GetGender(),
            Launches = progress.GetLaunchCount(),
            Results = results,
            ShownCoins = SceneObject.FindFirst<CoinsInfoShower>()?.coinsLabel?.Text,
            ShownLevel = SceneObject.FindFirst<LvlInfoShower>()?.lvlLabel?.Text,
            ShownResults = shown,
            Bought = Game.Menu.Shop.InfoShopItemsController.Instance().catalogue?.ShopItemInfos.Where(i => i is not null && progress.IsItemBought(i.idItem)).Select(i => i!.idItem).ToList() ?? [],
            Installed = progress.GetInstalledItems().ToDictionary(),
            Worn = WornByPlayer(),
            AdsRemoved = Game.Menu.Shop.AdsShopController.adsRemoved,
            Dialog = Game.Menu.Dialogs.DialogWindowUi.instance is { IsOpen: true } d ? d.messageLabel?.Text : null,
        };
    }

    private static List<string> WornByPlayer()
    {
        var player = MenuUiController.instance?.humanoidController ?? SceneObject.FindAll<HumanoidController>().Find(h => !h.isBot);
        if (player is null) return [];
        return player.SceneObject.GetComponentsInChildren<PlayerItem>().Where(i => i.SceneObject.ActiveInHierarchy).Select(i => i.SceneObject.Name).ToList();
    }

    public static ProgressReport? FromJson(string json) => JsonSerializer.Deserialize<ProgressReport>(json, _json);

    public string ToJson() => JsonSerializer.Serialize(this, _json);
}
