/*
 * Builds a crowd of small bone hierarchies in setup, gives each an animator on one shared
 * controller, and times a single evaluation pass over them. The timed method calls the animators
 * directly and never steps the host, so only their evaluation is measured. Setup also calls that
 * method to advance the crowd before it starts the cross-fades.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Benchmarks.Animation;

/// <summary>
/// A crowd of procedural characters (15 bones each) evaluated for one frame: a blended idle/run with a
/// running cross-fade on a share of them, as a red light field full of contestants would be.
/// </summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private static readonly string[] _boneNames =
    {
        "Hips", "Spine", "Chest", "Neck", "Head", "ArmL", "ForearmL", "HandL", "ArmR", "ForearmR", "HandR",
        "LegL", "ShinL", "LegR", "ShinR",
    };

    private readonly List<Animator> _animators = new();
    private Harness? _harness;

    [Params(41, 201)]
    public int Characters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Field", _ => { });
        _harness = Harness.Create(scenes).Load("Field");
        var controller = Controller();
        for (int i = 0; i < Characters; i++)
        {
            var root = new SceneObject("Runner" + i);
            var parent = root;
            // Relies on the order of the names: a listed limb or neck name starts a new chain at
            // the root, and any other name hangs from the bone before it. So Hips, Spine and Chest
            // form one chain, while ForearmL goes under ArmL and HandL under ForearmL.
            foreach (var name in _boneNames) parent = name is "ArmL" or "ArmR" or "LegL" or "LegR" or "Neck" ? root.AddChild(name) : parent.AddChild(name);
            var a = root.AddComponent<Animator>(x => x.Controller = controller);
            // Every third character sits at 0.4, between the idle entry at 0 and the run entry at
            // 1; the others sit exactly on run.
            a.SetFloat("runSpeed", i % 3 == 0 ? 0.4f : 1f);
            _animators.Add(a);
        }

        for (int frame = 0; frame < 3; frame++) Frame();
        // Fades every fourth animator, so 11 of 41 or 51 of 201.
        for (int i = 0; i < _animators.Count; i += 4) _animators[i].CrossFade("Move", 10f);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void Frame()
    {
        foreach (var a in _animators) a.Evaluate(1f / 60f);
    }

    private static AnimatorController Controller()
    {
        var idle = new ProceduralClip("idle", 2f, true, (t, _, pose) =>
        {
            float b = MathF.Sin(t * MathF.PI);
            pose.RotateFromBind("Chest", new Vector3(2f * b, 0, 0));
            pose.RotateFromBind("Head", new Vector3(0, 5f * b, 0));
        });
        var run = new ProceduralClip("run", 0.6f, true, (t, _, pose) =>
        {
            // One full sine per 0.6 loop, so the ends meet. At t = 0.15, s is 1: ArmL gets 50,
            // ArmR -50, ShinL 60 and ShinR 0.
            float s = MathF.Sin(t / 0.6f * 2f * MathF.PI);
            pose.RotateFromBind("ArmL", new Vector3(50f * s, 0, 0));
            pose.RotateFromBind("ArmR", new Vector3(-50f * s, 0, 0));
            pose.RotateFromBind("ForearmL", new Vector3(-30f, 0, 0));
            pose.RotateFromBind("ForearmR", new Vector3(-30f, 0, 0));
            pose.RotateFromBind("LegL", new Vector3(-45f * s, 0, 0));
            pose.RotateFromBind("LegR", new Vector3(45f * s, 0, 0));
            pose.RotateFromBind("ShinL", new Vector3(30f * (1f + s), 0, 0));
            pose.RotateFromBind("ShinR", new Vector3(30f * (1f - s), 0, 0));
            pose.OffsetFromBind("Hips", new Vector3(0, 0.05f * MathF.Abs(s), 0));
        });
        var move = new BlendClip("move", "runSpeed", 0.6f).Add(0f, idle).Add(1f, run);
        var c = new AnimatorController("runner").AddFloat("runSpeed");
        c.AddState("Move", move);
        return c;
    }
}
