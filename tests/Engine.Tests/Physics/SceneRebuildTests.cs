using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;
using Query = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

/// <summary>A scene built again in the same host must play out as it did the first time, down to the bit.</summary>
public class SceneRebuildTests
{
    private const int Frames = 240;

    /// <summary>Walks a fixed zig-zag through the walls, hopping now and then, as a player's character does.</summary>
    private sealed class Walker : Component
    {
        private int _frame;
        private float _rise;

        protected internal override void Update()
        {
            var motor = SceneObject.GetComponent<CharacterMotor>()!;
            _frame++;
            float a = _frame * 0.07f;
            var step = new Vector3(MathF.Sin(a * 0.6f), 0f, MathF.Cos(a * 0.35f)) * (4f / 60f);
            if (_frame % 50 == 20 && motor.IsGrounded) _rise = 6f;
            _rise -= 14f / 60f;
            if (motor.IsGrounded && _rise < 0f) _rise = 0f;
            step.Y = (_rise - (motor.IsGrounded ? 0f : 4f)) / 60f;
            motor.Move(step);
        }
    }

    private static SceneRegistry Scenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Yard", _ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            for (int i = 0; i < 12; i++)
            {
                float x = -6f + (i % 4) * 4f, z = -6f + (i / 4) * 5f;
                Box($"wall {i}", new Vector3(x, 1f, z), i % 2 == 0 ? new Vector3(3f, 2f, 0.4f) : new Vector3(0.4f, 2f, 3f));
            }

            for (int i = 0; i < 6; i++) Box($"crate {i}", new Vector3(-2f + i * 0.9f, 0.5f + i * 1.1f, 1.5f), new Vector3(0.8f, 0.8f, 0.8f), 5f);
            var walker = new SceneObject("walker");
            walker.Transform.Position = new Vector3(0.5f, 0.95f, 0.5f);
            walker.AddComponent<CharacterMotor>();
            walker.AddComponent<Walker>();
        });

        // Another room in between, busy with bodies of its own, as a run is before its replay.
        scenes.Register("Other", _ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(30, 1, 30));
            for (int i = 0; i < 40; i++) Box($"ball pit {i}", new Vector3((i % 7) - 3f, 1f + i * 0.6f, (i % 5) - 2f), new Vector3(0.5f, 0.5f, 0.5f), 1f);
        });
        return scenes;
    }

    [Fact]
    public void A_scene_built_again_after_another_plays_out_as_it_did_the_first_time()
    {
        using var h = Harness.Create(Scenes());
        string first = PlayYard(h);
        h.Load("Other").Step(90);
        Assert.Equal(first, PlayYard(h));
    }

    private static string PlayYard(Harness h)
    {
        h.Load("Yard").Step(Frames);
        var sb = new StringBuilder();
        foreach (var root in h.Host.Scenes.ActiveScene.Roots)
        {
            var p = root.Transform.Position;
            var r = root.Transform.Rotation;
            sb.Append(CultureInfo.InvariantCulture, $"{root.Name} {Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)} {Bits(r.X)} {Bits(r.Y)} {Bits(r.Z)} {Bits(r.W)}\n");
        }

        // What a query finds comes in the broad phase's order, which the character's moves also follow.
        foreach (var c in Query.OverlapBox(Vector3.Zero, new Vector3(20f, 5f, 20f))) sb.Append(c.SceneObject.Name).Append(';');
        return sb.ToString();
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static void Box(string name, Vector3 position, Vector3 size, float? mass = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => c.Size = size);
        if (mass is { } m) o.AddComponent<Rigidbody>(r => r.Mass = m);
    }
}
