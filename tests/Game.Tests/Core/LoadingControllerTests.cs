/*
 * Checks that LoadingController covers a scene change with its window and calls back when the new
 * scene is active. Start builds a Boot scene with the loader and its window, plus two targets,
 * Room and Menu. The tests then request a load, step frames and compare the window, the callback
 * and the active scene name.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class LoadingControllerTests
{
    /// <summary>
    /// The caller disposes the returned harness. The objects pass through locals because a lambda
    /// can't capture out parameters; the Boot builder has filled them by the time Load returns.
    /// </summary>
    private static Harness Start(out LoadingController loader, out SceneObject window)
    {
        SceneObject? w = null;
        LoadingController? l = null;
        var r = new SceneRegistry();
        r.Register("Boot", _ =>
        {
            var root = new SceneObject("loading");
            w = root.AddChild("window");
            w.SetActive(false);
            l = root.AddComponent<LoadingController>(c => c.loadingWindow = w);
        });
        r.Register("Room", _ => new SceneObject("room"));
        r.Register("Menu", _ => new SceneObject("menu"));
        var h = Harness.Create(r).Load("Boot");
        loader = l!;
        window = w!;
        return h;
    }

    [Fact]
    public void The_window_covers_the_load_and_the_callback_runs_once_the_scene_is_in_place()
    {
        using var h = Start(out var loader, out var window);
        string? sceneAtCallback = null;
        loader.LoadScene("Room", () => sceneAtCallback = h.Host.Scenes.ActiveSceneName);
        // The window is up before any frame has run. The loader, though created in Boot, must
        // still exist after the change to Room.
        Assert.True(window.ActiveSelf);
        h.Until(() => sceneAtCallback is not null, 10, "the load callback");
        Assert.Equal("Room", sceneAtCallback);
        Assert.False(window.ActiveSelf);
        Assert.True(SceneObject.Exists(loader.SceneObject));
        Assert.Same(loader, LoadingController.instance);
    }

    [Fact]
    public void Two_quick_loads_keep_the_window_up_and_only_the_second_callback_runs()
    {
        using var h = Start(out var loader, out var window);
        var calls = new List<string>();
        loader.LoadScene("Room", () => calls.Add("first"));
        // The second request replaces the first, whose callback is dropped. The five extra steps
        // below give a late first callback the chance to show up in the list.
        loader.LoadScene("Menu", () => calls.Add("second"));
        h.Step();
        Assert.True(window.ActiveSelf);
        h.Until(() => calls.Count > 0, 10, "the second callback");
        h.Step(5);
        Assert.Equal(new[] { "second" }, calls);
        Assert.Equal("Menu", h.Host.Scenes.ActiveSceneName);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void An_unknown_scene_takes_the_window_down_and_leaves_the_scene_running()
    {
        using var h = Start(out var loader, out var window);
        bool called = false;
        // A name that is not registered starts no load: within three frames the window is down
        // again, the callback has not run and Boot is still active.
        loader.LoadScene("Nowhere", () => called = true);
        h.Step(3);
        Assert.False(window.ActiveSelf);
        Assert.False(called);
        Assert.Equal("Boot", h.Host.Scenes.ActiveSceneName);
    }
}
