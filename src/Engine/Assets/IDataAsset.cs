namespace Engine.Assets;

/// <summary>
/// A data asset that checks itself once it has been read from its JSON file: the file is outside input, so a null
/// where a list or a text belongs is made empty there, and nothing downstream has to guess.
/// </summary>
public interface IDataAsset
{
    void AfterLoad();
}
