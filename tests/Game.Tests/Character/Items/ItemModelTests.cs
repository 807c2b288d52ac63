/*
 * Checks the generated head items and weapons, and the ShapeBuilder their meshes come from. Models
 * lists every registered name with a flag for its kind, and the theory fetches each one from the
 * resource manager and measures its mesh. The remaining tests build meshes directly, without the
 * manager. Winding is checked in one shared helper, because a triangle wound the wrong way would
 * show its back to the viewer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Character;
using Game.Character.Items;
using Game.Props;
using Game.Props.Shapes;
using Game.Tests.Props;

namespace Game.Tests.Character.Items;

public class ItemModelTests
{
    public static TheoryData<string, bool> Models()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (name, _) in HeadItems.All) data.Add(name, true);
        foreach (var (name, _) in WeaponModels.All) data.Add(name, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_is_registered_low_poly_sized_to_fit_and_faces_outward(string name, bool headItem)
    {
        using var f = new PropsFixture();
        var obj = headItem ? f.Manager.GetObject(ResourceCategory.PlayerItems, name) : f.Manager.GetObject(ResourceCategory.Weapons, name);
        Assert.NotNull(obj);
        // Works both ways: a head item must carry a PlayerItem of type Head, and a weapon must
        // not, since the pattern is false when the component is missing or of another type.
        Assert.Equal(headItem, obj!.GetComponent<PlayerItem>() is { playerItemType: PlayerItemType.Head });
        var mesh = obj.GetComponentInChildren<MeshRenderer>()!.Mesh!;
        Assert.InRange(mesh.TriangleCount, 12, 220);
        var size = mesh.BoundsMax - mesh.BoundsMin;
        // The longest side alone decides the fit, so a thin blade passes as long as its length is
        // between 0.1 and 0.8.
        Assert.InRange(Math.Max(size.X, Math.Max(size.Y, size.Z)), 0.1f, 0.8f);
        Assert.NotNull(mesh.Colors);
        AssertFrontsFaceAlongNormals(mesh);
    }

    [Fact]
    public void Head_items_differ_from_each_other_in_shape_or_colour()
    {
        var signatures = HeadItems.All.Select(i =>
        {
            var m = i.Build().Build(i.Name);
            // The colour shared by the most vertices stands for the whole model.
            var main = m.Colors!.GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key;
            // Two items clash only if triangle count, rounded size and main colour all match, so a
            // recoloured copy of a shape still counts as different.
            return (m.TriangleCount, Rounded(m.BoundsMax - m.BoundsMin), main);
        }).ToList();
        Assert.Equal(signatures.Count, signatures.Distinct().Count());
    }

    [Fact]
    public void Shape_builder_turns_triangles_to_face_along_their_normals()
    {
        // Mixes a turned box, a frustum that narrows to a point, an unevenly scaled half sphere
        // and a half ring, so winding is tested beyond plain upright shapes.
        var m = new ShapeBuilder()
            .Box(ShapeBuilder.Pose(Vector3.Zero, new Vector3(10, 20, 30)), Vector3.One, Color.White)
            .Frustum(ShapeBuilder.Pose(Vector3.UnitY), 0.5f, 0f, 1f, 6, Color.White)
            .Sphere(ShapeBuilder.Pose(Vector3.UnitX, null, new Vector3(1, 2, 1)), new Vector3(0.3f), 6, 4, Color.White, upperOnly: true)
            .Torus(ShapeBuilder.Pose(Vector3.Zero), 1f, 0.1f, 8, 4, Color.White, 180f)
            .Build("probe");
        Assert.True(m.TriangleCount > 50);
        AssertFrontsFaceAlongNormals(m);
    }

    /// <summary>
    /// Two decimals keep float noise from making equal sizes look different.
    /// </summary>
    private static (float, float, float) Rounded(Vector3 v) => (MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));

    /// <summary>The left-handed winding rule: each triangle's cross product points against its vertices' normals.</summary>
    private static void AssertFrontsFaceAlongNormals(Mesh m)
    {
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            // With corners (0,0,0), (1,0,0) and (0,1,0) the cross product is (0,0,1), so the
            // normals have to point towards -Z and the dot product is negative.
            var cross = Vector3.Cross(m.Positions[b] - m.Positions[a], m.Positions[c] - m.Positions[a]);
            // The small allowance lets through triangles with no area, whose cross product is
            // zero.
            Assert.True(Vector3.Dot(cross, m.Normals[a] + m.Normals[b] + m.Normals[c]) <= 1e-9f, $"{m.Name} triangle {t / 3} faces inward");
        }
    }
}
