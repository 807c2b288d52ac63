using Engine.Assets;
using Game.Core;
using Game.Props;

namespace Game.Menu.Shop;

/// <summary>
/// Paints the shop's item icons ahead of its first opening, one a frame while the player is elsewhere in the menu,
/// so opening the shop never stalls a frame on painting them all at once. Painted icons stay for the process.
/// </summary>
public sealed class ShopIconWarmer : MyBehaviour
{
    public int iconsPerFrame = 1;

    public bool IsDone { get; private set; }

    protected override void Start() => StartRoutine(Warm());

    private IEnumerator<object?> Warm()
    {
        var items = Resources.LoadData<ShopItemsCatalogSO>(ShopItemsCatalogSO.AssetPath)?.ShopItemInfos ?? [];
        var registry = Host.Current.Resources;
        int done = 0;
        foreach (var item in items)
        {
            if (item is null) continue;
            string path = ResourceCategory.Icons.PathOf(item.itemName);
            if (!registry.HasTexture(path)) continue;
            registry.LoadTexture(path);
            if (++done % Math.Max(1, iconsPerFrame) == 0) yield return null;
        }

        IsDone = true;
    }
}
