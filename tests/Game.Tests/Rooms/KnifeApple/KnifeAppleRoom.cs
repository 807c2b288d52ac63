using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Rooms.KnifeApple;
using Game.Rooms.Weapons;
using Game.Tests.Core;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Tests.Rooms.KnifeApple;

/// <summary>Drives the knife and apple room the way a player does: the start button, a drag of the aim icon, Space or the throw button.</summary>
public sealed class KnifeAppleRoom : IDisposable
{
    /// <summary>Where a drag starts when none is given: high on the left of the hall, clear of every button and panel.</summary>
    public static readonly Vector2 OpenHall = new(330, 260);

    private KnifeAppleRoom(Harness harness) => H = harness;

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public KnifeAppleGameController Room => GlobalGameController.GetCurrentRoom<KnifeAppleGameController>()!;

    public KnifeAppleRoomUiController Ui => KnifeAppleRoomUiController.instance!;

    public AppleHumanController Target => Room.target!;

    public HumanoidController Person => Target.humanoidController!;

    public SceneCamera Camera => CameraWeapon.instance!.camera!;

    public GameTimer Timer => GameTimer.instance!;

    public RoomState State => Room.GetState();

    public Vector2 Aim => Ui.GetAimScreenPosition();

    public List<PhysicsDamageable> Apples => Target.apples.Cast<PhysicsDamageable>().ToList();

    public static KnifeAppleRoom Open(int seed = 7, SystemLanguage language = SystemLanguage.English, bool debug = false)
    {
        var h = Harness.Create(GameScenes.CreateRegistry(), seed, debug: debug);
        h.Host.App.Language = language;
        var room = new KnifeAppleRoom(h);
        RoomAds.Current = room.Ads;
        GameContext.currentLevelKey = KnifeAppleScene.Name;
        h.Load(KnifeAppleScene.Name).Step(2);
        return room;
    }

    public void Dispose() => H.Dispose();

    /// <summary>Presses Start and waits until the camera stands at the throwing line.</summary>
    public KnifeAppleRoom ClickStart()
    {
        H.ClickAt(ButtonCentre("Start Button"));
        H.Until(() => State == RoomState.Play, 10, "the room to enter Play");
        H.Until(() => Vector3.Distance(Camera.Transform.Position, KnifeAppleScene.ThrowPosition) < 0.005f, 600, "the camera to reach the throwing line");
        return this;
    }

    public Vector2 ButtonCentre(string name) => ShownUi.ButtonCentre(name);

    public bool IsShown(string panel) => SceneObject.FindAll<UiContainer>().Any(c => c.SceneObject.Name == panel && c.SceneObject.ActiveSelf);

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world, H.Input.ScreenWidth, H.Input.ScreenHeight);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses at <paramref name="from"/> (the open hall when not given), drags to <paramref name="to"/> over a few frames and lets go.</summary>
    public KnifeAppleRoom Drag(Vector2 to, Vector2? from = null)
    {
        var start = from ?? OpenHall;
        H.Input.MouseMove(start);
        H.Step();
        H.Input.MouseDown();
        H.Step();
        H.Input.MouseMove(Vector2.Lerp(start, to, 0.5f));
        H.Step();
        H.Input.MouseMove(to);
        H.Step(2);
        H.Input.MouseUp();
        H.Step();
        return this;
    }

    /// <summary>Drags the aim onto a point of the world.</summary>
    public KnifeAppleRoom AimAt(Vector3 world) => Drag(ScreenOf(world));

    /// <summary>Waits until a throw is ready, then presses Space for one frame.</summary>
    public KnifeAppleRoom Throw()
    {
        H.StepSeconds(KnifeAppleRoomUiController.ThrowInterval);
        return PressSpace();
    }

    public KnifeAppleRoom PressSpace()
    {
        H.Input.KeyDown(Key.Space);
        H.Step();
        H.Input.KeyUp(Key.Space);
        H.Step();
        return this;
    }

    /// <summary>Aims at the apple, throws and waits until it is split.</summary>
    public KnifeAppleRoom Split(PhysicsDamageable apple)
    {
        AimAt(apple.Transform.Position).Throw();
        H.Until(() => apple.dead, 60, apple.SceneObject.Name + " to be split");
        return this;
    }

    /// <summary>A point on the volunteer's chest, in the middle of the suit.</summary>
    public Vector3 Chest => Bone(HumanoidBones.Hips + "/" + HumanoidBones.Spine).Position + new Vector3(0f, 0.25f, 0f);

    public Transform Bone(string path) => Person.genders[Person.genderIndex].Transform.Find(path)!;

    public int KnivesThrown => SceneObject.FindAll<BaseBullet>().Count(b => b.SceneObject.ActiveInHierarchy);
}
