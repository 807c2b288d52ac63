/*
 * Fills the registry that maps scene names to the methods that build them. CreateRegistry makes an
 * empty registry and hands it to Register, which can also fill one the caller already has.
 * Registering comes before loading, because the host is created with the registry.
 */
using Engine.Scenes;

namespace Game.Core;

/// <summary>Every scene of the game, registered by name with its builder.</summary>
public static class GameScenes
{
    /// <summary>
    /// The key the menu scene is registered under; code that loads the menu by name must use the
    /// same text.
    /// </summary>
    public const string Menu = "Menu";

    /// <summary>A small room for trying the window, the renderer and scene changes.</summary>
    public const string TestRoom = "TestRoom";

    /// <summary>
    /// Each call returns a new, separately filled registry, so nothing is shared between two
    /// callers.
    /// </summary>
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        Register(registry);
        return registry;
    }

    /// <summary>One line per scene; each scene's builder lives beside the code of its room or screen.</summary>
    public static void Register(SceneRegistry registry)
    {
        // Build is passed as a method, not called, so registering a scene does not build it.
        registry.Register(Menu, Game.Menu.MenuScene.Build);
        registry.Register(TestRoom, Game.Menu.TestRoomScene.Build);
        registry.Register(Game.Gallery.UiGalleryScene.Name, Game.Gallery.UiGalleryScene.Build);
        // Here the scene's own class receives the registry and does the registering, so its names
        // are found there and not in this list. The other calls of this form work the same way.
        Game.Services.Ads.Preview.AdsPreviewScene.Register(registry);
        registry.Register(Game.Props.EffectsGalleryScene.Name, Game.Props.EffectsGalleryScene.Build);
        registry.Register(Game.Props.Playground.PropsPlaygroundScene.Name, Game.Props.Playground.PropsPlaygroundScene.Build);
        registry.Register(Game.Rooms.FrameworkDemo.FrameworkDemoScene.Name, Game.Rooms.FrameworkDemo.FrameworkDemoScene.Build);
        Game.Character.Playground.CharacterPlayground.Register(registry);
        registry.Register(Game.Rooms.TugOfWar.TugOfWarScene.Name, Game.Rooms.TugOfWar.TugOfWarScene.Build);
        Game.Rooms.GlassBridge.GlassBridgeScene.Register(registry);
        registry.Register(Game.Character.Appearance.AppearanceLineupScene.Name, Game.Character.Appearance.AppearanceLineupScene.Build);
        registry.Register(Game.Rooms.Honeycomb.HoneycombScene.Name, Game.Rooms.Honeycomb.HoneycombScene.Build);
        Game.Rooms.RedLight.RedLightScene.Register(registry);
        Game.Rooms.Maze.MazeRoomScene.Register(registry);
        Game.Rooms.KnifeApple.KnifeAppleScene.Register(registry);
        Game.Rooms.Tower.TowerScene.Register(registry);
        Game.Rooms.Puzzle.PuzzleRoomScene.Register(registry);
        Game.Rooms.SkippingRope.SkippingRopeScene.Register(registry);
        Game.Rooms.Sniper.SniperScene.Register(registry);
        Game.Rooms.Train.TrainScene.Register(registry);
        Game.Rooms.Survival.SurvivalRoomScene.Register(registry);
        Game.Rooms.Bounce.BounceScene.Register(registry);
    }
}
