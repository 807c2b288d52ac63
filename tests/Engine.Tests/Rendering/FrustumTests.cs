/*
 * Checks which spheres a camera's view volume keeps or rejects, and how a mesh's bounding sphere
 * is derived from its world matrix. The view tests load an empty scene, build a camera and ask
 * Frustum.Of for the volume at a given aspect ratio; the bounding sphere test needs no scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class FrustumTests
{
    // A camera at the origin looking along +z, 60 degrees tall, square screen, near 0.1, far 500.
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -10f, 20f, true)]
    [InlineData(20f, 0f, 10f, 0.5f, false)]
    [InlineData(-20f, 0f, 10f, 0.5f, false)]
    [InlineData(0f, 20f, 10f, 0.5f, false)]
    [InlineData(0f, -20f, 10f, 0.5f, false)]
    [InlineData(6f, 0f, 10f, 0.5f, true)]
    [InlineData(7f, 0f, 10f, 3f, true)]
    [InlineData(0f, 0f, 600f, 50f, false)]
    [InlineData(0f, 0f, 520f, 50f, true)]
    public void Spheres_outside_the_view_volume_are_rejected(float x, float y, float z, float radius, bool visible)
    {
        using var h = Harness.Create(Registry()).Load("Empty");
        var camera = new SceneObject("cam").AddComponent<Camera>(c => c.FieldOfView = 60f);
        // At depth 10 the volume reaches about 5.77 to each side, so a centre at x = 6 lies
        // outside but its radius of 0.5 crosses the edge and it counts as visible. At the far end,
        // 600 - 50 = 550 is beyond 500 and is rejected, while 520 - 50 = 470 is kept.
        Assert.Equal(visible, Frustum.Of(camera, 1f).Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void The_volume_turns_and_moves_with_the_camera()
    {
        using var h = Harness.Create(Registry()).Load("Empty");
        var obj = new SceneObject("cam");
        var camera = obj.AddComponent<Camera>();
        obj.Transform.Position = new Vector3(100, 0, 0);
        // The camera now looks along -z from x = 100, so a volume still fixed at the origin or
        // facing +z would fail the checks below.
        obj.Transform.LookAt(new Vector3(100, 0, -50));
        var frustum = Frustum.Of(camera, 16f / 9f);
        Assert.True(frustum.Intersects(new Vector3(100, 0, -20), 1f));
        Assert.False(frustum.Intersects(new Vector3(0, 0, -20), 1f));
        Assert.False(frustum.Intersects(new Vector3(100, 0, 20), 1f));
    }

    [Fact]
    public void Bounding_spheres_follow_position_and_the_largest_scale()
    {
        var world = Matrix4x4.CreateScale(1, 4, 2) * Matrix4x4.CreateTranslation(3, 0, 0);
        var (centre, radius) = Frustum.BoundingSphere(MeshFactory.Box(), world);
        Assert.Equal(new Vector3(3, 0, 0), centre);
        // The unit box has a half diagonal of sqrt(3) / 2, about 0.866. Multiplied by the largest
        // scale, 4, this gives about 3.46, enough to cover the box along its most stretched axis.
        Assert.Equal(MathF.Sqrt(3f) * 0.5f * 4f, radius, 4);
    }

    private static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Register("Empty", _ => { });
        return r;
    }
}
