/*
 * Checks travel between the menu and the test room, the loading window drawn over it, and that
 * both scenes have the basics for a picture. It uses a bare Harness and not MenuFixture, so no
 * fake services or test catalogue are set up. The menu creates the LoadingController, which
 * outlives scene changes; a test room started by itself has none and must reach the menu without
 * it. The loading window is read from the host's overlay draw commands.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Testing;
using Game.Core;
using Game.Menu;

namespace Game.Tests.Menu;

public class PlaceholderScenesTests
{
    private static Harness Start(string scene, SystemLanguage language = SystemLanguage.English)
    {
        // The language is set between creating the host and loading the scene, so the scene's
        // first texts already come out in it.
        var h = Harness.Create(GameScenes.CreateRegistry());
        h.Host.App.Language = language;
        return h.Load(scene).Step();
    }

    private static List<string> OverlayTexts(Harness h)
    {
        // Texts are returned in drawing order, so the last one is drawn on top of the others.
        var list = new DrawList2D();
        h.Host.EmitOverlays(list, 1280, 720);
        return list.Commands.Where(c => c.Kind == DrawKind2D.Text).Select(c => c.Text!).ToList();
    }

    [Fact]
    public void The_test_room_opens_behind_the_loading_window_and_escape_comes_back_to_the_menu()
    {
        using var h = Start(GameScenes.Menu);
        var controller = LoadingController.instance;
        Assert.NotNull(controller);

        controller.LoadScene(GameScenes.TestRoom);
        Assert.True(controller.IsLoading);
        // The loading text has to come last, or another overlay text would be drawn over the
        // loading window.
        Assert.Equal(LoadingWindowView.TextEn, OverlayTexts(h).Last());

        h.Until(() => !controller.IsLoading, 10, "the test room to finish loading");
        Assert.Equal(GameScenes.TestRoom, h.Host.Scenes.ActiveSceneName);
        Assert.DoesNotContain(LoadingWindowView.TextEn, OverlayTexts(h));
        Assert.Contains(TestRoomScene.HintEn, OverlayTexts(h));

        // The wait covers the controller as well as the scene name, because the scene can already
        // be active while loading is still finishing.
        h.TapKey(Key.Escape).Until(() => h.Host.Scenes.ActiveSceneName == GameScenes.Menu && !controller.IsLoading, 10, "the menu to come back");

        // The menu runs its builder again; the surviving controller must stay the only one.
        Assert.Same(controller, LoadingController.instance);
        Assert.Single(SceneObject.FindAll<LoadingController>());
    }

    [Fact]
    public void Russian_players_read_the_loading_window_in_russian()
    {
        using var h = Start(GameScenes.Menu, SystemLanguage.Russian);
        LoadingController.instance!.LoadScene(GameScenes.TestRoom);
        Assert.Equal(LoadingWindowView.TextRu, OverlayTexts(h).Last());
    }

    [Fact]
    public void The_test_room_started_on_its_own_moves_and_still_finds_its_way_to_the_menu()
    {
        using var h = Start(GameScenes.TestRoom);
        // This confirms the starting point: without a visit to the menu there is no controller, so
        // Escape has to work without one.
        Assert.Null(LoadingController.instance);
        var block = SceneObject.Find("Spinning Block")!.Transform;
        // Position and rotation are compared as a pair, so a change in either is enough to show
        // that the block moves.
        var before = (block.Position, block.Rotation);
        h.Step(10);
        Assert.NotEqual(before, (block.Position, block.Rotation));

        h.TapKey(Key.Escape).Until(() => h.Host.Scenes.ActiveSceneName == GameScenes.Menu, 10, "the menu");
        Assert.NotNull(LoadingController.instance);
    }

    [Fact]
    public void Placeholder_scenes_have_a_camera_a_sun_and_something_to_draw()
    {
        foreach (var name in new[] { GameScenes.Menu, GameScenes.TestRoom })
        {
            // The harness is disposed at the end of each pass, so the second scene starts on a
            // host of its own.
            using var h = Start(name);
            Assert.NotNull(Camera.Main);
            Assert.NotNull(DirectionalLight.Main);
            Assert.All(SceneObject.FindAll<MeshRenderer>(), r => Assert.True(r.Mesh is not null && r.Material is not null, $"{name}: {r} has nothing to draw"));
        }
    }
}
