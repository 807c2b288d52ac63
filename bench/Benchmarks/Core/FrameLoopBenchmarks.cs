using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Core;

/// <summary>The cost of one frame with many live components whose per-frame step does nothing.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private Harness? _harness;

    [Params(10_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", _ => { });
        _harness = Harness.Create(scenes).Load("Bench");
        for (int i = 0; i < Components; i++) new SceneObject("c" + i).AddComponent<EmptyStep>();
        _harness.Step(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Target: under 0.2 ms and 0 bytes allocated per frame.</summary>
    [Benchmark]
    public void OneFrame() => _harness!.Host.Step();

    private sealed class EmptyStep : Component
    {
        protected internal override void Update()
        {
        }
    }
}
