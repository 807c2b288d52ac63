using Engine.Assets;
using Game.Character;
using Game.Character.Items;
using Game.Props.Vfx;

namespace Game.Props;

/// <summary>Registers every asset the game makes by code under its resource path; call once for each host.</summary>
public static class GameAssets
{
    /// <summary>The effects by bare name (their paths add the folder and suffix of the effect category).</summary>
    public static readonly (string Name, Func<SceneObject> Build)[] Effects =
    [
        (GlassCrashEffect.Name, GlassCrashEffect.Build),
        (BulletImpactEffect.Name, BulletImpactEffect.Build),
        (KnifeImpactEffect.Name, KnifeImpactEffect.Build),
        (BloodBurstEffect.Name, BloodBurstEffect.Build),
        (BloodDecalEffect.Name, BloodDecalEffect.Build),
        (ConfettiEffect.Name, ConfettiEffect.Build),
        (DustPuffEffect.Name, DustPuffEffect.Build),
        (Game.Rooms.KnifeApple.AppleBurstEffect.Name, Game.Rooms.KnifeApple.AppleBurstEffect.Build),
    ];

    public static void RegisterAll(ResourceRegistry registry)
    {
        foreach (var (name, build) in Effects) registry.RegisterTemplate(ResourceCategory.VFX.PathOf(name), build);

        foreach (var (name, build) in HeadItems.All)
        {
            registry.RegisterTemplate(ResourceCategory.PlayerItems.PathOf(name), () => ItemModel.Template(name, build(), PlayerItemType.Head));
            registry.RegisterTexture(ResourceCategory.Icons.PathOf(name), () => ItemIconPainter.Paint(name, HeadItems.IconShape(name, build)));
        }

        Game.Rooms.Weapons.WeaponAssets.Register(registry);
        Game.Rooms.Weapons.BulletAssets.Register(registry);
        Models.PropAssets.Register(registry);

        HumanoidModelBuilder.Register(registry);
        Game.Rooms.Puzzle.PuzzlePictures.Register(registry);
    }
}
