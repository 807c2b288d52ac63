/*
 * Assembles a room's interface as a tree of scene objects and joins it to the components that run
 * it. Build lays out four state panels, the notification and the exit dialog, then adds the
 * controller and the pause, which need those pieces to exist, and finally lets the room add its
 * HUD. Button callbacks reach the controller through a lazy lookup because the buttons are made
 * before it. BuildPause and BuildNotification offer the same pause and message to rooms that lay
 * out their own canvas. The order of building matters: objects added later cover earlier ones.
 */
using Engine.UI;
using Game.Core.Replay;

namespace Game.Core.RoomUi;

/// <summary>
/// Builds a room's canvas by code: the Prepare, Play, Lose and Win panels, the exit confirmation and the
/// notification, wired to a <see cref="GameCanvasController"/> so the room framework drives them.
/// Call it from a room's scene builder.
/// </summary>
public static class RoomCanvasBuilder
{
    public const int SortOrder = 10;

    /// <summary>
    /// ButtonPair widens result cards to RoomPanelParts.ResultCardMinWidth, so a 600 card ends up
    /// 690 wide; its title and body, sized earlier, keep the widths taken from 600.
    /// </summary>
    public static readonly Vector2 PrepareSize = new(700, 360);
    public static readonly Vector2 ResultSize = new(600, 340);
    public static readonly Vector2 DialogSize = new(580, 320);

    /// <summary>On a Prepare card the instructions sit a little above the middle and the key list between them and the buttons.</summary>
    public const float KeyHintsBodyY = 34f;
    /// <summary>
    /// Buttons reach 28 + 72 = 100 above the card's bottom edge, so the key row starts 20 above
    /// them.
    /// </summary>
    public const float KeyHintsY = 120f;

    /// <summary>Builds the canvas; when <paramref name="timer"/> is given its countdown shows on the Play panel.</summary>
    public static RoomCanvas Build(RoomCanvasOptions options, GameTimer? timer = null)
    {
        // Every room has this canvas (or the pause below), so every room's runs can be watched again.
        RoomReplays.MarkReplayable();
        var canvas = UiBuilder.Canvas("Room Canvas", SortOrder);
        // Screen appends a container for each of the four state panels; the controller receives
        // this same list below.
        var containers = new List<UiContainer>();
        // Resolved on first use and then cached, even if the result is null. Nothing may read
        // controller.Value before the controller is added below, or later button presses would
        // fail on the cached null.
        var controller = new Lazy<GameCanvasController>(() => canvas.SceneObject.GetComponent<GameCanvasController>()!);
        var view = canvas.SceneObject.AddComponent<RoomCanvas>();

        view.preparePanel = BuildPrepare(canvas, options, containers, () => controller.Value.StartGameBtn(), () => controller.Value.GoToMenu()).SceneObject;
        var play = BuildPlay(canvas, options, containers, () => controller.Value.TryExitGame(), out var pauseButton, out var countdown);
        view.playPanel = play.SceneObject;
        view.countdownLabel = countdown;
        view.losePanel = BuildLose(canvas, options, containers, () => controller.Value.RestartLevel(), () => controller.Value.GoToMenu()).SceneObject;
        // Takes no options because the win texts are shared; the empty result label comes back
        // through the out parameter for the controller to fill.
        var win = BuildWin(canvas, containers, () => controller.Value.RestartLevel(), () => controller.Value.GoToMenu(), out var completed);
        view.winPanel = win.SceneObject;
        view.notification = BuildNotification(canvas);
        // Built after the panels and the notification so that the question lies over them.
        var dialog = BuildExitDialog(canvas, () => controller.Value.CancelExitGame(), () => controller.Value.GoToMenu());
        view.exitDialog = dialog;

        view.controller = canvas.SceneObject.AddComponent<GameCanvasController>(c =>
        {
            c.firstState = RoomUiState.Prepare;
            c.uiContainers = containers;
            // RoomPanelParts.TwoLineResult finds the label by matching this wrapper type; with
            // another ITextTarget here it would return without changing anything.
            c.completedLabel = new LabelTextTarget(completed);
            c.dialogWindowExitGame = dialog;
            c.exitGameBtn = pauseButton.SceneObject;
        });

        // The pause and the controller share one dialog and one button, and opening and closing
        // are routed through the controller, so both work on the same state.
        view.pause = canvas.SceneObject.AddComponent<RoomPause>(p =>
        {
            p.dialog = dialog;
            p.pauseButton = pauseButton.SceneObject;
            p.open = () => controller.Value.TryExitGame();
            p.close = () => controller.Value.CancelExitGame();
        });

        // With ShowCountdown off there is no label, and the timer's own target is left as it was.
        // Without a timer the label keeps its initial 00:00 unless the room writes to it.
        if (timer is not null && countdown is not null) timer.timerLabel = new LabelTextTarget(countdown);
        // Runs last, so the HUD's elements are added after the countdown and the pause button on
        // the Play panel.
        options.BuildHud?.Invoke(play);
        return view;
    }

    private static UiRect BuildPrepare(Canvas canvas, RoomCanvasOptions options, List<UiContainer> containers, Action onStart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Prepare Panel", RoomUiState.Prepare, containers, dim: true);
        var card = RoomPanelParts.Card(screen, PrepareSize);
        RoomPanelParts.Title(card, "Prepare Title", options.Title, UiColors.Text);
        var accent = UiBuilder.Image(card, "Title Accent", UiColors.Primary, UiBuilder.Top, new Vector2(0, -94), new Vector2(72, 5), 2.5f);
        accent.RaycastTarget = false;
        // Centred 34 above the middle of the 360 card, the 96-high text covers 166 to 262 from the
        // bottom, clear of the key row, which ends at 120 + 34 = 154.
        RoomPanelParts.Body(card, "Instructions", options.Instructions.Current, UiTypeSizes.Body + 2, KeyHintsBodyY, 96);
        RoomPanelParts.KeyHints(card, options.Keys, KeyHintsY);
        // Offsets are button centres: Menu spans -306 to -86 and Start -54 to 286, which leaves 32
        // between them.
        RoomPanelParts.BottomButton(card, "Prepare Menu Button", RoomTexts.Menu, ButtonStyle.Secondary, onMenu, -196, 220);
        RoomPanelParts.BottomButton(card, "Start Button", RoomTexts.Start, ButtonStyle.Primary, onStart, 116, 340);
        return screen;
    }

    private static UiRect BuildPlay(Canvas canvas, RoomCanvasOptions options, List<UiContainer> containers, Action onPause, out Button pauseButton, out Label? countdown)
    {
        var screen = RoomPanelParts.Screen(canvas, "Play Panel", RoomUiState.Play, containers, dim: false);
        countdown = null;
        if (options.ShowCountdown)
        {
            // The caption fills 8 to 32 from the pill's top and the digits 32 to 90, so changing
            // one height means moving the other.
            var pill = UiBuilder.Panel(screen, "Countdown Panel", UiBuilder.Top, new Vector2(0, -14), new Vector2(232, 96));
            var caption = UiBuilder.Label(pill, RoomTexts.TimeLeft.Current, UiTypeSizes.Small, UiColors.TextSecondary, TextAlign.MiddleCenter, "Countdown Caption");
            caption.Rect.Place(UiBuilder.Top, new Vector2(0, -8), new Vector2(208, 24));
            caption.Wrap = false;
            caption.MinFontSize = UiTypeSizes.Minimum;
            countdown = UiBuilder.Label(pill, "00:00", 46, UiColors.Text, TextAlign.MiddleCenter, "Countdown");
            countdown.Rect.Place(UiBuilder.Bottom, new Vector2(0, 6), new Vector2(208, 58));
            countdown.Wrap = false;
        }

        pauseButton = PauseButton(screen, onPause);
        return screen;
    }

    /// <summary>
    /// The Pause button (top right of <paramref name="buttonParent"/>) and the question it opens, for rooms with a
    /// canvas of their own. Build it after the room's panels, so the question covers them.
    /// </summary>
    public static RoomPause BuildPause(Canvas canvas, UiRect buttonParent, Action onLeave)
    {
        RoomReplays.MarkReplayable();
        // Both callbacks capture this variable, not its present value, so they see the component
        // once it is assigned; a press before that does nothing.
        RoomPause? pause = null;
        var button = PauseButton(buttonParent, () => pause?.Open());
        var dialog = BuildExitDialog(canvas, () => pause?.Close(), onLeave);
        pause = canvas.SceneObject.AddComponent<RoomPause>(p =>
        {
            p.dialog = dialog;
            p.pauseButton = button.SceneObject;
        });
        return pause;
    }

    private static Button PauseButton(UiRect parent, Action onPause)
    {
        var button = UiBuilder.Button(parent, RoomTexts.Pause.Current, ButtonStyle.Neutral, onPause, UiBuilder.TopRight, new Vector2(-20, -14), new Vector2(176, 64), "Pause Button");

        // Esc (B on the pad) is the pause's own key, answered by the pause itself.
        RoomPanelParts.Badge(button, KeyNames.Esc, KeyNames.PadB);
        return button;
    }

    private static UiRect BuildLose(Canvas canvas, RoomCanvasOptions options, List<UiContainer> containers, Action onRestart, Action onMenu)
    {
        var screen = RoomPanelParts.Screen(canvas, "Lose Panel", RoomUiState.Lose, containers, dim: true);
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = UiColors.Danger.WithAlpha(0.8f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, "Lose Title", RoomTexts.Lose, UiColors.Danger);
        RoomPanelParts.Body(card, "Lose Message", options.LoseMessage.Current, UiTypeSizes.Body + 2, 22, 100, UiColors.TextSecondary);
        RoomPanelParts.ButtonPair(card, "Lose", onRestart, onMenu);
        return screen;
    }

    private static UiRect BuildWin(Canvas canvas, List<UiContainer> containers, Action onRestart, Action onMenu, out Label completed)
    {
        var screen = RoomPanelParts.Screen(canvas, "Win Panel", RoomUiState.Win, containers, dim: true);
        var card = RoomPanelParts.Card(screen, ResultSize);
        card.OutlineColor = UiColors.Gold.WithAlpha(0.85f);
        card.OutlineWidth = 3f;
        RoomPanelParts.Title(card, "Win Title", RoomTexts.Win, UiColors.Gold);
        RoomPanelParts.Body(card, "Result Caption", RoomTexts.Result.Current, UiTypeSizes.Body, 50, 30, UiColors.TextSecondary).Wrap = false;
        completed = RoomPanelParts.Body(card, "Completed Label", "", UiTypeSizes.Title, 2, 60, UiColors.Text);
        completed.Wrap = false;
        completed.MinFontSize = UiTypeSizes.Body;
        RoomPanelParts.ButtonPair(card, "Win", onRestart, onMenu);
        return screen;
    }

    /// <summary>
    /// The rising, fading message pill, at the top centre unless a room whose play happens up there gives another
    /// <paramref name="anchor"/>; rooms with their own canvas use it too.
    /// </summary>
    public static GameNotification BuildNotification(Canvas canvas, float restY = -124f, Vector2? anchor = null, float restX = 0f)
    {
        // NotificationView recomputes the root's position from this point in LateUpdate, so moving
        // the root alone does not last; change restPosition instead.
        var rest = new Vector2(restX, restY);
        var root = UiBuilder.Rect(canvas, "Notification", anchor ?? UiBuilder.Top, rest, new Vector2(340, 68));
        // Starts transparent, as do the light and the label, so nothing shows before the first
        // message; NotificationView then drives this alpha.
        var backdrop = UiBuilder.Image(root, "Notification Backdrop", UiColors.Panel.WithAlpha(0f), UiBuilder.Center, Vector2.Zero, Vector2.Zero, 34f);
        backdrop.Rect.Stretch();
        backdrop.RaycastTarget = false;
        var light = UiBuilder.Image(root, "Notification Light", Engine.Rendering.Color.Clear, UiBuilder.Bottom, new Vector2(0, 8), new Vector2(120, 6), 3f);
        light.RaycastTarget = false;
        var label = UiBuilder.Label(root, "", UiTypeSizes.Heading + 4, Engine.Rendering.Color.Clear, TextAlign.MiddleCenter, "Notification Label");
        label.Rect.Stretch(20, 12, 20, 6);
        label.Wrap = false;
        label.MinFontSize = UiTypeSizes.Body;
        var notification = root.SceneObject.AddComponent<GameNotification>(n =>
        {
            n.notificationLabel = new LabelTextTarget(label);
            n.lightUi = light;
        });
        root.SceneObject.AddComponent<NotificationView>(v =>
        {
            v.notification = notification;
            v.root = root;
            v.restPosition = rest;
            v.backdrop = backdrop;
        });
        return notification;
    }

    private static SceneObject BuildExitDialog(Canvas canvas, Action onResume, Action onLeave)
    {
        // State None makes Screen add no container, so the throwaway list stays empty and the
        // dialog is not among the controller's state panels.
        var screen = RoomPanelParts.Screen(canvas, "Exit Dialog", RoomUiState.None, new List<UiContainer>(), dim: true);
        // Must run before the card is added: the dim layer is the only image made so far, so the
        // search finds it.
        screen.SceneObject.GetComponentInChildren<Image>()!.Color = RoomPanelParts.Dim.WithAlpha(0.6f);
        var card = RoomPanelParts.CentredCard(screen, DialogSize);
        RoomPanelParts.Title(card, "Dialog Title", RoomTexts.Paused, UiColors.Text);
        RoomPanelParts.Body(card, "Dialog Question", RoomTexts.LeaveQuestion.Current, UiTypeSizes.Body + 2, 10, 90, UiColors.TextSecondary);
        // For the 580 card w is 254 and x is 139, giving two buttons 24 apart with 24 left at each
        // side.
        float w = (DialogSize.X - 72) * 0.5f;
        float x = (w + 24) * 0.5f;
        RoomPanelParts.BottomButton(card, "Leave Button", RoomTexts.Leave, ButtonStyle.Danger, onLeave, -x, w);
        RoomPanelParts.BottomButton(card, "Resume Button", RoomTexts.Resume, ButtonStyle.Primary, onResume, x, w);
        // Starts closed; RoomCanvas.IsExitDialogOpen reads this active flag.
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }
}
