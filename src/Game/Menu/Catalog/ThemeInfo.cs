using Game.Menu.Labels;

namespace Game.Menu.Catalog;

/// <summary>One season of the catalogue: its texts, icon, lock rule and games.</summary>
public sealed class ThemeInfo
{
    /// <summary>Stable id; the key of the season's unlock records in the progress.</summary>
    public int idTheme;
    public string nameThemeRu = "";
    public string nameThemeEn = "";
    public string descriptionThemeRu = "";
    public string descriptionThemeEn = "";
    public string nameIconTheme = "";

    /// <summary>Announced but not playable yet.</summary>
    public bool isSoon;

    /// <summary>Rewarded adverts that unlock the season after its free demo visit; 0 never locks it.</summary>
    public int countWatchAdForUnlock;
    public List<GameInfo> gameInfos = new();

    /// <summary>Nulls read from a file become empty texts and lists; null games are dropped.</summary>
    public void Repair()
    {
        nameThemeRu ??= "";
        nameThemeEn ??= "";
        descriptionThemeRu ??= "";
        descriptionThemeEn ??= "";
        nameIconTheme ??= "";
        gameInfos = (gameInfos ?? []).Where(g => g is not null).ToList();
        foreach (var game in gameInfos) game.Repair();
    }

    public string GetName() => GameLanguage.Pick(nameThemeRu, nameThemeEn);

    public string GetDescription() => GameLanguage.Pick(descriptionThemeRu, descriptionThemeEn);
}
