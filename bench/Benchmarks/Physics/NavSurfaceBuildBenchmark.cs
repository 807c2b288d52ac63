/*
 * Sets up a floor and randomly placed box obstacles once, then times building a navigation surface
 * over them. The build call receives only bounds and a cell size, so the scene loaded in setup has
 * to stay alive until cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Physics;

/// <summary>Building the navigation surface of a 50 × 50 m room with 40 obstacles at half-metre cells, as a scene start does.</summary>
[MemoryDiagnoser]
public class NavSurfaceBuildBenchmark
{
    private Harness? _harness;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", _ => { });
        _harness = Harness.Create(scenes).Load("Bench");
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(50, 1, 50));
        // The fixed seed repeats the same layout in every run, which keeps results comparable.
        var rng = new Random(9);
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject("block" + i);
            // A centre at y = 1 with height 2 rests each block on the floor's top at y = 0.
            o.Transform.Position = new Vector3(rng.Next(-23, 23), 1, rng.Next(-23, 23));
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(rng.Next(1, 5), 2, rng.Next(1, 5)));
        }
    }

    [Benchmark]
    public NavSurface Build() => NavSurface.Build(new Bounds(Vector3.Zero, new Vector3(50, 1, 50)), 0.5f);

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();
}
