using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;

namespace Game.Tests.Character;

/// <summary>
/// A floor, a fixed joystick on a canvas, a camera with its controller, and humanoids cloned from the real template.
/// Optionally a race context, which holds everybody until the race starts.
/// </summary>
public sealed class CharacterFixture : IDisposable
{
    /// <summary>Just above the floor: a capsule resting exactly on the floor's surface does not slide off it.</summary>
    public static readonly Vector3 OnFloor = new(0, 0.05f, 0);

    public bool withRace;

    public CharacterFixture(bool withRace = false)
    {
        this.withRace = withRace;
        var scenes = new SceneRegistry();
        scenes.Register("Field", Build);
        H = Harness.Create(scenes).Load("Field");
    }

    public Harness H { get; }

    public Joystick Joystick { get; private set; } = null!;

    public CameraController Camera { get; private set; } = null!;

    public GameController? Race { get; private set; }

    /// <summary>The centre of the joystick on screen, in pixels from the top left.</summary>
    public Vector2 StickCentre => Joystick.Rect.ScreenRect.Center;

    public HumanoidController Spawn(Vector3 at, bool isBot = false, bool initialize = true)
    {
        var h = HumanoidModelBuilder.Spawn(isBot ? "Bot" : "Player", at, isBot);
        if (initialize) h.Initialize(null);
        return h;
    }

    /// <summary>Steps frames while calling the humanoids' per-frame step, as a room does.</summary>
    public void Run(int frames, params HumanoidController[] humanoids)
    {
        var driver = Driver;
        driver.humanoids = humanoids.ToList();
        H.Step(frames);
    }

    public void RunSeconds(float seconds, params HumanoidController[] humanoids) => Run((int)MathF.Round(seconds * 60f), humanoids);

    /// <summary>Presses the stick <paramref name="pixels"/> away from its centre and holds it there.</summary>
    public void PushStick(Vector2 pixels)
    {
        H.Input.MouseMove(StickCentre + pixels);
        H.Input.MouseDown();
        H.Step();
    }

    public void ReleaseStick()
    {
        H.Input.MouseUp();
        H.Step();
    }

    private HumanoidDriver Driver => SceneObject.FindFirst<HumanoidDriver>() ?? new SceneObject("Driver").AddComponent<HumanoidDriver>();

    public void Dispose() => H.Dispose();

    private void Build(Scene scene)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(80, 1, 80));
        var canvas = UiBuilder.Canvas();
        Joystick = UiBuilder.Joystick(canvas, JoystickPlacement.Fixed, UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(300, 300));
        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Engine.Rendering.Camera>();
        Camera = cam.AddComponent<CameraController>();
        Race = withRace ? new SceneObject("Race").AddComponent<GameController>() : null;
    }
}
