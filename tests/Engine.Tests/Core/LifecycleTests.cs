/*
 * Checks when component callbacks run, using Recorder components that append labelled entries to a
 * shared journal. Each test starts an empty scene, builds objects, steps the harness and compares
 * the journal, so both the presence and the order of entries count. The cases cover ordinary
 * frames, objects created or destroyed during a frame, inactive objects and components woken after
 * waiting.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Gives a loaded scene with nothing in it and a fresh journal. The caller must dispose the
    /// harness, which the tests do through a using declaration.
    /// </summary>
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
        // Awake and enable run inside AddComponent, before any step.
        Assert.Equal(new[] { "r.awake", "r.enable" }, j);
        h.Step();
        Assert.Equal(new[] { "r.awake", "r.enable", "r.start", "r.update", "r.fixed", "r.late" }, j);
        SceneObject.Destroy(obj);
        // Destroy only marks the object: it lives through one more full frame, then gets its
        // disable and destroy calls.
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
                // Only the child is given the journal, so entries from the spawner can't mix in.
                new SceneObject("child").AddComponent<Recorder>(c => { c.journal = j; c.label = "c"; });
            };
        });
        h.Step();
        // Start waits for the next frame, although awake and enable have already run.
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
        // The killer's recorder is added before the victim's, so the destroy request comes ahead
        // of the victim's update in the same frame.
        new SceneObject("killer").AddComponent<Recorder>(r => r.onUpdate = _ => SceneObject.Destroy(victim));
        victim.AddComponent<Recorder>(r => { r.journal = j; r.label = "v"; });
        h.Step();
        Assert.Contains("v.update", j);
        Assert.Equal("v.destroy", j[^1]);
        h.Step();
        // Still the one update from the first frame; the second step adds none.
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
        // Awake runs even below an inactive parent; enable and start wait for activation.
        Assert.Equal(new[] { "r.awake" }, j);
        parent.SetActive(true);
        Assert.Equal("r.enable", j[^1]);
        h.Step();
        Assert.Equal(new[] { "r.awake", "r.enable", "r.start", "r.update", "r.fixed", "r.late" }, j);
    }

    public static TheoryData<string> WaysToWake => new() { "enable", "activate parent", "move under active parent" };

    // Components left waiting for their first frame are parked between frames; every way of waking one must still
    // start it, also when a component parked ahead of it was destroyed and others were added behind it meanwhile.
    [Theory]
    [MemberData(nameof(WaysToWake))]
    public void A_parked_component_starts_on_the_frame_after_it_wakes(string how)
    {
        var (h, j) = Empty();
        using var _ = h;
        var asleep = new SceneObject("asleep");
        asleep.SetActive(false);
        // Created before the target so that it waits ahead of it, ready to be destroyed from that
        // place later.
        var doomed = asleep.AddChild("doomed").AddComponent<Recorder>(r => r.label = "doomed");
        var parent = new SceneObject("parent");
        var holder = new SceneObject("holder");
        var child = parent.AddChild("child");
        parent.SetActive(false);
        var target = child.AddComponent<Recorder>(r => r.journal = j);
        // In this case the parent is active and the component itself is switched off; clearing the
        // journal drops the entries made while getting there.
        if (how == "enable")
        {
            parent.SetActive(true);
            target.Enabled = false;
            j.Clear();
        }

        h.Step(3);
        // Removes a waiting component ahead of the target, then adds one behind it, so the target
        // must still be found when it wakes.
        SceneObject.Destroy(doomed.SceneObject);
        h.Step(2);
        new SceneObject("late").AddComponent<Recorder>(r => { r.journal = j; r.label = "late"; });
        h.Step();
        Assert.Contains("late.start", j);
        Assert.DoesNotContain("r.start", j);

        switch (how)
        {
            case "enable": target.Enabled = true; break;
            case "activate parent": parent.SetActive(true); break;
            default: child.Transform.SetParent(holder.Transform); break;
        }

        // Waking alone doesn't start it; that takes the next step.
        Assert.DoesNotContain("r.start", j);
        h.Step();
        // The late recorder shares the journal, so its entries are filtered out before the
        // target's first frame is compared.
        Assert.Equal(new[] { "r.start", "r.update", "r.fixed", "r.late" }, j.Where(e => e.StartsWith("r.", StringComparison.Ordinal)).SkipWhile(e => e != "r.start").Take(4));
    }
}
