using Engine.Rendering;
using Engine.Scenes;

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
        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        camera.AddComponent<Camera>(c => c.ClearColor = Color.Hex("#8FD3FF"));
        new SceneObject("Ads Preview").AddComponent<AdsPreview>(p => p.kind = kind);
    }
}
