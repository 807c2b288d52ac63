using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Game.Props;
using Game.Props.Vfx;

namespace Benchmarks.Props;

/// <summary>
/// Ten seconds of play in which 200 pooled effects start every second, each returned after 2.5 seconds, with a
/// camera so every particle mesh is rebuilt each frame. Measured after one identical warm-up run has grown
/// the pool to its steady size, so the allocation column shows whether pooling keeps play garbage-free.
/// </summary>
[MemoryDiagnoser]
public class EffectPoolBenchmarks
{
    private const int FramesPerSecond = 60;
    private const int Seconds = 10;
    private const float EffectsPerSecond = 200f;

    private static readonly string[] _names = [GlassCrashEffect.Name, BulletImpactEffect.Name, KnifeImpactEffect.Name, BloodBurstEffect.Name, DustPuffEffect.Name, ConfettiEffect.Name];

    private Harness? _harness;
    private VfxGameController? _vfx;
    private int _played;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", _ => { });
        _harness = Harness.Create(scenes);
        GameAssets.RegisterAll(_harness.Host.Resources);
        _harness.Load("Bench");
        var cam = new SceneObject("camera");
        cam.Transform.Position = new Vector3(0, 6, -12);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>();
        _vfx = VfxGameController.EnsureInScene();
        TenSecondsOfEffects();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Target: 0 bytes allocated; the pool holds about 500 effects at its peak.</summary>
    [Benchmark]
    public int TenSecondsOfEffects()
    {
        float carry = 0f;
        int started = 0;
        for (int frame = 0; frame < FramesPerSecond * Seconds; frame++)
        {
            carry += EffectsPerSecond / FramesPerSecond;
            while (carry >= 1f)
            {
                carry -= 1f;
                int k = _played++;
                var at = new Vector3(k % 20 - 10, 0.5f, k / 20 % 10);
                if (_vfx!.PlayEffect(_names[k % _names.Length], at, null, -1, 2.5f) is not null) started++;
            }

            _harness!.Host.Step();
        }

        return started;
    }

    public int PoolSize => InGameResourcesManager.instance?.pool.Count ?? 0;
}
