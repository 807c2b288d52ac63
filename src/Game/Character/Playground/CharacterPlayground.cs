/*
 * Builds a test scene entirely in code. Register gives the scene registry the Build method, which
 * creates the light, the blocks, the camera with its extra state, the trigger zone that selects
 * that state, the touch controls and the characters. The PlaygroundController comes last because
 * it is handed the player and the list of contestants. Ground level is y = 0, and the other
 * heights are chosen against it.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Character.Camera;

namespace Game.Character.Playground;

/// <summary>
/// "CharacterPlayground": a lit field with walls, a camera-state volume, the player on joystick and keys, a row of
/// idle contestants and a key that shoots one, so steering, the rag-doll, blood and effects can be watched.
/// </summary>
public static class CharacterPlayground
{
    public const string SceneName = "CharacterPlayground";

    /// <summary>
    /// Links the camera state to the trigger zone: both must use this same name for the zone to
    /// find the state.
    /// </summary>
    public const string CloseState = "Close";

    public static readonly Vector3 PlayerStart = new(0, 0.05f, -6);

    public static void Register(SceneRegistry registry) => registry.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        scene.RenderSettings.Ambient = 0.38f;
        var sun = new SceneObject("Sun");
        // The sun is given no position of its own, so the point it looks at works as its light
        // direction: downward, toward +x and +z.
        sun.Transform.LookAt(new Vector3(0.45f, -1f, 0.8f));
        sun.AddComponent<DirectionalLight>();

        // One unit thick and centred at -0.5, so its top lies at y = 0; the walls and pillar are
        // centred at half their height to stand on it.
        Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), "#E9D8A6");
        Block("Wall North", new Vector3(0, 1.5f, 14), new Vector3(20, 3, 1), "#C9CCD6");
        Block("Wall West", new Vector3(-10, 1.5f, 4), new Vector3(1, 3, 20), "#C9CCD6");
        Block("Pillar", new Vector3(4, 1.5f, -2), new Vector3(1.2f, 3, 1.2f), "#FF5A5F");
        Block("Low Wall", new Vector3(-3, 0.6f, -1), new Vector3(4, 1.2f, 0.6f), "#5AC8FA");

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = PlayerStart + new Vector3(0, 6, -8);
        cameraObject.Transform.EulerAngles = new Vector3(30, 0, 0);
        // The full name is needed because a plain Camera here would resolve to the
        // Game.Character.Camera namespace.
        cameraObject.AddComponent<Engine.Rendering.Camera>(c => c.FieldOfView = 55f);
        cameraObject.AddComponent<CameraController>(c =>
        {
            c.leaveDetectedObstacles = true;
            c.cameraTargetStates.Add(new CameraTargetState { nameState = CloseState, offset = new Vector3(0, 3.5f, -5f), rotateForTarget = new Vector3(22, 0, 0) });
        });

        // Walking into the marked square brings the camera closer.
        var zone = new SceneObject("Close Camera Zone");
        // Covers x and z from 4 to 8 and y from 0 to 2; as a trigger it detects without blocking.
        zone.Transform.Position = new Vector3(6, 1, 6);
        zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(4, 2, 4);
            b.IsTrigger = true;
        });
        zone.AddComponent<CameraChangeStateTriggerHandler>(h =>
        {
            h.stateName = CloseState;
            h.detectMyPlayer = true;
        });
        // Shares the zone's centre and footprint in x and z, so move or resize both together; it
        // has no collider and cannot be tripped over.
        Block("Close Zone Mark", new Vector3(6, 0.01f, 6), new Vector3(4, 0.02f, 4), "#3DDC97", solid: false);

        var canvas = UiBuilder.Canvas("Canvas", blocksWorldInput: false);
        UiBuilder.Joystick(canvas, JoystickPlacement.Floating, UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(400, 340));
        var hint = UiBuilder.Label(canvas, "WASD or stick: run   J: jump   F: shoot a contestant", 22f);
        hint.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 50));

        var player = HumanoidModelBuilder.Spawn("Player", PlayerStart, isBot: false);
        var contestants = new List<HumanoidController>();
        for (int i = 0; i < 5; i++)
        {
            // The row stands at x = -4, -2, 0, 2 and 4, and the half turn below makes it face the
            // player's start at z = -6.
            var c = HumanoidModelBuilder.Spawn("Contestant " + (i + 1), new Vector3(-4 + i * 2f, 0, 4), isBot: true);
            c.Transform.EulerAngles = new Vector3(0, 180, 0);
            contestants.Add(c);
        }

        new SceneObject("Playground").AddComponent<PlaygroundController>(p =>
        {
            p.player = player;
            p.contestants = contestants;
        });
    }

    /// <summary>
    /// The mesh is built at full size around the origin, so the object needs no scaling and the
    /// collider can take the same size. White vertices leave the colour to the material.
    /// </summary>
    private static void Block(string name, Vector3 position, Vector3 size, string hex, bool solid = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var mesh = new PartMeshBuilder().Box(size, Vector3.Zero, Color.White).Build(name);
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(Color.Hex(hex), name);
        });
        if (solid) obj.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
