using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Props.Elevator;
using Game.Tests.Character;

namespace Game.Tests.Props.Elevator;

/// <summary>
/// A floor, a six-floor elevator three metres a storey at the origin (doors facing -z), its landings, a single door and a
/// double door to the west, a wall, and a camera looking at them from the south.
/// </summary>
internal sealed class ElevatorFixture : IDisposable
{
    public const float Storey = 3f;

    public static readonly Vector3 SingleHinge = new(-6f, 0f, -2f);
    public static readonly Vector3 DoubleFrom = new(-10f, 0f, -2f);
    public static readonly Vector3 DoubleTo = new(-8f, 0f, -2f);

    public ElevatorFixture()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Elevator", Build);
        H = Harness.Create(scenes);
        H.Load("Elevator").Step();
        Elevator = SceneObject.FindFirst<evelator_controll>()!;
    }

    public Harness H { get; }

    public evelator_controll Elevator { get; }

    public float CabinY => Elevator.ElevatorCabin!.LocalPosition.Y;

    public Door Single => Find("Single Door");

    public Door DoubleLeft => Find("Double Door Left");

    public Door DoubleRight => Find("Double Door Right");

    public static float Angle(Door door) => Engine.Mathematics.Euler.Wrap180(door.UseDoors[0].leaf!.LocalEulerAngles.Z);

    /// <summary>The digit each display shows (1-based), or 0 when none or several are shown.</summary>
    public List<int> Shown() => Elevator.FloorNumbers.Select(d =>
    {
        var shown = d.Transform.Children.Select((c, i) => (c, i)).Where(p => p.c.SceneObject.ActiveSelf).ToList();
        return shown.Count == 1 ? shown[0].i + 1 : 0;
    }).ToList();

    /// <summary>Steps until the cabin's doors have opened and shut again at the floor it stands at.</summary>
    public void UntilServed(string what) =>
        H.Until(() => !Elevator.DoorsClosed, 60 * 20, "the doors to open at " + what)
            .Until(() => Elevator.Doors_finished, 60 * 20, "the doors to shut at " + what);

    /// <summary>
    /// The player, tagged as such, standing at <paramref name="at"/> facing <paramref name="facing"/>, driven every frame,
    /// with the door sensor at chest height reaching <paramref name="reach"/>.
    /// </summary>
    public (HumanoidController Player, DoorAction Sensor) Player(Vector3 at, Vector3 facing, float reach = 2.5f)
    {
        var player = HumanoidModelBuilder.Spawn("Player", at, isBot: false);
        player.SceneObject.Tag = Fix_elevator_fall.PlayerTag;
        player.PickRandomGender();
        player.Transform.Rotation = Engine.Mathematics.Euler.LookRotation(facing, Vector3.UnitY);
        var sensor = player.SceneObject.AddChild("Door Sensor");
        sensor.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var action = sensor.AddComponent<DoorAction>(a =>
        {
            a.maxDistance = reach;
            a.ignoreRoot = player.Transform;
        });
        new SceneObject("Driver").AddComponent<HumanoidDriver>(d => d.humanoids.Add(player));
        H.Step(2);
        player.BindJoystick();
        return (player, action);
    }

    /// <summary>Where a world point shows on the test screen.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world, Engine.Input.Input.ScreenWidth, Engine.Input.Input.ScreenHeight);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => H.Dispose();

    private static Door Find(string name) => SceneObject.FindAll<Door>().Single(d => d.SceneObject.Name == name);

    private static void Build(Scene scene)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(60, 1, 60));
        ElevatorBuilder.Build("Elevator", Vector3.Zero, 0f, Storey, Storey);
        for (int k = 1; k < evelator_controll.FloorCount; k++)
        {
            var landing = new SceneObject("Landing Floor " + (k + 1));
            landing.Transform.Position = new Vector3(0f, k * Storey - 0.1f, -2f);
            landing.AddComponent<BoxCollider>(b => b.Size = new Vector3(6f, 0.2f, 4f));
        }

        var doors = new SceneObject("Doors");
        var paint = new Material(Color.White, "leaf");
        var single = HingedDoorBuilder.Single(doors.Transform, "Single Door", SingleHinge, Vector3.UnitX, Vector3.UnitZ, 1.2f, 2.1f, paint);
        HingedDoorBuilder.Double(doors.Transform, "Double Door", DoubleFrom, DoubleTo, Vector3.UnitZ, 2.1f, paint);
        _ = single;

        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(-15f, 1.5f, 0f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 3f, 0.2f));

        var canvas = UiBuilder.Canvas("Canvas", blocksWorldInput: false);
        UiBuilder.Joystick(canvas, JoystickPlacement.Floating, UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(400, 340));

        var camera = new SceneObject("Main Camera");
        camera.Transform.Position = new Vector3(-5f, 6f, -14f);
        camera.Transform.LookAt(new Vector3(-5f, 1f, 0f));
        camera.AddComponent<Camera>();
    }
}
