using Engine.Assets;
using Engine.Physics;
using Game.Character.DamageableSystem;
using Game.Character.Items;
using Game.Props;

namespace Game.Rooms.Weapons;

/// <summary>
/// The hand weapons as assets: each model carries its <see cref="BaseWeapon"/> and a damage volume over its business
/// end, so whatever the swing meets takes the weapon's damage.
/// </summary>
public static class WeaponAssets
{
    /// <summary>Damage and the damage volume (centre and size, in the model's grip space) of each weapon.</summary>
    private static readonly Dictionary<string, (float Damage, Vector3 Centre, Vector3 Size)> _stats = new(StringComparer.Ordinal)
    {
        ["Axe1"] = (40f, new Vector3(0, 0.42f, 0.06f), new Vector3(0.1f, 0.22f, 0.26f)),
        ["Knife1"] = (25f, new Vector3(0, 0.15f, 0), new Vector3(0.05f, 0.2f, 0.06f)),
        ["Pistol1"] = (15f, new Vector3(0, 0.075f, 0.06f), new Vector3(0.06f, 0.08f, 0.22f)),
    };

    public static void Register(ResourceRegistry registry)
    {
        foreach (var (name, build) in WeaponModels.All)
        {
            registry.RegisterTemplate(ResourceCategory.Weapons.PathOf(name), () => Template(name, build));
        }
    }

    public static SceneObject Template(string name, Func<Props.Shapes.ShapeBuilder> build)
    {
        var root = ItemModel.Template(name + ResourceCategory.Weapons.Suffix(), build());
        var (damage, centre, size) = _stats.TryGetValue(name, out var stats) ? stats : (10f, Vector3.Zero, new Vector3(0.1f));
        var weapon = root.AddComponent<BaseWeapon>(w => w.damage = damage);
        var volume = root.AddChild("Damage Volume");
        volume.Transform.LocalPosition = centre;
        volume.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
        volume.AddComponent<DamageCollider>(d => d.Weapon = weapon);
        return root;
    }
}
