using Engine.Core;
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character.Camera;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.Tower;
using Game.Tests.Core;

namespace Game.Tests.Rooms.Tower;

/// <summary>Drives the tower room the way a player does: the start button, then Space, clicks or taps timed to the claw.</summary>
public sealed class TowerRoom : IDisposable
{
    /// <summary>A point in the sky above the stage, clear of every button and panel of the Play screen.</summary>
    public static readonly Vector2 OpenSky = new(300, 330);

    private TowerRoom(Harness harness) => H = harness;

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public BuildingRoomController Room => GlobalGameController.GetCurrentRoom<BuildingRoomController>()!;

    public RoomCanvas Canvas => Room.roomCanvas!;

    public CameraController Camera => CameraController.instance!;

    public float DropperX => Room.stackSetter!.Transform.Position.X;

    public int Count => Room.stackBlocs.Count;

    public string Counter => Room.counterLabel!.Text;

    public RoomState State => Room.GetState();

    public Collider Top => Room.stackBlocs[^1];

    public static TowerRoom Open(int seed = 7, SystemLanguage language = SystemLanguage.English)
    {
        var h = Harness.Create(GameScenes.CreateRegistry(), seed);
        h.Host.App.Language = language;
        var room = new TowerRoom(h);
        RoomAds.Current = room.Ads;
        GameContext.currentLevelKey = TowerScene.Name;
        h.Load(TowerScene.Name).Step(2);
        return room;
    }

    public TowerRoom ClickStart()
    {
        H.ClickAt(ButtonCentre("Start Button"));
        H.Until(() => State == RoomState.Play, 10, "the room to enter Play");
        return this;
    }

    public Vector2 ButtonCentre(string name) => ShownUi.ButtonCentre(name);

    public TowerRoom PressSpace() => Do(() => H.TapKey(Key.Space));

    /// <summary>Space goes down for one frame and comes up with the next, so the room is seen on the frame of the press.</summary>
    public TowerRoom PressSpaceDown()
    {
        H.Input.KeyDown(Key.Space);
        H.Step();
        H.Input.KeyUp(Key.Space);
        return this;
    }

    public string CompletedText => Canvas.controller!.completedLabel!.Text;

    public string Notification => GameNotification.instance?.notificationLabel?.Text ?? "";

    public TowerRoom ClickAt(Vector2 screen) => Do(() => H.ClickAt(screen));

    public TowerRoom TapFinger(Vector2 screen)
    {
        H.Input.TouchBegin(1, screen);
        H.Step();
        H.Input.TouchEnd(1);
        H.Step(2);
        return this;
    }

    /// <summary>Waits until the claw, moving and holding its next block, is within <paramref name="tolerance"/> of <paramref name="x"/>.</summary>
    public TowerRoom WaitForDropperAt(float x, float tolerance = 0.05f)
    {
        H.Until(() => Room.dropper!.IsHoldingBlock && MathF.Abs(DropperX - x) < tolerance, 400, $"the claw over x = {x}");
        return this;
    }

    /// <summary>Times a drop over the tower's axis with Space and lets the block settle.</summary>
    public TowerRoom DropOverTower(float offset = 0f)
    {
        // The key goes down a frame before the room sees it, and the claw moves a few centimetres a frame.
        WaitForDropperAt(TowerLayout.X + offset - SwingLead());
        PressSpace();
        H.Step(20);
        return this;
    }

    public void Dispose() => H.Dispose();

    /// <summary>How far the claw travels in the frame between pressing a key and the room reading it.</summary>
    private float SwingLead()
    {
        float x = DropperX;
        return (Room.swingTargetX - x) * BuildingRoomController.SwingRate / 60f;
    }

    private TowerRoom Do(Action act)
    {
        act();
        return this;
    }
}
