using Engine.Scenes;

namespace Game.Core;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    public const string Menu = "Menu";

    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        Register(registry);
        return registry;
    }

    /// <summary>One line per scene; each scene's builder lives beside the code of its room or screen.</summary>
    public static void Register(SceneRegistry registry)
    {
        Game.Services.Ads.Preview.AdsPreviewScene.Register(registry);
        registry.Register(Game.Props.EffectsGalleryScene.Name, Game.Props.EffectsGalleryScene.Build);
    }
}
