using Game.Menu.Labels;

namespace Game.Menu.Catalog;

/// <summary>One room as the catalogue lists it; <see cref="nameLvlGame"/> is its scene name and its result key.</summary>
public sealed class GameInfo
{
    public string nameGameRu = "";
    public string nameGameEn = "";
    public string descriptionGameRu = "";
    public string descriptionGameEn = "";
    public string nameIconGame = "";
    public string nameLvlGame = "";

    /// <summary>Nulls read from a file become empty texts.</summary>
    public void Repair()
    {
        nameGameRu ??= "";
        nameGameEn ??= "";
        descriptionGameRu ??= "";
        descriptionGameEn ??= "";
        nameIconGame ??= "";
        nameLvlGame ??= "";
    }

    public string GetName() => GameLanguage.Pick(nameGameRu, nameGameEn);

    public string GetDescription() => GameLanguage.Pick(descriptionGameRu, descriptionGameEn);
}
