using BenchmarkDotNet.Attributes;
using Engine.Rendering;
using Engine.Testing;
using Game.Core;
using Game.Gallery;

namespace Benchmarks;

/// <summary>The UI's share of a frame on the busiest screen: routing the pointer, then emitting every canvas.</summary>
[MemoryDiagnoser]
public class UiGalleryFrameBench
{
    private Harness? _harness;
    private readonly DrawList2D _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _harness = Harness.Create(GameScenes.CreateRegistry()).Load(UiGalleryScene.Name);
        _harness.Input.MouseMove(new System.Numerics.Vector2(640, 360));
        _harness.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public int StepAndEmit()
    {
        _harness!.Step();
        _list.Clear();
        _harness.Host.EmitOverlays(_list, 1280, 720);
        return _list.Commands.Count;
    }
}
