using Game.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Menu;

/// <summary>A small test room: tiles, a spinning block with a ball circling it, and the way back to the menu.</summary>
public static class TestRoomScene
{
    public const string HintEn = "Press Esc or click to return to the menu";
    public const string HintRu = "Нажмите Esc или щёлкните, чтобы вернуться в меню";

    public static void Build(Scene scene)
    {
        scene.RenderSettings.FogStart = 15f;
        scene.RenderSettings.FogEnd = 60f;
        PlaceholderProps.Camera(new Vector3(0, 4f, -7f), new Vector3(0, 1f, 1f));
        PlaceholderProps.Sun();
        PlaceholderProps.Ground("#C9CCD6", 120f);

        // A checkerboard of floor tiles around the centre.
        var tiles = new SceneObject("Tiles");
        for (int x = -3; x <= 3; x++)
        {
            for (int z = -2; z <= 4; z++)
            {
                string hex = ((x + z) & 1) == 0 ? "#D8DEE9" : "#AEB4D6";
                PlaceholderProps.Primitive($"Tile {x},{z}", MeshFactory.Box(), hex, new Vector3(x * 1.5f, 0.05f, z * 1.5f), new Vector3(1.45f, 0.1f, 1.45f), tiles.Transform);
            }
        }

        var block = PlaceholderProps.Primitive("Spinning Block", MeshFactory.Box(), "#FFC845", new Vector3(0, 1.3f, 1.5f), new Vector3(1.2f));
        block.AddComponent<Spinner>(s => s.degreesPerSecond = 60f);
        var orbit = new SceneObject("Orbit");
        orbit.Transform.LocalPosition = new Vector3(0, 1.3f, 1.5f);
        orbit.AddComponent<Spinner>(s =>
        {
            s.degreesPerSecond = -120f;
            s.bobHeight = 0f;
        });
        PlaceholderProps.Primitive("Ball", MeshFactory.Sphere(), "#FF5A5F", new Vector3(2f, 0, 0), new Vector3(0.6f), orbit.Transform);

        PlaceholderProps.Label("Title", "Test room", "Тестовая комната", new Vector2(0.5f, 0.1f), 32f, panel: true);
        PlaceholderProps.Label("Hint", HintEn, HintRu, new Vector2(0.5f, 0.9f), 22f, panel: true);
        new SceneObject("Room Input").AddComponent<SceneSwitchOnInput>(s =>
        {
            s.targetScene = GameScenes.Menu;
            s.key = Key.Escape;
        });
    }
}
