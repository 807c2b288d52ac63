/*
 * Builds the menu's screens in code and connects them to the components that run them. The methods
 * that take the MenuUiController store the finished scene objects in its fields and point the
 * buttons back at its methods; the top bar and the message dialog instead hand their labels and
 * images to components of their own. Windows that open on demand are switched off once built,
 * while the top bar and the main menu stay active. Nothing is kept in this class, so the
 * controller's fields and the added components are the only link between a built screen and later
 * code.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Menu.Dialogs;
using Game.Menu.Labels;

namespace Game.Menu;

/// <summary>Builds the menu's screens around the carousels: the top bar, the main menu, gender choice, matching, dialog and the screens still to come.</summary>
internal static class MenuWindowsBuilder
{
    public static void TopBar(Canvas canvas)
    {
        var bar = MenuUi.Screen(canvas, "Top Bar");
        // The pill spans x 20 to 190, so the level pill at 204 leaves a gap of 14.
        var coins = MenuUi.Pill(bar, "Coins", UiBuilder.TopLeft, new Vector2(20, -16), 170, UiTextures.Disc, UiColors.Gold);
        bar.SceneObject.AddComponent<CoinsInfoShower>(c => c.coinsLabel = coins);
        var level = MenuUi.Pill(bar, "Level", UiBuilder.TopLeft, new Vector2(204, -16), 210, UiTextures.Star, UiColors.Gold);
        level.SceneObject.AddComponent<LvlInfoShower>(c => c.lvlLabel = level);
        // The level pill reads "Level 3": a fixed caption before the number the shower writes.
        level.Rect.Stretch(140, 0, 20, 0);
        level.Alignment = TextAlign.MiddleRight;
        // The caption goes into the label's parent, the pill itself, as a separate label, so
        // writing a new number does not erase the translated word.
        MenuUi.Translated(level.Rect.ParentRect!, MenuTexts.LevelRu, MenuTexts.LevelEn, UiTypeSizes.Body, UiColors.TextSecondary, TextAlign.MiddleLeft, "Level Caption")
            .Rect.Stretch(60, 0, 60, 0);
    }

    public static void MainMenu(MenuUiController menu, Canvas canvas)
    {
        var root = MenuUi.Screen(canvas, "Main Menu");
        menu.mainMenuVisibleContainer = root.SceneObject;
        var title = UiBuilder.Panel(root, "Title", UiBuilder.Top, new Vector2(0, -86), new Vector2(560, 120));
        MenuUi.Translated(title, MenuTexts.TitleRu, MenuTexts.TitleEn, UiTypeSizes.Title * 1.2f, UiColors.Text, name: "Title Text")
            .Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(520, 70));
        MenuUi.Translated(title, MenuTexts.TaglineRu, MenuTexts.TaglineEn, UiTypeSizes.Body, UiColors.Gold, name: "Tagline")
            .Place(UiBuilder.Bottom, new Vector2(0, 10), new Vector2(520, 34)).MinFontSize = 16;
        var play = MenuUi.TranslatedButton(root, MenuTexts.PlayRu, MenuTexts.PlayEn, ButtonStyle.Primary, menu.Play, UiBuilder.Bottom, new Vector2(0, 44), new Vector2(340, 88), "Play Button");
        // The lookup must find a label inside the button; a button built without one would fail
        // here with a null reference.
        play.SceneObject.GetComponentInChildren<Label>()!.FontSize = UiTypeSizes.Heading * 1.1f;

        // The shop button waits for the purchase service.
        var shop = MenuUi.TranslatedButton(root, "Магазин", "Shop", ButtonStyle.Secondary, menu.OpenShop, UiBuilder.BottomRight, new Vector2(-24, 44), new Vector2(200, 72), "Shop Button");
        shop.SceneObject.SetActive(false);
        menu.shopBtn = shop.SceneObject;
        NewYear.NewYearScreenBuilder.MainMenuButton(root, menu);
    }

    /// <summary>
    /// Two lists share one dimmed window. Back on the games list returns to the themes, and Back on
    /// the themes list closes the whole window, so the two buttons take different callbacks.
    /// </summary>
    public static void SelectMode(MenuUiController menu, Canvas canvas)
    {
        var window = MenuUi.Screen(canvas, "Select Mode");
        menu.selectModeWindow = window.SceneObject;
        MenuUi.Dim(window, "Dim", 0.6f);

        var themes = MenuUi.Screen(window, "Themes List");
        menu.themesListContainer = themes.SceneObject;
        Heading(themes, MenuTexts.ThemesRu, MenuTexts.ThemesEn);
        menu.scrollThemes = MenuCatalogBuilder.Carousel(themes, "Themes Carousel");
        Back(themes, menu.CloseSelectModeWindow);

        var games = MenuUi.Screen(window, "Games List");
        menu.gamesListContainer = games.SceneObject;
        Heading(games, MenuTexts.GamesRu, MenuTexts.GamesEn);
        menu.scrollGames = MenuCatalogBuilder.Carousel(games, "Games Carousel");
        Back(games, menu.ShowThemesList);

        menu.cellThemeTemplate = MenuCatalogBuilder.ThemeCellTemplate();
        menu.cellGameTemplate = MenuCatalogBuilder.GameCellTemplate();
        // The games list is switched off separately from the window, so that activating the window
        // for the first time shows the themes alone instead of both lists on top of each other.
        games.SceneObject.SetActive(false);
        window.SceneObject.SetActive(false);
    }

    /// <summary>
    /// This window has no button, so closing it is up to the code that holds matchingWindow.
    /// </summary>
    public static void Matching(MenuUiController menu, Canvas canvas)
    {
        var window = MenuUi.Screen(canvas, "Matching");
        menu.matchingWindow = window.SceneObject;
        MenuUi.Dim(window, "Dim", 0.7f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(520, 200));
        MenuUi.Translated(panel, MenuTexts.MatchingRu, MenuTexts.MatchingEn, UiTypeSizes.Heading, UiColors.Text, name: "Matching Text")
            .Place(UiBuilder.Top, new Vector2(0, -36), new Vector2(480, 50));
        var fill = UiBuilder.ProgressBar(panel, "Progress", UiColors.Primary, UiBuilder.Bottom, new Vector2(0, 50), new Vector2(400, 18));
        window.SceneObject.AddComponent<MatchingProgress>(m => m.fill = fill);
        window.SceneObject.SetActive(false);
    }

    public static void GenderChoice(MenuUiController menu, Canvas canvas)
    {
        var window = MenuUi.Screen(canvas, "Select Gender");
        menu.selectGenderWindow = window.SceneObject;
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(640, 440));
        MenuUi.Translated(panel, MenuTexts.GenderRu, MenuTexts.GenderEn, UiTypeSizes.Heading, UiColors.Text, name: "Question")
            .Place(UiBuilder.Top, new Vector2(0, -24), new Vector2(600, 50));
        // The numbers 0 for male and 1 for female are what SelectGender receives, so they must
        // stay in step with its reading of them. With cards 230 wide centred at -140 and 140, the
        // inner edges lie at -25 and 25, 50 apart.
        GenderButton(panel, "Male", -140, GenderPortraits.Male(), MenuTexts.MaleRu, MenuTexts.MaleEn, () => menu.SelectGender(0));
        GenderButton(panel, "Female", 140, GenderPortraits.Female(), MenuTexts.FemaleRu, MenuTexts.FemaleEn, () => menu.SelectGender(1));
        window.SceneObject.SetActive(false);
    }

    /// <summary>The shop, bank and New Year screens, each built by its own builder.</summary>
    public static void ComingScreens(MenuUiController menu, Canvas canvas)
    {
        menu.shopContainer = Shop.ShopScreenBuilder.Build(menu, canvas);
        // The shop must be built first: the bank window needs the ShopUiController found on the
        // shop's container, and the lookup relies on that component being there.
        menu.bankWindow = Shop.BankWindowBuilder.Build(menu, canvas, menu.shopContainer.GetComponent<Shop.ShopUiController>()!);
        menu.newYearUi = NewYear.NewYearScreenBuilder.Build(canvas, menu);
    }

    /// <summary>The question Esc asks on the main screen: stay (the mint action) or leave the game.</summary>
    public static void QuitQuestion(MenuUiController menu, Canvas dialogCanvas)
    {
        var window = MenuUi.Screen(dialogCanvas, "Quit Question");
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(560, 260));
        // Full opacity keeps the screen behind from showing through the question.
        panel.Color = panel.Color.WithAlpha(1f);
        MenuUi.Translated(panel, MenuTexts.QuitQuestionRu, MenuTexts.QuitQuestionEn, UiTypeSizes.Heading, UiColors.Text, name: "Quit Text")
            .Place(UiBuilder.Top, new Vector2(0, -40), new Vector2(500, 60)).MinFontSize = UiTypeSizes.Body;
        // Buttons 232 wide centred at -128 and 128 end at -12 and 12, which leaves 24 between
        // quitting and staying.
        MenuUi.TranslatedButton(panel, MenuTexts.QuitRu, MenuTexts.QuitEn, ButtonStyle.Danger, menu.QuitGame, UiBuilder.Bottom, new Vector2(-128, 28), new Vector2(232, 72), "Quit Button");
        MenuUi.TranslatedButton(panel, MenuTexts.StayRu, MenuTexts.StayEn, ButtonStyle.Primary, menu.CancelQuit, UiBuilder.Bottom, new Vector2(128, 28), new Vector2(232, 72), "Stay Button");
        window.SceneObject.SetActive(false);
        menu.quitQuestion = window.SceneObject;
    }

    /// <summary>
    /// Takes no menu controller: the window is driven through DialogWindowUi, which other screens
    /// reach by its static instance, so one window serves them all.
    /// </summary>
    public static void Dialog(Canvas dialogCanvas)
    {
        var window = MenuUi.Screen(dialogCanvas, "Dialog Window");
        MenuUi.Dim(window, "Dim", 0.6f);
        var panel = UiBuilder.Panel(window, "Panel", UiBuilder.Center, Vector2.Zero, new Vector2(600, 300));
        panel.Color = panel.Color.WithAlpha(1f);
        // The error and success strips have the same place and size, so they cover each other when
        // both are active; the dialog component gets both objects to switch between them.
        var error = UiBuilder.Image(panel, "Error", UiColors.Danger, UiBuilder.Top, Vector2.Zero, new Vector2(600, 10), 5);
        var success = UiBuilder.Image(panel, "Success", UiColors.Primary, UiBuilder.Top, Vector2.Zero, new Vector2(600, 10), 5);
        var message = UiBuilder.Label(panel, "", UiTypeSizes.Body, UiColors.Text, name: "Message")
            .Place(UiBuilder.Top, new Vector2(0, -30), new Vector2(540, 150));
        message.MinFontSize = 16;
        // The click handler is null here because it belongs to the dialog component, which itself
        // needs this button's label and so is created afterwards; the listener is attached below.
        var button = UiBuilder.Button(panel, MenuTexts.Ok, ButtonStyle.Primary, null, UiBuilder.Bottom, new Vector2(0, 28), new Vector2(220, 64), "Dialog Button");
        var dialog = window.SceneObject.AddComponent<DialogWindowUi>(d =>
        {
            d.visibleContainer = window.SceneObject;
            d.messageLabel = message;
            d.errorContaner = error.SceneObject;
            d.successContaner = success.SceneObject;
            d.btnLabel = button.SceneObject.GetComponentInChildren<Label>();
        });
        button.OnClick.AddListener(dialog.HideDialogWindow);
        window.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The plate is a fixed 400 wide, so a longer translation may shrink, though not below size 22.
    /// </summary>
    private static void Heading(Component parent, string ru, string en)
    {
        var plate = UiBuilder.Panel(parent, "Heading", UiBuilder.Top, new Vector2(0, -18), new Vector2(400, 64));
        MenuUi.Translated(plate, ru, en, UiTypeSizes.Heading, UiColors.Text, name: "Heading Text").MinFontSize = 22;
    }

    private static void Back(Component parent, Action back) =>
        MenuUi.TranslatedButton(parent, MenuTexts.BackRu, MenuTexts.BackEn, ButtonStyle.Neutral, back, UiBuilder.BottomLeft, new Vector2(24, 20), new Vector2(200, 64), "Back Button");

    /// <summary>
    /// Builds one clickable card; x is the offset of its centre from the panel's middle, and choose
    /// runs on a click.
    /// </summary>
    private static void GenderButton(Image panel, string name, float x, Texture2D portrait, string ru, string en, Action choose)
    {
        var card = UiBuilder.Image(panel, name + " Choice", Color.Hex("#262C57"), UiBuilder.Bottom, new Vector2(x, 36), new Vector2(230, 300), 24);
        card.Shadow = true;
        card.OutlineColor = UiColors.Primary.WithAlpha(0.5f);
        // The button sits on the card image itself, so the whole 230 by 300 area reacts and not
        // just the caption.
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(choose);
        var image = card.SceneObject.AddChild("Portrait");
        // The portrait runs from 18 to 212 below the card's top, and the caption begins at 230
        // (300 - 22 - 48), so 18 stays free between them. Changing one height means checking the
        // other.
        image.AddComponent<UiRect>().Place(UiBuilder.Top, new Vector2(0, -18), new Vector2(194, 194));
        image.AddComponent<RawImage>(r =>
        {
            r.Texture = portrait;
            // The portrait must not catch the pointer, or it would cover the card that holds the
            // button.
            r.RaycastTarget = false;
        });
        MenuUi.Translated(card, ru, en, UiTypeSizes.Button, UiColors.Text, name: "Caption").Place(UiBuilder.Bottom, new Vector2(0, 22), new Vector2(210, 48));
    }
}
