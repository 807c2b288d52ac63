/*
 * Turns taps on catalogue cells into purchases and worn items. OnEnable loads the catalogue and
 * has BuildCells make the cells, which selects the first one; after that SelectItem sets
 * selectedItem, the state the buy, install and uninstall handlers all act on. Each handler changes
 * ProgressController first and then calls RefreshSelectedItem, which reads ownership back from
 * there, so the shop holds no copy of it that could go stale. The pack handlers are separate from
 * the selection and pass through CreditPack.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Audio;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Menu.Labels;
using Game.Persistence;
using Game.Services.Analytics;

namespace Game.Menu.Shop;

/// <summary>
/// The shop screen of the menu: a cell per catalogue item, the selected item tried on the menu character with its
/// name, description and the one action that applies (buy, put on or take off). It also credits the coin packs
/// bought in the bank and returns the player to the shop.
/// </summary>
public sealed class ShopUiController : MyBehaviour
{
    static ShopUiController() => StaticState.RegisterReset(() => instance = null);

#pragma warning disable CA2211 // Scene components publish themselves in a plain static; the cells call the shop through it.
    public static ShopUiController? instance;
#pragma warning restore CA2211

#pragma warning disable IDE1006 // The name scenes bind the menu character to.
    public HumanoidController? _humanoidController;
#pragma warning restore IDE1006
    public SceneObject? shopItemUiTemplate;
    public Transform? content;
    public Label? nameItemLabel;
    public Label? descriptionItemLabel;
    public SceneObject? buyBtn;
    public Label? priceItem;
    public SceneObject? installBtn;
    public SceneObject? unInstalBtn;

    /// <summary>Plays the shop's chimes and clicks.</summary>
    public AudioSource? feedback;

    public List<ShopItemUi> itemCells = new();
    public ShopItemsCatalogSO? catalogue;
    public bool areCellsBuilt;
    /// <summary>
    /// Null until the first SelectItem; the refresh and the item handlers return early while it is.
    /// </summary>
    public ShopItemInfo? selectedItem;

    /// <summary>
    /// Each clip is synthesised the first time it is needed and then reused.
    /// </summary>
    private AudioClip? _boughtClip;
    private AudioClip? _selectClip;
    private AudioClip? _coinsClip;

    public void SelectItem(ShopItemInfo shopItemInfo)
    {
        selectedItem = shopItemInfo;
        // Cells are matched by item id, not by reference, so selecting one item clears the
        // highlight on the cells with other ids.
        foreach (var cell in itemCells) cell.SetSelected(cell.item?.idItem == shopItemInfo.idItem);
        RefreshSelectedItem();
        Play(_selectClip ??= AudioSynth.Click("shop select"));
    }

    /// <summary>
    /// Rebuilds the whole detail view from stored progress, so it must run after a change has been
    /// recorded, not before.
    /// </summary>
    public void RefreshSelectedItem()
    {
        if (selectedItem is not { } item) return;
        if (nameItemLabel is not null) nameItemLabel.Text = GameLanguage.Pick(item.nameRu, item.nameEn);
        if (descriptionItemLabel is not null) descriptionItemLabel.Text = GameLanguage.Pick(item.descriptionRu, item.descriptionEn);
        var progress = ProgressController.Instance();
        bool bought = progress.IsItemBought(item.idItem);
        bool installed = progress.IsItemInstalled((int)item.playerItemType, item.idItem);
        // The three conditions are exclusive, so one button shows: worn gives take off, bought but
        // not worn gives put on, neither gives buy. An item that is worn without being bought
        // still gets only take off.
        buyBtn.SetActiveIfChanged(!bought && !installed);
        installBtn.SetActiveIfChanged(bought && !installed);
        unInstalBtn.SetActiveIfChanged(installed);
        if (priceItem is not null) priceItem.Text = string.Format(CultureInfo.InvariantCulture, GameLanguage.Pick(ShopTexts.PriceRu, ShopTexts.PriceEn), item.priceGold);
        // All cells are refreshed because putting on one item can displace another of the same
        // type, whose mark changes too.
        foreach (var cell in itemCells) cell.RefreshMarks();

        // Tried on whether bought or not; closing the shop puts the stored look back.
        _humanoidController?.AttachShopItem(item);
    }

    public void BuyItem()
    {
        if (selectedItem is not { } item) return;
        var progress = ProgressController.Instance();
        // An exact match is enough: 5 coins buy an item priced 5 (5 - 5 = 0), while a price of 6
        // gives -1 and leads to the shortage dialog. SpendCoins has no lower bound of its own, so
        // this test keeps the purchase from creating a debt.
        if (progress.GetCoins() - item.priceGold >= 0)
        {
            progress.SpendCoins(item.priceGold);
            progress.AddBoughtItem(item.idItem);
            RefreshSelectedItem();
            // A purchase is worn at once, through the same path as the button, which also
            // refreshes the view again now that the item is installed.
            InstallBtn();
            AnalyticsController.Instance().SendEvent("BUY_ITEM_" + item.itemName, "");
            Play(_boughtClip ??= AudioSynth.Chime("shop bought"));
            return;
        }

        AnalyticsController.Instance().SendEvent("OpenBankByNotMoney", "");
        MenuUiController.instance?.ShowCoinsShortageDialog();
        GameContext.DebugLog("No money");
    }

    public void InstallBtn()
    {
        if (selectedItem is not { } item) return;
        // Progress keeps one id per item type, so this replaces whatever was worn in that slot.
        ProgressController.Instance().InstallItem((int)item.playerItemType, item.idItem);
        RefreshSelectedItem();
    }

    public void UnInstallBtn()
    {
        if (selectedItem is not { } item) return;
        // Only the type is passed: the slot is emptied whichever item it holds.
        ProgressController.Instance().UninstallItem((int)item.playerItemType);
        RefreshSelectedItem();
    }

    public void OnPackPurchased1() => CreditPack(1, 99, removesAds: false);

    public void OnPackPurchased2() => CreditPack(2, 299, removesAds: false);

    public void OnPackPurchased3() => CreditPack(3, 399, removesAds: true);

    public void OnPackPurchased4() => CreditPack(4, 899, removesAds: true);

    public void OnPackPurchaseFailed() => MenuUiController.instance?.ShowPurchaseErrorDialog();

    protected override void Awake() => instance = this;

    /// <summary>Each opening of the shop screen.</summary>
    protected override void OnEnable()
    {
        catalogue ??= Resources.LoadData<ShopItemsCatalogSO>(ShopItemsCatalogSO.AssetPath);
        AnalyticsController.Instance().SendEvent("OpenShop", "");
        BuildCells();
    }

    protected override void OnDestroy()
    {
        // Clears the static only if it still points here, so destroying an old shop does not
        // unpublish a newer one that has since run Awake.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void BuildCells()
    {
        // With the catalogue or template missing the flag stays false, so the next opening tries
        // again; once built, later openings keep the cells and the selection.
        if (areCellsBuilt || catalogue is null || shopItemUiTemplate is null) return;
        foreach (var info in catalogue.ShopItemInfos)
        {
            if (info is null) continue;
            var obj = SceneObject.Instantiate(shopItemUiTemplate, content);
            obj.Transform.LocalScale = Vector3.One;
            if (obj.GetComponent<ShopItemUi>() is not { } cell) continue;
            cell.Setup(info);
            cell.SetSelected(false);
            obj.SetActive(true);
            itemCells.Add(cell);
        }

        areCellsBuilt = true;
        if (itemCells.Count > 0 && itemCells[0].item is { } first) SelectItem(first);
    }

    private void CreditPack(int pack, int coins, bool removesAds)
    {
        AnalyticsController.Instance().SendEvent(string.Format(CultureInfo.InvariantCulture, "SUCCESS_BUY_PACK_{0}", pack), "");
        // AddCoins saves the balance before it returns, so the paid coins are recorded before ad
        // removal and the menu change run.
        ProgressController.Instance().AddCoins(coins);
        if (removesAds) AdsShopController.instance?.OnNoAdsPurchased();
        MenuUiController.instance?.OpenShop();
        Play(_coinsClip ??= AudioSynth.Chime("coins credited"));
    }

    private void Play(AudioClip clip) => feedback?.PlayOneShot(clip);
}
