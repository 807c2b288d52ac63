/*
 * Lays out the New Year screen and its main menu button, then wires both to their components.
 * Build creates the labels and bars first, hands them to a NewYearContainerController, and only
 * then adds the buttons that call it; the controller later fills in the values and chooses between
 * the growth bar and the level. MainMenuButton joins a scale tween to a NewYearButton, which
 * replays the tween and opens the screen through the menu controller.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Menu.NewYear;

/// <summary>
/// Builds the New Year screen (a panel at the left, so the tree stands free at the right) and the main menu's
/// wiggling button that opens it.
/// </summary>
internal static class NewYearScreenBuilder
{
    /// <summary>
    /// Rows inside the panel use PanelSize.X - 52, which is 418 and leaves a margin of 26 on each
    /// side.
    /// </summary>
    public static readonly Vector2 PanelSize = new(470, 440);

    /// <summary>
    /// Has to stay below NewYearButton.IntervalSeconds: with 0.6 out of 3 seconds the button rests
    /// for 2.4, while a longer wiggle would be cut off by the next restart.
    /// </summary>
    public const float WiggleSeconds = 0.6f;

    public static SceneObject Build(Canvas canvas, MenuUiController menu)
    {
        var screen = MenuUi.Screen(canvas, "New Year");
        var panel = UiBuilder.Panel(screen, "New Year Panel", new Vector2(0f, 0.5f), new Vector2(28, -24), PanelSize);
        panel.OutlineColor = UiColors.Gold.WithAlpha(0.6f);
        panel.OutlineWidth = 2f;
        var star = UiBuilder.Image(panel, "Title Star", UiColors.Gold, UiBuilder.TopLeft, new Vector2(26, -26), new Vector2(44, 44));
        star.Texture = UiTextures.Star;
        star.RaycastTarget = false;
        // The title fills x 82 to 362, between the star, which ends at 70, and the info button,
        // which starts at 386 (470 - 20 - 64). Wrapping is off to keep it on one line.
        MenuUi.Translated(panel, NewYearTexts.TitleRu, NewYearTexts.TitleEn, UiTypeSizes.Title * 0.85f, UiColors.Gold, TextAlign.MiddleLeft, "Title")
            .Place(UiBuilder.TopLeft, new Vector2(82, -18), new Vector2(280, 60)).Wrap = false;
        MenuUi.Translated(panel, NewYearTexts.TaglineRu, NewYearTexts.TaglineEn, UiTypeSizes.Body, UiColors.TextSecondary, TextAlign.MiddleLeft, "Tagline")
            .Place(UiBuilder.Top, new Vector2(0, -88), new Vector2(PanelSize.X - 52, 76)).MinFontSize = 16;

        var growing = UiBuilder.Rect(panel, "Tree Progress", UiBuilder.Top, new Vector2(0, -186), new Vector2(PanelSize.X - 52, 80));
        MenuUi.Translated(growing, NewYearTexts.GrowthRu, NewYearTexts.GrowthEn, UiTypeSizes.Body, UiColors.Text, TextAlign.MiddleLeft, "Growth Caption")
            .Place(UiBuilder.TopLeft, Vector2.Zero, new Vector2(280, 34));
        var percent = UiBuilder.Label(growing, "0 %", UiTypeSizes.Heading, UiColors.Gold, TextAlign.MiddleRight, "Growth Percent");
        percent.Rect.Place(UiBuilder.TopRight, Vector2.Zero, new Vector2(130, 34));
        percent.Wrap = false;
        var fill = UiBuilder.ProgressBar(growing, "Growth Bar", UiColors.Primary, UiBuilder.Bottom, new Vector2(0, 4), new Vector2(PanelSize.X - 52, 26));

        // Takes the same slot as the growth block above, so just one of the two may be active;
        // RefreshTreeState switches them by whether the tree is grown.
        var grown = UiBuilder.Rect(panel, "Level", UiBuilder.Top, new Vector2(0, -186), new Vector2(PanelSize.X - 52, 80));
        MenuUi.Translated(grown, NewYearTexts.GrownTreeRu, NewYearTexts.GrownTreeEn, UiTypeSizes.Body, UiColors.Primary, name: "Grown Caption")
            .Place(UiBuilder.Top, Vector2.Zero, new Vector2(PanelSize.X - 52, 30));
        var level = UiBuilder.Label(grown, "", UiTypeSizes.Heading * 1.1f, UiColors.Gold, TextAlign.MiddleCenter, "Level Label");
        level.Rect.Place(UiBuilder.Bottom, Vector2.Zero, new Vector2(PanelSize.X - 52, 46));
        level.Wrap = false;
        grown.SceneObject.SetActive(false);

        // Comes before the buttons because their callbacks are methods of this instance.
        var controller = screen.SceneObject.AddComponent<NewYearContainerController>(c =>
        {
            c.treeProgressBar = growing.SceneObject;
            c.progressImage = fill;
            c.progressLabel = percent;
            c.lvlContainer = grown.SceneObject;
            c.lvlLabel = level;
        });
        MenuUi.TranslatedButton(panel, NewYearTexts.PlayRu, NewYearTexts.PlayEn, ButtonStyle.Primary, controller.PlayMazeNewYear, UiBuilder.Bottom, new Vector2(0, 30), new Vector2(PanelSize.X - 52, 80), "Play New Year Button");
        UiBuilder.Button(panel, "?", ButtonStyle.Secondary, controller.ShowInfo, UiBuilder.TopRight, new Vector2(-20, -20), new Vector2(64, 64), "Info Button");
        MenuUi.TranslatedButton(screen, MenuTexts.BackRu, MenuTexts.BackEn, ButtonStyle.Neutral, menu.CloseNewYearContainer, UiBuilder.BottomLeft, new Vector2(24, 20), new Vector2(200, 64), "Back Button");
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    /// <summary>The main menu's New Year button, in a holder that pulses every few seconds (the button's own scale belongs to its press).</summary>
    public static Button MainMenuButton(UiRect mainMenu, MenuUiController menu)
    {
        // The tween scales this holder, and the button inside follows without its own scale being
        // written.
        var holder = UiBuilder.Rect(mainMenu, "New Year Button Holder", UiBuilder.BottomLeft, new Vector2(24, 44), new Vector2(220, 72));
        var button = MenuUi.TranslatedButton(holder, NewYearTexts.TitleRu, NewYearTexts.TitleEn, ButtonStyle.Secondary, null, UiBuilder.Center, Vector2.Zero, new Vector2(220, 72), "New Year Button");
        // The star covers x 16 to 54, so the caption starts at 58 to stay clear of it.
        button.SceneObject.GetComponentInChildren<Label>()!.Rect.Stretch(58, 4, 16, 4);
        var icon = UiBuilder.Image(button, "Star", UiColors.Gold, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(38, 38));
        icon.Texture = UiTextures.Star;
        icon.RaycastTarget = false;

        var wiggle = holder.SceneObject.AddComponent<ScaleTween>(t =>
        {
            t.From = Vector3.One;
            t.To = new Vector3(1.12f, 1.12f, 1f);
            t.Duration = WiggleSeconds;
            // The curve is the blend from From to To, so a negative value swings below normal
            // size. With a difference of 0.12 the scale goes from 1 to 1.12, about 0.934, about
            // 1.042 and back to 1; ending on 0 leaves the holder at its normal size between
            // wiggles.
            t.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, -0.55f), new Keyframe(0.75f, 0.35f), new Keyframe(1f, 0f));
            // Starts disabled, since NewYearButton decides when it plays.
            t.Enabled = false;
        });
        var newYear = holder.SceneObject.AddComponent<NewYearButton>(b => b.tweenRotation = wiggle);
        // Attached last because the handler lives on the component that needs the finished tween.
        button.OnClick.AddListener(newYear.ClickMe);
        return button;
    }
}
