using Engine.Core;
using Game.Character;
using Game.Character.Appearance;
using Game.Menu.Shop;
using Game.Persistence;
using Game.Props;

namespace Game.Tests.Character.Appearance;

/// <summary>The character field with the game's item and weapon models registered and a resource manager in the scene.</summary>
public sealed class AppearanceFixture : IDisposable
{
    public AppearanceFixture()
    {
        Field = new CharacterFixture();
        GameAssets.RegisterAll(Field.H.Host.Resources);
        Manager = InGameResourcesManager.EnsureInScene();
    }

    public CharacterFixture Field { get; }

    public InGameResourcesManager Manager { get; }

    public static ProgressController Progress => ProgressController.Instance();

    public static IReadOnlyList<ShopItemInfo?> Catalogue => InfoShopItemsController.Instance().catalogue!.ShopItemInfos;

    public static ShopItemInfo Item(string itemName) => Catalogue.First(i => i!.itemName == itemName)!;

    /// <summary>A humanoid that has not been set up: no gender chosen, no model shown.</summary>
    public HumanoidController Bare(float x = 0f) => Field.Spawn(new System.Numerics.Vector3(x, 0.05f, 0), isBot: true, initialize: false);

    public static void Show(HumanoidController h, int gender)
    {
        h.genderIndex = gender;
        h.ShowGender(gender);
    }

    public static List<PlayerItemPoint> PointsOf(HumanoidController h, int gender) => gender == 0 ? h.malePoints : h.femalePoints;

    /// <summary>The names of the item objects worn on each point of a gender, none for an empty point.</summary>
    public static List<string?> Worn(HumanoidController h, int gender) =>
        PointsOf(h, gender).Select(p => p.GetItem() is { } item && item.SceneObject.Transform.Parent == p.Transform ? item.SceneObject.Name : null).ToList();

    /// <summary>True when <paramref name="t"/> lies anywhere under <paramref name="ancestor"/>.</summary>
    public static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor) return true;
        }

        return false;
    }

    public void Step(int frames = 1) => Field.H.Step(frames);

    public void Dispose() => Field.Dispose();
}
