using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Navigation;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Physics;

/// <summary>One frame of 50 agents steering to goals across a 100 × 100 field with scattered blocks; each picks a new goal on arrival.</summary>
[MemoryDiagnoser]
public class NavCrowdBenchmark
{
    private Harness? _harness;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", _ => { });
        _harness = Harness.Create(scenes).Load("Bench");
        NavSurface.FromGrid(new Vector3(-50, 0, -50), 100, 100, 1f, (x, z) => (x % 10 != 5) || (z % 10 < 3));
        var rng = new Random(5);
        for (int i = 0; i < 50; i++)
        {
            var o = new SceneObject("agent" + i);
            o.Transform.Position = new Vector3(rng.Next(-45, 45) + 0.5f, 0, rng.Next(-45, 45) + 0.5f);
            o.AddComponent<NavAgent>(a => { a.Speed = 4f; a.Radius = 0.4f; });
            o.AddComponent<Wanderer>(w => w.seed = i);
        }

        _harness.Step(120);
    }

    [Benchmark]
    public void Frame() => _harness!.Host.Step();

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Sends its agent to a new random point whenever it has arrived.</summary>
    private sealed class Wanderer : Component
    {
        public int seed;
        private Random? _rng;

        protected internal override void Update()
        {
            var agent = GetComponent<NavAgent>()!;
            if (agent.HasPath) return;
            _rng ??= new Random(seed);
            agent.SetDestination(new Vector3(_rng.Next(-48, 48), 0, _rng.Next(-48, 48)));
        }
    }
}
