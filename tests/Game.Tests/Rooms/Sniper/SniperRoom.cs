using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Core;
using Game.Core.RoomUi;
using Game.Rooms.RedLight;
using Game.Rooms.Sniper;
using Game.Tests.Core;
using SceneCamera = Engine.Rendering.Camera;

namespace Game.Tests.Rooms.Sniper;

/// <summary>Drives the sniper room the way a player does: the start button, then clicks or taps on the runners.</summary>
public sealed class SniperRoom : IDisposable
{
    /// <summary>A point in the sky, clear of every button and panel of the Play screen.</summary>
    public static readonly Vector2 OpenSky = new(1000, 200);

    private SniperRoom(Harness harness) => H = harness;

    public Harness H { get; }

    public RecordingAds Ads { get; } = new();

    public SniperRoomController Room => GlobalGameController.GetCurrentRoom<SniperRoomController>()!;

    public BabyController Doll => BabyController.instance!;

    public RoomCanvas Canvas => Room.roomCanvas!;

    public RoomState State => Room.GetState();

    public IEnumerable<HumanoidController> Runners => Room.botHumanoids.Where(b => !b.isDead && !b.isFinished);

    public string CompletedText => Canvas.controller!.completedLabel!.Text;

    public string Notification => GameNotification.instance?.notificationLabel?.Text ?? "";

    /// <summary>The room with <paramref name="bots"/> runners (the scene's own crowd when 0).</summary>
    public static SniperRoom Open(int seed = 7, SystemLanguage language = SystemLanguage.English, int bots = 0)
    {
        var registry = GameScenes.CreateRegistry();
        if (bots > 0) registry.Register(SniperScene.Name, SniperScene.WithBots(bots));
        var h = Harness.Create(registry, seed);
        h.Host.App.Language = language;
        var room = new SniperRoom(h);
        RoomAds.Current = room.Ads;
        GameContext.currentLevelKey = SniperScene.Name;
        h.Load(SniperScene.Name).Step(2);
        return room;
    }

    public SniperRoom ClickStart()
    {
        H.ClickAt(ButtonCentre("Start Button"));
        H.Until(() => State == RoomState.Play, 10, "the room to enter Play");
        return this;
    }

    public Vector2 ButtonCentre(string name) => ShownUi.ButtonCentre(name);

    public Vector2 RectCentre(string name) => ShownUi.RectCentre(name);

    public SniperRoom ClickAt(Vector2 screen)
    {
        H.ClickAt(screen);
        return this;
    }

    /// <summary>Where a runner's chest is on the screen through the view shown now.</summary>
    public static Vector2 ChestOnScreen(HumanoidController runner)
    {
        var at = SceneCamera.Main!.WorldToScreenPoint(runner.Transform.Position + new Vector3(0f, 1.15f, 0f), 1280, 720);
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The runner nearest the view shown now that has neither finished nor fallen.</summary>
    public HumanoidController NearestRunner()
    {
        var eye = SceneCamera.Main!.Transform.Position;
        return Runners.OrderBy(r => Vector3.Distance(r.Transform.Position, eye)).First();
    }

    /// <summary>Clicks on the nearest runner's chest and waits for the bullet to bring somebody down.</summary>
    public SniperRoom ShootNearest()
    {
        int kills = Room.kills;
        int shots = Room.shotsFired;
        var target = NearestRunner();
        H.Input.MouseMove(ChestOnScreen(target));
        H.Step();
        H.Input.MouseMove(ChestOnScreen(target));
        H.Input.MouseDown();
        H.Step();
        H.Input.MouseUp();
        Assert.Equal(shots + 1, Room.shotsFired);
        H.Until(() => Room.kills > kills, 30, "the bullet to fell a runner");
        return this;
    }

    /// <summary>Waits for the red light and for the head to have turned, as a player waits before firing.</summary>
    public SniperRoom WaitForRedLight()
    {
        H.Until(() => Doll.isRedLight, 900, "the red light");
        H.Step(20);
        return this;
    }

    public SniperRoom WaitForGreenLight()
    {
        H.Until(() => !Doll.isRedLight, 600, "the green light");
        H.Step(10);
        return this;
    }

    public bool PanelShown(RoomUiState state) => Canvas.PanelOf(state)!.ActiveSelf;

    public void Dispose() => H.Dispose();
}
