using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Menu.Catalog;
using Game.Menu.Dialogs;
using Game.Menu.Shop;
using Game.Props;

namespace Game.Menu;

/// <summary>
/// The menu scene, where the game also starts: the lit stage with the menu character's podium, the top bar,
/// the main menu and its screens, and, on the first visit of the process, the start-up of the services.
/// </summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        EnsureLoadingController();
        var initializer = new SceneObject("Game Initializer").AddComponent<GameInitializer>();
        CatalogIcons.Register(DataThemesAndGamesSO.Load());
        // The character puts on the stored shop items before the catalogue cells ask for their icons.
        InGameResourcesManager.EnsureInScene();

        var (camera, slot) = MenuStage.Build(scene);

        // The whole menu is walked by the keys and the pad; a dialog's dim covers what lies under it, so the focus stays in the dialog.
        var canvas = UiBuilder.Canvas("Menu Canvas");
        canvas.SceneObject.AddComponent<FocusScope>();
        var menuObject = new SceneObject("Menu");
        var menu = menuObject.AddComponent<MenuUiController>(m =>
        {
            m.cameraController = camera;
            m.menuCharacter = slot;
            m.humanoidController = MenuCharacter.Place(slot);
            MenuWindowsBuilder.MainMenu(m, canvas);
            MenuWindowsBuilder.SelectMode(m, canvas);
            MenuWindowsBuilder.ComingScreens(m, canvas);
            MenuWindowsBuilder.Matching(m, canvas);
            MenuWindowsBuilder.GenderChoice(m, canvas);
            NoAdsBuilder.Build(m, canvas);
        });
        MenuWindowsBuilder.TopBar(canvas);
        var dialogCanvas = UiBuilder.Canvas("Dialog Canvas", sortOrder: 10);
        dialogCanvas.SceneObject.AddComponent<FocusScope>();
        initializer.ratingWindow = MenuDialogsBuilder.Rating(dialogCanvas);
        MenuDialogsBuilder.Availability(dialogCanvas);
        MenuWindowsBuilder.Dialog(dialogCanvas);
        MenuWindowsBuilder.QuitQuestion(menu, dialogCanvas);
        Settings.SettingsScreenBuilder.Build(menu, canvas, dialogCanvas);
        var noticeCanvas = UiBuilder.Canvas("Notice Canvas", sortOrder: 20);
        noticeCanvas.SceneObject.AddComponent<FocusScope>();
        MenuDialogsBuilder.Notice(noticeCanvas);
    }

    /// <summary>The controller survives scene loads and the menu is loaded again after every room, so only the first visit creates it.</summary>
    private static void EnsureLoadingController()
    {
        if (LoadingController.instance is not null) return;
        var root = new SceneObject("LoadingController");
        var window = root.AddChild("LoadingWindow");
        window.SetActive(false);
        window.AddComponent<LoadingWindowView>();
        root.AddComponent<LoadingController>(c => c.loadingWindow = window);
    }
}
