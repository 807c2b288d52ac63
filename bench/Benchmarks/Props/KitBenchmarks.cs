using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Game.Character.DamageableSystem;
using Game.Core;
using Game.Props;
using Game.Props.Models;
using Game.Props.Vfx;
using Game.Rooms.Weapons;

namespace Benchmarks.Props;

/// <summary>
/// One frame of a busy room: 300 pooled rolling props crossing the field, each a trigger tested against moving body
/// parts, and 50 knives in flight, each testing the box it swept; knives are thrown again once far off. Without
/// <see cref="Reuse"/> the props roll round their lanes for ever; with it each goes back to the pool at the end of its
/// lane and is taken out again, about one a frame. Measured after a warm-up that has grown every pool.
/// </summary>
[MemoryDiagnoser]
public class KitBenchmarks
{
    private const int Props = 300;
    private const int Bullets = 50;
    private const int FramesPerInvoke = 60;

    private readonly List<DynamicProp> _props = new();
    private readonly List<BaseBullet> _bullets = new();
    private readonly List<Vector3> _muzzles = new();
    private Harness? _harness;
    private InGameResourcesManager? _manager;
    private int _sent;

    /// <summary>Props go back to the pool and are taken again, rather than living through the run.</summary>
    [Params(false, true)]
    public bool Reuse { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Bench", Build);
        _harness = Harness.Create(scenes);
        GameAssets.RegisterAll(_harness.Host.Resources);
        _harness.Load("Bench").Step();
        GlobalGameController.GetCurrentRoom<BenchRoom>()!.SetState(RoomState.Play, false);
        _manager = InGameResourcesManager.instance!;
        for (int i = 0; i < Props; i++) _props.Add(Send(i * 0.13f));
        for (int i = 0; i < Bullets; i++)
        {
            var bullet = _manager.GetObject(ResourceCategory.Bullets, BulletAssets.Knife)!.GetComponent<BaseBullet>()!;
            _bullets.Add(bullet);
            _muzzles.Add(new Vector3(i % 10 - 4.5f, 2.2f + i / 10 * 0.3f, -20f));
            Throw(i, i * 0.8f);
        }

        // Warm-up: every pool, list and dictionary reaches its steady size.
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    /// <summary>Target: under 1 ms per frame and 0 B allocated (with reuse the physics world registers each taken prop's collider afresh).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void OneFrame()
    {
        for (int i = 0; i < FramesPerInvoke; i++) Frame();
    }

    public int PoolSize => _manager?.pool.Count ?? 0;

    public int PropHits => GlobalGameController.GetCurrentRoom<BenchRoom>()?.propHits ?? 0;

    private void Frame()
    {
        _harness!.Host.Step();
        for (int i = 0; i < _props.Count; i++)
        {
            var prop = _props[i];
            if (!prop.SceneObject.ActiveSelf) _props[i] = Send(0f);
            else if (prop.Transform.Position.X < -20f) prop.Transform.Position += new Vector3(40f, 0f, 0f);
        }

        for (int i = 0; i < _bullets.Count; i++)
        {
            var b = _bullets[i];
            if (!b.ObjectMover!.isMoving || b.Transform.Position.Z > 40f) Throw(i, 0f);
        }
    }

    /// <summary>A ball from the pool onto one of 30 lanes; <paramref name="ahead"/> metres into its lane.</summary>
    private DynamicProp Send(float ahead)
    {
        var obj = _manager!.GetObject(ResourceCategory.DynamicProps, DynamicPropModels.SpikedBall)!;
        var prop = obj.GetComponent<DynamicProp>()!;
        int lane = _sent++ % 30;
        obj.Transform.Position = new Vector3(20f - ahead, 0f, lane * 1.2f - 18f);
        prop.SetVelocity(new Vector3(-8f, 0f, 0f));
        prop.returnPoolByTime = Reuse ? 5f : DynamicProp.Unlimited;
        prop.lifeTime = ahead / 8f;
        return prop;
    }

    private void Throw(int i, float ahead)
    {
        var b = _bullets[i];
        if (b.Transform.Parent is not null) b.Transform.SetParent(null, keepWorld: true);
        b.Fire(_muzzles[i] + new Vector3(0, 0, ahead), new Vector3(0, 0, CameraWeapon.FarDistance), BenchSource.Instance, null, 1000, false);
    }

    private static void Build(Scene scene)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(80, 1, 80));
        VfxGameController.EnsureInScene();
        new SceneObject("Room").AddComponent<BenchRoom>();

        // Body parts on the field, swaying, so the balls' triggers have something to meet.
        for (int i = 0; i < 12; i++)
        {
            var part = new SceneObject("Part " + i);
            part.Transform.Position = new Vector3(i % 4 * 6f - 9f, 0.8f, i / 4 * 12f - 12f);
            part.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.3f, 0.6f, 0.3f));
            part.AddComponent<Rigidbody>(r => r.IsKinematic = true);
            part.AddComponent<HumanoidPartDamageable>();
            part.AddComponent<Sway>();
        }
    }
}
