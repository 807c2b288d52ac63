/*
 * Checks the built-in shapes: triangle counts, index and uv ranges, normals, winding, sizes,
 * sharing and the refusal of bad parameters. Shapes feeds two theories with a name, a function
 * that makes the mesh and the expected number of triangles. The name is more than a label, since
 * the winding test uses it to tell flat shapes from solid ones.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// A sphere has segments * (rings - 1) * 2 triangles, because the rings at the poles need one
    /// triangle per segment and the others two: for 8x6 that is 8 + 8 + 4 * 16 = 80. A cylinder
    /// takes two per segment for the side and one for each cap, a cone one for the side and one for
    /// the base, and a plane two per cell, so 4 * 4 * 2 = 32.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, int> Shapes() => new()
    {
        { "box", MeshFactory.Box, 12 },
        { "sphere 8x6", () => MeshFactory.Sphere(8, 6), 8 * 5 * 2 },
        { "sphere 3x2", () => MeshFactory.Sphere(3, 2), 3 * 1 * 2 },
        { "capsule 8x4", () => MeshFactory.Capsule(8, 4), (8 * 3 * 2) + (8 * 2) },
        { "cylinder 6", () => MeshFactory.Cylinder(6), 6 * 4 },
        { "cylinder 12", () => MeshFactory.Cylinder(12), 12 * 4 },
        { "cone 8", () => MeshFactory.Cone(8), 8 * 2 },
        { "plane 1", () => MeshFactory.Plane(1), 2 },
        { "plane 4", () => MeshFactory.Plane(4), 32 },
        { "quad", MeshFactory.Quad, 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_lean_indexed_and_in_range(string name, Func<Mesh> make, int triangles)
    {
        var mesh = make();
        Assert.True(triangles == mesh.TriangleCount, $"{name}: {mesh.TriangleCount} triangles, expected {triangles}");
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{name}: uv {uv} outside [0, 1]"));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_point_outward_and_every_triangle_faces_the_same_way(string name, Func<Mesh> make, int triangles)
    {
        _ = triangles;
        var mesh = make();
        // A flat shape passes through the origin, so the direction from the centre says nothing
        // about which side is the front. A new flat shape must be added here, or the checks below
        // would judge it as a solid.
        bool flat = name.StartsWith("plane", StringComparison.Ordinal) || name == "quad";
        for (int v = 0; v < mesh.Positions.Length; v++)
        {
            var p = mesh.Positions[v];
            // A vertex at the origin has no direction to compare its normal with.
            if (flat || p.LengthSquared() < 1e-6f) continue;

            // Every shape is convex around the origin, so an outward normal never points back at the centre.
            Assert.True(Vector3.Dot(mesh.Normals[v], p) > 0f, $"{name}: vertex {v} at {p} has an inward normal {mesh.Normals[v]}");
        }

        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            var centroid = (a + b + c) / 3f;
            // For a solid around the origin the middle of a triangle already points outward; a
            // flat shape has to rely on the normal of the triangle's first vertex.
            var outward = flat ? mesh.Normals[mesh.Indices[t]] : centroid;

            // Left-handed world: seen from outside a front face winds counter-clockwise, so the cross product points inward.
            Assert.True(Vector3.Dot(cross, outward) < 0f, $"{name}: triangle {t / 3} is wound to face inward");
        }
    }

    [Fact]
    public void Shapes_keep_to_their_documented_size()
    {
        static Vector3 Size(Mesh m) => m.BoundsMax - m.BoundsMin;
        Assert.Equal(Vector3.One, Size(MeshFactory.Box()));
        // The curved shapes get a tolerance because their vertices come from rounded arithmetic.
        // The next two lines look at the height alone: a six-sided ring of radius 0.5 is 1 wide
        // from corner to corner but only about 0.87 from side to side.
        Assert.Equal(new Vector3(1, 2, 1), Size(MeshFactory.Capsule(8, 4)), new Vector3Comparer(1e-4f));
        Assert.Equal(1f, Size(MeshFactory.Sphere()).Y, 1e-4f);
        Assert.Equal(1f, Size(MeshFactory.Cylinder(6)).Y, 1e-4f);
        Assert.Equal(new Vector3(1, 0, 1), Size(MeshFactory.Plane(3)));
        Assert.Equal(new Vector3(1, 1, 0), Size(MeshFactory.Quad()));
    }

    [Fact]
    public void Same_parameters_share_one_mesh_and_others_do_not()
    {
        // The comparison is by reference. Callers with equal parameters hold the same mesh, so a
        // change made to it through one of them shows for the others too.
        Assert.Same(MeshFactory.Sphere(10, 8), MeshFactory.Sphere(10, 8));
        Assert.NotSame(MeshFactory.Sphere(10, 8), MeshFactory.Sphere(10, 6));
        Assert.Same(MeshFactory.Box(), MeshFactory.Box());
    }

    [Theory]
    [InlineData("sphere", 2, 6)]
    [InlineData("sphere", 8, 1)]
    [InlineData("capsule", 8, 3)]
    [InlineData("cylinder", 2, 0)]
    [InlineData("cone", 2, 0)]
    [InlineData("plane", 0, 0)]
    public void Degenerate_parameters_are_refused(string shape, int a, int b)
    {
        // The second number matters only for the sphere and the capsule. The sphere rows sit just
        // under the 3 segments and 2 rings that Shapes builds successfully, and the plane row just
        // under 1.
        Action make = shape switch
        {
            "sphere" => () => MeshFactory.Sphere(a, b),
            "capsule" => () => MeshFactory.Capsule(a, b),
            "cylinder" => () => MeshFactory.Cylinder(a),
            "cone" => () => MeshFactory.Cone(a),
            _ => () => MeshFactory.Plane(a),
        };
        Assert.Throws<ArgumentOutOfRangeException>(make);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
