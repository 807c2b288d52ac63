using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Character.Input;
using Game.Core;
using Game.Rooms.Honeycomb;

namespace Benchmarks.Rooms;

/// <summary>The honeycomb room while carving: the needle moving along the line, one touch and one whole frame at a time.</summary>
[MemoryDiagnoser]
public class HoneycombBenchmarks
{
    private Harness? _harness;
    private SotsGameController? _game;
    private Vector2[] _line = Array.Empty<Vector2>();
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry());
        _harness.Load(HoneycombScene.Name).Step(2);
        var start = SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Start Button");
        _harness.ClickAt(start.SceneObject.GetComponent<UiRect>()!.ScreenRect.Center);
        _harness.Step();
        _game = SotsGameController.instance!;
        var camera = _game.SceneCamera!;
        var tin = camera.WorldToScreenPoint(_game.sots[0].Transform.Position, 1280, 720);
        _harness.ClickAt(new Vector2(tin.X, tin.Y));
        _harness.Until(() => _game.isCarving, 120, "carving");

        // Half the line, back and forth: collecting without ever finishing, so every frame stays a carving frame.
        var shape = _game.CurrentShape!;
        var points = CookieShapes.All[_game.shapeIndex].Resample(0.02f);
        _line = points.Take(points.Length / 2).Concat(points.Take(points.Length / 2).Reverse()).Select(p =>
        {
            var world = shape.coockieGo!.Transform.TransformPoint(new Vector3(p.X * CookieBuilder.Radius, 0, p.Y * CookieBuilder.Radius));
            var s = camera.WorldToScreenPoint(world, 1280, 720);
            return new Vector2(s.X, s.Y);
        }).ToArray();
        _harness.Input.MouseMove(_line[0]);
        _harness.Input.MouseDown();
        _harness.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>One needle move: the ray through the touch and the checkpoint bookkeeping. Target: well under 1 ms.</summary>
    [Benchmark]
    public void NeedleMove()
    {
        var at = _line[_next++ % _line.Length];
        _game!.OnTouch(new Touch(0, TouchPhase.Moved, at, Vector2.Zero), TouchEvent.Moved);
    }

    /// <summary>A whole frame of the room with the mouse dragging along the line. Target: under 1 ms.</summary>
    [Benchmark]
    public void CarvingFrame()
    {
        _harness!.Input.MouseMove(_line[_next++ % _line.Length]);
        _harness.Host.Step();
    }
}
