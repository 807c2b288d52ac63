using Engine.UI;
using Game.Core;
using Game.Persistence;
using Game.Props;

namespace Game.Menu.Shop;

/// <summary>One icon cell of the shop: the item's picture, a selected and an unselected look, and marks for bought and worn.</summary>
public sealed class ShopItemUi : MyBehaviour
{
    public RawImage? iconItem;
    public SceneObject? selectedContainer;
    public SceneObject? unSelectedContainer;

    /// <summary>Shown once the item is bought.</summary>
    public SceneObject? boughtMark;

    /// <summary>Shown while the item is the one worn in its slot.</summary>
    public SceneObject? installedMark;

    /// <summary>The cell's tap; wired when the cell is created, since copies of a template share no listeners.</summary>
    public Button? selectButton;
    public ShopItemInfo? item;

    public void Setup(ShopItemInfo? info)
    {
        if (info is null) return;
        item = info;
        if (iconItem is not null) iconItem.Texture = InGameResourcesManager.EnsureInScene().GetTexture(ResourceCategory.Icons, info.itemName);
        RefreshMarks();
    }

    /// <summary>The cell's button: the shop selects this cell's item.</summary>
    public void SelectItem()
    {
        if (item is not null) ShopUiController.instance?.SelectItem(item);
    }

    public void SetSelected(bool selected)
    {
        selectedContainer.SetActiveIfChanged(selected);
        unSelectedContainer.SetActiveIfChanged(!selected);
    }

    public void RefreshMarks()
    {
        if (item is null) return;
        var progress = ProgressController.Instance();
        bool installed = progress.IsItemInstalled((int)item.playerItemType, item.idItem);
        installedMark.SetActiveIfChanged(installed);
        boughtMark.SetActiveIfChanged(!installed && progress.IsItemBought(item.idItem));
    }

    protected override void Awake() => selectButton?.OnClick.AddListener(SelectItem);
}
