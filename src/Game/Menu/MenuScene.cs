using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Menu;

/// <summary>The placeholder menu: a sunny sand stage with a few toys, a title and the way into the test room.</summary>
public static class MenuScene
{
    public const string HintEn = "Press Space or click to open the test room";
    public const string HintRu = "Нажмите Пробел или щёлкните, чтобы открыть тестовую комнату";

    public static void Build(Scene scene)
    {
        scene.RenderSettings.FogStart = 25f;
        scene.RenderSettings.FogEnd = 90f;
        EnsureLoadingController();

        PlaceholderProps.Camera(new Vector3(0, 5.5f, -10f), new Vector3(0, 1f, 3f));
        PlaceholderProps.Sun();
        PlaceholderProps.Ground("#E9D8A6", 200f);

        PlaceholderProps.Primitive("Contestant", MeshFactory.Capsule(), "#3B4CCA", new Vector3(0, 1f, 2f), Vector3.One);
        PlaceholderProps.Primitive("Ball", MeshFactory.Sphere(12, 8), "#FF5A5F", new Vector3(-2.6f, 0.7f, 1.5f), new Vector3(1.4f));
        PlaceholderProps.Primitive("Drum", MeshFactory.Cylinder(12), "#FFC845", new Vector3(2.7f, 0.6f, 1.5f), new Vector3(1.3f, 1.2f, 1.3f));
        var crate = PlaceholderProps.Primitive("Crate", MeshFactory.Box(), "#3DDC97", new Vector3(-1.6f, 0.5f, 4.5f), Vector3.One);
        crate.Transform.LocalEulerAngles = new Vector3(0, 30f, 0);
        PlaceholderProps.Primitive("Cone", MeshFactory.Cone(10), "#5AC8FA", new Vector3(1.8f, 0.75f, 5f), new Vector3(1.2f, 1.5f, 1.2f));
        var glass = PlaceholderProps.Primitive("Glass", MeshFactory.Box(), "#5AC8FA", new Vector3(0, 0.9f, 7f), new Vector3(3f, 1.8f, 0.1f));
        glass.GetComponent<MeshRenderer>()!.Material!.Color = Color.Hex("#5AC8FA").WithAlpha(0.45f);

        // A ring of posts: many copies of one mesh, which the renderer sends as one instanced batch.
        var fence = new SceneObject("Fence");
        for (int i = 0; i < 24; i++)
        {
            float a = MathF.Tau * i / 24f;
            var pos = new Vector3(MathF.Cos(a) * 9f, 0.6f, 4f + MathF.Sin(a) * 9f);
            PlaceholderProps.Primitive($"Post {i}", MeshFactory.Box(), i % 2 == 0 ? "#F4F6FF" : "#FF5A5F", pos, new Vector3(0.4f, 1.2f, 0.4f), fence.Transform);
        }

        PlaceholderProps.Label("Title", "Quill Orbit", "Quill Orbit", new Vector2(0.5f, 0.12f), 48f, panel: true);
        PlaceholderProps.Label("Hint", HintEn, HintRu, new Vector2(0.5f, 0.9f), 26f, panel: true);
        new SceneObject("Menu Input").AddComponent<SceneSwitchOnInput>(s =>
        {
            s.targetScene = GameScenes.TestRoom;
            s.key = Key.Space;
        });
    }

    /// <summary>The controller survives scene loads and the menu is loaded again after every room, so only the first visit creates it.</summary>
    private static void EnsureLoadingController()
    {
        if (LoadingController.instance is not null) return;
        var root = new SceneObject("LoadingController");
        var window = root.AddChild("LoadingWindow");
        window.SetActive(false);
        window.AddComponent<LoadingWindowView>();
        root.AddComponent<LoadingController>(c => c.loadingWindow = window);
    }
}
