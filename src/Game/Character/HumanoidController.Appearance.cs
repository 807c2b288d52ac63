using System.Globalization;
using Game.Character.Appearance;
using Game.Core;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Props;
using Game.Rooms.Weapons;

namespace Game.Character;

// The look of a humanoid: gender model, contestant number, shop items on typed points and a weapon in hand.
public partial class HumanoidController
{
    /// <summary>The highest contestant number a suit can carry.</summary>
    public const int MaxContestantNumber = 456;

    private static readonly string?[] _numberTexts = new string?[MaxContestantNumber + 1];

    /// <summary>Item points of the male model (gender 0).</summary>
    public List<PlayerItemPoint> malePoints = new();

    /// <summary>Item points of the female model, used for every gender index other than 0.</summary>
    public List<PlayerItemPoint> femalePoints = new();

    /// <summary>The hair models of each gender model; nothing reads them at run time.</summary>
    public List<InfoHairGender> hairsBySex = new();

    /// <summary>Chooses a gender model at random, only when none is chosen yet, and shows only that one.</summary>
    public void PickRandomGender()
    {
        if (genderIndex != -1 || genders.Count == 0) return;
        genderIndex = Rng.Range(0, genders.Count);
        ShowGender(genderIndex);
    }

    /// <summary>Takes the player's stored gender, when one is stored, and shows only that model.</summary>
    public void ApplyStoredGender()
    {
        int stored = ProgressController.Instance().GetGender();
        // A stored index this template has no model for would leave the character invisible.
        if (stored < 0 || stored >= genders.Count) return;
        genderIndex = stored;
        ShowGender(genderIndex);
    }

    /// <summary>Dresses the humanoid as the player: stored gender, then exactly the installed shop items.</summary>
    public virtual void ApplyStoredAppearance()
    {
        ApplyStoredGender();
        ClearItems();
        var shop = InfoShopItemsController.Instance();
        foreach (var (_, itemId) in ProgressController.Instance().GetInstalledItems())
        {
            if (itemId < 0) continue;
            // Ids of items since dropped from the catalogue resolve to nothing and are skipped.
            var record = shop.GetItem(itemId);
            if (record is not null) AttachShopItem(record);
        }
    }

    /// <summary>Takes every item off the current gender's points.</summary>
    public void ClearItems()
    {
        var points = CurrentItemPoints();
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i] is not null && points[i].IsAlive) points[i].SetItem(null);
        }
    }

    /// <summary>Puts the shop item's model on every point of its slot on the current gender, replacing what was worn.</summary>
    public void AttachShopItem(ShopItemInfo? record)
    {
        var manager = InGameResourcesManager.instance;
        if (record is null || !SceneObject.Exists(manager)) return;
        var obj = manager!.GetObject(ResourceCategory.PlayerItems, record.itemName);
        if (obj is null) return;
        var item = obj.GetComponent<PlayerItem>();
        bool worn = false;
        if (item is not null)
        {
            var type = item.GetItemType();
            var points = CurrentItemPoints();
            for (int i = 0; i < points.Count; i++)
            {
                if (points[i] is null || !points[i].IsAlive || points[i].GetItemType() != type) continue;
                points[i].SetItem(item);
                worn = true;
            }
        }

        // A model with no slot on this body would otherwise hang in the air at the pool's spawn spot.
        if (!worn) manager.ReturnToPool(obj);
    }

    /// <summary>The first item point of the current gender for <paramref name="type"/>, or none.</summary>
    public Transform? GetItemPoint(PlayerItemType type)
    {
        var points = CurrentItemPoints();
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i] is not null && points[i].IsAlive && points[i].GetItemType() == type) return points[i].Transform;
        }

        return null;
    }

    /// <summary>
    /// Puts the named hand weapon into the current gender's weapon hand and makes it the humanoid's weapon. A weapon
    /// held before stays where it is.
    /// </summary>
    public void EquipWeapon(string weaponName)
    {
        var manager = InGameResourcesManager.instance;
        if (!SceneObject.Exists(manager)) return;
        if (genderIndex < 0 || genderIndex >= weaponPoinsBySex.Count || weaponPoinsBySex[genderIndex] is not { } hand) return;
        var obj = manager!.GetObject(ResourceCategory.Weapons, weaponName);
        if (obj is null) return;
        weapon = obj.GetComponent<BaseWeapon>();
        obj.Transform.SetParent(hand, keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Shows exactly the model at <paramref name="index"/>.</summary>
    public void ShowGender(int index)
    {
        for (int i = 0; i < genders.Count; i++) genders[i].SetActiveIfChanged(i == index);
    }

    /// <summary>Writes a random contestant number (1 to 456) on every number patch.</summary>
    public void AssignRandomNumber()
    {
        if (numberPlayerLabel.Count == 0) return;
        int n = Rng.Range(1, MaxContestantNumber + 1);
        // Each number's text is made once per run: rooms number their contestants again every round.
        string number = _numberTexts[n] ??= n.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < numberPlayerLabel.Count; i++) numberPlayerLabel[i].Text = number;
    }

    private List<PlayerItemPoint> CurrentItemPoints() => genderIndex == 0 ? malePoints : femalePoints;
}
