using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private static (Harness H, List<string> Journal) Empty()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Empty", _ => { });
        var h = Harness.Create(scenes).Load("Empty");
        return (h, new List<string>());
    }

    [Fact]
    public void Steps_run_in_lifecycle_order_within_a_frame()
    {
        var (h, j) = Empty();
        using var _ = h;
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>(r => r.journal = j);
        Assert.Equal(new[] { "r.awake", "r.enable" }, j);
        h.Step();
        Assert.Equal(new[] { "r.awake", "r.enable", "r.start", "r.update", "r.fixed", "r.late" }, j);
        SceneObject.Destroy(obj);
        Assert.True(SceneObject.Exists(obj));
        h.Step();
        Assert.False(SceneObject.Exists(obj));
        Assert.Equal(new[] { "r.update", "r.fixed", "r.late", "r.disable", "r.destroy" }, j.Skip(6));
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_on_the_next_frame()
    {
        var (h, j) = Empty();
        using var _ = h;
        bool spawned = false;
        new SceneObject("spawner").AddComponent<Recorder>(r =>
        {
            r.label = "s";
            r.onUpdate = _ =>
            {
                if (spawned) return;
                spawned = true;
                new SceneObject("child").AddComponent<Recorder>(c => { c.journal = j; c.label = "c"; });
            };
        });
        h.Step();
        Assert.Equal(new[] { "c.awake", "c.enable" }, j);
        h.Step();
        Assert.Equal(new[] { "c.awake", "c.enable", "c.start", "c.update", "c.fixed", "c.late" }, j);
    }

    [Fact]
    public void Destroying_another_component_mid_pass_keeps_it_running_until_the_frame_ends()
    {
        var (h, j) = Empty();
        using var _ = h;
        var victim = new SceneObject("victim");
        new SceneObject("killer").AddComponent<Recorder>(r => r.onUpdate = _ => SceneObject.Destroy(victim));
        victim.AddComponent<Recorder>(r => { r.journal = j; r.label = "v"; });
        h.Step();
        Assert.Contains("v.update", j);
        Assert.Equal("v.destroy", j[^1]);
        h.Step();
        Assert.Single(j, "v.update");
    }

    [Fact]
    public void Inactive_objects_get_no_steps_and_start_when_first_activated()
    {
        var (h, j) = Empty();
        using var _ = h;
        var parent = new SceneObject("parent");
        var child = parent.AddChild("child");
        parent.SetActive(false);
        child.AddComponent<Recorder>(r => r.journal = j);
        h.Step(3);
        Assert.Equal(new[] { "r.awake" }, j);
        parent.SetActive(true);
        Assert.Equal("r.enable", j[^1]);
        h.Step();
        Assert.Equal(new[] { "r.awake", "r.enable", "r.start", "r.update", "r.fixed", "r.late" }, j);
    }
}
