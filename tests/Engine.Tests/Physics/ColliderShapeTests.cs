/*
 * Checks that colliders of different shapes rest at the right height, and that copying an object
 * or switching its collider off and on leaves it with a correct shape of its own. Objects are
 * dropped on a floor, the engine is stepped until they settle, and the height of the centre
 * reveals the shape the physics really used. Downward rays then confirm that queries find the same
 * object. Quad and Cube supply the meshes for the triangle floor and the convex body.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Query = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Two triangles share the diagonal from corner 0 to corner 2. Both are wound so that the cross
    /// product of their edges points along +Y, in agreement with the stored normals; reversing the
    /// indices would turn the faces downward.
    /// </summary>
    private static Mesh Quad(float half) => new(
        "ground",
        [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
        [0, 2, 1, 0, 3, 2]);

    private static Mesh Cube(float half)
    {
        var p = new List<Vector3>();
        // The three low bits of i pick the sign of x, y and z, so corner 5 (binary 101) is (+half,
        // -half, +half). The index list below relies on this numbering.
        for (int i = 0; i < 8; i++) p.Add(new Vector3((i & 1) == 0 ? -half : half, (i & 2) == 0 ? -half : half, (i & 4) == 0 ? -half : half));
        // Each group of six indices is one face, in the order -z, +z, -y, +y, -x, +x. Normals and
        // texture coordinates are left at zero, with one entry per corner to match the positions.
        return new Mesh("cube", p.ToArray(), new Vector3[8], new Vector2[8], [0, 1, 2, 1, 3, 2, 4, 6, 5, 5, 6, 7, 0, 4, 1, 1, 4, 5, 2, 3, 6, 3, 7, 6, 0, 2, 4, 2, 6, 4, 1, 5, 3, 3, 5, 7]);
    }

    /// <summary>
    /// The height is that of the centre at rest: half the box's side, the sphere's radius, or half
    /// the capsule's full height of 2 with its caps included. Scaling the default box by 2 doubles
    /// 0.5 to 1.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f },
        { "sphere", 0.5f },
        { "capsule", 1f },
        { "convex", 0.5f },
        { "scaled box", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_comes_to_rest_on_a_triangle_mesh_floor(string shape, float restHeight)
    {
        using var f = new PhysicsFixture();
        var ground = new SceneObject("ground");
        ground.AddComponent<MeshCollider>(m => m.Mesh = Quad(20f));
        var o = new SceneObject(shape);
        o.Transform.Position = new Vector3(3, 3, -5);
        switch (shape)
        {
            case "box": o.AddComponent<BoxCollider>(); break;
            case "sphere": o.AddComponent<SphereCollider>(); break;
            case "capsule": o.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 2f; }); break;
            case "convex": o.AddComponent<MeshCollider>(m => { m.Mesh = Cube(0.5f); m.Convex = true; }); break;
            default:
                o.Transform.LocalScale = new Vector3(2, 2, 2);
                o.AddComponent<BoxCollider>();
                break;
        }

        // With rotation frozen the capsule cannot topple, so its rest height stays at half its
        // length.
        var rb = o.AddComponent<Rigidbody>(r => r.FreezeRotation = true);
        f.H.StepSeconds(3);
        Assert.InRange(o.Transform.Position.Y, restHeight - 0.04f, restHeight + 0.01f);
        Assert.True(rb.Velocity.Length() < 0.05f);
        // The object stands above the ground mesh, so a ray from above must meet it first.
        Assert.True(Query.Raycast(new Vector3(3, 10, -5), -Vector3.UnitY, out var hit));
        Assert.Same(o, hit.SceneObject);
    }

    [Fact]
    public void A_copy_of_a_live_object_gets_its_own_body_and_motor()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var crate = f.Box("crate", new Vector3(0, 3, 0), Vector3.One, mass: 1f);
        var copy = SceneObject.Instantiate(crate);
        copy.Transform.Position = new Vector3(5, 3, 0);
        // Only the copy becomes kinematic. It has to hang at y = 3 while the source falls to the
        // floor, which fails if the two share a body.
        copy.GetComponent<Rigidbody>()!.IsKinematic = true;
        f.H.StepSeconds(2);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(3f, copy.Transform.Position.Y, 3);

        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(-5, 0.92f, 0);
        walker.AddComponent<CharacterMotor>();
        var twin = SceneObject.Instantiate(walker);
        twin.Transform.Position = new Vector3(-8, 0.92f, 0);
        var motor = twin.GetComponent<CharacterMotor>()!;
        // The twin heads from x = -8 towards -3 but meets the walker at -5. Two radii of 0.4 keep
        // the centres 0.8 apart, so it stops near -5.8; moving the wrong capsule would leave it at
        // -8.
        motor.Move(new Vector3(5, 0, 0));
        Assert.InRange(twin.Transform.Position.X, -5.9f, -5.7f);
    }

    /// <summary>
    /// Doubling the size or the scale lifts the rest height to 1. Raising the shape's centre by 0.5
    /// puts its underside level with the object's position, which therefore comes to rest at 0.
    /// </summary>
    public static TheoryData<string, float> ChangesWhileOff => new()
    {
        // A box of 1 m rests with its centre half a metre up; what changed while it was off decides where it rests after.
        { "nothing", 0.5f },
        { "size", 1f },
        { "scale", 1f },
        { "centre", 0f },
    };

    [Theory]
    [MemberData(nameof(ChangesWhileOff))]
    public void A_collider_switched_off_and_on_again_rests_as_its_shape_is_then(string change, float restHeight)
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var o = f.Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1f);
        var box = o.GetComponent<BoxCollider>()!;
        // The box settles first, so that its shape has been in use by the simulation before it is
        // switched off.
        f.H.StepSeconds(0.5f);

        box.Enabled = false;
        switch (change)
        {
            case "size": box.Size = new Vector3(2, 2, 2); break;
            case "scale": o.Transform.LocalScale = new Vector3(2, 2, 2); break;
            case "centre": box.Center = new Vector3(0, 0.5f, 0); break;
        }

        // The object is moved while its collider is still off, so enabling must pick up the new
        // position as well as the changed shape. The "nothing" case passes through the switch
        // untouched and covers the position alone.
        o.Transform.Position = new Vector3(0, 3, 0);
        box.Enabled = true;
        f.H.StepSeconds(3);

        Assert.InRange(o.Transform.Position.Y, restHeight - 0.04f, restHeight + 0.02f);
        Assert.True(Query.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(o, hit.SceneObject);
    }

    [Fact]
    public void A_copy_of_a_collider_that_was_off_gets_shapes_of_its_own()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var o = f.Box("box", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1f);
        f.H.Step();
        // A step runs with the collider off, so the copy is taken from an object whose shape has
        // already left the simulation.
        o.GetComponent<BoxCollider>()!.Enabled = false;
        f.H.Step();

        var copy = SceneObject.Instantiate(o);
        copy.Transform.Position = new Vector3(3, 0.5f, 0);
        // Both are enabled only after copying. If they shared one shape, one of the two rays below
        // would miss or report the wrong object.
        o.GetComponent<BoxCollider>()!.Enabled = true;
        copy.GetComponent<BoxCollider>()!.Enabled = true;
        f.H.StepSeconds(1);

        Assert.True(Query.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var a));
        Assert.True(Query.Raycast(new Vector3(3, 10, 0), -Vector3.UnitY, out var b));
        Assert.Same(o, a.SceneObject);
        Assert.Same(copy, b.SceneObject);
    }
}
