using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class SceneWalkTests
{
    private static readonly Mesh _box = MeshFactory.Box();

    /// <summary>A figure under a level-of-detail group: a body with a head, and a prop next to it.</summary>
    private sealed class World
    {
        public required SceneObject Figure { get; init; }
        public required SceneObject Head { get; init; }
        public required SceneObject Prop { get; init; }
    }

    private static World Build()
    {
        var figure = new SceneObject("figure");
        figure.AddComponent<LodGroup>(l => l.FarDistance = 10f);
        figure.AddComponent(Renderer());
        var head = new SceneObject("head");
        head.Transform.SetParent(figure.Transform, keepWorld: false);
        head.AddComponent(Renderer());
        var prop = new SceneObject("prop");
        prop.AddComponent(Renderer());
        return new World { Figure = figure, Head = head, Prop = prop };
    }

    private static MeshRenderer Renderer() => new() { Mesh = _box, Material = new Material(Color.White) };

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
                w.Prop.Transform.SetParent(w.Figure.Transform);
                w.Head.Transform.SetAsLastSibling();
                break;
            case "renderer added": w.Head.AddComponent(Renderer()); break;
            case "renderer destroyed": SceneObject.Destroy(w.Head.GetComponent<MeshRenderer>()); break;
            case "group disabled": w.Figure.GetComponent<LodGroup>()!.Enabled = false; break;
            case "survives scene loads": w.Figure.MarkSurviveSceneLoads(); break;
            case "template copied": SceneObject.Instantiate(w.Figure); break;
            default: throw new ArgumentException(change);
        }
    }

    private static List<(string Name, bool Far)> Found(SceneWalk walk, Vector3 eye)
    {
        walk.DecideDistances(eye);
        var found = new List<(string, bool)>();
        for (int i = 0; i < walk.Count; i++) found.Add((walk[i].Owner.Name, walk.IsFar(walk[i].Lod)));
        return found;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_walk_finds_what_a_fresh_walk_finds_after_the_trees_change(string change)
    {
        using var h = EmptyScene.Start();
        var w = Build();
        var kept = new SceneWalk();
        kept.Refresh(h.Host.Scenes);
        var before = Found(kept, new Vector3(0, 0, 50));

        Apply(change, w);
        h.Step();
        kept.Refresh(h.Host.Scenes);
        var fresh = new SceneWalk();
        fresh.Refresh(h.Host.Scenes);

        var eye = new Vector3(0, 0, 50);
        Assert.Equal(Found(fresh, eye), Found(kept, eye));
        Assert.NotEqual(before, Found(kept, eye));
    }

    [Fact]
    public void A_group_sends_its_own_renderers_and_those_below_it_far_and_leaves_others_near()
    {
        using var h = EmptyScene.Start();
        var w = Build();
        var walk = new SceneWalk();
        walk.Refresh(h.Host.Scenes);

        Assert.Equal([("figure", false), ("head", false), ("prop", false)], Found(walk, new Vector3(0, 0, 5)));
        Assert.Equal([("figure", true), ("head", true), ("prop", false)], Found(walk, new Vector3(0, 0, 50)));

        // A group further down decides for its own part of the figure.
        w.Head.AddComponent<LodGroup>(l => l.FarDistance = 100f);
        walk.Refresh(h.Host.Scenes);
        Assert.Equal([("figure", true), ("head", false), ("prop", false)], Found(walk, new Vector3(0, 0, 50)));
    }
}
