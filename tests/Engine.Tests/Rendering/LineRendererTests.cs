/*
 * Checks that a line renderer turns its points into a flat band mesh and hands that mesh and its
 * material to the MeshRenderer on the same object. The steps build on one another: the line starts
 * with three points, has one moved, then grows to four and shrinks to one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void A_line_is_a_band_of_its_width_through_its_points_drawn_by_its_objects_renderer()
    {
        var r = new SceneRegistry();
        r.Register("S", _ => { });
        using var h = Harness.Create(r).Load("S");
        var material = new Material(Color.White);
        var line = new SceneObject("line").AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.5f;
            l.Material = material;
            l.SetPositions([Vector3.Zero, new Vector3(0, 0, 2), new Vector3(3, 0, 2)]);
        });
        var renderer = line.GetComponent<MeshRenderer>()!;

        Assert.Same(material, renderer.Material);
        Assert.Same(line.Mesh, renderer.Mesh);
        var mesh = line.Mesh!;
        // Each point gives two vertices, one on either side, and each stretch between points gives
        // two triangles: 3 points make 6 vertices and 2 stretches make 4 triangles.
        Assert.Equal(6, mesh.Positions.Length);
        Assert.Equal(4, mesh.TriangleCount);
        // The first two vertices are the two sides of the first point, so their distance is the
        // width.
        Assert.Equal(0.5f, Vector3.Distance(mesh.Positions[0], mesh.Positions[1]), 4);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));

        // The same count moves the band in place; another count builds a new one; under two points draw nothing.
        line.SetPosition(2, new Vector3(-3, 0, 2));
        Assert.Same(mesh, renderer.Mesh);
        // The bounds have to follow the moved point as well, although the mesh object stays the
        // same.
        Assert.True(mesh.BoundsMin.X < -2.9f);
        line.PositionCount = 4;
        Assert.NotSame(mesh, renderer.Mesh);
        Assert.Equal(8, renderer.Mesh!.Positions.Length);
        line.PositionCount = 1;
        Assert.Null(renderer.Mesh);
        // The point itself is kept even though one point gives no mesh.
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }
}
