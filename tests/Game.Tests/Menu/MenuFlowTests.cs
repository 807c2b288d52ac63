/*
 * Follows a player through the menu, from the gender question over seasons and games to a loaded
 * room, and through the shop, bank and New Year screens. Tests either click like a player or call
 * MenuUiController directly, then check the containers, the sent events and the calls recorded by
 * the fake services. Conditions that must hold at start-up, such as loaded adverts or an unready
 * purchase service, go into beforeLoad because the fixture's constructor already loads the scene.
 * Tests about returning load a scene through the host and step two frames before looking.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Menu;
using Game.Menu.Dialogs;
using Game.Persistence;
using Game.Services.Ads;

namespace Game.Tests.Menu;

public class MenuFlowTests
{
    [Theory]
    [InlineData("Male Choice", 0)]
    [InlineData("Female Choice", 1)]
    public void A_new_player_chooses_a_gender_first_and_is_not_asked_again(string choice, int gender)
    {
        using var f = new MenuFixture(gender: null);
        Assert.True(f.Menu.selectGenderWindow!.ActiveSelf);
        Assert.False(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        // The list is taken before the click, so the check below sees the same models change and
        // not a rebuilt character.
        var models = f.Menu.humanoidController!.genders;

        f.Click(choice);
        Assert.Equal(gender, f.Progress.GetGender());
        // The podium shows the choice at once, before any other frame.
        Assert.Equal([gender == 0, gender == 1], models.Select(m => m.ActiveSelf));
        Assert.False(f.Menu.selectGenderWindow.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer.ActiveSelf);

        // Loading the scene again stands for a later visit. f.Menu reads the static instance on
        // each use, so the assertions after the two frames look at the current menu.
        f.H.Host.Scenes.LoadSceneAsync(GameScenes.Menu);
        f.Step(2);
        Assert.False(f.Menu.selectGenderWindow!.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
    }

    [Fact]
    public void Play_shows_every_season_with_the_first_centred_and_back_returns_to_the_main_menu()
    {
        using var f = new MenuFixture();
        f.OpenSeasons();
        Assert.False(f.Menu.mainMenuVisibleContainer!.ActiveSelf);
        Assert.True(f.Menu.themesListContainer!.ActiveSelf);
        // The advert-locked and coming-soon seasons get pages too: all four catalogue entries are
        // counted.
        Assert.Equal(4, f.Menu.scrollThemes!.GetPageCount());
        Assert.Same(f.ThemeCell(1).scrollPage, f.Menu.scrollThemes.GetCenteredPage());
        Assert.Equal("Season 1", f.ThemeCell(1).themeLabel!.Text);

        f.Click("Back Button");
        Assert.False(f.Menu.selectModeWindow!.ActiveSelf);
        Assert.True(f.Menu.mainMenuVisibleContainer.ActiveSelf);
    }

    [Fact]
    public void Game_cells_are_pooled_between_seasons()
    {
        using var f = new MenuFixture();
        f.OpenSeasons().TapSeason(1);
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);
        Assert.Equal(5, f.Menu.scrollGames!.GetPageCount());
        // The copy is needed: comparing gameCells with itself later would pass even if the cells
        // had been rebuilt.
        var firstCells = f.Menu.gameCells.ToList();

        f.Click("Back Button").Settle().TapSeason(2);
        // Season 2 has three games, so the five cells made for season 1 stay in the same order,
        // the first three are filled again and the last two are switched off.
        Assert.Equal(firstCells, f.Menu.gameCells);
        // Switched-off cells must not count as pages, or the carousel would scroll on to empty
        // places.
        Assert.Equal(3, f.Menu.scrollGames.GetPageCount());
        Assert.Equal([true, true, true, false, false], f.Menu.gameCells.Select(c => c.SceneObject.ActiveSelf));
        // Games are numbered from zero, so the third cell of season 2 reads "Game 2.2".
        Assert.Equal("Game 2.2", f.Menu.gameCells[2].nameLabel!.Text);
        // The carousel has to start over at the first game and not keep a position from the season
        // shown before.
        Assert.Same(f.Menu.gameCells[0].scrollPage, f.Menu.scrollGames.GetCenteredPage());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Last result")]
    [InlineData(SystemLanguage.Russian, "Последний результат")]
    public void A_game_shows_its_last_result_or_dashes_when_never_won(SystemLanguage language, string caption)
    {
        // Room1_1 is the second game of season 1, so cell 1 has a result while cell 0, the
        // playable room, has none.
        using var f = new MenuFixture(language: language, beforeLoad: m => ProgressController.Instance().CompleteLevel("Room1_1", "01:23"));
        f.OpenSeasons().TapSeason(1);
        Assert.Equal("--:--", f.Menu.gameCells[0].resultValue!.Text);
        Assert.Equal("01:23", f.Menu.gameCells[1].resultValue!.Text);
        // The caption is a label apart from resultValue, so it is searched for among all labels
        // under the cell.
        var shown = f.Menu.gameCells[1].SceneObject.GetComponentsInChildren<Label>().Select(l => l.Text);
        Assert.Contains(caption, shown);
    }

    [Fact]
    public void Tapping_a_game_shows_the_matching_window_and_loads_the_room_after_one_and_a_half_seconds()
    {
        using var f = new MenuFixture();
        f.OpenSeasons().TapSeason(1).Settle();
        f.Click(f.Menu.gameCells[0].SceneObject);

        // The level key and the event are set by the tap itself, while the menu is still the
        // active scene.
        Assert.Equal(MenuFixture.PlayableRoom, GameContext.currentLevelKey);
        Assert.Contains("LoadLvlByMenu_" + MenuFixture.PlayableRoom, f.Events);
        Assert.True(f.Menu.matchingWindow!.ActiveSelf);
        Assert.False(f.Menu.selectModeWindow!.ActiveSelf);
        Assert.False(f.Menu.mainMenuVisibleContainer!.ActiveSelf);

        // After 1.3 seconds the wait of one and a half is not over, so the menu must still be
        // active; only then is the room waited for.
        f.H.StepSeconds(1.3f);
        Assert.Equal(GameScenes.Menu, f.H.Host.Scenes.ActiveSceneName);
        f.H.Until(() => f.H.Host.Scenes.ActiveSceneName == MenuFixture.PlayableRoom, 30, "the room to load");
    }

    [Fact]
    public void A_game_whose_room_is_not_built_yet_says_so_and_keeps_the_menu_usable()
    {
        using var f = new MenuFixture();
        f.OpenSeasons().TapSeason(1).Settle();
        // Cell 1 leads to Room1_1, which the fixture does not register. Its page is centred first
        // because Click aims at the cell's place on screen.
        f.Menu.scrollGames!.GoToPage(1, glide: false);
        f.Settle().Click(f.Menu.gameCells[1].SceneObject);
        // 1.6 seconds is just past the matching wait, so the failed launch has already been
        // answered.
        f.H.StepSeconds(1.6f);

        var dialog = DialogWindowUi.instance!;
        Assert.True(dialog.IsOpen);
        Assert.Equal(MenuTexts.ComingSoonEn, dialog.messageLabel!.Text);
        Assert.False(f.Menu.matchingWindow!.ActiveSelf);
        Assert.True(f.Menu.gamesListContainer!.ActiveSelf);
        Assert.Equal(GameScenes.Menu, f.H.Host.Scenes.ActiveSceneName);
        // A loading state left on here would mean that the refused room still counts as being
        // loaded.
        Assert.False(LoadingController.instance!.IsLoading);

        f.Click("Dialog Button");
        Assert.False(dialog.IsOpen);
        // The dialog asks for the banner to be hidden while it is open and must withdraw its own
        // request on closing, whatever other screens still ask for.
        Assert.DoesNotContain(DialogWindowUi.BannerPlacement, AdsController.Instance().Banner!.HideRequests);
    }

    [Fact]
    public void The_interstitial_shows_on_every_return_to_the_menu_but_not_on_the_first_visit()
    {
        // The adverts are loaded before the menu starts, so a missing show call proves that the
        // first visit is skipped and not that there was nothing to show.
        using var f = new MenuFixture(beforeLoad: m => m.Network.LoadAll());
        string show = "show " + AdTypes.Interstitial;
        Assert.DoesNotContain(show, f.Network.Calls);
        Assert.True(MenuUiController.wasStartedSinceLaunch);

        // Both static flags are set by hand, as if rooms had been started, to prove that coming
        // back to the menu clears them.
        GlobalGameController.startedSinceMenu = true;
        Game.Rooms.TugOfWar.TugOfWarController.startedSinceMenu = true;
        f.H.Host.Scenes.LoadSceneAsync(MenuFixture.PlayableRoom);
        f.Step(2);
        f.H.Host.Scenes.LoadSceneAsync(GameScenes.Menu);
        f.Step(2);
        // Single fails on none and on more than one, so one return shows exactly one interstitial.
        Assert.Single(f.Network.Calls, c => c == show);
        Assert.False(GlobalGameController.startedSinceMenu);
        Assert.False(Game.Rooms.TugOfWar.TugOfWarController.startedSinceMenu);
    }

    [Fact]
    public void No_interstitial_is_shown_on_return_when_none_is_loaded()
    {
        // LoadAll is left out here, which is the only difference that matters from the return in
        // the test above.
        using var f = new MenuFixture();
        f.H.Host.Scenes.LoadSceneAsync(MenuFixture.PlayableRoom);
        f.Step(2);
        f.H.Host.Scenes.LoadSceneAsync(GameScenes.Menu);
        f.Step(2);
        Assert.DoesNotContain("show " + AdTypes.Interstitial, f.Network.Calls);
    }

    [Fact]
    public void The_menu_hides_the_banner_while_it_is_open()
    {
        using var f = new MenuFixture();
        var banner = AdsController.Instance().Banner!;
        // Hiding works by named requests. The menu's own must be present now and gone once another
        // scene has taken over.
        Assert.Contains(MenuUiController.MenuPlacement, banner.HideRequests);
        Assert.Contains(RoomAds.GamePlacement, banner.HideRequests);

        f.H.Host.Scenes.LoadSceneAsync(MenuFixture.PlayableRoom);
        f.Step(2);
        Assert.DoesNotContain(MenuUiController.MenuPlacement, banner.HideRequests);
    }

    [Fact]
    public void The_start_up_runs_once_however_often_the_menu_loads()
    {
        using var f = new MenuFixture();
        Assert.Equal(1, f.Progress.GetLaunchCount());
        // The second load runs the menu's builder again, but must neither count another launch nor
        // leave a second LoadingController.
        f.H.Host.Scenes.LoadSceneAsync(GameScenes.Menu);
        f.Step(2);
        Assert.Equal(1, f.Progress.GetLaunchCount());
        Assert.Single(SceneObject.FindAll<LoadingController>());
    }

    [Fact]
    public void Shop_bank_and_new_year_screens_move_the_camera_and_always_lead_back()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        var camera = menu.cameraController!;
        var banner = AdsController.Instance().Banner!;
        Assert.Equal(CameraState.Main, camera.fixedPosition!.cameraPositionType);

        menu.OpenShop();
        Assert.True(menu.shopContainer!.ActiveSelf);
        Assert.False(menu.mainMenuVisibleContainer!.ActiveSelf);
        Assert.Equal(CameraState.Shop, camera.fixedPosition!.cameraPositionType);
        // The target position changes at once while the camera itself travels there, so two
        // seconds of frames pass before the distance is measured.
        f.Step(120);
        Assert.True(Vector3.Distance(camera.fixedPosition.Transform.Position, camera.Transform.Position) < 0.05f);

        menu.OpenBank();
        Assert.True(menu.bankWindow!.ActiveSelf);
        Assert.False(menu.shopContainer.ActiveSelf);
        // The bank was opened from the shop, so hiding it returns there; the main screen comes
        // back only when the shop is closed.
        menu.HideBank();
        Assert.True(menu.shopContainer.ActiveSelf);
        menu.CloseShop();
        Assert.True(menu.mainMenuVisibleContainer.ActiveSelf);
        Assert.Equal(CameraState.Main, camera.fixedPosition!.cameraPositionType);

        menu.OpenNewYearContainer();
        Assert.True(menu.newYearUi!.ActiveSelf);
        // The podium character is hidden for as long as the New Year screen is open and must
        // return with the main screen.
        Assert.False(menu.menuCharacter!.ActiveSelf);
        Assert.Equal(CameraState.NewYear, camera.fixedPosition!.cameraPositionType);
        Assert.Contains(MenuUiController.NewYearPlacement, banner.HideRequests);
        menu.CloseNewYearContainer();
        Assert.True(menu.menuCharacter.ActiveSelf);
        Assert.True(menu.mainMenuVisibleContainer.ActiveSelf);
        Assert.DoesNotContain(MenuUiController.NewYearPlacement, banner.HideRequests);
    }

    [Fact]
    public void The_shop_button_waits_for_the_purchase_service()
    {
        // The service is made unready before the scene loads, so the menu never sees it ready
        // during its first frames.
        using var f = new MenuFixture(beforeLoad: m => m.Purchases.IsInitialized = false);
        f.Step(10);
        Assert.False(f.Menu.shopBtn!.ActiveSelf);
        // Nothing tells the menu directly; it has to notice the change within the next two frames
        // without being reopened.
        f.Purchases.IsInitialized = true;
        f.Step(2);
        Assert.True(f.Menu.shopBtn.ActiveSelf);
    }
}
