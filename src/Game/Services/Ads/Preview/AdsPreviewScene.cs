using Engine.Rendering;
using Engine.Scenes;
using Game.Props;

namespace Game.Services.Ads.Preview;

/// <summary>Scenes that show the house adverts on their own, to look at them and try their buttons by hand.</summary>
public static class AdsPreviewScene
{
    public const string Banner = "AdsPreview";
    public const string Interstitial = "AdsPreview.Interstitial";
    public const string Rewarded = "AdsPreview.Rewarded";

    public static void Register(SceneRegistry registry)
    {
        registry.Register(Banner, _ => Build(AdKind.Banner));
        registry.Register(Interstitial, _ => Build(AdKind.Interstitial));
        registry.Register(Rewarded, _ => Build(AdKind.Rewarded));
    }

    private static void Build(AdKind kind)
    {
        // A little stage for the adverts to cover, as they cover a room in the game.
        StageProps.Camera(new Vector3(0f, 3f, -7f), new Vector3(0f, 1f, 1f));
        StageProps.Sun();
        StageProps.Ground("#E9D8A6", 80f);
        StageProps.Primitive("Block", MeshFactory.Box(), "#FFC845", new Vector3(-2f, 0.6f, 2f), new Vector3(1.2f));
        StageProps.Primitive("Ball", MeshFactory.Sphere(), "#FF5A5F", new Vector3(0f, 0.5f, 3f), new Vector3(1f));
        StageProps.Primitive("Pillar", MeshFactory.Cylinder(12), "#3B4CCA", new Vector3(2f, 1f, 2f), new Vector3(0.8f, 2f, 0.8f));
        new SceneObject("Ads Preview").AddComponent<AdsPreview>(p => p.kind = kind);
    }
}
