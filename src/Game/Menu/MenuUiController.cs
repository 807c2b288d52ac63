/*
 * Drives the menu by switching its screens' objects on and off; there is no separate "current
 * screen" value, so the Esc route works out where the player is from what is active. MenuScene
 * fills the public fields while building the scene, Awake publishes the instance and lists the
 * back steps, and Start dresses the character, builds the season cells and shows the main screen
 * or the gender choice. From there Play leads to the seasons, OpenTheme to a season's games and
 * StartLevel to the matching screen and the delayed scene load. Opening methods switch off the
 * screens they replace, and their closing partners must undo the same changes.
 */
using Engine.Scenes;
using Game.Character;
using Game.Character.Camera;
using Game.Core;
using Game.Menu.Catalog;
using Game.Menu.Dialogs;
using Game.Menu.Labels;
using Game.Menu.Layout;
using Game.Persistence;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Menu;

/// <summary>
/// The menu's screens and catalogue: the main menu, the season and game carousels, the gender choice, the
/// shop, bank and New Year screens with their camera positions, the launch of a room and the menu's adverts.
/// </summary>
public sealed class MenuUiController : MyBehaviour
{
    /// <summary>
    /// Keys for the banner's hide requests. A request has to be removed with the key it was added
    /// under, which lets the New Year screen withdraw its own while the menu's stays.
    /// </summary>
    public const string MenuPlacement = "menu";
    public const string NewYearPlacement = "newYear";
    /// <summary>
    /// How long the matching screen stays up before the level is looked up and loaded.
    /// </summary>
    public const float LoadDelaySeconds = 1.5f;

    /// <summary>
    /// Registers how to return the statics to their launch values; a new static that must not
    /// outlive a reset needs a line here too.
    /// </summary>
    static MenuUiController() => StaticState.RegisterReset(() =>
    {
        instance = null;
        wasStartedSinceLaunch = false;
        PurchasesInitialized = static () => false;
    });

#pragma warning disable CA2211 // The game's vocabulary: plain statics shared with the cells and the rooms.
    /// <summary>
    /// The live menu: set in Awake and cleared in OnDestroy, so it is null while no menu exists.
    /// </summary>
    public static MenuUiController? instance;

    /// <summary>False at launch, set by the first menu start; tells a return from a room from the first visit.</summary>
    public static bool wasStartedSinceLaunch;
#pragma warning restore CA2211

    public HumanoidController? humanoidController;

    /// <summary>Where the menu character stands: the character is placed under it (and set as <see cref="humanoidController"/>) and hidden with it.</summary>
    public SceneObject? menuCharacter;
    public CameraController? cameraController;

    public SceneObject? mainMenuVisibleContainer;
    public SceneObject? matchingWindow;
    public SceneObject? selectModeWindow;
    public SceneObject? themesListContainer;
    public SceneObject? gamesListContainer;
    public SceneObject? shopContainer;
    public SceneObject? selectGenderWindow;
    public SceneObject? bankWindow;
    public SceneObject? shopBtn;
    public SceneObject? newYearUi;

    /// <summary>"Leave the game?", asked by Esc on the main screen.</summary>
    public SceneObject? quitQuestion;

    public CenteringScrollView? scrollThemes;
    public CenteringScrollView? scrollGames;
    public SceneObject? cellThemeTemplate;
    public SceneObject? cellGameTemplate;
    /// <summary>
    /// A pool reused from season to season: FillGameCells adds cells when a season has more games
    /// than any before it and hides the surplus for shorter ones.
    /// </summary>
    public List<CellGame> gameCells = new();
    /// <summary>
    /// Loaded by BuildThemeCells unless it was assigned beforehand.
    /// </summary>
    public DataThemesAndGamesSO? catalogue;
    public bool isCatalogueBuilt;

    private readonly List<CellTheme> _themeCells = new();
    /// <summary>
    /// Order matters: GoBack runs the first step whose screen is open.
    /// </summary>
    private readonly List<(Func<bool> IsOpen, Action Back)> _backSteps = new();

    /// <summary>Whether the purchase service has finished starting; the shop button waits for it.</summary>
    public static Func<bool> PurchasesInitialized { get; set; } = static () => false;

    public IReadOnlyList<CellTheme> ThemeCells => _themeCells;

    public void Play()
    {
        mainMenuVisibleContainer.SetActiveIfChanged(false);
        selectModeWindow.SetActiveIfChanged(true);
        ShowThemesList();
    }

    /// <summary>
    /// Serves both as the entry from Play and as the Esc step from games back to seasons, so it
    /// sets both lists whatever was showing.
    /// </summary>
    public void ShowThemesList()
    {
        themesListContainer.SetActiveIfChanged(true);
        gamesListContainer.SetActiveIfChanged(false);
        scrollThemes?.FocusFirstPage();
    }

    public void CloseSelectModeWindow()
    {
        selectModeWindow.SetActiveIfChanged(false);
        mainMenuVisibleContainer.SetActiveIfChanged(true);
    }

    /// <summary>
    /// The choice is stored first because ApplyStoredGender reads it back from the progress. Values
    /// of 0 and above count as chosen; a negative one would bring the question up again at the next
    /// menu start.
    /// </summary>
    public void SelectGender(int gender)
    {
        ProgressController.Instance().SetGender(gender);
        ApplyStoredGender();
        selectGenderWindow.SetActiveIfChanged(false);
        mainMenuVisibleContainer.SetActiveIfChanged(true);
    }

    /// <summary>
    /// Leaves the games list itself switched on under the hidden window, so a failed launch can
    /// return to it. Showing the matching window also blocks Esc through IsLoading.
    /// </summary>
    public void StartLevel(string levelName)
    {
        GameContext.currentLevelKey = levelName;
        selectModeWindow.SetActiveIfChanged(false);
        matchingWindow.SetActiveIfChanged(true);
        mainMenuVisibleContainer.SetActiveIfChanged(false);
        AnalyticsController.Instance().SendEvent("LoadLvlByMenu_" + levelName, "");
        StartRoutine(LoadLevelAfterDelay(levelName));
    }

    public void OpenShop()
    {
        bankWindow.SetActiveIfChanged(false);
        mainMenuVisibleContainer.SetActiveIfChanged(false);
        shopContainer.SetActiveIfChanged(true);
        cameraController?.SetCameraState(CameraState.Shop);
    }

    public void CloseShop()
    {
        mainMenuVisibleContainer.SetActiveIfChanged(true);
        shopContainer.SetActiveIfChanged(false);
        cameraController?.SetCameraState(CameraState.Main);
        // Puts the character back to what is stored, so a look shown in the shop but not installed
        // does not stay on.
        ApplyStoredAppearance();
    }

    /// <summary>
    /// Leaves the camera where it is. The way out is HideBank, which leads to the shop whichever
    /// screen opened the bank.
    /// </summary>
    public void OpenBank()
    {
        mainMenuVisibleContainer.SetActiveIfChanged(false);
        shopContainer.SetActiveIfChanged(false);
        bankWindow.SetActiveIfChanged(true);
    }

    public void HideBank()
    {
        bankWindow.SetActiveIfChanged(false);
        shopContainer.SetActiveIfChanged(true);
    }

    /// <summary>
    /// Ok leads to the bank, where the player can try again. With no dialog window in the scene
    /// nothing is shown.
    /// </summary>
    public void ShowPurchaseErrorDialog() =>
        DialogWindowUi.instance?.Show(GameLanguage.Pick(MenuTexts.PurchaseErrorRu, MenuTexts.PurchaseErrorEn), MenuTexts.Ok, OpenBank, DialogKind.Info);

    /// <summary>What a tap on a season still to come says.</summary>
    public void ShowComingSoonNotice() =>
        DialogWindowUi.instance?.Show(GameLanguage.Pick(MenuTexts.SoonNoticeRu, MenuTexts.SoonNoticeEn), MenuTexts.Ok, null, DialogKind.Info);

    public void ShowCoinsShortageDialog() =>
        DialogWindowUi.instance?.Show(GameLanguage.Pick(MenuTexts.CoinsShortageRu, MenuTexts.CoinsShortageEn), MenuTexts.Ok, OpenBank, DialogKind.Info);

    /// <summary>
    /// Hides the character and adds a separate banner request; CloseNewYearContainer has to reverse
    /// both along with the camera.
    /// </summary>
    public void OpenNewYearContainer()
    {
        mainMenuVisibleContainer.SetActiveIfChanged(false);
        newYearUi.SetActiveIfChanged(true);
        cameraController?.SetCameraState(CameraState.NewYear);
        SetMenuHumanoidVisible(false);
        AdsController.Instance().Banner?.AddHideRequest(NewYearPlacement);
    }

    public void CloseNewYearContainer()
    {
        mainMenuVisibleContainer.SetActiveIfChanged(true);
        newYearUi.SetActiveIfChanged(false);
        cameraController?.SetCameraState(CameraState.Main);
        SetMenuHumanoidVisible(true);
        AdsController.Instance().Banner?.RemoveHideRequest(NewYearPlacement);
    }

    /// <summary>
    /// Switches the slot and the character's own object, so showing it again works even if the
    /// character was switched off by itself.
    /// </summary>
    public void SetMenuHumanoidVisible(bool visible)
    {
        menuCharacter.SetActiveIfChanged(visible);
        if (humanoidController is not null) humanoidController.SceneObject.SetActiveIfChanged(visible);
    }

    /// <summary>
    /// Puts a screen on the Esc route: while <paramref name="isOpen"/> holds, Esc runs <paramref name="back"/>.
    /// Steps are tried in the order added, so the screens that open over others come first.
    /// </summary>
    public void AddBackStep(Func<bool> isOpen, Action back) => _backSteps.Add((isOpen, back));

    /// <summary>Esc: back one screen (games to seasons to the main screen); on the main screen, asks whether to quit.</summary>
    public void GoBack()
    {
        // Leaves right after one step, so a press closes one screen. It also means a step may add
        // to the list without breaking the loop.
        foreach (var (isOpen, back) in _backSteps)
        {
            if (!isOpen()) continue;
            back();
            return;
        }
    }

    /// <summary>
    /// The main screen stays active beneath the question, which is why the quit step comes before
    /// the main one in the route.
    /// </summary>
    public void AskToQuit() => quitQuestion.SetActiveIfChanged(true);

    public void CancelQuit() => quitQuestion.SetActiveIfChanged(false);

    /// <summary>The quit question's answer: the game closes after this frame.</summary>
    public void QuitGame() => Host.Current.Quit();

    public void OpenTheme(ThemeInfo? theme)
    {
        if (theme is null) return;
        // The cells and their pages must be in place before the scroll view is told to focus the
        // first one.
        FillGameCells(theme);
        themesListContainer.SetActiveIfChanged(false);
        gamesListContainer.SetActiveIfChanged(true);
        scrollGames?.FocusFirstPage();
    }

    protected override void Awake()
    {
        instance = this;
        // The steps read the screen fields when Esc is pressed, not here, so they work for screens
        // assigned later.
        BuildBackSteps();
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(Engine.Input.Key.Escape) && !IsLoading()) GoBack();
    }

    /// <summary>The Esc route, one line per screen; a new screen joins it with one more.</summary>
    private void BuildBackSteps()
    {
        // Dialogs come first because they open over screens that stay active; if a screen's step
        // came earlier, Esc would change what lies underneath and leave the dialog up.
        AddBackStep(() => DialogBannerUi.instance?.IsShown == true, () => DialogBannerUi.instance!.HideDialogWindow());
        AddBackStep(() => DialogWindowUi.instance?.IsOpen == true, () => DialogWindowUi.instance!.HideDialogWindow());
        AddBackStep(() => SceneObject.Exists(RatingWindowUi.instance) && RatingWindowUi.instance!.SceneObject.ActiveInHierarchy, () => RatingWindowUi.instance!.CoseWindowByBtn());
        AddBackStep(() => IsShown(quitQuestion), CancelQuit);
        AddBackStep(() => IsShown(bankWindow), HideBank);
        AddBackStep(() => IsShown(shopContainer), CloseShop);
        AddBackStep(() => IsShown(newYearUi), CloseNewYearContainer);
        // Must precede the next step, since both hold while the games are open: the first Esc
        // returns to the seasons, the second closes the window.
        AddBackStep(() => IsShown(selectModeWindow) && IsShown(gamesListContainer), ShowThemesList);
        AddBackStep(() => IsShown(selectModeWindow), CloseSelectModeWindow);
        AddBackStep(() => IsShown(mainMenuVisibleContainer), AskToQuit);
    }

    /// <summary>
    /// ActiveInHierarchy also counts the parents, so a list left on inside a hidden window is not
    /// taken for an open screen. The Exists check comes first and guards against null.
    /// </summary>
    private static bool IsShown(SceneObject? screen) => SceneObject.Exists(screen) && screen!.ActiveInHierarchy;

    // A room on its way, or the matching screen before it: nothing to go back to.
    private bool IsLoading() => IsShown(matchingWindow) || LoadingController.instance?.IsLoading == true;

    protected override void Start()
    {
        ApplyStoredAppearance();
        BuildThemeCells();
        mainMenuVisibleContainer.SetActiveIfChanged(true);
        var banner = AdsController.Instance().Banner;
        banner?.AddHideRequest(RoomAds.GamePlacement);
        // The first start just sets the flag. Later ones are returns from a room: they clear the
        // rooms' startedSinceMenu flags and may show an advert.
        if (wasStartedSinceLaunch)
        {
            GlobalGameController.startedSinceMenu = false;
            Game.Rooms.TugOfWar.TugOfWarController.startedSinceMenu = false;
            ShowInterstitialOnReturn();
        }
        else
        {
            wasStartedSinceLaunch = true;
        }

        cameraController?.SetCameraState(CameraState.Main);
        // Has to follow the line that shows the main screen, because with no stored gender it
        // hides that screen again in favour of the choice.
        ApplyGenderOrAsk();
        StartRoutine(WaitForPurchasesThenShowShopButton());
        banner?.AddHideRequest(MenuPlacement);
    }

    protected override void OnDestroy()
    {
        // Checks HasInstance so that tearing the scene down does not ask for an adverts controller
        // when there is none.
        if (AdsController.HasInstance) AdsController.Instance().Banner?.RemoveHideRequest(MenuPlacement);
        // A newer menu may already have taken the static in its Awake; clearing it unconditionally
        // would wipe that one's reference.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void BuildThemeCells()
    {
        if (isCatalogueBuilt) return;
        // Set before the checks below, so the build is attempted once per menu and a second call
        // cannot duplicate the cells.
        isCatalogueBuilt = true;
        catalogue ??= DataThemesAndGamesSO.Load();
        if (catalogue is null || scrollThemes is null || cellThemeTemplate is null) return;
        scrollThemes.ClearPages();
        var content = scrollThemes.GetContent()?.Transform;
        foreach (var theme in catalogue.themeInfos)
        {
            var obj = SceneObject.Instantiate(cellThemeTemplate, content);
            obj.Transform.LocalScale = Vector3.One;
            var cell = obj.GetComponent<CellTheme>();
            if (cell is null) continue;
            // The cell gets its data before it is switched on, so it first appears filled. Pages
            // are added in catalogue order, which is the order of the carousel.
            cell.Setup(theme);
            obj.SetActive(true);
            _themeCells.Add(cell);
            if (cell.scrollPage is not null) scrollThemes.AddPage(cell.scrollPage);
        }
    }

    /// <summary>
    /// With a pool of 3 cells, a season of 5 games adds 2; a later season of 2 games refills cells
    /// 0 and 1 and hides cells 2 to 4.
    /// </summary>
    private void FillGameCells(ThemeInfo theme)
    {
        if (scrollGames is null || cellGameTemplate is null) return;
        // Pages are dropped and added again for the cells in use, so the carousel cannot stop at a
        // hidden one.
        scrollGames.ClearPages();
        var content = scrollGames.GetContent()?.Transform;
        while (gameCells.Count < theme.gameInfos.Count)
        {
            var obj = SceneObject.Instantiate(cellGameTemplate, content);
            obj.Transform.LocalScale = Vector3.One;
            obj.SetActive(false);
            // Without this exit a template lacking CellGame would loop forever, as the count would
            // never grow.
            if (obj.GetComponent<CellGame>() is not { } created) return;
            gameCells.Add(created);
        }

        for (int i = 0; i < gameCells.Count; i++)
        {
            var cell = gameCells[i];
            if (i < theme.gameInfos.Count)
            {
                cell.Setup(theme.gameInfos[i]);
                cell.SceneObject.SetActive(true);
                if (cell.scrollPage is not null) scrollGames.AddPage(cell.scrollPage);
            }
            else
            {
                cell.SceneObject.SetActive(false);
            }
        }
    }

    private static void ShowInterstitialOnReturn()
    {
        // Does not wait for an advert: if none is ready at this moment, the return goes on without
        // one.
        if (AdsController.Instance().GetAdUnit(AdKind.Interstitial) is { } unit && unit.IsReady()) unit.Show();
    }

    private void ApplyGenderOrAsk()
    {
        // A stored 0 is a valid choice, so the test is "not negative" rather than "not zero".
        if (ProgressController.Instance().GetGender() >= 0)
        {
            ApplyStoredGender();
            return;
        }

        selectGenderWindow.SetActiveIfChanged(true);
        mainMenuVisibleContainer.SetActiveIfChanged(false);
    }

    /// <summary>The stored gender and exactly the installed shop items go onto the menu character.</summary>
    private void ApplyStoredAppearance() => humanoidController?.ApplyStoredAppearance();

    private void ApplyStoredGender() => humanoidController?.ApplyStoredGender();

    /// <summary>
    /// Checks once a frame. If the service is ready at the first check, the button is switched on
    /// without waiting.
    /// </summary>
    private IEnumerator<object?> WaitForPurchasesThenShowShopButton()
    {
        while (!PurchasesInitialized()) yield return null;
        shopBtn.SetActiveIfChanged(true);
    }

    private IEnumerator<object?> LoadLevelAfterDelay(string levelName)
    {
        yield return Wait.Seconds(LoadDelaySeconds);
        // Checked after the delay, so a missing level also shows the matching screen first. Hiding
        // that screen then lets Esc work again.
        if (!Host.Current.Scenes.Registry.Contains(levelName))
        {
            // A game listed before its room is built: say so instead of leaving the player on the matching screen.
            matchingWindow.SetActiveIfChanged(false);
            // The games list was left on inside this window, so the player returns to the same
            // season's games.
            selectModeWindow.SetActiveIfChanged(true);
            DialogWindowUi.instance?.Show(GameLanguage.Pick(MenuTexts.ComingSoonRu, MenuTexts.ComingSoonEn), MenuTexts.Ok, null, DialogKind.Info);
            yield break;
        }

        // The matching window is left up, so Esc stays blocked while the scene is loading.
        LoadingController.instance?.LoadScene(levelName);
    }
}
