using Engine.Assets;

namespace Game.Menu.Catalog;

/// <summary>The catalogue asset: the seasons in carousel order, each with its games.</summary>
public sealed class DataThemesAndGamesSO : IDataAsset
{
    public const string Path = "Data/DataThemesAndGamesSO";

    public List<ThemeInfo> themeInfos = new();

    /// <summary>The asset from the resources folder, or null (and a logged warning) when it is missing or unreadable.</summary>
    public static DataThemesAndGamesSO? Load() => Resources.LoadData<DataThemesAndGamesSO>(Path);

    /// <summary>A null list reads as empty and a null theme as none.</summary>
    public void AfterLoad()
    {
        themeInfos = (themeInfos ?? []).Where(t => t is not null).ToList();
        foreach (var theme in themeInfos) theme.Repair();
    }
}
