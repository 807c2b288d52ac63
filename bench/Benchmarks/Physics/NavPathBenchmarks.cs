using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Navigation;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Physics;

/// <summary>
/// One path search across a red-light-sized field (18 × 80 m in half-metre cells): straight across open ground, and
/// around a barrier across the field that leaves a gap at one side, which needs the full search.
/// </summary>
[MemoryDiagnoser]
public class NavPathBenchmarks
{
    private readonly List<Vector3> _corners = new();
    private Harness? _harness;
    private NavSurface? _surface;

    [Params(false, true)]
    public bool Barrier { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Field", _ => { });
        _harness = Harness.Create(scenes).Load("Field");
        bool barrier = Barrier;
        _surface = NavSurface.FromGrid(new Vector3(-9, 0, 0), 36, 160, 0.5f, (x, z) => !barrier || z != 80 || x > 31);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Target: a few microseconds on open ground, so sending 200 bots off costs well under a frame.</summary>
    [Benchmark]
    public int FindPath()
    {
        _surface!.FindPath(new Vector3(-6, 0, 5), new Vector3(4, 0, 76), _corners);
        return _corners.Count;
    }
}
