/*
 * Calls the room canvas's button methods directly and checks the room state or the scene they lead
 * to. Rooms registers two identical rooms and an empty menu, so scenes are told apart by name and
 * rooms by reference. Each test loads RoomA and takes one step before it reads the current room
 * and canvas.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public class RoomCanvasButtonTests
{
    private static Harness Rooms()
    {
        var scenes = new SceneRegistry();
        void Room(Scene _)
        {
            new SceneObject("Room").AddComponent<TestRoom>();
            new SceneObject("Canvas").AddComponent<GameCanvasController>();
        }

        scenes.Register("RoomA", Room);
        scenes.Register("RoomB", Room);
        scenes.Register("Menu", _ => { });
        return Harness.Create(scenes);
    }

    [Fact]
    public void The_start_button_enters_play()
    {
        using var h = Rooms().Load("RoomA").Step();
        var room = GlobalGameController.GetCurrentRoom<TestRoom>()!;

        GameCanvasController.instance!.StartGameBtn();

        Assert.Equal(RoomState.Play, room.GetState());
        Assert.Single(room.journal, "OnPlay");
    }

    /// <summary>
    /// RoomA is the loaded scene and RoomB the chosen level, so the expected name shows which of
    /// the two a restart goes by.
    /// </summary>
    public static TheoryData<string, string> SceneButtons => new()
    {
        { nameof(GameCanvasController.RestartLevel), "RoomB" },
        { nameof(GameCanvasController.RestartLevelByLoadedLevel), "RoomA" },
        { nameof(GameCanvasController.RestartScene), "RoomA" },
        { nameof(GameCanvasController.GoToMenu), "Menu" },
    };

    [Theory]
    [MemberData(nameof(SceneButtons))]
    public void Each_scene_button_loads_its_scene_on_the_next_frame(string button, string expectedScene)
    {
        using var h = Rooms().Load("RoomA").Step();
        GameContext.currentLevelKey = "RoomB";
        var room = GlobalGameController.GetCurrentRoom<TestRoom>();
        var canvas = GameCanvasController.instance!;

        typeof(GameCanvasController).GetMethod(button)!.Invoke(canvas, null);
        // The call only asks for the scene; the old one stays active until the next step.
        Assert.Equal("RoomA", h.Host.Scenes.ActiveSceneName);
        h.Step();

        Assert.Equal(expectedScene, h.Host.Scenes.ActiveSceneName);
        // Reloading RoomA leaves the name the same, so only a different room object proves that
        // the scene was built again.
        Assert.NotSame(room, GlobalGameController.GetCurrentRoom<TestRoom>());
    }

    [Fact]
    public void With_a_loading_window_the_buttons_load_behind_it()
    {
        using var h = Rooms().Load("RoomA").Step();
        var window = new SceneObject("LoadingWindow");
        window.SetActive(false);
        new SceneObject("Loading").AddComponent<LoadingController>(l => l.loadingWindow = window);
        // Without this mark the window would go with RoomA when the menu loads, and its closing
        // could not be watched.
        window.MarkSurviveSceneLoads();

        GameCanvasController.instance!.GoToMenu();
        Assert.True(window.ActiveSelf);

        h.Until(() => !window.ActiveSelf, 10, "the loading window to close");
        Assert.Equal("Menu", h.Host.Scenes.ActiveSceneName);
    }
}
