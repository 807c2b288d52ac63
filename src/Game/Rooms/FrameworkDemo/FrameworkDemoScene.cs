/*
 * Builds the demo stage from primitives and wires up the objects that run the round. Build sets
 * the fog, camera and light, then the floor, the dais with its beacon and the contestants, and
 * ends with the timer, the controller and the canvas. The controller ends the round on its win key
 * or when the timer runs out, and the beacon shows the state by its colour.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Core.RoomUi;
using Game.Props;

namespace Game.Rooms.FrameworkDemo;

/// <summary>The demo room's stage: a lamp on a dais watched by a ring of contestants, the countdown, the room canvas.</summary>
public static class FrameworkDemoScene
{
    public const string Name = "RoomFrameworkDemo";

    public static readonly RoomCanvasOptions Canvas = new()
    {
        Title = new RoomText("Framework demo", "Демо комнаты"),
        Instructions = new RoomText(
            "Press W to win before the countdown runs out. Too slow and you lose. Esc pauses.",
            "Нажмите W, чтобы победить, пока не кончилось время. Не успеете — проигрыш. Esc — пауза."),
        LoseMessage = new RoomText("Time is up! Press W faster next time.", "Время вышло! В следующий раз нажмите W быстрее."),
    };

    public static void Build(Scene scene)
    {
        scene.RenderSettings.FogStart = 18f;
        scene.RenderSettings.FogEnd = 70f;

        var cam = new SceneObject("Main Camera");
        cam.Transform.Position = new Vector3(0, 4.2f, -8.5f);
        cam.Transform.LookAt(new Vector3(0, -0.6f, 2f));
        cam.AddComponent<Camera>(c => c.FieldOfView = 50f);
        var sun = new SceneObject("Sun");
        sun.Transform.Position = new Vector3(0, 10, -10);
        // LookAt takes a point, so adding a direction to the sun's own position aims the light
        // along that direction wherever the sun stands.
        sun.Transform.LookAt(sun.Transform.Position + new Vector3(0.45f, -1f, 0.8f));
        sun.AddComponent<DirectionalLight>();

        StageProps.Primitive("Ground", MeshFactory.Plane(), "#E9D8A6", Vector3.Zero, new Vector3(140, 1, 140));
        StageProps.Primitive("Floor", MeshFactory.Cylinder(32), "#D8DEE9", new Vector3(0, 0.05f, 2f), new Vector3(9f, 0.1f, 9f));
        StageProps.Primitive("Dais", MeshFactory.Cylinder(24), "#3B4CCA", new Vector3(0, 0.4f, 2f), new Vector3(2.2f, 0.8f, 2.2f));
        var beacon = StageProps.Primitive("Beacon", MeshFactory.Sphere(20, 14), "#5AC8FA", new Vector3(0, 1.9f, 2f), new Vector3(1.3f));
        beacon.AddComponent<DemoBeacon>(b => b.lamp = beacon.GetComponent<MeshRenderer>());
        for (int i = 0; i < 6; i++)
        {
            // A half ring facing the camera, so every contestant is in view.
            float a = MathF.PI * (0.15f + 0.7f * i / 5f);
            // The angle runs from 27 to 153 degrees, where the sine is positive, so each z lies
            // beyond the dais centre at 2. For i = 0 this gives about (3.03, 0.9, 3.54).
            var at = new Vector3(MathF.Cos(a) * 3.4f, 0.9f, 2f + MathF.Sin(a) * 3.4f);
            var body = StageProps.Primitive("Contestant " + (i + 1), MeshFactory.Capsule(12, 6), "#3B4CCA", at, new Vector3(0.7f, 0.9f, 0.7f));
            // Hung on the body's transform, so the LookAt that follows turns the patch along with
            // it.
            StageProps.Primitive("Patch", MeshFactory.Box(), "#F4F6FF", new Vector3(0, 0.1f, -0.5f), new Vector3(0.5f, 0.3f, 0.05f), body.Transform);
            body.Transform.LookAt(new Vector3(0, 0.9f, 2f));
        }

        // Made before the canvas, because the canvas builder takes the timer as an argument.
        var timer = new SceneObject("Game Timer").AddComponent<GameTimer>(t => t.timer = FrameworkDemoController.CountdownSeconds);
        var room = new SceneObject("Room").AddComponent<FrameworkDemoController>();
        room.roomCanvas = RoomCanvasBuilder.Build(Canvas, timer);
    }

}
