/*
 * Assembles the room in one pass through Build, after which the attached components do the work:
 * Spinner and TextureScroller animate, TestRoomHud draws the overlay and SceneSwitchOnInput leaves
 * for the menu. Only the fog is set through the scene argument; the objects come from StageProps
 * and new SceneObject, which are not handed it. Positions are set before the components that read
 * them start.
 */
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Props;

namespace Game.Menu;

/// <summary>A small test room: tiles, a spinning block with a ball circling it, and the way back to the menu.</summary>
public static class TestRoomScene
{
    /// <summary>
    /// Both hints name the key set on the Room Input object in Build, so a change of key needs both
    /// texts changed.
    /// </summary>
    public const string HintEn = "Press Esc or click to return to the menu";
    public const string HintRu = "Нажмите Esc или щёлкните, чтобы вернуться в меню";

    public static void Build(Scene scene)
    {
        // The farthest tile centre, (4.5, 0.05, 6), is about 14.3 units from the camera position,
        // so the fog begins just beyond it.
        scene.RenderSettings.FogStart = 15f;
        scene.RenderSettings.FogEnd = 60f;
        StageProps.Camera(new Vector3(0, 4f, -7f), new Vector3(0, 1f, 1f));
        StageProps.Sun();
        StageProps.Ground("#C9CCD6", 120f);

        // A checkerboard of floor tiles around the centre.
        var tiles = new SceneObject("Tiles");
        for (int x = -3; x <= 3; x++)
        {
            for (int z = -2; z <= 4; z++)
            {
                // The low bit gives the parity of negative sums too: x = -3, z = -2 gives -5,
                // whose low bit is 1, so the tile is dark. A test for a remainder of 1 would miss
                // it, as -5 % 2 is -1.
                string hex = ((x + z) & 1) == 0 ? "#D8DEE9" : "#AEB4D6";
                // Tiles sit 1.5 apart but are scaled to 1.45, which leaves a narrow seam between
                // unit-wide boxes.
                StageProps.Primitive($"Tile {x},{z}", MeshFactory.Box(), hex, new Vector3(x * 1.5f, 0.05f, z * 1.5f), new Vector3(1.45f, 0.1f, 1.45f), tiles.Transform);
            }
        }

        var block = StageProps.Primitive("Spinning Block", MeshFactory.Box(), "#FFC845", new Vector3(0, 1.3f, 1.5f), new Vector3(1.2f));
        block.AddComponent<Spinner>(s => s.degreesPerSecond = 60f);
        var orbit = new SceneObject("Orbit");
        // The pivot shares the block's starting position. Spinner takes its bob origin from the
        // position at Start, so this has to be in place by then.
        orbit.Transform.LocalPosition = new Vector3(0, 1.3f, 1.5f);
        orbit.AddComponent<Spinner>(s =>
        {
            // At -120 degrees a second the pivot turns once in 3 seconds, against the block's 6
            // seconds the other way; zero bob keeps the orbit level.
            s.degreesPerSecond = -120f;
            s.bobHeight = 0f;
        });
        // As a child of the pivot, offset by 2 along x, the ball is carried round in a circle of
        // radius 2 without moving itself.
        StageProps.Primitive("Ball", MeshFactory.Sphere(), "#FF5A5F", new Vector3(2f, 0, 0), new Vector3(0.6f), orbit.Transform);

        // One surface of each kind the renderer knows: scrolling texture, emission, both faces, unlit, see-through.
        var belt = StageProps.Primitive("Belt", MeshFactory.Box(), "#FFFFFF", new Vector3(-3f, 0.6f, 3f), new Vector3(1.5f, 1f, 1.5f));
        var beltMaterial = belt.GetComponent<MeshRenderer>()!.Material!;
        beltMaterial.MainTexture = PlaceholderTextures.Checker();
        beltMaterial.TextureScale = new Vector2(2f, 2f);
        // The scroller looks up the renderer's material in Awake and does nothing without one, so
        // it goes on an object that already has its MeshRenderer.
        belt.AddComponent<TextureScroller>();
        var lamp = StageProps.Primitive("Lamp", MeshFactory.Sphere(10, 8), "#1C1C28", new Vector3(3f, 0.8f, 3f), new Vector3(0.8f));
        var lampMaterial = lamp.GetComponent<MeshRenderer>()!.Material!;
        lampMaterial.EmissionColor = Color.Hex("#FF5A5F");
        lampMaterial.EnableKeyword("_EMISSION");
        var flag = StageProps.Primitive("Flag", MeshFactory.Quad(), "#B79CED", new Vector3(-3f, 2.2f, 3f), new Vector3(1.2f, 0.8f, 1f));
        // The flag turns a full circle every 4 seconds at Spinner's default speed, so its back
        // comes into view and has to be drawn too.
        flag.GetComponent<MeshRenderer>()!.Material!.DoubleSided = true;
        flag.AddComponent<Spinner>(s => s.bobHeight = 0f);
        var marker = StageProps.Primitive("Marker", MeshFactory.Cylinder(12), "#3DDC97", new Vector3(0, 0.12f, -1f), new Vector3(1.2f, 0.04f, 1.2f));
        marker.GetComponent<MeshRenderer>()!.Material!.Unlit = true;
        var glass = StageProps.Primitive("Glass", MeshFactory.Box(), "#5AC8FA", new Vector3(1.5f, 0.8f, -0.5f), new Vector3(1.2f, 1.4f, 0.08f));
        // The same blue is set again because the transparency, 0.4, is applied through the
        // material's colour.
        glass.GetComponent<MeshRenderer>()!.Material!.Color = Color.Hex("#5AC8FA").WithAlpha(0.4f);

        new SceneObject("Hud").AddComponent<TestRoomHud>();
        Label("Title", "Test room", "Тестовая комната", new Vector2(0.5f, 0.1f), 32f, panel: true);
        Label("Hint", HintEn, HintRu, new Vector2(0.5f, 0.9f), 22f, panel: true);
        new SceneObject("Room Input").AddComponent<SceneSwitchOnInput>(s =>
        {
            s.targetScene = GameScenes.Menu;
            s.key = Key.Escape;
        });
    }

    private static ScreenLabel Label(string name, string textEn, string textRu, Vector2 anchor, float fontSize, bool panel = false)
    {
        return new SceneObject(name).AddComponent<ScreenLabel>(l =>
        {
            l.textEn = textEn;
            l.textRu = textRu;
            l.anchor = anchor;
            l.fontSize = fontSize;
            l.panel = panel;
        });
    }
}
