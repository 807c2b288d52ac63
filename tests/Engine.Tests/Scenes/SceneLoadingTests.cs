/*
 * Checks how scene loads take effect over frames, using a harness that runs a host with a registry
 * of named scene builders. A load is requested on the host's scene manager, and the tests then
 * step frames by hand and compare the operation's IsDone, the active scene name and the objects
 * that still exist. Recorder components write to a journal shared with the test, which is how the
 * destruction of the old scene becomes visible.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private static SceneRegistry Registry(List<string> journal)
    {
        var r = new SceneRegistry();
        r.Register("A", _ => new SceneObject("a-root").AddComponent<Recorder>(c => { c.journal = journal; c.label = "a"; }));
        r.Register("B", _ => new SceneObject("b-root").AddComponent<Recorder>(c => { c.journal = journal; c.label = "b"; }));
        return r;
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_and_replaces_everything_but_survivors()
    {
        var journal = new List<string>();
        using var h = Harness.Create(Registry(journal)).Load("A");
        var survivor = new SceneObject("keeper");
        survivor.MarkSurviveSceneLoads();
        var doomed = new SceneObject("doomed");
        // The survivor and the doomed object differ only in the mark, so their different fates
        // below come from it.
        h.Step();

        var op = h.Host.Scenes.LoadSceneAsync("B")!;
        // The request alone changes nothing: scene A stays active until the next step.
        Assert.False(op.IsDone);
        Assert.Equal("A", h.Host.Scenes.ActiveSceneName);
        h.Step();
        Assert.True(op.IsDone);
        Assert.Equal("B", h.Host.Scenes.ActiveSceneName);
        Assert.True(SceneObject.Exists(survivor));
        Assert.False(SceneObject.Exists(doomed));
        Assert.Contains("a.destroy", journal);
        Assert.NotNull(SceneObject.Find("b-root"));
        Assert.NotNull(SceneObject.Find("keeper"));
    }

    [Fact]
    public void Creation_steps_of_a_built_scene_wait_until_the_whole_scene_exists()
    {
        var r = new SceneRegistry();
        string? seen = null;
        // The probe is built before "built-later". If Awake ran inside AddComponent, Find would
        // return null and seen would stay null.
        r.Register("S", _ =>
        {
            var probe = new SceneObject("probe");
            probe.AddComponent<Recorder>(c => c.onUpdate = null);
            probe.AddComponent(new AwakeProbe(() => seen = SceneObject.Find("built-later")?.Name));
            new SceneObject("built-later");
        });
        using var h = Harness.Create(r).Load("S");
        Assert.Equal("built-later", seen);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_an_error_and_the_current_scene_runs_on()
    {
        var journal = new List<string>();
        using var h = Harness.Create(Registry(journal)).Load("A");
        using var log = new LogCapture();
        Assert.Null(h.Host.Scenes.LoadSceneAsync("Nowhere"));
        // Two frames leave room for a wrongly queued load to show itself.
        h.Step(2);
        Assert.Equal("A", h.Host.Scenes.ActiveSceneName);
        Assert.Contains("Nowhere", Assert.Single(log.Errors));
    }

    [Fact]
    public void Two_quick_loads_both_run_in_order_and_the_last_one_wins()
    {
        var journal = new List<string>();
        using var h = Harness.Create(Registry(journal)).Load("A");
        var first = h.Host.Scenes.LoadSceneAsync("B")!;
        var second = h.Host.Scenes.LoadSceneAsync("A")!;
        h.Step();
        Assert.True(first.IsDone);
        // One step finishes one load. The scene name ends as it began, so the two IsDone flags are
        // what show that B really ran in between.
        Assert.False(second.IsDone);
        h.Step();
        Assert.True(second.IsDone);
        Assert.Equal("A", h.Host.Scenes.ActiveSceneName);
    }

    private sealed class AwakeProbe(Action onAwake) : Component
    {
        public AwakeProbe()
            : this(() => { })
        {
        }

        protected internal override void Awake() => onAwake();
    }
}
