/*
 * Turns a category and a bare name into an asset path by joining Folder, the name and Suffix;
 * Weapons with "Axe1" gives "Weapons/Axe1_weapon".
 */
namespace Game.Props;

/// <summary>Folder and name suffix of every resource category, and the asset path they make.</summary>
public static class ResourceCategoryPaths
{
    /// <summary>
    /// A value outside the enum falls through to its number as text instead of throwing.
    /// </summary>
    public static string Folder(this ResourceCategory category) => category switch
    {
        ResourceCategory.VFX => "VFX",
        ResourceCategory.IconsGame => "IconsGame",
        ResourceCategory.Icons => "Icons",
        ResourceCategory.PlayerItems => "PlayerItems",
        ResourceCategory.Bullets => "Bullets",
        ResourceCategory.Weapons => "Weapons",
        ResourceCategory.Textures => "Textures",
        ResourceCategory.DynamicProps => "DynamicProps",
        ResourceCategory.Common => "Common",
        _ => category.ToString(),
    };

    /// <summary>
    /// Categories not listed add nothing, so a Common path is just the folder and name.
    /// </summary>
    public static string Suffix(this ResourceCategory category) => category switch
    {
        ResourceCategory.VFX => "_effect",
        ResourceCategory.Icons => "_Icon",
        ResourceCategory.Weapons => "_weapon",
        _ => string.Empty,
    };

    /// <summary>folder + "/" + name + suffix.</summary>
    public static string PathOf(this ResourceCategory category, string name) => category.Folder() + "/" + name + category.Suffix();
}
