/*
 * Fills a scene with falling props and trigger boxes, lets them settle, then times single fixed
 * steps of the physics world. Setup and benchmark both step the world directly rather than through
 * the harness, which leaves other per-frame work out of the result. The two parameters give four
 * combinations of sleeping and threading, each settled under its own settings.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Physics;

/// <summary>One physics step of a busy room: 200 dynamic props of mixed shapes on a floor and 50 trigger volumes among them.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private Harness? _harness;
    private PhysicsWorld? _world;

    [Params(true, false)]
    public bool Sleeping { get; set; }

    [Params(false, true)]
    public bool MultiThreaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", _ => { });
        _harness = Harness.Create(scenes).Load("Bench");
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(60, 1, 60));
        var rng = new Random(3);
        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject("prop" + i);
            // Stacks the props in five layers of 40, 1.2 apart: prop 85 is in layer 2 and starts
            // at y = 2.9.
            o.Transform.Position = new Vector3(rng.Next(-10, 11), 0.5f + (i / 40) * 1.2f, rng.Next(-10, 11) + (float)rng.NextDouble());
            switch (i % 3)
            {
                case 0:
                    o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 0.8f, 0.8f));
                    break;
                case 1:
                    o.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
                    break;
                default:
                    o.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.2f; });
                    break;
            }

            o.AddComponent<Rigidbody>(r => r.Mass = 1f + i % 5);
        }

        for (int i = 0; i < 50; i++)
        {
            var t = new SceneObject("zone" + i);
            t.Transform.Position = new Vector3(rng.Next(-12, 13), 1f, rng.Next(-12, 13));
            // Each zone spans y = 0 to 2, so it reaches down to the floor where props come to
            // rest.
            t.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 2, 2); c.IsTrigger = true; });
        }

        _world = PhysicsWorld.Current;
        // Both switches are set before the settling steps, so the pile reaches its measured state
        // under the same settings the benchmark uses.
        _world.AllowSleeping = Sleeping;
        _world.MultiThreaded = MultiThreaded;

        // Let the pile fall and settle, so the step measured is the steady one.
        for (int i = 0; i < 300; i++) _world.FixedStep(1f / 60f);
    }

    [Benchmark]
    public void Step() => _world!.FixedStep(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();
}
