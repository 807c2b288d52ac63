using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Game.Character;

namespace Benchmarks.Character;

/// <summary>
/// A field of contestants cloned from the real template, each running: the per-frame step every room calls and the
/// animator's evaluation, for one frame. Steered humanoids read the joystick and move their capsules; the others
/// follow a brain's run blend as bots do. Logic only: physics stepping and drawing are not part of it.
/// </summary>
[MemoryDiagnoser]
public class HumanoidBenchmarks
{
    private readonly List<HumanoidController> _humanoids = new();
    private readonly List<Animator> _animators = new();
    private Harness? _harness;

    [Params(100)]
    public int Humanoids { get; set; }

    [Params(false, true)]
    public bool Steered { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Field", _ =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(400, 1, 400));
            var canvas = UiBuilder.Canvas();
            UiBuilder.Joystick(canvas, JoystickPlacement.Fixed, UiBuilder.BottomLeft, new Vector2(200, 170), new Vector2(300, 300));
        });
        _harness = Harness.Create(scenes).Load("Field");
        for (int i = 0; i < Humanoids; i++)
        {
            var at = new Vector3(i % 10 * 3f, 0.05f, i / 10 * 3f);
            var h = HumanoidModelBuilder.Spawn("Runner " + i, at, isBot: !Steered);
            var brain = Steered ? null : h.SceneObject.AddComponent<SteadyBrain>();
            h.Initialize(brain);
            h.BindJoystick();
            _humanoids.Add(h);
            _animators.Add(h.GetAnimators()[h.genderIndex]);
        }

        // Hold the stick up and to the right, as a player running across the field does.
        var stick = Joystick.Current!;
        _harness.Input.MouseMove(stick.Rect.ScreenRect.Center + new Vector2(40, -40));
        _harness.Input.MouseDown();
        _harness.Step(3);
        for (int i = 0; i < 30; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void Frame()
    {
        for (int i = 0; i < _humanoids.Count; i++) _humanoids[i].UpdateCharacter();
        for (int i = 0; i < _animators.Count; i++) _animators[i].Evaluate(1f / 60f);
    }
}
