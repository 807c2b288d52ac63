using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Props;
using Game.Rooms.KnifeApple;
using Game.Rooms.Weapons;

namespace Benchmarks.Rooms;

/// <summary>
/// One frame of the knife and apple room in play: the aim dragged over the hall (touch events, the ray under the icon,
/// the heads-up), and the same with a knife thrown at the board every twenty frames and put back once it sticks.
/// </summary>
[MemoryDiagnoser]
public class KnifeAppleBenchmarks
{
    private const int FramesPerThrow = 20;

    private Harness? _harness;
    private KnifeAppleRoomUiController? _ui;
    private Vector2[] _path = Array.Empty<Vector2>();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry());
        _harness.Load(KnifeAppleScene.Name).Step(2);
        var start = SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Start Button");
        _harness.ClickAt(start.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        var camera = CameraWeapon.instance!.camera!;
        _harness.Until(() => Vector3.Distance(camera.Transform.Position, KnifeAppleScene.ThrowPosition) < 0.005f, 600, "the throwing line");

        // A long countdown, so the time-out never comes during a run.
        GameTimer.instance!.timer = 1e9f;
        _ui = KnifeAppleRoomUiController.instance!;

        // Back and forth across the upper board, clear of the volunteer: the icon's colour changes, nothing is hit.
        _path = Enumerable.Range(0, 60).Select(i => new Vector2(460f + 360f * MathF.Abs(MathF.Sin(i * 0.05f)), 250f)).ToArray();
        _harness.Input.MouseMove(_path[0]);
        _harness.Input.MouseDown();
        _harness.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Target: under 1 ms per frame.</summary>
    [Benchmark]
    public void OneFrameAiming()
    {
        _harness!.Input.MouseMove(_path[_frame++ % _path.Length]);
        _harness.Host.Step();
    }

    /// <summary>Target: under 1 ms per frame, knife flight and impact included.</summary>
    [Benchmark]
    public void OneFrameThrowing()
    {
        if (_frame++ % FramesPerThrow == 0)
        {
            var manager = InGameResourcesManager.instance!;
            foreach (var knife in SceneObject.FindAll<BaseBullet>())
            {
                if (knife.SceneObject.ActiveInHierarchy && knife.ObjectMover is { halted: true }) manager.ReturnToPool(knife.SceneObject);
            }

            _ui!.Shoot();
        }

        _harness!.Input.MouseMove(_path[_frame % _path.Length]);
        _harness.Host.Step();
    }
}
