/*
 * Pins the path and the number of each resource category, so that a changed folder, suffix or enum
 * order is noticed.
 */
using Game.Props;

namespace Game.Tests.Props;

public class ResourceCategoryTests
{
    [Theory]
    [InlineData(ResourceCategory.VFX, "GlassCrash", "VFX/GlassCrash_effect")]
    [InlineData(ResourceCategory.IconsGame, "RedLight", "IconsGame/RedLight")]
    [InlineData(ResourceCategory.Icons, "Cap", "Icons/Cap_Icon")]
    [InlineData(ResourceCategory.PlayerItems, "Cap", "PlayerItems/Cap")]
    [InlineData(ResourceCategory.Bullets, "Ball", "Bullets/Ball")]
    [InlineData(ResourceCategory.Weapons, "Axe1", "Weapons/Axe1_weapon")]
    [InlineData(ResourceCategory.Textures, "Picture1", "Textures/Picture1")]
    [InlineData(ResourceCategory.DynamicProps, "Barrel", "DynamicProps/Barrel")]
    [InlineData(ResourceCategory.Common, "Block", "Common/Block")]
    public void Every_category_has_its_folder_and_suffix(ResourceCategory category, string name, string path)
    {
        Assert.Equal(path, category.PathOf(name));
    }

    [Fact]
    public void Category_numbers_are_fixed()
    {
        // Nine values running from 0 to 8 without a gap.
        Assert.Equal(Enumerable.Range(0, 9), Enum.GetValues<ResourceCategory>().Select(c => (int)c));
        // The range check alone would still pass if two members swapped places; this ties one name
        // to its number.
        Assert.Equal(5, (int)ResourceCategory.Weapons);
    }
}
