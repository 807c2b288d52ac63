/*
 * Checks ray casts, box overlaps and collider bounds against positions that can be worked out by
 * hand. Many tests share Corridor, a row of walls on different layers with a trigger in front, and
 * vary the reach, the mask and the trigger option to see which wall is reported. Others build
 * their own scene to test rotated shapes, camera rays and colliders that change or leave the
 * world. Where a test moves or rotates something, it may step the engine before querying.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Query = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    // Three walls across the +x axis at x = 2, 4 and 6, on layers 0, 1 and 3, and a trigger at x = 1.
    private static PhysicsFixture Corridor()
    {
        var f = new PhysicsFixture();
        // Walls are 0.5 thick, so their near faces are at x = 1.75, 3.75 and 5.75, the distances
        // the tests expect from the origin.
        f.Box("near", new Vector3(2, 0, 0), new Vector3(0.5f, 2, 2), layer: 0);
        f.Box("middle", new Vector3(4, 0, 0), new Vector3(0.5f, 2, 2), layer: 1);
        // A kinematic Rigidbody makes this wall a body while the other two are static, so the
        // corridor tests cover both kinds and the wall still stays put.
        f.Box("far", new Vector3(6, 0, 0), new Vector3(0.5f, 2, 2), mass: 1f, layer: 3).GetComponent<Rigidbody>()!.IsKinematic = true;
        f.Box("zone", new Vector3(1, 0, 0), new Vector3(0.5f, 2, 2), trigger: true, layer: 0);
        return f;
    }

    /// <summary>
    /// Reaches of 1.7 and 1.76 bracket the first face at 1.75. A null name means a miss: layer 3
    /// begins at 5.75, beyond a reach of 5, and nothing stands on layer 5. On a miss the distance
    /// is not checked.
    /// </summary>
    public static TheoryData<float, int, string?, float> FirstHits => new()
    {
        { 100f, LayerMask.Everything, "near", 1.75f },
        { 1.7f, LayerMask.Everything, null, 0f },
        { 1.76f, LayerMask.Everything, "near", 1.75f },
        { 100f, LayerMask.AllBut(0), "middle", 3.75f },
        { 100f, LayerMask.GetMask(3), "far", 5.75f },
        { 5f, LayerMask.GetMask(3), null, 0f },
        { 100f, LayerMask.GetMask(5), null, 0f },
    };

    [Theory]
    [MemberData(nameof(FirstHits))]
    public void A_ray_reports_the_nearest_collider_within_reach_and_mask(float maxDistance, int mask, string? expected, float distance)
    {
        using var f = Corridor();
        // The direction has length 3 on purpose: reach and distance must come out in world units,
        // not in multiples of the vector given.
        bool hit = Query.Raycast(Vector3.Zero, new Vector3(3, 0, 0), out var h, maxDistance, mask);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, h.SceneObject.Name);
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), h.Point);
        Assert.True(Vector3.Distance(h.Normal, -Vector3.UnitX) < 1e-3f, $"normal {h.Normal}");
    }

    [Fact]
    public void Rays_pass_the_ignore_raycast_layer_unless_the_mask_names_it()
    {
        using var f = Corridor();
        // The glass spans x from 1.4 to 1.6, in front of the near wall, so a ray that does not
        // ignore it has to report it first.
        f.Box("glass", new Vector3(1.5f, 0, 0), new Vector3(0.2f, 2, 2), layer: LayerMask.IgnoreRaycastLayer);
        Assert.True(Query.Raycast(Vector3.Zero, Vector3.UnitX, out var h, 100f));
        Assert.Equal("near", h.SceneObject.Name);
        Assert.True(Query.Raycast(Vector3.Zero, Vector3.UnitX, out h, 100f, LayerMask.Everything));
        Assert.Equal("glass", h.SceneObject.Name);
        // The overlap is called without a mask and still finds the glass, so its default differs
        // from that of the ray.
        Assert.Contains(Query.OverlapBox(new Vector3(1.5f, 0, 0), new Vector3(0.2f, 0.2f, 0.2f)), c => c.SceneObject.Name == "glass");
    }

    [Fact]
    public void Triggers_are_hit_only_when_asked()
    {
        using var f = Corridor();
        // The zone's face at x = 0.75 comes before every wall, so asking for triggers changes the
        // answer from "near" to "zone".
        Assert.True(Query.Raycast(Vector3.Zero, Vector3.UnitX, out var h, 100f, triggers: QueryTriggers.Collide));
        Assert.Equal("zone", h.SceneObject.Name);
        Assert.True(Query.Raycast(Vector3.Zero, Vector3.UnitX, out h, 100f));
        Assert.Equal("near", h.SceneObject.Name);
    }

    [Fact]
    public void Ray_all_lists_every_hit_nearest_first_within_reach()
    {
        using var f = Corridor();
        var all = Query.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f);
        Assert.Equal(new[] { "near", "middle", "far" }, all.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 1.75f, 3.75f, 5.75f }, all.Select(h => MathF.Round(h.Distance, 3)));
        Assert.All(all, h => Assert.True(Vector3.Distance(h.Normal, -Vector3.UnitX) < 1e-3f));
        // A reach of 5 drops the far wall at 5.75; adding a mask for layer 1 then leaves the
        // middle one alone.
        Assert.Equal(new[] { "near", "middle" }, Query.RaycastAll(Vector3.Zero, Vector3.UnitX, 5f).Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { "middle" }, Query.RaycastAll(Vector3.Zero, Vector3.UnitX, 5f, LayerMask.GetMask(1)).Select(h => h.SceneObject.Name));
        Assert.Empty(Query.RaycastAll(Vector3.Zero, -Vector3.UnitX, 100f));
    }

    [Fact]
    public void A_ray_hits_a_rotated_body_on_its_real_surface()
    {
        using var f = new PhysicsFixture();
        var ramp = f.Box("ramp", Vector3.Zero, new Vector3(4, 0.2f, 4));
        // A quarter of pi about z turns the upper face's normal from (0, 1, 0) to about (-0.71,
        // 0.71, 0). A hit on an unrotated or axis-aligned bounding box would report straight up
        // instead.
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        f.H.Step();
        Assert.True(Query.Raycast(new Vector3(1, 5, 0), -Vector3.UnitY, out var h));
        // The single and the listing query must agree on distance and normal for the same ray.
        var all = Query.RaycastAll(new Vector3(1, 5, 0), -Vector3.UnitY);
        Assert.Single(all);
        Assert.Equal(h.Distance, all[0].Distance, 3);
        Assert.True(Vector3.Distance(h.Normal, all[0].Normal) < 1e-3f);
        Assert.True(h.Normal.X < -0.6f && h.Normal.Y > 0.6f, $"normal {h.Normal}");
    }

    [Fact]
    public void A_box_overlap_finds_exactly_the_colliders_it_touches()
    {
        using var f = new PhysicsFixture();
        f.Box("inside", new Vector3(0, 0, 0), Vector3.One);
        f.Sphere("edge", new Vector3(1.9f, 0, 0), 0.5f, mass: 1f);
        f.Box("outside", new Vector3(3, 0, 0), Vector3.One);
        // Turned by 45 degrees, the diamond has its near face about 2.19 from the origin (2.69 to
        // its centre less 0.5). The query box's corner at (1.5, 1.5) is only 2.12 away, so they
        // miss, although their axis-aligned bounds overlap.
        var diamond = f.Box("corner", new Vector3(1.9f, 1.9f, 0), Vector3.One);
        diamond.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        f.Box("zone", new Vector3(0, 0, 1), Vector3.One, trigger: true);
        f.Box("hidden", new Vector3(-1, 0, 0), Vector3.One, layer: 3);
        f.H.Step();

        // The size argument holds half extents: reaching 1.5 touches the sphere, whose surface
        // starts at 1.4, but not the box that starts at 2.5. The trigger is skipped by default and
        // "hidden" is masked out.
        var names = Query.OverlapBox(Vector3.Zero, new Vector3(1.5f, 1.5f, 1.5f), Quaternion.Identity, LayerMask.AllBut(3))
            .Select(c => c.SceneObject.Name).OrderBy(n => n);
        Assert.Equal(new[] { "edge", "inside" }, names);

        // A thin box turned by 45 degrees reaches the diamond's face only when long enough, and passes beside the sphere.
        var diagonal = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // A half length of 2.1 ends before the diamond's face at about 2.19, while 2.3 passes it.
        // The sphere's centre is about 1.34 from the diagonal, too far for a radius of 0.5 and a
        // half width of 0.2.
        Assert.Equal(new[] { "inside" }, Query.OverlapBox(Vector3.Zero, new Vector3(2.1f, 0.2f, 0.2f), diagonal, LayerMask.AllBut(3)).Select(c => c.SceneObject.Name));
        var turned = Query.OverlapBox(Vector3.Zero, new Vector3(2.3f, 0.2f, 0.2f), diagonal, LayerMask.AllBut(3))
            .Select(c => c.SceneObject.Name).OrderBy(n => n);
        Assert.Equal(new[] { "corner", "inside" }, turned);

        // Reaching 1 along z meets the zone, which starts at 0.5. No layer mask is needed, since
        // "hidden" ends at x = -0.5 and this box reaches only -0.2.
        var withTriggers = Query.OverlapBox(Vector3.Zero, new Vector3(0.2f, 0.2f, 1f), Quaternion.Identity, triggers: QueryTriggers.Collide)
            .Select(c => c.SceneObject.Name).OrderBy(n => n);
        Assert.Equal(new[] { "inside", "zone" }, withTriggers);
    }

    [Fact]
    public void A_camera_ray_through_the_screen_centre_hits_what_the_camera_looks_at()
    {
        using var f = new PhysicsFixture();
        f.Box("target", new Vector3(0, 1, 10), Vector3.One);
        var cam = new SceneObject("cam").AddComponent<Engine.Rendering.Camera>();
        cam.Transform.Position = new Vector3(0, 1, 0);
        // Pixel (640, 360) is the middle of a 1280 by 720 screen, so the ray runs along the
        // camera's unrotated view towards +z. The distance of 9.5 is measured from the camera's
        // position to the face at z = 9.5.
        Assert.True(Query.Raycast(cam.ScreenPointToRay(new Vector2(640, 360), 1280, 720), out var h, 1000f));
        Assert.Equal("target", h.SceneObject.Name);
        Assert.Equal(9.5f, h.Distance, 3);
        Assert.False(Query.Raycast(cam.ScreenPointToRay(new Vector2(10, 10), 1280, 720), out _, 1000f));
    }

    [Fact]
    public void Bounds_follow_the_collider()
    {
        using var f = new PhysicsFixture();
        var o = f.Box("b", new Vector3(1, 2, 3), new Vector3(2, 4, 6));
        var col = o.GetComponent<BoxCollider>()!;
        Assert.True(Vector3.Distance(col.Bounds.Center, new Vector3(1, 2, 3)) < 1e-3f);
        // The looser tolerance of 0.05 leaves room for a small margin around the shape's exact
        // extent.
        Assert.True(Vector3.Distance(col.Bounds.Size, new Vector3(2, 4, 6)) < 0.05f);
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        col.Size = new Vector3(2, 4, 6);
        // Size is in local units and gets multiplied by the scale, so x grows from 2 to 2 * 2 = 4
        // and the other axes stay. No step runs before the bounds are read.
        Assert.True(Vector3.Distance(col.Bounds.Size, new Vector3(4, 4, 6)) < 0.05f, $"{col.Bounds.Size}");
    }

    [Fact]
    public void Static_colliders_switched_off_and_on_are_found_where_and_as_large_as_they_are_now()
    {
        using var f = new PhysicsFixture();
        var a = f.Box("a", new Vector3(3, 0, 0), Vector3.One);
        var b = f.Box("b", new Vector3(0, 0, 3), Vector3.One);
        f.H.Step();

        // a leaves the world and b takes up whatever a left behind; a comes back elsewhere and larger.
        b.SetActive(false);
        a.SetActive(false);
        // This step runs with both boxes out of the world, so their removal has taken effect
        // before either returns.
        f.H.Step();
        b.SetActive(true);
        a.Transform.Position = new Vector3(6, 0, 0);
        a.GetComponent<BoxCollider>()!.Size = new Vector3(1, 3, 1);
        a.SetActive(true);
        f.H.Step();

        // From z = -2 to b's face at 2.5 is 4.5, so b must be back at its old place with its old
        // size.
        Assert.True(Query.Raycast(new Vector3(0, 0, -2), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("b", hit.SceneObject.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        // At y = 1.2 the ray clears a box of the old height, which reached 0.5, and hits only the
        // new one, which reaches 1.5. The distance of 5.5 confirms the move to x = 6.
        Assert.True(Query.Raycast(new Vector3(0, 1.2f, 0), Vector3.UnitX, out hit, 100f));
        Assert.Equal("a", hit.SceneObject.Name);
        Assert.Equal(5.5f, hit.Distance, 3);
    }
}
