/*
 * Checks the life of a Singleton through a Probe that logs its creation hooks: made on the first
 * request, kept across a scene load, and replaced as the instance by a copy that a scene places.
 * Start registers an empty scene "One" and a scene "Two" holding a Probe, then loads "One", so the
 * first Instance call in a test is what creates the object.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class SingletonTests
{
    public sealed class Probe : Singleton<Probe>
    {
        /// <summary>
        /// Static, so it outlives each harness. Start clears it, or entries from an earlier test
        /// would break the exact order check.
        /// </summary>
        public static List<string> calls = new();

        public override void OnCreate() => calls.Add("create");

        protected override void OnAfterCreate() => calls.Add("after");
    }

    private static Harness Start()
    {
        var r = new SceneRegistry();
        r.Register("One", _ => { });
        r.Register("Two", _ => new SceneObject("placed").AddComponent<Probe>());
        Probe.calls.Clear();
        return Harness.Create(r).Load("One");
    }

    [Fact]
    public void Instance_creates_one_named_surviving_object_once()
    {
        using var h = Start();
        var a = Probe.Instance();
        var b = Probe.Instance();
        Assert.Same(a, b);
        Assert.Equal("Probe [Singleton]", a.SceneObject.Name);
        Assert.Equal(new[] { "create", "after" }, Probe.calls);
        Assert.True(a.SceneObject.SurvivesSceneLoads);
        h.Host.Scenes.LoadSceneAsync("One");
        h.Step(2);
        Assert.Same(a, Probe.Instance());
        Assert.True(SceneObject.Exists(a.SceneObject));
    }

    [Fact]
    public void A_later_copy_placed_in_a_scene_becomes_the_instance_and_both_stay_alive()
    {
        using var h = Start();
        var first = Probe.Instance();
        h.Host.Scenes.LoadSceneAsync("Two");
        h.Step(2);
        var second = Probe.Instance();
        Assert.NotSame(first, second);
        Assert.Equal("placed", second.SceneObject.Name);
        Assert.True(SceneObject.Exists(first.SceneObject));
    }
}
