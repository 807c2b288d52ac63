/*
 * Checks the walk that gathers the scene's mesh renderers and decides a level of detail for each.
 * A walk is used in order: Refresh reads the object trees, DecideDistances measures the groups
 * from an eye point, and LevelOf then answers for each item. Build makes the small tree that the
 * walk tests share, Apply changes it in one named way, and Found turns a walk into a list that can
 * be compared.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class SceneWalkTests
{
    /// <summary>
    /// One mesh is enough for the renderers in the tree, because the walks are compared by owner
    /// name and level.
    /// </summary>
    private static readonly Mesh _box = MeshFactory.Box();

    /// <summary>A figure under a level-of-detail group: a body with a head, and a prop next to it.</summary>
    private sealed class World
    {
        public required SceneObject Figure { get; init; }
        public required SceneObject Head { get; init; }
        public required SceneObject Prop { get; init; }
    }

    /// <summary>
    /// Needs a running scene, since the new objects go into it. The prop stands outside the
    /// figure's group, which makes it the control: it stays near at whatever distance the figure is
    /// seen.
    /// </summary>
    private static World Build()
    {
        var figure = new SceneObject("figure");
        figure.AddComponent<LodGroup>(l =>
        {
            l.MidDistance = 4f;
            l.FarDistance = 10f;
        });
        figure.AddComponent(Renderer());
        var head = new SceneObject("head");
        head.Transform.SetParent(figure.Transform, keepWorld: false);
        head.AddComponent(Renderer());
        var prop = new SceneObject("prop");
        prop.AddComponent(Renderer());
        return new World { Figure = figure, Head = head, Prop = prop };
    }

    /// <summary>
    /// Makes a new renderer on each call, because a component belongs to one object.
    /// </summary>
    private static MeshRenderer Renderer() => new() { Mesh = _box, Material = new Material(Color.White) };

    /// <summary>
    /// Each name must match a case in Apply, which throws on a name it doesn't know.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "object made", "object destroyed", "object deactivated", "parent deactivated", "reparented",
        "moved last among siblings", "renderer added", "renderer destroyed", "group disabled", "survives scene loads",
        "template copied",
    };

    private static void Apply(string change, World w)
    {
        switch (change)
        {
            case "object made": new SceneObject("late").AddComponent(Renderer()); break;
            case "object destroyed": SceneObject.Destroy(w.Prop); break;
            case "object deactivated": w.Head.SetActive(false); break;
            case "parent deactivated": w.Figure.SetActive(false); break;
            case "reparented": w.Prop.Transform.SetParent(w.Figure.Transform); break;
            case "moved last among siblings":
                // The prop has to become the head's sibling before the head can be moved behind
                // it; the order then changes from head, prop to prop, head.
                w.Prop.Transform.SetParent(w.Figure.Transform);
                w.Head.Transform.SetAsLastSibling();
                break;
            case "renderer added": w.Head.AddComponent(Renderer()); break;
            case "renderer destroyed": SceneObject.Destroy(w.Head.GetComponent<MeshRenderer>()); break;
            // At the eye distance of 50 used by the test, the figure and the head were at the far
            // level; without the group they fall back to near, so the list changes even though no
            // object does.
            case "group disabled": w.Figure.GetComponent<LodGroup>()!.Enabled = false; break;
            case "survives scene loads": w.Figure.MarkSurviveSceneLoads(); break;
            case "template copied": SceneObject.Instantiate(w.Figure); break;
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// The list keeps the walk's order, so comparing two lists checks order as well as names and
    /// levels. The distances are decided first because the levels depend on the eye given here.
    /// </summary>
    private static List<(string Name, LodLevel Level)> Found(SceneWalk walk, Vector3 eye)
    {
        walk.DecideDistances(eye);
        var found = new List<(string, LodLevel)>();
        for (int i = 0; i < walk.Count; i++) found.Add((walk[i].Owner.Name, walk.LevelOf(walk[i].Lod)));
        return found;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_walk_finds_what_a_fresh_walk_finds_after_the_trees_change(string change)
    {
        using var h = EmptyScene.Start();
        var w = Build();
        var kept = new SceneWalk();
        // This first refresh matters: it gives the kept walk something that can go stale when the
        // tree changes.
        kept.Refresh(h.Host.Scenes);
        var before = Found(kept, new Vector3(0, 0, 50));

        Apply(change, w);
        // A frame runs before the second refresh, so a change that takes effect during a frame has
        // reached the tree by then.
        h.Step();
        kept.Refresh(h.Host.Scenes);
        var fresh = new SceneWalk();
        fresh.Refresh(h.Host.Scenes);

        var eye = new Vector3(0, 0, 50);
        Assert.Equal(Found(fresh, eye), Found(kept, eye));
        // Guards the comparison above: if the change had no effect on the list, two equal walks
        // would prove nothing.
        Assert.NotEqual(before, Found(kept, eye));
    }

    [Fact]
    public void A_group_sends_its_own_renderers_and_those_below_it_to_its_level_and_leaves_others_near()
    {
        using var h = EmptyScene.Start();
        var w = Build();
        var walk = new SceneWalk();
        walk.Refresh(h.Host.Scenes);

        // The group switches at 4 and 10, so distances of 3, 5 and 50 fall into near, mid and far.
        Assert.Equal([("figure", LodLevel.Near), ("head", LodLevel.Near), ("prop", LodLevel.Near)], Found(walk, new Vector3(0, 0, 3)));
        Assert.Equal([("figure", LodLevel.Mid), ("head", LodLevel.Mid), ("prop", LodLevel.Near)], Found(walk, new Vector3(0, 0, 5)));
        Assert.Equal([("figure", LodLevel.Far), ("head", LodLevel.Far), ("prop", LodLevel.Near)], Found(walk, new Vector3(0, 0, 50)));

        // A group further down decides for its own part of the figure.
        w.Head.AddComponent<LodGroup>(l => l.FarDistance = 100f);
        // The new group has to be picked up by a refresh before it can count. At distance 50 the
        // figure is past its own limit of 10, while the head answers to its nearer group, whose
        // far limit is 100.
        walk.Refresh(h.Host.Scenes);
        Assert.Equal([("figure", LodLevel.Far), ("head", LodLevel.Near), ("prop", LodLevel.Near)], Found(walk, new Vector3(0, 0, 50)));
    }

    [Fact]
    public void A_level_without_its_own_mesh_draws_the_nearest_cheaper_one()
    {
        Mesh near = MeshFactory.Box(), mid = MeshFactory.Box(), far = MeshFactory.Box();
        var both = new MeshRenderer { Mesh = near, MidMesh = mid, FarMesh = far };
        var farOnly = new MeshRenderer { Mesh = near, FarMesh = far };
        var midOnly = new MeshRenderer { Mesh = near, MidMesh = mid };

        Assert.Equal([near, mid, far], new[] { LodLevel.Near, LodLevel.Mid, LodLevel.Far }.Select(both.MeshAt));
        Assert.Equal([near, near, far], new[] { LodLevel.Near, LodLevel.Mid, LodLevel.Far }.Select(farOnly.MeshAt));
        Assert.Equal([near, mid, mid], new[] { LodLevel.Near, LodLevel.Mid, LodLevel.Far }.Select(midOnly.MeshAt));
    }
}
