/*
 * Assembles the room's whole interface once, under a single canvas. Build calls one method per
 * panel, and these share a list of containers that ends up in GlassesRoomUiController, which later
 * shows panels by their RoomUiState. Objects that change during play, such as the jump buttons,
 * the last jump hint and the completed label, are returned by the panel methods and handed to the
 * controller too. The countdown label goes straight to the GameTimer instead. Clicks travel back
 * through callbacks that look the controller up when they run.
 */
using Engine.Input;
using Engine.UI;
using Game.Core;
using Game.Core.RoomUi;

namespace Game.Rooms.GlassBridge;

/// <summary>
/// Builds the room's canvas by code in the shared room layout: Prepare (title, instructions, start), Play
/// (countdown, the two jump buttons), Lose and Win (result, play again, menu) and the notification, wired to
/// <see cref="GlassesRoomUiController"/>.
/// </summary>
public static class GlassesRoomCanvas
{
    public const int SortOrder = 10;

    public static readonly Vector2 PrepareSize = new(720, 380);
    /// <summary>
    /// Shared by the Lose and Win cards.
    /// </summary>
    public static readonly Vector2 ResultSize = new(640, 340);
    /// <summary>
    /// With its bottom edge at 96, a button reaches up to 96 + 120 = 216.
    /// </summary>
    public static readonly Vector2 JumpButtonSize = new(200, 120);

    /// <summary>The jump buttons' bottom edge: clear of the advert banner, which this room shows while playing.</summary>
    public const float JumpButtonBottom = 96f;

    /// <summary>
    /// The bridge ahead fills the upper half while playing, so the room's messages rise below the contestant's feet,
    /// between the jump buttons.
    /// </summary>
    public const float NotificationBottom = 110f;

    /// <summary>
    /// The timer must exist before the canvas, because its timerLabel is set here. The controller
    /// is added after the panels, so its fields can be filled from finished objects.
    /// </summary>
    public static GlassesRoomUiController Build(GameTimer timer)
    {
        var canvas = UiBuilder.Canvas("Glass Bridge Canvas", SortOrder);
        var containers = new List<UiContainer>();
        // Looked up at click time, not now: the controller is added at the end of Build, so
        // calling this while the panels are being built would find none.
        GlassesRoomUiController Ui() => canvas.SceneObject.GetComponent<GlassesRoomUiController>()!;

        BuildPrepare(canvas, containers, () => Ui().StartGame(), () => Ui().GoToMenu());
        // The right jump is passed before the left one. Both are plain Actions, so swapping them
        // would still compile but reverse the controls.
        var (play, buttons, lastJump) = BuildPlay(canvas, containers, timer, () => Ui().RightJump(), () => Ui().LeftJump());
        BuildLose(canvas, containers, () => Ui().RestartScene(), () => Ui().GoToMenu());
        var completed = BuildWin(canvas, containers, () => Ui().RestartScene(), () => Ui().GoToMenu());
        RoomCanvasBuilder.BuildNotification(canvas, NotificationBottom, UiBuilder.Bottom);
        RoomCanvasBuilder.BuildPause(canvas, play, () => Ui().GoToMenu());
        // Panels start hidden, and firstState is None to match. The Prepare panel appears when the
        // game controller calls ShowPanel for it.
        foreach (var c in containers) c.SceneObject.SetActive(false);

        return canvas.SceneObject.AddComponent<GlassesRoomUiController>(c =>
        {
            c.firstState = RoomUiState.None;
            c.uiContainers = containers;
            c.btnsAction = buttons;
            c.lastJumpHint = lastJump;
            // The controller writes the result through this target, since the text depends on how
            // the game went.
            c.completedLabelGame = new LabelTextTarget(completed);
        });
    }

    private static void BuildPrepare(Canvas canvas, List<UiContainer> containers, Action onStart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Prepare Panel", RoomUiState.Prepare, containers, dim: false);
        var card = RoomPanelParts.Card(screen, PrepareSize);
        RoomPanelParts.Title(card, "Prepare Title", GlassBridgeTexts.Title, UiColors.Text);
        var accent = UiBuilder.Image(card, "Title Accent", UiColors.Secondary, UiBuilder.Top, new Vector2(0, -94), new Vector2(72, 5), 2.5f);
        // Pure decoration, so it must not catch pointer input.
        accent.RaycastTarget = false;
        RoomPanelParts.Body(card, "Instructions", GlassBridgeTexts.Instructions.Current, UiTypeSizes.Body + 2, 38, 106);
        RoomPanelParts.KeyHints(card, [new KeyHint(GlassBridgeTexts.JumpAction, KeyNames.LeftRight, KeyNames.PadShoulders)], RoomCanvasBuilder.KeyHintsY);
        RoomPanelParts.BottomButton(card, "Prepare Menu Button", RoomTexts.Menu, ButtonStyle.Secondary, onMenu, -196, 220);
        RoomPanelParts.BottomButton(card, "Start Button", RoomTexts.Start, ButtonStyle.Primary, onStart, 116, 340);
    }

    /// <summary>
    /// Returns the screen, which the pause control needs, and the two objects that are switched
    /// separately from the panel itself.
    /// </summary>
    private static (UiRect Screen, SceneObject Buttons, SceneObject LastJump) BuildPlay(Canvas canvas, List<UiContainer> containers, GameTimer timer, Action onRight, Action onLeft)
    {
        var screen = RoomPanelParts.Screen(canvas, "Play Panel", RoomUiState.Play, containers, dim: false);
        // In the top left corner: a jump's arc rises through the top middle of the picture.
        var pill = UiBuilder.Panel(screen, "Countdown Panel", UiBuilder.TopLeft, new Vector2(20, -14), new Vector2(232, 96));
        var caption = UiBuilder.Label(pill, RoomTexts.TimeLeft.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Countdown Caption");
        caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(208, 24));
        caption.Wrap = false;
        // With wrapping off the caption has to stay on one line, so a longer translation may
        // shrink down to this size.
        caption.MinFontSize = UiTypeSizes.Minimum;
        var countdown = UiBuilder.Label(pill, "00:00", 46, UiColors.Text, TextAlign.MiddleCenter, "Countdown");
        // The pill is 96 high. The caption takes 8 to 32 from the top, and this label takes 6 to
        // 64 from the bottom, so they meet at 32 without overlapping.
        countdown.Rect.Place(UiBuilder.Bottom, new Vector2(0, 6), new Vector2(208, 58));
        countdown.Wrap = false;
        // From here on the timer supplies the text; "00:00" is what stands there until it first
        // writes.
        timer.timerLabel = new LabelTextTarget(countdown);

        var buttons = UiBuilder.Rect(screen, "Jump Buttons", UiBuilder.Center, Vector2.Zero, Vector2.Zero);
        // Created with zero size, then stretched over the screen, so that the corner anchors of
        // the two buttons mean the screen's corners.
        buttons.Stretch();
        JumpButton(buttons, "Left Jump Button", "←", UiBuilder.BottomLeft, new Vector2(48, JumpButtonBottom), onLeft, Key.Left, KeyNames.Left, KeyNames.PadLb);
        // The offset counts from the right edge, hence the negative x; it mirrors the left
        // button's margin of 48.
        JumpButton(buttons, "Right Jump Button", "→", UiBuilder.BottomRight, new Vector2(-48, JumpButtonBottom), onRight, Key.Right, KeyNames.Right, KeyNames.PadRb);
        // Stays hidden when the Play panel opens. SetJumpButtonsVisible turns the buttons on after
        // the intro and off again at each jump.
        buttons.SceneObject.SetActive(false);

        // The step that is easy to miss, said on screen while it is the one left.
        var hint = UiBuilder.Panel(screen, "Last Jump Hint", UiBuilder.Bottom, new Vector2(0, JumpButtonBottom + 20), new Vector2(560, 72));
        hint.OutlineColor = UiColors.Primary.WithAlpha(0.8f);
        hint.OutlineWidth = 3f;
        // The hint appears while the jump buttons are in use, so it lets pointer input through.
        hint.RaycastTarget = false;
        var text = UiBuilder.Label(hint, GlassBridgeTexts.LastJump.Current, UiTypeSizes.Heading, UiColors.Primary, TextAlign.MiddleCenter, "Last Jump Text");
        // The margins leave 528 by 60 of the 560 by 72 panel for the text.
        text.Rect.Stretch(16, 6, 16, 6);
        text.Wrap = false;
        text.MinFontSize = UiTypeSizes.Body;
        // The game controller's Update switches it on while the controlled contestant stands on
        // the last block.
        hint.SceneObject.SetActive(false);
        return (screen, buttons.SceneObject, hint.SceneObject);
    }

    /// <summary>A jump button; its arrow key (or the pad's shoulder, which presses the same key) presses it while it shows.</summary>
    private static void JumpButton(UiRect parent, string name, string arrow, Vector2 anchor, Vector2 position, Action onClick, Key key, RoomText keyName, RoomText padName)
    {
        var button = UiBuilder.Button(parent, arrow, ButtonStyle.Secondary, onClick, anchor, position, JumpButtonSize, name);
        // The arrow is the button's own caption, so its label is searched for among the children,
        // inactive ones included, to enlarge it.
        var caption = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
        caption.FontSize = 64f;
        caption.MinFontSize = 40f;
        RoomPanelParts.Shortcut(button, key, null, keyName, padName);
    }

    private static void BuildLose(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        // Dimmed, as is the Win screen, whereas Prepare and Play leave the picture behind them
        // undimmed.
        var screen = RoomPanelParts.Screen(canvas, "Lose Panel", RoomUiState.Lose, containers, dim: true);
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = UiColors.Danger.WithAlpha(0.8f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, "Lose Title", RoomTexts.Lose, UiColors.Danger);
        RoomPanelParts.Body(card, "Lose Message", GlassBridgeTexts.LoseMessage.Current, UiTypeSizes.Body + 2, 22, 100, UiColors.TextSecondary);
        RoomPanelParts.ButtonPair(card, "Lose", onRestart, onMenu);
    }

    /// <summary>
    /// Returns the message label because its text is not known until the game is won; the Lose
    /// message is fixed and needs no such handle.
    /// </summary>
    private static Label BuildWin(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Win Panel", RoomUiState.Win, containers, dim: true);
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = UiColors.Gold.WithAlpha(0.85f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, "Win Title", RoomTexts.Win, UiColors.Gold);
        var completed = RoomPanelParts.Body(card, "Completed Label", "", UiTypeSizes.Heading, 22, 100, UiColors.Text);
        // Lets a long result shrink from heading size, but not below body size.
        completed.MinFontSize = UiTypeSizes.Body;
        RoomPanelParts.ButtonPair(card, "Win", onRestart, onMenu);
        return completed;
    }
}
