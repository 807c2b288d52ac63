/*
 * Checks the projection used for OpenGL, whose depth runs from -1 at the near plane to 1 at the
 * far plane. It is compared with the camera's own projection matrix, which must put points at the
 * same place on screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class GlProjectionTests
{
    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(500f, 1f)]
    public void Near_and_far_planes_land_on_the_ends_of_gl_depth(float distance, float expectedNdcZ)
    {
        using var h = Harness.Create(Registry()).Load("Empty");
        var camera = new SceneObject("cam").AddComponent<Camera>();
        // The camera keeps its default planes, near 0.1 and far 500, and the result is a depth
        // only after the division by W.
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), GlProjection.Of(camera, 16f / 9f));
        Assert.Equal(expectedNdcZ, clip.Z / clip.W, 3);
    }

    [Fact]
    public void Screen_position_and_depth_order_are_kept()
    {
        using var h = Harness.Create(Registry()).Load("Empty");
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var zeroToOne = camera.ProjectionMatrix(1.5f);
        var gl = GlProjection.Of(camera, 1.5f);
        // Starts below -1, the lowest depth in view, so the first point passes and each later one
        // is measured against the point before it. The points are listed from near to far for this
        // reason.
        float lastZ = -2f;
        foreach (var p in new[] { new Vector4(1, 2, 3, 1), new Vector4(-4, 1, 20, 1), new Vector4(10, -3, 120, 1) })
        {
            var a = Vector4.Transform(p, zeroToOne);
            var b = Vector4.Transform(p, gl);
            Assert.Equal(a.X / a.W, b.X / b.W, 5);
            Assert.Equal(a.Y / a.W, b.Y / b.W, 5);
            Assert.True(b.Z / b.W > lastZ, "depth must grow with distance");
            lastZ = b.Z / b.W;
        }
    }

    private static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Register("Empty", _ => { });
        return r;
    }
}
