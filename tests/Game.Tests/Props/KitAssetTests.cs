/*
 * Takes each listed game asset from the pool and checks that it can be found, carries the
 * component its user relies on, and has a sound mesh of limited size. A second test checks the
 * trap volumes. Both run in a KitFixture, which registers the assets and supplies the manager.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Props;
using Game.Props.Models;
using Game.Props.Traps;
using Game.Rooms.Weapons;

namespace Game.Tests.Props;

public class KitAssetTests
{
    /// <summary>
    /// Each row holds the category, the asset name, a component that must be on the object or below
    /// it, and the highest triangle count allowed. A new asset is covered by adding a row.
    /// </summary>
    public static TheoryData<ResourceCategory, string, Type, int> Assets() => new()
    {
        { ResourceCategory.Bullets, BulletAssets.Knife, typeof(BulletMover), 120 },
        { ResourceCategory.Bullets, BulletAssets.Sniper, typeof(TrakectoryObjectMover), 60 },
        { ResourceCategory.Bullets, BulletAssets.Arrow, typeof(ArrowBullet), 60 },
        { ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall, typeof(DynamicProp), 350 },
        { ResourceCategory.Common, StackBlockModel.Name, typeof(Rigidbody), 130 },
        { ResourceCategory.Common, RopeTrapModel.Low, typeof(TweenTrapPlayer), 350 },
        { ResourceCategory.Common, RopeTrapModel.High, typeof(TweenTrapPlayer), 350 },
        { ResourceCategory.Common, SwingTrapModel.Name, typeof(TrapRotator), 350 },
        { ResourceCategory.Common, RotatorTrapModel.Name, typeof(RotatorObject), 350 },
    };

    [Theory]
    [MemberData(nameof(Assets))]
    public void Every_kit_asset_is_found_by_its_path_carries_its_part_and_stays_low_poly(ResourceCategory category, string name, Type part, int maxTriangles)
    {
        using var f = new KitFixture();
        var obj = f.Manager.GetObject(category, name);
        Assert.NotNull(obj);
        Assert.True(HasPart(obj!, part), $"{name} has no {part.Name}");
        var meshes = obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh!).ToList();
        // One sum covers six numbers, since a NaN or infinity in any bound makes the total
        // non-finite.
        Assert.All(meshes, m => Assert.True(float.IsFinite(m.BoundsMin.X + m.BoundsMin.Y + m.BoundsMin.Z + m.BoundsMax.X + m.BoundsMax.Y + m.BoundsMax.Z), $"{m.Name} has a vertex that is not a number"));
        int triangles = meshes.Sum(m => m.Indices.Length / 3);
        // Three indices make a triangle. The lower limit of 8 catches an asset with empty or
        // missing meshes.
        Assert.InRange(triangles, 8, maxTriangles);
        if (category is ResourceCategory.Bullets)
        {
            // Bullets must carry no collider, not even on an inactive child.
            Assert.Empty(obj.GetComponentsInChildren<Collider>(includeInactive: true));
        }
    }

    [Fact]
    public void Every_trap_volume_is_a_trigger_that_kills()
    {
        using var f = new KitFixture();
        foreach (var name in new[] { RopeTrapModel.Low, RopeTrapModel.High, SwingTrapModel.Name, RotatorTrapModel.Name })
        {
            var traps = f.Take(ResourceCategory.Common, name).GetComponentsInChildren<TrapEntity>();
            // Needed because the check over all traps would pass on an empty list.
            Assert.NotEmpty(traps);
            Assert.All(traps, t => Assert.True(t.GetComponent<BoxCollider>()!.IsTrigger));
        }
    }

    /// <summary>
    /// Matches derived types too, and looks through inactive children.
    /// </summary>
    private static bool HasPart(SceneObject obj, Type part) =>
        obj.GetComponentsInChildren<Component>(includeInactive: true).Any(part.IsInstanceOfType);
}
