using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Rooms.Honeycomb;

namespace Game.Tests.Rooms.Honeycomb;

/// <summary>Drives the honeycomb room the way a player does: click start, tap a tin, move the needle.</summary>
public sealed class HoneycombRoom : IDisposable
{
    private HoneycombRoom(Harness harness) => H = harness;

    public Harness H { get; }

    public SotsGameController Game => SotsGameController.instance!;

    public SotsGameControllerV Room => GlobalGameController.GetCurrentRoom<SotsGameControllerV>()!;

    public Camera Camera => Game.SceneCamera!;

    public static HoneycombRoom Open(int seed = 7)
    {
        var h = Harness.Create(GameScenes.CreateRegistry(), seed);
        h.Load(HoneycombScene.Name).Step(2);
        return new HoneycombRoom(h);
    }

    public HoneycombRoom ClickStart()
    {
        var start = Canvas().SceneObject.GetComponentsInChildren<Button>(includeInactive: false).First(b => b.SceneObject.Name == "Start Button");
        H.ClickAt(start.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        H.Step();
        return this;
    }

    /// <summary>Taps the tin at <paramref name="index"/> and waits until it has arrived and opened.</summary>
    public HoneycombRoom TapTin(int index)
    {
        Tap(ScreenOf(Game.sots[index].Transform.Position));
        return this;
    }

    public HoneycombRoom WaitForCarving()
    {
        H.Until(() => Game.isCarving, 120, "the tin to reach the carving pose");
        return this;
    }

    public void Tap(Vector2 screen)
    {
        H.Input.MouseMove(screen);
        H.Input.MouseDown();
        H.Step();
        H.Input.MouseUp();
        H.Step();
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world, H.Input.ScreenWidth, H.Input.ScreenHeight);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A point of the shape's line (cookie plane, radius units) on screen.</summary>
    public Vector2 ScreenOfShapePoint(ClassSotInfo shape, Vector2 p) =>
        ScreenOf(shape.coockieGo!.Transform.TransformPoint(new Vector3(p.X * CookieBuilder.Radius, 0, p.Y * CookieBuilder.Radius)));

    /// <summary>What a touch at this screen point would hit.</summary>
    public Collider? HitAt(Vector2 screen)
    {
        var ray = Camera.ScreenPointToRay(screen, H.Input.ScreenWidth, H.Input.ScreenHeight);
        return Physics.Raycast(ray, out var hit) ? hit.Collider : null;
    }

    /// <summary>The title of the banner shown when the cookie is lost.</summary>
    public string DeadBannerTitle =>
        SceneObject.FindAll<Engine.UI.Label>().First(l => l.SceneObject.Name == "Banner Title" && l.SceneObject.Transform.Parent!.SceneObject.Name == "Dead Banner").Text;

    public void Dispose() => H.Dispose();

    private static Canvas Canvas() => SceneObject.FindAll<Canvas>().First(c => c.SceneObject.Name == "Room Canvas");
}
