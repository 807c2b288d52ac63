/*
 * Instantiates a template at a world pose under an offset parent, then checks the hierarchy, the
 * physics body and a raycast against the result. The pose is checked before any step, the static
 * motion type after three.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class TemplatePoseTests
{
    [Fact]
    public void A_copy_placed_at_a_pose_wakes_there_and_its_colliders_stay_static_geometry()
    {
        var r = new SceneRegistry();
        r.Register("S", _ => { });
        using var h = Harness.Create(r).Load("S");
        var parent = new SceneObject("parent");
        // Separates world from local placement: a pose taken as local would end up at z = -3
        // instead of -8.
        parent.Transform.Position = new Vector3(0, 0, 5);
        var template = SceneObject.CreateTemplate("wall");
        template.AddChild("look").Transform.LocalPosition = new Vector3(0, 1, 0);
        template.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 0.4f));

        var at = new Vector3(30, 0, -8);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var copy = SceneObject.Instantiate(template, at, rotation, parent.Transform);
        var collider = copy.GetComponent<BoxCollider>()!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(at, copy.Transform.Position);
        Assert.Equal(at + new Vector3(0, 1, 0), copy.Transform.Find("look")!.Position);
        Assert.Equal(at, (Vector3)collider.link!.body.Position);
        h.Step(3);
        Assert.Equal(Jitter2.Dynamics.MotionType.Static, collider.link!.body.MotionType);
        Assert.True(Engine.Physics.Physics.Raycast(at + new Vector3(-5, 0.5f, 0), Vector3.UnitX, out var hit, 10f));
        // The quarter turn puts the 0.4 thickness along X, so the near face is at 30 - 0.2 = 29.8.
        // Unturned, the half width of 1 would put it at 29.
        Assert.InRange(hit.Point.X, at.X - 0.21f, at.X - 0.19f);
    }
}
