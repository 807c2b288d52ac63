/*
 * Times switching a batch of 64 spawned humanoids to rag-dolls. The switch changes the humanoids,
 * so each iteration gets a new harness and new humanoids, and the single invocation per iteration
 * keeps the timed call from meeting ones already switched.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Character;

namespace Benchmarks.Character;

/// <summary>The cost of one humanoid dying into a rag-doll: the switch itself, without the physics that follows.</summary>
[MemoryDiagnoser]
public class RagdollSwitchBenchmarks
{
    private const int Batch = 64;
    private readonly List<HumanoidController> _humanoids = new();
    private Harness? _harness;

    [IterationSetup]
    public void Setup()
    {
        _harness?.Dispose();
        var scenes = new SceneRegistry();
        scenes.Register("Field", _ =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(200, 1, 200));
        });
        _harness = Harness.Create(scenes).Load("Field");
        _humanoids.Clear();
        for (int i = 0; i < Batch; i++)
        {
            // Lays the batch out in rows of eight, 3 apart: humanoid 10 stands at x = 6, z = 3.
            var h = HumanoidModelBuilder.Spawn("Contestant " + i, new Vector3(i % 8 * 3f, 0.05f, i / 8 * 3f), isBot: true);
            h.Initialize(null);
            _humanoids.Add(h);
        }

        _harness.Step(3);
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _harness?.Dispose();
        _harness = null;
    }

    /// <summary>
    /// Divides the measured time by the batch size, so the result reads as the cost per humanoid.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    [InvocationCount(1)]
    public void SetRagdoll()
    {
        for (int i = 0; i < _humanoids.Count; i++) _humanoids[i].SetRagdoll(true);
    }
}
